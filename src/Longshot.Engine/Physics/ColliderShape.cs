using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Longshot.Engine.Physics;

/// <summary>
/// One collider as a shape of a Jitter body: a primitive placed at an offset and rotation in the body's
/// frame. Its own ray test is exact, and it knows the collider it stands for.
/// </summary>
internal sealed class ColliderShape : RigidBodyShape
{
    private Quaternion rotation = Quaternion.Identity;
    private Quaternion inverse = Quaternion.Identity;

    public ColliderShape(Collider owner) => Owner = owner;

    public Collider Owner { get; }
    public ShapeKind Kind { get; private set; }
    /// <summary>Box: half extents; sphere: X radius; capsule: X radius, Y half length of the segment.</summary>
    public Vector3 Dims { get; private set; }
    public Vector3 Offset { get; private set; }
    public Quaternion Rotation => rotation;

    /// <summary>Sets the primitive and its place in the body's frame; true when anything changed.</summary>
    public bool Set(ShapeKind kind, Vector3 dims, Vector3 offset, Quaternion rot)
    {
        rot = Quaternion.Normalize(rot);
        if (kind == Kind && Near(dims, Dims) && Near(offset, Offset) && MathF.Abs(Quaternion.Dot(rot, rotation)) > 1f - 1e-7f)
            return false;
        Kind = kind; Dims = dims; Offset = offset;
        rotation = rot; inverse = Quaternion.Inverse(rot);
        return true;
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-12f;

    public override void SupportMap(in JVector direction, out JVector result)
    {
        var d = Vector3.Transform((Vector3)direction, inverse);
        result = Offset + Vector3.Transform(ShapeMath.Support(Kind, Dims, d), rotation);
    }

    public override void GetCenter(out JVector point) => point = Offset;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        Quaternion q = orientation;
        var center = (Vector3)position + Vector3.Transform(Offset, q);
        var e = ShapeMath.RotatedExtents(Kind, Dims, q * rotation);
        box = new JBoundingBox(center - e, center + e);
    }

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass)
    {
        mass = ShapeMath.MassInertia(Kind, Dims, out var diag);
        // R diag R^T about the primitive's centre, then moved to the body's origin (parallel axes).
        var r = Matrix4x4.CreateFromQuaternion(rotation);
        Span<float> a = stackalloc float[9];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                a[i * 3 + j] = Row(r, 0, i) * Row(r, 0, j) * diag.X + Row(r, 1, i) * Row(r, 1, j) * diag.Y + Row(r, 2, i) * Row(r, 2, j) * diag.Z;
        var c = Offset;
        var cc = c.LengthSquared();
        inertia = new JSymmetricMatrix(
            a[0] + mass * (cc - c.X * c.X), a[1] - mass * c.X * c.Y, a[2] - mass * c.X * c.Z,
            a[4] + mass * (cc - c.Y * c.Y), a[5] - mass * c.Y * c.Z,
            a[8] + mass * (cc - c.Z * c.Z));
        com = c;
    }

    // Component k of the image of local axis `axis` (System.Numerics matrices are row-vector).
    private static float Row(Matrix4x4 m, int axis, int k) => axis switch
    {
        0 => k == 0 ? m.M11 : k == 1 ? m.M12 : m.M13,
        1 => k == 0 ? m.M21 : k == 1 ? m.M22 : m.M23,
        _ => k == 0 ? m.M31 : k == 1 ? m.M32 : m.M33,
    };

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var o = Vector3.Transform((Vector3)origin - Offset, inverse);
        var d = Vector3.Transform((Vector3)direction, inverse);
        if (ShapeMath.Ray(Kind, Dims, o, d, out var t, out var n))
        {
            lambda = t;
            normal = Vector3.Transform(n, rotation);
            return true;
        }
        lambda = 0f;
        normal = JVector.Zero;
        return false;
    }

    /// <summary>Signed distance from a world point to this shape, given its body's pose.</summary>
    public float WorldDistance(Vector3 point, Vector3 bodyPosition, Quaternion bodyRotation)
    {
        var local = Vector3.Transform(point - bodyPosition, Quaternion.Inverse(bodyRotation));
        return ShapeMath.Distance(Kind, Dims, Vector3.Transform(local - Offset, inverse));
    }
}
