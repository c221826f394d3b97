using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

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
