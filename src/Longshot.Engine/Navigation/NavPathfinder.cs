/*
 * Finds a route between two mesh hits in two stages that share this object's buffers. Find runs a
 * best-first search over polygon links, recording for each polygon its cost, entry point, parent
 * and the link used to reach it. It then walks the parents back into a corridor, or into the best
 * partial one when the goal was not reached, and Pull tightens that corridor into corner points.
 * Because both stages overwrite the same fields, one instance can serve only one query at a time.
 */
using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// A* over the polygon graph, then the funnel pull through the corridor's portals. All working
/// storage is held here and reused, so repeated queries do not allocate once warmed up.
/// </summary>
internal sealed class NavPathfinder
{
    private readonly List<NavPolygon> polygons;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] parentLink;
    private readonly Vector3[] entry;
    /// <summary>
    /// A polygon is open or closed only when its entry equals the current stamp, so raising the
    /// stamp resets both sets without clearing arrays.
    /// </summary>
    private readonly int[] openStamp, closedStamp;
    private readonly List<int> open = new();
    private readonly List<int> corridor = new();
    private readonly List<Vector3> lefts = new(), rights = new();
    private int stamp;

    public NavPathfinder(List<NavPolygon> polygons)
    {
        this.polygons = polygons;
        // The per-polygon arrays are sized once here, so a polygon added to the list later would
        // index past their ends.
        var n = polygons.Count;
        cost = new float[n]; parent = new int[n]; parentLink = new int[n];
        entry = new Vector3[n]; openStamp = new int[n]; closedStamp = new int[n];
    }

    /// <summary>
    /// The start must carry a valid polygon index, as it indexes the arrays directly. A goal of -1
    /// never matches, so the search exhausts its region and returns a partial path.
    /// </summary>
    public void Find(NavMeshHit start, NavMeshHit end, Vector3 requested, int areaMask, NavPath path)
    {
        stamp++;
        open.Clear();
        int s = start.Polygon, goal = end.Polygon;
        cost[s] = 0f; parent[s] = -1; entry[s] = start.Position;
        openStamp[s] = stamp; open.Add(s);
        int reached = -1, nearest = s;
        var nearestDistance = float.MaxValue;

        while (open.Count > 0)
        {
            var bi = 0; var bf = float.MaxValue;
            for (var k = 0; k < open.Count; k++)
            {
                var node = open[k];
                // Estimated total: cost so far plus the straight line from this polygon's entry
                // point to the goal.
                var f = cost[node] + Vector3.Distance(entry[node], end.Position);
                if (f < bf) { bf = f; bi = k; }
            }
            var cur = open[bi];
            // The last item fills the gap, avoiding a shift; order is irrelevant because each pass
            // scans the whole list.
            open[bi] = open[^1]; open.RemoveAt(open.Count - 1);
            openStamp[cur] = 0;
            closedStamp[cur] = stamp;
            if (cur == goal) { reached = cur; break; }
            // Measured to the requested point, not the goal hit, so a partial path ends as close
            // as possible to what was asked for.
            var near = Vector3.Distance(polygons[cur].ClosestPoint(requested), requested);
            if (near < nearestDistance) { nearestDistance = near; nearest = cur; }

            var links = polygons[cur].Links;
            for (var li = 0; li < links.Count; li++)
            {
                var link = links[li];
                var nb = link.Neighbour;
                // Area 3 needs bit 8 in the mask. The start polygon is never tested, so a path can
                // leave a masked-out area.
                if (closedStamp[nb] == stamp || (areaMask & (1 << polygons[nb].Area)) == 0) continue;
                // Enter through the portal point nearest the way we came in.
                var through = NavPolygon.ClosestOnSegment(entry[cur], link.P, link.Q);
                var g = cost[cur] + Vector3.Distance(entry[cur], through);
                if (openStamp[nb] == stamp && g >= cost[nb]) continue;
                cost[nb] = g; entry[nb] = through; parent[nb] = cur; parentLink[nb] = li;
                if (openStamp[nb] != stamp) { openStamp[nb] = stamp; open.Add(nb); }
            }
        }

        var last = reached >= 0 ? reached : nearest;
        var finish = reached >= 0 ? end.Position : polygons[last].ClosestPoint(requested);
        path.Status = reached >= 0 ? NavPathStatus.Complete : NavPathStatus.Partial;

        corridor.Clear();
        // The start's parent of -1 ends the walk, which runs backwards and so is reversed before
        // Pull.
        for (var p = last; p != -1; p = parent[p]) corridor.Add(p);
        corridor.Reverse();
        Pull(start.Position, finish, path.corners);
    }

    private static float Cross(Vector3 a, Vector3 b) => a.X * b.Z - a.Z * b.X;
    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-8f;

    // The shortest route through the corridor's portals, keeping only the corners it turns at.
    private void Pull(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        lefts.Clear(); rights.Clear();
        // The start and destination act as zero-width portals at either end of the funnel.
        lefts.Add(from); rights.Add(from);
        for (var i = 1; i < corridor.Count; i++)
        {
            var a = polygons[corridor[i - 1]];
            var link = a.Links[parentLink[corridor[i]]];
            var along = polygons[corridor[i]].Centroid - a.Centroid;
            // Left is the positive side of the direction of travel.
            if (Cross(along, link.P - link.Mid) > 0f) { lefts.Add(link.P); rights.Add(link.Q); }
            else { lefts.Add(link.Q); rights.Add(link.P); }
        }
        lefts.Add(to); rights.Add(to);

        corners.Clear();
        corners.Add(from);
        Vector3 apex = from, left = from, right = from;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (var i = 1; i < lefts.Count; i++)
        {
            Vector3 l = lefts[i], r = rights[i];
            // Zero or positive means the new right point does not widen the funnel. With apex (0,
            // 0), left (2, 1) and right (2, -1) in XZ, a new right of (4, -1) gives 2, and -6
            // against the left, so it is accepted.
            if (Cross(right - apex, r - apex) >= 0f)
            {
                if (Same(apex, right) || Cross(left - apex, r - apex) < 0f) { right = r; rightIndex = i; }
                else
                {
                    // The right side crossed over the left: turn at the left corner.
                    if (!Same(corners[^1], left)) corners.Add(left);
                    apex = left; apexIndex = leftIndex;
                    right = left = apex; rightIndex = leftIndex = apexIndex;
                    // The loop's increment then resumes at the portal after the new apex,
                    // rescanning those already passed.
                    i = apexIndex;
                    continue;
                }
            }
            if (Cross(left - apex, l - apex) <= 0f)
            {
                if (Same(apex, left) || Cross(right - apex, l - apex) > 0f) { left = l; leftIndex = i; }
                else
                {
                    if (!Same(corners[^1], right)) corners.Add(right);
                    apex = right; apexIndex = rightIndex;
                    right = left = apex; rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
        }
        // The count test keeps two corners even when start and destination coincide.
        if (!Same(corners[^1], to) || corners.Count == 1) corners.Add(to);
    }
}
