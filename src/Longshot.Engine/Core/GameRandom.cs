/*
 * Draws numbers and points from one seeded System.Random, so the same seed and the same order of
 * calls give the same results. The shape properties build on Range and may use a varying number of
 * draws, which shifts all later results. System.Random instances are not thread-safe, so calls
 * must not overlap.
 */
using System.Numerics;

namespace Longshot.Engine.Core;

/// <summary>The runtime's seeded random source.</summary>
public sealed class GameRandom
{
    private Random rng;

    public GameRandom(int seed) { Seed = seed; rng = Make(seed); }

    public int Seed { get; private set; }

    /// <summary>
    /// Restarts the sequence from its beginning, even when the seed is unchanged.
    /// </summary>
    public void Reseed(int seed) { Seed = seed; rng = Make(seed); }

#pragma warning disable RS0030 // the one sanctioned construction of Random
    private static Random Make(int seed) => new(seed);
#pragma warning restore RS0030

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : rng.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)rng.NextDouble() * (max - min);

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)rng.NextDouble();

    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                // Points in the cube are redrawn until one lies in the ball, which keeps the
                // density even. About 52% pass, so a call takes roughly two rounds of three draws.
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var v = InsideUnitSphere;
                var l = v.Length();
                // Very short vectors are redrawn, since dividing by a length near zero gives an
                // unreliable direction.
                if (l > 1e-4f) return v / l;
            }
        }
    }

    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }
}
