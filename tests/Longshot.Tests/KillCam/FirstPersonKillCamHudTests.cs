/*
 * Presses L in a first-person mission with the development mode on and off. The test turns the
 * player to the enemy and checks that the HUD shows before the key goes down. Without the mode
 * nothing may change; with it a bullet appears, and the HUD must stay hidden in each frame until
 * the completion panel opens.
 */
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Scenes.FirstPerson;
using Longshot.Game.Kit;
using Longshot.Game.Shot;

namespace Longshot.Tests.KillCam;

/// <summary>The first-person kill cam is a cinematic too, and L launches one with --dev.</summary>
[Collection("Runtime")]
public sealed class FirstPersonKillCamHudTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void L_launches_the_rifles_kill_cam_only_with_dev_and_the_hud_stays_hidden_to_the_end(bool dev)
    {
        using var host = MissionHost.City2(1, dev: dev);
        var general = host.StartMission();
        var target = Assert.Single(host.Targets(1));
        var look = host.Runtime.FindObjectOfType<LookControl>()!;
        // The condition does work too: each call turns the look towards the target and returns the
        // angle still left, so the wait is also the aiming.
        host.RunUntil(() => host.TurnTowards(look, target) < 0.5f, 20, "the enemy in view");
        var canvas = host.Find(FirstPersonHud.CanvasName).Get<Canvas>()!;
        var health = host.Find("Health");
        Assert.True(canvas.Enabled && health.ActiveInHierarchy, $"the HUD in play ({host.Where})");

        host.Input.Press(Key.L);
        host.RunFrames(2);
        Assert.Equal(dev, WeaponBehavior.lastBullet);
        if (!dev)
        {
            Assert.Null(host.Runtime.ActiveScene!.Find(SniperBulletPrefab.RootName));
            Assert.True(canvas.Enabled, "no kill cam, no change");
            return;
        }
        Assert.NotNull(host.Find(SniperBulletPrefab.RootName));
        var struck = false;
        while (!general.completePanel!.ActiveSelf)
        {
            // Collected over the loop, this proves that both the flight and the victim view were
            // watched before the mission ended.
            struck |= target.dead;
            Assert.False(canvas.Enabled, $"the rifle's HUD shows during the kill cam ({(target.dead ? "victim view" : "flight")}, {host.Where})");
            Assert.False(health.ActiveInHierarchy, $"the health shows during the kill cam ({host.Where})");
            host.RunFrame();
            // Frame 5400, 90 seconds into the run, is the limit that keeps a mission without an
            // end from looping forever.
            Assert.True(host.Frame < 60 * 90, "the mission ends");
        }
        Assert.True(struck, "the bullet struck him before the end");
        Assert.Empty(host.Runtime.Errors);
    }
}
