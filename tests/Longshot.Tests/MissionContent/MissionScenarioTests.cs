/*
 * Plays the built missions of the first city in a headless host and checks how they end. Each test
 * opens a host for one mission and starts play. It then kills people, sets a flag or lets time run
 * until General.complete, General.fail or a panel shows the outcome. Those flags, like
 * Mission4.oneTime and Raycasting.headShot, are static, so two tests running at once would disturb
 * each other; the shared "Runtime" collection makes xUnit run them in turn. The flag and its panel
 * are waited for separately, since the panel opens later.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.MissionContent;

/// <summary>The built missions of the first city played headless: won by killing their targets, lost by letting the threat through.</summary>
[Collection("Runtime")]
public sealed class MissionScenarioTests
{
    [Theory]
    [MemberData(nameof(MissionContentTests.BuiltMissions), MemberType = typeof(MissionContentTests))]
    public void KillingTheTargetsWinsTheMission(int n)
    {
        using var host = MissionHost.City1(n);
        var g = host.StartMission();
        Assert.True(host.Find("Mission" + n).ActiveSelf);
        // The flag is checked before each kill, so a rule that is content with fewer deaths is
        // caught. With three targets it must still be false with none, one and two of them dead.
        foreach (var t in host.Targets(n))
        {
            Assert.False(General.complete, $"mission {n} complete before {t.GameObject.Name} was killed ({host.Where})");
            host.Kill(t);
        }
        // The rule sees the last death only as frames run, so the flag is read a few frames after
        // the kill and not at once.
        host.RunFrames(5);
        Assert.True(General.complete, $"mission {n}: fail {General.fail}, dead {string.Join(",", host.Targets(n).Select(t => t.GameObject.Name + ":" + t.dead + ":" + t.GameObject.ActiveInHierarchy))} ({host.Where})");
        host.RunUntil(() => g.completePanel!.ActiveSelf, 6f, $"the completion panel of mission {n}");
        // Checked after the wait for the panel, so a failure raised between the win and the panel
        // is caught too.
        Assert.False(General.fail, $"mission {n} failed on the way ({host.Where})");
        Assert.True(g.health > 0f);
        // each dropped as a ragdoll and was cleared away before the panel opened
        Assert.True(CharacterGenericHandler.ragDollActivated);
        Assert.All(host.Targets(n), t => Assert.False(t.GameObject.ActiveSelf, $"{t.GameObject.Name} still lies there"));
    }

    /// <summary>
    /// Each row holds the mission number, the threat as worded in the assertion messages, and the
    /// longest time in seconds the loss may take. The time is only an upper limit: an earlier loss
    /// passes as well. Missions 18, 21, 22 and 23 have no row because their rules never set the
    /// failure flag; OutpostMissionTests covers them.
    /// </summary>
    public static IEnumerable<object[]> Threats =>
    [
        [1, "the caller walks off the end of the street", 70f],
        [2, "the saboteur runs for it when the time is up", 95f],
        [3, "an armed man walks out of the neighbourhood", 75f],
        [4, "the bomber reaches the bomb", 60f],
        [5, "the pickpocket gets away", 70f],
        [6, "a patrol reaches the barrier", 70f],
        [7, "a sniper reaches his spot at the parapet", 35f],
        [8, "the time runs out", 55f],
        [9, "the agent slips away past the roadblock when the time is up", 75f],
        [11, "the bomber runs into his bomb", 60f],
        [12, "a sniper reaches the boiler deck's south rail", 35f],
        [13, "the time runs out on the hostage", 55f],
        [14, "an armed man reaches the factory door", 50f],
        [15, "an abductor gets to the edge of town", 72f],
        [16, "Pablo goes in at the depot's gate", 75f],
        [17, "the time runs out on the sniper's watch", 55f],
        [19, "the drug lord gets to the deal", 68f],
        [20, "Sergio Krug gets to his car", 62f],
        [24, "Sean Morgan gets to the corner and detonates", 66f],
        [25, "a guard reaches the alarm", 25f],
        [26, "the abductors catch up with the hostage", 46f],
        [27, "a bomber reaches his spot", 50f],
        [28, "a gunman gets to his spot", 50f],
        [29, "the bomber reaches the bomb", 45f],
        [30, "the helicopter escapes with the boss", 45f],
    ];

    [Theory]
    [MemberData(nameof(Threats))]
    public void LettingTheThreatThroughLosesTheMission(int n, string threat, float within)
    {
        using var host = MissionHost.City1(n);
        var g = host.StartMission();
        // in mission 8 the shooters' fire would bring the player down first; here the timer alone is watched
        if (n == 8) General.damageOff = true;
        host.RunUntil(() => General.fail, within, $"mission {n}: {threat}");
        Assert.False(General.complete);
        // Tells a loss to the threat from a loss to enemy fire: the player must still have health
        // when the flag goes up.
        Assert.True(g.health > 0f, $"mission {n}: the player fell before {threat}");
        // In these three missions the loss hangs on the clock, and Mission4.oneTime is the sign
        // that it ran out.
        if (n is 8 or 13 or 2) Assert.True(Mission4.oneTime);
        // the walkers' rules fired at their goal: the barrier at 3, the others at 1
        if (n is 1 or 2 or 4 or 5 or 6) Assert.Contains(host.Targets(n), t => t.distance <= (n == 6 ? 3f : 1f));
        if (n == 30) Assert.Contains(host.Log.Lines, l => l.Contains("why not !"));
        host.RunUntil(() => g.failedUi!.ActiveSelf, 6f, $"the failure panel of mission {n}");
    }

    /// <summary>
    /// The counterpart of the mission 8 row above, with damage left on. The player starts with 100
    /// health and each hit takes 10, so the tenth brings him to 0 and opens the failure panel.
    /// </summary>
    [Fact]
    public void InMission8TheShootersFireBringsThePlayerDownBeforeTheTimeRunsOut()
    {
        using var host = MissionHost.City1(8);
        var g = host.StartMission();
        // they raise the alarm from the first frame, so the fire is on from the start of play
        Assert.True(g.damage);
        host.RunUntil(() => g.failedUi!.ActiveSelf, 45f, "the failure panel after the tenth hit");
        Assert.True(g.health <= 0f);
        Assert.False(General.fail); // the player's death opens the panel without the flag
        // Still false, which proves that the clock had not run out when the player fell.
        Assert.False(Mission4.oneTime);
    }

    [Fact]
    public void ShootingTheBombOfMission4LosesItAndTheCarriersDeathNoLongerWins()
    {
        using var host = MissionHost.City1(4);
        host.StartMission();
        host.RunSeconds(2f);
        // Blast is called directly in place of a shot at the bomb, so the test covers what the
        // explosion leads to and not the aiming.
        host.Runtime.FindObjectOfType<Mission4>()!.Blast();
        host.RunSeconds(1.2f);
        Assert.True(General.fail);
        // The carrier dies in the blast, and his death alone would win the mission. With the
        // failure already set, complete has to stay false.
        Assert.True(host.Targets(4)[0].dead);
        Assert.False(General.complete);
        Assert.Null(host.TryFind("Crate1"));
    }

    [Fact]
    public void ShootingAPedestrianLosesMission1()
    {
        using var host = MissionHost.City1(1);
        host.StartMission();
        // Setting the flag by hand stands in for a hit on the walker; the rule picks it up in the
        // frames that follow.
        host.Get<DoNotKillCafcs>("Walker1").dead = true;
        host.RunFrames(2);
        Assert.True(General.fail);
        // The real target dies only after the loss, to show that a failed mission can't be turned
        // into a win.
        host.Kill(host.Targets(1)[0]);
        host.RunFrames(2);
        Assert.False(General.complete);
    }

    [Fact]
    public void Mission5KilledWithTwoHeadShotsCredits2700ByNext()
    {
        using var host = MissionHost.City1(5, more: s => s.SetInt("xplevel", 3));
        var g = host.StartMission();
        // The first of the two head shots comes from this flag, which needs a frame to be counted;
        // the second comes from the kill with head: true. Together they give a headShotCount of 2
        // and a bonus of 1000, which with the reward of 1700 makes 2700.
        Raycasting.headShot = true;
        host.RunFrame();
        host.Kill(host.Targets(5)[0], head: true);
        host.RunUntil(() => g.completePanel!.ActiveSelf, 6f, "the completion panel");
        Assert.Equal(2, g.headShotCount);
        Assert.Equal("1700", host.Get<Text>("MissionRewardValue").text);
        Assert.Equal("1000", host.Get<Text>("HeadShotBonusValue").text);
        Assert.Equal("2700", host.Get<Text>("TotalValue").text);
        Assert.Equal(1, host.Store.GetInt("mission6"));

        host.RunFrames(15);
        host.Click("NextButton");
        // The coins and the next mission are read only once the menu scene is active, so they must
        // have reached the store by the time Next has left the mission.
        host.RunUntil(() => host.ActiveSceneIndex == 2, 2f, "the main menu");
        Assert.Equal(2700, host.Store.GetInt("Coin"));
        Assert.Equal(6, host.Store.GetInt("currentmission"));
    }

    [Theory]
    [InlineData(5)] // on the road
    [InlineData(1)] // the caller on the pavement's edge or the road
    public void AShotManFallsOntoTheStreetAndLiesThere(int n)
    {
        // The district is built here because the ragdoll needs real ground to land on; without its
        // geometry there would be no street to catch him.
        using var host = MissionHost.City1(n, environment: true);
        host.StartMission();
        var target = host.Targets(n)[0];
        host.RunSeconds(1f);
        var pelvis = target.Transform.FindDeep(Game.Content.Prefabs.HumanoidBones.Pelvis)!;
        var standing = pelvis.Position.Y;
        host.Kill(target);
        host.RunSeconds(2f);
        // A body is switched off some time after death, so it must still be active for the pelvis
        // height to mean anything.
        Assert.True(target.GameObject.ActiveInHierarchy, "cleared away too soon to look at");
        var lying = pelvis.Position.Y;
        // The pelvis has to drop by more than 0.4 m and stay above -0.05 m. If it stood at 0.95 m,
        // it would have to end between -0.05 m and 0.55 m.
        Assert.True(lying < standing - 0.4f, $"still upright: pelvis at {lying:0.00} m, {standing:0.00} m standing");
        Assert.True(lying > -0.05f, $"sank into the ground: pelvis at {lying:0.00} m");
    }
}
