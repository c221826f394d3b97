/*
 * Measures that running frames allocates no managed memory, once for a busy scene and once for the
 * loader while it waits. Both tests warm up for 120 frames, read the thread's allocation counter,
 * run 600 frames and read it again. The counter covers the calling thread only, so it sees work
 * that RunFrames does on that thread.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Services;
using Longshot.Game.Content;

namespace Longshot.Tests.Core;

[Collection("Runtime")]
public sealed class AllocationTests
{
    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        using var host = TestGame.Host(s => SteadyScene.Build(s));
        host.RunFrames(120); // warm-up: first frames, lazy caches, list growth
        // Collected before the first counter reading, because the search and the LINQ sums may
        // allocate themselves.
        var pulses = host.Runtime.FindObjectsOfType<SteadyScene.Pulse>();
        var beats = pulses.Sum(p => p.Beats);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against a hollow pass: an idle scene would allocate nothing too. With 3 pulses,
        // the total must grow by more than 30 beats in the 600 frames.
        Assert.True(pulses.Sum(p => p.Beats) > beats + pulses.Count * 10, "the sequences kept running");
        Assert.True(allocated == 0, $"600 frames allocated {allocated} bytes ({host.Where})");
    }

    [Fact]
    public void TheLoaderWaitingAtItsBarAllocatesNothing()
    {
        // The probe never answers, which keeps the loader in scene 0 for the whole measurement.
        using var host = HeadlessHost.Start(new HostOptions { Game = new LongshotGame(), MemoryStore = true, Probe = new UnansweredProbe() });
        host.RunFrames(120);
        Assert.Equal(0, host.ActiveSceneIndex);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"600 loader frames allocated {allocated} bytes ({host.Where})");
    }

    /// <summary>
    /// Counts the request and drops the callback, so the caller stays in its waiting state for
    /// good.
    /// </summary>
    private sealed class UnansweredProbe : IConnectivityProbe
    {
        public int Pending { get; private set; }
        public void Check(Action<bool> callback) => Pending++;
    }
}
