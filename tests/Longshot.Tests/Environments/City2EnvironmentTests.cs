/*
 * Checks the second city's district in a headless run of the whole game: merged geometry budgets,
 * anchor placement, solid ground, views from the roofs and stepped loading. Apart from the loading
 * test, each test gets its own host from AtCity, finds the district through District and then
 * questions that host's physics or navigation. Placement is judged by rays, sphere checks and
 * walkable paths, so the results rest on the colliders actually built and not only on the plan's
 * numbers.
 */
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;
using Longshot.Game.Content;
using Longshot.Game.Content.Environments;
using Longshot.Game.Content.Environments.City2;
using Xunit.Abstractions;

namespace Longshot.Tests.Environments;

[Collection("Runtime")]
public sealed class City2EnvironmentTests(ITestOutputHelper output)
{
    /// <summary>The areas beyond the twelve blocks' cells: the river with its bridge, the south bank, the viaduct, the outskirts' four quarters.</summary>
    private const int ExtraAreas = 3 + City2Outskirts.Quarters;

    /// <summary>
    /// The caller owns the returned host and disposes it with `using`. Two frames run first, so the
    /// tests look at a scene that has already been updated.
    /// </summary>
    private static HeadlessHost AtCity()
    {
        var host = WholeGame.Start(scene: SceneTable.City2);
        host.RunFrames(2);
        return host;
    }

    /// <summary>
    /// Throws when the scene has no district, so callers can use the result without a null check.
    /// </summary>
    private static City2District District(HeadlessHost host)
        => City2Environment.Find(host.Runtime.SceneManager.ActiveScene!) ?? throw new InvalidOperationException("scene 3 has no district");

    [Fact]
    public void TheOldTownIsMergedIntoFewDrawsPerAreaWithinTheFirstCitysTriangleBudgets()
    {
        using var host = AtCity();
        var district = District(host);
        foreach (var a in district.Areas)
            output.WriteLine($"{a.Name}: {a.Triangles} triangles, {a.Draws} draws, {a.Solids} solids, {a.Bounds.Size}");

        // One area per cell of the plan plus the extra ones, so an area added to or dropped from
        // the city has to be matched in ExtraAreas.
        Assert.Equal(City2Plan.Columns * City2Plan.Rows + ExtraAreas, district.Areas.Count);
        Assert.All(district.Areas, a =>
        {
            // The lower bound of 1 matters as much as the budget: an area that was built empty
            // fails here.
            Assert.InRange(a.Triangles, 1, City2Plan.TriangleBudgetPerArea);
            Assert.InRange(a.Draws, 1, 14);
        });
        // The sky is not one of the areas, so its triangles are added before the total is
        // compared.
        Assert.InRange(district.Triangles + district.Sky!.Mesh.TriangleCount, 1, City2Plan.TriangleBudgetTotal);

        // the district's own renderers are the merged meshes and the sky, all static but the sky
        var renderers = district.GameObject.GetAllInChildren<MeshRenderer>().Where(r => r.IsActiveAndEnabled).ToList();
        // Each draw of an area has one renderer and the sky adds one. An active renderer left
        // unmerged under the district breaks this equality.
        Assert.Equal(district.Areas.Sum(a => a.Draws) + 1, renderers.Count);
        Assert.All(renderers.Where(r => r != district.Sky), r => Assert.True(r.IsStatic, r.Name));
        // each block's area stays near its cell, so culling can drop it
        foreach (var a in district.Areas.Where(a => a.Name.StartsWith("Area", StringComparison.Ordinal)))
            Assert.True(a.Bounds.Size.X < 90f && a.Bounds.Size.Z < 90f, $"{a.Name} spreads over {a.Bounds.Size}");
    }

    [Fact]
    public void EveryAnchorStandsOnItsRoofOrOnWalkableGroundClearOfSolids()
    {
        using var host = AtCity();
        var district = District(host);
        var physics = host.Runtime.Physics;
        var nav = district.Walkable!;
        var anchors = district.Anchors.All.ToList();
        // Anchors are looked up by name, as in `anchors["MarketFountain"]`, so a duplicate name
        // would make a lookup ambiguous.
        Assert.Equal(anchors.Count, anchors.Select(a => a.Name).Distinct().Count());
        Assert.Equal(City2Plan.Palazzi.Length + 1, district.Anchors.SniperRoofs.Count);

        // Misplaced anchors are collected and asserted together at the end, so one run reports
        // them all.
        var wrong = new List<string>();
        foreach (var a in anchors)
        {
            if (a.Kind == AnchorKind.Rooftop)
            {
                // The ray starts 1 m above the anchor and reaches 2 m below it. The hit must lie
                // within 5 cm of the anchor's height, and the anchor's name must begin with the
                // name of the object hit, so resting on a different building's roof also fails.
                if (!physics.Raycast(a.Position + new Vector3(0f, 1f, 0f), -Vector3.UnitY, out var hit, 3f)
                    || MathF.Abs(hit.Point.Y - a.Position.Y) > 0.05f || !a.Name.StartsWith(hit.GameObject!.Name, StringComparison.Ordinal))
                    wrong.Add($"{a.Name} at {a.Position} is not on its roof");
                if (a.Position.Y < 20f) wrong.Add($"{a.Name} is only {a.Position.Y} m up");
            }
            else if (!nav.SamplePosition(a.Position, 0.3f, out var onNav) || Vector3.Distance(onNav.Position, a.Position) > 0.3f)
                wrong.Add($"{a.Name} at {a.Position} is off the walkable ground");
            // The sphere spans 0.5 m to 1.5 m above the anchor, so the surface it stands on does
            // not count as an obstruction.
            if (physics.CheckSphere(a.Position + new Vector3(0f, 1f, 0f), 0.5f))
                wrong.Add($"{a.Name} at {a.Position} is inside something solid");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));

        // the streets, the squares, the quay road and the bridge are one walkable whole
        var path = new Engine.Navigation.NavPath();
        Assert.True(nav.CalculatePath(district.Anchors.ExitNorth.Position, district.Anchors.ExitSouth.Position, path), "north to south over the bridge");
        Assert.True(nav.CalculatePath(district.Anchors.ExitWest.Position, district.Anchors["MarketFountain"].Position, path), "the west road to the market");
        Assert.True(nav.CalculatePath(district.Anchors.ClockSquare.Position, district.Anchors.ExitEast.Position, path), "the clock square to the east road");
    }

    [Fact]
    public void TheGroundIsSolidWhereverSomeoneCanFallAndTheRiverBedBelowTheWater()
    {
        using var host = AtCity();
        var anchors = District(host).Anchors;
        var physics = host.Runtime.Physics;
        (string Where, Vector3 At, float Floor)[] places =
        [
            ("a junction", anchors.Junction(2, 2).Position, 0f),
            ("the market", anchors["MarketNorthWest"].Position, 0f),
            ("the clock square", anchors.ClockSquare.Position, 0f),
            ("a pavement", new Vector3(City2Plan.BlockRect(2, 2).Min.X + 1f, 0f, 20f), City2Plan.KerbHeight),
            ("the quay road", anchors["QuayEast"].Position, 0f),
            ("the bridge", new Vector3(0f, 0f, (City2Plan.NorthQuay + City2Plan.SouthQuay) / 2f + 6f), 0f),
            ("the south bank", anchors["SouthQuayWest"].Position, 0f),
            ("the river", new Vector3(-40f, 0f, (City2Plan.NorthQuay + City2Plan.SouthQuay) / 2f), City2Plan.RiverBed),
            ("out of town", anchors.ExitWest.Position, 0f),
        ];
        foreach (var (where, at, floor) in places)
        {
            // Only X and Z of the place are used. Starting at 3 m keeps the ray under anything
            // higher up, and its 20 m reach takes it down to -17, so the river bed has to lie
            // above that.
            Assert.True(physics.Raycast(new Vector3(at.X, 3f, at.Z), -Vector3.UnitY, out var hit, 20f), $"nothing solid under {where} at {at}");
            Assert.True(MathF.Abs(hit.Point.Y - floor) < 0.05f, $"{where}: the ground is at {hit.Point.Y:0.00}, not {floor:0.00} ({hit.GameObject?.Name})");
        }
    }

    [Fact]
    public void EverySniperRoofLooksFarDownTheStreetsAndOverTheSquares()
    {
        using var host = AtCity();
        var anchors = District(host).Anchors;
        RoofViews.AssertEachRoofSeesFar(host, anchors.SniperRoofs, anchors.All, 50f, 90f, output);
    }

    /// <summary>
    /// The predicate holds once Find returns a district for the scene, the same lookup that
    /// District relies on.
    /// </summary>
    [Fact]
    public void SceneThreeLoadsInStepsWithRisingProgress()
        => SceneLoadWatch.AssertLoadsInRisingSteps(SceneTable.City2, s => City2Environment.Find(s) is not null, output);
}
