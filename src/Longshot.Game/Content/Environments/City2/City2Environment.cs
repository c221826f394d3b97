using Longshot.Engine.Core;
using Longshot.Engine.Navigation;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>
/// Builds the second city: an old town of twelve blocks on a river at evening, its market and clock
/// tower, the bridge, the south bank, the viaduct and the hills round it, the sky, the glow and the low
/// sun. Each block's cell is one area whose static geometry is merged into one mesh per look, so a view
/// costs a few dozen culled draws. Builds in steps for an asynchronous load.
/// </summary>
public static class City2Environment
{
    public const string RootName = "City2";

    /// <summary>Builds into <paramref name="scene"/>; yields real progress (0..1) after each step.</summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(RootName);
        var district = root.Add<City2District>();
        var nav = root.Add<NavMesh>();
        district.Walkable = nav;
        City2Streets.Walkable(nav);
        var looks = new City2Looks();
        const int steps = City2Plan.Columns * City2Plan.Rows + 3 + City2Outskirts.Quarters + 1;
        var done = 1;
        yield return Progress(done, steps);

        for (var row = 0; row < City2Plan.Rows; row++)
            for (var column = 0; column < City2Plan.Columns; column++)
            {
                var area = new City2Area($"Area{column}{row}", root.Transform, looks);
                Cell(area, nav, column, row);
                district.Record(area, area.Merge());
                yield return Progress(++done, steps);
            }

        string[] quarters = ["North", "East", "South", "West"];
        foreach (var (name, build) in new (string, Action<City2Area>)[]
        {
            ("River", a => City2River.Build(a, nav)),
            ("SouthBank", a => City2River.SouthBank(a, nav)),
            ("Viaduct", City2Outskirts.Viaduct),
        }.Concat(Enumerable.Range(0, City2Outskirts.Quarters).Select(q => ("Outskirts" + quarters[q], (Action<City2Area>)(a => City2Outskirts.Build(a, nav, q))))))
        {
            var area = new City2Area(name, root.Transform, looks);
            build(area);
            district.Record(area, area.Merge());
            yield return Progress(++done, steps);
        }

        district.Sky = DistrictAtmosphere.Build(scene, root.Transform,
            new DistrictAir(City2Sky.Ambient, City2Sky.Haze, City2Sky.Zenith, City2Sky.Sunlight, City2Sky.FogDensity, City2Sky.SunTravel), City2Plan.SkyRadius, looks.Sky);
        yield return 1f;
    }

    /// <summary>The district's object in a built scene, or null.</summary>
    public static City2District? Find(Scene scene) => scene?.Find(RootName)?.Get<City2District>();

    private static float Progress(int done, int steps) => (float)done / (steps + 1);

    private static void Cell(City2Area area, NavMesh nav, int column, int row)
    {
        var kind = City2Plan.KindAt(column, row);
        var square = kind is OldTownBlock.Market or OldTownBlock.ClockSquare;
        City2Streets.Cell(area, column, row, raisedBlock: !square);
        switch (kind)
        {
            case OldTownBlock.Market: City2Landmarks.Market(area, column, row, nav); break;
            case OldTownBlock.ClockSquare: City2Landmarks.ClockSquare(area, column, row, nav); break;
            case OldTownBlock.Warehouses: City2Houses.Warehouses(area, column, row); City2Streets.Lamps(area, column, row); break;
            default: City2Houses.Terraces(area, column, row, nav); City2Streets.Lamps(area, column, row); break;
        }
    }
}
