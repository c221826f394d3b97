using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Navigation;
using Longshot.Engine.UI;
using Longshot.Game.Content.Environments.City2;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.MissionRules;
using Longshot.Game.MissionRules.SetPieces;
using Xunit.Abstractions;

namespace Longshot.Tests.MissionContent;

/// <summary>
/// The content check over the second city's missions, under its own rules: each laid-out mission gives its
/// rule component and the city-2 movement rule what they need, carries the city-2 count of targets, and
/// lets the player see every target from his start for long enough before its threat can succeed.
/// </summary>
[Collection("Runtime")]
public sealed class City2MissionContentTests(ITestOutputHelper output)
{
    private static readonly IReadOnlyList<MissionLayout> Layouts = City2Missions.All(City2Anchors.Default);

    public static readonly int[] Built = Enumerable.Range(1, City2Missions.Count).Where(n => Layouts[n - 1].IsBuilt).ToArray();
    public static IEnumerable<object[]> BuiltMissions => Built.Select(n => new object[] { n });

    /// <summary>What each laid-out mission's threat is and how long it may take, as the second city's rules play it; a mission left out has none but the enemy fire.</summary>
    public static IEnumerable<object[]> Threats =>
    [
        [1, "the caller walks out of the market and down to the river", 95f],
        [2, "the man gets to the boilers' valve", 70f],
        [5, "the pickpocket gets over the bridge", 90f],
        [6, "a patrolman gets to the barrier", 70f],
        [7, "a sniper reaches his corner of the terrace", 40f],
        [9, "the agent slips away along the south quay", 85f],
        [13, "the time runs out on the hostage", 55f],
        [14, "an intruder gets to the boiler house's door", 60f],
        [15, "an abductor gets to the helicopter on the bridge", 60f],
        [16, "Pablo gets to his stall", 50f],
        [19, "the drug lord gets to the deal", 60f],
        [20, "Sergio Krug gets to his car", 75f],
        [24, "Sean Morgan gets to the fountain and detonates", 62f],
        [25, "a guard gets to the clock tower's door and rings the bell", 50f],
        [26, "an abductor gets to the corner where the hostage turned", 95f],
        [27, "a bomber reaches his spot", 50f],
        [28, "a gunman gets to his spot", 45f],
        [29, "the bomber gets to the boiler house's door", 80f],
        [30, "the helicopter escapes with the boss", 70f],
    ];

    /// <summary>
    /// The second city's count of targets by mission number (its helicopter counts as one where it has one);
    /// a mission whose count the rifle leaves unchanged has one target.
    /// </summary>
    private static int AimTargets(int n) => n switch
    {
        6 or 10 or 23 => 4,
        3 or 8 or 13 or 15 or 28 or 29 => 3,
        7 or 12 or 14 or 18 or 19 or 21 or 22 or 25 or 26 or 27 => 2,
        30 => 6,
        _ => 1,
    };

    [Fact]
    public void ThirtyMissionsInOrderEachOnARoofWithAnIntroAndTheFirstLaidOut()
    {
        Assert.Equal(30, Layouts.Count);
        for (var i = 0; i < Layouts.Count; i++)
        {
            var l = Layouts[i];
            Assert.Equal(i + 1, l.Number);
            Assert.True(l.Start.Position.Y > 10f, $"mission {l.Number}: the start is not on a roof");
            Assert.True(l.Intro.Points.Count >= 2 && l.Intro.FlightSeconds > 0f && l.Intro.ClosingSeconds > 0f, $"mission {l.Number}: no intro flight");
        }
        // the first run lands in mission 1: it must be playable
        Assert.Contains(1, Built);
        // a mission without a listed threat is one whose city-2 rule never fails it: its people stand, or take position and shoot, or raise the alert; the bomb walker waits at his bomb, which only a shot sets off
        Assert.All(Built.Where(n => !Threats.Any(r => (int)r[0] == n)), n => Assert.Contains(CharacterRules.For(2, n), new[] { MovementRule.None, MovementRule.Position, MovementRule.RunnerPosition, MovementRule.Alarm, MovementRule.BombWalkerC }));
        output.WriteLine($"laid out: {string.Join(", ", Built)}");
    }

    [Theory]
    [MemberData(nameof(BuiltMissions))]
    public void EachLayoutHasTheCitysTargetsAndGivesItsRulesWhatTheyNeed(int n)
    {
        var l = Layouts[n - 1];
        var targets = l.Targets.Count() + (l.Helicopter is { Target: true } ? 1 : 0);
        Assert.True(targets == AimTargets(n), $"mission {n} lays out {targets} targets; the second city counts {AimTargets(n)}");
        var fields = ObjectiveWiring.TargetFields(typeof(MissionCompletionScript), n);
        Assert.True(fields.Count == l.Targets.Count(), $"mission {n} lays out {l.Targets.Count()} targets; the rule component has {fields.Count} fields for it");
        Assert.Equal(l.Characters.Count, l.Characters.Select(c => c.Name).Distinct().Count());

        var rule = CharacterRules.For(2, n);
        foreach (var c in l.Characters)
        {
            Assert.True(c.Class is 1 or 2, $"{c.Name}: class {c.Class} does nothing");
            if (rule == MovementRule.None) continue;
            Assert.True(c.Destination is not null, $"mission {n} ({rule}): {c.Name} has no destination, so his rule never runs");
            Assert.True(c.Path.Any(p => Vector3.Distance(p, c.Destination!.Value) < 0.01f), $"mission {n}: {c.Name}'s destination is off his path");
        }
        foreach (var p in l.Characters.SelectMany(c => c.Path).Concat(l.Pedestrians.SelectMany(p => p.Path)))
            Assert.True(MathF.Abs(p.X) <= City2Plan.PavedHalfSize && p.Z >= -City2Plan.PavedHalfSize && (p.Z <= City2Plan.NorthQuay || MathF.Abs(p.X) < City2Plan.BridgeWidth / 2f || p.Z >= City2Plan.SouthQuay),
                $"mission {n}: {p} is off the town or in the river");
        foreach (var p in l.Pedestrians.Where(p => p.Destination is not null))
            Assert.True(p.Path.Any(q => Vector3.Distance(q, p.Destination!.Value) < 0.01f), $"mission {n}: pedestrian {p.Name}'s destination is off his path");

        // the time-out rules read the mission timer; the bomb walkers look their bomb up by its tag
        var timed = rule is MovementRule.PositionThenTimeOut or MovementRule.TimeOut or MovementRule.AlarmThenTimeOut;
        Assert.True(timed == l.Timer, $"mission {n} ({rule}): {(timed ? "no mission timer for its rule" : "a timer its rule never reads")}");
        Assert.True((rule == MovementRule.BombWalkerC) == l.Bomb is not null, $"mission {n} ({rule}): {(l.Bomb is null ? "no bomb tagged \"wtf\"" : "a bomb no rule walks to")}");
    }

    [Fact]
    public void InTheBuiltSceneTheRuleComponentHasEveryTargetWithWhatHisBehaviourLooksFor()
    {
        foreach (var n in Built)
        {
            using var host = MissionHost.City2(n);
            var g = host.Get<General>(MissionWorld.ManagerName);
            var rules = host.Rules();
            var root = g.levels[n - 1]!;
            Assert.True(root.ActiveSelf, $"mission {n}: its content is not switched on");
            foreach (var f in ObjectiveWiring.TargetFields(rules.GetType(), n))
            {
                var t = f.GetValue(rules) as CharacterGenericHandler;
                Assert.True(t is not null, $"mission {n}: {f.Name} is not wired");
                Assert.True(t!.Transform.IsChildOf(root.Transform), $"mission {n}: {f.Name} ({t.GameObject.Name}) is not in its root");
                Assert.Equal(Layouts[n - 1].Character(t.GameObject.Name).Destination is not null, t.destination is not null);
                Assert.Same(t.GameObject.Get<Engine.Animation.ClipPlayer>(), t.thisAnimation);
                Assert.NotNull(t.ragDollDie);
                Assert.NotNull(t.mainCapsule);
                Assert.NotEmpty(t.bodies);
                Assert.NotNull(t.thisArrowManager);
                Assert.Equal(t.characterClass == 2, t.muzzleFlash is not null);
            }
            // in the second city the helicopter is a target: wired, and with somewhere to escape to
            if (Layouts[n - 1].Helicopter is not null)
            {
                Assert.True(ObjectiveWiring.HelicopterField(rules.GetType(), n)?.GetValue(rules) is helicopter, $"mission {n}: the rule's helicopter is not wired");
                Assert.Same(ObjectiveWiring.HelicopterField(rules.GetType(), n)!.GetValue(rules) is helicopter h ? h.GameObject : null,
                    root.GetInChildren<starthelicopter>(true)!.hp);
                Assert.True(MissionSteps.Tagged(root, "helicopterDestination") is not null, $"mission {n}: the helicopter has no escape point");
            }
            // the player stands on the mission's start point
            var start = Layouts[n - 1].Start.Position;
            Assert.True(Vector3.Distance(g.player!.Transform.Position, start) < 0.01f, $"mission {n}: the player is at {g.player.Transform.Position}, not {start}");
        }
    }

    [Fact]
    public void ThePlayerSeesEveryTargetAtItsDestinationAndTheIntroFliesClear()
    {
        using var host = MissionHost.City2(1);
        var physics = host.Runtime.Physics;
        var failures = new List<string>();
        foreach (var l in Layouts)
        {
            var eye = l.Start.Position;
            bool Sees(Vector3 p) => !physics.Linecast(eye, p + new Vector3(0f, 1.2f, 0f));
            Assert.True(Sees(l.Start.LookAt), $"mission {l.Number}: the player's own view is blocked");
            foreach (var t in l.Targets)
            {
                if (t.Destination is { } dest && !Sees(dest)) failures.Add($"mission {l.Number}: {t.Name}'s destination is out of sight");
                if (t.Path.Count(Sees) * 2 < t.Path.Count) failures.Add($"mission {l.Number}: {t.Name} is out of sight for most of his way");
            }
            // a helicopter that is a target is one too: where it waits, it must be in the player's view
            if (l.Helicopter is { Target: true } h && !Sees(h.Position)) failures.Add($"mission {l.Number}: the helicopter is out of sight where it waits");
            var curve = new PathCurve();
            curve.Build(l.Intro.Points, false, 32);
            var flight = Enumerable.Range(0, 61).Select(i => curve.PointAt(curve.Length * i / 60f, false)).Append(l.Start.Position).ToList();
            for (var i = 0; i + 1 < flight.Count; i++)
                if (physics.Linecast(flight[i], flight[i + 1]) || physics.Linecast(flight[i + 1], flight[i]))
                    failures.Add($"mission {l.Number}: the intro flies through something between {flight[i]} and {flight[i + 1]}");
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    [Fact]
    public void NobodysWayRunsThroughAWallAStallOrTheFountain()
    {
        using var host = MissionHost.City2(1);
        var physics = host.Runtime.Physics;
        var town = host.Find(City2Environment.RootName).Transform;
        // the check sees what it must: a way straight across the fountain runs into it
        var (mc, mr) = City2Plan.Find(OldTownBlock.Market);
        var fountain = City2Landmarks.Fountain(mc, mr) + new Vector3(0f, 0.5f, 0f);
        Assert.True(physics.Linecast(fountain - Vector3.UnitX * 6f, fountain + Vector3.UnitX * 6f, out var across) && across.GameObject!.Transform.IsChildOf(town));
        var failures = new List<string>();
        foreach (var l in Built.Select(n => Layouts[n - 1]))
        {
            var ways = l.Characters.Select(c => (c.Name, c.Path, Loop: false))
                .Concat(l.Pedestrians.Select(p => (p.Name, p.Path, Loop: false)))
                .Concat(l.Bystanders.Select(b => (b.Name, b.Path, b.Loop)));
            foreach (var (name, path, loop) in ways)
                for (var i = 0; i + 1 < path.Count + (loop ? 1 : 0); i++)
                {
                    // knee high: over the kerbs, into anything a man would walk into (the fountain's basin is 0.7 m)
                    var a = path[i] + new Vector3(0f, 0.5f, 0f);
                    var b = path[(i + 1) % path.Count] + new Vector3(0f, 0.5f, 0f);
                    if ((physics.Linecast(a, b, out var hit) && hit.GameObject!.Transform.IsChildOf(town))
                        || (physics.Linecast(b, a, out hit) && hit.GameObject!.Transform.IsChildOf(town)))
                        failures.Add($"mission {l.Number}: {name} walks through {hit.GameObject!.Name} between {path[i]} and {path[(i + 1) % path.Count]}");
                }
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    [Theory]
    [MemberData(nameof(BuiltMissions))]
    public void EveryTargetIsInSightOfTheStartForThreeSecondsBeforeItsThreatCanSucceed(int n)
    {
        using var host = MissionHost.City2(n);
        var watch = SightWatch.Watch(host, n, Threats, output);
        Assert.True(watch.Failures.Count == 0, string.Join("; ", watch.Failures));
        // the threat itself is what ended the watch, not the time running out
        if (Threats.Any(r => (int)r[0] == n)) Assert.True(General.fail, $"mission {n}: its threat did not succeed within the time listed");
    }

    [Theory]
    [InlineData(4)]
    [InlineData(25)]
    [InlineData(29)]
    public void AMissionBriefsFromTheCatalogueAndCanBeLeftForTheMenu(int n)
    {
        using var host = MissionHost.City2(n);
        host.RunUntil(() => host.CanClick("MissionStartButton"), 15f, "the briefing");
        Assert.Equal(Game.Campaign.MissionCatalogue.Get(n)!.Name, host.Find("MissionName").Get<Text>()!.text);
        host.Click("MissionStartButton");
        host.RunUntil(() => host.CanClick("PauseButton"), 5f, "play");
        host.Click("PauseButton");
        host.RunUntil(() => host.CanClick("PauseMenuButton"), 2f, "the pause screen");
        host.Click("PauseMenuButton");
        host.RunUntil(() => host.ActiveSceneIndex == 0, 5f, "the loader");
        Assert.Empty(host.Runtime.Errors);
    }
}
