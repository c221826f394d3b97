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
}
