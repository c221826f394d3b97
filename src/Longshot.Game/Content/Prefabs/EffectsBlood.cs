using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Effects;

namespace Longshot.Game.Content.Prefabs;

/// <summary>Blood: the spray of a hit (gone after 0.75 s) and the pool that spreads under a body.</summary>
public static class EffectsBlood
{
    public static readonly Color Dark = Color.FromHex("#5E0505");
    public static readonly Color Bright = Color.FromHex("#A40C0C");

    /// <summary>The spray of a hit, thrown along the object's forward (point it out of the wound).</summary>
    public static readonly Template HitSpray = new("BloodSpray", BuildHitSpray);

    /// <summary>A pool that spreads on the ground once shown; it stays while its parent (the body) does. Copy it with <see cref="Flat"/>.</summary>
    public static readonly Template Pool = new("BloodPool", BuildPool);

    public static GameObject BuildHitSpray(Scene scene, Transform? parent)
    {
        var root = scene.CreateObject("BloodSpray", parent);
        root.Add<Effect_AutoDestruct>();
        var drops = scene.CreateObject("Drops", root.Transform);
        drops.Add<ParticleEmitter>(e =>
        {
            e.MaxParticles = 40; e.Loop = false; e.DurationSeconds = 0.08f; e.EmissionRate = 400f;
            e.LifetimeSeconds = 0.6f; e.Variance = 0.5f; e.StartSpeed = 3.2f; e.ConeAngle = 35f; e.GravityModifier = 1.2f;
            e.StartSize = 0.11f; e.EndSizeFactor = 0.7f; e.StartColor = Bright; e.EndColor = Dark.WithAlpha(0.6f);
            e.SimulationSpace = ParticleSpace.World;
            e.Material = new Material(Color.White, "blood-drops") { Blend = BlendMode.Transparent, Unlit = true };
        });
        var mist = scene.CreateObject("Mist", root.Transform);
        mist.Add<ParticleEmitter>(e =>
        {
            e.MaxParticles = 12; e.Loop = false; e.DurationSeconds = 0.05f; e.EmissionRate = 200f;
            e.LifetimeSeconds = 0.4f; e.Variance = 0.3f; e.StartSpeed = 1.2f; e.ConeAngle = 45f; e.GravityModifier = 0.2f;
            e.StartSize = 0.3f; e.EndSizeFactor = 2.2f; e.StartColor = Bright.WithAlpha(0.55f); e.EndColor = Dark.WithAlpha(0f);
            e.SimulationSpace = ParticleSpace.World;
            e.Material = new Material(Color.White, "blood-mist") { Blend = BlendMode.Transparent, Unlit = true, Texture = new EffectsPuffTexture("puff", 64, 64, 3).Build() };
        });
        return root;
    }

    /// <summary>
    /// The pool's own rotation: turned 90° about x, the way the ragdoll rules lay a pool out, with its decal
    /// flat on the ground. Copy the pool with this rotation (a yaw on top of it turns the splash).
    /// </summary>
    public static readonly Quaternion Flat = MathUtil.FromEulerDegrees(new Vector3(90f, 0f, 0f));

    public static GameObject BuildPool(Scene scene, Transform? parent)
    {
        var root = scene.CreateObject("BloodPool", parent);
        root.Transform.LocalRotation = Flat;
        // the decal faces the pool's -z, which the flat turn points up; it lies a hair above the ground
        var decal = scene.CreateObject("Decal", root.Transform);
        decal.Transform.LocalPosition = new Vector3(0f, 0f, -0.02f);
        decal.Add<SpriteRenderer>(s =>
        {
            s.Texture = new EffectsPoolTexture("blood-pool", 64, 64, 1).Build();
            s.Size = new Vector2(1.6f, 1.6f);
            s.Billboard = BillboardMode.None;
            s.Color = Color.White;
        });
        root.Add<EffectsPoolSpread>();
        return root;
    }
}
