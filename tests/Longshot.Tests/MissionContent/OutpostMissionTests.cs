using System.Numerics;
using Longshot.Engine.Navigation;
using Longshot.Game.Content;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.MissionContent;

/// <summary>
/// The outpost missions and the roadblock agent played headless: how the ones without a threat of their
/// own are lost, the informant, the alarm guards and the agent's timer.
/// </summary>
[Collection("Runtime")]
public sealed class OutpostMissionTests
{
    /// <summary>
    /// Missions whose rule never sets the failure flag: the riflemen only take position (18, 22, 23) or raise
    /// the alarm themselves (21). They are lost to the enemy fire once the alarm is up: ten hits of 10.
    /// </summary>
    public static IEnumerable<object[]> LostToFire =>
    [
        [18, "the guards take their posts and aim; a missed shot brings their fire", false],
        [21, "the post is alerted from the start and fires at once", true],
        [22, "the captors stand over the informant; a missed shot brings their fire", false],
        [23, "two of the last guards take their spots; a missed shot brings their fire", false],
    ];

    [Theory]
    [MemberData(nameof(LostToFire))]
    public void WithoutAThreatOfItsOwnTheMissionIsLostToTheEnemyFire(int n, string story, bool alertedFromTheStart)
    {
        using var host = MissionHost.City1(n);
        var g = host.StartMission();
        Assert.Equal(alertedFromTheStart, Player_Controller.chaosNow);
        if (!alertedFromTheStart)
        {
            // every walker reaches his spot and takes aim; the quiet costs nothing
            var walkers = host.Targets(n).Where(t => t.thisMover is { } m && m.Enabled).ToList();
            Assert.NotEmpty(walkers);
            host.RunUntil(() => walkers.All(t => t.releventState == "shoot"), 40f, $"mission {n}: {story}");
            Assert.Equal(100f, g.health);
            Assert.False(General.fail);
            Player_Controller.chaosNow = true;
        }
        host.RunUntil(() => g.failedUi!.ActiveSelf, 50f, $"mission {n}: the failure panel after the tenth hit");
        Assert.True(g.health <= 0f);
        Assert.False(General.fail, $"mission {n}: {story}, yet something set the failure flag");
        Assert.False(General.complete);
    }

    [Fact]
    public void TheInformantRunsOutThroughTheGateOnTheAlarmAndShootingHimLosesMission22()
    {
        // at their posts neither captor stands in the line of a shot at the other man or the informant's
        var layout = City1Missions.All(City1Anchors.Default)[21];
        var eye = layout.Start.Position;
        var people = layout.Targets.Select(t => t.Destination!.Value).Append(layout.Pedestrians.Single().Path[0]).ToList();
        foreach (var aim in people)
            foreach (var other in people.Where(p => p != aim))
                Assert.True(DistanceToLine(other, eye, aim + new Vector3(0f, 1.2f, 0f)) > 1f, $"{other} stands in the shot at {aim}");

        using (var host = MissionHost.City1(22))
        {
            host.StartMission();
            var informant = host.Get<DoNotKillCafcs>("Informant");
            host.RunSeconds(5f);
            Assert.Equal("hostage", informant.currentState);
            Player_Controller.chaosNow = true;
            host.RunUntil(() => !informant.GameObject.ActiveSelf, 35f, "the informant reaching the street");
            Assert.False(General.fail);
            foreach (var t in host.Targets(22)) host.Kill(t);
            host.RunFrames(5);
            Assert.True(General.complete);
        }
        using (var host = MissionHost.City1(22))
        {
            host.StartMission();
            host.Get<DoNotKillCafcs>("Informant").dead = true;
            host.RunFrames(2);
            Assert.True(General.fail);
            foreach (var t in host.Targets(22)) host.Kill(t);
            host.RunFrames(5);
            Assert.False(General.complete);
        }
    }

    [Fact]
    public void InMission25TheMarkedGuardsDeathStopsTheFireButTheOtherStillRaisesTheAlarm()
    {
        using var host = MissionHost.City1(25);
        var g = host.StartMission();
        var targets = host.Targets(25);
        Assert.Same(targets[0], g.m25);
        // they sound the alarm as they run, so the fire is on from the start of play
        Assert.True(Player_Controller.chaosNow);
        Assert.True(g.damage);
        host.Kill(targets[0]);
        Assert.True(General.damageOff);
        var health = g.health;
        host.RunUntil(() => General.fail, 25f, "the second guard at the alarm");
        Assert.True(targets[1].distance <= CharacterRules.AlarmPostWithin);
        // at most the hit already on its way lands
        Assert.True(g.health >= health - GeneralRules.HitDamage);
        Assert.False(General.complete);
    }

    [Fact]
    public void TheMarkedEnemiesAreHandedToTheLevelManagerInTheirLayoutOrderForMissions25And29Only()
    {
        using var host = MissionHost.City1(25);
        var g = host.Get<General>(MissionWorld.ManagerName);
        var root = host.Find("Mission25");
        var layout = City1Missions.All(City1Anchors.Default)[24];
        var guards = layout.Characters.Select(c => root.Transform.Find(c.Name)!.GameObject.Get<CharacterGenericHandler>()).ToList();
        Assert.Same(guards[0], g.m25);

        // the same people marked in a pair mission fill its two fields in order; a mission without marks changes nothing
        var bothMarked = layout with { Number = GeneralRules.MarkedPairMission, Characters = layout.Characters.Select(c => c with { Marked = true }).ToList() };
        MarkedEnemyWiring.Wire(g, bothMarked, root);
        Assert.Same(guards[0], g.m29_1);
        Assert.Same(guards[1], g.m29_2);
        MarkedEnemyWiring.Wire(g, bothMarked with { Number = 18 }, root);
        Assert.Same(guards[0], g.m25);
        Assert.Same(guards[1], g.m29_2);
    }

    [Fact]
    public void TheAgentWorksAtTheRoadblockUntilTheTimeIsUpThenRaisesTheAlarmAndRuns()
    {
        using var host = MissionHost.City1(9);
        host.StartMission();
        var agent = host.Targets(9)[0];
        var at = agent.Transform.Position;
        // a missed shot does not move him: in this city only the first mission's caller answers the alarm
        Player_Controller.chaosNow = true;
        host.RunSeconds(40f);
        Assert.Equal("work", agent.releventState);
        Assert.True(Vector3.Distance(at, agent.Transform.Position) < 0.01f);
        Player_Controller.chaosNow = false;
        host.RunUntil(() => Mission4.oneTime, 15f, "the mission's time running out");
        host.RunFrames(2);
        Assert.True(Player_Controller.chaosNow);
        Assert.Equal("running", agent.releventState);
        Assert.False(General.fail);
    }

    /// <summary>How far a man standing at <paramref name="p"/> (his middle 1 m up) is from the shot from a to b.</summary>
    private static float DistanceToLine(Vector3 p, Vector3 a, Vector3 b)
    {
        var body = p + new Vector3(0f, 1f, 0f);
        var d = b - a;
        var t = Math.Clamp(Vector3.Dot(body - a, d) / d.LengthSquared(), 0f, 1f);
        return Vector3.Distance(body, a + d * t);
    }

    public static readonly int[] Outposts = [9, 17, 18, 21, 22, 23, 25];

    /// <summary>The middle of the humanoid's skull above his feet.</summary>
    private const float HeadHeight = HumanoidProportions.HipHeight + HumanoidProportions.SpineAbovePelvis
        + HumanoidProportions.NeckAboveSpine + HumanoidProportions.SkullHeight;

    /// <summary>
    /// Over the built district, metre by metre along the way each target actually walks (the mover's curve,
    /// not only its points): in sight for most of it, and all through the last stretch before he is near
    /// enough his destination for its rule to fire, the 3 s he would need for it at a run; his head in view there.
    /// </summary>
    [Fact]
    public void EveryTargetIsInSightAlongHisWayAndHisLastThreeSecondsWithHisHeadInViewAtHisGoal()
    {
        using var host = WholeGame.Start(scene: SceneTable.City1);
        host.RunFrames(2);
        var physics = host.Runtime.Physics;
        var failures = new List<string>();
        foreach (var n in Outposts)
        {
            var l = City1Missions.All(City1Anchors.Default)[n - 1];
            var eye = l.Start.Position;
            bool Sees(Vector3 p) => !physics.Linecast(eye, p + new Vector3(0f, 1.2f, 0f)) && Vector3.Distance(eye, p) <= 400f;
            var within = CharacterRules.For(1, n) == MovementRule.AlarmPost ? CharacterRules.AlarmPostWithin : CharacterRules.PositionWithin;
            var lastStretch = 3f * CharacterRules.RunSpeed;
            foreach (var t in l.Targets)
            {
                var curve = new PathCurve();
                curve.Build(t.Path, false, 16);
                var end = MathF.Max(0f, curve.Length - within);
                var seen = 0;
                var steps = (int)MathF.Ceiling(end) + 1;
                for (var i = 0; i < steps; i++)
                {
                    var d = MathF.Min(end, i);
                    var visible = Sees(curve.PointAt(d, false));
                    if (visible) seen++;
                    else if (d >= end - lastStretch) failures.Add($"mission {n}: {t.Name} is out of sight {end - d:0.0} m before his goal");
                }
                if (seen * 2 < steps) failures.Add($"mission {n}: {t.Name} is in sight on {seen} of {steps} metres");
                // where he ends up, a head shot is on
                var goal = curve.PointAt(end, false);
                if (physics.Linecast(eye, goal + new Vector3(0f, HeadHeight, 0f))) failures.Add($"mission {n}: {t.Name}'s head is hidden at his goal");
            }
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    [Fact]
    public void TheSniperStandsOnTheWatchtowerFloorAndShootsOnTheAlarm()
    {
        var layout = City1Missions.All(City1Anchors.Default)[16];
        var sniper = Assert.Single(layout.Characters);
        Assert.Equal(City1Checkpoints.WatchtowerFloor, sniper.Position.Y, 3);

        using var host = MissionHost.City1(17);
        var g = host.StartMission();
        var target = host.Targets(17)[0];
        Assert.Equal("idle", target.releventState);
        Player_Controller.chaosNow = true;
        host.RunFrames(2);
        Assert.Equal("shoot", target.releventState);
        Assert.True(g.damage);
    }
}
