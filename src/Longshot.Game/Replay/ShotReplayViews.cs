using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Replay;

/// <summary>
/// What the last shot's replay needs in a mission scene: the recorder and the player sharing one
/// recording, a lens and a bullet model of their own (the kill cam's are gone by the time the panel
/// opens), the canvas with the "REPLAY" tag and SKIP, and the button on the completion window.
/// </summary>
public static class ShotReplayViews
{
    private static readonly Vector2 ButtonSize = new(340f, 56f);

    /// <summary>
    /// Builds the replay beside <paramref name="beside"/>, a button of the completion window that moves
    /// left to make room (and back to the middle while there is nothing to replay).
    /// </summary>
    public static ShotReplay Build(Scene scene, Transform completionWindow, Button beside, float rowY)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(ReplayRules.RootName);
        var recording = new ShotRecording();
        root.Add<ShotRecorder>().recording = recording;

        var lensObject = scene.CreateObject(ReplayRules.LensName, root.Transform);
        var lens = lensObject.Add<Camera>(c =>
        {
            c.Depth = ReplayRules.LensDepth; c.FieldOfView = 45f; c.NearClip = 0.02f; c.FarClip = 900f;
            c.Clear = CameraClear.Skybox;
            // as the kill cams see it: not the player's own rifle
            c.CullingMask = Layers.Everything & ~(1 << RigModel.Layer);
        });
        lensObject.SetActive(false);

        var bulletCase = new Material(SniperBulletPrefab.Brass, "replay-bullet-case") { Emission = Color.FromHex("#2E2408") };
        var bullet = Bullet(scene, root.Transform, bulletCase);
        var streakTint = new Material(Color.White.WithAlpha(0.55f), "replay-bullet-streak") { Blend = BlendMode.Additive, Unlit = true };
        var streak = scene.CreateObject(ReplayRules.StreakName, bullet.Transform);
        // the cone's point trails away behind the bullet
        streak.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        MeshRenderer.On(streak, Mesh.Cone, streakTint);
        var round = Round(scene, root.Transform);
        var overlay = Overlay(scene);
        var beside2 = beside.GameObject.Get<RectTransform>();
        var half = ButtonSize.X / 2f + 10f;
        if (beside2 is not null)
        {
            beside2.SizeDelta = ButtonSize;
            beside2.AnchoredPosition = new Vector2(-half, rowY);
        }

        var replay = root.Add<ShotReplay>(r =>
        {
            r.recording = recording;
            r.lens = lens;
            r.bulletModel = bullet;
            r.roundModel = round;
            r.bulletCase = bulletCase;
            r.streak = streak.Transform;
            r.streakTint = streakTint;
            r.overlay = overlay;
            r.besideButton = beside2;
            r.besidePosition = new Vector2(-half, rowY);
        });
        var button = UiControls.Button(completionWindow, ReplayRules.ButtonName, ReplayRules.ButtonText,
            UiPlace.Bottom(ButtonSize, new(half, rowY)), ButtonKind.Secondary, replay.Play, IconKind.Restart);
        replay.replayButton = button.GameObject;
        var skip = overlay.Transform.Find(ReplayRules.SkipName)!.GameObject.Get<Button>()!;
        skip.AddListener(replay.Stop);
        return replay;
    }

    // a small tag top-left, as a broadcast replay would show it, and the skip control where the kill cam has it
    private static GameObject Overlay(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, ReplayRules.OverlayName, ReplayRules.OverlayOrder);
        // on screen, the replay is a kill cam: the rigs' HUDs and their mouse controls stand aside for it
        canvas.Add<KillCamShowing>();
        var tag = UiKit.Box(canvas.Transform, ReplayRules.TagName, UiPlace.TopLeft(new(156f, 44f), new(28f, 28f)), Palette.Panel, 22f, Palette.Accent);
        tag.RaycastTarget = false;
        var dot = UiKit.Disc(tag.Transform, ReplayRules.TagName + "Dot", new(-52f, 0f), 14f, Palette.Danger);
        dot.RaycastTarget = false;
        UiKit.Label(tag.Transform, ReplayRules.TagName + "Text", ReplayRules.TagText, UiPlace.Fill(44f, 0f, 12f, 0f), FontSizes.Body,
            Palette.Text, TextAnchor.MiddleLeft, bold: true);
        UiControls.Secondary(canvas.Transform, ReplayRules.SkipName, ReplayRules.SkipText, UiPlace.BottomRight(new(180f, 56f), new(-28f, -28f)),
            null, IconKind.Play);
        canvas.SetActive(false);
        return canvas;
    }

    // the slider rig's bullet: copper tip, brass case, along -z
    private static GameObject Bullet(Scene scene, Transform parent, Material bulletCase)
    {
        var go = scene.CreateObject(ReplayRules.BulletName, parent);
        Part(go.Transform, "Tip", Mesh.Cone, new Material(BulletPrefab.Tip, "replay-bullet-tip") { Emission = Color.FromHex("#2A1408") },
            new Vector3(0f, 0f, -0.045f), new Vector3(0.03f, 0.045f, 0.03f));
        Part(go.Transform, "Case", Mesh.Cylinder, bulletCase, new Vector3(0f, 0f, 0.02f), new Vector3(0.03f, 0.09f, 0.03f));
        Part(go.Transform, "Base", Mesh.Cylinder, new Material(BulletPrefab.Base, "replay-bullet-base"),
            new Vector3(0f, 0f, 0.067f), new Vector3(0.031f, 0.006f, 0.031f));
        go.SetActive(false);
        return go;
    }

    // the rifle round's tip: copper cone and base, along -z
    private static GameObject Round(Scene scene, Transform parent)
    {
        var go = scene.CreateObject(ReplayRules.BulletName + "Round", parent);
        Part(go.Transform, "Tip", Mesh.Cone, new Material(SniperBulletPrefab.Copper, "replay-round-tip") { Emission = Color.FromHex("#2A1408") },
            new Vector3(0f, 0f, -0.012f), new Vector3(0.026f, 0.05f, 0.026f));
        Part(go.Transform, "Base", Mesh.Cylinder, new Material(SniperBulletPrefab.Copper, "replay-round-base") { Emission = Color.FromHex("#1E0E05") },
            new Vector3(0f, 0f, 0.016f), new Vector3(0.028f, 0.012f, 0.028f));
        go.SetActive(false);
        return go;
    }

    private static void Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 size)
    {
        var go = parent.GameObject.Scene.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        go.Transform.LocalScale = size;
        MeshRenderer.On(go, mesh, material);
    }
}
