using BenchmarkDotNet.Attributes;
using Longshot.Engine.Hosting;
using Longshot.Engine.Services;
using Longshot.Game.Content;

namespace Longshot.Bench;

/// <summary>Replacing the active scene: the old one torn down, the new one built and woken, then its first frame.</summary>
[MemoryDiagnoser]
public class SceneLoadBench
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Start(new HostOptions { Game = new LongshotGame(), MemoryStore = true, Probe = new NoAnswer() });
        host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void ReloadLoaderScene()
    {
        host.Runtime.SceneManager.LoadScene(SceneTable.Loader);
        host.RunFrame(); // applied at the end of this frame
        host.RunFrame(); // the new scene's first frame (its Start)
    }

    /// <summary>A city's mission scene built whole (the tests check its load goes in steps; this is what it costs).</summary>
    [Benchmark]
    [Arguments(SceneTable.City1)]
    [Arguments(SceneTable.City2)]
    public void LoadCityScene(int scene)
    {
        host.Runtime.SceneManager.LoadScene(scene);
        host.RunFrame();
        host.RunFrame();
    }

    private sealed class NoAnswer : IConnectivityProbe
    {
        public int Pending { get; private set; }
        public void Check(Action<bool> callback) => Pending++;
    }
}
