/*
 * Computes each pixel from its coordinates and the seed alone, mixing smooth Perlin variation with
 * per-pixel grain before darkening the joints.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>Concrete slabs: fine noise with darker joints every <paramref name="Slabs"/>-th of the texture.</summary>
public sealed record ConcreteTexture(string Name, int Width, int Height, Color Light, Color Dark, int Slabs = 2, int Seed = 0)
    : TextureRecipe(Name, Width, Height)
{
    protected override Color Pixel(int x, int y)
    {
        var n = Noise.Perlin(x * 0.11f + Seed, y * 0.11f) * 0.5f + Hash01(x, y, Seed) * 0.5f;
        var c = Color.Lerp(Dark, Light, 0.35f + 0.65f * n);
        // Slab size in pixels, taken from Width for both axes: 256 wide with 2 slabs puts joints
        // at 0 and 128.
        var cell = Width / Math.Max(1, Slabs);
        var joint = x % cell == 0 || y % cell == 0;
        return (joint ? c * 0.72f : c).WithAlpha(1f);
    }
}
