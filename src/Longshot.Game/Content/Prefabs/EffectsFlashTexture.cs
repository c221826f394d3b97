using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Prefabs;

/// <summary>A bright core with <paramref name="Spikes"/> rays: muzzle flashes and the first instant of an explosion.</summary>
public sealed record EffectsFlashTexture(string Name, int Width, int Height, int Spikes = 5) : TextureRecipe(Name, Width, Height)
{
    protected override bool Repeat => false;

    protected override Color Pixel(int x, int y)
    {
        float u = (x + 0.5f) / Width * 2f - 1f, v = (y + 0.5f) / Height * 2f - 1f;
        var r = MathF.Sqrt(u * u + v * v);
        var angle = MathF.Atan2(v, u);
        var ray = MathF.Pow(MathF.Abs(MathF.Cos(angle * Spikes * 0.5f)), 3f);
        var core = MathUtil.Clamp01(1f - r / 0.5f);
        var rays = MathUtil.Clamp01(1f - r) * ray;
        var a = MathUtil.Clamp01(core * core + rays * 0.9f);
        // white in the middle, warm toward the tips
        return new Color(1f, MathUtil.Lerp(0.75f, 1f, core), MathUtil.Lerp(0.35f, 0.95f, core), a);
    }
}
