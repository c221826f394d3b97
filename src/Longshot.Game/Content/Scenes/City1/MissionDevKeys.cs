using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Rendering;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>
/// Development aid (only with --dev): K kills the nearest live character in the main camera's view the way
/// a shot does, by setting its <c>dead</c>; J does the same as a head shot, so the reward counts it. V
/// toggles a close look: the camera follows the nearest character in view through a narrow lens, so a
/// fall can be watched (and screenshotted) up close.
/// </summary>
public sealed class MissionDevKeys : Behaviour
{
    public const Key KillKey = Key.K;
    public const Key HeadShotKey = Key.J;
    // not Z: the first-person rig goes prone on it
    public const Key CloseLookKey = Key.V;
    /// <summary>The height of the world the close look frames around the character, in metres.</summary>
    private const float CloseLookFrame = 5f;

    private CharacterGenericHandler? watched;
    private Transform? watchedPelvis;
    private Quaternion savedRotation;
    private float savedFieldOfView;

    protected override void Update()
    {
        if (!Runtime.DevMode || !General.allowGameStart) return;
        if (Input.GetKeyDown(CloseLookKey)) ToggleCloseLook();
        var head = Input.GetKeyDown(HeadShotKey);
        if (!head && !Input.GetKeyDown(KillKey)) return;
        if (NearestInView() is not { } target) return;
        if (head) Raycasting.headShot = true;
        target.dead = true;
        Log.Info("dev", "killed " + target.GameObject.Name + (head ? " with a head shot" : ""));
    }

    private void ToggleCloseLook()
    {
        var camera = FindWithTag("MainCamera")?.Get<Camera>();
        if (camera is null) return;
        if (watched is not null) { EndCloseLook(camera); return; }
        if (NearestInView() is not { } target) return;
        watched = target;
        watchedPelvis = target.Transform.FindDeep(Prefabs.HumanoidBones.Pelvis);
        savedRotation = camera.Transform.LocalRotation;
        savedFieldOfView = camera.FieldOfView;
        Log.Info("dev", "close look at " + target.GameObject.Name);
    }

    // after the rig and the characters have moved this frame, so the look wins and follows the fall
    protected override void LateUpdate()
    {
        if (watched is null) return;
        var camera = FindWithTag("MainCamera")?.Get<Camera>();
        if (camera is null) { watched = null; return; }
        // cleared away: back to the player's own view
        if (!watched.GameObject.ActiveInHierarchy) { EndCloseLook(camera); return; }
        var at = watchedPelvis is { } pelvis ? pelvis.Position : watched.Transform.Position + new Vector3(0f, 1f, 0f);
        camera.Transform.LookAt(at);
        var distance = MathF.Max(1f, Vector3.Distance(camera.Transform.Position, at));
        camera.FieldOfView = 2f * MathF.Atan(CloseLookFrame / 2f / distance) * MathUtil.Rad2Deg;
    }

    private void EndCloseLook(Camera camera)
    {
        camera.Transform.LocalRotation = savedRotation;
        camera.FieldOfView = savedFieldOfView;
        watched = null;
        watchedPelvis = null;
    }

    /// <summary>The nearest character that is alive, active, on screen for the camera tagged "MainCamera" and not behind a wall.</summary>
    public CharacterGenericHandler? NearestInView()
    {
        var camera = FindWithTag("MainCamera")?.Get<Camera>();
        if (camera is null || !camera.IsActiveAndEnabled) return null;
        var size = Runtime.ScreenSize;
        var eye = camera.Transform.Position;
        CharacterGenericHandler? best = null;
        var bestDistance = float.MaxValue;
        foreach (var c in Runtime.FindObjectsOfType<CharacterGenericHandler>())
        {
            if (c.dead || !c.IsActiveAndEnabled) continue;
            var chest = c.Transform.Position + new Vector3(0f, 1.2f, 0f);
            var screen = camera.WorldToScreenPoint(chest, (int)size.X, (int)size.Y);
            if (screen.Z <= 0f || screen.X < 0f || screen.Y < 0f || screen.X > size.X || screen.Y > size.Y) continue;
            // a wall in between hides him; his own colliders do not
            if (Physics.Linecast(eye, chest, out var hit) && hit.GameObject?.GetInParent<CharacterGenericHandler>() != c) continue;
            var d = Vector3.Distance(eye, chest);
            if (d < bestDistance) { bestDistance = d; best = c; }
        }
        return best;
    }
}
