/*
 * Fires in mission 2 and checks on each frame that five HUD parts stay hidden until the bullet's
 * root object is destroyed, then show again. The same Shown test serves before, during and after
 * the flight, so a part that was missing from the start fails at once instead of passing the
 * hidden check.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Scenes.Rig;

namespace Longshot.Tests.KillCam;

/// <summary>The kill cam is a cinematic: the play HUD stands aside for its length and comes back after.</summary>
[Collection("Runtime")]
public sealed class KillCamHudTests
{
    [Fact]
    public void Health_zoom_fire_and_crosshair_hide_through_the_flight_and_the_victim_view_and_come_back()
    {
        using var host = MissionHost.City1(2, dev: true, environment: true);
        host.StartMission();
        var target = host.Targets(2)[0];
        host.RunUntil(() => target.GameObject.ActiveInHierarchy, 30f, "the target of mission 2");
        var eye = host.Find("MainCamera").Transform;
        eye.LookAt(target.Transform.Position + new System.Numerics.Vector3(0f, 1.6f, 0f));
        host.RunFrame();

        var rig = host.Find(RigHud.CanvasName).Get<Canvas>()!;
        GameObject[] parts = [host.Find("Health"), host.Find("GameplayPanel"), host.Find("FireButton"), host.Find("ZoomControls"), host.Find("NoScopePanel")];
        // A part under the rig canvas can stay active while the canvas is disabled, so for those
        // the canvas switch counts too. Parts elsewhere are judged by their active state alone.
        bool Shown(GameObject part) => part.ActiveInHierarchy && (!part.Transform.IsChildOf(rig.Transform) || rig.Enabled);
        Assert.All(parts, p => Assert.True(Shown(p), $"{p.Name} before the shot ({host.Where})"));

        host.Input.Press(Longshot.Engine.Input.Key.L);
        host.RunFrames(2);
        var root = host.Find(BulletPrefab.RootName);
        var victimView = root.Transform.Find(BulletPrefab.BodyName + "/" + BulletPrefab.VictimCameraName)!.GameObject;
        var sawVictim = false;
        while (!root.IsDestroyed)
        {
            // Remembered across frames, since a flight that skipped the victim view would
            // otherwise pass.
            sawVictim |= victimView.ActiveSelf;
            foreach (var p in parts) Assert.False(Shown(p), $"{p.Name} shows during the kill cam ({(victimView.ActiveSelf ? "victim view" : "flight")}, {host.Where})");
            host.RunFrame();
            // Frame counts from the start of the host, so the 3600 also cover the run-up to the
            // shot.
            Assert.True(host.Frame < 60 * 60, "the kill cam ends");
        }
        Assert.True(sawVictim, "the victim view came");
        host.RunFrame();
        Assert.All(parts, p => Assert.True(Shown(p), $"{p.Name} after the kill cam ({host.Where})"));
    }
}
