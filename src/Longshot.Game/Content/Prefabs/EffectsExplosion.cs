/*
 * Builds an explosion as a small tree of objects under one root, whose AutoDestroy takes the whole
 * tree away. The two templates call Build with scale 1 or 1.8, and Build adds the smoke, fireball
 * and sparks through Emitter, then the flash with its light, then the debris through Chunks. After
 * that the parts run by themselves: EffectsFade dims the flash and EffectsDebris moves each chunk.
 * The root has to be placed at ground level, because the chunks take its height as their floor.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Effects;

namespace Longshot.Game.Content.Prefabs;

/// <summary>An explosion: a flash with its light, a fireball, smoke, sparks and thrown chunks; gone 1.25 s after its first frame.</summary>
public static class EffectsExplosion
{
    /// <summary>Sizes of one explosion at scale 1; everything else scales with them.</summary>
    private static class Look
    {
        public const float FireballRadius = 0.7f;
        public const float FireballSize = 2.0f;
        public const float SmokeSize = 1.6f;
        public const float FlashSize = 5f;
        public const float LightRange = 14f;
        /// <summary>
        /// Not multiplied by scale: a larger blast lights a wider area through LightRange, with the
        /// same starting intensity.
        /// </summary>
        public const float LightIntensity = 3f;
        public const int Chunks = 5;
        public const float ChunkSpeed = 5f;
        /// <summary>
        /// Left unscaled so that air time hardly grows with the blast. At 4.6 m/s a chunk starting
        /// 0.3 m up lands after about 1.0 s, and one starting 0.54 m up (scale 1.8) after about
        /// 1.04 s, both inside the 1.25 s lifetime.
        /// </summary>
        public const float ChunkRise = 4.6f;
    }

    public static readonly Color Fire = Color.FromHex("#FFA040B8");
    public static readonly Color Ember = Color.FromHex("#B8300000");
    public static readonly Color Soot = Color.FromHex("#3A3633B8");

    /// <summary>A car- or rocket-sized explosion.</summary>
    public static readonly Template Normal = new("Explosion", (s, p) => Build(s, p, 1f));

    /// <summary>The helicopter's blast and the bomb's.</summary>
    public static readonly Template Large = new("BigExplosion", (s, p) => Build(s, p, 1.8f));

    public static GameObject Build(Scene scene, Transform? parent, float scale)
    {
        // Zero and negative scales become 0.1, which keeps sizes positive and the square root in
        // Chunks valid.
        scale = MathF.Max(0.1f, scale);
        var root = scene.CreateObject("Explosion", parent);
        root.Add<AutoDestroy>();

        // One puff texture serves both smoke and fireball; the sparks go without a texture.
        var puff = new EffectsPuffTexture("puff", 64, 64, 3).Build();
        // drawn in creation order: the smoke first, so the fire glows over it rather than behind it
        Emitter(scene, root, "Smoke", new Vector3(0f, 1.0f * scale, 0f), e =>
        {
            // The cap equals rate times duration (60 × 0.3 = 18), as in the other two emitters, so
            // raise them together. Before variance, the last puff ends near 0.3 + 0.9 = 1.2 s,
            // just ahead of the root's removal.
            e.MaxParticles = 18; e.Loop = false; e.DurationSeconds = 0.3f; e.EmissionRate = 60f;
            e.Shape = ParticleShape.Sphere; e.ShapeRadius = 0.9f * scale;
            e.StartSpeed = 1.8f * scale; e.LifetimeSeconds = 0.9f; e.Variance = 0.3f;
            e.StartSize = Look.SmokeSize * scale; e.EndSizeFactor = 2.6f; e.GravityModifier = -0.3f;
            e.StartColor = Soot; e.EndColor = Color.FromHex("#6E675F00");
            e.Material = new Material(Color.White, "smoke") { Blend = BlendMode.Transparent, Unlit = true, Texture = puff };
        });
        Emitter(scene, root, "Fireball", new Vector3(0f, 0.6f * scale, 0f), e =>
        {
            e.MaxParticles = 26; e.Loop = false; e.DurationSeconds = 0.1f; e.EmissionRate = 260f;
            e.Shape = ParticleShape.Sphere; e.ShapeRadius = Look.FireballRadius * scale;
            e.StartSpeed = 3.2f * scale; e.LifetimeSeconds = 0.8f; e.Variance = 0.4f;
            e.StartSize = Look.FireballSize * scale; e.EndSizeFactor = 1.6f; e.GravityModifier = -0.2f;
            e.StartColor = Fire; e.EndColor = Ember;
            e.Material = new Material(Color.White, "fireball") { Blend = BlendMode.Additive, Unlit = true, Texture = puff };
        });
        Emitter(scene, root, "Sparks", new Vector3(0f, 0.4f * scale, 0f), e =>
        {
            e.MaxParticles = 24; e.Loop = false; e.DurationSeconds = 0.06f; e.EmissionRate = 400f;
            e.Shape = ParticleShape.Sphere; e.StartSpeed = 9f * scale; e.LifetimeSeconds = 0.9f; e.Variance = 0.6f;
            e.StartSize = 0.12f * scale; e.EndSizeFactor = 0.4f; e.GravityModifier = 1.4f;
            e.StartColor = Color.FromHex("#FFE9A0"); e.EndColor = Color.FromHex("#FF600000");
            e.Material = new Material(Color.White, "sparks") { Blend = BlendMode.Additive, Unlit = true };
        });
        var flash = scene.CreateObject("Flash", root.Transform);
        flash.Transform.LocalPosition = new Vector3(0f, 0.5f * scale, 0f);
        var sprite = flash.Add<SpriteRenderer>(s =>
        {
            s.Texture = new EffectsFlashTexture("flash", 64, 64, 7).Build();
            s.Size = new Vector2(Look.FlashSize * scale);
            s.Color = Color.FromHex("#FFE6B0");
            s.Blend = BlendMode.Additive;
        });
        var light = flash.Add<Light>(l => { l.Kind = LightKind.Point; l.Color = Color.FromHex("#FFB050"); l.Range = Look.LightRange * scale; l.Intensity = Look.LightIntensity; });
        // EffectsFade reads its starting colour, size and intensity from these two components, so
        // they are configured first. Halfway, at 0.225 s, the light is down to a quarter, 0.75; at
        // scale 1 the sprite grows from 5 to 8.
        flash.Add<EffectsFade>(f => { f.sprite = sprite; f.light = light; f.seconds = 0.45f; f.grow = 1.6f; });

        Chunks(scene, root, scale);
        return root;
    }

    private static void Emitter(Scene scene, GameObject root, string name, Vector3 at, Action<ParticleEmitter> configure)
    {
        var go = scene.CreateObject(name, root.Transform);
        go.Transform.LocalPosition = at;
        // cones open along -Z: aim them up
        go.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90f, 0f, 0f));
        // World space is set before configure runs, so a caller's settings have the last word.
        go.Add<ParticleEmitter>(e => { e.SimulationSpace = ParticleSpace.World; configure(e); });
    }

    // Chunks fly out in a fan whose directions are fixed by index, so every blast looks full, not lopsided.
    // They rise at most ChunkRise m/s, so each is down again before the blast removes itself.
    private static void Chunks(Scene scene, GameObject root, float scale)
    {
        var material = new Material(Color.FromHex("#2E2A27"));
        for (var i = 0; i < Look.Chunks; i++)
        {
            var a = i * MathF.PI * 2f / Look.Chunks + 0.4f;
            // The index modulo 3 gives factors 0.65, 0.825 and 1, so chunks rise at about 3.0, 3.8
            // or 4.6 m/s and land at different times. A larger factor would break the ChunkRise
            // limit.
            var rise = Look.ChunkRise * (0.65f + 0.175f * (i % 3));
            var chunk = scene.CreateObject($"Chunk{i}", root.Transform);
            chunk.Transform.LocalPosition = new Vector3(0f, 0.3f * scale, 0f);
            chunk.Transform.LocalScale = new Vector3(0.22f, 0.14f, 0.3f) * scale * (0.7f + 0.15f * (i % 3));
            MeshRenderer.On(chunk, Mesh.Cube, material);
            chunk.Add<EffectsDebris>(d =>
            {
                // Grows with the square root of scale, so the throw widens more slowly than the
                // blast: 5 m/s at scale 1, about 6.7 at 1.8.
                var outward = Look.ChunkSpeed * MathF.Sqrt(scale);
                // EffectsDebris adds this to the world position, so the fan keeps to world axes
                // even when the root is turned.
                d.velocity = new Vector3(MathF.Cos(a) * outward, rise, MathF.Sin(a) * outward);
                d.spin = new Vector3(360f + 90f * i, 200f - 40f * i, 120f + 60f * i);
            });
        }
    }
}
