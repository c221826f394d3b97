using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Shot;

/// <summary>
/// Development aid (only with --dev): L launches the kill cam at the head of the nearest live character
/// that the camera tagged "MainCamera" sees, through the same hand-off the aim uses, so the bullet's
/// flight can be watched and measured before or without aiming. In the first-person rig the rifle in
/// hand flies its own kill-cam bullet there.
/// </summary>
public sealed class KillCamDevKey : Behaviour
{
    public const Key LaunchKey = Key.L;
    /// <summary>The aim copies the bullet this far below its muzzle.</summary>
    public const float BelowMuzzle = 0.4f;

    protected override void Update()
    {
        if (!Runtime.DevMode || !General.allowGameStart || !Input.GetKeyDown(LaunchKey)) return;
        var camera = FindWithTag(BulletCamRules.LevelCameraTag)?.Get<Camera>();
        if (camera is null || !camera.IsActiveAndEnabled) return;
        if (Aim(camera) is not { } aim) return;
        Log.Info("dev", "kill cam at " + aim.Collider.GameObject.Name);
        // the first-person rig flies its own bullet from the rifle
        if (WeaponBehavior.current is { IsDestroyed: false } rifle)
        {
            rifle.LaunchKillCam(aim.Point, aim.Collider.GameObject);
            return;
        }
        Raycasting.target_x = aim.Point.X;
        Raycasting.target_y = aim.Point.Y;
        Raycasting.target_z = aim.Point.Z;
        Raycasting.targetparent = aim.Collider.Transform.Parent?.GameObject ?? aim.Collider.GameObject;
        Raycasting.bodyShot = true;
        var eye = camera.Transform;
        BulletPrefab.Template.Copy(Runtime, eye.Position - new Vector3(0f, BelowMuzzle, 0f), eye.Rotation);
    }

    /// <summary>Where a ray from the camera meets the head of the nearest live character in view, if any.</summary>
    private (Vector3 Point, Collider Collider)? Aim(Camera camera)
    {
        var size = Runtime.ScreenSize;
        var eye = camera.Transform.Position;
        (Vector3, Collider)? best = null;
        var bestDistance = float.MaxValue;
        foreach (var c in Runtime.FindObjectsOfType<CharacterGenericHandler>())
        {
            if (c.dead || !c.IsActiveAndEnabled) continue;
            Collider? head = null;
            foreach (var col in c.GameObject.GetAllInChildren<Collider>())
                if (col.GameObject.CompareTag(BulletCamRules.HeadTag) && col.IsActiveAndEnabled) { head = col; break; }
            if (head is null) continue;
            var centre = head.Bounds.Center;
            var screen = camera.WorldToScreenPoint(centre, (int)size.X, (int)size.Y);
            if (screen.Z <= 0f || screen.X < 0f || screen.Y < 0f || screen.X > size.X || screen.Y > size.Y) continue;
            if (!Physics.Linecast(eye, centre + (centre - eye) * 0.01f, out var hit) || hit.Collider != head) continue;
            var d = Vector3.Distance(eye, hit.Point);
            if (d < bestDistance) { bestDistance = d; best = (hit.Point, head); }
        }
        return best;
    }
}
