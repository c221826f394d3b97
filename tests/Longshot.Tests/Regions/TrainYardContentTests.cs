/*
 * Checks the train-yard level table and measures, by playing levels headless, how long each target
 * can be seen from the camera before the threat lands. WatchSight starts a level, steps it frame
 * by frame until the static General.fail is set, and asks InSight about each target on each frame.
 * One test runs it over the laid-out levels and expects no failures, while another puts a wall in
 * the way to show that the measure can fail. The remaining test reads the layouts alone, without a
 * host.
 */
using System.Globalization;
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Environments.TrainYard;
using Longshot.Game.Content.Missions;
using Longshot.Game.MissionRules;
using static Longshot.Tests.Fixtures.RegionHost;

namespace Longshot.Tests.Regions;

/// <summary>The train-yard layouts: each level's table row and rule, and every target in sight of the tower for 3 s before its threat lands.</summary>
[Collection("Runtime")]
public sealed class TrainYardContentTests
{
    /// <summary>
    /// Summed over the whole run, so several short glimpses count as much as one long one. The
    /// table check builds on it too: a threat must take longer than 3 + 5 = 8 s.
    /// </summary>
    private const float SightSeconds = 3f;
    private const float SightRange = 400f;

    [Theory]
    [MemberData(nameof(TrainYardScenarioTests.LaidOut), MemberType = typeof(TrainYardScenarioTests))]
    public void EveryTargetIsInSightOfTheTowerForThreeSecondsBeforeItsThreat(int level)
    {
        using var host = AtLevel(level);
        var (seen, failures) = WatchSight(host, level);
        Assert.True(failures.Count == 0, string.Join("; ", failures) + $" (seen {string.Join(", ", seen)})");
    }

    [Fact]
    public void ATargetBehindAWallFailsTheSightCheck()
    {
        using var host = AtLevel(1);
        var sniper = TrainYardLevels.Get(1)!.Targets.Single().Position;
        var eye = TrainYardLevels.Get(1)!.Start.Position;
        // The wall stands 80% of the way from eye to sniper, turned along that line, and must
        // exist before WatchSight starts counting. It belongs to no character, so a line that
        // strikes it counts as blocked.
        var wall = host.Runtime.ActiveScene!.CreateObject("FixtureWall");
        wall.Transform.Position = Vector3.Lerp(eye, sniper, 0.8f);
        wall.Transform.Rotation = Game.Content.Scenes.City1.MissionIntroFlight.Look(eye, sniper);
        wall.Add<BoxCollider>(c => c.Size = new Vector3(20f, 20f, 0.5f));
        var (_, failures) = WatchSight(host, 1);
        // Assert.Single demands exactly one failure and returns it for the text match.
        Assert.Contains("RoofSniper is in sight for 0.0 s", Assert.Single(failures));
    }

    [Fact]
    public void EachLaidOutLevelHasItsRowTargetsAndAThreatThatLeavesTime()
    {
        foreach (var l in TrainYardLevels.All)
        {
            Assert.NotNull(RegionLevels.TrainYard.ElementAtOrDefault(l.Number - 1));
            Assert.NotEmpty(l.TargetNames);
            Assert.True(l.Threat.Seconds > SightSeconds + 5f, $"level {l.Number}'s threat leaves no time to aim");
            // A threat without a walker passes; otherwise its name must match a character or a
            // prop, and a level may have no prop list.
            Assert.True(l.Threat.Walker is null || l.Characters.Any(c => c.Name == l.Threat.Walker) || (l.Props ?? []).Any(p => p.Name == l.Threat.Walker),
                $"level {l.Number}'s walker is not in it");
            // the sniper kneels on the control tower's roof
            Assert.Equal(TrainYardPlan.SniperSpot.Y + MissionLayoutNumbers.EyeHeight, l.Start.Position.Y, 3);
        }
        Assert.Equal(TrainYardLevels.All.Count, TrainYardLevels.All.Select(l => l.Number).Distinct().Count());
    }

    /// <summary>Plays the level from the start of play, nobody shooting, until its threat lands, adding up the time each target's head or body is in sight.</summary>
    private static (float[] Seen, List<string> Failures) WatchSight(HeadlessHost host, int level)
    {
        var layout = TrainYardLevels.Get(level)!;
        host.Click("LevelBriefingStart");
        // Fixed as a list because seen, rigs and targets are matched by index below.
        var targets = layout.TargetNames.Select(n => Target(host, n)).ToList();
        // what a shot can strike: a man's head and body, a barrel, a drone
        var rigs = targets.Select(t => t.GameObject.GetAllInChildren<Collider>(includeInactive: false)
            .Where(c => c.GameObject.CompareTag("head") || c.GameObject.CompareTag("body")).ToList()).ToList();
        var physics = host.Runtime.Physics;
        var camera = host.Runtime.FindWithTag("MainCamera")!.Transform;
        var seen = new float[targets.Count];
        var watched = 0f;
        // The flag is read before the first frame, so it must be clear on entry or nothing is
        // counted. The extra second ends the loop even if the threat never lands.
        while (!General.fail && watched < layout.Threat.Seconds + 1f)
        {
            host.RunFrame();
            watched += HeadlessHost.FrameSeconds;
            for (var i = 0; i < targets.Count; i++)
                if (InSight(physics, camera.Position, targets[i], rigs[i])) seen[i] += HeadlessHost.FrameSeconds;
        }
        var failures = new List<string>();
        // The invariant culture keeps the decimal point in "0.0 s" whatever the machine's locale,
        // and the wall test matches on that text.
        for (var i = 0; i < targets.Count; i++)
            if (seen[i] < SightSeconds)
                failures.Add(string.Create(CultureInfo.InvariantCulture,
                    $"level {level}: {targets[i].GameObject.Name} is in sight for {seen[i]:0.0} s before {layout.Threat.Cause} after {watched:0.0} s"));
        return (seen, failures);
    }

    /// <summary>
    /// One line per collider, to the centre of its bounds: a part with only its edge showing counts
    /// as hidden, and one visible part is enough.
    /// </summary>
    private static bool InSight(PhysicsWorld physics, Vector3 eye, CharacterGenericHandler target, IReadOnlyList<Collider> struck)
    {
        if (!target.GameObject.ActiveInHierarchy) return false;
        foreach (var c in struck)
        {
            if (!c.Enabled || !c.GameObject.ActiveInHierarchy) continue;
            var at = c.Bounds.Center;
            if (Vector3.Distance(eye, at) > SightRange) continue;
            // A line that first strikes another part of the same character is still clear, so a
            // man's own arm does not hide his chest.
            if (!physics.Linecast(eye, at, out var hit) || hit.GameObject?.GetInParent<CharacterGenericHandler>() == target) return true;
        }
        return false;
    }
}
