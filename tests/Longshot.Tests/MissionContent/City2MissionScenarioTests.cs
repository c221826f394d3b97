using Longshot.Engine.Hosting;
using Longshot.Game.MissionRules;

namespace Longshot.Tests.MissionContent;

/// <summary>The laid-out missions of the second city played headless under its rules: won by killing their targets, lost by letting the threat through.</summary>
[Collection("Runtime")]
public sealed class City2MissionScenarioTests
{
    [Theory]
    [MemberData(nameof(City2MissionContentTests.BuiltMissions), MemberType = typeof(City2MissionContentTests))]
    public void KillingTheTargetsWinsTheMission(int n)
    {
        using var host = MissionHost.City2(n);
        var g = host.StartMission();
        Assert.Equal(n, g.missionNumber);
        foreach (var t in host.Targets(n))
        {
            Assert.False(General.complete, $"mission {n} complete before {t.GameObject.Name} was killed ({host.Where})");
            host.Kill(t);
        }
        // the second city's helicopter missions are won only with the helicopter shot down too
        if (Helicopter(host, n) is { } hp)
        {
            host.RunFrames(5);
            Assert.False(General.complete, $"mission {n} complete with its helicopter still up");
            var marker = hp.Get<TargetMarkerHud>();
            Assert.True(marker is { Enabled: true }, $"mission {n}'s helicopter is marked while it is up");
            hp.explose();
            Assert.False(marker!.Enabled, $"mission {n}'s helicopter marker goes out with the hit");
        }
        host.RunFrames(5);
        Assert.True(General.complete, $"mission {n}: fail {General.fail} ({host.Where})");
        host.RunUntil(() => g.completePanel!.ActiveSelf, 6f, $"the completion panel of mission {n}");
        Assert.False(General.fail, $"mission {n} failed on the way ({host.Where})");
        // the second city's unlock key, not the first's
        if (n < 30) Assert.Equal(1, host.Store.GetInt("level2mission" + (n + 1)));
        Assert.Equal(0, host.Store.GetInt("mission" + (n + 1)));
    }

    [Theory]
    [MemberData(nameof(City2MissionContentTests.Threats), MemberType = typeof(City2MissionContentTests))]
    public void LettingTheThreatThroughLosesTheMission(int n, string threat, float within)
    {
        using var host = MissionHost.City2(n);
        var g = host.StartMission();
        host.RunUntil(() => General.fail, within, $"mission {n}: {threat}");
        Assert.False(General.complete);
        Assert.True(g.health > 0f, $"mission {n}: the player fell before {threat}");
        // the rule fired at his goal: 4 m short of it at the alarm, 3 m at the barrier, 2 m for the near and halt rules, at it for the escape
        var rule = CharacterRules.For(2, n);
        var reach = rule == MovementRule.AlarmPost ? 4f : rule == MovementRule.Barrier ? 3f : rule is MovementRule.Near2 or MovementRule.Near2Stop or MovementRule.Halt or MovementRule.RifleHalt ? 2f : 1f;
        Assert.Contains(host.Targets(n), t => t.distance <= reach);
        host.RunUntil(() => g.failedUi!.ActiveSelf, 6f, $"the failure panel of mission {n}");
    }

    private static Game.MissionRules.SetPieces.helicopter? Helicopter(HeadlessHost host, int n)
        => Game.Content.Scenes.City1.ObjectiveWiring.HelicopterField(host.Rules().GetType(), n)?.GetValue(host.Rules()) as Game.MissionRules.SetPieces.helicopter;

    [Fact]
    public void TheAlertSendsTheCallerRunningAndBringsNoEnemyFireInMission1()
    {
        using var host = MissionHost.City2(1);
        var g = host.StartMission();
        var caller = host.Targets(1)[0];
        Game.Shot.Player_Controller.chaosNow = true;
        host.RunSeconds(8f);
        Assert.Equal("running", caller.releventState);
        // in the second city's first mission the alert never starts the enemy fire
        Assert.False(g.damage);
        Assert.Equal(100f, g.health);
    }

    /// <summary>In the second city the bomb walker never sets his bomb off himself: the mission is lost to a shot into the bomb.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(11)]
    public void ShootingTheBombBlowsItUpUnderItsCarrierAndLosesTheMission(int n)
    {
        using var host = MissionHost.City2(n);
        var g = host.StartMission();
        var carrier = host.Targets(n)[0];
        // he gets to his bomb and waits there: nothing he does fails the mission
        host.RunUntil(() => carrier.releventState == "work", 80f, $"mission {n}: the carrier at work");
        host.RunSeconds(20f);
        Assert.False(General.fail, $"mission {n} failed with the bomb untouched");
        g.levels[n - 1]!.GetInChildren<Mission4>(true)!.Blast();
        host.RunSeconds(3f);
        Assert.True(General.fail);
        Assert.True(carrier.dead, "the blast takes him with it");
        host.RunUntil(() => g.failedUi!.ActiveSelf, 6f, $"the failure panel of mission {n}");
        Assert.False(General.complete);
    }

    [Fact]
    public void HittingTheInformantLosesMission22EvenWithHisCaptorsDead()
    {
        using var host = MissionHost.City2(22);
        host.StartMission();
        host.RunSeconds(5f);
        Assert.False(General.fail, "the captors standing over him fail nothing by themselves");
        host.Get<DoNotKillCafcs>("Informant").dead = true;
        host.RunFrames(2);
        Assert.True(General.fail);
        foreach (var t in host.Targets(22)) host.Kill(t);
        host.RunFrames(2);
        Assert.False(General.complete);
    }
}
