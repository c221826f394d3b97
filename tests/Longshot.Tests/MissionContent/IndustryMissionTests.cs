/*
 * Plays missions of the first city headless and checks what their people do after the alarm, when
 * the time runs out or when a bomb is shot, and which of these lose the mission. The tests that
 * play a mission build a host for its number, call StartMission, then step the game and read the
 * outcome. The alarm, the elapsed clock and the outcome are static fields shared across the
 * process, and the one test collection keeps these tests from running side by side. The last test
 * plays no mission: it samples the laid-out paths against the built scene's ground.
 */
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Navigation;
using Longshot.Game.Content;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Missions;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.MissionContent;

/// <summary>The missions round the works: how their people react to the alarm and the clock, and how else they are lost.</summary>
[Collection("Runtime")]
public sealed class IndustryMissionTests
{
    /// <summary>Built missions whose movement rule never fails them, and how they are lost instead.</summary>
    public static IEnumerable<object[]> NoThreat =>
    [
        [10, "when the time runs out the riggers only turn and shoot; their fire after the alarm is what brings the player down"],
    ];

    /// <summary>
    /// The two causes are kept apart: the clock runs out first with no alarm raised, and the alarm
    /// comes only after ten quiet seconds. A loss before that point would therefore be the clock's
    /// doing.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoThreat))]
    public void MissionsWithoutAThreatAreLostOnlyToTheFireAfterTheAlarm(int n, string how)
    {
        using var host = MissionHost.City1(n);
        var g = host.StartMission();
        var targets = host.Targets(n);
        // Taken before the clock runs out, in the order of targets, so the same index pairs a man
        // with his starting place below.
        var stood = targets.Select(t => t.GameObject.Transform.Position).ToList();
        host.RunUntil(() => Mission4.oneTime, 55f, $"mission {n}: the time running out");
        host.RunFrames(2);
        Assert.All(targets, t => Assert.Equal(CharacterGenericHandler.StateShoot, t.releventState));
        // the clock alone neither loses it nor starts the fire, and nobody has left his place
        host.RunSeconds(10f);
        Assert.False(General.fail, $"mission {n}: {how}");
        Assert.Equal(100f, g.health);
        for (var i = 0; i < targets.Count; i++) Assert.True(Vector3.Distance(stood[i], targets[i].GameObject.Transform.Position) < 0.05f);

        Player_Controller.chaosNow = true;
        host.RunUntil(() => g.failedUi!.ActiveSelf, 50f, $"mission {n}: the failure panel after the fire ({how})");
        // Health at zero ties the failure panel to the enemy fire and not to a movement rule.
        Assert.True(g.health <= 0f);
    }

    /// <summary>
    /// Running out of time must not close off the win: the targets are killed only after the clock
    /// has ended, and the completion panel must still come up.
    /// </summary>
    [Fact]
    public void Mission10StillWinsAfterTheTimeRunsOut()
    {
        using var host = MissionHost.City1(10);
        var g = host.StartMission();
        host.RunUntil(() => Mission4.oneTime, 55f, "the time running out");
        foreach (var t in host.Targets(10)) host.Kill(t);
        host.RunUntil(() => g.completePanel!.ActiveSelf, 6f, "the completion panel");
        Assert.False(General.fail);
    }

    /// <summary>
    /// The second value is how many seconds to play on after the alarm, long enough that a sniper
    /// who kept walking would have reached his spot and failed the mission.
    /// </summary>
    [Theory]
    [InlineData(7, 30f)]
    [InlineData(12, 28f)]
    public void FiredOnTheSnipersStopWhereTheyAreAndShootAtThePlayer(int n, float pastTheirArrival)
    {
        using var host = MissionHost.City1(n);
        var g = host.StartMission();
        host.RunSeconds(3f);
        Player_Controller.chaosNow = true;
        host.RunFrames(2);
        var snipers = host.Targets(n);
        // Read two frames after the alarm, once they have had time to change state, so the step in
        // which they stop is not counted as movement.
        var stood = snipers.Select(s => s.GameObject.Transform.Position).ToList();
        Assert.All(snipers, s => Assert.Equal(CharacterGenericHandler.StateShoot, s.releventState));
        host.RunSeconds(pastTheirArrival);
        // they never walk on to their spots, so only the fire can end it
        Assert.False(General.fail, $"mission {n}: a sniper walked on to his spot after the alarm");
        for (var i = 0; i < snipers.Count; i++) Assert.True(Vector3.Distance(stood[i], snipers[i].GameObject.Transform.Position) < 0.05f);
        Assert.True(g.damage);
        Assert.True(g.health < 100f);
    }

    [Fact]
    public void Mission14sMenRunForTheDoorsOnTheAlarmAndHaltThere()
    {
        using var host = MissionHost.City1(14);
        var g = host.StartMission();
        // walking, the first is at his door after about 39 s; running he is there well before
        Player_Controller.chaosNow = true;
        // Keeps the fire from bringing the player down first, so that the failure awaited below
        // comes from a man at the door.
        General.damageOff = true;
        host.RunFrames(2);
        var men = host.Targets(14);
        Assert.All(men, m => Assert.Equal(CharacterGenericHandler.StateRunning, m.releventState));
        // The limit lies under the 39 s a walking man needs, so the wait succeeds only if they
        // really run.
        host.RunUntil(() => General.fail, 30f, "a running man at the factory door");
        Assert.Contains(men, m => m.distance <= CharacterRules.HaltWithin);
        Assert.True(g.health > 0f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void InMission27EitherBomberAloneStillSetsHisBombOff(int killed)
    {
        using var host = MissionHost.City1(27);
        host.StartMission();
        var bombers = host.Targets(27);
        host.Kill(bombers[killed]);
        // With two bombers, 1 - killed picks the survivor: 0 gives 1, and 1 gives 0.
        var other = bombers[1 - killed];
        host.RunUntil(() => General.fail, 50f, $"{other.GameObject.Name} at his spot");
        Assert.True(other.distance <= CharacterRules.Near2Within);
        // Now both bombers are dead, but the mission has already failed, and the late kill must
        // not complete it.
        Kill(host, other);
        Assert.False(General.complete);
    }

    [Fact]
    public void Mission11sBomberWorksAtTheTanksThenRunsForTheBomb()
    {
        using var host = MissionHost.City1(11);
        host.StartMission();
        var bomber = host.Targets(11)[0];
        host.RunUntil(() => bomber.releventState == CharacterGenericHandler.StateWork, 35f, "the bomber at work");
        var at = bomber.GameObject.Transform.Position;
        // With the 3 s limit below, this brackets the signal: he must still be in place 8 s after
        // starting work and running before 11 s.
        host.RunSeconds(8f);
        Assert.True(Vector3.Distance(at, bomber.GameObject.Transform.Position) < 0.05f, "he left his work early");
        Assert.False(General.fail);
        // the escape signal, ten seconds after he got there
        host.RunUntil(() => bomber.releventState == CharacterGenericHandler.StateRunning, 3f, "the run for the bomb");
        host.RunUntil(() => General.fail, 25f, "the bomber at his bomb");
        Assert.True(bomber.distance <= CharacterRules.BombWalkerWithin);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(29)]
    public void ShootingTheBombLosesTheMissionAndTakesTheBomberWithIt(int n)
    {
        using var host = MissionHost.City1(n);
        host.StartMission();
        host.RunSeconds(2f);
        host.Runtime.FindObjectOfType<Mission4>()!.Blast();
        host.RunSeconds(1.2f);
        Assert.True(General.fail);
        // The bomber is the first target in both missions.
        Assert.True(host.Targets(n)[0].dead);
        Assert.Null(host.TryFind("Crate1"));
        foreach (var t in host.Targets(n).Where(t => !t.dead)) Kill(host, t);
        Assert.False(General.complete);
    }

    [Fact]
    public void Mission29sFireStopsOnceBothSnipersAreDownThoughTheBomberLives()
    {
        using var host = MissionHost.City1(29);
        var g = host.StartMission();
        var targets = host.Targets(29);
        // Ties the list order to the two snipers General holds, so the kills by index below hit
        // the right men.
        Assert.Same(targets[1], g.m29_1);
        Assert.Same(targets[2], g.m29_2);
        Player_Controller.chaosNow = true;
        host.RunSeconds(6.2f);
        Assert.True(g.damage);
        Assert.True(g.health < 100f);
        Kill(host, targets[1]);
        host.RunSeconds(4.5f);
        var afterOne = g.health;
        Assert.True(afterOne < 100f - 10f, "one sniper still up keeps the fire on");
        Kill(host, targets[2]);
        // Read after the frames Kill runs, so the exact comparison ten seconds later covers only
        // the time with both snipers down.
        var afterBoth = g.health;
        host.RunSeconds(10f);
        Assert.Equal(afterBoth, g.health);
        Assert.False(targets[0].dead);
        Assert.False(General.complete);
    }

    [Fact]
    public void TheSnipersOfTheRoofsAndTheBoilerDeckWalkOnSolidGroundAllTheirWay()
    {
        using var host = WholeGame.Start(scene: SceneTable.City1);
        host.RunFrames(2);
        var physics = host.Runtime.Physics;
        var layouts = City1Missions.All(City1Anchors.Default);
        foreach (var n in new[] { 7, 12 })
            foreach (var t in layouts[n - 1].Targets)
            {
                var curve = new PathCurve();
                curve.Build(t.Path, false, 32);
                // Takes 41 points at equal distances, both ends included; on a 20 m path that is
                // one every half metre.
                for (var i = 0; i <= 40; i++)
                {
                    var p = curve.PointAt(curve.Length * i / 40f, false);
                    // The ray starts 1 m above the path and reaches 0.5 m below it, so a gap or a
                    // deeper drop counts as stepping off. The next check narrows the height to 5
                    // cm.
                    Assert.True(physics.Raycast(p + Vector3.UnitY, -Vector3.UnitY, out var hit, 1.5f), $"mission {n}: {t.Name} steps off at {p}");
                    Assert.True(MathF.Abs(hit.Point.Y - p.Y) < 0.05f, $"mission {n}: {t.Name} walks at {p.Y} over ground at {hit.Point.Y}");
                }
            }
        // The list counts from zero, so index 11 is mission 12.
        Assert.Equal(City1BoilerDeck.Top, layouts[11].Targets.First().Position.Y);
    }

    /// <summary>
    /// Runs three frames after the kill so the mission's rules can take in the death before the
    /// caller checks the outcome.
    /// </summary>
    private static void Kill(HeadlessHost host, CharacterGenericHandler target)
    {
        host.Kill(target);
        host.RunFrames(3);
    }
}
