/*
 * Puts single characters into a headless world and checks how class, state and the alert change
 * their clip, path mover, facing and muzzle flash. Each test builds its own world, sets up a
 * character, runs a few frames and reads the result back from its components. The alert is the
 * static Player_Controller.chaosNow, raised only after the character has run in its starting
 * state, so that a later change can be put down to it. Because such flags are process-wide, the
 * class belongs to the "Runtime" collection, whose tests xUnit does not run in parallel with one
 * another.
 */
using System.Numerics;
using Longshot.Game.Shot;
using static Longshot.Tests.Fixtures.StandInWorld;

namespace Longshot.Tests.MissionRules;

/// <summary>What each class does in each state, and how both react to the alert.</summary>
[Collection("Runtime")]
public sealed class CharactersStateTests
{
    /// <summary>Class, state, the clip faded to, the mover afterwards (null: left as it was) and its speed.</summary>
    [Theory]
    [InlineData(1, "idle", "Idle", null, null)]
    [InlineData(1, "talking", "talking", null, null)]
    [InlineData(1, "running", "run", true, 1.5f)]
    [InlineData(1, "walking", "walk", true, 1f)]
    [InlineData(1, "work", "work", false, null)]
    [InlineData(1, "shoot", "shoot", null, null)]
    [InlineData(2, "idle", "rifleidle", null, null)]
    [InlineData(2, "talking", "talking", null, null)]
    [InlineData(2, "running", "riflerun", true, 1.5f)]
    [InlineData(2, "walking", "riflewalk", true, 1f)]
    [InlineData(2, "work", "work", null, null)]
    [InlineData(2, "shoot", "shoot", false, null)]
    [InlineData(1, "", null, null, null)]
    [InlineData(3, "running", null, null, null)]
    public void EachClassPlaysItsStates(int characterClass, string state, string? clip, bool? moverAfter, float? speed)
    {
        // A null mover expectation means "unchanged", which one starting value could not tell
        // apart from "set to that value". So class 1 in "shoot" must end off, then on, as it
        // began, while class 2 must end off both times.
        foreach (var moverBefore in new[] { false, true })
        {
            using var world = new StandInWorld(2, 12); // no movement rule
            var c = world.Character(characterClass, state);
            Mover(c).Enabled = moverBefore;
            // No row expects 7, so a state that sets the speed shows as 1 or 1.5, and one that
            // leaves it alone still reads 7.
            Mover(c).speed = 7f;
            world.Host.RunFrames(2);
            // Case counts here: class 1 in state "idle" must fade to "Idle".
            Assert.Equal(clip, Fading(c));
            Assert.Equal(moverAfter ?? moverBefore, Mover(c).Enabled);
            Assert.Equal(speed ?? 7f, Mover(c).speed);
        }
    }

    /// <summary>
    /// The plain character faces the camera and the rifleman his lookingDirection. A single frame
    /// is run, so the turn has to be complete at once.
    /// </summary>
    [Fact]
    public void AShooterTurnsOnTheSpotTowardWhatHeShootsAt()
    {
        using var world = new StandInWorld(2, 12);
        // The camera stands 25 up, yet the expected facing is level: from the origin, (10, 25, 0)
        // without its height is (10, 0, 0), which normalises to +X.
        world.Object("camera", new Vector3(10, 25, 0), "MainCamera");
        var plain = world.Character(1, "shoot", Vector3.Zero);
        var rifleman = world.Character(2, "shoot", new Vector3(0, 0, 10));
        // From (0, 0, 10) to the origin is (0, 0, -10), hence the expected -Z.
        rifleman.lookingDirection = world.Object("street", new Vector3(0, 0, 0)).Transform;
        world.Host.RunFrame();
        Assert.True(Vector3.Distance(Vector3.UnitX, plain.Transform.Forward) < 1e-3f, $"faces {plain.Transform.Forward}");
        Assert.True(Vector3.Distance(-Vector3.UnitZ, rifleman.Transform.Forward) < 1e-3f, $"faces {rifleman.Transform.Forward}");
    }

    [Fact]
    public void OneMuzzleFlashFlickersWhileTheRiflemanShootsAndEndsDark()
    {
        using var world = new StandInWorld(2, 12);
        var c = world.Character(2, "shoot", withMuzzleFlash: true);
        var flash = c.muzzleFlash!;
        var shows = 0;
        var wasOn = false;
        for (var f = 0; f < 60; f++)
        {
            world.Host.RunFrame();
            // Counts only the change from dark to lit, so a flash that stays on for several frames
            // counts once.
            if (flash.ActiveSelf && !wasOn) shows++;
            wasOn = flash.ActiveSelf;
        }
        // each show and hide takes 0.1 to 0.2 s: one flicker shows 5 to 10 times a second, two would show more
        Assert.InRange(shows, 5, 10);

        // Leaving "shoot" must put the flash out within 0.2 s. The second check, 0.5 s later,
        // catches a flicker that is still running and lights it again.
        c.releventState = "idle";
        world.Host.RunSeconds(0.2f);
        Assert.False(flash.ActiveSelf);
        world.Host.RunSeconds(0.5f);
        Assert.False(flash.ActiveSelf);
    }

    /// <summary>A rifleman's alarm: runners with a destination run, stoppers and riflemen without one shoot.</summary>
    [Theory]
    [InlineData("runner", true, "running")]
    [InlineData("stopper", true, "shoot")]
    [InlineData("guard", true, "walking")]
    [InlineData("runner", false, "shoot")]
    [InlineData("guard", false, "shoot")]
    public void TheAlertTurnsRiflemenByTheirType(string soldierType, bool hasDestination, string state)
    {
        using var world = new StandInWorld(1, 1);
        var c = world.Character(2, "walking", Vector3.Zero, hasDestination ? new Vector3(40, 0, 0) : null, soldierType);
        world.Host.RunFrames(2);
        // Proves the walk was under way before the alert; otherwise the guard who keeps "walking"
        // would prove nothing.
        Assert.Equal("walking", c.releventState);
        Player_Controller.chaosNow = true;
        world.Host.RunFrames(2);
        Assert.Equal(state, c.releventState);
        Assert.Equal(state != "shoot", Mover(c).Enabled);
        // Shooting switches the mover off without touching its speed, so those rows still read the
        // 1 set by walking.
        Assert.Equal(state == "running" ? 1.5f : 1f, Mover(c).speed);
    }

    /// <summary>A plain character's alarm by city and mission keys.</summary>
    [Theory]
    [InlineData(1, 1, 0, "talking")]
    [InlineData(1, 5, 0, "walking")]
    [InlineData(1, 15, 0, "walking")]
    [InlineData(2, 0, 15, "idle")]
    [InlineData(2, 0, 3, "running")]
    [InlineData(2, 15, 3, "running")]  // city 2 goes by its own mission key
    [InlineData(0, 15, 0, "idle")]
    [InlineData(0, 4, 0, "running")]
    public void TheAlertTurnsPlainCharactersByMission(int city, int currentMission, int newCurrentMission, string state)
    {
        using var world = new StandInWorld();
        // Both mission keys are written, so a row can show which one decides: in city 2, 15 in
        // newcurrentmission gives "idle", but 15 in currentmission beside a 3 gives "running", the
        // same as 3 alone.
        world.Host.Store.SetInt("city", city);
        world.Host.Store.SetInt("currentmission", currentMission);
        world.Host.Store.SetInt("newcurrentmission", newCurrentMission);
        var c = world.Character(1, "walking");
        world.Host.RunFrame();
        Player_Controller.chaosNow = true;
        world.Host.RunFrames(2);
        Assert.Equal(state, c.releventState);
    }
}
