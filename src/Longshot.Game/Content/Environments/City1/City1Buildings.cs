/*
 * Splits a city block into lots and puts a building on each, writing everything into the
 * DistrictArea the caller passes in. Block chooses the layout and hands each lot to Warehouse,
 * Tower or Building; City1Environment also sends it here for block kinds that are not yards,
 * before it merges the area. Drawn shapes, solids and shadows are separate calls fed from the same
 * foot, size and height, so a changed dimension has to reach all three. Positions called foot are
 * the middle of a base, while solids are placed by their centre, hence the half heights. Only
 * towers touch the nav mesh, which gains their roofs as walkable ground.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>Offices, housing, warehouses and the sniper towers, with their roofs.</summary>
public static class City1Buildings
{
    /// <summary>Walkable area number of the tower roofs on the nav mesh.</summary>
    public const int RoofArea = 2;
    private const float LotGap = 2f;
    /// <summary>
    /// One bay, the same as a storey, so the band drawn at street level covers exactly the first
    /// storey.
    /// </summary>
    private const float GroundFloor = City1Plan.Bay;

    private static readonly Color[] WallTints =
    {
        Color.White, Color.FromHex("#EADFCF"), Color.FromHex("#D8D2C8"), Color.FromHex("#C9CFD4"), Color.FromHex("#E4D2BC"),
    };

    /// <summary>The buildings of a block of offices, housing, warehouses or a tower.</summary>
    public static void Block(DistrictArea area, int column, int row, BlockKind kind, NavMesh nav)
    {
        var (min, max) = City1Plan.BlockRect(column, row);
        var inset = City1Plan.SidewalkWidth;
        var inner = (Min: min + new Vector2(inset), Max: max - new Vector2(inset));
        // Half of what is left inside the sidewalks once the gap between lots is taken out: 42 m
        // across gives two lots of 20 m.
        var lot = (inner.Max - inner.Min - new Vector2(LotGap)) / 2f;
        // Null when no tower stands in this block; otherwise it takes one of the four lots and
        // limits the height of the others.
        var tower = Array.Find(City1Plan.Towers, t => t.Column == column && t.Row == row);

        if (kind == BlockKind.Warehouses)
        {
            for (var lz = 0; lz < 2; lz++)
            {
                // Whole bays only. The length gives up one bay more than would fit, and as the
                // shed is centred along X, at least half a bay stays free at each end.
                var bays = new Vector2(MathF.Floor((inner.Max.X - inner.Min.X) / City1Plan.Bay) - 1, MathF.Floor(lot.Y / City1Plan.Bay));
                var size = bays * City1Plan.Bay;
                // Each shed is pushed against its own outer edge in Z, so whatever rounding down
                // to bays leaves over widens the alley between the two.
                var z = lz == 0 ? inner.Min.Y + size.Y / 2f : inner.Max.Y - size.Y / 2f;
                Warehouse(area, new Vector3((inner.Min.X + inner.Max.X) / 2f, City1Plan.KerbHeight, z), size, column * 10 + lz, row);
            }
            return;
        }

        for (var lx = 0; lx < 2; lx++)
            for (var lz = 0; lz < 2; lz++)
            {
                // The signs of the tower's corner pick its lot: a corner of (1, -1) matches lx 1,
                // lz 0. That lot gets the tower instead of an ordinary building.
                if (tower is not null && (tower.Corner.X > 0 ? 1 : 0) == lx && (tower.Corner.Y > 0 ? 1 : 0) == lz)
                {
                    Tower(area, tower, nav);
                    continue;
                }
                // One value per lot drives footprint, storeys and roof clutter together. At 0.2
                // the building loses a bay along X and has the fewest storeys; at 0.8 it loses one
                // along Z and gains two storeys, making 5 for housing and 6 for offices.
                var v = City1Plan.Vary(column * 4 + lx, row * 4 + lz, 1);
                var baysX = MathF.Floor(lot.X / City1Plan.Bay) - (v < 0.35f ? 1 : 0);
                var baysZ = MathF.Floor(lot.Y / City1Plan.Bay) - (v > 0.7f ? 1 : 0);
                var size = new Vector2(baysX, baysZ) * City1Plan.Bay;
                var x = lx == 0 ? inner.Min.X + size.X / 2f : inner.Max.X - size.X / 2f;
                var z = lz == 0 ? inner.Min.Y + size.Y / 2f : inner.Max.Y - size.Y / 2f;
                var housing = kind == BlockKind.Housing;
                // towers stand out: the buildings around them stay lower
                var storeys = housing ? 3 + (int)(v * 3f) : 4 + (int)(v * 3f);
                // Keeps neighbours at least three storeys below the tower, so one of 8 storeys
                // holds them to 5.
                if (tower is not null) storeys = Math.Min(storeys, tower.Storeys - 3);
                var facade = housing ? area.Looks.Housing : area.Looks.Offices;
                // Uses its own Vary inputs, so tint does not follow size. The result must stay
                // below 1, or the index would run past the end of the array.
                var tint = WallTints[(int)(City1Plan.Vary(lx, lz, column * 4 + row) * WallTints.Length)];
                Building(area, $"Building{column}{row}{lx}{lz}", new Vector3(x, City1Plan.KerbHeight, z), size, storeys * City1Plan.Bay, facade, tint, housing, v);
            }
    }

    /// <summary>A sniper tower: offices with a clear flat roof behind a parapet.</summary>
    public static void Tower(DistrictArea area, TowerBlueprint t, NavMesh nav)
    {
        var foot = t.Center + new Vector3(0f, City1Plan.KerbHeight, 0f);
        // the roof sits at the height the spot promises, the kerb included
        var height = t.Height - City1Plan.KerbHeight;
        var size = t.Size;
        area.Block(foot, new Vector3(size.X, height, size.Y), area.Looks.Offices, area.Looks.Roof, Color.FromHex("#D6D9DC"), Color.White);
        GroundFloorBand(area, foot, size, City1Colors.DarkSteel);
        Parapet(area, foot + new Vector3(0f, height, 0f), size);
        ParapetSolids(area, t.Name, foot + new Vector3(0f, height, 0f), size);
        // a stair hut and an aerial in the corner away from the sniper
        var far = new Vector3(-t.Corner.X * (size.X / 2f - 2.2f), height, -t.Corner.Y * (size.Y / 2f - 2.2f));
        // The offset already includes the roof height. With corner components of 1 or -1, the 3 m
        // hut ends 0.7 m from the roof's outer edge, which clears the 0.35 m parapet.
        area.Block(foot + far, new Vector3(3f, 2.6f, 3f), area.Looks.Concrete, area.Looks.Roof, City1Colors.Parapet, null, 4f);
        area.Cylinder(foot + far + new Vector3(0f, 2.6f, 0f), 0.06f, 6f, area.Looks.Paint, City1Colors.DarkSteel);
        area.Solid(t.Name, foot + new Vector3(0f, height / 2f, 0f), new Vector3(size.X, height, size.Y));
        area.Shadow(new Vector2(foot.X, foot.Z) - size / 2f, new Vector2(foot.X, foot.Z) + size / 2f, height, foot.Y);
        // Takes half a metre off each side, so walkers keep 0.15 m clear of the parapet's inner
        // face. The height is given from zero, kerb included, and meets the drawn roof only while
        // the tower's Center has a Y of 0.
        nav.AddRect(new Vector3(t.Center.X, t.Height, t.Center.Z), size - new Vector2(1f), 0f, RoofArea);
    }

    /// <summary>An ordinary building: facade, a darker ground floor, parapet and something on the roof.</summary>
    public static void Building(DistrictArea area, string name, Vector3 foot, Vector2 size, float height, Material facade, Color tint, bool housing, float v)
    {
        area.Block(foot, new Vector3(size.X, height, size.Y), facade, area.Looks.Roof, tint, Color.White);
        GroundFloorBand(area, foot, size, housing ? City1Colors.Rust : City1Colors.DarkSteel);
        var roof = foot + new Vector3(0f, height, 0f);
        Parapet(area, roof, size);
        // Each roof piece sits at a fraction of the footprint, in a different quarter from the
        // stair hut added below, so they stay apart as sizes vary.
        if (housing)
        {
            // a water tank on stilts-like legs hidden by its own base
            var at = roof + new Vector3(size.X * 0.2f, 0f, -size.Y * 0.15f);
            area.Cylinder(at, 0.9f, 0.8f, area.Looks.Paint, City1Colors.DarkSteel);
            area.Cylinder(at + new Vector3(0f, 0.8f, 0f), 1.5f, 2.4f, area.Looks.Paint, City1Colors.Rust);
            area.Cone(at + new Vector3(0f, 3.2f, 0f), 1.6f, 0.8f, area.Looks.Paint, City1Colors.Rust);
        }
        else
        {
            area.Box(roof + new Vector3(-size.X * 0.2f, 0.6f, size.Y * 0.1f), new Vector3(3f, 1.2f, 2f), area.Looks.Sheet, City1Colors.BoilerGrey);
            // Only offices with v above 0.5 get the second unit, the same ones that roll 5 or 6
            // storeys before any tower limit.
            if (v > 0.5f) area.Box(roof + new Vector3(size.X * 0.22f, 0.5f, -size.Y * 0.2f), new Vector3(2f, 1f, 2f), area.Looks.Sheet, City1Colors.BoilerGrey);
        }
        area.Block(roof + new Vector3(size.X * 0.25f, 0f, size.Y * 0.25f), new Vector3(2.6f, 2.4f, 2.6f), area.Looks.Concrete, area.Looks.Roof, City1Colors.Parapet, null, 4f);
        area.Solid(name, foot + new Vector3(0f, height / 2f, 0f), new Vector3(size.X, height, size.Y));
        area.Shadow(new Vector2(foot.X, foot.Z) - size / 2f, new Vector2(foot.X, foot.Z) + size / 2f, height, foot.Y);
    }

    /// <summary>A long low shed with a ridged metal roof and loading doors.</summary>
    public static void Warehouse(DistrictArea area, Vector3 foot, Vector2 size, int a, int b)
    {
        const float height = 7f;
        var tint = Color.Lerp(City1Colors.Paints[(int)(City1Plan.Vary(a, b, 3) * City1Colors.Paints.Length)], Color.FromHex("#9A9A94"), 0.5f);
        // No roof material means no top face; the ridge closes the shed instead, reaching 0.3 m
        // past the walls on each side.
        area.Block(foot, new Vector3(size.X, height, size.Y), area.Looks.Sheet, null, tint, null, 4f);
        Ridge(area, foot + new Vector3(0f, height, 0f), size.X + 0.6f, size.Y + 0.6f, 2.2f, area.Looks.Sheet, City1Colors.Steel);
        // roller doors on the long sides
        for (var k = -1; k <= 1; k += 2)
            for (var side = -1; side <= 1; side += 2)
                area.Box(foot + new Vector3(k * size.X * 0.25f, 2.2f, side * (size.Y / 2f + 0.05f)), new Vector3(4.5f, 4.4f, 0.15f), area.Looks.Hazard, Color.FromHex("#8A8A80"));
        // The name joins both numbers: column 2, second shed, row 3 gives Warehouse213. The solid
        // stops at the eaves.
        area.Solid($"Warehouse{a}{b}", foot + new Vector3(0f, height / 2f, 0f), new Vector3(size.X, height, size.Y));
        // The extra 2 m lets the shadow account for most of the ridge's 2.2 m rise.
        area.Shadow(new Vector2(foot.X, foot.Z) - size / 2f, new Vector2(foot.X, foot.Z) + size / 2f, height + 2f, foot.Y);
    }

    /// <summary>A gable roof along X: a box turned 45° about its length and squashed to the pitch.</summary>
    public static void Ridge(DistrictArea area, Vector3 eaves, float length, float depth, float rise, Material m, Color tint)
    {
        // The order matters: turning first stands the cube on an edge, 1.4142 from edge to edge,
        // and the scale then stretches that diamond. Its top lands at rise above the eaves and its
        // sides at half the depth; the lower half sinks into the building.
        var world = Matrix4x4.CreateRotationX(MathF.PI / 4f)
            * Matrix4x4.CreateScale(length, rise * 1.4142f, depth / 1.4142f)
            * Matrix4x4.CreateTranslation(eaves);
        area.Add(Mesh.Cube, world, m, tint);
    }

    /// <summary>
    /// Stands 0.15 m proud of the facade on every side, so the two never share a plane and flicker.
    /// </summary>
    private static void GroundFloorBand(DistrictArea area, Vector3 foot, Vector2 size, Color tint)
        => area.Block(foot, new Vector3(size.X + 0.3f, GroundFloor, size.Y + 0.3f), area.Looks.Brick, null, tint * 1.6f, null, 3f);

    /// <summary>The parapet as cover a shot can strike (towers only: their roofs are where the fighting is).</summary>
    private static void ParapetSolids(DistrictArea area, string name, Vector3 roof, Vector2 size)
    {
        // Must match the thickness in Parapet, or shots would strike where no wall is drawn.
        const float t = 0.35f;
        var h = City1Plan.ParapetHeight;
        var y = new Vector3(0f, h / 2f, 0f);
        area.Solid(name + "ParapetS", roof + y + new Vector3(0f, 0f, size.Y / 2f - t / 2f), new Vector3(size.X, h, t));
        area.Solid(name + "ParapetN", roof + y + new Vector3(0f, 0f, -size.Y / 2f + t / 2f), new Vector3(size.X, h, t));
        // East and west walls are shorter by two thicknesses, so they fit between the other two
        // without overlapping at the corners: 19.3 m on a 20 m roof.
        area.Solid(name + "ParapetE", roof + y + new Vector3(size.X / 2f - t / 2f, 0f, 0f), new Vector3(t, h, size.Y - 2f * t));
        area.Solid(name + "ParapetW", roof + y + new Vector3(-size.X / 2f + t / 2f, 0f, 0f), new Vector3(t, h, size.Y - 2f * t));
    }

    /// <summary>Four low walls round a flat roof: outer faces, inner faces and a coping, 24 triangles.</summary>
    public static void Parapet(DistrictArea area, Vector3 roof, Vector2 size)
    {
        const float t = 0.35f;
        var h = City1Plan.ParapetHeight;
        var m = area.Looks.Concrete;
        area.Block(roof, new Vector3(size.X, h, size.Y), m, null, City1Colors.Parapet, null, 4f);
        // Set in by one wall thickness and slightly darker, so the inside reads apart from the
        // outer faces.
        area.InnerWalls(roof, new Vector3(size.X - 2f * t, h, size.Y - 2f * t), m, City1Colors.Parapet * 0.85f);
        var top = roof + new Vector3(0f, h, 0f);
        // The coping closes the open top between outer and inner faces, with corners covered once
        // by the north and south strips.
        area.Flat(top + new Vector3(0f, 0f, size.Y / 2f - t / 2f), new Vector2(size.X, t), m, City1Colors.Parapet);
        area.Flat(top + new Vector3(0f, 0f, -size.Y / 2f + t / 2f), new Vector2(size.X, t), m, City1Colors.Parapet);
        area.Flat(top + new Vector3(size.X / 2f - t / 2f, 0f, 0f), new Vector2(t, size.Y - 2f * t), m, City1Colors.Parapet);
        area.Flat(top + new Vector3(-size.X / 2f + t / 2f, 0f, 0f), new Vector2(t, size.Y - 2f * t), m, City1Colors.Parapet);
    }
}
