using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>
/// The inside of the sky dome, unrolled: u runs round the horizon, v from the zenith (top row) to the
/// horizon (bottom row). Soft clouds thin out towards the horizon, where the sky meets the haze.
/// </summary>
public sealed record CloudSkyTexture(string Name, int Width, int Height, Color Zenith, Color Horizon, Color Cloud, float Cover = 0.5f, int Seed = 0)
    : TextureRecipe(Name, Width, Height)
{
    protected override bool Repeat => false;

    protected override Color Pixel(int x, int y)
    {
        var v = Height == 1 ? 1f : (float)y / (Height - 1);
        // the blue holds until low down, then gives way to the haze
        var sky = Color.Lerp(Zenith, Horizon, MathF.Pow(v, 3.5f));
        float u = (float)x / Width;
        // wrap round the horizon without a seam: blend the noise with its copy one turn along
        var n = Fractal(u, v) * (1f - u) + Fractal(u - 1f, v) * u;
        // the summed octaves bunch round one half: stretch them before the threshold
        n = (n - 0.5f) * 2.4f + 0.5f;
        var t = MathUtil.Clamp01((n - (0.62f - Cover * 0.2f)) / 0.16f);
        var density = t * t * (3f - 2f * t) * (1f - MathF.Pow(v, 4f));
        var shade = Color.Lerp(Cloud, Cloud * 0.82f, MathUtil.Clamp01(n * 1.2f - 0.3f));
        return Color.Lerp(sky, shade.WithAlpha(1f), density * 0.85f);
    }

    private float Fractal(float u, float v)
    {
        float sum = 0, weight = 0, amplitude = 1, frequency = 6f;
        for (var o = 0; o < 4; o++)
        {
            // clouds are wider than they are tall seen towards the horizon
            sum += Noise.Perlin(u * frequency + Seed * 13.1f, v * frequency * 0.6f) * amplitude;
            weight += amplitude;
            amplitude *= 0.5f; frequency *= 2f;
        }
        return sum / weight;
    }
}
