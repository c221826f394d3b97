using System.Globalization;

namespace Longshot.Desktop.Hosting;

/// <summary>Frame times of a benchmark run, kept in a buffer sized up front.</summary>
public sealed class FrameStats
{
    private readonly double[] ms;

    public FrameStats(int frames) => ms = new double[Math.Max(1, frames)];

    public int Count { get; private set; }

    public void Add(double milliseconds)
    {
        if (Count < ms.Length) ms[Count++] = milliseconds;
    }

    /// <summary>The value below which the given share of frames lie (nearest rank).</summary>
    public double Percentile(double share)
    {
        if (Count == 0) return 0;
        var sorted = ms.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(share * Count) - 1;
        return sorted[Math.Clamp(rank, 0, Count - 1)];
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frames {Count}: median {Percentile(0.5):0.00} ms, p99 {Percentile(0.99):0.00} ms ({1000.0 / Math.Max(0.001, Percentile(0.5)):0} fps median)");

    /// <summary>
    /// The floor measured in the same run, and the frames' median and p99 as multiples of each floor's
    /// median: on a busy machine the ratios stay comparable where the milliseconds do not.
    /// </summary>
    public static string FloorSummary(FrameStats? frames, FrameStats clear, FrameStats cubes, int cubeCount)
    {
        var c = clear.Percentile(0.5);
        var k = cubes.Percentile(0.5);
        var text = string.Create(CultureInfo.InvariantCulture,
            $"floor (same run, {clear.Count} frames each): clear median {c:0.00} ms p99 {clear.Percentile(0.99):0.00} ms, {cubeCount} cubes median {k:0.00} ms p99 {cubes.Percentile(0.99):0.00} ms");
        if (frames is null || frames.Count == 0 || c <= 0 || k <= 0) return text;
        var m = frames.Percentile(0.5);
        var p = frames.Percentile(0.99);
        return text + string.Create(CultureInfo.InvariantCulture,
            $"; frame median {m / c:0.0}x clear {m / k:0.00}x cubes, p99 {p / c:0.0}x clear {p / k:0.00}x cubes");
    }
}
