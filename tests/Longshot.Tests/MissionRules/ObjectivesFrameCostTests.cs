/*
 * Checks that the mission rules and set pieces allocate no memory while they only watch a mission.
 * The test puts four completion rules, a walking pedestrian, a parachutist and a boarding point
 * into one world, lets them settle and then measures 600 frames.
 */
using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Navigation;
using Longshot.Game.MissionRules;
using Longshot.Game.MissionRules.SetPieces;

namespace Longshot.Tests.MissionRules;

[Collection("Runtime")]
public sealed class ObjectivesFrameCostTests
{
    [Fact]
    public void WatchingAMissionFrameByFrameAllocatesNothing()
    {
        using var world = StandInWorld.ForObjectives(2, 30, 30);
        world.Wire(world.Object("Rules").Add<MissionCompletionScript>());
        world.Wire(world.Object("Mode2Rules").Add<mode2MissionCompletion>());
        world.Wire(world.Object("FactoryRules").Add<FactoryMissionCompletionScript>());
        world.Wire(world.Object("Chapter1Rules").Add<Chapter1CompletionHandler>());
        var walker = world.Object("Pedestrian");
        walker.Add<ClipPlayer>(p => p.With(new AnimationClip("walk", 1f)));
        walker.Add<PathMover>(m => { m.points.AddRange([Vector3.Zero, new Vector3(0, 0, 500)]); m.loop = true; });
        walker.Add<DoNotKillCafcs>(p => p.destination = world.Object("Far", new Vector3(900, 0, 0)).Transform);
        var man = world.Character("Parachutist");
        world.Object("Parachute").Add<perachuteHandler>(h => h.chracter = man);
        // With two passengers outstanding and nobody walking in, the boarding point keeps waiting
        // through the whole measurement.
        world.Object("Boarding").Add<starthelicopter>(s => { s.hp = world.Helicopter("Waiting", new Vector3(50, 0, 0)).GameObject; s.enemy = 2; });
        // Gets the first-frame setup, which may allocate, out of the way before measuring.
        world.Frames(120);

        Steady.AllocatesNothing(world.Host, 600);
        // Shows that the mission had not been won, so the rules were still watching.
        Assert.False(General.complete);
    }
}
