using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Prefabs;

/// <summary>An irregular splash of blood seen from above, darker and thicker toward its middle, with a few drops around.</summary>
public sealed record EffectsPoolTexture(string Name, int Width, int Height, int Seed = 0) : TextureRecipe(Name, Width, Height)
{
    protected override bool Repeat => false;

    protected override Color Pixel(int x, int y)
    {
        float u = (x + 0.5f) / Width * 2f - 1f, v = (y + 0.5f) / Height * 2f - 1f;
        var r = MathF.Sqrt(u * u + v * v);
        var angle = MathF.Atan2(v, u);
        var edge = 0.62f + 0.1f * MathF.Sin(angle * 3f + Seed) + 0.07f * MathF.Sin(angle * 7f + 1.3f) + 0.05f * Noise.Perlin(u * 4f, v * 4f + Seed);
        var inside = MathUtil.Clamp01((edge - r) / 0.05f);
        // drops: a few small round spots outside the main pool
        var drops = 0f;
        for (var i = 0; i < 5; i++)
        {
            var a = i * 1.7f + Seed;
            float dx = u - MathF.Cos(a) * (0.78f + 0.04f * i), dy = v - MathF.Sin(a) * (0.78f + 0.04f * i);
            drops = MathF.Max(drops, MathUtil.Clamp01((0.06f - MathF.Sqrt(dx * dx + dy * dy)) / 0.02f));
        }
        var alpha = MathF.Max(inside, drops) * 0.92f;
        var depth = MathUtil.Clamp01(1f - r / edge);
        var tone = MathUtil.Lerp(0.46f, 0.26f, depth);
        return new Color(tone, tone * 0.06f, tone * 0.07f, alpha);
    }
}
