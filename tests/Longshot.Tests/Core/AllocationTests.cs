namespace Longshot.Tests.Core;

[Collection("Runtime")]
public sealed class AllocationTests
{
    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        using var host = TestGame.Host(s => SteadyScene.Build(s));
        host.RunFrames(120); // warm-up: first frames, lazy caches, list growth
        var pulses = host.Runtime.FindObjectsOfType<SteadyScene.Pulse>();
        var beats = pulses.Sum(p => p.Beats);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(pulses.Sum(p => p.Beats) > beats + pulses.Count * 10, "the sequences kept running");
        Assert.True(allocated == 0, $"600 frames allocated {allocated} bytes ({host.Where})");
    }
}
