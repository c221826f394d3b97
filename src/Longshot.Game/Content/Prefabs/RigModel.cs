using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// The sniper's rifle and arms in front of the player's eye, on a layer of their own so the scoped view
/// can leave them out. A pivot ("Gun") carries rifle and hands together, which the clips "idle",
/// "shoot" and "reload" move; the scope point sits behind the eyepiece, where the camera slides to.
/// </summary>
public static class RigModel
{
    public const int Layer = 8;
    public const string LayerName = "Rig";
    public const string GunPath = "Gun";
    public const string BoltPath = "Gun/Rifle/BoltKnob";

    /// <summary>Where the rifle sits in front of the eye (beyond the camera's near plane).</summary>
    public static readonly Vector3 RiflePosition = new(0.3f, -0.3f, -1.5f);
    /// <summary>Behind the eyepiece, on the scope's axis.</summary>
    public static readonly Vector3 ScopePosition = new(0.3f, -0.15f, -1.15f);

    private static readonly Color Sleeve = Color.FromHex("#4A5340");
    private static readonly Color Glove = Color.FromHex("#22252A");
    private static readonly Vector3 BoltRest = new(-0.16f, 0.05f, 0.12f);
    // the shoot clip outlasts the second before the reload, so the rifle is not "ready" in between
    public const float ShootSeconds = 1.05f;
    public const float ReloadSeconds = 1.1f;
    public const float IdleSeconds = 4f;

    public static RigModelParts Build(Scene scene, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Layers.Define(Layer, LayerName);
        var root = scene.CreateObject("RigModel", parent);
        var gun = scene.CreateObject("Gun", root.Transform);

        var rifle = RifleModel.Build(scene, "Rifle", gun.Transform);
        rifle.Transform.LocalPosition = RiflePosition;
        // the rifle's muzzle points along +X: turned a quarter so it points where the eye looks (-Z)
        rifle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        var muzzle = scene.CreateObject("bp", rifle.Transform);
        muzzle.Tag = ScopeRules.MuzzleTag;
        muzzle.Transform.LocalPosition = new Vector3(1.14f, 0.035f, 0f);
        // the muzzle faces down the barrel: the bullet flies along its forward axis
        muzzle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        var flash = EffectsMuzzleFlash.Build(scene, muzzle.Transform, size: 0.5f);
        flash.SetActive(false);

        var sleeve = new Material(Sleeve, "rig-sleeve");
        var glove = new Material(Glove, "rig-glove");
        // right hand on the grip, left under the fore-end; forearms reach back out of the view
        var grip = RiflePosition + new Vector3(0f, -0.1f, 0.27f);
        var forend = RiflePosition + new Vector3(0f, -0.06f, -0.36f);
        Limb(gun.Transform, "ForearmRight", sleeve, grip + new Vector3(0.14f, -0.16f, 0.42f), grip + new Vector3(0.01f, -0.02f, 0.03f), 0.09f);
        Part(gun.Transform, "HandRight", glove, grip, new Vector3(0.08f, 0.11f, 0.1f));
        Limb(gun.Transform, "ForearmLeft", sleeve, forend + new Vector3(-0.28f, -0.26f, 0.5f), forend + new Vector3(-0.01f, -0.03f, 0.02f), 0.085f);
        Part(gun.Transform, "HandLeft", glove, forend + new Vector3(0f, -0.02f, 0f), new Vector3(0.1f, 0.07f, 0.12f));

        var scope = scene.CreateObject("ScopePoint", root.Transform);
        scope.Tag = ScopeRules.ScopePointTag;
        scope.Transform.LocalPosition = ScopePosition;

        SetLayer(root.Transform);
        DrawMerged(gun);
        var player = root.Add<ClipPlayer>();
        player.AddClip(Idle(), ScopeRules.IdleClip);
        player.AddClip(Shoot(), ScopeRules.ShootClip);
        player.AddClip(Reload(), ScopeRules.ReloadClip);
        player.DefaultClip = ScopeRules.IdleClip;
        return new RigModelParts(root, player, scope.Transform, muzzle.Transform, flash);
    }

    /// <summary>A slow breath: the rifle rises and sways a few millimetres.</summary>
    public static AnimationClip Idle() => new AnimationClip(ScopeRules.IdleClip, IdleSeconds, WrapMode.Loop)
        .Position(GunPath, t => new Vector3(0.002f * MathF.Sin(t * MathF.PI), 0.004f * MathF.Sin(t * MathF.PI / 2f), 0f))
        .Euler(GunPath, t => new Vector3(0.3f * MathF.Sin(t * MathF.PI / 2f), 0f, 0f));

    /// <summary>The kick: back and up at once, then settling onto the aim.</summary>
    public static AnimationClip Shoot() => new AnimationClip(ScopeRules.ShootClip, ShootSeconds, WrapMode.Once)
        .Position(GunPath, t => new Vector3(0f, 0.03f, 0.14f) * Kick(t))
        .Euler(GunPath, t => new Vector3(9f * Kick(t), 0f, 0f));

    /// <summary>The bolt is worked: the rifle tips to the side, the bolt lifts, comes back and goes home.</summary>
    public static AnimationClip Reload() => new AnimationClip(ScopeRules.ReloadClip, ReloadSeconds, WrapMode.Once)
        .Euler(GunPath, t => new Vector3(4f, 0f, -12f) * Bell(t, 0f, ReloadSeconds))
        .Position(GunPath, t => new Vector3(-0.02f, 0.02f, 0.04f) * Bell(t, 0f, ReloadSeconds))
        .Position(BoltPath, t => BoltRest + new Vector3(-0.12f * Bell(t, 0.35f, 0.85f), 0.04f * Bell(t, 0.2f, 0.95f), 0f));

    // up in 0.06 s, down again by 0.6 s
    private static float Kick(float t) => t < 0.06f ? t / 0.06f : 1f - Smooth((t - 0.06f) / 0.54f);

    // 0 at the ends of [from, to], 1 across the middle, eased in and out
    private static float Bell(float t, float from, float to)
    {
        var span = to - from;
        var x = (t - from) / span;
        if (x <= 0f || x >= 1f) return 0f;
        return x < 0.3f ? Smooth(x / 0.3f) : x > 0.7f ? Smooth((1f - x) / 0.3f) : 1f;
    }

    private static float Smooth(float x)
    {
        x = MathUtil.Clamp01(x);
        return x * x * (3f - 2f * x);
    }

    /// <summary>The parts that share a material are drawn as one mesh: the rifle is some thirty primitives.</summary>
    private static void DrawMerged(GameObject gun)
    {
        var byMaterial = new Dictionary<Material, int>();
        foreach (var r in gun.GetAllInChildren<MeshRenderer>(includeInactive: true))
            if (r.Material is { } m) byMaterial[m] = byMaterial.GetValueOrDefault(m) + 1;
        foreach (var (material, count) in byMaterial)
            if (count > 1) gun.Add<DrawAsOne>().material = material;
    }

    private static void SetLayer(Transform t)
    {
        t.GameObject.Layer = Layer;
        foreach (var c in t.Children) SetLayer(c);
    }

    private static void Part(Transform parent, string name, Material material, Vector3 position, Vector3 size)
    {
        var go = parent.GameObject.Scene.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = size;
        MeshRenderer.On(go, Mesh.Cube, material);
    }

    /// <summary>A cylinder from one point to another.</summary>
    private static void Limb(Transform parent, string name, Material material, Vector3 from, Vector3 to, float thickness)
    {
        var go = parent.GameObject.Scene.CreateObject(name, parent);
        var d = to - from;
        go.Transform.LocalPosition = (from + to) / 2f;
        go.Transform.LocalRotation = FromTo(Vector3.UnitY, Vector3.Normalize(d));
        go.Transform.LocalScale = new Vector3(thickness, d.Length(), thickness);
        MeshRenderer.On(go, Mesh.Cylinder, material);
    }

    private static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        var axis = Vector3.Cross(a, b);
        var dot = Vector3.Dot(a, b);
        if (axis.LengthSquared() < 1e-8f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(MathUtil.Clamp(dot, -1f, 1f)));
    }
}
