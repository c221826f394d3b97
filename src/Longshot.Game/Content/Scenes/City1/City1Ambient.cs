using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Prefabs;
using static Longshot.Game.Content.Scenes.City1.AmbientNumbers;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>The life round a mission that no rule looks at: people strolling the sidewalks, cars going round and parked.</summary>
public sealed record AmbientLayout(IReadOnlyList<WalkwayLayout> Walkways, IReadOnlyList<TrafficLoopLayout> Traffic, IReadOnlyList<ParkedCarLayout> Parked)
{
    public static readonly AmbientLayout None = new([], [], []);
    public IEnumerable<WandererLayout> Wanderers => Walkways.SelectMany(w => w.Wanderers);
}

/// <summary>A stretch of sidewalk (its centre on the pavement, its size along X and Z) that its wanderers keep to.</summary>
public sealed record WalkwayLayout(string Name, Vector3 Center, Vector2 Size, IReadOnlyList<WandererLayout> Wanderers)
{
    public bool Contains(Vector3 p, float margin = 0.01f)
        => MathF.Abs(p.X - Center.X) <= Size.X / 2f + margin && MathF.Abs(p.Z - Center.Z) <= Size.Y / 2f + margin;
}

public sealed record WandererLayout(string Name, HumanoidLook Look, Vector3 Start);

/// <summary>Cars going round a block in its kerbside lane, evenly spaced; <see cref="Lane"/> is a closed loop.</summary>
public sealed record TrafficLoopLayout(string Name, IReadOnlyList<Vector3> Lane, float Speed, IReadOnlyList<Color> Paints);

/// <summary>A car parked along a kerb (yaw about Y, 0 = nose to -Z).</summary>
public sealed record ParkedCarLayout(string Name, Vector3 Position, float YawDegrees, Color Paint);

/// <summary>
/// Derives a mission's ambient life from its layout: sidewalks, lanes and kerbs of the district that the
/// player looks out over and that lie clear of everything the mission's rules watch (the characters' and
/// civilians' ways, the set pieces, the tagged points) and of the player's sight lines to his targets.
/// </summary>
public static class City1Ambient
{
    /// <summary>Strolling civilians, never in the target's green.</summary>
    public static readonly IReadOnlyList<HumanoidLook> Looks =
    [
        HumanoidLooks.Civilian with { Name = "stroller-red", Shirt = Color.FromHex("#A8433A"), Trousers = Color.FromHex("#35383D") },
        HumanoidLooks.Civilian with { Name = "stroller-white", Shirt = Color.FromHex("#DAD6CC"), Trousers = Color.FromHex("#5C4A3A"), Skin = Color.FromHex("#B97F58") },
        HumanoidLooks.Civilian with { Name = "stroller-grey", Shirt = Color.FromHex("#7D838A"), LongSleeves = true, Trousers = Color.FromHex("#2E3136"), Hair = Color.FromHex("#2A2420") },
        HumanoidLooks.Civilian with { Name = "stroller-yellow", Shirt = Color.FromHex("#D1B14A"), Trousers = Color.FromHex("#4A505A"), Skin = Color.FromHex("#8E5C3E") },
    ];

    /// <summary>
    /// The ambient life of <paramref name="layout"/>. With <paramref name="unobstructed"/> (true when nothing
    /// stands between two points: the built district's physics) only what the player can see from his start
    /// is kept; without it, whatever lies in his view.
    /// </summary>
    public static AmbientLayout For(MissionLayout layout, City1Anchors anchors, Func<Vector3, Vector3, bool>? unobstructed = null)
    {
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(anchors);
        var keep = new AmbientKeepout(layout);
        var view = new View(layout.Start, unobstructed);
        var focus = Flat(layout.Start.LookAt);
        var salt = layout.Number;

        var walkways = new List<WalkwayLayout>();
        foreach (var (center, size) in Sidewalks().OrderBy(s => Vector3.Distance(Flat(s.Center), focus)))
        {
            if (walkways.Count >= MaxWalkways) break;
            if (!view.Sees(center) || walkways.Any(w => Vector3.Distance(w.Center, center) < WalkwaySpacing)) continue;
            if (!view.SeesMostOf(Densify([center - Along(size) * (WalkwayLength / 2f), center + Along(size) * (WalkwayLength / 2f)], closed: false, WalkwayLength / 4f), 0.5f)) continue;
            if (!keep.Clear(Strip(center, size), PeopleClearance, CivilianClearance, WandererHeight)) continue;
            var name = "Walkway" + walkways.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var along = Along(size);
            var reach = MathF.Max(size.X, size.Y) / 2f - 1f;
            var people = new List<WandererLayout>();
            for (var k = 0; k < WanderersPerWalkway; k++)
            {
                var at = center + along * (k == 0 ? -reach * 0.6f : reach * 0.5f);
                people.Add(new WandererLayout(name + "Stroller" + k.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    Looks[(salt + walkways.Count * WanderersPerWalkway + k) % Looks.Count], at));
            }
            walkways.Add(new WalkwayLayout(name, center, size, people));
        }

        var loops = new List<(Vector3 Center, TrafficLoopLayout Loop)>();
        foreach (var (center, lane) in Loops().OrderBy(l => Vector3.Distance(l.Center, focus)))
        {
            if (loops.Count >= MaxTrafficLoops) break;
            if (!lane.Any(view.Sees) || loops.Any(l => Vector3.Distance(l.Center, center) < LoopSpacing)) continue;
            var dense = Densify(lane, closed: true);
            if (!view.SeesMostOf(Densify(lane, closed: true, LoopSightSpacing), LoopSeenShare)) continue;
            if (dense.Any(p => anchors.Roadblocks.Any(r => Vector3.Distance(Flat(r.Position), p) < RoadblockClearance))) continue;
            if (!keep.Clear(dense, CarClearance, CarCivilianClearance, CarHeight)) continue;
            var paints = Enumerable.Range(0, CarsPerLoop).Select(k => VehiclePrefab.Paints[(salt * 3 + loops.Count * CarsPerLoop + k) % VehiclePrefab.Paints.Count]).ToList();
            loops.Add((center, new TrafficLoopLayout("Traffic" + loops.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), lane, CarSpeed, paints)));
        }

        var parked = new List<ParkedCarLayout>();
        foreach (var w in walkways)
        {
            // the district parks along the north-south kerbs; these fill the east-west ones by the strollers
            if (w.Size.X < w.Size.Y) continue;
            foreach (var dx in new[] { -4f, 4f })
            {
                if (parked.Count >= MaxParkedCars) break;
                var kerbSide = KerbOf(w.Center);
                var at = new Vector3(w.Center.X + dx, 0f, kerbSide.KerbZ + kerbSide.Out * ParkedFromKerb);
                var footprint = new[] { at + new Vector3(-2f, 0f, 0f), at, at + new Vector3(2f, 0f, 0f) };
                if (anchors.Roadblocks.Any(r => Vector3.Distance(Flat(r.Position), at) < RoadblockClearance)) continue;
                if (!keep.Clear(footprint, CarClearance, CarCivilianClearance, CarHeight) || !view.SeesMostOf([at], 1f)) continue;
                parked.Add(new ParkedCarLayout("Parked" + parked.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), at, dx < 0f ? 90f : 270f,
                    VehiclePrefab.Paints[(salt + 2 + parked.Count * 3) % VehiclePrefab.Paints.Count]));
            }
        }
        return new AmbientLayout(walkways, loops.Select(l => l.Loop).ToList(), parked);
    }

    /// <summary>Every sidewalk stretch of the built-up blocks, on the pavement (kerb height).</summary>
    public static IEnumerable<(Vector3 Center, Vector2 Size)> Sidewalks()
    {
        for (var row = 0; row < City1Plan.Rows; row++)
            for (var column = 0; column < City1Plan.Columns; column++)
            {
                if (City1Plan.KindAt(column, row) is not (BlockKind.Offices or BlockKind.Housing or BlockKind.Warehouses or BlockKind.Tower)) continue;
                var (min, max) = City1Plan.BlockRect(column, row);
                var y = City1Plan.KerbHeight;
                foreach (var z in new[] { min.Y + WalkwayInset, max.Y - WalkwayInset })
                    foreach (var x in Stretches(min.X, max.X))
                        yield return (new Vector3(x, y, z), new Vector2(WalkwayLength, WalkwayWidth));
                foreach (var x in new[] { min.X + WalkwayInset, max.X - WalkwayInset })
                    foreach (var z in Stretches(min.Y, max.Y))
                        yield return (new Vector3(x, y, z), new Vector2(WalkwayWidth, WalkwayLength));
            }
    }

    /// <summary>For each block, the closed loop of its kerbside lane, going round it with the kerb on the right.</summary>
    public static IEnumerable<(Vector3 Center, IReadOnlyList<Vector3> Lane)> Loops()
    {
        for (var row = 0; row < City1Plan.Rows; row++)
            for (var column = 0; column < City1Plan.Columns; column++)
            {
                var (min, max) = City1Plan.BlockRect(column, row);
                float x0 = min.X - LaneFromKerb, x1 = max.X + LaneFromKerb, z0 = min.Y - LaneFromKerb, z1 = max.Y + LaneFromKerb;
                var c = CornerCut;
                // clockwise seen from above (north is -Z): east along the north side, south down the east side...
                Vector3[] lane =
                [
                    P(x0 + c, z0), P(x1 - c, z0), P(x1, z0 + c), P(x1, z1 - c), P(x1 - c, z1), P(x0 + c, z1), P(x0, z1 - c), P(x0, z0 + c),
                ];
                yield return (new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f), Straights(lane));
            }
    }

    // Stretch centres along a block side from lo to hi, clear of the corners.
    private static IEnumerable<float> Stretches(float lo, float hi)
    {
        var free = hi - lo - 2f * WalkwayCornerGap;
        var count = (int)(free / (WalkwayLength + 4f));
        if (count < 1) yield break;
        var step = free / count;
        for (var k = 0; k < count; k++) yield return lo + WalkwayCornerGap + step * (k + 0.5f);
    }

    // Long sides get points along them so the closed curve through the corners stays straight in its lane.
    private static IReadOnlyList<Vector3> Straights(Vector3[] corners)
    {
        var list = new List<Vector3>();
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            list.Add(a);
            var n = (int)(Vector3.Distance(a, b) / LanePointSpacing);
            for (var k = 1; k < n; k++) list.Add(Vector3.Lerp(a, b, (float)k / n));
        }
        return list;
    }

    /// <summary>The points of a polyline every metre or so.</summary>
    public static List<Vector3> Densify(IReadOnlyList<Vector3> points, bool closed, float step = 1f)
    {
        var list = new List<Vector3>();
        var count = closed ? points.Count : points.Count - 1;
        for (var i = 0; i < count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            var n = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(a, b) / step));
            for (var k = 0; k < n; k++) list.Add(Vector3.Lerp(a, b, (float)k / n));
        }
        if (!closed && points.Count > 0) list.Add(points[^1]);
        return list;
    }

    // The walkway's outline and centre line, every metre.
    private static List<Vector3> Strip(Vector3 center, Vector2 size)
    {
        var along = size.X > size.Y ? Vector3.UnitX : Vector3.UnitZ;
        var across = size.X > size.Y ? Vector3.UnitZ : Vector3.UnitX;
        var half = MathF.Max(size.X, size.Y) / 2f;
        var side = MathF.Min(size.X, size.Y) / 2f;
        var list = new List<Vector3>();
        foreach (var s in new[] { -side, 0f, side })
            list.AddRange(Densify([center - along * half + across * s, center + along * half + across * s], closed: false));
        return list;
    }

    // Which east-west kerb a walkway runs along, and which way is out into the street from it.
    private static (float KerbZ, float Out) KerbOf(Vector3 walkway)
    {
        for (var row = 0; row < City1Plan.Rows; row++)
            for (var column = 0; column < City1Plan.Columns; column++)
            {
                var (min, max) = City1Plan.BlockRect(column, row);
                if (walkway.X < min.X || walkway.X > max.X) continue;
                if (MathF.Abs(walkway.Z - (min.Y + WalkwayInset)) < 0.01f) return (min.Y, -1f);
                if (MathF.Abs(walkway.Z - (max.Y - WalkwayInset)) < 0.01f) return (max.Y, 1f);
            }
        throw new InvalidOperationException($"no kerb along the walkway at {walkway}");
    }

    private static Vector3 P(float x, float z) => new(x, 0f, z);
    private static Vector3 Along(Vector2 size) => size.X > size.Y ? Vector3.UnitX : Vector3.UnitZ;
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Where the player looks at the start: a cone on the ground round his line of sight, and what in it he sees.</summary>
    private readonly struct View(PlayerStart start, Func<Vector3, Vector3, bool>? unobstructed)
    {
        private readonly Vector3 eye = Flat(start.Position);
        private readonly Vector3 forward = Vector3.Normalize(Flat(start.LookAt) - Flat(start.Position) + new Vector3(0f, 0f, 1e-6f));
        private readonly float cos = MathF.Cos(ViewHalfAngleDegrees * MathUtil.Deg2Rad);

        public bool Sees(Vector3 p)
        {
            var to = Flat(p) - eye;
            var d = to.Length();
            return d >= NearestFromEye && d <= FarthestFromEye && Vector3.Dot(to / d, forward) >= cos;
        }

        /// <summary>At least that share of the points, a metre up, is in plain sight of the eye.</summary>
        public bool SeesMostOf(IReadOnlyList<Vector3> points, float share)
        {
            if (unobstructed is null) return true;
            var seen = 0;
            foreach (var p in points)
                if (Sees(p) && unobstructed(start.Position, p + Vector3.UnitY)) seen++;
            return seen >= share * points.Count - 1e-3f;
        }
    }
}
