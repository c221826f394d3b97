using System.Numerics;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Game.Content;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.MissionRules;
using Longshot.Game.MissionRules.SetPieces;
using Xunit.Abstractions;

namespace Longshot.Tests.MissionContent;

/// <summary>
/// The content check over the thirty missions of the first city: each layout gives its rule component and
/// movement rule what they need, carries the aim's number of targets, and lets the player see every target
/// from his start for long enough before its threat can succeed. Missions still to be laid out are reported,
/// not failed, while they are on <see cref="NotYetLaidOut"/>.
/// </summary>
[Collection("Runtime")]
public sealed class MissionContentTests(ITestOutputHelper output)
{
    private static readonly IReadOnlyList<MissionLayout> Layouts = City1Missions.All(City1Anchors.Default);

    /// <summary>
    /// Missions not laid out yet: the check reports them and passes them by; a mission on the list that is
    /// built is checked. Empty now that all thirty are built, so a mission without its people fails.
    /// </summary>
    public static readonly HashSet<int> NotYetLaidOut = [];

    /// <summary>The missions every check runs on: all thirty but those excused and still empty.</summary>
    public static readonly int[] Built = Enumerable.Range(1, City1Missions.Count)
        .Where(n => Layouts[n - 1].IsBuilt || !NotYetLaidOut.Contains(n)).ToArray();

    public static IEnumerable<object[]> BuiltMissions => Built.Select(n => new object[] { n });
    public static IEnumerable<object[]> AllMissions => Enumerable.Range(1, City1Missions.Count).Select(n => new object[] { n });

    private const float ChestHeight = 1.2f;

    /// <summary>The aim's count of targets by mission number; a mission it does not list has one target.</summary>
    private static int AimTargets(int n) => n switch
    {
        3 or 6 or 8 or 10 or 13 or 23 or 28 or 29 => 3,
        7 or 12 or 14 or 15 or 18 or 19 or 21 or 22 or 25 or 26 or 27 => 2,
        30 => 5,
        _ => 1,
    };

    private bool Excused(int n)
    {
        if (Built.Contains(n)) return false;
        output.WriteLine($"mission {n}: not yet laid out");
        return true;
    }

    [Fact]
    public void ThirtyMissionsInOrderEachOnARoofWithAnIntro()
    {
        Assert.Equal(30, Layouts.Count);
        Assert.All(NotYetLaidOut, n => Assert.InRange(n, 1, 30));
        for (var i = 0; i < Layouts.Count; i++)
        {
            var l = Layouts[i];
            Assert.Equal(i + 1, l.Number);
            // every mission, built or not, puts the player up on a roof and flies an intro to him
            Assert.True(l.Start.Position.Y > 10f, $"mission {l.Number}: the start is not on a roof");
            Assert.True(l.Intro.Points.Count >= 2 && l.Intro.FlightSeconds > 0f && l.Intro.ClosingSeconds > 0f, $"mission {l.Number}: no intro flight");
            if (l.IsBuilt && NotYetLaidOut.Contains(l.Number)) output.WriteLine($"mission {l.Number} is laid out: it can come off {nameof(NotYetLaidOut)}");
        }
        output.WriteLine($"checked: {string.Join(", ", Built)}; not yet laid out: {string.Join(", ", Enumerable.Range(1, 30).Except(Built))}");
    }

    [Theory]
    [MemberData(nameof(AllMissions))]
    public void EachLayoutHasTheAimsTargetsAndGivesItsRulesWhatTheyNeed(int n)
    {
        if (Excused(n)) return;
        var l = Layouts[n - 1];
        Assert.True(l.IsBuilt, $"mission {n} is not laid out: it has no people");
        Assert.True(l.Targets.Count() == AimTargets(n), $"mission {n} lays out {l.Targets.Count()} targets; the aim counts {AimTargets(n)}");
        var fields = ObjectiveWiring.TargetFields(typeof(MissionCompletionScript), n);
        Assert.True(fields.Count == l.Targets.Count(), $"mission {n} lays out {l.Targets.Count()} targets; the rule component has {fields.Count} fields for it");
        Assert.Equal(l.Characters.Count, l.Characters.Select(c => c.Name).Distinct().Count());

        var rule = CharacterRules.For(1, n);
        foreach (var c in l.Characters)
        {
            Assert.True(c.Path.Count >= 1, $"{c.Name} has no path");
            if (rule == MovementRule.None) continue;
            Assert.True(c.Destination is not null, $"mission {n} ({rule}): {c.Name} has no destination, so his rule never runs");
            // the mover goes through its points, so a destination off them would never be reached
            Assert.True(c.Path.Any(p => Vector3.Distance(p, c.Destination!.Value) < 0.01f), $"mission {n}: {c.Name}'s destination is off his path");
            Assert.True(c.Class is 1 or 2, $"{c.Name}: class {c.Class} does nothing");
        }
        foreach (var p in l.Characters.SelectMany(c => c.Path).Concat(l.Pedestrians.SelectMany(p => p.Path)))
            Assert.True(MathF.Abs(p.X) <= City1Plan.PavedHalfSize && MathF.Abs(p.Z) <= City1Plan.PavedHalfSize, $"mission {n}: {p} is off the district");
        foreach (var p in l.Pedestrians.Where(p => p.Destination is not null))
            Assert.True(p.Path.Any(q => Vector3.Distance(q, p.Destination!.Value) < 0.01f), $"mission {n}: pedestrian {p.Name}'s destination is off his path");

        var timed = rule is MovementRule.AlarmThenTimeOut or MovementRule.PositionThenTimeOut or MovementRule.TimeOut
            or MovementRule.BombWalkerA or MovementRule.BombWalkerB or MovementRule.BombWalkerD or MovementRule.DelayedRunner or MovementRule.DelayedShooter;
        // mission 29's bomb waits for the shot that sets it off; no rule walks to it or times it
        var shotBomb = n == 29;
        Assert.True((timed || shotBomb) == (l.Timer || l.Bomb is not null), $"mission {n} ({rule}): {(timed ? "no mission timer for its rule" : "a timer its rule never reads")}");
        BombPoints(l, rule, shotBomb);
    }

    // The bomb walkers look their points up by tag: "destination" for walker A, "wtf" (the bomb) for the others.
    private static void BombPoints(MissionLayout l, MovementRule rule, bool shotBomb)
    {
        var n = l.Number;
        var bombWalker = rule is MovementRule.BombWalkerA or MovementRule.BombWalkerB or MovementRule.BombWalkerC or MovementRule.BombWalkerD;
        Assert.True((bombWalker || shotBomb) == l.Bomb is not null, $"mission {n} ({rule}): {(bombWalker || shotBomb ? "no bomb tagged \"wtf\"" : "a bomb no rule walks to or sets off")}");
        if (l.Bomb is not { } bomb || !bombWalker) return;
        var carrier = l.Character(bomb.Carrier);
        var atDestination = carrier.Path.ToList().FindIndex(p => Vector3.Distance(p, carrier.Destination!.Value) < 0.01f);
        if (rule == MovementRule.BombWalkerA)
        {
            // he escapes to the point tagged "destination", which his path carries on to
            var escape = Assert.Single(l.Points, p => p.Tag == CharacterRules.EscapePointTag);
            Assert.Equal(escape.Position, carrier.Path[^1]);
            Assert.True(atDestination < carrier.Path.Count - 1);
            Assert.True(Vector3.Distance(bomb.Position, carrier.Destination!.Value) < 2f, $"mission {n}: the bomb is not where he works");
        }
        else
        {
            // he runs on for the bomb (tagged "wtf"): it is his path's end, past the point where he stops
            Assert.DoesNotContain(l.Points, p => p.Tag == CharacterRules.EscapePointTag);
            Assert.Equal(bomb.Position, carrier.Path[^1]);
            Assert.True(atDestination < carrier.Path.Count - 1);
            Assert.True(Vector3.Distance(bomb.Position, carrier.Destination!.Value) > CharacterRules.BombWalkerWithin, $"mission {n}: he would be at the bomb on arrival");
        }
    }

    [Fact]
    public void InTheBuiltSceneTheRuleComponentHasEveryTargetAndTheTaggedPointsItsRulesLookUp()
    {
        using var host = MissionHost.City1(1);
        var g = host.Get<General>(MissionWorld.ManagerName);
        var rules = host.Rules();
        foreach (var n in Built)
        {
            var root = g.levels[n - 1]!;
            var l = Layouts[n - 1];
            var fields = ObjectiveWiring.TargetFields(rules.GetType(), n);
            Assert.True(fields.Count > 0, $"mission {n}: the rule component has no target fields for it");
            foreach (var f in fields)
            {
                var t = f.GetValue(rules) as CharacterGenericHandler;
                Assert.True(t is not null, $"mission {n}: {f.Name} is not wired");
                Assert.True(t!.Transform.IsChildOf(root.Transform), $"mission {n}: {f.Name} ({t.GameObject.Name}) is not in its root");
                // and the target's own behaviour has everything it looks for
                Assert.NotNull(t.destination);
                Assert.Same(t.GameObject.Get<Engine.Animation.ClipPlayer>(), t.thisAnimation);
                Assert.NotNull(t.ragDollDie);
                Assert.NotNull(t.mainCapsule);
                Assert.NotEmpty(t.bodies);
                Assert.NotNull(t.thisArrowManager);
                Assert.Equal(t.characterClass == 2, t.muzzleFlash is not null);
            }
            var rule = CharacterRules.For(1, n);
            if (rule == MovementRule.BombWalkerA) Assert.True(MissionSteps.Tagged(root, CharacterRules.EscapePointTag) is not null, $"mission {n}: no point tagged \"destination\"");
            if (rule is MovementRule.BombWalkerA or MovementRule.BombWalkerB or MovementRule.BombWalkerC or MovementRule.BombWalkerD)
                Assert.True(MissionSteps.Tagged(root, CharacterRules.BombTag) is not null, $"mission {n}: no bomb tagged \"wtf\"");
            if (l.Helicopter is not null)
            {
                Assert.True(ObjectiveWiring.HelicopterField(rules.GetType(), n)?.GetValue(rules) is helicopter, $"mission {n}: the rule's helicopter is not wired");
                Assert.Same(ObjectiveWiring.HelicopterField(rules.GetType(), n)!.GetValue(rules) is helicopter h ? h.GameObject : null,
                    root.GetInChildren<starthelicopter>(true)!.hp);
                Assert.True(MissionSteps.Tagged(root, "helicopterDestination") is not null, $"mission {n}: the helicopter has no escape point");
            }
        }
    }

    [Fact]
    public void TheBossBoardsTheHelicopterOnHisWayAndItFliesToItsEscape()
    {
        var l = Layouts[29];
        var h = Assert.IsType<HelicopterLayout>(l.Helicopter);
        var car = Assert.IsType<BossCarLayout>(l.BossCar);
        var boss = l.Character(car.Passenger);
        Assert.True(boss.Hidden, "the boss shows only when the car stops");
        Assert.Equal(1, boss.Class); // a plain character: his rule is the escape
        Assert.True(Vector3.Distance(boss.Position, car.Stop) < 3f, "the boss gets out somewhere else than the car stops");
        Assert.Equal(h.Escape, h.Flight[^1]);
        Assert.True(h.Passengers >= 1);
        // the boarding trigger takes him before he is near enough his destination to escape on foot
        var boarding = boss.Path.ToList().FindIndex(p => Vector3.Distance(p, h.Boarding) < 0.01f);
        var destination = boss.Path.ToList().FindIndex(p => Vector3.Distance(p, boss.Destination!.Value) < 0.01f);
        Assert.InRange(boarding, 1, destination - 1);
        Assert.True(Vector3.Distance(h.Boarding, boss.Destination!.Value) > h.BoardingSize / 2f + CharacterRules.EscapeWithin);
    }

    [Fact]
    public void ThePlayerSeesEveryTargetAtItsDestinationAndOnMostOfItsWayAndTheIntroFliesClear()
    {
        using var host = WholeGame.Start(scene: SceneTable.City1);
        host.RunFrames(2);
        var physics = host.Runtime.Physics;
        var failures = new List<string>();
        foreach (var l in Built.Select(n => Layouts[n - 1]))
        {
            var eye = l.Start.Position;
            bool Sees(Vector3 p) => !physics.Linecast(eye, p + new Vector3(0f, ChestHeight, 0f));
            Assert.True(Sees(l.Start.LookAt), $"mission {l.Number}: the player's own view is blocked");
            foreach (var t in l.Targets)
            {
                var seen = t.Path.Count(Sees);
                output.WriteLine($"mission {l.Number} {t.Name}: {seen}/{t.Path.Count} path points seen, destination {(t.Destination is { } d && Sees(d) ? "seen" : "hidden")}");
                if (t.Destination is { } dest && !Sees(dest)) failures.Add($"mission {l.Number}: {t.Name}'s destination is out of sight");
                if (seen * 2 < t.Path.Count) failures.Add($"mission {l.Number}: {t.Name} is out of sight for most of his way");
            }
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures));

        // the intro camera flies clear of the buildings, all the way down to the player's eye
        foreach (var l in Layouts)
        {
            var curve = new PathCurve();
            curve.Build(l.Intro.Points, false, 32);
            var flight = Enumerable.Range(0, 61).Select(i => curve.PointAt(curve.Length * i / 60f, false)).Append(l.Start.Position).ToList();
            for (var i = 0; i + 1 < flight.Count; i++)
                Assert.False(physics.Linecast(flight[i], flight[i + 1]) || physics.Linecast(flight[i + 1], flight[i]),
                    $"mission {l.Number}: the intro flies through something between {flight[i]} and {flight[i + 1]}");
        }
    }

    [Theory]
    [MemberData(nameof(BuiltMissions))]
    public void EveryTargetIsInSightOfTheStartForThreeSecondsBeforeItsThreatCanSucceed(int n)
    {
        using var host = MissionHost.City1(n, environment: true);
        var watch = SightWatch.Watch(host, n, MissionScenarioTests.Threats, output);
        Assert.True(watch.Failures.Count == 0, string.Join("; ", watch.Failures));
    }

    [Fact]
    public void ATargetWalkingBehindAWallFailsTheSightCheck()
    {
        // mission 1's caller walks the main street east; a long wall stands along it on the player's side
        var caller = Layouts[0].Targets.Single();
        using var host = MissionHost.City1(1, scenery: scene =>
        {
            var from = caller.Path[0];
            var to = caller.Path[^1];
            var wall = scene.CreateObject("FixtureWall");
            wall.Transform.Position = (from + to) / 2f + new Vector3(0f, 4f, -2.5f);
            wall.Add<BoxCollider>(c => c.Size = new Vector3(MathF.Abs(to.X - from.X) + 30f, 8f, 0.5f));
        });
        var watch = SightWatch.Watch(host, 1, MissionScenarioTests.Threats, output);
        var failure = Assert.Single(watch.Failures);
        Assert.Contains($"mission 1: {caller.Name} is in sight for 0.0 s", failure);
        Assert.Contains("the caller walks off the end of the street", failure);
    }
}
