/*
 * Computes gradient noise by hashing the four corners of a grid cell through a fixed permutation
 * table and blending their gradients. The table is built once and only read afterwards, and the
 * pattern repeats every 256 units on each axis.
 */
namespace Longshot.Engine.Core;

/// <summary>Two-dimensional gradient noise in [0, 1], smooth and repeatable.</summary>
public static class Noise
{
    private static readonly byte[] Perm = BuildPermutation();

    private static byte[] BuildPermutation()
    {
        // A fixed shuffle so the noise is the same on every run.
        var p = new byte[512];
        var seed = 1337u;
        var basePerm = new byte[256];
        for (var i = 0; i < 256; i++) basePerm[i] = (byte)i;
        for (var i = 255; i > 0; i--)
        {
            // The uint arithmetic wraps on overflow, and the shuffle relies on that for its
            // sequence.
            seed = seed * 1664525u + 1013904223u;
            var j = (int)(seed % (uint)(i + 1));
            (basePerm[i], basePerm[j]) = (basePerm[j], basePerm[i]);
        }
        // The second copy lets lookups skip masking: the largest index is 255 + 255 + 1 = 511.
        for (var i = 0; i < 512; i++) p[i] = basePerm[i & 255];
        return p;
    }

    public static float Perlin(float x, float y)
    {
        // Floor and the mask also handle negatives: x = -0.25 gives cell 255 and fraction 0.75.
        var xi = (int)MathF.Floor(x) & 255;
        var yi = (int)MathF.Floor(y) & 255;
        var xf = x - MathF.Floor(x);
        var yf = y - MathF.Floor(y);
        var u = Fade(xf);
        var v = Fade(yf);
        int aa = Perm[Perm[xi] + yi], ab = Perm[Perm[xi] + yi + 1];
        int ba = Perm[Perm[xi + 1] + yi], bb = Perm[Perm[xi + 1] + yi + 1];
        var x1 = Lerp(Grad(aa, xf, yf), Grad(ba, xf - 1, yf), u);
        var x2 = Lerp(Grad(ab, xf, yf - 1), Grad(bb, xf - 1, yf - 1), u);
        var r = Lerp(x1, x2, v); // about [-0.7, 0.7]
        // At whole coordinates the gradients contribute 0, so the result is 0.5.
        return MathUtil.Clamp01(r * 0.7071f + 0.5f);
    }

    /// <summary>
    /// Its slope is 0 at t = 0 and t = 1, which hides the cell borders.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
    private static float Lerp(float a, float b, float t) => a + t * (b - a);

    private static float Grad(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y, 1 => -x + y, 2 => x - y, 3 => -x - y,
        4 => x, 5 => -x, 6 => y, _ => -y,
    };
}
