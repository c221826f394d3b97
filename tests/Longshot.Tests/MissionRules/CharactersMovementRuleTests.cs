/*
 * Checks what each campaign mission does as a character nears his destination. The table in Rules
 * gives a firing distance and the expected effects for a class 2 "guard"; Probe builds a world for
 * one row, runs a single frame and condenses what happened into Effect flags. The remaining tests
 * cover what the table cannot express: halting poses, the mission timer, the split by class and
 * soldier type, missing rules, and a walk in real time. Results are read from static flags shared
 * by the whole game, hence the "Runtime" collection, which keeps its tests from running in
 * parallel.
 */
using System.Numerics;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;
using static Longshot.Tests.Fixtures.StandInWorld;

namespace Longshot.Tests.MissionRules;

/// <summary>Every city's and mission's movement rule, probed just inside and just outside its distance.</summary>
[Collection("Runtime")]
public sealed class CharactersMovementRuleTests
{
    /// <summary>
    /// One rule can have several effects at once, so each has its own bit and they combine with |.
    /// For example, FailStop is 1 | 2 = 3.
    /// </summary>
    [Flags]
    public enum Effect { None = 0, Fail = 1, Stop = 2, Shoot = 4, Alarm = 8, Work = 16, Talk = 32 }

    /// <summary>
    /// The two commonest outcomes of arriving: the mission is lost and the mover halts, or the
    /// character halts and opens fire.
    /// </summary>
    private const Effect FailStop = Effect.Fail | Effect.Stop;
    private const Effect Position = Effect.Shoot | Effect.Stop;

    /// <summary>City, mission, the distance the rule fires within (null: it does not look at distance), and what happens inside and outside.</summary>
    public static TheoryData<int, int, float?, Effect, Effect> Rules() => new()
    {
        { 1, 1, 1f, FailStop, Effect.None },
        { 1, 2, 1f, Effect.Work | Effect.Stop, Effect.None },
        { 1, 3, 1f, FailStop, Effect.None },
        { 1, 4, 1f, Effect.Talk | Effect.Stop, Effect.None },
        { 1, 5, 1f, FailStop, Effect.None },
        { 1, 6, 3f, FailStop, Effect.None },
        { 1, 7, 1f, FailStop, Effect.None },
        { 1, 8, null, Effect.Alarm, Effect.Alarm },
        { 1, 9, null, Effect.None, Effect.None },   // waits for the mission timer
        { 1, 10, null, Effect.None, Effect.None },  // waits for the mission timer
        { 1, 11, 1f, Effect.Work | Effect.Stop, Effect.None },
        { 1, 12, 1f, FailStop, Effect.None },
        { 1, 13, 1f, Position, Effect.None },
        { 1, 14, 2f, FailStop, Effect.None },
        { 1, 15, 2f, Effect.Fail, Effect.None },
        { 1, 16, 1f, Effect.Fail, Effect.None },
        { 1, 17, null, Effect.None, Effect.None },  // only the timer fails it
        { 1, 18, 1f, Position, Effect.None },
        { 1, 19, 1f, Position, Effect.None },
        { 1, 20, 1f, FailStop, Effect.None },
        { 1, 21, null, Effect.Alarm, Effect.Alarm },
        { 1, 22, 1f, Position, Effect.None },
        { 1, 23, 1f, Effect.None, Effect.None },    // not a runner
        { 1, 24, 2f, FailStop, Effect.None },
        { 1, 25, 4f, FailStop | Effect.Alarm, Effect.Alarm },
        { 1, 26, 2f, FailStop, Effect.None },
        { 1, 27, 2f, Effect.Fail, Effect.None },
        { 1, 28, 2f, Effect.Fail, Effect.None },
        { 1, 29, 2f, Effect.Fail, Effect.None },
        { 1, 30, 1f, Position | Effect.Alarm, Effect.Alarm },
        { 2, 1, 1f, FailStop, Effect.None },
        { 2, 2, 1f, FailStop, Effect.None },
        { 2, 3, 1f, Position, Effect.None },
        { 2, 4, 1f, Effect.Work | Effect.Stop, Effect.None },
        { 2, 5, 1f, FailStop, Effect.None },
        { 2, 6, 3f, FailStop, Effect.None },
        { 2, 7, 1f, FailStop, Effect.None },
        { 2, 8, 1f, Position, Effect.None },
        { 2, 9, 1f, FailStop, Effect.None },
        { 2, 10, 1f, Position, Effect.None },
        { 2, 11, 1f, Effect.Work | Effect.Stop, Effect.None },
        { 2, 12, null, Effect.None, Effect.None },
        { 2, 13, 1f, Position, Effect.None },
        { 2, 14, 2f, FailStop, Effect.None },
        { 2, 15, 2f, FailStop, Effect.None },
        { 2, 16, 2f, FailStop, Effect.None },
        { 2, 17, null, Effect.None, Effect.None },
        { 2, 18, 1f, Position, Effect.None },
        { 2, 19, 1f, Position, Effect.None },
        { 2, 20, 1f, FailStop, Effect.None },
        { 2, 21, null, Effect.Alarm, Effect.Alarm },
        { 2, 22, 1f, Position, Effect.None },
        { 2, 23, 1f, Effect.None, Effect.None },
        { 2, 24, 2f, Effect.Fail, Effect.None },
        { 2, 25, 4f, FailStop | Effect.Alarm, Effect.Alarm },
        { 2, 26, 2f, Effect.Fail, Effect.None },
        { 2, 27, 2f, Effect.Fail, Effect.None },
        { 2, 28, 2f, Effect.Fail, Effect.None },
        { 2, 29, 2f, Effect.Fail, Effect.None },
        { 2, 30, 1f, Position | Effect.Alarm, Effect.Alarm },
    };

    /// <summary>
    /// Each row is probed 0.01 on either side of its distance, so a distance of 4 is tried at 3.99
    /// and 4.01. Rows without a distance are tried at 0 and 50 and must give the same result at
    /// both ends. The flags are compared for equality, so an unexpected extra effect fails the row
    /// just as a missing one does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void ARiflemanNearingHisDestination(int city, int mission, float? within, Effect inside, Effect outside)
    {
        Assert.Equal(inside, Probe(city, mission, within is { } d ? d - 0.01f : 0f));
        Assert.Equal(outside, Probe(city, mission, within is { } e ? e + 0.01f : 50f));
    }

    // A rifleman standing idle with his mover running, one frame after he is this far from his destination.
    private static Effect Probe(int city, int mission, float distance)
    {
        using var world = new StandInWorld(city, mission);
        // He starts "idle" with his mover on, so a different state or a stopped mover after the
        // frame can be credited to the rule.
        var c = world.Character(2, "idle", Vector3.Zero, new Vector3(distance, 0, 0), soldierType: "guard");
        world.Host.RunFrame();
        var seen = Effect.None;
        if (Longshot.Game.MissionRules.General.fail) seen |= Effect.Fail;
        if (!Mover(c).Enabled) seen |= Effect.Stop;
        if (Player_Controller.chaosNow) seen |= Effect.Alarm;
        // A state outside this list throws, naming the city, mission and distance, instead of
        // being folded into None and passing unnoticed.
        seen |= c.releventState switch
        {
            "shoot" => Effect.Shoot,
            "work" => Effect.Work,
            "talking" => Effect.Talk,
            "idle" => Effect.None,
            var other => throw new Xunit.Sdk.XunitException($"city {city} mission {mission} at {distance}: unexpected state '{other}' ({world.Host.Where})"),
        };
        return seen;
    }

    /// <summary>The halts that change the pose: the rule's own clip, or the animation stopped.</summary>
    [Theory]
    [InlineData(1, 6, 2.99f, null)]
    [InlineData(1, 14, 1.99f, "rifleidle")]
    [InlineData(2, 14, 1.99f, "rifleidle")]
    [InlineData(2, 15, 1.99f, "idle")]
    [InlineData(2, 16, 1.99f, "idle")]
    public void HaltsSetTheirPose(int city, int mission, float distance, string? clip)
    {
        using var world = new StandInWorld(city, mission);
        // class 0 has no state behaviour of its own, so only the rule touches the clips
        var c = world.Character(0, "idle", Vector3.Zero, new Vector3(distance, 0, 0));
        // A walk clip is already playing, so leaving the animation alone can be told from stopping
        // it. The row with a null clip expects nothing to be playing; the others expect the rule's
        // own clip to have replaced the walk.
        Clips(c).Play("walk");
        world.Host.RunFrame();
        Assert.True(Longshot.Game.MissionRules.General.fail);
        Assert.Equal(clip, Fading(c));
    }

    /// <summary>
    /// The rows include missions whose distance rule does not lose the game, such as 13, where
    /// arriving only makes the guard shoot but the timer still fails it. Mission 17 differs by
    /// city: the timer loses it in city 1 and does nothing in city 2.
    /// </summary>
    [Theory]
    [InlineData(1, 8, true)]
    [InlineData(1, 13, true)]
    [InlineData(1, 17, true)]
    [InlineData(2, 13, true)]
    [InlineData(2, 17, false)]
    [InlineData(2, 12, false)]
    [InlineData(1, 1, false)]
    public void TheMissionTimerRunningOutFailsTheTimedMissions(int city, int mission, bool fails)
    {
        using var world = new StandInWorld(city, mission);
        // At 30 units from his destination no distance rule can fire, which leaves the timer as
        // the only possible cause of a failure.
        world.Character(2, "walking", Vector3.Zero, new Vector3(30, 0, 0), soldierType: "guard");
        world.Host.RunFrames(3);
        Assert.False(Longshot.Game.MissionRules.General.fail);
        // Setting the flag directly stands for the timer having run out, so the test need not wait
        // for it.
        Mission4.oneTime = true;
        world.Host.RunFrame();
        Assert.Equal(fails, Longshot.Game.MissionRules.General.fail);
    }

    [Fact]
    public void TheDelayedRunnerRaisesTheAlarmAndRunsWhenTheTimerEndsAndFailsOnArrival()
    {
        using var world = new StandInWorld(1, 9);
        var c = world.Character(2, "idle", Vector3.Zero, new Vector3(10, 0, 0), soldierType: "guard");
        // The mover is switched off first, so finding it enabled later proves that the end of the
        // timer started him.
        Mover(c).Enabled = false;
        world.Host.RunFrames(2);
        Assert.False(Player_Controller.chaosNow);
        Mission4.oneTime = true;
        // Two frames are allowed for the alarm to be raised and for the character to change to
        // running, with his mover on at the running speed of 1.5.
        world.Host.RunFrames(2);
        Assert.True(Player_Controller.chaosNow);
        Assert.Equal("running", c.releventState);
        Assert.True(Mover(c).Enabled);
        Assert.Equal(1.5f, Mover(c).speed);
        Assert.False(Longshot.Game.MissionRules.General.fail);

        // 0.99 from the destination at x = 10. In the table this mission does nothing even at
        // distance 0, so arrival counts only once the timer has sent him off.
        c.Transform.Position = new Vector3(9.01f, 0, 0);
        world.Host.RunFrame();
        Assert.True(Longshot.Game.MissionRules.General.fail);
    }

    [Fact]
    public void TheDelayedShooterTakesPositionWhenTheTimerEnds()
    {
        using var world = new StandInWorld(1, 10);
        var c = world.Character(2, "walking", Vector3.Zero, new Vector3(10, 0, 0), soldierType: "guard");
        world.Host.RunFrames(2);
        Assert.Equal("walking", c.releventState);
        // Before the timer ends he simply keeps walking. Afterwards a single frame must put him in
        // "shoot" with the mover off, although he is still 10 units from his destination, and the
        // mission stays open.
        Mission4.oneTime = true;
        world.Host.RunFrame();
        Assert.Equal("shoot", c.releventState);
        Assert.False(Mover(c).Enabled);
        Assert.False(Longshot.Game.MissionRules.General.fail);
    }

    /// <summary>Rules that split by class or soldier type, just inside their distance.</summary>
    [Theory]
    [InlineData(1, 19, 1, "", true, "idle")]       // a plain character closes the deal: the mission is lost
    [InlineData(2, 19, 1, "", true, "idle")]
    [InlineData(1, 30, 1, "", true, "idle")]       // the boss escapes
    [InlineData(1, 23, 2, "runner", false, "shoot")]
    [InlineData(2, 23, 2, "runner", false, "shoot")]
    [InlineData(1, 19, 3, "", false, "idle")]      // neither class: the deal does nothing
    public void ClassAndSoldierTypeDecideTheRule(int city, int mission, int characterClass, string soldierType, bool fails, string state)
    {
        using var world = new StandInWorld(city, mission);
        // Each row stands 0.99 away, inside the distance of 1, so only class and soldier type
        // decide the outcome. In mission 23 the runner shoots here, while the table's guard at the
        // same distance does nothing.
        var c = world.Character(characterClass, "idle", Vector3.Zero, new Vector3(0.99f, 0, 0), soldierType: soldierType);
        world.Host.RunFrame();
        Assert.Equal(fails, Longshot.Game.MissionRules.General.fail);
        Assert.Equal(state, c.releventState);
        // Compares two truths: classes 1 and 2 must have been halted, and class 3 must still have
        // its mover on.
        Assert.Equal(characterClass is 1 or 2, !Mover(c).Enabled);
    }

    [Theory]
    [InlineData(1, 25, false)]  // no destination: no rule, not even the alarm
    [InlineData(3, 25, true)]   // no such city
    [InlineData(1, 0, true)]
    [InlineData(1, 31, true)]
    [InlineData(2, 31, true)]
    public void NoRuleRunsWithoutADestinationOrOutsideTheCampaign(int city, int mission, bool withDestination)
    {
        using var world = new StandInWorld(city, mission);
        // Where a destination is given it lies at the character's own position, distance 0, so a
        // distance rule applied by mistake would fire at once. The row without one uses mission
        // 25, which otherwise raises the alarm at whatever distance.
        var c = world.Character(2, "walking", Vector3.Zero, withDestination ? Vector3.Zero : null, soldierType: "guard");
        world.Host.RunFrames(2);
        Assert.False(Player_Controller.chaosNow);
        Assert.False(Longshot.Game.MissionRules.General.fail);
        Assert.Equal("walking", c.releventState);
        Assert.True(Mover(c).Enabled);
    }

    [Fact]
    public void AWalkerOnHisPathFailsTheMissionAsHeComesWithinOneOfHisDestination()
    {
        using var world = new StandInWorld(1, 1);
        var c = world.Character(1, "walking", Vector3.Zero, new Vector3(0, 0, -6));
        var path = Mover(c);
        // The path ends exactly at the destination, so the distance shrinks steadily as he walks,
        // without the test moving him.
        path.waypoints.Add(world.Object("start", Vector3.Zero).Transform);
        path.waypoints.Add(world.Object("end", new Vector3(0, 0, -6)).Transform);
        // After 4.8 s he has 1.2 units left, still outside the distance of 1. The next 0.4 s would
        // bring him to 0.8, so he crosses the limit in between.
        world.Host.RunSeconds(4.8f); // walking at 1 unit a second
        Assert.False(Longshot.Game.MissionRules.General.fail, world.Host.Where);
        Assert.Equal("walk", Fading(c));
        world.Host.RunSeconds(0.4f);
        Assert.True(Longshot.Game.MissionRules.General.fail, world.Host.Where);
        // The lower bound admits the 0.8 left if he kept walking until now, and the upper one is
        // the rule's own limit.
        Assert.InRange(c.distance, 0.7f, 1f);
    }

    [Fact]
    public void TheSecondPointTakesOverTheDistance()
    {
        using var world = new StandInWorld(1, 1);
        var c = world.Character(2, "walking", Vector3.Zero, new Vector3(0.5f, 0, 0), soldierType: "guard");
        // The first destination is 0.5 away and would lose the mission by itself. With a second
        // point set, the distance is measured to that one instead, giving 8, so nothing fires.
        c.destination2 = world.Object("far", new Vector3(0, 0, 8)).Transform;
        world.Host.RunFrame();
        Assert.Equal(8f, c.distance, 3);
        Assert.False(Longshot.Game.MissionRules.General.fail);
    }
}
