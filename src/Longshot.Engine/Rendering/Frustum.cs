using System.Numerics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// The six planes of a view volume, normals pointing inward, for culling on the CPU.
/// A value type with no allocation: extract once per camera per frame, test every renderer.
/// </summary>
public readonly struct Frustum
{
    private readonly Plane left, right, bottom, top, near, far;

    private Frustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far)
    {
        this.left = left; this.right = right; this.bottom = bottom;
        this.top = top; this.near = near; this.far = far;
    }

    /// <summary>
    /// Planes of a System.Numerics view-projection matrix (row vectors, clip depth 0..1 as made by
    /// Matrix4x4.CreatePerspectiveFieldOfView and CreateOrthographic).
    /// </summary>
    public static Frustum FromMatrix(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(Make(c4 + c1), Make(c4 - c1), Make(c4 + c2), Make(c4 - c2), Make(c3), Make(c4 - c3));
    }

    private static Plane Make(Vector4 v)
    {
        var n = new Vector3(v.X, v.Y, v.Z);
        var len = n.Length();
        return len < 1e-12f ? new Plane(Vector3.Zero, 0f) : new Plane(n / len, v.W / len);
    }

    public Plane this[FrustumPlane which] => which switch
    {
        FrustumPlane.Left => left,
        FrustumPlane.Right => right,
        FrustumPlane.Bottom => bottom,
        FrustumPlane.Top => top,
        FrustumPlane.Near => near,
        _ => far,
    };

    public bool Contains(Vector3 p)
        => Side(left, p) >= 0 && Side(right, p) >= 0 && Side(bottom, p) >= 0
        && Side(top, p) >= 0 && Side(near, p) >= 0 && Side(far, p) >= 0;

    /// <summary>True unless the sphere lies wholly outside one plane.</summary>
    public bool IntersectsSphere(Vector3 center, float radius)
        => Side(left, center) >= -radius && Side(right, center) >= -radius && Side(bottom, center) >= -radius
        && Side(top, center) >= -radius && Side(near, center) >= -radius && Side(far, center) >= -radius;

    /// <summary>
    /// True unless the box lies wholly outside one plane. Conservative: a box beside a corner
    /// of the volume can pass, which only costs a draw.
    /// </summary>
    public bool IntersectsBox(Vector3 center, Vector3 extents)
        => Box(left, center, extents) && Box(right, center, extents) && Box(bottom, center, extents)
        && Box(top, center, extents) && Box(near, center, extents) && Box(far, center, extents);

    public bool Intersects(in Bounds b) => IntersectsBox(b.Center, b.Extents);

    private static float Side(in Plane p, Vector3 point) => Vector3.Dot(p.Normal, point) + p.D;

    private static bool Box(in Plane p, Vector3 c, Vector3 e)
    {
        var r = MathF.Abs(p.Normal.X) * e.X + MathF.Abs(p.Normal.Y) * e.Y + MathF.Abs(p.Normal.Z) * e.Z;
        return Side(p, c) + r >= 0f;
    }
}
