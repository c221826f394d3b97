/*
 * Colours one texel from its coordinates alone: finds its course and brick, then picks mortar or a
 * hashed brick tone.
 */
using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>Brick in running bond: <paramref name="Rows"/> courses of bricks with mortar joints and per-brick shade.</summary>
public sealed record BrickTexture(string Name, int Width, int Height, Color Brick, Color Mortar, int Rows = 8, int BricksPerRow = 4, int Seed = 0)
    : TextureRecipe(Name, Width, Height)
{
    protected override Color Pixel(int x, int y)
    {
        int rows = Math.Max(1, Rows), per = Math.Max(1, BricksPerRow);
        float courseH = (float)Height / rows, brickW = (float)Width / per;
        var row = (int)(y / courseH);
        var shifted = x + (row % 2 == 1 ? brickW * 0.5f : 0f);
        // Wrapping gives the brick cut by the right edge the same tone as its left half.
        var col = (int)(shifted / brickW) % per;
        float fx = shifted / brickW - MathF.Floor(shifted / brickW), fy = y / courseH - row;
        const float joint = 0.08f;
        // Scaling by courseH / brickW keeps upright joints as thick in pixels as level ones.
        if (fy < joint || fx < joint * courseH / brickW) return Mortar;
        var tone = 0.82f + 0.28f * Hash01(col, row, Seed);
        return (Brick * tone).WithAlpha(1f);
    }
}
