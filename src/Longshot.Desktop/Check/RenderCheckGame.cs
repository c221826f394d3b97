/*
 * Registers a single scene that puts the renderer's features side by side for inspection by eye.
 * Build first places the look, light, camera, shapes, particles, trail, people and effects in the
 * world, yields, and then lays out the canvas, the advertisement trigger and the sounds. Put, Box
 * and Label create the repeated objects and return them, so that Build can adjust what their
 * defaults do not cover. Motion comes from behaviours added along the way, such as Orbit,
 * DropLater and the effects director. Many positions are chosen for the camera at (0, 4, 12), so
 * moving it changes what the scene proves.
 */
using System.Numerics;
using System.Reflection;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Content.Prefabs;
using Color = Longshot.Engine.Core.Color;
using EngineImage = Longshot.Engine.UI.Image;

namespace Longshot.Desktop.Check;

/// <summary>
/// The renderer's own check scene (--render-test): primitives, textures, fog, layers and every UI
/// drawing feature on one screen, plus the advertisement overlays after a few seconds.
/// </summary>
public sealed class RenderCheckGame : IGameDefinition
{
    /// <summary>Objects on this layer are left out by the camera's culling mask; they must never show.</summary>
    public const int HiddenLayer = 9;

    public IReadOnlyList<Assembly> Assemblies { get; } = Array.Empty<Assembly>();

    public void RegisterScenes(SceneManager scenes) => scenes.Register(0, "RenderCheck", Build);

    /// <summary>
    /// An iterator: its code runs only as the caller advances it, so the canvas does not exist
    /// until the step after the first yield.
    /// </summary>
    private static IEnumerable<float> Build(Scene scene)
    {
        var look = scene.CreateObject("Look").Add<SceneLook>();
        look.FogDensity = 0.012f;
        var sun = scene.CreateObject("Sun");
        sun.Add<Light>().Intensity = 0.9f;
        sun.Transform.LookAt(new Vector3(0.4f, -1f, -0.6f));

        var cam = scene.CreateObject("Main Camera");
        var camera = cam.Add<Camera>();
        camera.FieldOfView = 55f;
        // Clears bit 9 and leaves the other layers visible; the cube named Hidden is the one
        // placed on that layer.
        camera.CullingMask = Layers.Everything & ~(1 << HiddenLayer);
        cam.Transform.Position = new Vector3(0f, 4f, 12f);
        cam.Transform.LookAt(new Vector3(0f, 1f, 0f));

        var ground = new Material(Color.White) { Texture = new CheckerTexture("ground", 64, 64, Color.FromHex("#55606B"), Color.FromHex("#3E4650"), 8).Build(), TextureScale = new Vector2(12f, 12f) };
        Put(scene, "Ground", Mesh.Plane, ground, Vector3.Zero, new Vector3(12f, 1f, 12f));
        var brick = new Material(Color.White) { Texture = new BrickTexture("brick", 64, 64, Color.FromHex("#9A4B3A"), Color.FromHex("#C8C0B4")).Build() };
        Put(scene, "BrickCube", Mesh.Cube, brick, new Vector3(-4f, 1f, 0f), new Vector3(2f));
        Put(scene, "OrangeSphere", Mesh.Sphere, new Material(Color.FromHex("#FF9900")), new Vector3(-1.3f, 0.8f, 1f), new Vector3(1.6f));
        Put(scene, "GreenCylinder", Mesh.Cylinder, new Material(Color.FromBytes(23, 193, 0)), new Vector3(1.3f, 1f, 1f), new Vector3(1f, 2f, 1f));
        Put(scene, "Capsule", Mesh.Capsule, new Material(Color.FromHex("#D9413B")), new Vector3(4f, 1f, 0f), new Vector3(1f));
        Put(scene, "Glow", Mesh.Cube, new Material(Color.FromHex("#9AD0FF")) { Unlit = true }, new Vector3(0f, 3.2f, -2f), new Vector3(0.6f));
        // The last two hex digits are the alpha, 0x80 or about half. At z 3.5 the cube stands
        // nearer to the camera than the opaque shapes, so blending has something behind it to
        // show.
        Put(scene, "Glass", Mesh.Cube, new Material(Color.FromHex("#4FA3FF80")) { Blend = BlendMode.Transparent }, new Vector3(2.5f, 0.6f, 3.5f), new Vector3(1.2f));
        // far away boxes show the fog; the hidden one must be culled by the mask
        for (var i = 0; i < 8; i++)
            Put(scene, $"Far{i}", Mesh.Cube, new Material(Color.FromHex("#C9D1DB")), new Vector3(-14f + i * 4f, 2f, -30f - i * 6f), new Vector3(2f, 4f, 2f));
        // Large, magenta and in front of the middle shapes, so a mask that fails is obvious at a
        // glance.
        Put(scene, "Hidden", Mesh.Cube, new Material(Color.Magenta), new Vector3(0f, 1f, 4f), new Vector3(3f)).Layer = HiddenLayer;
        var smoke = scene.CreateObject("Smoke");
        smoke.Transform.Position = new Vector3(-1.3f, 1.7f, 1f);
        // The target is one unit above the object's own position, which turns it to face straight
        // up; the position therefore has to be set first.
        smoke.Transform.LookAt(smoke.Transform.Position + Vector3.UnitY);
        smoke.Add<ParticleEmitter>(e =>
        {
            e.EmissionRate = 30f; e.StartSpeed = 1.5f; e.StartSize = 0.6f; e.EndSizeFactor = 2.5f; e.LifetimeSeconds = 2.5f;
            // The end colour has alpha 00, so the smoke has faded out by the time a particle dies
            // instead of vanishing at once.
            e.StartColor = Color.FromHex("#C0C0C0B0"); e.EndColor = Color.FromHex("#80808000"); e.ConeAngle = 12f;
            e.SimulationSpace = ParticleSpace.World;
            e.Material = new Material(Color.White, "smoke") { Blend = BlendMode.Transparent, Unlit = true };
        });
        var sparks = scene.CreateObject("Sparks");
        sparks.Transform.Position = new Vector3(1.3f, 2.1f, 1f);
        sparks.Transform.LookAt(sparks.Transform.Position + Vector3.UnitY);
        sparks.Add<ParticleEmitter>(e =>
        {
            e.EmissionRate = 60f; e.StartSpeed = 4f; e.StartSize = 0.15f; e.LifetimeSeconds = 0.8f; e.GravityModifier = 1f;
            e.StartColor = Color.FromHex("#FFC040"); e.EndColor = Color.FromHex("#FF400000"); e.ConeAngle = 35f;
            e.SimulationSpace = ParticleSpace.World;
        });
        var marker = scene.CreateObject("Marker");
        marker.Transform.Position = new Vector3(4f, 2.6f, 0f);
        // Drawn at (4, 2.6, 0), just above the capsule.
        marker.Add<SpriteRenderer>(r => { r.Color = Color.FromHex("#FF9900"); r.Size = new Vector2(0.5f, 0.5f); });
        var orbit = scene.CreateObject("Orbit");
        MeshRenderer.On(orbit, Mesh.Sphere, new Material(Color.FromHex("#F2F2F2")) { Unlit = true });
        orbit.Transform.LocalScale = new Vector3(0.25f);
        orbit.Add<TrailRenderer>(t => { t.TimeSeconds = 1.2f; t.StartWidth = 0.2f; t.StartColor = Color.FromHex("#4FC3FF"); t.EndColor = Color.FromHex("#4FC3FF00"); });
        // No position is set here because Orbit writes it in each Update; that movement is also
        // what draws out the trail.
        orbit.Add<Orbit>();
        People(scene);
        // The effects are laid out for a camera 12 in front of the origin and 4 up, which is where
        // Main Camera stands relative to zero.
        EffectsCheck.Place(scene, Vector3.Zero);
        yield return 0.5f;

        var canvas = scene.CreateObject("CheckCanvas");
        canvas.Add<Canvas>();
        // The canvas rectangle must span the whole area, since the boxes below are anchored to its
        // corners.
        Stretch(canvas.Add<RectTransform>());
        var panel = Box(canvas.Transform, "Panel", new(0f, 0f), new(24f, 24f), new(420f, 300f), Color.FromHex("#232B36E6"));
        var pimg = panel.Get<EngineImage>()!;
        pimg.CornerRadius = 12f;
        pimg.Outline = Color.FromHex("#3A4554");
        Label(panel.Transform, "Title", "Render check", 32, true, new(20f, 12f), new(380f, 44f), TextAnchor.MiddleLeft);
        // Covers a named colour, a hex colour, bold and wrapping in one string; the 380 wide box
        // forces the second line.
        Label(panel.Transform, "Rich", "Plain, <color=orange>orange</color>, <b>bold</b> and <color=#17C100>green</color> text that wraps onto a second line.", 18, false, new(20f, 60f), new(380f, 60f), TextAnchor.UpperLeft);
        var bar = Box(panel.Transform, "Bar", new(0f, 0f), new(20f, 130f), new(380f, 18f), Color.FromHex("#1B222B"));
        bar.Get<EngineImage>()!.CornerRadius = 9f;
        var fill = Box(bar.Transform, "Fill", new(0f, 0f), Vector2.Zero, Vector2.Zero, Color.FromHex("#FF9900"));
        var fr = fill.Get<RectTransform>()!;
        // Box anchors to a single point, so the anchors are spread here to make the zero-size fill
        // take the bar's full 380 by 18. FillAmount then shows 0.62 of that, about 236 wide.
        fr.AnchorMin = Vector2.Zero; fr.AnchorMax = Vector2.One; fr.Pivot = Vector2.Zero;
        fill.Get<EngineImage>()!.FillAmount = 0.62f;
        fill.Get<EngineImage>()!.CornerRadius = 9f;
        var vertical = Box(panel.Transform, "Vertical", new(0f, 0f), new(20f, 170f), new(40f, 100f), Color.FromHex("#17C100"));
        vertical.Get<EngineImage>()!.FillMethod = FillMethod.Vertical;
        // 0.4 of the 100 high box, so 40 should be filled.
        vertical.Get<EngineImage>()!.FillAmount = 0.4f;
        var radial = Box(panel.Transform, "Radial", new(0f, 0f), new(80f, 170f), new(100f, 100f), Color.FromHex("#FF9900"));
        radial.Get<EngineImage>()!.FillMethod = FillMethod.Radial360;
        // 0.7 of a full circle, so 252 degrees should be filled.
        radial.Get<EngineImage>()!.FillAmount = 0.7f;
        var clip = Box(panel.Transform, "Clip", new(0f, 0f), new(200f, 170f), new(200f, 100f), Color.FromHex("#1B222B"));
        clip.Get<RectTransform>()!.ClipChildren = true;
        // The label is 600 wide and starts at 8 inside a box 200 wide, so its text can run past
        // the edge and only ClipChildren cuts it.
        Label(clip.Transform, "Clipped", "This long line is cut at the box's edge", 24, true, new(8f, 30f), new(600f, 40f), TextAnchor.MiddleLeft);

        var icons = new[] { IconKind.Coin, IconKind.Cash, IconKind.Gold, IconKind.Energy, IconKind.Lock, IconKind.Star, IconKind.Check, IconKind.Cross, IconKind.Gear, IconKind.Play, IconKind.Pause, IconKind.Home, IconKind.Restart, IconKind.Crosshair, IconKind.Spinner, IconKind.Arrow };
        for (var i = 0; i < icons.Length; i++)
        {
            // A step of 56 leaves 8 between icons 48 wide: the sixteenth starts at 864 and ends at
            // 912. The y anchor is 1, so the offset is negative to lead back into the canvas.
            var go = Box(canvas.Transform, $"Icon{i}", new(0f, 1f), new(24f + i * 56f, -80f), new(48f, 48f), Color.White);
            go.Get<EngineImage>()!.Sprite = new Sprite(icons[i].ToString(), icons[i]);
        }
        // Anchored to the far corner: -264 + 240 and -84 + 60 both leave a margin of 24.
        var button = Box(canvas.Transform, "Button", new(1f, 1f), new(-264f, -84f), new(240f, 60f), Color.FromHex("#FF9900"));
        button.Get<EngineImage>()!.CornerRadius = 14f;
        button.Add<Button>();
        // Label's default text colour is nearly white, so a dark one replaces it on the orange
        // button.
        Label(button.Transform, "ButtonText", "PLAY", 24, true, Vector2.Zero, new(240f, 60f), TextAnchor.MiddleCenter).Get<Text>()!.Color = Color.FromHex("#1B222B");
        var spinner = Box(canvas.Transform, "Spinner", new(1f, 0f), new(-96f, 96f), new(64f, 64f), Color.FromHex("#FF9900"));
        spinner.Get<EngineImage>()!.Sprite = new Sprite("spinner", IconKind.Spinner);
        // Box leaves the pivot at zero. Centring it makes the icon turn about its own middle, and
        // the position of 96 in from the edges then refers to that middle.
        spinner.Get<RectTransform>()!.Pivot = new(0.5f, 0.5f);
        spinner.Get<RectTransform>()!.RotationDegrees = -60f;
        scene.CreateObject("Ads").Add<ShowAdsLater>();
        var sounds = scene.CreateObject("Sounds");
        // CheckSounds looks for an AudioSource on its own object in Start and stays silent without
        // one.
        sounds.Add<Longshot.Engine.Audio.AudioSource>();
        sounds.Add<CheckSounds>();
        yield return 1f;
    }

    /// <summary>One person of each look, each in another clip, a kneeling rifleman firing, and one who drops as a ragdoll after a second.</summary>
    private static void People(Scene scene)
    {
        // The visible ground is only a mesh. This box is 1 thick and centred at -0.5, so its top
        // lies at height 0, where the ragdoll can land on it.
        scene.CreateObject("GroundCollider").Add<BoxCollider>(c => { c.Size = new Vector3(60f, 1f, 60f); c.Center = new Vector3(0f, -0.5f, 0f); });
        // Paired with the looks by index, so there must be at least as many clips as entries in
        // HumanoidLooks.All; a seventh look would need a seventh clip.
        var clips = new[] { HumanoidClips.Shoot, HumanoidClips.Walk, HumanoidClips.Talking, HumanoidClips.RelaxedIdle, HumanoidClips.Idle, HumanoidClips.Run };
        var facing = MathUtil.FromEulerDegrees(new Vector3(0f, 160f, 0f));
        for (var i = 0; i < HumanoidLooks.All.Count; i++)
        {
            var rig = HumanoidPrefab.Build(scene, HumanoidLooks.All[i], $"Person{i}", clip: clips[i]);
            // People stand 1.25 apart, so index 5 is at x 1.65, which keeps the row clear of the
            // rifleman at 3.1.
            rig.Transform.SetPositionAndRotation(new Vector3(-4.6f + i * 1.25f, 0f, 4.4f), facing);
        }
        var rifleman = HumanoidPrefab.Rifleman(scene, HumanoidLooks.Terrorist, "Rifleman", clip: HumanoidClips.Kneel);
        rifleman.Transform.SetPositionAndRotation(new Vector3(3.1f, 0f, 4.9f), MathUtil.FromEulerDegrees(new Vector3(0f, 125f, 0f)));
        // Switched on by hand, as the kneeling clip is only a pose here and no shot is fired.
        rifleman.MuzzleFlash!.SetActive(true);
        var falling = HumanoidPrefab.Build(scene, HumanoidLooks.Target, "Falling", clip: HumanoidClips.Idle);
        falling.Transform.SetPositionAndRotation(new Vector3(5.4f, 0f, 4.6f), MathUtil.FromEulerDegrees(new Vector3(0f, 240f, 0f)));
        // DropLater finds the rig on this same object and releases it after a second; until then
        // the idle clip plays.
        falling.GameObject.Add<DropLater>();
    }

    /// <summary>
    /// Returns the object so a caller can change it further, as the hidden cube does with its
    /// layer.
    /// </summary>
    private static GameObject Put(Scene scene, string name, Mesh mesh, Material material, Vector3 at, Vector3 scale)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        go.Transform.LocalScale = scale;
        MeshRenderer.On(go, mesh, material);
        return go;
    }

    /// <summary>
    /// With the anchors in opposite corners, a SizeDelta of zero means exactly the parent's size.
    /// </summary>
    private static void Stretch(RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero; rt.AnchorMax = Vector2.One; rt.SizeDelta = Vector2.Zero;
    }

    /// <summary>
    /// Both anchors share one point, so SizeDelta is the box's actual size, and the zero pivot
    /// makes pos the place of its corner rather than its centre. The fill bar and the spinner
    /// override these defaults afterwards.
    /// </summary>
    private static GameObject Box(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color color)
    {
        var go = parent.GameObject.Scene.CreateObject(name, parent);
        var rt = go.Add<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = pos; rt.SizeDelta = size;
        go.Add<EngineImage>().Color = color;
        return go;
    }

    /// <summary>
    /// Unlike Box it has no anchor parameter: pos is measured from the parent's zero corner, so a
    /// label sits inside the box it is created under. No image is added, which leaves the parent's
    /// colour visible behind the text.
    /// </summary>
    private static GameObject Label(Transform parent, string name, string text, int size, bool bold, Vector2 pos, Vector2 box, TextAnchor align)
    {
        var go = parent.GameObject.Scene.CreateObject(name, parent);
        var rt = go.Add<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = pos; rt.SizeDelta = box;
        var t = go.Add<Text>();
        t.text = text; t.FontSize = size; t.Bold = bold; t.Alignment = align;
        t.Color = Color.FromHex("#F2F2F2");
        return go;
    }
}
