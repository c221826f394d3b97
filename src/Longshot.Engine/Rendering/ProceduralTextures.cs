using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>Sky: a vertical gradient from the zenith colour (top row) to the horizon colour (bottom row).</summary>
public sealed record SkyGradientTexture(string Name, int Width, int Height, Color Top, Color Horizon) : TextureRecipe(Name, Width, Height)
{
    protected override bool Repeat => false;

    protected override Color Pixel(int x, int y)
    {
        var t = Height == 1 ? 1f : (float)y / (Height - 1);
        // Most of the change happens near the horizon, as in a real sky.
        return Color.Lerp(Top, Horizon, t * t);
    }
}

/// <summary>Ground: tileable fractal Perlin noise between two colours.</summary>
public sealed record NoiseTexture(string Name, int Width, int Height, Color Dark, Color Light, float CellsAcross = 8f, int Octaves = 3, int Seed = 0)
    : TextureRecipe(Name, Width, Height)
{
    protected override Color Pixel(int x, int y)
    {
        float u = (float)x / Width, v = (float)y / Height;
        // Blend four shifted copies so the texture wraps without a seam.
        var n = Sample(u, v) * (1 - u) * (1 - v) + Sample(u - 1, v) * u * (1 - v)
              + Sample(u, v - 1) * (1 - u) * v + Sample(u - 1, v - 1) * u * v;
        // The blend flattens the middle; stretch the contrast back.
        n = MathUtil.Clamp01((n - 0.5f) * 1.8f + 0.5f);
        return Color.Lerp(Dark, Light, n);
    }

    private float Sample(float u, float v)
    {
        float sum = 0, weight = 0, amplitude = 1, frequency = CellsAcross;
        var ox = (Seed & 0xFF) * 17.13f; var oy = ((Seed >> 8) & 0xFF) * 11.71f;
        for (var o = 0; o < Math.Max(1, Octaves); o++)
        {
            sum += Noise.Perlin(u * frequency + ox, v * frequency + oy) * amplitude;
            weight += amplitude;
            amplitude *= 0.5f; frequency *= 2f;
        }
        return sum / weight;
    }
}

/// <summary>A checker board of <paramref name="Cells"/> squares per side.</summary>
public sealed record CheckerTexture(string Name, int Width, int Height, Color A, Color B, int Cells = 8) : TextureRecipe(Name, Width, Height)
{
    protected override Color Pixel(int x, int y)
    {
        var cells = Math.Max(1, Cells);
        return ((x * cells / Width) + (y * cells / Height)) % 2 == 0 ? A : B;
    }
}

/// <summary>
/// A building facade: <paramref name="Columns"/> × <paramref name="Rows"/> windows on a wall, some
/// of them lit. One texture repeat is one block of windows; a material's texture scale tiles it.
/// </summary>
public sealed record FacadeTexture(string Name, int Width, int Height, Color Wall, Color Window, Color LitWindow,
    int Columns = 4, int Rows = 4, float LitFraction = 0.2f, int Seed = 0) : TextureRecipe(Name, Width, Height)
{
    protected override Color Pixel(int x, int y)
    {
        int cols = Math.Max(1, Columns), rows = Math.Max(1, Rows);
        float cellW = (float)Width / cols, cellH = (float)Height / rows;
        int cx = (int)(x / cellW), cy = (int)(y / cellH);
        float fx = x / cellW - cx, fy = y / cellH - cy;
        // Window in the middle of its cell, a sill darker below it.
        var inWindow = fx > 0.22f && fx < 0.78f && fy > 0.2f && fy < 0.72f;
        if (inWindow)
        {
            var lit = Hash01(cx, cy, Seed) < LitFraction;
            var pane = lit ? LitWindow : Window;
            // Mullion down the middle of the pane.
            return MathF.Abs(fx - 0.5f) < 0.025f ? Wall * 0.8f : pane * (0.9f + 0.1f * (1 - fy));
        }
        var shade = fy > 0.72f && fy < 0.78f && fx > 0.18f && fx < 0.82f ? 0.75f : 0.95f + 0.05f * Hash01(x, y, Seed + 1);
        return Wall * shade;
    }
}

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
        var col = (int)(shifted / brickW) % per;
        float fx = shifted / brickW - MathF.Floor(shifted / brickW), fy = y / courseH - row;
        const float joint = 0.08f;
        if (fy < joint || fx < joint * courseH / brickW) return Mortar;
        var tone = 0.82f + 0.28f * Hash01(col, row, Seed);
        return (Brick * tone).WithAlpha(1f);
    }
}
