using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>
/// A procedural texture described by its parameters. Equal descriptions share one texture,
/// generated on first use; the pixels depend only on the parameters, never on run-time randomness.
/// </summary>
public abstract record TextureRecipe(string Name, int Width, int Height)
{
    private static readonly Dictionary<TextureRecipe, Texture> Cache = new();
    private static readonly object Gate = new();

    /// <summary>Clamp rather than wrap (skies).</summary>
    protected virtual bool Repeat => true;

    /// <summary>The colour of pixel (x, y), y counted from the top row.</summary>
    protected abstract Color Pixel(int x, int y);

    /// <summary>The generated texture, made once per distinct description.</summary>
    public Texture Build()
    {
        if (Width <= 0 || Height <= 0) throw new ArgumentOutOfRangeException(nameof(Width), $"texture '{Name}' size must be positive, got {Width}x{Height}");
        lock (Gate)
        {
            if (Cache.TryGetValue(this, out var t)) return t;
            t = Texture.Generate(Name, Width, Height, Pixel, Repeat);
            Cache[this] = t;
            return t;
        }
    }

    /// <summary>A well-mixed 32-bit hash of a few integers, for repeatable per-cell variation.</summary>
    protected static uint Hash(int a, int b, int seed)
    {
        var h = (uint)seed * 0x9E3779B1u ^ (uint)a * 0x85EBCA77u ^ (uint)b * 0xC2B2AE3Du;
        h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12; h *= 0x297A2D39u; h ^= h >> 15;
        return h;
    }

    /// <summary><see cref="Hash"/> as a float in [0, 1).</summary>
    protected static float Hash01(int a, int b, int seed) => (Hash(a, b, seed) >> 8) / 16777216f;
}
