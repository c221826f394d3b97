using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Longshot.Engine.Hosting;
using Longshot.Game.Content.Environments.City2;
using Longshot.Game.Content.Missions;

namespace Longshot.Bench;

/// <summary>
/// One frame of play in scene 3, headless: the whole old town and one of the second city's laid-out
/// missions (its people on their paths, its ambient life, the level manager and its panels), after the
/// intro and the briefing, for every mission of the city laid out so far.
/// Run: dotnet run -c Release --project bench/Longshot.Bench -- --filter '*City2MissionFrameBench*'
/// (LONGSHOT_BENCH_MISSIONS=1,7 in the environment runs only those).
/// </summary>
[Config(typeof(FrameConfig))]
[MemoryDiagnoser]
public class City2MissionFrameBench
{
    [ParamsSource(nameof(Missions))]
    public int Mission { get; set; }

    public static IEnumerable<int> Missions
        => Environment.GetEnvironmentVariable("LONGSHOT_BENCH_MISSIONS") is { Length: > 0 } only
            ? only.Split(',').Select(s => int.Parse(s.Trim(), System.Globalization.CultureInfo.InvariantCulture))
            : City2Missions.All(City2Anchors.Default).Where(l => l.IsBuilt).Select(l => l.Number);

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
