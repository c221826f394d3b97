/*
 * Checks the walkers and cars that fill the city-1 missions in two ways. Three tests run a mission
 * in a host with its environment and the fourth calls City1Ambient.For and AmbientKeepout on plain
 * layouts. Two of the host tests read the plan from AmbientLife and compare it with the scene,
 * finding bodies by the names the plan gives, so those names and the objects' names must agree.
 * The layout test lays people through a computed plan and asks for the plan again. Layouts is
 * shared and only read; variants are made as copies.
 */
using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.MissionRules;
using Xunit.Abstractions;

namespace Longshot.Tests.MissionContent;

/// <summary>
/// The ambient life of the city-1 missions: derived from each layout, out of the way of its people and the
/// player's sight of his targets, scenery to the shot, and cheap. (That it changes no rule is also checked
/// by the scenarios and the content check, which run with it.)
/// </summary>
[Collection("Runtime")]
public sealed class MissionAmbientTests(ITestOutputHelper output)
{
    /// <summary>
    /// Indexed by mission number less one: Layouts[7] is mission 8.
    /// </summary>
    private static readonly IReadOnlyList<MissionLayout> Layouts = City1Missions.All(City1Anchors.Default);
    /// <summary>
    /// Tags that no collider under the ambient root may carry; the first test compares every
    /// collider it finds there with this list.
    /// </summary>
    private static readonly string[] RuleTags = [HumanoidBones.BodyTag, HumanoidBones.HeadTag, "pedestrian", "NPC"];

    [Fact]
    public void EveryMissionHasItsLifeAndNoneOfItIsSomeoneTheRulesOrTheShotCount()
    {
        using var host = MissionHost.City1(8, environment: true);
        var g = host.Get<General>(MissionWorld.ManagerName);
        // Looks under all the mission roots, while the detailed checks below follow mission 8
        // alone, at index 7.
        Assert.All(g.levels, root => Assert.NotNull(root!.Transform.Find(MissionAmbient.RootName)));

        var root = g.levels[7]!;
        var ambient = root.Transform.Find(MissionAmbient.RootName)!.GameObject;
        var plan = ambient.Get<AmbientLife>()!.Plan;
        output.WriteLine($"mission 8: {plan.Walkways.Count} walkways, {plan.Wanderers.Count()} wanderers, {plan.Traffic.Count} loops, {plan.Parked.Count} parked");
        Assert.NotEmpty(plan.Wanderers);
        Assert.NotEmpty(plan.Traffic);
        Assert.NotEmpty(plan.Parked);

        // only mission 8's root is active
        var wanderers = host.Runtime.FindObjectsOfType<Characters_AI>();
        // Both name lists are sorted because the order of the search does not matter here; a
        // missing, extra or doubled wanderer still makes the sequences differ.
        Assert.Equal(plan.Wanderers.Select(w => w.Name).Order(), wanderers.Select(w => w.GameObject.Name).Order());
        foreach (var w in wanderers)
        {
            // Single also fails when two walkways claim the same name, so each body belongs to
            // exactly one stretch.
            var walkway = plan.Walkways.Single(p => p.Wanderers.Any(x => x.Name == w.GameObject.Name));
            var agent = w.GameObject.Get<NavAgent>()!;
            // his own stretch of sidewalk, out of the scene's search for a walkable mesh
            Assert.Equal(1, agent.NavMesh!.PolygonCount);
            Assert.False(agent.NavMesh.GameObject.ActiveInHierarchy);
            Assert.True(agent.NavMesh.SamplePosition(walkway.Center, 0.01f, out _));
            // These three components are what PeopleOf goes by to pick out the mission's own
            // people, so a wanderer must have none of them.
            Assert.Null(w.GameObject.GetInChildren<CharacterGenericHandler>(true));
            Assert.Null(w.GameObject.GetInChildren<DoNotKillCafcs>(true));
            Assert.Null(w.GameObject.GetInChildren<npcPlayer>(true));
        }
        // to the aim and the rifle every collider of the ambient life is scenery
        var colliders = Colliders(ambient.Transform).ToList();
        // Assert.All passes on an empty list, so this first proves that the search reached a
        // wanderer's collider.
        Assert.Contains(colliders, c => c.GameObject.CompareTag(MissionAmbient.WandererTag));
        Assert.All(colliders, c => Assert.DoesNotContain(c.GameObject.Tag, RuleTags));
        // Cars are told from wanderers by a box collider without a humanoid rig, among the direct
        // children only. Loops with 2 and 3 paints and 4 parked cars must give 9 cars, 5 of them
        // with a looping PathMover.
        var cars = ambient.Transform.Children.Where(c => c.GameObject.Get<BoxCollider>() is not null && c.GameObject.Get<HumanoidRig>() is null).ToList();
        Assert.Equal(plan.Traffic.Sum(t => t.Paints.Count) + plan.Parked.Count, cars.Count);
        Assert.Equal(plan.Traffic.Sum(t => t.Paints.Count), cars.Count(c => c.GameObject.Get<PathMover>() is { loop: true }));

        // the rule still has exactly the layout's targets
        Assert.Equal(Layouts[7].Targets.Select(t => t.Name), host.Targets(8).Select(t => t.GameObject.Name));
    }

    /// <summary>
    /// Walks the tree depth first, an object's own colliders before its children's, without asking
    /// whether an object is active.
    /// </summary>
    private static IEnumerable<Collider> Colliders(Transform t)
    {
        foreach (var c in t.GameObject.Components.OfType<Collider>()) yield return c;
        foreach (var child in t.Children)
            foreach (var c in Colliders(child)) yield return c;
    }

    /// <summary>
    /// Plays mission 5 for up to 1800 frames and samples every sixth, 300 samples at most. Bounds
    /// and lanes are checked at each sample; distance walked, the walk clip and the nearest
    /// approach are gathered and judged after the loop.
    /// </summary>
    [Fact]
    public void WanderersStrollTheirSidewalkAndCarsGoRoundInTheirLaneWellAwayFromTheMissionsPeople()
    {
        using var host = MissionHost.City1(5, environment: true);
        var plan = host.Find("Mission5").Transform.Find(MissionAmbient.RootName)!.GameObject.Get<AmbientLife>()!.Plan;
        host.StartMission();
        // Each body is paired with its own walkway, so that straying onto another wanderer's
        // stretch fails too.
        var wanderers = plan.Walkways.SelectMany(w => w.Wanderers.Select(x => (Walkway: w, Body: host.Find(x.Name).Transform))).ToList();
        // A loop has one car per paint, named from zero: two paints give the loop's name with Car0
        // and Car1.
        var cars = plan.Traffic.SelectMany(t => Enumerable.Range(0, t.Paints.Count).Select(k => (Loop: t, Body: host.Find(t.Name + "Car" + k).Transform))).ToList();
        Assert.NotEmpty(wanderers);
        Assert.NotEmpty(cars);
        var people = PeopleOf(host.Find("Mission5").Transform).ToList();
        Assert.NotEmpty(people);
        var starts = wanderers.Select(w => w.Body.Position).ToList();
        // Holds the farthest each wanderer has been from his start, not the length of his walk, so
        // turning back does not lower it.
        var travelled = new float[wanderers.Count];
        var walked = false;
        var closest = float.MaxValue;
        for (var frame = 0; frame < 30 * 60 && !General.fail; frame++)
        {
            host.RunFrame();
            if (frame % 6 != 0) continue;
            for (var i = 0; i < wanderers.Count; i++)
            {
                var (walkway, body) = wanderers[i];
                Assert.True(walkway.Contains(body.Position, 0.3f), $"{body.GameObject.Name} left his sidewalk for {body.Position} ({host.Where})");
                travelled[i] = MathF.Max(travelled[i], Vector3.Distance(starts[i], body.Position));
                walked |= body.GameObject.Get<ClipPlayer>()!.IsPlaying(HumanoidClips.Walk);
            }
            foreach (var (loop, body) in cars)
                Assert.True(FromLane(body.Position, loop.Lane) < 1f, $"{body.GameObject.Name} is off its lane at {body.Position}");
            foreach (var p in people)
            {
                // Asked anew at each sample, because the list was made once and a person may be
                // switched on or off during play.
                if (!p.GameObject.ActiveInHierarchy) continue;
                // Height is dropped on both sides, so someone on a roof straight above a car
                // counts as 0 m away.
                foreach (var a in wanderers.Select(w => w.Body).Concat(cars.Select(c => c.Body)))
                    closest = MathF.Min(closest, Vector3.Distance(Flat(p.Position), Flat(a.Position)));
            }
        }
        output.WriteLine($"wanderers went up to {string.Join(", ", travelled.Select(t => t.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)))} m from where they stood; nearest to the mission's people {closest:0.0} m");
        Assert.True(walked, "nobody ever walked");
        Assert.All(travelled, t => Assert.True(t > 1f, "a wanderer stood still all the time"));
        Assert.True(closest >= AmbientNumbers.CivilianClearance - 0.5f, $"ambient life came within {closest:0.0} m of the mission's people");
    }

    /// <summary>
    /// Looks at direct children only, so the wanderers, who sit deeper under the ambient root, are
    /// not taken for mission people.
    /// </summary>
    private static IEnumerable<Transform> PeopleOf(Transform missionRoot)
    {
        foreach (var child in missionRoot.Children)
            if (child.GameObject.Get<CharacterGenericHandler>() is not null || child.GameObject.Get<DoNotKillCafcs>() is not null || child.GameObject.Get<npcPlayer>() is not null)
                yield return child;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    // distance on the ground from the closed polyline of the lane
    private static float FromLane(Vector3 p, IReadOnlyList<Vector3> lane)
    {
        var best = float.MaxValue;
        for (var i = 0; i < lane.Count; i++)
        {
            // The remainder joins the last point back to the first. Neighbouring points must
            // differ, as their squared distance is the divisor below.
            Vector3 a = Flat(lane[i]), b = Flat(lane[(i + 1) % lane.Count]), q = Flat(p);
            var ab = b - a;
            // Share of the segment at which the nearest point lies, held to its ends. From (0, 0)
            // to (10, 0), a point at (4, 3) gives 40 / 100 = 0.4 and a distance of 3; one at (-2,
            // 0) is clamped to 0 and measured from the corner.
            var t = Math.Clamp(Vector3.Dot(q - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(q, a + ab * t));
        }
        return best;
    }

    // a mission's start and intro with nobody and nothing in it
    private static MissionLayout Emptied(MissionLayout l) => l with
    {
        Characters = [], Pedestrians = [], Bystanders = [], Points = [],
        Bomb = null, Timer = false, Helicopter = null, BossCar = null, Parachute = null, Wreckage = null,
    };

    [Fact]
    public void TheLifeMakesWayForAMissionLaidOutThroughIt()
    {
        // an empty mission gets life where the player looks; a man walking that sidewalk and a car's lane moves it off
        var empty = Layouts.Select(Emptied).First(l => City1Ambient.For(l, City1Anchors.Default) is { Walkways.Count: > 0, Traffic.Count: > 0 });
        var before = City1Ambient.For(empty, City1Anchors.Default);
        var walkway = before.Walkways[0];
        var loop = before.Traffic[0];
        // Size is a ground rectangle whose Y runs along world Z, so the longer side gives the
        // direction of the walk.
        var along = walkway.Size.X > walkway.Size.Y ? Vector3.UnitX : Vector3.UnitZ;
        var from = walkway.Center - along * 12f;
        var to = walkway.Center + along * 12f;
        var laidOut = empty with
        {
            Characters =
            [
                new CharacterLayout("Stroller", 1, "walking", HumanoidLooks.Target, [from, to], Destination: to),
                new CharacterLayout("Driver", 1, "walking", HumanoidLooks.Target, [loop.Lane[0], loop.Lane[2]], Destination: loop.Lane[2]),
            ],
        };
        var after = City1Ambient.For(laidOut, City1Anchors.Default);
        // The second plan is compared by place: a walkway centred within 1 m of the old one counts
        // as the same.
        Assert.DoesNotContain(after.Walkways, w => Vector3.Distance(w.Center, walkway.Center) < 1f);
        Assert.DoesNotContain(after.Traffic, t => t.Lane[0] == loop.Lane[0]);
        var keep = new AmbientKeepout(laidOut);
        Assert.All(after.Walkways, w => Assert.True(keep.Clear([w.Center], AmbientNumbers.PeopleClearance, 0f, AmbientNumbers.WandererHeight)));
        Assert.All(after.Traffic, t => Assert.True(keep.Clear(City1Ambient.Densify(t.Lane, closed: true), AmbientNumbers.CarClearance, 0f, AmbientNumbers.CarHeight)));

        // a target just beyond the sidewalk: the low end of the player's sight line to him keeps it clear;
        // further on, the line runs over a stroller's head with room to spare
        var eye = empty.Start.Position;
        var ground = Vector3.Distance(Flat(eye), Flat(walkway.Center));
        var top = walkway.Center.Y + AmbientNumbers.WandererHeight + AmbientNumbers.SightHeadroom;
        // Similar triangles give how far before the target his sight line sinks to top. With chest
        // 1, top 3, eye 41 and ground 80 it is 2 * 80 / 40 = 4 m. The run really ends a little
        // beyond ground, so the checks stand well to either side: at 2 m the line crosses the
        // sidewalk at about 2, too low, and at 6.5 m at about 4, high enough.
        var low = (top - AmbientNumbers.TargetChestHeight) * ground / (eye.Y - AmbientNumbers.TargetChestHeight);
        // Puts an idle target on the ground line from the eye through the walkway's centre, so
        // that his sight line passes right over the centre.
        CharacterLayout Watched(float beyond)
        {
            var spot = walkway.Center + Vector3.Normalize(Flat(walkway.Center - eye)) * beyond;
            return new("Watched", 1, "idle", HumanoidLooks.Target, [spot], Destination: spot);
        }
        // The clearance asked for is zero, which leaves the sight line to decide.
        Assert.False(new AmbientKeepout(empty with { Characters = [Watched(low * 0.5f)] }).Clear([walkway.Center], 0f, 0f, AmbientNumbers.WandererHeight), "a stroller would stand in the player's sight line");
        Assert.True(new AmbientKeepout(empty with { Characters = [Watched(low * 1.5f + 0.5f)] }).Clear([walkway.Center], 0f, 0f, AmbientNumbers.WandererHeight), "the line passes high over him there");
    }

    /// <summary>
    /// The first 120 frames let start-up work finish before 600 are measured. Wanderers must be
    /// present, or the measurement would not cover them, and the mission must not have been lost by
    /// the end.
    /// </summary>
    [Fact]
    public void AMissionWithItsLifeAllocatesNothingInPlay()
    {
        using var host = MissionHost.City1(5, environment: true);
        host.StartMission();
        Assert.NotEmpty(host.Runtime.FindObjectsOfType<Characters_AI>());
        host.RunFrames(120);
        // what such a frame costs is measured by the benchmarks (MissionFrameBench)
        Steady.AllocatesNothing(host, 600);
        Assert.False(General.fail);
    }
}
