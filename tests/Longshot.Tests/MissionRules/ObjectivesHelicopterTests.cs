/*
 * Tests the escape helicopter through its ways to end: shot down, escaped along its path, or sent
 * off with passengers from a boarding point. Flight builds the helicopter and its escape trigger,
 * Boarding adds the point that holds it until enough characters have entered, and WalkIn moves a
 * character onto that point. Most checks sit just before and just after a delay, so the added-up
 * seconds matter. Outcomes arrive in the static flags General.fail and General.complete and in the
 * target count of Raycasting.
 */
using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Physics;
using Longshot.Game.MissionRules;
using Longshot.Game.MissionRules.SetPieces;
using Longshot.Game.Shot;

namespace Longshot.Tests.MissionRules;

/// <summary>The escape helicopter: hit, down, escaped; and its boarding point.</summary>
[Collection("Runtime")]
public sealed class ObjectivesHelicopterTests : IDisposable
{
    private readonly StandInWorld world = StandInWorld.ForObjectives(2, 1, 6);

    public void Dispose() => world.Dispose();

    private static readonly Vector3 Pad = new(0, 0.5f, 0);

    /// <summary>A helicopter waiting on the pad, to fly 60 units along +z; the escape trigger sits 40 along.</summary>
    private helicopter Flight(bool withRotors = false)
    {
        // The path starts with the pad twice and then runs 60 units on, past the escape trigger at
        // 40, so an undisturbed flight is sure to cross it.
        var hp = world.Helicopter("Chopper", Pad, Pad, Pad + new Vector3(0, 0, 60));
        world.Object("Escape", Pad + new Vector3(0, 0, 40), "helicopterDestination")
            .Add<BoxCollider>(c => { c.Size = new Vector3(10, 10, 2); c.IsTrigger = true; });
        // Only the test that looks at the rotor animation asks for this; its two states let the
        // switch from spin to crash be seen.
        if (withRotors)
        {
            var rotors = new AnimatorController("rotors");
            rotors.AddState("spin", lengthSeconds: 0.5f);
            rotors.AddState("crash", lengthSeconds: 1f);
            hp.roters = world.Object("Rotors", Pad + Vector3.UnitY, parent: hp.Transform).Add<Animator>(a => a.Controller = rotors);
        }
        return hp;
    }

    /// <summary>A boarding trigger on the pad beside the helicopter.</summary>
    private starthelicopter Boarding(helicopter hp, int enemy)
    {
        // The box spans 9 to 11 along x and 0 to 2 in height; characters that start at x = -10 are
        // well outside it.
        var point = world.Object("BoardingPoint", new Vector3(10, 1, 0));
        point.Add<BoxCollider>(c => { c.Size = new Vector3(2, 2, 2); c.IsTrigger = true; });
        return point.Add<starthelicopter>(s => { s.hp = hp.GameObject; s.enemy = enemy; });
    }

    /// <summary>
    /// Puts the character straight into the boarding box and runs three frames, so that physics can
    /// report the entry and the point can react.
    /// </summary>
    private void WalkIn(CharacterGenericHandler c)
    {
        c.Transform.Position = new Vector3(10, 0, 0);
        world.Frames(3);
    }

    [Fact]
    public void AHitBringsTheHelicopterDownTwoSecondsLaterAndRemovesItThreeAfterThat()
    {
        var hp = Flight(withRotors: true);
        // The first frame has to run before the checks, since body and mover are read right after
        // it.
        world.Frame();
        Assert.True(hp.body!.IsKinematic, "hangs on its path until hit");
        Assert.False(hp.blast);
        world.Seconds(1f);

        hp.explose();
        Assert.True(hp.blast);
        Assert.False(hp.mover!.Enabled);
        Assert.True(hp.crashAnim!.GetBool("crash"));
        Assert.False(hp.body.IsKinematic);
        Assert.True(hp.blastAudio!.IsPlaying);
        Assert.Equal(hp.Transform.Position, Assert.Single(world.Named("ChopperBlast")).Transform.Position);
        // The animator acts on the crash flag only when it updates, so the transition shows one
        // frame after the hit.
        world.Frame();
        Assert.Equal("crash", hp.roters!.GetNextState()?.Name);
        var hitAt = hp.Transform.Position;

        // Counted from the hit: timeToExplode is still false at 1.9 s and true at 2.1 s. The
        // helicopter is still there at 4.9 s and gone by 5.1 s, which is 2 + 3 seconds.
        world.Seconds(1.9f);
        Assert.False(hp.timeToExplode);
        Assert.True(hp.Transform.Position.Y < hitAt.Y - 1f, "falls once hit");
        world.Seconds(0.2f);
        Assert.True(hp.timeToExplode);
        world.Seconds(2.8f);
        Assert.True(hp.GameObject.ActiveSelf);
        world.Seconds(0.2f);
        Assert.False(hp.GameObject.ActiveSelf);
        Assert.False(General.fail);
        // The end of the fall sets off no second explosion; the one from the hit stays the only
        // one.
        Assert.Single(world.Named("ChopperBlast"));
    }

    [Fact]
    public void AHelicopterReachingItsEscapePointLosesTheMissionAndALaterHitCannotUndoIt()
    {
        var hp = Flight();
        world.Seconds(3.5f);
        Assert.False(General.fail, "30 units along, short of the escape point");
        // Now 5 s into the flight, far enough to have entered the trigger, which fails the mission
        // and stops the mover.
        world.Seconds(1.5f);
        Assert.True(General.fail);
        Assert.False(hp.mover!.Enabled);
        Assert.Contains(world.Host.Log.Lines, l => l.Contains("why not !"));

        // Sets up a win that is complete except for the lost helicopter: the three enemies of
        // mission 6 are marked dead and the helicopter is then hit. The earlier failure must still
        // stand.
        var rule = world.Object("Rules").Add<MissionCompletionScript>();
        var wired = world.Wire(rule);
        rule.mission6Hp = hp;
        world.Frame();
        foreach (var t in new[] { "mission6Char1", "mission6Char2", "mission6Char3" }) ObjectiveSeams.MarkDead((CharacterGenericHandler)wired[t]);
        hp.explose();
        world.Frames(2);
        Assert.True(General.fail);
        Assert.False(General.complete);
    }

    [Fact]
    public void AHelicopterHitBeforeItsEscapePointNeverFailsTheMission()
    {
        var hp = Flight();
        world.Seconds(3.5f);
        hp.explose();
        // the wreck keeps some speed; falling through the escape trigger is no escape
        hp.body!.Velocity = new Vector3(0, 0, 20);
        // The trigger's near face is at 39 units, about 9 beyond the point of the hit. At 20 units
        // a second that takes roughly half a second, so six seconds leave ample time for a wrong
        // failure to show.
        world.Seconds(6f);
        Assert.False(General.fail);
    }

    [Fact]
    public void NobodyToWaitForSendsTheHelicopterOffAMomentAfterTheFirstFrame()
    {
        var hp = Flight();
        // With a count of 0 the helicopter needs no entry to leave, but it still waits for the
        // delay: on the pad at 1.2 s, off by 1.4 s.
        Boarding(hp, enemy: 0);
        world.Frame();
        Assert.False(hp.mover!.Enabled, "waits on the pad");
        world.Seconds(1.2f);
        Assert.False(hp.mover.Enabled);
        world.Seconds(0.2f);
        Assert.True(hp.mover.Enabled);
    }

    [Theory]
    // mission, when the helicopter leaves: after the first or the second of two passengers
    [InlineData(6, 2)]
    [InlineData(30, 1)]
    public void EachBoardingCharacterLeavesTheSceneAndTheLastOneSendsTheHelicopterOff(int mission, int leavesAfter)
    {
        // Replaces the mission chosen when the world was built, because the number of passengers
        // awaited depends on it: both in mission 6, only the first in mission 30.
        world.Mission(2, mission, mission);
        var hp = Flight();
        var point = Boarding(hp, enemy: 2);
        var first = world.Character("First", new Vector3(-10, 0, 0));
        var second = world.Character("Second", new Vector3(-10, 0, 0));
        // a character's two hit colliders entering together board him once
        world.Object("FirstLegs", new Vector3(-10, 0.4f, 0), "body", first.Transform).Add<BoxCollider>(c => c.Size = new Vector3(0.4f, 0.8f, 0.4f));
        world.Frame();

        WalkIn(first);
        Assert.True(ObjectiveSeams.IsDead(first));
        Assert.False(first.GameObject.ActiveSelf);
        // Boarding takes one off the target count, as a kill would. The count starts at 0 here and
        // so goes to -1.
        Assert.Equal(-1, Raycasting.numberOfTargets);
        // Both of the first character's colliders entered the box, yet the count falls only from 2
        // to 1.
        Assert.Equal(1, point.enemy);
        // Long enough for the take-off delay to pass, so a helicopter still on the pad is really
        // waiting for the second passenger.
        world.Seconds(1.4f);
        Assert.Equal(leavesAfter == 1, hp.mover!.Enabled);

        if (leavesAfter == 2)
        {
            WalkIn(second);
            Assert.Equal(-2, Raycasting.numberOfTargets);
            world.Seconds(1.2f);
            Assert.False(hp.mover.Enabled);
            world.Seconds(0.2f);
            Assert.True(hp.mover.Enabled);
        }
        Assert.True(point.GameObject.ActiveSelf, "waits for a trigger entry to see the helicopter gone");
    }

    [Fact]
    public void ACharacterReachingTheBoardingPointAfterTheHelicopterIsDownStaysBehind()
    {
        var hp = Flight();
        var point = Boarding(hp, enemy: 1);
        var late = world.Character("Late", new Vector3(-10, 0, 0));
        world.Frame();
        hp.explose();
        // Just past the two seconds after which the fall counts as finished, so the entry that
        // follows meets a helicopter that is down.
        world.Seconds(2.1f);
        WalkIn(late);
        Assert.False(ObjectiveSeams.IsDead(late));
        Assert.True(late.GameObject.ActiveSelf);
        // Nobody boarded, so the target count must not move.
        Assert.Equal(0, Raycasting.numberOfTargets);
        Assert.False(point.GameObject.ActiveSelf, "the boarding point closes once the helicopter is down");
    }

    [Fact]
    public void PassengersWhoBoardedCountAsDeadAndTheHelicopterDownWinsTheMission()
    {
        world.Mission(1, 16, 16);
        var hp = Flight();
        Boarding(hp, enemy: 2);
        var rule = world.Object("Rules").Add<mode2MissionCompletion>();
        rule.mission16Char1 = world.Character("First", new Vector3(-10, 0, 0));
        rule.mission16Char2 = world.Character("Second", new Vector3(-20, 0, 0));
        rule.mission16Hp = hp;
        world.Frame();
        // Boarding is the only thing that happens to the two characters here; the rule has to take
        // it as their death, or the win below could not come.
        WalkIn(rule.mission16Char1);
        WalkIn(rule.mission16Char2);
        // Enough for the delayed take-off but too short to reach the escape trigger, so the
        // mission is neither won nor lost yet.
        world.Seconds(2f);
        Assert.False(General.complete, "the helicopter got away with them so far");
        hp.explose();
        // The win waits for the helicopter to be down, two seconds after the hit, and does not
        // come with the hit itself.
        world.Seconds(1.9f);
        Assert.False(General.complete);
        world.Seconds(0.2f);
        Assert.True(General.complete);
        Assert.False(General.fail);
    }
}
