using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>Corrugated sheet metal: vertical ribs with a highlight and a shadow, streaked with rust near the bottom.</summary>
public sealed record CorrugatedTexture(string Name, int Width, int Height, Color Sheet, Color Rust, int Ribs = 16, int Seed = 0)
    : TextureRecipe(Name, Width, Height)
{
    protected override Color Pixel(int x, int y)
    {
        var phase = (float)x * Math.Max(1, Ribs) / Width;
        var rib = 0.78f + 0.22f * MathF.Sin(phase * MathF.PI * 2f);
        var v = (float)y / Height;
        var streak = Hash01(x / 3, 0, Seed) * 0.6f + Noise.Perlin(x * 0.09f, y * 0.02f + Seed) * 0.4f;
        var rust = MathUtil.Clamp01((v - 0.55f) * 2.2f * streak);
        var c = Color.Lerp(Sheet, Rust, rust) * rib;
        return (c * (0.94f + 0.06f * Hash01(x, y, Seed + 3))).WithAlpha(1f);
    }
}
