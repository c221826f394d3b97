/*
 * Answers ray, line, sphere-sweep and sphere-overlap questions against the colliders of the world.
 * Public calls check their input, then Begin brings the world up to date and stores the layer mask
 * and trigger choice in fields, which Accepts reads while the tree is walked. Casts work with a
 * unit direction, so the lambda that comes back is a distance in world units. Filter state, the
 * collecting list and the scratch lists are shared by the whole instance, so queries must not
 * overlap one another.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

// Casts and overlaps: Jitter's dynamic tree finds the candidates, each shape answers exactly.
// A cast that starts inside a collider does not hit that collider. Nothing here allocates.
public sealed partial class PhysicsWorld
{
    /// <summary>Every layer except "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    /// <summary>
    /// The filters are made into delegates once by InitQueries and reused, which spares each cast
    /// an allocation; InitQueries has to run before the first cast.
    /// </summary>
    private DynamicTree.RayCastFilterPre rayPre = null!;
    private DynamicTree.RayCastFilterPost collectPost = null!;
    private DynamicTree.SweepCastFilterPre sweepPre = null!;
    private DynamicTree.SweepCastFilterPost sweepPost = null!;
    /// <summary>
    /// Filter settings of the current query, written by Begin and read by Accepts.
    /// </summary>
    private int queryMask;
    private bool queryTriggers;
    /// <summary>
    /// Target and ray of a running RaycastAll, kept in fields because the post filter receives only
    /// the tree's result.
    /// </summary>
    private List<RaycastHit>? collectInto;
    private Vector3 collectOrigin;
    private Vector3 collectDirection;

    private void InitQueries()
    {
        rayPre = Accepts;
        sweepPre = Accepts;
        collectPost = CollectHit;
        // A sweep that starts overlapping a collider ignores it.
        sweepPost = static r => r.Lambda > 0f;
    }

    /// <summary>
    /// Decides whether a proxy takes part in the current query, both as the tree's pre filter and
    /// as a direct call from OverlapSphere.
    /// </summary>
    private bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape s) return false;
        var c = s.Owner;
        if (!c.registered || (!queryTriggers && c.IsTrigger)) return false;
        var layer = c.GameObject.Layer;
        // The unsigned compare turns away negative layers as well as those above 31, for which the
        // shift would wrap round to another bit. Layer 3 passes when the mask contains 8.
        return (uint)layer <= 31 && (queryMask & (1 << layer)) != 0;
    }

    /// <summary>The nearest collider along a ray within a distance, on the masked layers.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        hit = default;
        // A zero direction or a distance of zero or less is a plain miss, with hit left at its
        // default; input that is not finite throws.
        if (!PrepareRay(origin, direction, maxDistance, out var dir)) return false;
        Begin(layerMask, includeTriggers);
        var tree = world.DynamicTree;
        IDynamicTreeProxy? proxy; JVector normal; float lambda;
        // An infinite distance goes to the overload without a limit, so the tree is never handed
        // infinity.
        var found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin, dir, rayPre, null, out proxy, out normal, out lambda)
            : tree.RayCast(origin, dir, maxDistance, rayPre, null, out proxy, out normal, out lambda);
        if (!found || proxy is not ColliderShape s) return false;
        hit = MakeHit(s, origin, dir, lambda, normal);
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
        => Raycast(origin, direction, out _, maxDistance, layerMask, includeTriggers);

    /// <summary>Every collider along a ray, nearest first, into the caller's list (cleared first). Returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        // Cleared before the ray is checked, so a cast that cannot hit still leaves an empty list.
        results.Clear();
        if (!PrepareRay(origin, direction, maxDistance, out var dir)) return 0;
        Begin(layerMask, includeTriggers);
        collectInto = results;
        collectOrigin = origin;
        collectDirection = dir;
        var tree = world.DynamicTree;
        // The post filter records each exact hit and turns it down, so the walk goes on to the end.
        if (float.IsPositiveInfinity(maxDistance)) tree.RayCast(origin, dir, rayPre, collectPost, out _, out _, out _);
        else tree.RayCast(origin, dir, maxDistance, rayPre, collectPost, out _, out _, out _);
        // Releases the caller's list, and makes CollectHit ignore hits outside RaycastAll.
        collectInto = null;
        SortByDistance(results);
        return results.Count;
    }

    // Insertion sort: hit lists are short, and List.Sort with a comparer allocates.
    private static void SortByDistance(List<RaycastHit> hits)
    {
        // Everything before i is already in order. Distances 5, 2, 3 become 2, 5, 3 and then 2, 3,
        // 5; equal distances keep the order in which they were found.
        for (var i = 1; i < hits.Count; i++)
        {
            var h = hits[i];
            var j = i - 1;
            while (j >= 0 && hits[j].Distance > h.Distance) { hits[j + 1] = hits[j]; j--; }
            hits[j + 1] = h;
        }
    }

    /// <summary>
    /// Runs for each exact hit of RaycastAll. Returning false rejects the hit, so it never becomes
    /// the nearest one and cannot cut the ray short.
    /// </summary>
    private bool CollectHit(DynamicTree.RayCastResult r)
    {
        if (collectInto is not null && r.Entity is ColliderShape s)
            collectInto.Add(MakeHit(s, collectOrigin, collectDirection, r.Lambda, r.Normal));
        return false;
    }

    /// <summary>The first collider on the segment from start to end.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        var d = end - start;
        var length = d.Length();
        // Testing the length catches endpoints that are not finite, and also finite ones so far
        // apart that the length overflows.
        if (!float.IsFinite(length)) throw new ArgumentException($"line cast from {start} to {end} is not finite");
        // Too short to give a usable direction, so it counts as a miss rather than a division by
        // almost zero.
        if (length < 1e-6f) { hit = default; return false; }
        // From the origin to (0, 0, 4) this becomes direction (0, 0, 1) with a distance limit of
        // 4.
        return Raycast(start, d / length, out hit, length, layerMask, includeTriggers);
    }

    public bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
        => Linecast(start, end, out _, layerMask, includeTriggers);

    /// <summary>Sweeps a sphere along a ray; the hit point lies on the struck collider.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        hit = default;
        if (!float.IsFinite(radius) || radius <= 0f) throw new ArgumentOutOfRangeException(nameof(radius), radius, "radius must be a positive number");
        if (!PrepareRay(origin, direction, maxDistance, out var dir)) return false;
        Begin(layerMask, includeTriggers);
        JVector pos = origin, jd = dir;
        var tree = world.DynamicTree;
        IDynamicTreeProxy? proxy; JVector onShape, normal; float lambda;
        var found = float.IsPositiveInfinity(maxDistance)
            ? tree.SweepCastSphere(radius, in pos, in jd, sweepPre, sweepPost, out proxy, out _, out onShape, out normal, out lambda)
            : tree.SweepCastSphere(radius, in pos, in jd, maxDistance, sweepPre, sweepPost, out proxy, out _, out onShape, out normal, out lambda);
        if (!found || proxy is not ColliderShape s) return false;
        Vector3 n = normal;
        if (n.LengthSquared() > 1e-12f) n = Vector3.Normalize(n);
        // Makes the normal face against the sweep, whichever way round the tree reports it.
        if (Vector3.Dot(n, dir) > 0f) n = -n;
        // Distance is how far the sphere's centre travels, not how far away the point is: radius
        // 0.5 against a flat wall 5 ahead gives 4.5, with the point on the wall.
        hit = new RaycastHit { Point = onShape, Normal = n, Distance = lambda, Collider = s.Owner };
        return true;
    }

    /// <summary>Colliders touching a sphere, into the caller's list (cleared first). Returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.Everything, bool includeTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!IsFinite(center)) throw new ArgumentException($"overlap centre {center} is not finite", nameof(center));
        if (!float.IsFinite(radius) || radius < 0f) throw new ArgumentOutOfRangeException(nameof(radius), radius, "radius must be zero or more");
        Begin(layerMask, includeTriggers);
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        candidates.Clear();
        world.DynamicTree.Query(candidates, in box);
        foreach (var proxy in candidates)
        {
            // The tree's box query takes no filter, so layers and triggers are checked here;
            // passing also guarantees the cast on the next line.
            if (!Accepts(proxy)) continue;
            var s = (ColliderShape)proxy;
            var b = s.RigidBody;
            if (b is null) continue;
            if (s.WorldDistance(center, b.Position, b.Orientation) <= radius) results.Add(s.Owner);
        }
        candidates.Clear();
        return results.Count;
    }

    /// <summary>
    /// Gathers every overlap just as OverlapSphere does, then empties the scratch list so it holds
    /// no colliders between calls.
    /// </summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.Everything, bool includeTriggers = false)
    {
        var list = overlapScratch;
        var any = OverlapSphere(center, radius, list, layerMask, includeTriggers) > 0;
        list.Clear();
        return any;
    }

    /// <summary>
    /// Separate from candidates, which OverlapSphere uses while it fills this list.
    /// </summary>
    private readonly List<Collider> overlapScratch = new();

    /// <summary>
    /// Must come before any tree call, so that pending collider and transform changes are applied
    /// and the filter does not use the previous query's settings.
    /// </summary>
    private void Begin(int layerMask, bool includeTriggers)
    {
        Sync();
        queryMask = layerMask;
        queryTriggers = includeTriggers;
    }

    /// <summary>
    /// Returns false for a ray that cannot hit anything and true with a unit direction otherwise.
    /// Infinity is allowed as a distance, but NaN throws, since it would slip past the comparison
    /// below.
    /// </summary>
    private static bool PrepareRay(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 dir)
    {
        dir = default;
        if (!IsFinite(origin) || !IsFinite(direction))
            throw new ArgumentException($"cast from {origin} along {direction} is not finite");
        if (float.IsNaN(maxDistance)) throw new ArgumentException("cast distance is not a number", nameof(maxDistance));
        var len = direction.Length();
        if (len < 1e-9f || maxDistance <= 0f) return false;
        dir = direction / len;
        return true;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static RaycastHit MakeHit(ColliderShape s, Vector3 origin, Vector3 dir, float lambda, Vector3 normal)
    {
        // A normal of almost zero length is left as it is, because normalizing it could give NaN.
        if (normal.LengthSquared() > 1e-12f) normal = Vector3.Normalize(normal);
        return new RaycastHit { Point = origin + dir * lambda, Normal = normal, Distance = lambda, Collider = s.Owner };
    }
}
