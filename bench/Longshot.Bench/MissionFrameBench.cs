using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Longshot.Engine.Hosting;

namespace Longshot.Bench;

/// <summary>
/// One frame of play in scene 1, headless: the whole city-1 district and one of its missions (its
/// characters on their paths, its set pieces and ambient life, the level manager and its panels), after
/// the intro and the briefing, for every mission of the city.
/// Run: dotnet run -c Release --project bench/Longshot.Bench -- --filter '*MissionFrameBench*'
/// (LONGSHOT_BENCH_MISSIONS=8,30 in the environment runs only those).
/// </summary>
[Config(typeof(FrameConfig))]
[MemoryDiagnoser]
public class MissionFrameBench
{
    [ParamsSource(nameof(Missions))]
    public int Mission { get; set; }

    public static IEnumerable<int> Missions
        => Environment.GetEnvironmentVariable("LONGSHOT_BENCH_MISSIONS") is { Length: > 0 } only
            ? only.Split(',').Select(s => int.Parse(s.Trim(), System.Globalization.CultureInfo.InvariantCulture))
            : Enumerable.Range(1, 30);

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = MissionBenchHost.InPlay(Mission, 60);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "mission frame")]
    public void Frame() => host.RunFrame();

    private sealed class FrameConfig : ManualConfig
    {
        // short: the characters walk on, and a long run would end the mission under the benchmark
        public FrameConfig() => AddJob(Job.Default.WithId("frame").WithWarmupCount(3).WithIterationCount(10).WithInvocationCount(64).WithUnrollFactor(1));
    }
}
