using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Longshot.Engine.Hosting;
using Longshot.Game.Shot;

namespace Longshot.Bench;

/// <summary>
/// The aim of one physics step in scene 1: the ray along the line of sight against the whole city-1
/// district and the mission's characters, with what it tells the rifle. Once along the player's start
/// view (it meets the street or a character) and once into the open sky (it crosses the whole city's tree).
/// Run: dotnet run -c Release --project bench/Longshot.Bench -- --filter '*AimRayBench*'
/// </summary>
[Config(typeof(AimConfig))]
[MemoryDiagnoser]
public class AimRayBench
{
    [Params(1, 30)]
    public int Mission { get; set; }

    private HeadlessHost host = null!;
    private Raycasting aim = null!;
    private System.Numerics.Quaternion view;

    [GlobalSetup]
    public void Setup()
    {
        host = MissionBenchHost.InPlay(Mission, 30);
        aim = host.Runtime.FindObjectOfType<Raycasting>()!;
        view = aim.Transform.Rotation;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "aim ray, start view")]
    public bool StartView()
    {
        aim.Transform.Rotation = view;
        aim.Aim();
        return aim.hit.Collider is not null;
    }

    [Benchmark(Description = "aim ray, into the sky")]
    public bool Sky()
    {
        aim.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitX, 0.6f);
        aim.Aim();
        return aim.hit.Collider is not null;
    }

    private sealed class AimConfig : ManualConfig
    {
        public AimConfig() => AddJob(Job.Default.WithId("aim").WithWarmupCount(3).WithIterationCount(10));
    }
}
