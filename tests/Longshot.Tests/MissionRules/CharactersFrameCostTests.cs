using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Navigation;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;
using static Longshot.Tests.Fixtures.StandInWorld;

namespace Longshot.Tests.MissionRules;

/// <summary>Every rule runs every frame on every live character: that must stay cheap and allocation-free.</summary>
[Collection("Runtime")]
public sealed class CharactersFrameCostTests
{
    [Fact]
    public void AMissionFullOfCharactersUnderAlertAllocatesNothingPerFrame()
    {
        using var world = new StandInWorld(1, 25); // alarm post: the rule and the alert run every frame
        world.Object("camera", new Vector3(0, 20, -30), "MainCamera");
        for (var i = 0; i < 12; i++)
        {
            var state = (i / 2 % 4) switch { 0 => "walking", 1 => "running", 2 => "shoot", _ => "idle" };
            var c = world.Character(1 + i % 2, state, new Vector3(i * 3, 0, 0), new Vector3(i * 3, 0, 200),
                soldierType: i % 3 == 0 ? "runner" : "guard", withMuzzleFlash: i % 2 == 1, name: $"enemy{i}");
            var path = Mover(c);
            path.waypoints.Add(world.Object($"from{i}", new Vector3(i * 3, 0, 0)).Transform);
            path.waypoints.Add(world.Object($"to{i}", new Vector3(i * 3, 0, 150)).Transform);
        }
        var controller = new AnimatorController("bystander").Bool("Walk").Bool("Run");
        controller.AddState("walk");
        controller.AddState("run");
        controller.AddTransition("walk", "run").When("Run");
        var npc = world.Runtime.CreateObject("bystander");
        npc.Add<Animator>(a => a.Controller = controller);
        npc.Add<PathMover>(m => { m.points.Add(new Vector3(-5, 0, 0)); m.points.Add(new Vector3(-5, 0, 300)); });
        npc.Add<npcPlayer>();

        General.allowGameStart = true;
        world.Host.RunFrames(120); // warm-up: first frames, the alert, lazy caches
        Assert.True(Player_Controller.chaosNow);

        // what such a frame costs is measured by the benchmarks (MissionFrameBench)
        Steady.AllocatesNothing(world.Host, 600);
        Assert.False(General.fail, "nobody reached his post");
    }
}
