using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// One rifle in the first-person player's hands: the weapon object with its <see cref="WeaponBehavior"/>,
/// the model (the catalogue rifle with sleeves and gloves) that the triggers "Fire", "Reload", "Ready" and
/// "Neutral" move, the muzzle with its flash, light and smoke, and the bullet point. All of it sits on the
/// rifle layer, which only the weapon camera draws.
/// </summary>
public static class FirstPersonWeapon
{
    public const int Layer = 9;
    public const string LayerName = "FirstPersonRifle";
    public const string MeshName = "Mesh";
    public const string ModelPath = "Model";
    public const string MuzzleName = "bp";

    /// <summary>Where the rifle's receiver sits before the eye: right, low and ahead.</summary>
    public static readonly Vector3 HoldPosition = new(0.2f, -0.19f, -0.5f);
    /// <summary>The catalogue models are 1.8 units long: in hand they are drawn at this scale.</summary>
    public const float ModelScale = 0.5f;
    // the scope's axis above the bore, in model units
    private const float ScopeRise = 0.115f;
    private const float ModelScalePixels = 1.8f / 500f;

    private static readonly Color Sleeve = Color.FromHex("#4A5340");
    private static readonly Color Glove = Color.FromHex("#22252A");

    public static FirstPersonWeaponParts Build(Scene scene, Transform parent, int rifle)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Layers.Define(Layer, LayerName);
        var stats = FirstPersonRifleTable.For(rifle);
        var root = scene.CreateObject("Weapon" + rifle.ToString(System.Globalization.CultureInfo.InvariantCulture), parent);
        var mesh = scene.CreateObject(MeshName, root.Transform);
        // the model turns about the receiver, where the hands are
        var model = scene.CreateObject(ModelPath, mesh.Transform);
        model.Transform.LocalPosition = HoldPosition;

        var gun = RifleModels.Build(scene, rifle, "Rifle", model.Transform);
        gun.Transform.LocalScale = new Vector3(ModelScale);
        // the catalogue rifle's muzzle points along +X: turned a quarter so it points where the eye looks (-Z)
        gun.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        RifleModels.MergeByMaterial(gun);
        Arms(scene, model.Transform);

        var look = RifleModels.Look(rifle);
        var muzzleX = (look.MuzzleX - 250f) * ModelScalePixels;
        var muzzle = scene.CreateObject(MuzzleName, gun.Transform);
        muzzle.Transform.LocalPosition = new Vector3(muzzleX, 0f, 0f);
        muzzle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        var flash = EffectsMuzzleFlash.Build(scene, muzzle.Transform, size: 0.32f);
        var smoke = Smoke(scene, root.Transform);

        SetLayer(root.Transform);
        var anim = mesh.Add<ClipPlayer>();
        anim.PlayAutomatically = false;
        anim.AddClip(Fire(), WeaponRules.FireTrigger);
        anim.AddClip(Reload(stats.ReloadSeconds, stats.ReloadStep < stats.Magazine), WeaponRules.ReloadTrigger);
        anim.AddClip(Ready(), WeaponRules.ReadyTrigger);
        anim.AddClip(Neutral(), WeaponRules.NeutralTrigger);

        var w = root.Add<WeaponBehavior>();
        w.weaponNumber = rifle;
        w.weaponMesh = mesh;
        w.weaponAnim = anim;
        w.muzzleFlash = flash.Transform;
        w.muzzleLightObj = flash;
        w.muzzleSmokeParticles = smoke;
        w.muzzleSmokeOffset = new Vector3(0.12f, -0.08f, 0.75f);
        w.bulletPoint = muzzle;
        w.haveWeapon = true;
        w.bulletsPerClip = stats.Magazine;
        w.bulletsLeft = stats.Magazine;
        w.bulletsToReload = stats.ReloadStep;
        w.ammo = stats.Reserve;
        w.fireRate = stats.FireRate;
        w.reloadTime = stats.ReloadSeconds;
        w.semiAuto = stats.Semi;
        w.fireModeSelectable = stats.Selectable;
        w.burstAndAuto = stats.BurstAndAuto;
        w.shotSpread = stats.Spread;
        w.kickUp = stats.KickUp;
        w.kickSide = stats.KickSide;
        w.kickRoll = 6f;
        w.zoomvalue = stats.Zoom;
        w.zoomFOV = stats.ZoomFov;
        w.zoomSensitivity = stats.ZoomSensitivity;
        // a sniper's bullet reaches across the district
        w.range = 900f;
        w.tracerDist = 120f;
        w.fireSnd = Longshot.Engine.Audio.SoundBank.Gunshot;
        w.reloadSnd = stats.ReloadStep < stats.Magazine ? Longshot.Engine.Audio.SoundBank.Bolt : Longshot.Engine.Audio.SoundBank.Get("reload") ?? Longshot.Engine.Audio.SoundBank.Bolt;
        w.reloadLastSnd = Longshot.Engine.Audio.SoundBank.Bolt;
        w.readySnd = Longshot.Engine.Audio.SoundBank.Button;
        w.noammoSnd = Longshot.Engine.Audio.SoundBank.DryFire;
        root.SetActive(false);
        return new FirstPersonWeaponParts(root, w, mesh, muzzle.Transform);
    }

    /// <summary>Sleeves and gloves: the right hand on the grip, the left under the fore-end.</summary>
    private static void Arms(Scene scene, Transform parent)
    {
        var sleeve = new Material(Sleeve, "fp-sleeve");
        var glove = new Material(Glove, "fp-glove");
        var grip = new Vector3(0f, -0.06f, 0.16f);
        var forend = new Vector3(0f, -0.03f, -0.24f);
        Limb(scene, parent, "ForearmRight", sleeve, grip + new Vector3(0.1f, -0.12f, 0.32f), grip + new Vector3(0.005f, -0.01f, 0.02f), 0.065f);
        Part(scene, parent, "HandRight", glove, grip, new Vector3(0.055f, 0.075f, 0.07f));
        Limb(scene, parent, "ForearmLeft", sleeve, forend + new Vector3(-0.2f, -0.2f, 0.36f), forend + new Vector3(-0.005f, -0.02f, 0.015f), 0.06f);
        Part(scene, parent, "HandLeft", glove, forend + new Vector3(0f, -0.015f, 0f), new Vector3(0.07f, 0.05f, 0.085f));
    }

    /// <summary>A puff of grey smoke at the muzzle per shot.</summary>
    private static ParticleEmitter Smoke(Scene scene, Transform parent)
    {
        var go = scene.CreateObject("MuzzleSmoke", parent);
        return go.Add<ParticleEmitter>(p =>
        {
            p.PlayOnAwake = false;
            p.Loop = false;
            p.MaxParticles = 24;
            p.EmissionRate = 6f;
            p.LifetimeSeconds = 0.6f;
            p.StartSpeed = 0.4f;
            p.StartSize = 0.08f;
            p.EndSizeFactor = 4f;
            p.StartColor = Color.White.WithAlpha(0.25f);
            p.EndColor = Color.White.WithAlpha(0f);
            p.SimulationSpace = ParticleSpace.World;
            p.Shape = ParticleShape.Sphere;
            p.Material = new Material(Color.FromHex("#C8C8C8"), "fp-smoke") { Blend = BlendMode.Transparent, Unlit = true };
        });
    }

    /// <summary>The kick: back and up at once, settling in a quarter of a second.</summary>
    public static AnimationClip Fire() => new AnimationClip(WeaponRules.FireTrigger, 0.3f, WrapMode.Once)
        .Position(ModelPath, t => HoldPosition + new Vector3(0f, 0.008f, 0.05f) * Kick(t))
        .Euler(ModelPath, t => new Vector3(5f * Kick(t), 0f, 0f));

    /// <summary>The rifle rolls onto its side and comes in to take a magazine (or a round), then goes back.</summary>
    public static AnimationClip Reload(float seconds, bool single) => new AnimationClip(WeaponRules.ReloadTrigger, seconds, WrapMode.Once)
        .Position(ModelPath, t => HoldPosition + new Vector3(-0.06f, 0.03f, 0.06f) * Bell(t / seconds) * (single ? 0.6f : 1f))
        .Euler(ModelPath, t => new Vector3(12f, 10f, 32f) * Bell(t / seconds) * (single ? 0.6f : 1f));

    /// <summary>The rifle comes up from low.</summary>
    public static AnimationClip Ready() => new AnimationClip(WeaponRules.ReadyTrigger, 0.45f, WrapMode.Once)
        .Position(ModelPath, t => HoldPosition + new Vector3(0f, -0.12f, 0.04f) * (1f - Smooth(t / 0.45f)))
        .Euler(ModelPath, t => new Vector3(-25f, 0f, 0f) * (1f - Smooth(t / 0.45f)));

    /// <summary>Back to rest.</summary>
    public static AnimationClip Neutral() => new AnimationClip(WeaponRules.NeutralTrigger, 0.1f, WrapMode.Once)
        .Position(ModelPath, _ => HoldPosition)
        .Euler(ModelPath, _ => Vector3.Zero);

    private static float Kick(float t) => t < 0.04f ? t / 0.04f : 1f - Smooth((t - 0.04f) / 0.24f);

    private static float Bell(float x)
    {
        if (x <= 0f || x >= 1f) return 0f;
        return x < 0.25f ? Smooth(x / 0.25f) : x > 0.75f ? Smooth((1f - x) / 0.25f) : 1f;
    }

    private static float Smooth(float x)
    {
        x = MathUtil.Clamp01(x);
        return x * x * (3f - 2f * x);
    }

    private static void SetLayer(Transform t)
    {
        t.GameObject.Layer = Layer;
        foreach (var c in t.Children) SetLayer(c);
    }

    private static void Part(Scene scene, Transform parent, string name, Material material, Vector3 position, Vector3 size)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = size;
        MeshRenderer.On(go, Mesh.Cube, material);
    }

    private static void Limb(Scene scene, Transform parent, string name, Material material, Vector3 from, Vector3 to, float thickness)
    {
        var go = scene.CreateObject(name, parent);
        var d = to - from;
        go.Transform.LocalPosition = (from + to) / 2f;
        go.Transform.LocalRotation = MathUtil.LookRotation(Vector3.Normalize(d), Vector3.UnitY) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        go.Transform.LocalScale = new Vector3(thickness, d.Length(), thickness);
        MeshRenderer.On(go, Mesh.Cylinder, material);
    }
}
