/*
 * Checks the mission rules as plain functions, with no host, scene or clock. Each theory feeds a
 * static method such as RewardFigures.For, ExitPlan.For or EnemyFire.Decide one row of inputs and
 * compares the whole answer. With no shared state the rows can run in any order, and the class
 * needs no "Runtime" collection. A changed rule shows up here as one failing row, while the tests
 * with a running host show its effect in play.
 */
using Longshot.Game.MissionRules;

namespace Longshot.Tests.MissionRules;

/// <summary>The level manager's and the characters' decisions on plain inputs; the numbers are the rules' own.</summary>
public sealed class MissionDecisionTests
{
    /// <summary>
    /// Mission 30 with two head shots and the bonus pays 6000 + 2 × 500 = 7000. Without the bonus
    /// flag head shots pay nothing, as the row with three of them shows. Missions 0 and 31 lie
    /// outside the table and fall back to 700.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 1000, 0, 1000)]
    [InlineData(30, 2, true, 6000, 1000, 7000)]
    [InlineData(12, 3, false, 3000, 0, 3000)]
    [InlineData(0, 1, true, 700, 500, 1200)]
    [InlineData(31, 0, false, 700, 0, 700)]
    public void RewardsAreTheTableCashPlusFiveHundredAHeadShot(int mission, int heads, bool bonus, int cash, int extra, int total)
    {
        var f = RewardFigures.For(mission, heads, bonus);
        // Experience is 15 in all rows, whatever the mission or the head shots.
        Assert.Equal((cash, extra, total, 15), (f.Completion, f.Bonus, f.Total, f.Xp));
    }

    // scene numbers: 1 city 1, 2 menu, 3 city 2
    public static TheoryData<MissionExit, int, int, bool, ExitPlan> Exits => new()
    {
        { MissionExit.Next, 1, 1, true, new ExitPlan(1, NextMission: 2, SceneAfterMenu: 1) },
        { MissionExit.Next, 2, 7, true, new ExitPlan(1, NextMission: 2, SceneAfterMenu: 1) },
        { MissionExit.Next, 1, 7, false, new ExitPlan(1, NextMission: 8, SceneAfterMenu: 1) },
        { MissionExit.Next, 1, 30, false, new ExitPlan(1, SecondCityFromStart: true, SceneAfterMenu: 2) },
        { MissionExit.Next, 2, 7, false, new ExitPlan(2, NextMission: 8, SceneAfterMenu: 3) },
        { MissionExit.Next, 2, 30, false, new ExitPlan(2, ShowsFinish: true, SceneAfterMenu: 2) },
        { MissionExit.Home, 1, 7, false, new ExitPlan(1, NextMission: 8, SceneAfterMenu: 1) },
        { MissionExit.Home, 1, 30, false, new ExitPlan(1, SecondCityFromStart: true, OpensSecondCity: true, SceneAfterMenu: 2) },
        { MissionExit.Home, 2, 7, false, new ExitPlan(2, NextMission: 8, SceneAfterMenu: 2) },
        { MissionExit.Home, 2, 30, false, new ExitPlan(2, ShowsFinish: true, SceneAfterMenu: 2) },
        { MissionExit.DoubledReward, 1, 7, false, new ExitPlan(1, NextMission: 8, SceneAfterMenu: 1) },
        { MissionExit.DoubledReward, 2, 30, false, new ExitPlan(2, SceneAfterMenu: 2) },
        { MissionExit.DoubledReward, 3, 7, false, new ExitPlan(3) },
    };

    /// <summary>
    /// The whole plan is compared, so a value left out of a row must keep its default. A first
    /// mission leads to mission 2 whatever number is passed in. After mission 30, city 1 leads into
    /// the second city and city 2 to the finish, except that a doubled reward does not show the
    /// finish. Going on in city 2 loads scene 3 after the menu, while going home stays at scene 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Exits))]
    public void EachWayOnMovesTheCampaignAsTheRulesSay(MissionExit exit, int city, int mission, bool first, ExitPlan expected)
        => Assert.Equal(expected, ExitPlan.For(exit, city, mission, first));

    /// <summary>
    /// The two nullable inputs are the state of mission 25's marked enemy and of mission 29's pair.
    /// There null keeps fire from opening and false lets it open. Fire starts only on an alert
    /// while not yet firing, so the row with both set yields None. Once the marked enemy of mission
    /// 25 is dead, city 1 answers LastHit and city 2 Stop.
    /// </summary>
    [Theory]
    [InlineData(1, 6, true, false, null, null, FireOrder.Start)]
    [InlineData(2, 6, true, true, null, null, FireOrder.None)]
    [InlineData(1, 6, false, false, null, null, FireOrder.None)]
    [InlineData(1, 2, true, false, null, null, FireOrder.None)]
    [InlineData(1, 25, false, true, true, null, FireOrder.LastHit)]
    [InlineData(2, 25, false, true, true, null, FireOrder.Stop)]
    [InlineData(2, 25, true, false, false, null, FireOrder.Start)]
    [InlineData(1, 25, true, false, null, null, FireOrder.None)]
    [InlineData(3, 29, false, true, null, true, FireOrder.Stop)]
    [InlineData(1, 29, true, false, null, false, FireOrder.Start)]
    [InlineData(1, 29, true, false, null, null, FireOrder.None)]
    [InlineData(3, 6, true, false, null, null, FireOrder.None)]
    [InlineData(2, 1, true, false, null, null, FireOrder.None)]
    public void TheAlertOpensFireAndTheMarkedEnemiesEndIt(int city, int mission, bool alert, bool firing, bool? markedDead, bool? pairDead, FireOrder order)
        => Assert.Equal(order, EnemyFire.Decide(city, mission, alert, firing, markedDead, pairDead));

    /// <summary>
    /// Either key at 3 is enough, whichever city is played: (1, 3) and (3, 9) both give 5, while
    /// (4, 1) gives the full 10.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 10f)]
    [InlineData(1, 3, 5f)]
    [InlineData(3, 9, 5f)]
    public void HitsAreLightWhileEitherCityHoldsMissionThree(int city1Mission, int city2Mission, float damage)
        => Assert.Equal(damage, EnemyFire.HitDamage(city1Mission, city2Mission));

    /// <summary>
    /// The city picks which mission number counts. City 1 goes by the first, so 1 gives talking and
    /// 2 leaves the state alone. City 2 goes by the second, so 15 gives idle, while a 15 in the
    /// first place is ignored and the character runs.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 9, "walking", "talking")]
    [InlineData(1, 2, 9, "walking", "walking")]
    [InlineData(2, 1, 15, "walking", "idle")]
    [InlineData(2, 15, 4, "walking", "running")]
    [InlineData(0, 15, 4, "work", "idle")]
    public void PlainCharactersOnTheAlert(int city, int city1Mission, int city2Mission, string before, string after)
        => Assert.Equal(after, AlertStates.Plain(city, city1Mission, city2Mission, before));

    /// <summary>
    /// A runner needs a destination to run and shoots without one. A stopper shoots even with a
    /// destination, and a rifleman with no role keeps his state.
    /// </summary>
    [Theory]
    [InlineData(true, "runner", "walking", "running")]
    [InlineData(true, "stopper", "walking", "shoot")]
    [InlineData(false, "runner", "walking", "shoot")]
    [InlineData(true, "", "walking", "walking")]
    public void RiflemenOnTheAlert(bool hasDestination, string soldier, string before, string after)
        => Assert.Equal(after, AlertStates.Rifleman(hasDestination, soldier, before));
}
