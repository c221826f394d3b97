using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Longshot.Engine.Hosting;

namespace Longshot.Bench;

/// <summary>
/// One frame of play in scene 3, headless: the whole old town and one of the second city's laid-out
/// missions (its people on their paths, its ambient life, the level manager and its panels), after the
/// intro and the briefing.
/// Run: dotnet run -c Release --project bench/Longshot.Bench -- --filter '*City2MissionFrameBench*'
/// </summary>
[Config(typeof(FrameConfig))]
[MemoryDiagnoser]
public class City2MissionFrameBench
{
    [Params(1)]
    public int Mission { get; set; }

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup() => host = MissionBenchHost.InPlay(Mission, 60, city: 2);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "city-2 mission frame")]
    public void Frame() => host.RunFrame();

    private sealed class FrameConfig : ManualConfig
    {
        // short: the caller walks on, and a long run would end the mission under the benchmark
        public FrameConfig() => AddJob(Job.Default.WithId("frame").WithWarmupCount(3).WithIterationCount(10).WithInvocationCount(64).WithUnrollFactor(1));
    }
}
