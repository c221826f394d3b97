namespace Longshot.Engine.Core;

/// <summary>
/// A tiny seeded generator (xorshift32) for effects and generated content: particles and synthesised
/// sounds keep their own stream so they neither depend on nor disturb the game's random draws.
/// </summary>
internal struct FastRandom
{
    private uint state;

    public FastRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return state = x;
    }

    /// <summary>A float in [0, 1).</summary>
    public float Next01() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A float in [-1, 1).</summary>
    public float NextSigned() => Next01() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Next01();
}
