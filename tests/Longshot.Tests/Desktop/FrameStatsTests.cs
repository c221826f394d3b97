using Longshot.Desktop.Hosting;

namespace Longshot.Tests.Desktop;

public sealed class FrameStatsTests
{
    [Theory]
    // nearest rank: the median of 1..100 is 50, the 99th percentile 99
    [InlineData(100, 0.5, 50)]
    [InlineData(100, 0.99, 99)]
    [InlineData(600, 0.99, 594)]
    [InlineData(1, 0.99, 1)]
    [InlineData(3, 0.5, 2)]
    public void PercentilesAreNearestRankOverTheRecordedFrames(int frames, double share, double expected)
    {
        var stats = new FrameStats(frames);
        // recorded out of order, so the sort is what finds the rank
        for (var i = frames; i >= 1; i--) stats.Add(i);
        Assert.Equal(expected, stats.Percentile(share));
    }

    [Fact]
    public void FramesBeyondTheBufferAreNotCountedAndNoFramesReadAsZero()
    {
        var stats = new FrameStats(2);
        Assert.Equal(0, stats.Percentile(0.5));
        stats.Add(5); stats.Add(7); stats.Add(1000);
        Assert.Equal(2, stats.Count);
        Assert.Equal(7, stats.Percentile(0.99));
    }
}
