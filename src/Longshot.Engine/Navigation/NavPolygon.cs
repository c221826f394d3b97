using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>One convex walkable polygon: its corners, plane, bounds and portals.</summary>
internal sealed class NavPolygon
{
    public NavPolygon(Vector3[] corners, int area)
    {
        Corners = corners;
        Area = area;
        Min = new Vector3(float.MaxValue); Max = new Vector3(float.MinValue);
        var sum = Vector3.Zero;
        var normal = Vector3.Zero;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i]; var b = corners[(i + 1) % corners.Length];
            Min = Vector3.Min(Min, a); Max = Vector3.Max(Max, a);
            sum += a;
            // Newell's method: robust for any planar polygon either way round.
            normal += new Vector3((a.Y - b.Y) * (a.Z + b.Z), (a.Z - b.Z) * (a.X + b.X), (a.X - b.X) * (a.Y + b.Y));
        }
        Centroid = sum / corners.Length;
        Normal = normal.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(normal);
        if (Normal.Y < 0f) Normal = -Normal;
        // Sign of the turn at each corner seen from above; all turns one way means convex.
        var sign = 0;
        IsConvex = true;
        for (var i = 0; i < corners.Length; i++)
        {
            var c = Cross(corners[(i + 1) % corners.Length] - corners[i], corners[(i + 2) % corners.Length] - corners[(i + 1) % corners.Length]);
            if (MathF.Abs(c) < 1e-9f) continue;
            var s = Math.Sign(c);
            if (sign == 0) sign = s;
            else if (s != sign) { IsConvex = false; break; }
        }
        if (sign == 0) IsConvex = false; // all corners on a line
        Winding = sign;
    }

    public Vector3[] Corners { get; }
    public int Area { get; }
    public Vector3 Normal { get; }
    public Vector3 Centroid { get; }
    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public bool IsConvex { get; }
    private int Winding { get; }
    public List<NavLink> Links { get; } = new(4);

    // Cross product of the XZ projections.
    private static float Cross(Vector3 a, Vector3 b) => a.X * b.Z - a.Z * b.X;

    public bool ContainsXZ(Vector3 p)
    {
        for (var i = 0; i < Corners.Length; i++)
        {
            var a = Corners[i]; var b = Corners[(i + 1) % Corners.Length];
            if (Cross(b - a, p - a) * Winding < -1e-6f) return false;
        }
        return true;
    }

    /// <summary>Ground height of the polygon's plane under an (x, z) position.</summary>
    public float HeightAt(float x, float z)
        => Centroid.Y - (Normal.X * (x - Centroid.X) + Normal.Z * (z - Centroid.Z)) / Normal.Y;

    /// <summary>The nearest point of the polygon: straight below or above when over it, else on its rim.</summary>
    public Vector3 ClosestPoint(Vector3 p)
    {
        if (ContainsXZ(p)) return new Vector3(p.X, HeightAt(p.X, p.Z), p.Z);
        var best = Corners[0];
        var bestD = float.MaxValue;
        for (var i = 0; i < Corners.Length; i++)
        {
            var c = ClosestOnSegment(p, Corners[i], Corners[(i + 1) % Corners.Length]);
            var d = Vector3.DistanceSquared(c, p);
            if (d < bestD) { bestD = d; best = c; }
        }
        return best;
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    public float DistanceToBoundsSquared(Vector3 p)
    {
        var d = Vector3.Max(Vector3.Zero, Vector3.Max(Min - p, p - Max));
        return d.LengthSquared();
    }

    public bool BoundsTouch(NavPolygon other, float slack)
        => Min.X <= other.Max.X + slack && other.Min.X <= Max.X + slack
        && Min.Y <= other.Max.Y + slack && other.Min.Y <= Max.Y + slack
        && Min.Z <= other.Max.Z + slack && other.Min.Z <= Max.Z + slack;
}
