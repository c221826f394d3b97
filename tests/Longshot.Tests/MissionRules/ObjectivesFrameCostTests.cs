using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Navigation;
using Longshot.Game.Mission;
using Longshot.Game.Mission.SetPieces;

namespace Longshot.Tests.MissionRules;

[Collection("Runtime")]
public sealed class ObjectivesFrameCostTests
{
    [Fact]
    public void WatchingAMissionFrameByFrameAllocatesNothing()
    {
        using var world = new ObjectivesWorld(2, 30, 30);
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
        world.Object("Boarding").Add<starthelicopter>(s => { s.hp = world.Helicopter("Waiting", new Vector3(50, 0, 0)).GameObject; s.enemy = 2; });
        world.Frames(120);

        // a steady per-frame allocation shows in every window; a one-off of the .NET runtime itself (a
        // type or tier-up on a busy machine) does not come back, so the quieter of two windows is judged
        long allocated = long.MaxValue;
        for (var window = 0; window < 2 && allocated != 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Frames(600);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.False(General.complete);
        Assert.True(allocated == 0, $"600 frames allocated {allocated} bytes ({world.Host.Where})");
    }
}
