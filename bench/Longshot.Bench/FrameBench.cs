/*
 * Times one RunFrame call on two headless hosts that Setup builds and warms up beforehand. One
 * host is held in scene 0 by a probe that only counts its calls. The other runs a one-scene game
 * whose content comes from SteadyScene, so start-up cost stays out of both measurements.
 */
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Services;
using Longshot.Game.Content;
using Longshot.Tests.Core;

namespace Longshot.Bench;

/// <summary>The cost of one runtime frame: the loader waiting at its bar, and a busy scene of 200 behaviours.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    private string dir = "";
    private HeadlessHost loader = null!;
    private HeadlessHost busy = null!;

    [GlobalSetup]
    public void Setup()
    {
        dir = Directory.CreateTempSubdirectory("longshot-bench-").FullName;
        // the probe never answers, so the loader stays in scene 0 with its bar
        loader = HeadlessHost.Start(new HostOptions { DataDir = dir, Game = new LongshotGame(), Probe = new SilentProbe() });
        loader.RunFrames(60);
        // Stops the run rather than time the wrong scene: once past scene 0, LoaderFrame would
        // measure something else.
        if (loader.ActiveSceneIndex != 0) throw new InvalidOperationException($"the loader left scene 0 ({loader.Where})");

        busy = HeadlessHost.Start(new HostOptions { Game = new BusyGame(), MemoryStore = true });
        busy.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        loader.Dispose();
        busy.Dispose();
        // The hosts are disposed first, as the loader was started on this directory; an
        // IOException only leaves a temporary directory behind.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Benchmark]
    public void LoaderFrame() => loader.RunFrame();

    [Benchmark]
    public void BusySceneFrame() => busy.RunFrame();

    private sealed class SilentProbe : IConnectivityProbe
    {
        public int Pending { get; private set; }
        public void Check(Action<bool> callback) => Pending++;
    }

    private sealed class BusyGame : IGameDefinition
    {
        public IReadOnlyList<Assembly> Assemblies { get; } = Array.Empty<Assembly>();
        public void RegisterScenes(SceneManager scenes) => scenes.Register(0, "Busy", Build);

        /// <summary>
        /// An iterator: the 200 behaviours are created when the scene's enumerator is first
        /// advanced.
        /// </summary>
        private static IEnumerable<float> Build(Scene scene)
        {
            SteadyScene.Build(scene, 200);
            yield return 1f;
        }
    }
}
