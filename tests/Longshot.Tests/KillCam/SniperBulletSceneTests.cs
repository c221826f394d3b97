/*
 * Brings the mission's target into the scene, then hands the rifle a hand-built ray hit on its
 * head instead of aiming and firing. The test then follows one chain, each stage starting from
 * what the last one left: launch, flight, skip, strike, head shot counted, completion panel.
 * Static fields on General and SniperBullet show how far the chain has come.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;
using static Longshot.Game.Shot.SniperBulletRules;

namespace Longshot.Tests.KillCam;

/// <summary>The kill cam in the second city's first mission, launched by the rifle's own final shot.</summary>
[Collection("Runtime")]
public sealed class SniperBulletSceneTests
{
    [Fact]
    public void TheRiflesFinalShotFliesTheBulletAndSkipRunsItToTheStrike()
    {
        using var host = MissionHost.City2(1);
        var general = host.StartMission();
        var target = host.Targets(1)[0];
        host.RunUntil(() => target.GameObject.ActiveInHierarchy, 30f, "the target in the scene");
        host.RunFrame();
        // The tag picks the head out of the target's colliders; its bounds centre then serves as
        // the hit point.
        var head = target.GameObject.GetAllInChildren<Collider>().First(c => c.GameObject.CompareTag(HeadTag));
        var eye = host.Runtime.FindWithTag(LevelCameraTag)!.Transform.Position;
        var point = head.Bounds.Center;

        // what the rifle's ray reports on the last target's head
        WeaponBehavior.current!.HitObject(new RaycastHit { Point = point, Collider = head, Distance = (point - eye).Length() }, point - eye, false);
        host.RunFrame();
        var bullet = host.Runtime.FindObjectOfType<SniperBullet>();
        Assert.NotNull(bullet);
        Assert.Equal(LaunchTimeScale, host.Runtime.Time.TimeScale);
        Assert.False(host.Runtime.FindWithTag(CanvasTag)!.Get<Canvas>()!.Enabled, $"the rifle's interface is off in flight ({host.Where})");
        Assert.True(host.Runtime.FindWithTag(RidingCameraTag)!.Get<Camera>()!.IsActiveAndEnabled);

        host.RunFrames(30);
        // Read before the skip, only so that a late strike can report how far the bullet still had
        // to go.
        var far = bullet.distance;
        host.RunUntil(() => host.CanClick("SkipButton"), 1f, "the skip button");
        host.Click("SkipButton");
        Assert.True(General.fastSpeed);
        // The bullet object is destroyed by its strike, so its destruction marks the moment to
        // check the target and the time scale.
        host.RunUntil(() => bullet.IsDestroyed, 4f, $"the strike after skip, from {far:0} m");
        Assert.True(target.dead);
        Assert.Equal(StrikeTimeScale, host.Runtime.Time.TimeScale);
        Assert.False(General.skipPanel!.ActiveInHierarchy);
        host.RunFrame();
        Assert.False(host.Runtime.FindWithTag(CanvasTag)!.Get<Canvas>()!.Enabled, "the victim view is still the kill cam: no play HUD");
        // the level manager counts the head shot and takes the flag
        host.RunUntil(() => !SniperBullet.headShot, 1f, "the head shot counted");
        // The panel alone would not prove a win, so the fail flag and the runtime's error list are
        // checked after it.
        host.RunUntil(() => general.completePanel!.ActiveSelf, 20f, "the completion panel");
        Assert.False(General.fail);
        Assert.Empty(host.Runtime.Errors);
    }
}
