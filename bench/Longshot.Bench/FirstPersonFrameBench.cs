using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Longshot.Engine.Hosting;
using Longshot.Game.Content;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Bench;

/// <summary>
/// One frame of play in scene 3, headless: the second city's district and its first mission with the
/// first-person rig (the kit, the rifle in hand, the sights, the tutorial waiting for the enemy), with the
/// scope down and up.
/// Run: dotnet run -c Release --project bench/Longshot.Bench -- --filter '*FirstPersonFrameBench*'
/// </summary>
[Config(typeof(FrameConfig))]
[MemoryDiagnoser]
public class FirstPersonFrameBench
{
    [Params(false, true)]
    public bool Scoped { get; set; }

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var dir = Directory.CreateTempSubdirectory("longshot-fp-bench-").FullName;
        host = HeadlessHost.Start(new HostOptions { Game = new LongshotGame(), DataDir = dir, StartScene = SceneTable.City2 });
        var s = host.Store;
        s.SetInt("FirstTime", -1);
        s.SetInt("city", 2);
        s.SetInt("newcurrentmission", 1);
        s.SetInt("Rated", 1);
        host.RunUntil(() => host.CanClick("MissionStartButton"), 30f, "the briefing");
        host.Click("MissionStartButton");
        host.RunUntil(() => General.allowGameStart, 10f, "the start of play");
        host.RunFrames(60);
        if (Scoped) host.Runtime.FindObjectOfType<SniperControls>()!.ZoomGun();
        host.RunFrames(60);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "first-person frame")]
    public void Frame() => host.RunFrame();

    private sealed class FrameConfig : ManualConfig
    {
        public FrameConfig() => AddJob(Job.Default.WithId("frame").WithWarmupCount(3).WithIterationCount(10).WithInvocationCount(64).WithUnrollFactor(1));
    }
}
