/*
 * Answers ray, distance, support point, rotated bounds and mass queries for a box, sphere or
 * capsule centred on the origin of its own frame. Callers bring points and directions into that
 * frame first; only RotatedExtents takes a rotation. The ShapeKind picks the formula and also how
 * dims is read: three half extents, a radius in X, or a radius in X with the half segment length
 * in Y. No state is kept, so calls can come in any order.
 */
using System.Numerics;

namespace Longshot.Engine.Physics;

/// <summary>
/// Exact ray and distance tests against the primitives in their own frame: a box centred on the
/// origin (half extents), a sphere (radius), a capsule along Y (radius, half length of its segment).
/// A ray that starts inside a shape does not hit it, so a cast from inside a body sees past it.
/// </summary>
internal static class ShapeMath
{
    /// <summary>
    /// The direction need not be unit length: t counts multiples of d, so the hit point is o + t *
    /// d.
    /// </summary>
    public static bool Ray(ShapeKind kind, Vector3 dims, Vector3 o, Vector3 d, out float t, out Vector3 n) => kind switch
    {
        ShapeKind.Box => RayBox(dims, o, d, out t, out n),
        ShapeKind.Sphere => RaySphere(dims.X, o, d, out t, out n),
        _ => RayCapsule(dims.X, dims.Y, o, d, out t, out n),
    };

    /// <summary>
    /// Slab test: the ray is inside the box while it is between both faces on all three axes, so
    /// the latest entry is the hit. With h = (1, 1, 1), o = (-3, 0, 0) and d = (1, 0, 0), X gives 2
    /// to 4, hence t = 2 and n = (-1, 0, 0).
    /// </summary>
    public static bool RayBox(Vector3 h, Vector3 o, Vector3 d, out float t, out Vector3 n)
    {
        t = 0f; n = default;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;
        var tMin = 0f;
        var tMax = float.PositiveInfinity;
        var axis = -1;
        var sign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var oi = Get(o, i); var di = Get(d, i); var hi = Get(h, i);
            // A ray parallel to this pair of faces never crosses them; dividing by di would give
            // infinity or NaN.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            var inv = 1f / di;
            var t1 = (-hi - oi) * inv;
            var t2 = (hi - oi) * inv;
            var s = -1f;
            // Travelling toward negative, the ray enters by the positive face, so the normal's
            // sign flips with the swap.
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            if (t1 > tMin) { tMin = t1; axis = i; sign = s; }
            if (t2 < tMax) tMax = t2;
            // Also rejects a box behind the origin, where tMax is negative while tMin is still 0.
            if (tMin > tMax) return false;
        }
        if (axis < 0) return false;
        t = tMin;
        n = axis switch { 0 => new Vector3(sign, 0, 0), 1 => new Vector3(0, sign, 0), _ => new Vector3(0, 0, sign) };
        return true;
    }

    /// <summary>
    /// Solves a*t² + 2*b*t + c = 0 for the nearer root. With r = 1, o = (0, 0, -3), d = (0, 0, 1):
    /// c = 8, b = -3, disc = 1, t = 2.
    /// </summary>
    public static bool RaySphere(float r, Vector3 o, Vector3 d, out float t, out Vector3 n)
    {
        t = 0f; n = default;
        var c = Vector3.Dot(o, o) - r * r;
        if (c <= 0f) return false;
        var a = Vector3.Dot(d, d);
        var b = Vector3.Dot(o, d);
        // From outside, b >= 0 means the ray is not approaching the centre; the test on a avoids
        // dividing by zero.
        if (b >= 0f || a < 1e-20f) return false;
        var disc = b * b - a * c;
        if (disc < 0f) return false;
        t = (-b - MathF.Sqrt(disc)) / a;
        if (t < 0f) return false;
        n = Vector3.Normalize(o + t * d);
        return true;
    }

    public static bool RayCapsule(float r, float halfLength, Vector3 o, Vector3 d, out float t, out Vector3 n)
    {
        // Infinity lets the first cap hit win the comparison below; a miss resets it to 0.
        t = float.PositiveInfinity; n = default;
        if (DistanceCapsule(r, halfLength, o) <= 0f) return false;
        var hit = false;
        var a = d.X * d.X + d.Z * d.Z;
        // A ray along Y cannot cross the side wall, so only the caps are tried.
        if (a > 1e-20f)
        {
            var b = o.X * d.X + o.Z * d.Z;
            var c = o.X * o.X + o.Z * o.Z - r * r;
            var disc = b * b - a * c;
            if (disc >= 0f)
            {
                var tc = (-b - MathF.Sqrt(disc)) / a;
                var y = o.Y + tc * d.Y;
                // The wall is solved as an endless cylinder; crossings beyond the segment belong
                // to the caps.
                if (tc >= 0f && MathF.Abs(y) <= halfLength)
                {
                    t = tc; hit = true;
                    var p = o + tc * d;
                    n = Vector3.Normalize(new Vector3(p.X, 0f, p.Z));
                }
            }
        }
        for (var s = -1; s <= 1; s += 2)
        {
            var cap = new Vector3(0f, s * halfLength, 0f);
            // Shifting the origin puts the cap at the centre; a shift changes neither t nor the
            // normal.
            if (RaySphere(r, o - cap, d, out var ts, out var ns) && ts < t) { t = ts; n = ns; hit = true; }
        }
        if (!hit) t = 0f;
        return hit;
    }

    /// <summary>Signed distance from a point to the primitive's surface (negative inside).</summary>
    public static float Distance(ShapeKind kind, Vector3 dims, Vector3 p) => kind switch
    {
        ShapeKind.Box => DistanceBox(dims, p),
        ShapeKind.Sphere => p.Length() - dims.X,
        _ => DistanceCapsule(dims.X, dims.Y, p),
    };

    /// <summary>
    /// Outside, the positive parts of q give the distance; inside, the least negative one does. For
    /// h = (1, 1, 1), p = (3, 0, 0) gives 2 and p = (0.5, 0, 0) gives -0.5.
    /// </summary>
    private static float DistanceBox(Vector3 h, Vector3 p)
    {
        var q = Vector3.Abs(p) - h;
        var outside = Vector3.Max(q, Vector3.Zero).Length();
        var inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside;
    }

    private static float DistanceCapsule(float r, float halfLength, Vector3 p)
    {
        // Nearest point on the segment; Math.Clamp throws if halfLength is negative.
        var y = Math.Clamp(p.Y, -halfLength, halfLength);
        return (p - new Vector3(0f, y, 0f)).Length() - r;
    }

    /// <summary>The farthest point of the primitive along a direction.</summary>
    public static Vector3 Support(ShapeKind kind, Vector3 dims, Vector3 d)
    {
        switch (kind)
        {
            case ShapeKind.Box:
                return new Vector3(d.X >= 0f ? dims.X : -dims.X, d.Y >= 0f ? dims.Y : -dims.Y, d.Z >= 0f ? dims.Z : -dims.Z);
            case ShapeKind.Sphere:
                return Unit(d) * dims.X;
            default:
                return new Vector3(0f, d.Y >= 0f ? dims.Y : -dims.Y, 0f) + Unit(d) * dims.X;
        }
    }

    /// <summary>Half size of the axis-aligned box around the primitive after a rotation.</summary>
    public static Vector3 RotatedExtents(ShapeKind kind, Vector3 dims, Quaternion q)
    {
        switch (kind)
        {
            case ShapeKind.Box:
                var m = Matrix4x4.CreateFromQuaternion(q);
                // Row vectors: row i of m is where local axis i goes.
                return new Vector3(
                    MathF.Abs(m.M11) * dims.X + MathF.Abs(m.M21) * dims.Y + MathF.Abs(m.M31) * dims.Z,
                    MathF.Abs(m.M12) * dims.X + MathF.Abs(m.M22) * dims.Y + MathF.Abs(m.M32) * dims.Z,
                    MathF.Abs(m.M13) * dims.X + MathF.Abs(m.M23) * dims.Y + MathF.Abs(m.M33) * dims.Z);
            case ShapeKind.Sphere:
                return new Vector3(dims.X);
            default:
                // Only the segment turns; the radius reaches equally far along each axis.
                var axis = Vector3.Transform(Vector3.UnitY, q) * dims.Y;
                return Vector3.Abs(axis) + new Vector3(dims.X);
        }
    }

    /// <summary>Volume (mass at unit density) and the inertia tensor about the primitive's centre, diagonal in its frame.</summary>
    public static float MassInertia(ShapeKind kind, Vector3 dims, out Vector3 inertiaDiagonal)
    {
        switch (kind)
        {
            case ShapeKind.Box:
            {
                // The 8 and the division by 3 come from dims being half sizes: dims (1, 1, 1)
                // gives mass 8 and 16/3 per axis.
                var m = 8f * dims.X * dims.Y * dims.Z;
                var x2 = dims.X * dims.X; var y2 = dims.Y * dims.Y; var z2 = dims.Z * dims.Z;
                inertiaDiagonal = m / 3f * new Vector3(y2 + z2, x2 + z2, x2 + y2);
                return m;
            }
            case ShapeKind.Sphere:
            {
                var r = dims.X;
                var m = 4f / 3f * MathF.PI * r * r * r;
                inertiaDiagonal = new Vector3(0.4f * m * r * r);
                return m;
            }
            default:
            {
                var r = dims.X; var h = 2f * dims.Y;
                var mc = MathF.PI * r * r * h;
                var ms = 4f / 3f * MathF.PI * r * r * r;
                var iy = mc * r * r / 2f + ms * 0.4f * r * r;
                // The two half balls sit at the segment ends, so their sphere inertia gains offset
                // terms; at h = 0 this reduces to the plain sphere.
                var ix = mc * (h * h / 12f + r * r / 4f) + ms * (0.4f * r * r + h * h / 4f + 3f * h * r / 8f);
                inertiaDiagonal = new Vector3(ix, iy, ix);
                return mc + ms;
            }
        }
    }

    /// <summary>
    /// A near-zero direction yields X instead of NaN, so Support still returns a surface point.
    /// </summary>
    private static Vector3 Unit(Vector3 d)
    {
        var l = d.LengthSquared();
        return l < 1e-24f ? Vector3.UnitX : d / MathF.Sqrt(l);
    }

    private static float Get(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
