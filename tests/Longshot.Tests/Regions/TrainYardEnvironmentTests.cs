using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Environments.TrainYard;
using Longshot.Game.Content.Missions;
using Xunit.Abstractions;

namespace Longshot.Tests.Regions;

/// <summary>The train yard as built: few draws per area within a triangle budget, solid ground under every character, real load steps.</summary>
[Collection("Runtime")]
public sealed class TrainYardEnvironmentTests(ITestOutputHelper output)
{
    /// <summary>What the software renderer draws at 60 fps beside a level's people and the rifle (the first city's total is of this order).</summary>
    private const int TriangleBudget = 24000;

    [Fact]
    public void TheYardIsMergedIntoFewDrawsWithinItsTriangleBudget()
    {
        using var host = RegionHost.AtLevel(1);
        var district = TrainYardEnvironment.Find(host.Runtime.SceneManager.ActiveScene!)!;
        foreach (var a in district.Areas) output.WriteLine($"{a.Name}: {a.Triangles} triangles, {a.Draws} draws, {a.Solids} solids, {a.Bounds.Size}");
        Assert.InRange(district.Triangles + district.Sky!.Mesh.TriangleCount, 1, TriangleBudget);
        Assert.All(district.Areas, a => Assert.InRange(a.Draws, 1, 14));
        var statics = host.Runtime.SceneManager.ActiveScene!.AllObjects.SelectMany(o => o.Components.OfType<MeshRenderer>())
            .Where(r => r.IsStatic).ToList();
        Assert.Equal(district.Areas.Sum(a => a.Draws), statics.Count);
    }

    [Fact]
    public void EveryCharacterAndTheSniperStandOnSomethingSolid()
    {
        using var host = RegionHost.AtLevel(1);
        var physics = host.Runtime.Physics;
        foreach (var l in TrainYardLevels.All)
        {
            var feet = l.Characters.SelectMany(c => c.Path).Append(TrainYardPlan.SniperSpot);
            foreach (var at in feet)
                Assert.True(physics.Raycast(at + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, out var hit, 1f),
                    $"level {l.Number}: nothing solid under {at}");
        }
    }

    [Fact]
    public void TheYardLoadsInRealSteps()
    {
        using var host = RegionHost.AtLevel(1);
        var (done, frames) = SceneLoadWatch.Load(host, Game.Content.SceneTable.TrainYard, maxFrames: 200);
        // each change of progress once
        var seen = frames.Where((p, i) => i == 0 || frames[i - 1] != p).ToList();
        Assert.True(done);
        Assert.True(seen.Count >= 8, $"the load reported {string.Join(", ", seen)}");
        Assert.Equal(seen.OrderBy(p => p), seen);
    }
}
