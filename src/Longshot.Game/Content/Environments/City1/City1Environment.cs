using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>
/// Builds the first city: an industrial district of sixteen blocks, the waste ground round it, the sky,
/// the haze and the sun. Each block's cell is one area whose static geometry is merged into one mesh
/// per look, so a view costs a few dozen culled draws. Builds in steps for an asynchronous load.
/// </summary>
public static class City1Environment
{
    public const string RootName = "City1";

    /// <summary>Builds into <paramref name="scene"/>; yields real progress (0..1) after each step.</summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        var root = scene.CreateObject(RootName);
        var district = root.Add<City1District>();
        var nav = root.Add<NavMesh>();
        district.Walkable = nav;
        City1Streets.Walkable(nav);
        var looks = new City1Looks();
        const int steps = City1Plan.Columns * City1Plan.Rows + 2;
        var done = 1;
        yield return Progress(done, steps);

        for (var row = 0; row < City1Plan.Rows; row++)
            for (var column = 0; column < City1Plan.Columns; column++)
            {
                var area = new DistrictArea($"Area{column}{row}", root.Transform, looks);
                Cell(area, nav, column, row);
                district.Record(area, area.Merge());
                yield return Progress(++done, steps);
            }

        var outskirts = new DistrictArea("Outskirts", root.Transform, looks);
        City1Outskirts.Build(outskirts, nav);
        district.Record(outskirts, outskirts.Merge());
        yield return Progress(++done, steps);

        district.Sky = DistrictAtmosphere.Build(scene, root.Transform,
            new DistrictAir(City1Sky.Ambient, City1Sky.Haze, City1Sky.Zenith, City1Sky.Sunlight, City1Sky.FogDensity, City1Sky.SunTravel), City1Plan.SkyRadius, looks.Sky);
        yield return 1f;
    }

    /// <summary>The district's object in a built scene, or null.</summary>
    public static City1District? Find(Scene scene) => scene.Find(RootName)?.Get<City1District>();

    private static float Progress(int done, int steps) => (float)done / (steps + 1);

    private static void Cell(DistrictArea area, NavMesh nav, int column, int row)
    {
        var kind = City1Plan.KindAt(column, row);
        var yard = kind is BlockKind.Factory or BlockKind.Boilers or BlockKind.ChemicalYard or BlockKind.Depot or BlockKind.Outpost;
        City1Streets.Cell(area, area.Looks, column, row, raisedBlock: !yard);
        switch (kind)
        {
            case BlockKind.Factory: City1Industry.Factory(area, column, row); break;
            case BlockKind.Boilers: City1Industry.Boilers(area, column, row); City1BoilerDeck.Build(area); break;
            case BlockKind.ChemicalYard: City1Yards.Chemicals(area, column, row); break;
            case BlockKind.Depot: City1Yards.Depot(area, column, row); break;
            case BlockKind.Outpost: City1Checkpoints.Outpost(area, column, row); break;
            default:
                City1Buildings.Block(area, column, row, kind, nav);
                City1Streets.Lamps(area, area.Looks, column, row);
                if (kind != BlockKind.Warehouses) City1Streets.ParkedCars(area, area.Looks, column, row, City1Checkpoints.Roadblocks);
                break;
        }
        if (yard)
        {
            // the yards are level with the street, so walkers go in through the gates
            var (min, max) = City1Plan.BlockRect(column, row);
            nav.AddRect(new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f), max - min);
        }
        var (cmin, cmax) = City1Plan.CellRect(column, row);
        foreach (var block in City1Checkpoints.Roadblocks)
            if (block.Center.X >= cmin.X && block.Center.X < cmax.X && block.Center.Z >= cmin.Y && block.Center.Z < cmax.Y)
                City1Checkpoints.Roadblock(area, block);
    }
}
