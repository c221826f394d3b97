using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Prefabs;
using static Longshot.Game.Content.Scenes.City1.AmbientNumbers;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>
/// Derives a mission's ambient life from its layout, in either city: sidewalks, lanes and kerbs of the
/// district that the player looks out over and that lie clear of everything the mission's rules watch
/// (the characters' and civilians' ways, the set pieces, the tagged points) and of the player's sight
/// lines to his targets.
/// </summary>
public static class AmbientPlanner
{
    /// <summary>
    /// The ambient life of <paramref name="layout"/>. With <paramref name="unobstructed"/> (true when nothing
    /// stands between two points: the built district's physics) only what the player can see from his start
    /// is kept; without it, whatever lies in his view.
    /// </summary>
    public static AmbientLayout For(MissionLayout layout, AmbientStreets streets, IReadOnlyList<HumanoidLook> looks, Func<Vector3, Vector3, bool>? unobstructed = null)
    {
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(streets);
        ArgumentNullException.ThrowIfNull(looks);
        var keep = new AmbientKeepout(layout);
        var view = new View(layout.Start, unobstructed);
        var focus = Flat(layout.Start.LookAt);
        var salt = layout.Number;

        var walkways = new List<WalkwayLayout>();
        foreach (var (center, size) in streets.Sidewalks.OrderBy(s => Vector3.Distance(Flat(s.Center), focus)))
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
                    looks[(salt + walkways.Count * WanderersPerWalkway + k) % looks.Count], at));
            }
            walkways.Add(new WalkwayLayout(name, center, size, people));
        }

        var loops = new List<(Vector3 Center, TrafficLoopLayout Loop)>();
        foreach (var (center, lane) in streets.Loops.OrderBy(l => Vector3.Distance(l.Center, focus)))
        {
            if (loops.Count >= MaxTrafficLoops) break;
            if (!lane.Any(view.Sees) || loops.Any(l => Vector3.Distance(l.Center, center) < LoopSpacing)) continue;
            var dense = Densify(lane, closed: true);
            if (!view.SeesMostOf(Densify(lane, closed: true, LoopSightSpacing), LoopSeenShare)) continue;
            if (dense.Any(p => streets.NoTraffic.Any(r => Vector3.Distance(Flat(r), p) < RoadblockClearance))) continue;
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
                if (streets.KerbOf(w.Center) is not { } kerbSide) break;
                var at = new Vector3(w.Center.X + dx, 0f, kerbSide.KerbZ + kerbSide.Out * ParkedFromKerb);
                var footprint = new[] { at + new Vector3(-2f, 0f, 0f), at, at + new Vector3(2f, 0f, 0f) };
                if (streets.NoTraffic.Any(r => Vector3.Distance(Flat(r), at) < RoadblockClearance)) continue;
                if (!keep.Clear(footprint, CarClearance, CarCivilianClearance, CarHeight) || !view.SeesMostOf([at], 1f)) continue;
                parked.Add(new ParkedCarLayout("Parked" + parked.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), at, dx < 0f ? 90f : 270f,
                    VehiclePrefab.Paints[(salt + 2 + parked.Count * 3) % VehiclePrefab.Paints.Count]));
            }
        }
        return new AmbientLayout(walkways, loops.Select(l => l.Loop).ToList(), parked);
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
