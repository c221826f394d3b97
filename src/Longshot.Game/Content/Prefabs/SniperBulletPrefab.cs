using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Effects;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// The first-person rig's kill-cam bullet, copied by the rifle at its bullet point for the final shot. The
/// root flies (<see cref="SniperBullet"/>, its trigger box, a kinematic body, the shot's slow whoosh); under
/// it the model pivot carries the timeline with its event receivers and the shake, and holds the
/// three-part bullet with its streak, the launch trail and the flight camera tagged "ecam", which stays
/// on the victim after the strike. Beside them: the blood shown at the strike and the impact sound's
/// source tagged "s".
/// </summary>
public static class SniperBulletPrefab
{
    public const string RootName = "SniperBullet";
    public const string ModelName = "BulletModel";
    public const string BodyName = "BulletObj";
    public const string TopName = "BulletTop";
    public const string MidName = "BulletMid";
    public const string BackName = "BulletBack";
    public const string StreakName = "Streak";
    public const string LaunchTrailName = "LaunchTrail";
    public const string CameraName = "BulletCamera";
    public const string BloodName = "Blood";
    public const string HurtSoundName = "HurtSound";

    /// <summary>Drawn over every level camera, in flight and on the victim after the strike.</summary>
    public const float CameraDepth = 50f;

    public static readonly Color Brass = Color.FromHex("#C9A24B");
    public static readonly Color Copper = Color.FromHex("#B87333");

    // a little longer than the bullet and reaching ahead of its tip, so a head at the marker is inside it
    private static readonly Vector3 BoxSize = new(0.06f, 0.06f, 0.3f);
    private static readonly Vector3 BoxCentre = new(0f, 0f, -0.1f);

    // the machines hold no per-bullet state: every copy shares them
    private static readonly Lazy<AnimatorController> TimelineController = new(SniperBulletAnimation.Timeline);
    private static readonly Lazy<AnimatorController> PartsController = new(() => SniperBulletAnimation.Parts(BackName, MidName));
    private static readonly Lazy<AnimatorController> CameraController = new(SniperBulletAnimation.FlightCamera);

    /// <summary>The template the rifle copies; every copy is built afresh.</summary>
    public static readonly Template Template = new(RootName, Build);

    /// <summary>Builds one bullet at the origin (under a parent when one is given), pointing down -z.</summary>
    public static GameObject Build(Scene scene, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(RootName, parent);
        // the copy stays on the victim to the end of the mission: the play HUD stands aside until then
        root.Add<KillCamShowing>();
        // the rifle's rays do not see the bullet it fired
        root.Layer = Layers.IgnoreRaycast;
        root.Add<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        root.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = BoxSize; c.Center = BoxCentre; });
        var whoosh = root.Add<AudioSource>(s => s.SpatialBlend = 0f);

        var model = scene.CreateObject(ModelName, root.Transform);
        var timeline = Animator(model, TimelineController.Value);
        model.Add<BulletControll>();
        model.Add<StressReceiver>();

        var body = scene.CreateObject(BodyName, model.Transform);
        var top = Part(body.Transform, TopName, SniperBulletAnimation.TopAt);
        Piece(top, "Tip", Mesh.Cone, new Material(Copper, "sniper-bullet-tip") { Emission = Color.FromHex("#2A1408") }, new Vector3(0f, 0f, -0.012f), new Vector3(0.026f, 0.05f, 0.026f));
        Piece(top, "Base", Mesh.Cylinder, new Material(Copper, "sniper-bullet-base") { Emission = Color.FromHex("#1E0E05") }, new Vector3(0f, 0f, 0.016f), new Vector3(0.028f, 0.012f, 0.028f));
        var mid = Part(body.Transform, MidName, SniperBulletAnimation.MidAt);
        Piece(mid, "Jacket", Mesh.Cylinder, new Material(Copper, "sniper-bullet-jacket") { Emission = Color.FromHex("#2A1408") }, Vector3.Zero, new Vector3(0.03f, 0.036f, 0.03f));
        var back = Part(body.Transform, BackName, SniperBulletAnimation.BackAt);
        Piece(back, "Case", Mesh.Cylinder, new Material(Brass, "sniper-bullet-case") { Emission = Color.FromHex("#2E2408") }, Vector3.Zero, new Vector3(0.034f, 0.07f, 0.034f));
        Piece(back, "Rim", Mesh.Cylinder, new Material(Color.FromHex("#8F7334"), "sniper-bullet-rim"), new Vector3(0f, 0f, 0.037f), new Vector3(0.037f, 0.005f, 0.037f));
        var parts = Animator(body, PartsController.Value);

        var streak = scene.CreateObject(StreakName, body.Transform);
        streak.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);
        // in game time: at the creeping launch speed a few thousandths of a second are a metre or two of wake
        streak.Add<TrailRenderer>(t =>
        {
            t.TimeSeconds = 0.0015f; t.MinVertexDistance = 0.03f; t.MaxPoints = 48;
            t.StartWidth = 0.0035f; t.EndWidth = 0f;
            t.StartColor = Color.FromHex("#FFE2A8").WithAlpha(0.55f); t.EndColor = Color.FromHex("#FF9900").WithAlpha(0f);
            t.Material = new Material(Color.White, "sniper-bullet-streak") { Blend = BlendMode.Additive, Unlit = true };
        });
        var launchTrail = scene.CreateObject(LaunchTrailName, model.Transform);
        launchTrail.Transform.LocalPosition = new Vector3(0f, 0f, 0.07f);
        launchTrail.Add<TrailRenderer>(t =>
        {
            t.TimeSeconds = 0.003f; t.MinVertexDistance = 0.03f; t.MaxPoints = 48;
            t.StartWidth = 0.025f; t.EndWidth = 0.07f;
            t.StartColor = Color.FromHex("#D8D4CC").WithAlpha(0.3f); t.EndColor = Color.FromHex("#8A8780").WithAlpha(0f);
            t.Material = new Material(Color.White, "sniper-bullet-gas") { Blend = BlendMode.Transparent, Unlit = true };
        });
        var receiver = model.Add<bulletAnim>(a => { a.bulletAnimation = parts; a.Trailgo = launchTrail; });

        var riding = scene.CreateObject(CameraName, model.Transform);
        riding.Tag = SniperBulletRules.RidingCameraTag;
        riding.Transform.LocalPosition = SniperBulletAnimation.AimAt;
        var lens = riding.Add<Camera>(c =>
        {
            c.Depth = CameraDepth; c.FieldOfView = SniperBulletRules.LaunchFieldOfView;
            c.NearClip = 0.01f; c.FarClip = 900f; c.Clear = CameraClear.Skybox;
        });
        var flight = Animator(riding, CameraController.Value);
        riding.Add<SniperBulletLens>(l => { l.lens = lens; l.flightAnimation = flight; });

        // thrown on out of the far side, along the shot: thrown back it would fill the camera just behind
        var blood = EffectsBlood.BuildHitSpray(scene, root.Transform);
        blood.Name = BloodName;
        blood.SetActive(false);

        var hurt = scene.CreateObject(HurtSoundName, root.Transform);
        hurt.Tag = SniperBulletRules.HurtSoundTag;
        hurt.Add<AudioSource>(s => s.SpatialBlend = 0f);

        root.Add<SniperBullet>(b =>
        {
            b.testSource = whoosh;
            b.shotSound = BulletSounds.Flight;
            b.hurtSound = BulletSounds.HeadShot;
            b.bulletObj = body;
            b.bloodEffect = blood;
            b.bulletCamera = flight;
            b.cameraBullet = riding;
            b.BulletAnim = timeline;
            b.bulletBack = back.GameObject;
            b.bulletMid = mid.GameObject;
            b.bulletTop = top.GameObject;
            b.changeTime = receiver;
        });
        return root;
    }

    // the animations run on real time: the world they belong to creeps
    private static Animator Animator(GameObject go, AnimatorController controller)
        => go.Add<Animator>(a => { a.Controller = controller; a.UseUnscaledTime = true; });

    // a spinning part: its own z is the bullet's long axis
    private static Transform Part(Transform parent, string name, Vector3 at)
    {
        var go = parent.GameObject.Scene.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    // the primitives stand along y: turned to lie along -z
    private static void Piece(Transform part, string name, Mesh mesh, Material material, Vector3 position, Vector3 size)
    {
        var go = part.GameObject.Scene.CreateObject(name, part);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        go.Transform.LocalScale = size;
        MeshRenderer.On(go, mesh, material);
    }
}
