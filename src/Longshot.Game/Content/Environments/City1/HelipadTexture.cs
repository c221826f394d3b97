/*
 * Draws the pad from offsets to the texture's centre, testing the ring first, then the H, and
 * otherwise returning speckled ground.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>A helicopter pad seen from above: concrete, a yellow ring and a white H.</summary>
public sealed record HelipadTexture(string Name, int Width, int Height, Color Ground, Color Ring, Color Letter, int Seed = 0)
    : TextureRecipe(Name, Width, Height)
{
    protected override bool Repeat => false;

    protected override Color Pixel(int x, int y)
    {
        float u = (x + 0.5f) / Width - 0.5f, v = (y + 0.5f) / Height - 0.5f;
        var r = MathF.Sqrt(u * u + v * v);
        var ground = Ground * (0.9f + 0.1f * Hash01(x, y, Seed));
        if (r is > 0.40f and < 0.45f) return Ring;
        // Two uprights joined by a crossbar; their corners lie about 0.32 from the centre, inside
        // the ring's 0.40, so the shapes never meet.
        var inH = (MathF.Abs(u) is > 0.14f and < 0.21f && MathF.Abs(v) < 0.24f) || (MathF.Abs(u) < 0.14f && MathF.Abs(v) < 0.035f);
        return inH ? Letter : ground.WithAlpha(1f);
    }
}
