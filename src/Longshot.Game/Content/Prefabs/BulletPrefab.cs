using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Effects;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// The slider rig's kill-cam bullet: a root that the aim copies at the muzzle, holding the flying body
/// (<see cref="Action_Bullet"/>, its trigger box, a kinematic rigid body and the flight sound), the
/// spinning model, its trail, the camera that rides behind it and the victim view, off until the strike.
/// Every copy gets materials of its own, so each bullet is painted in its own colour set.
/// </summary>
public static class BulletPrefab
{
    public const string RootName = "Bullet";
    public const string BodyName = "BulletBody";
    public const string MeshName = "BulletMesh";
    public const string RidingCameraName = "BulletCamera";
    public const string VictimCameraName = "VictimCamera";

    // drawn over every level camera: the riding camera while it flies, the victim view after the strike
    public const float RidingCameraDepth = 50f;
    public const float VictimCameraDepth = 60f;

    public static readonly Color Tip = Color.FromHex("#B87333");
    public static readonly Color Base = Color.FromHex("#8C7A4A");

    // The box reaches 1.3 m ahead: the physics sees it once per metre of flight (50 m/s over a 0.02 s
    // step, whatever the time scale), so a head or body at the marker is always touched before the
    // bullet comes within the 0.2 m that strikes by proximity.
    private static readonly Vector3 BoxSize = new(0.12f, 0.12f, 1.5f);
    private static readonly Vector3 BoxCentre = new(0f, 0f, -0.55f);
    // beside and above the trail, so the streak runs off past the view's corner instead of across it
    private static readonly Vector3 RidingCameraAt = new(0.1f, 0.07f, 0.5f);
    private static readonly Vector3 VictimCameraAt = new(1.8f, 0.7f, 3.5f);

    /// <summary>The template the aim copies; every copy is built afresh.</summary>
    public static readonly Template Template = new(RootName, Build);

    /// <summary>Builds one bullet at the origin (under a parent when one is given).</summary>
    public static GameObject Build(Scene scene, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(RootName, parent);
        root.Add<KillCamShowing>();
        var body = scene.CreateObject(BodyName, root.Transform);
        // the aim's ray does not see the bullet it fired
        body.Layer = Layers.IgnoreRaycast;
        body.Add<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        body.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = BoxSize; c.Center = BoxCentre; });
        body.Add<AudioSource>(s => { s.Clip = BulletSounds.Flight; s.PlayOnAwake = true; s.SpatialBlend = 0f; });

        var back = new Material(Color.FromHex("#FF9900"), "bullet-back") { Emission = Color.FromHex("#331E00") };
        var mesh = scene.CreateObject(MeshName, body.Transform);
        Part(mesh.Transform, "Casing", Mesh.Cylinder, back, new Vector3(0f, 0f, 0.02f), new Vector3(0.03f, 0.09f, 0.03f));
        Part(mesh.Transform, "Tip", Mesh.Cone, new Material(Tip, "bullet-tip"), new Vector3(0f, 0f, -0.045f), new Vector3(0.03f, 0.045f, 0.03f));
        Part(mesh.Transform, "Base", Mesh.Cylinder, new Material(Base, "bullet-base"), new Vector3(0f, 0f, 0.067f), new Vector3(0.031f, 0.006f, 0.031f));

        var tint = new Material(Color.White, "bullet-trail") { Blend = BlendMode.Additive, Unlit = true };
        var trail = scene.CreateObject("Trail", body.Transform);
        trail.Transform.LocalPosition = new Vector3(0f, 0f, 0.07f);
        trail.Add<TrailRenderer>(t =>
        {
            t.TimeSeconds = 0.06f; t.MinVertexDistance = 0.05f; t.MaxPoints = 64;
            t.StartWidth = 0.014f; t.EndWidth = 0f;
            t.StartColor = Color.White.WithAlpha(0.9f); t.EndColor = Color.White.WithAlpha(0f);
            t.Material = tint;
        });

        var riding = scene.CreateObject(RidingCameraName, body.Transform);
        riding.Transform.LocalPosition = RidingCameraAt;
        Camera(riding, RidingCameraDepth, 45f, 0.02f);

        var victim = scene.CreateObject(VictimCameraName, body.Transform);
        victim.Transform.LocalPosition = VictimCameraAt;
        var victimCamera = Camera(victim, VictimCameraDepth, 35f, 0.1f);
        victim.SetActive(false);

        body.Add<Action_Bullet>(b =>
        {
            b.mainCamera = riding;
            b.effectCam = victimCamera;
            b.bulletMesh = mesh;
            b.bulletBack = back;
            b.trailColor = tint;
            b.impactEffect = EffectsSmoke.Puff;
            b.bloodeffect = EffectsBlood.HitSpray;
        });
        return root;
    }

    private static Camera Camera(GameObject go, float depth, float fieldOfView, float near)
    {
        var cam = go.Add<Camera>();
        cam.Depth = depth;
        cam.FieldOfView = fieldOfView;
        cam.NearClip = near;
        cam.FarClip = 900f;
        cam.Clear = CameraClear.Skybox;
        // the player's rifle, a metre from where the bullet leaves, would fill the first frames of the flight
        cam.CullingMask = Layers.Everything & ~(1 << RigModel.Layer);
        return cam;
    }

    // a part along the bullet's length: the primitives stand along y, turned to lie along -z (forward)
    private static void Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 size)
    {
        var go = parent.GameObject.Scene.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        go.Transform.LocalScale = size;
        MeshRenderer.On(go, mesh, material);
    }
}
