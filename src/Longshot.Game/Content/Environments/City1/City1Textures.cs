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

/// <summary>Concrete slabs: fine noise with darker joints every <paramref name="Slabs"/>-th of the texture.</summary>
public sealed record ConcreteTexture(string Name, int Width, int Height, Color Light, Color Dark, int Slabs = 2, int Seed = 0)
    : TextureRecipe(Name, Width, Height)
{
    protected override Color Pixel(int x, int y)
    {
        var n = Noise.Perlin(x * 0.11f + Seed, y * 0.11f) * 0.5f + Hash01(x, y, Seed) * 0.5f;
        var c = Color.Lerp(Dark, Light, 0.35f + 0.65f * n);
        var cell = Width / Math.Max(1, Slabs);
        var joint = x % cell == 0 || y % cell == 0;
        return (joint ? c * 0.72f : c).WithAlpha(1f);
    }
}

/// <summary>Hazard stripes: diagonal bands of two colours, a little worn.</summary>
public sealed record HazardStripeTexture(string Name, int Width, int Height, Color A, Color B, int Stripes = 4, int Seed = 0)
    : TextureRecipe(Name, Width, Height)
{
    protected override Color Pixel(int x, int y)
    {
        var band = (int)MathF.Floor((x + y) * (float)Math.Max(1, Stripes) / Width);
        var c = band % 2 == 0 ? A : B;
        var wear = Hash01(x, y, Seed) < 0.06f ? 0.75f : 1f;
        return (c * wear).WithAlpha(1f);
    }
}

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
        var inH = (MathF.Abs(u) is > 0.14f and < 0.21f && MathF.Abs(v) < 0.24f) || (MathF.Abs(u) < 0.14f && MathF.Abs(v) < 0.035f);
        return inH ? Letter : ground.WithAlpha(1f);
    }
}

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

/// <summary>
/// Road paint on asphalt: a band of paint over the first <paramref name="PaintShare"/> of each repeat,
/// across u (zebra crossings) or along v (dashed lines), so a whole crossing or line is one quad.
/// </summary>
public sealed record RoadPaintTexture(string Name, int Width, int Height, Color Paint, Color Asphalt, bool AcrossU, float PaintShare = 0.5f, int Seed = 0)
    : TextureRecipe(Name, Width, Height)
{
    protected override Color Pixel(int x, int y)
    {
        var t = AcrossU ? (x + 0.5f) / Width : (y + 0.5f) / Height;
        var worn = Hash01(x, y, Seed) < 0.08f ? 0.85f : 1f;
        return ((t < PaintShare ? Paint : Asphalt) * worn).WithAlpha(1f);
    }
}
