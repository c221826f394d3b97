using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>The hit flash: clear in the middle, a red that thickens smoothly towards the edges and corners.</summary>
public sealed record BloodVignetteTexture(string Name, int Width, int Height) : TextureRecipe(Name, Width, Height)
{
    protected override bool Repeat => false;

    protected override Color Pixel(int x, int y)
    {
        float u = (x + 0.5f) / Width * 2f - 1f, v = (y + 0.5f) / Height * 2f - 1f;
        // a rounded rectangle's distance, so the sides redden as well as the corners
        var r = MathF.Pow(MathF.Pow(MathF.Abs(u), 4f) + MathF.Pow(MathF.Abs(v), 4f), 0.25f);
        var t = MathUtil.Clamp01((r - 0.45f) / 0.6f);
        var edge = t * t * (3f - 2f * t);
        var grain = 0.06f * Noise.Perlin(u * 6f, v * 6f);
        var alpha = MathUtil.Clamp01(0.1f + edge * 0.72f + grain * edge);
        var tone = MathUtil.Lerp(0.62f, 0.4f, edge);
        return new Color(tone, tone * 0.05f, tone * 0.06f, alpha);
    }
}
