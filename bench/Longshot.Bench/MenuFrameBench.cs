using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Longshot.Engine.Hosting;
using Longshot.Game.Content;

namespace Longshot.Bench;

/// <summary>
/// One frame of the main menu, headless, in steady state: a played-in store on a real file, the welcome
/// gift claimed, the rifle turning, the top bar and the settings applied every frame.
/// Run: dotnet run -c Release --project bench/Longshot.Bench -- --filter '*MenuFrameBench*'
/// </summary>
[Config(typeof(FrameConfig))]
[MemoryDiagnoser]
public class MenuFrameBench
{
    /// <summary>Frames run before measuring, so the first-frame work and every first layout are behind.</summary>
    public const int WarmUpFrames = 600;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup() => host = MenuBenchHost.Start(WarmUpFrames);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "main menu frame")]
    public void Frame() => host.RunFrame();

    private sealed class FrameConfig : ManualConfig
    {
        public FrameConfig() => AddJob(Job.Default.WithId("frame").WithWarmupCount(5).WithIterationCount(20));
    }
}

/// <summary>The menu as the benchmark and the allocation check run it.</summary>
public static class MenuBenchHost
{
    public static HeadlessHost Start(int warmUpFrames)
    {
        var dir = Directory.CreateTempSubdirectory("longshot-menu-bench-").FullName;
        var host = HeadlessHost.Start(new HostOptions { Game = new LongshotGame(), DataDir = dir, StartScene = 2 });
        var s = host.Store;
        s.SetInt("FirstTime", -1);
        s.SetInt("init", 1);
        s.SetInt("quality", 2);
        s.SetFloat("volume", 0.8f);
        s.SetFloat("sensitivity", 2.5f);
        s.SetInt("cash", 2500);
        s.SetInt("gold", 240);
        s.SetInt("energy", 7);
        s.SetInt("Coin", 1000);
        s.SetInt("xplevel", 3);
        s.SetInt("xp", 30);
        host.RunFrames(warmUpFrames);
        return host;
    }
}
