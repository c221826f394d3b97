/*
 * Fills two city blocks with industrial scenery, each method taking its rectangle from
 * City1Plan.BlockRect and returning the gate position that City1Props.Wall gives it. Offsets are
 * metres from the block's edges, so a Vector2's Y is world Z, with west at min.X and north at
 * min.Y. Drawing and collision are separate in DistrictArea: Box, Cylinder, Pipe and Dome only
 * draw, while Solid only adds a collider, so a shape that moves needs its Solid moved with it.
 * Both methods must run before the area's Merge, which turns the collected geometry into
 * renderers.
 */
using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>The chemical tank farm and the container depot.</summary>
public static class City1Yards
{
    /// <summary>
    /// Tank centres stand 11 m apart in x and 10 m in z, fixed in Chemicals, so a radius above 5
    /// would make neighbours overlap.
    /// </summary>
    public const float TankRadius = 4.5f;
    public const float TankHeight = 10f;

    /// <summary>The chemical yard: four tanks inside a bund, lying tanks on saddles, drums, containers. Returns its gate (west side).</summary>
    public static Vector3 Chemicals(DistrictArea area, int column, int row)
    {
        var (min, max) = City1Plan.BlockRect(column, row);
        // The walls stand 1 m inside the block on all sides; the 3 puts the gate on the west, as 0
        // in Depot puts it on the north.
        var gate = City1Props.Wall(area, "ChemicalWall", min + new Vector2(1f), max - new Vector2(1f), 3, 7f);

        // the tank farm in the north-east, inside a low bund wall
        var farm = new Vector2(max.X - 14f, min.Y + 13f);
        City1Props.Wall(area, "ChemicalBund", farm - new Vector2(12f, 11f), farm + new Vector2(12f, 11f), 3, 3f, 1.1f);
        for (var i = 0; i < 2; i++)
            for (var j = 0; j < 2; j++)
            {
                var foot = new Vector3(farm.X - 5.5f + i * 11f, 0f, farm.Y - 5f + j * 10f);
                // Diagonal neighbours share a colour: (0,0) and (1,1) are white, (0,1) and (1,0)
                // green.
                var tint = (i + j) % 2 == 0 ? City1Colors.TankWhite : City1Colors.TankGreen;
                area.Cylinder(foot, TankRadius, TankHeight, area.Looks.Paint, tint, fine: true);
                // Centred on the tank's top, so the lower half of the squashed sphere is hidden
                // inside and only 0.9 m shows.
                area.Dome(foot + new Vector3(0f, TankHeight, 0f), new Vector3(TankRadius * 2f, 1.8f, TankRadius * 2f), area.Looks.Paint, tint);
                // a hazard band and a ladder
                area.Cylinder(foot + new Vector3(0f, 6.5f, 0f), TankRadius + 0.05f, 0.7f, area.Looks.Hazard, Color.White, fine: true);
                // Its inner face is at radius + 0.10, just clear of the hazard band at radius +
                // 0.05.
                area.Box(foot + new Vector3(TankRadius + 0.15f, TankHeight / 2f, 0f), new Vector3(0.1f, TankHeight, 0.6f), area.Looks.Paint, City1Colors.DarkSteel);
                area.Solid($"ChemicalTank{i}{j}", foot + new Vector3(0f, TankHeight / 2f, 0f), new Vector3(TankRadius * 2f, TankHeight, TankRadius * 2f));
            }

        // lying tanks on saddles along the west side
        for (var k = 0; k < 3; k++)
        {
            var z = min.Y + 8f + k * 5f;
            var a = new Vector3(min.X + 6f, 2f, z);
            var b = a + new Vector3(9f, 0f, 0f);
            area.Pipe(a, b, 1.5f, area.Looks.Paint, k == 1 ? City1Colors.Paints[2] : City1Colors.TankWhite, fine: true);
            // The saddle reaches from the ground to 1.5 m while the tank's underside is at 0.5 m,
            // so the tank sinks into it and no gap shows.
            area.Box((a + b) / 2f + new Vector3(-3f, -1.25f, 0f), new Vector3(0.5f, 1.5f, 2.4f), area.Looks.Concrete, City1Colors.Parapet);
            area.Box((a + b) / 2f + new Vector3(3f, -1.25f, 0f), new Vector3(0.5f, 1.5f, 2.4f), area.Looks.Concrete, City1Colors.Parapet);
            area.Solid("LyingTank" + k, (a + b) / 2f, new Vector3(9f, 3f, 3f));
        }

        // drums and stacked containers in the south half
        City1Props.Drums(area, new Vector3(min.X + 20f, 0f, min.Y + 6f), 3, 3, City1Colors.Paints[1]);
        City1Props.Drums(area, new Vector3(min.X + 6f, 0f, max.Y - 16f), 4, 2, City1Colors.Paints[2]);
        for (var k = 0; k < 3; k++)
        {
            var foot = new Vector3(max.X - 12f, 0f, max.Y - 5f - k * 3f);
            City1Props.Container(area, $"ChemContainer{k}", foot, City1Colors.Paints[(k * 3) % City1Colors.Paints.Length]);
            // The middle stack stays one high; the modulo keeps the colour index in range for any
            // palette length.
            if (k != 1) City1Props.Container(area, $"ChemContainerTop{k}", foot + new Vector3(0.3f, 2.6f, 0f), City1Colors.Paints[(k * 3 + 4) % City1Colors.Paints.Length]);
        }
        City1Props.Truck(area, new Vector3(min.X + 18f, 0f, max.Y - 16f), 90f, City1Colors.Paints[4], City1Colors.TankWhite);
        City1Props.Floodlight(area, new Vector3(min.X + 3f, 0f, min.Y + 3f), Vector3.UnitX);
        City1Props.Floodlight(area, new Vector3(min.X + 3f, 0f, max.Y - 3f), Vector3.UnitX);
        return gate;
    }

    /// <summary>The depot: rows of containers two and three high, a gantry crane, lorries. Returns its gate (north side).</summary>
    public static Vector3 Depot(DistrictArea area, int column, int row)
    {
        var (min, max) = City1Plan.BlockRect(column, row);
        var gate = City1Props.Wall(area, "DepotWall", min + new Vector2(1f), max - new Vector2(1f), 0, 9f);
        for (var r = 0; r < 4; r++)
        {
            var z = min.Y + 12f + r * 8.5f;
            for (var k = 0; k < 2; k++)
            {
                var foot = new Vector3(min.X + 11f + k * 14f, 0f, z);
                // Gives one to three containers as long as Vary stays below 1: 0.2 gives 1, 0.5
                // gives 2, 0.7 gives 3.
                var high = 1 + (int)(City1Plan.Vary(r, k, 9) * 3f);
                for (var h = 0; h < high; h++)
                    City1Props.Container(area, $"DepotContainer{r}{k}{h}", foot + new Vector3(0f, h * 2.6f, 0f),
                        City1Colors.Paints[(int)(City1Plan.Vary(r * 3 + h, k, 10) * City1Colors.Paints.Length)]);
                // One box covers the whole stack: two high is 5.2 m tall, centred at 2.6 m.
                area.Solid($"DepotStack{r}{k}", foot + new Vector3(0f, high * 1.3f, 0f), new Vector3(12f, high * 2.6f, 2.4f));
            }
        }
        // a gantry crane over the rows
        var gx = max.X - 9f;
        foreach (var dz in new[] { -16f, 16f })
        {
            var z = (min.Y + max.Y) / 2f + dz;
            area.Box(new Vector3(gx - 5f, 6f, z), new Vector3(0.8f, 12f, 0.8f), area.Looks.Hazard, Color.White);
            area.Box(new Vector3(gx + 5f, 6f, z), new Vector3(0.8f, 12f, 0.8f), area.Looks.Hazard, Color.White);
            // Spans 11.95 to 12.85 m, so it bites slightly into the 12 m legs.
            area.Box(new Vector3(gx, 12.4f, z), new Vector3(11f, 0.9f, 1f), area.Looks.Paint, City1Colors.MarkingYellow);
        }
        // The 33 m length ends flush with the outer faces of the cross beams, 16 + 0.5 m from the
        // middle.
        area.Box(new Vector3(gx, 13.1f, (min.Y + max.Y) / 2f), new Vector3(1.2f, 0.8f, 33f), area.Looks.Paint, City1Colors.MarkingYellow);
        City1Props.Truck(area, new Vector3(gx, 0f, (min.Y + max.Y) / 2f), 0f, City1Colors.Paints[6], City1Colors.Paints[1]);
        City1Props.Floodlight(area, new Vector3(max.X - 3f, 0f, min.Y + 3f), -Vector3.UnitX, 12f);
        return gate;
    }
}
