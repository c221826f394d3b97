/*
 * Drives a pedestrian through its states, the alarm, being shot and walking off, in a world
 * without any real scene. Pedestrian builds the object with a head, four clips and a path, and the
 * tests then set its public fields or the shared flags on Player_Controller and General. Changes
 * show only after frames have run, so the tests step the world before they assert. Playing turns
 * the clip player's state into one clip name to compare.
 */
using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Navigation;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.MissionRules;

/// <summary>Pedestrians: shooting one loses the mission, one that walks off is gone, the alarm sends them running.</summary>
[Collection("Runtime")]
public sealed class ObjectivesPedestrianTests : IDisposable
{
    private readonly StandInWorld world = StandInWorld.ForObjectives();

    public void Dispose() => world.Dispose();

    /// <summary>A civilian walking along +x from the origin, with a destination 20 ahead when asked.</summary>
    private DoNotKillCafcs Pedestrian(string state = "walking", bool withDestination = false)
    {
        var root = world.Object("Pedestrian", tag: "pedestrian");
        world.Object("PedestrianHead", new Vector3(0, 1.7f, 0), "pedestrian", root.Transform);
        root.Add<ClipPlayer>(p => p.With(
            new AnimationClip("walk", 1f), new AnimationClip("run", 0.6f), new AnimationClip("idle", 2f), new AnimationClip("kneel", 1f)));
        // The mover starts switched off, so a test that finds it on knows the pedestrian's state
        // did that. The path runs on to 40, past the exit at 20, so the path's end can't be what
        // stops the walk.
        root.Add<PathMover>(m => { m.points.AddRange([Vector3.Zero, new Vector3(40, 0, 0)]); m.Enabled = false; });
        var destination = withDestination ? world.Object("PedestrianExit", new Vector3(20, 0, 0)).Transform : null;
        return root.Add<DoNotKillCafcs>(p =>
        {
            p.currentState = state;
            p.destination = destination;
            p.ralaventRagdoll = StandInWorld.Template("PedestrianRagdoll");
        });
    }

    /// <summary>
    /// Counts a clip only at full target weight, so one fading out is passed over. Gives null when
    /// none qualifies and throws when two do.
    /// </summary>
    private static string? Playing(DoNotKillCafcs p)
        => p.thisAnim!.States.Where(s => s.Enabled && s.TargetWeight >= 1f).Select(s => s.Name).SingleOrDefault();

    [Theory]
    [InlineData("walking", "walk", 1f, true)]
    [InlineData("running", "run", 2f, true)]
    [InlineData("chasing", "run", 1.5f, false)]
    [InlineData("idle", "idle", null, false)]
    [InlineData("hostage", "kneel", null, false)]
    public void EachStatePlaysItsClipAtItsPace(string state, string clip, float? speed, bool moves)
    {
        var p = Pedestrian(state);
        world.Frames(2);
        Assert.Equal(clip, Playing(p));
        // A null speed marks a standing state, whose pace is left unchecked.
        if (speed is { } s) Assert.Equal(s, p.thisMover!.speed);
        Assert.Equal(moves, p.thisMover!.Enabled);
    }

    [Fact]
    public void TheAlarmSendsAPedestrianRunning()
    {
        // A hostage kneels with the mover off, so clip, pace and mover must all change.
        var p = Pedestrian("hostage");
        world.Frames(2);
        Player_Controller.chaosNow = true;
        world.Frames(2);
        Assert.Equal("running", p.currentState);
        Assert.Equal("run", Playing(p));
        Assert.Equal(2f, p.thisMover!.speed);
        Assert.True(p.thisMover.Enabled);
    }

    [Fact]
    public void AShotPedestrianLosesTheMissionOnceAndLeavesARagdollInItsPlace()
    {
        var p = Pedestrian();
        world.Seconds(1f);
        Assert.True(p.Transform.Position.X > 0.5f, "walks on its path");
        General.complete = true; // the targets may all be down already
        p.dead = true;
        world.Frame();
        Assert.True(General.fail);
        Assert.Equal("dead", p.currentState);
        Assert.False(p.thisMover!.Enabled);
        var ragdoll = Assert.Single(world.Named("PedestrianRagdoll"));
        Assert.Equal(p.Transform.Position, ragdoll.Transform.Position);
        Assert.False(p.GameObject.ActiveSelf);
        Assert.All(world.Named("PedestrianHead"), h => Assert.False(h.ActiveSelf));
        // Assert.All passes on an empty list, so this shows the head still exists and was really
        // switched off.
        Assert.Single(world.Named("PedestrianHead"));
        // The dead flag stays set, and further frames must not leave a second ragdoll.
        world.Frames(3);
        Assert.Single(world.Named("PedestrianRagdoll"));
    }

    [Fact]
    public void APedestrianReachingItsDestinationIsGoneAndNeverFails()
    {
        var p = Pedestrian(withDestination: true);
        world.Frame();
        // 17 units at 1 per second puts it 3 short of the exit
        world.Seconds(16.5f);
        Assert.True(p.GameObject.ActiveSelf, $"still walking {p.distance} short");
        world.Seconds(1f);
        Assert.False(p.GameObject.ActiveSelf);
        // The distance freezes at the first reading under 3, since one frame covers only about
        // 0.017.
        Assert.InRange(p.distance, 2.9f, 3f);
        p.dead = true;
        world.Frames(3);
        Assert.False(General.fail);
    }
}
