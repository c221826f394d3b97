/*
 * Runs a scene or the whole game through a warm-up and then checks that 600 further frames
 * allocate nothing.
 */
using Longshot.Engine.Services;

namespace Longshot.Tests.Core;

[Collection("Runtime")]
public sealed class AllocationTests
{
    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        using var host = Bare.Host(s => SteadyScene.Build(s));
        host.RunFrames(120); // warm-up: first frames, lazy caches, list growth
        var pulses = host.Runtime.FindObjectsOfType<SteadyScene.Pulse>();
        var beats = pulses.Sum(p => p.Beats);

        Steady.AllocatesNothing(host, 600);
        // An idle scene would pass trivially, so each pulse must average more than ten new beats.
        Assert.True(pulses.Sum(p => p.Beats) > beats + pulses.Count * 10, "the sequences kept running");
    }

    [Fact]
    public void TheLoaderWaitingAtItsBarAllocatesNothing()
    {
        using var host = WholeGame.Start(probe: new UnansweredProbe());
        host.RunFrames(120);
        Assert.Equal(0, host.ActiveSceneIndex);

        Steady.AllocatesNothing(host, 600, "at the loader");
    }

    /// <summary>
    /// Counts the checks but never calls back, which holds the loader in scene 0.
    /// </summary>
    private sealed class UnansweredProbe : IConnectivityProbe
    {
        public int Pending { get; private set; }
        public void Check(Action<bool> callback) => Pending++;
    }
}
