/*
 * Drives the bomb-mission walkers through a simulated world, where each test picks a city and
 * mission, places a character by writing its Transform and then steps frames or seconds through
 * the host. The outcome is read from the character's state, mover and destinations and from static
 * flags: Mission4.chutiyap is the escape signal, Mission4.oneTime the run-out timer,
 * Mission4.explode the bomb and Level.fail the lost mission. Because those flags are static, the
 * class sits in the "Runtime" collection, whose tests xUnit does not run in parallel with one
 * another. Timed steps are checked shortly before and shortly after they are due.
 */
using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;
using static Longshot.Tests.Fixtures.StandInWorld;
using Level = Longshot.Game.MissionRules.General;

namespace Longshot.Tests.MissionRules;

/// <summary>The walkers of the bomb missions, the escape signal and the timed run.</summary>
[Collection("Runtime")]
public sealed class CharactersBombWalkerTests
{
    [Fact]
    public void WalkerAWorksAtTheBombThenRunsForTheEscapePointOnTheSignal()
    {
        using var world = new StandInWorld(1, 2);
        var escape = world.Object("escape", new Vector3(0, 0, 20), "destination").Transform;
        var c = world.Character(1, "walking", Vector3.Zero, new Vector3(5, 0, 0));
        var bomb = c.destination;
        world.Host.RunFrame();
        Assert.True(Mover(c).Enabled);

        // Half a unit from the destination at x = 5 is inside this mission's distance of 1, so the
        // next frame puts him to work.
        c.Transform.Position = new Vector3(4.5f, 0, 0);
        world.Host.RunFrame();
        Assert.Equal("work", c.releventState);
        Assert.False(Mover(c).Enabled);
        Assert.Equal(0f, Mover(c).speed);
        Assert.Same(escape, c.destination2);

        // The escape point is stored in destination2 at once but replaces destination only about
        // two seconds later: at 1.9 s the bomb is still the target, at 2.1 s it no longer is. The
        // swap by itself does not set him running.
        world.Host.RunSeconds(1.9f);
        Assert.Same(bomb, c.destination);
        world.Host.RunSeconds(0.2f);
        Assert.Same(escape, c.destination);
        Assert.Equal("work", c.releventState);

        // The signal is raised by hand here. Two frames are allowed for it to reach the walker and
        // change his state and mover.
        Mission4.chutiyap = true;
        world.Host.RunFrames(2);
        Assert.Equal("running", c.releventState);
        Assert.True(Mover(c).Enabled);
        Assert.Equal(1.5f, Mover(c).speed);
        Assert.False(Level.fail);

        // 0.9 from the escape point at z = 20. The same closeness that meant work at the bomb now
        // loses the mission, because he arrives running.
        c.Transform.Position = new Vector3(0, 0, 19.1f);
        world.Host.RunFrame();
        Assert.True(Level.fail, world.Host.Where);
    }

    [Fact]
    public void WalkerBTalksAtHisDestinationAndRunsForTheBombTenSecondsLater()
    {
        using var world = new StandInWorld(1, 4);
        world.Runtime.CreateObject("mission").Add<Mission4>();
        var wtf = world.Object("bomb", new Vector3(0, 0, 30), "wtf").Transform;
        var c = world.Character(1, "walking", Vector3.Zero, new Vector3(5, 0, 0));
        world.Host.RunFrame();
        c.Transform.Position = new Vector3(4.2f, 0, 0);
        world.Host.RunFrame();
        Assert.Equal("talking", c.releventState);
        Assert.False(Mover(c).Enabled);
        Assert.Same(wtf, c.destination2);

        // The ten seconds count from the frame he began talking: 9.9 s is too early, 10.1 s is
        // past it. The signal is checked before the extra frame that lets him react to it.
        world.Host.RunSeconds(9.9f);
        Assert.False(Mission4.chutiyap);
        Assert.Equal("talking", c.releventState);
        Assert.False(Level.fail, "talking far from the bomb is no failure");
        world.Host.RunSeconds(0.2f);
        Assert.True(Mission4.chutiyap);
        world.Host.RunFrame();
        Assert.Equal("running", c.releventState);
        Assert.True(Mover(c).Enabled);

        // 0.95 from the bomb at z = 30, just inside the distance of 1.
        c.Transform.Position = new Vector3(0, 0, 29.05f);
        world.Host.RunFrame();
        Assert.True(Level.fail);
    }

    [Fact]
    public void WalkerBSetsOffForTheBombTenSecondsAfterTheAlertEvenIfHeDiesMeanwhile()
    {
        using var world = new StandInWorld(1, 4);
        world.Runtime.CreateObject("mission").Add<Mission4>();
        var wtf = world.Object("bomb", new Vector3(0, 0, 30), "wtf").Transform;
        var c = world.Character(1, "walking", Vector3.Zero, new Vector3(5, 0, 0));
        world.Host.RunFrame();
        // The alert replaces arrival as the trigger: he is still 5 units from his destination, yet
        // the bomb becomes destination2 on the next frame while his state stays "walking".
        Player_Controller.chaosNow = true;
        world.Host.RunFrame();
        Assert.Same(wtf, c.destination2);
        Assert.Equal("walking", c.releventState);
        world.Host.RunSeconds(2.1f);
        Assert.Same(wtf, c.destination);

        // the signal belongs to the mission, so the other walkers still get it
        c.dead = true;
        // About 7.1 s after the alert his body is already inactive and the signal still down.
        // Three more seconds make 10.1 s, so the countdown must outlive the character who started
        // it.
        world.Host.RunSeconds(5f);
        Assert.False(c.GameObject.ActiveSelf);
        Assert.False(Mission4.chutiyap);
        world.Host.RunSeconds(3f);
        Assert.True(Mission4.chutiyap);
    }

    /// <summary>After arriving: does the walker start the signal, and does the mission timer send him off.</summary>
    [Theory]
    [InlineData(2, 4, false, false)]
    [InlineData(2, 11, false, false)]
    [InlineData(1, 11, true, true)]
    public void WalkersCAndDWorkAtTheBombUntilSentOff(int city, int mission, bool startsSignal, bool timerSendsOff)
    {
        using var world = new StandInWorld(city, mission);
        var wtf = world.Object("bomb", new Vector3(0, 0, 30), "wtf").Transform;
        // A destination 0.9 away is already within reach, so the very first frame counts as
        // arrival.
        var c = world.Character(2, "walking", Vector3.Zero, new Vector3(0.9f, 0, 0), soldierType: "guard");
        world.Host.RunFrame();
        Assert.Equal("work", c.releventState);
        Assert.Same(wtf, c.destination2);

        world.Host.RunSeconds(10.1f);
        Assert.Equal(startsSignal, Mission4.chutiyap);
        // With the signal lowered and only the timer flag raised, the next frame shows whether the
        // timer moves him. In city 2 he stays at work until the signal itself is raised below.
        Mission4.chutiyap = false;
        Mission4.oneTime = true;
        world.Host.RunFrame();
        Assert.Equal(timerSendsOff ? "running" : "work", c.releventState);
        Mission4.chutiyap = true;
        world.Host.RunFrames(2);
        Assert.Equal("running", c.releventState);
        Assert.True(Mover(c).Enabled);
        // He has not moved from the origin, 30 units from the bomb, so running alone must not lose
        // the mission.
        Assert.False(Level.fail);
    }

    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(2, 4, true)]
    [InlineData(2, 11, true)]
    [InlineData(1, 11, true)]
    [InlineData(1, 4, false)]
    public void TheBombGoingOffFailsTheMissionOneSecondLater(int city, int mission, bool fails)
    {
        using var world = new StandInWorld(city, mission);
        // Both characters stand 20 and 15 units from their destinations, out of reach of the
        // distance rules, so a failure can only come from the explosion. Two of them also check
        // that the delay holds with more than one character present.
        world.Character(1, "walking", Vector3.Zero, new Vector3(20, 0, 0), name: "one");
        world.Character(1, "walking", new Vector3(5, 0, 0), new Vector3(20, 0, 0), name: "two");
        world.Host.RunFrame();
        Mission4.explode = true;
        world.Host.RunSeconds(0.95f);
        Assert.False(Level.fail);
        world.Host.RunSeconds(0.1f);
        Assert.Equal(fails, Level.fail);
    }

    [Fact]
    public void AnAnimationEventSendsTheCharacterRunningTenSecondsLater()
    {
        using var world = new StandInWorld(2, 12); // a mission without a movement rule
        var c = world.Character(1, "idle", Vector3.Zero, new Vector3(40, 0, 0));
        var next = world.Object("next", new Vector3(0, 0, 40)).Transform;
        c.destination2 = next;
        Mover(c).Enabled = false;
        // The clip calls StartRun by name 0.1 s in. After the first 0.2 s the ten-second wait has
        // therefore run for about 0.1 s, which puts its end between the checks at 10.0 s and 10.2
        // s.
        Clips(c).AddClip(new AnimationClip("wave", 0.5f, WrapMode.Once).Event(0.1f, "StartRun"));
        Clips(c).Play("wave");
        world.Host.RunSeconds(0.2f);

        world.Host.RunSeconds(9.8f);
        Assert.Equal("idle", c.releventState);
        Assert.False(Mover(c).Enabled);
        world.Host.RunSeconds(0.2f);
        Assert.Equal("running", c.releventState);
        Assert.True(Mover(c).Enabled);
        Assert.Equal(1.5f, Mover(c).speed);
        Assert.Equal("run", Fading(c));
        // Running starts before the target changes: destination2 takes over about two seconds
        // later, which the 2.1 s step below covers.
        Assert.NotSame(next, c.destination);
        world.Host.RunSeconds(2.1f);
        Assert.Same(next, c.destination);
    }
}
