/*
 * Loads the whole game at the City1 scene and checks the finished district: draw and triangle
 * budgets, the places where people can stand, the views from the sniper roofs, and loading in
 * steps. AtCity starts a host that each test disposes of itself, and District finds the built
 * district or throws. Tests that look at the district run two frames before they read it. The last
 * two tests leave their checks to the shared helpers RoofViews and SceneLoadWatch.
 */
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;
using Longshot.Game.Content;
using Longshot.Game.Content.Environments;
using Longshot.Game.Content.Environments.City1;
using Xunit.Abstractions;

namespace Longshot.Tests.Environments;

[Collection("Runtime")]
public sealed class City1EnvironmentTests(ITestOutputHelper output)
{
    private static HeadlessHost AtCity() => WholeGame.Start(scene: SceneTable.City1);

    private static City1District District(HeadlessHost host)
        => City1Environment.Find(host.Runtime.SceneManager.ActiveScene!) ?? throw new InvalidOperationException("scene 1 has no district");

    [Fact]
    public void TheDistrictIsMergedIntoFewDrawsPerAreaWithinItsTriangleBudgets()
    {
        using var host = AtCity();
        host.RunFrames(2);
        var district = District(host);
        foreach (var a in district.Areas)
            output.WriteLine($"{a.Name}: {a.Triangles} triangles, {a.Draws} draws, {a.Solids} solids, {a.Bounds.Size}");

        // There is one area for each cell of the plan, and one more, the Outskirts, for what lies
        // around them. The size check at the end leaves that one out, because it is not tied to a
        // cell.
        Assert.Equal(City1Plan.Columns * City1Plan.Rows + 1, district.Areas.Count);
        Assert.All(district.Areas, a =>
        {
            Assert.InRange(a.Triangles, 1, City1Plan.TriangleBudgetPerArea);
            // one draw per look: a handful, not one per object
            Assert.InRange(a.Draws, 1, 14);
        });
        var sky = district.Sky!.Mesh.TriangleCount;
        Assert.InRange(district.Triangles + sky, 1, City1Plan.TriangleBudgetTotal);

        // what the renderer walks: the merged meshes, all static, and the sky; nothing left unmerged
        var renderers = host.Runtime.SceneManager.ActiveScene!.AllObjects
            .SelectMany(o => o.Components.OfType<MeshRenderer>()).Where(r => r.IsActiveAndEnabled).ToList();
        // The extra one is the sky, which is drawn apart from the areas. An object left out of the
        // merge would raise this count.
        Assert.Equal(district.Areas.Sum(a => a.Draws) + 1, renderers.Count);
        Assert.All(renderers.Where(r => r != district.Sky), r => Assert.True(r.IsStatic, r.Name));
        Assert.Equal(district.Triangles, renderers.Where(r => r != district.Sky).Sum(r => r.Mesh.TriangleCount));
        // each cell's area stays near its cell, so culling can drop it
        foreach (var a in district.Areas.Where(a => a.Name != "Outskirts"))
            Assert.True(a.Bounds.Size.X < 90f && a.Bounds.Size.Z < 90f, $"{a.Name} spreads over {a.Bounds.Size}");
    }

    [Fact]
    public void EveryAnchorStandsOnItsRoofOrOnWalkableGroundClearOfSolids()
    {
        using var host = AtCity();
        host.RunFrames(2);
        var district = District(host);
        var physics = host.Runtime.Physics;
        var nav = district.Walkable!;
        var anchors = district.Anchors.All.ToList();
        Assert.Equal(anchors.Count, anchors.Select(a => a.Name).Distinct().Count());
        Assert.Equal(City1Plan.Towers.Length, district.Anchors.SniperRoofs.Count);

        // Failures are gathered and reported together at the end, so one run names every misplaced
        // anchor.
        var wrong = new List<string>();
        foreach (var a in anchors)
        {
            // A roof anchor is checked by a ray from 5 m above it to 5 m below. The hit must be
            // within 0.05 m of its height, on an object whose name begins the anchor's name, so
            // renaming a tower without its anchors fails here. Other anchors must lie within 0.3 m
            // of the walkable ground.
            if (a.Kind == AnchorKind.Rooftop)
            {
                // straight down from above lands on the tower's own roof at the anchor's height
                if (!physics.Raycast(a.Position + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, 10f)
                    || MathF.Abs(hit.Point.Y - a.Position.Y) > 0.05f || !a.Name.StartsWith(hit.GameObject!.Name, StringComparison.Ordinal))
                    wrong.Add($"{a.Name} at {a.Position} is not on its roof");
                if (a.Position.Y < 20f) wrong.Add($"{a.Name} is only {a.Position.Y} m up");
            }
            else if (!nav.SamplePosition(a.Position, 0.3f, out var onNav) || Vector3.Distance(onNav.Position, a.Position) > 0.3f)
                wrong.Add($"{a.Name} at {a.Position} is off the walkable ground");
            // a person fits there
            if (physics.CheckSphere(a.Position + new Vector3(0f, 1f, 0f), 0.5f))
                wrong.Add($"{a.Name} at {a.Position} is inside something solid");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));

        // the yards connect to the streets through their gates
        var path = new Engine.Navigation.NavPath();
        // Standing on walkable ground does not prove that a yard can be reached, so a path is also
        // asked for from each street exit to a place inside a yard.
        Assert.True(nav.CalculatePath(district.Anchors.ExitSouth.Position, district.Anchors.HelicopterPad.Position, path));
        Assert.True(nav.CalculatePath(district.Anchors.ExitNorth.Position, district.Anchors.FactoryGate.Position, path));
    }

    [Fact]
    public void EverySniperRoofLooksFarDownTheStreets()
    {
        using var host = AtCity();
        host.RunFrames(2);
        var anchors = District(host).Anchors;
        // All anchors are passed along with the roofs, and the helper decides from both whether
        // each roof sees far enough.
        RoofViews.AssertEachRoofSeesFar(host, anchors.SniperRoofs, anchors.All, 60f, 100f, output);
    }

    /// <summary>
    /// The second argument tells the helper when the scene counts as built: as soon as a district
    /// can be found in it.
    /// </summary>
    [Fact]
    public void SceneOneLoadsInStepsWithRisingProgress()
        => SceneLoadWatch.AssertLoadsInRisingSteps(SceneTable.City1, s => City1Environment.Find(s) is not null, output);
}
