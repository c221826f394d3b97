/*
 * Builds a one-shot smoke effect as two objects: a root that carries the timed removal, and a
 * child that emits the particles.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Effects;

namespace Longshot.Game.Content.Prefabs;

/// <summary>A puff of smoke or dust (a bullet striking a wall, a shot's barrel smoke); gone 1.25 s after its first frame.</summary>
public static class EffectsSmoke
{
    public static readonly Template Puff = new("SmokePuff", Build);

    public static GameObject Build(Scene scene, Transform? parent)
    {
        var root = scene.CreateObject("SmokePuff", parent);
        root.Add<AutoDestroy>();
        var go = scene.CreateObject("Smoke", root.Transform);
        go.Add<ParticleEmitter>(e =>
        {
            // 40 particles a second for 0.3 s makes about 12, inside the cap of 14; a higher rate
            // or longer duration needs a higher cap too.
            e.MaxParticles = 14; e.Loop = false; e.DurationSeconds = 0.3f; e.EmissionRate = 40f;
            e.ConeAngle = 35f; e.StartSpeed = 0.9f; e.LifetimeSeconds = 0.9f; e.Variance = 0.35f;
            e.StartSize = 0.35f; e.EndSizeFactor = 3f; e.GravityModifier = -0.05f;
            e.StartColor = Color.FromHex("#B8B2AAA0"); e.EndColor = Color.FromHex("#9A958E00");
            // World space leaves particles already emitted where they are if the root moves.
            e.SimulationSpace = ParticleSpace.World;
            e.Material = new Material(Color.White, "smoke-puff") { Blend = BlendMode.Transparent, Unlit = true, Texture = new EffectsPuffTexture("puff", 64, 64, 3).Build() };
        });
        return root;
    }
}
