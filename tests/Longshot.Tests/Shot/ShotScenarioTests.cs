using Longshot.Game.Mission;
using Longshot.Game.Shot;
using Longshot.Tests.Missions;

namespace Longshot.Tests.Shot;

/// <summary>Missions played through the rig as a player would: turn with the mouse, zoom with the wheel, click to fire.</summary>
[Collection("Runtime")]
public sealed class ShotScenarioTests
{
    [Fact]
    public void InAThreeTargetMissionTwoShotsKillAtOnceAndTheThirdLaunchesTheKillCam()
    {
        using var host = MissionWorldGame.Host(3);
        var sniper = new Sniper(host);
        sniper.HoldPointer();
        MissionWorldGame.Play(host);
        host.RunFrames(2);
        Assert.Equal(3, Raycasting.numberOfTargets);
        var targets = MissionScenarioTests.Targets(host, 3);
        sniper.ZoomIn();

        for (var i = 0; i < 2; i++)
        {
            var t = targets[i];
            sniper.AimAt(t);
            Assert.Equal(0, Player_Controller.detected);
            sniper.Fire(t);
            host.RunFrame();
            Assert.True(t.dead, $"target {i + 1} killed at once ({host.Where})");
            Assert.False(Raycasting.bodyShot);
            Assert.Equal(2 - i, Raycasting.numberOfTargets);
            // the bolt is worked before the next shot; the scope opens again
            host.RunUntil(() => sniper.Controls.ready && !sniper.Controls.sniperAnim!.IsPlaying(ScopeRules.ReloadClip), 3f, "the reload");
            sniper.ZoomIn();
        }

        var last = targets[2];
        sniper.AimAt(last);
        Assert.Equal(1, Player_Controller.detected);
        sniper.Fire(last);
        Assert.True(Raycasting.bodyShot, "the last shot goes to the bullet camera");
        Assert.False(last.dead);
        Assert.Same(last.GameObject, Raycasting.targetparent!.GetInParent<CharacterGenericHandler>()!.GameObject);
    }
}
