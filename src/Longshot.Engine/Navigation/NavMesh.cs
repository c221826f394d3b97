using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Navigation;

/// <summary>
/// Walkable ground as convex polygons (streets, pavements, plazas, roofs). Polygons whose edges lie
/// along each other are joined through the shared stretch, a portal; paths run from polygon to
/// polygon through portals and are then pulled tight. One per scene; agents find it themselves.
/// </summary>
public sealed class NavMesh : Component
{
    public const int AllAreas = -1;
    private const float Epsilon = 0.01f;

    internal readonly List<NavPolygon> polygons = new();
    private NavPathfinder? finder;
    private bool dirty = true;

    public int PolygonCount => polygons.Count;

    /// <summary>Adds a convex polygon, its corners in order either way round (ground height from the corners).</summary>
    public int AddPolygon(IReadOnlyList<Vector3> corners, int area = 0)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Count < 3) throw new ArgumentException($"a walkable polygon needs 3 corners, got {corners.Count}", nameof(corners));
        if (area < 0 || area > 31) throw new ArgumentOutOfRangeException(nameof(area), area, "areas are 0..31");
        var poly = new NavPolygon(corners.ToArray(), area);
        if (!poly.IsConvex) throw new ArgumentException("walkable polygons must be convex and not folded", nameof(corners));
        if (MathF.Abs(poly.Normal.Y) < 0.2f) throw new ArgumentException("a walkable polygon cannot be steeper than about 78 degrees", nameof(corners));
        polygons.Add(poly);
        dirty = true;
        return polygons.Count - 1;
    }

    /// <summary>Adds a flat rectangle at height center.Y, size along X and Z, turned by yaw degrees about Y.</summary>
    public int AddRect(Vector3 center, Vector2 sizeXZ, float yawDegrees = 0f, int area = 0)
    {
        if (sizeXZ.X <= 0f || sizeXZ.Y <= 0f) throw new ArgumentOutOfRangeException(nameof(sizeXZ), sizeXZ, "a rectangle needs a positive size");
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad);
        float hx = sizeXZ.X / 2f, hz = sizeXZ.Y / 2f;
        return AddPolygon(new[]
        {
            center + Vector3.Transform(new Vector3(-hx, 0, -hz), q),
            center + Vector3.Transform(new Vector3(hx, 0, -hz), q),
            center + Vector3.Transform(new Vector3(hx, 0, hz), q),
            center + Vector3.Transform(new Vector3(-hx, 0, hz), q),
        }, area);
    }

    public void Clear() { polygons.Clear(); dirty = true; }

    /// <summary>The corners of polygon i, for drawing the mesh in development builds.</summary>
    public IReadOnlyList<Vector3> PolygonCorners(int index) => polygons[index].Corners;

    /// <summary>
    /// The nearest point of the mesh to <paramref name="point"/> within <paramref name="maxDistance"/>,
    /// on polygons of the areas in <paramref name="areaMask"/> (a bit per area).
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out NavMeshHit hit, int areaMask = AllAreas)
    {
        hit = NavMeshHit.None;
        if (!float.IsFinite(point.X + point.Y + point.Z) || !(maxDistance >= 0f)) return false;
        for (var i = 0; i < polygons.Count; i++)
        {
            var poly = polygons[i];
            if ((areaMask & (1 << poly.Area)) == 0) continue;
            if (poly.DistanceToBoundsSquared(point) > MathF.Min(hit.Distance * hit.Distance, maxDistance * maxDistance)) continue;
            var p = poly.ClosestPoint(point);
            var d = Vector3.Distance(p, point);
            if (d <= maxDistance && d < hit.Distance) hit = new NavMeshHit(true, p, d, i, poly.Area);
        }
        return hit.Hit;
    }

    /// <summary>
    /// A path over the mesh from near <paramref name="from"/> to near <paramref name="to"/>, pulled tight
    /// through the portals. Ends at the nearest reachable point when the destination cannot be reached.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path, int areaMask = AllAreas)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        if (dirty) Rebuild();
        if (!SamplePosition(from, float.PositiveInfinity, out var start, areaMask)) return false;
        if (!SamplePosition(to, float.PositiveInfinity, out var end, areaMask)) return false;
        finder!.Find(start, end, to, areaMask, path);
        return path.Status != NavPathStatus.Invalid;
    }

    /// <summary>The number of portals joining polygon i to its neighbours.</summary>
    public int NeighbourCount(int polygon)
    {
        if (dirty) Rebuild();
        return polygons[polygon].Links.Count;
    }

    private void Rebuild()
    {
        foreach (var p in polygons) p.Links.Clear();
        for (var a = 0; a < polygons.Count; a++)
            for (var b = a + 1; b < polygons.Count; b++)
                Join(a, b);
        finder = new NavPathfinder(polygons);
        dirty = false;
    }

    // Joins two polygons through every stretch where an edge of one runs along an edge of the other.
    private void Join(int ia, int ib)
    {
        NavPolygon a = polygons[ia], b = polygons[ib];
        if (!a.BoundsTouch(b, Epsilon)) return;
        for (var i = 0; i < a.Corners.Length; i++)
        {
            var a0 = a.Corners[i]; var a1 = a.Corners[(i + 1) % a.Corners.Length];
            var axis = a1 - a0;
            var len = axis.Length();
            if (len < Epsilon) continue;
            axis /= len;
            for (var j = 0; j < b.Corners.Length; j++)
            {
                var b0 = b.Corners[j]; var b1 = b.Corners[(j + 1) % b.Corners.Length];
                if (DistanceToLine(b0, a0, axis) > Epsilon || DistanceToLine(b1, a0, axis) > Epsilon) continue;
                // Overlapping polygons on the same side of the line are not neighbours through it.
                if (Side(axis, a.Centroid - a0) * Side(axis, b.Centroid - a0) >= 0f) continue;
                float s0 = Vector3.Dot(b0 - a0, axis), s1 = Vector3.Dot(b1 - a0, axis);
                float lo = MathF.Max(0f, MathF.Min(s0, s1)), hi = MathF.Min(len, MathF.Max(s0, s1));
                if (hi - lo < Epsilon * 2f) continue;
                Vector3 p = a0 + axis * lo, q = a0 + axis * hi;
                a.Links.Add(new NavLink(ib, p, q));
                b.Links.Add(new NavLink(ia, p, q));
            }
        }
    }

    private static float Side(Vector3 axis, Vector3 d) => axis.X * d.Z - axis.Z * d.X;

    private static float DistanceToLine(Vector3 p, Vector3 origin, Vector3 axis)
    {
        var d = p - origin;
        return (d - axis * Vector3.Dot(d, axis)).Length();
    }
}
