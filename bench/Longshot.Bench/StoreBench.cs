using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Longshot.Engine.Store;
using Longshot.Engine.Testing;
using Perfolizer.Mathematics.OutlierDetection;

namespace Longshot.Bench;

/// <summary>
/// Latency of the progress store on a real file: a write that changes the value (the disk is
/// touched), a write of the value already stored (it is not), and a read. Each measured iteration is
/// one invocation, so the percentiles are those of single writes; the sub-microsecond operations run
/// <see cref="Batch"/> times per invocation, as one call is below the timer's resolution.
/// </summary>
[Config(typeof(LatencyConfig))]
public class StoreBench
{
    public const int Batch = 1000;
    private string dir = "";
    private PrefStore store = null!;
    private int flip;

    [GlobalSetup]
    public void Setup()
    {
        dir = Directory.CreateTempSubdirectory("longshot-bench-").FullName;
        store = PrefStore.Open(Path.Combine(dir, "prefs.db"), new MemoryLog());
        store.SetInt("Coin", 0);
        store.SetInt("quality", 2);
        for (var i = 2; i <= 30; i++) store.SetInt("mission" + i, 1); // a store the size of a played game
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(dir, true);
    }

    [Benchmark(Description = "write, value changes")]
    public void ChangedWrite() => store.SetInt("Coin", flip ^= 1);

    [Benchmark(Description = "write, value equal", OperationsPerInvoke = Batch)]
    public void EqualWrite()
    {
        for (var i = 0; i < Batch; i++) store.SetInt("quality", 2);
    }

    [Benchmark(Description = "read", OperationsPerInvoke = Batch)]
    public int Read()
    {
        var sum = 0;
        for (var i = 0; i < Batch; i++) sum += store.GetInt("Coin");
        return sum;
    }

    /// <summary>
    /// One invocation per iteration, enough iterations for a 99th percentile, every iteration kept and
    /// no forced collection between them: a real tail includes both.
    /// </summary>
    private sealed class LatencyConfig : ManualConfig
    {
        public LatencyConfig()
        {
            AddJob(Job.Default.WithId("latency").WithInvocationCount(1).WithUnrollFactor(1)
                .WithWarmupCount(100).WithIterationCount(3000).WithLaunchCount(1).WithGcForce(false)
                .WithOutlierMode(OutlierMode.DontRemove)); // the tail is what is measured here
            AddColumn(StatisticColumn.Median, StatisticColumn.P95, new PercentileColumn(99), StatisticColumn.Max);
        }
    }

    /// <summary>The percentile of the per-operation times that BenchmarkDotNet has no ready column for.</summary>
    private sealed class PercentileColumn : IColumn
    {
        private readonly int percent;
        public PercentileColumn(int percent) => this.percent = percent;

        public string Id => $"P{percent}-store";
        public string ColumnName => $"P{percent}";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Statistics;
        public int PriorityInCategory => percent;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Time;
        public string Legend => $"{percent}th percentile of the per-operation time";
        public bool IsAvailable(Summary summary) => true;
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
            => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var stats = summary[benchmarkCase]?.ResultStatistics;
            if (stats is null) return "NA";
            var ns = stats.Percentiles.Percentile(percent);
            return TimeText(ns, style);
        }

        private static string TimeText(double ns, SummaryStyle style)
        {
            var (value, unit) = ns switch
            {
                < 1_000 => (ns, "ns"),
                < 1_000_000 => (ns / 1_000, "μs"),
                _ => (ns / 1_000_000, "ms"),
            };
            return value.ToString("N3", style.CultureInfo) + (style.PrintUnitsInContent ? " " + unit : "");
        }
    }
}
