using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Game.Content;
using Xunit.Abstractions;

namespace Longshot.Tests.Fixtures;

/// <summary>Loads a scene asynchronously frame by frame and keeps the progress each frame reported.</summary>
public static class SceneLoadWatch
{
    public static (bool Done, List<float> Progress) Load(HeadlessHost host, int scene, int maxFrames = 600)
    {
        var op = host.Runtime.SceneManager.LoadSceneAsync(scene)!;
        var seen = new List<float>();
        while (!op.IsDone && seen.Count < maxFrames)
        {
            host.RunFrame();
            seen.Add(op.Progress);
        }
        return (op.IsDone, seen);
    }

    /// <summary>From the menu, a district scene loads in at least ten rising steps of real progress and is built when done.</summary>
    public static void AssertLoadsInRisingSteps(int scene, Func<Scene, bool> built, ITestOutputHelper output)
    {
        using var host = WholeGame.Start(scene: SceneTable.MainMenu);
        host.RunFrames(2);
        // what the load costs is measured by the benchmarks (SceneLoadBench)
        var (done, seen) = Load(host, scene);
        output.WriteLine($"{seen.Count} frames: {string.Join(" ", seen.Select(p => p.ToString("0.00")))}");

        Assert.True(done);
        Assert.Equal(scene, host.ActiveSceneIndex);
        Assert.True(built(host.Runtime.SceneManager.ActiveScene!), $"scene {scene} is built");
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.True(seen.Where(p => p is > 0f and < 0.9f).Distinct().Count() >= 10, "too few steps of real progress");
    }
}
