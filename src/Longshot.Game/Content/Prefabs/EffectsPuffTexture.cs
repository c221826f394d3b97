using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Prefabs;

/// <summary>A soft, lumpy white puff with a clear edge: smoke and fireball particles (tinted by their colour).</summary>
public sealed record EffectsPuffTexture(string Name, int Width, int Height, int Seed = 0) : TextureRecipe(Name, Width, Height)
{
    protected override bool Repeat => false;

    protected override Color Pixel(int x, int y)
    {
        float u = (x + 0.5f) / Width * 2f - 1f, v = (y + 0.5f) / Height * 2f - 1f;
        var r = MathF.Sqrt(u * u + v * v);
        // lumps: the edge radius wobbles with the angle, the inside with noise
        var angle = MathF.Atan2(v, u);
        var edge = 0.8f + 0.07f * MathF.Sin(angle * 3f + Seed) + 0.05f * MathF.Sin(angle * 7f + Seed * 2.3f);
        var body = MathUtil.Clamp01((edge - r) / 0.35f);
        var grain = 0.75f + 0.25f * Noise.Perlin(u * 3f + Seed * 7.1f, v * 3f);
        var a = body * body * (3f - 2f * body) * grain;
        var shade = 0.82f + 0.18f * (1f - r);
        return new Color(shade, shade, shade, a);
    }
}
