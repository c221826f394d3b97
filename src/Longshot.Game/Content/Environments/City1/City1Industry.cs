/*
 * Lays out the two industrial blocks as drawn shapes in a DistrictArea, with simpler boxes added
 * through Solid beside them. Each builder takes its block's rectangle, places the main building
 * relative to the centre, and hangs the rest off that building or the block's edges; rectangles
 * are Vector2, so their Y is world Z. The boiler block draws the bridge over the street and the
 * factory draws only its own landing, so the two meet only when the factory is the next column
 * east in the same row. Both use the shared chimney, smoke and pipe stand helpers.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>The factory with its chimneys, and the boiler house beside it, joined by a pipe bridge over the street.</summary>
public static class City1Industry
{
    public const float HallHeight = 12f;
    /// <summary>
    /// Reference level for the bridge, not its underside: pipes run at offsets of -0.2, 0.4 and 0.9
    /// from it, and the beam and posts are set below it.
    /// </summary>
    public const float PipeBridgeHeight = 7f;
    /// <summary>
    /// Height of the northern factory chimney; the second is 6 lower, so 32.
    /// </summary>
    public const float ChimneyHeight = 38f;

    /// <summary>The pipe bridge runs along this z, from the boilers to the factory.</summary>
    public const float PipeBridgeZ = -96f;

    /// <summary>The factory block; returns the gate in its south wall.</summary>
    public static Vector3 Factory(DistrictArea area, int column, int row)
    {
        var (min, max) = City1Plan.BlockRect(column, row);
        var c = new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f);
        var gate = City1Props.Wall(area, "FactoryWall", min + new Vector2(1f), max - new Vector2(1f), 2, 8f);

        // the hall: metal walls on a brick base, three gables across
        var hall = new Vector3(36f, HallHeight, 24f);
        // Shifted west and north of the centre, which leaves room for the chimneys on the east and
        // the yard on the south.
        var hallFoot = c + new Vector3(-3f, 0f, -6f);
        area.Block(hallFoot, hall, area.Looks.Sheet, area.Looks.Roof, Color.FromHex("#9FB0B8"), null, 4f);
        // The extra 0.2 makes the brick stand 0.1 proud on each side, so its faces do not coincide
        // with the metal walls and flicker.
        area.Block(hallFoot, new Vector3(hall.X + 0.2f, 2.5f, hall.Z + 0.2f), area.Looks.Brick, null, Color.White, null, 3f);
        for (var k = 0; k < 3; k++)
        {
            // Centre of each third of the depth: with 24 the offsets from the hall's middle are
            // -8, 0 and 8, so three ridges 8 deep cover the roof without a gap.
            var z = hallFoot.Z - hall.Z / 2f + hall.Z / 6f + k * hall.Z / 3f;
            City1Buildings.Ridge(area, new Vector3(hallFoot.X, HallHeight, z), hall.X + 0.4f, hall.Z / 3f, 2.4f, area.Looks.Sheet, City1Colors.Steel);
        }
        // a band of windows high on the long walls and two loading doors facing the yard
        area.Box(hallFoot + new Vector3(0f, 9f, hall.Z / 2f + 0.05f), new Vector3(hall.X - 4f, 1.6f, 0.1f), area.Looks.Plain, City1Colors.Window);
        area.Box(hallFoot + new Vector3(0f, 9f, -hall.Z / 2f - 0.05f), new Vector3(hall.X - 4f, 1.6f, 0.1f), area.Looks.Plain, City1Colors.Window);
        // Steps by 2 to skip the middle, giving doors at 9 either side. Their front face lies
        // 0.155 out from the wall, ahead of the brick base at 0.1.
        for (var k = -1; k <= 1; k += 2)
            area.Box(hallFoot + new Vector3(k * 9f, 2.8f, hall.Z / 2f + 0.08f), new Vector3(6f, 5.6f, 0.15f), area.Looks.Hazard, Color.FromHex("#9A968C"));
        // Solid takes the box's centre, hence the half height. This box ends at the wall tops,
        // below the gables.
        area.Solid("FactoryHall", hallFoot + new Vector3(0f, HallHeight / 2f, 0f), hall);
        area.Shadow(new Vector2(hallFoot.X - hall.X / 2f, hallFoot.Z - hall.Z / 2f), new Vector2(hallFoot.X + hall.X / 2f, hallFoot.Z + hall.Z / 2f), HallHeight + 2f, 0f);

        // an office annex at the gate
        var annex = hallFoot + new Vector3(-hall.X / 2f + 5f, 0f, hall.Z / 2f + 4.5f);
        area.Block(annex, new Vector3(10.5f, 7f, 7f), area.Looks.Sheds, area.Looks.Roof, Color.FromHex("#D8D0C0"), Color.White, 7f);
        area.Solid("FactoryOffice", annex + new Vector3(0f, 3.5f, 0f), new Vector3(10.5f, 7f, 7f));

        // two chimneys in red and white bands
        for (var k = 0; k < 2; k++)
        {
            var foot = new Vector3(max.X - 4f, 0f, min.Y + 7f + k * 11f);
            Chimney(area, foot, 1.7f, ChimneyHeight - k * 6f);
            // The chimney's rim adds 0.6 above its height, so 0.8 starts the smoke just clear of
            // it. The height expression is repeated in these three calls and must change in all of
            // them.
            Smoke(area, "FactorySmoke" + k, foot + new Vector3(0f, ChimneyHeight - k * 6f + 0.8f, 0f));
            area.Solid("FactoryChimney" + k, foot + new Vector3(0f, (ChimneyHeight - k * 6f) / 2f, 0f), new Vector3(3.4f, ChimneyHeight - k * 6f, 3.4f));
        }

        // the yard: a lorry at the dock, drums, floodlights
        City1Props.Truck(area, new Vector3(hallFoot.X + 9f, 0f, hallFoot.Z + hall.Z / 2f + 8f), 180f, City1Colors.Paints[0], City1Colors.Paints[5]);
        City1Props.Drums(area, new Vector3(max.X - 7f, 0f, max.Y - 7f), 3, 2, City1Colors.Paints[1]);
        City1Props.Floodlight(area, new Vector3(min.X + 3f, 0f, max.Y - 3f), Vector3.UnitZ * -1f);
        City1Props.Floodlight(area, new Vector3(max.X - 3f, 0f, max.Y - 3f), Vector3.UnitZ * -1f);

        // the pipe bridge lands on a stand at the west wall
        PipeStand(area, new Vector3(min.X + 2f, 0f, PipeBridgeZ));
        // Continues the boiler block's rust pipe: same height, same z, and starting at the x where
        // that pipe ends.
        area.Pipe(new Vector3(min.X + 2f, PipeBridgeHeight + 0.4f, PipeBridgeZ), new Vector3(hallFoot.X - hall.X / 2f, PipeBridgeHeight + 0.4f, PipeBridgeZ), 0.45f, area.Looks.Paint, City1Colors.Rust);
        return gate;
    }

    /// <summary>The boiler block: a brick boiler house, three boilers with their pipes, a stack and a fuel heap.</summary>
    public static Vector3 Boilers(DistrictArea area, int column, int row)
    {
        var (min, max) = City1Plan.BlockRect(column, row);
        var c = new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f);
        var gate = City1Props.Wall(area, "BoilerWall", min + new Vector2(1f), max - new Vector2(1f), 2, 7f);

        var house = new Vector3(21f, 10f, 14f);
        var houseFoot = c + new Vector3(-8f, 0f, -10f);
        area.Block(houseFoot, house, area.Looks.Brick, area.Looks.Roof, Color.White, null, 3f);
        City1Buildings.Ridge(area, houseFoot + new Vector3(0f, house.Y, 0f), house.X + 0.4f, house.Z + 0.4f, 2.8f, area.Looks.Sheet, City1Colors.Rust);
        area.Box(houseFoot + new Vector3(0f, 6.5f, house.Z / 2f + 0.05f), new Vector3(house.X - 3f, 2f, 0.1f), area.Looks.Plain, City1Colors.Window);
        area.Solid("BoilerHouse", houseFoot + new Vector3(0f, house.Y / 2f, 0f), house);
        area.Shadow(new Vector2(houseFoot.X - house.X / 2f, houseFoot.Z - house.Z / 2f), new Vector2(houseFoot.X + house.X / 2f, houseFoot.Z + house.Z / 2f), house.Y + 2f, 0f);

        // the boilers stand in a row east of the house, a header pipe over them
        for (var k = 0; k < 3; k++)
        {
            // Spaced 7 apart with a radius of 2.6, which leaves 1.8 between boilers. The 6 east of
            // the house wall is also the length of each feed pipe below.
            var foot = new Vector3(houseFoot.X + house.X / 2f + 6f, 0f, houseFoot.Z - 5f + k * 7f);
            area.Cylinder(foot, 2.6f, 11f, area.Looks.Paint, City1Colors.BoilerGrey, fine: true);
            area.Dome(foot + new Vector3(0f, 11f, 0f), new Vector3(5.2f, 2.4f, 5.2f), area.Looks.Paint, City1Colors.BoilerGrey);
            area.Box(foot + new Vector3(0f, 0.4f, 0f), new Vector3(6f, 0.8f, 6f), area.Looks.Concrete, City1Colors.Parapet);
            area.Pipe(foot + new Vector3(0f, 12f, 0f), foot + new Vector3(-6f, 12f, 0f), 0.35f, area.Looks.Paint, City1Colors.Rust);
            area.Solid("Boiler" + k, foot + new Vector3(0f, 6f, 0f), new Vector3(5.2f, 12f, 5.2f));
        }
        var header = houseFoot.X + house.X / 2f;
        // Runs from the first boiler's z to the last one's (-5 to -5 + 2 * 7 = 9), at the height
        // where the feed pipes end. Changing the boilers' count or spacing means changing this
        // too.
        area.Pipe(new Vector3(header, 12f, houseFoot.Z - 5f), new Vector3(header, 12f, houseFoot.Z + 9f), 0.5f, area.Looks.Paint, City1Colors.Rust);
        // a catwalk along the boilers
        area.Box(new Vector3(header + 6f, 9f, houseFoot.Z + 2f), new Vector3(1.2f, 0.15f, 20f), area.Looks.Hazard, City1Colors.Steel);

        // Behind the house's north wall, near its west corner: 3 out from the wall with a radius
        // of 1.3 leaves a gap of 1.7.
        var stack = new Vector3(houseFoot.X - house.X / 2f + 3f, 0f, houseFoot.Z - house.Z / 2f - 3f);
        Chimney(area, stack, 1.3f, 26f);
        Smoke(area, "BoilerSmoke", stack + new Vector3(0f, 26.8f, 0f));
        area.Solid("BoilerStack", stack + new Vector3(0f, 13f, 0f), new Vector3(2.6f, 26f, 2.6f));

        area.Cone(new Vector3(min.X + 9f, 0f, max.Y - 9f), 5.5f, 3.2f, area.Looks.Dirt, Color.FromHex("#4A4A4A"));
        City1Props.Drums(area, new Vector3(c.X + 8f, 0f, max.Y - 6f), 4, 2, City1Colors.Paints[3]);
        City1Props.Floodlight(area, new Vector3(max.X - 3f, 0f, max.Y - 3f), -Vector3.UnitZ);

        // the pipe bridge leaves from the east wall, crosses the street and lands at the factory
        var from = new Vector3(max.X - 2f, 0f, PipeBridgeZ);
        PipeStand(area, from);
        // The beam is centred on the street but sized from the stands, so it reaches both only if
        // the street lies midway between the blocks. Using column + 1 also requires a block to the
        // east.
        var over = City1Plan.StreetX[column + 1];
        var to = City1Plan.BlockRect(column + 1, row).Min.X + 2f;
        // Each entry is height offset, radius and tint; the pipes share one z and are stacked
        // vertically, centred at 7.4, 6.8 and 7.9.
        foreach (var (dy, r, tint) in new[] { (0.4f, 0.45f, City1Colors.Rust), (-0.2f, 0.3f, City1Colors.TankWhite), (0.9f, 0.25f, City1Colors.Steel) })
            area.Pipe(new Vector3(from.X, PipeBridgeHeight + dy, PipeBridgeZ), new Vector3(to, PipeBridgeHeight + dy, PipeBridgeZ), r, area.Looks.Paint, tint);
        area.Box(new Vector3(over, PipeBridgeHeight - 0.6f, PipeBridgeZ), new Vector3(to - from.X, 0.3f, 1.6f), area.Looks.Paint, City1Colors.DarkSteel);
        // Feeds the bridge in two legs: east from the house wall, dropping from 8 to 7.4, then
        // along z to meet the rust pipe's end.
        area.Pipe(houseFoot + new Vector3(house.X / 2f, 8f, 0f), new Vector3(from.X, PipeBridgeHeight + 0.4f, houseFoot.Z), 0.4f, area.Looks.Paint, City1Colors.Rust);
        area.Pipe(new Vector3(from.X, PipeBridgeHeight + 0.4f, houseFoot.Z), new Vector3(from.X, PipeBridgeHeight + 0.4f, PipeBridgeZ), 0.4f, area.Looks.Paint, City1Colors.Rust);
        return gate;
    }

    /// <summary>A chimney in bands, slightly tapered through its sections.</summary>
    public static void Chimney(DistrictArea area, Vector3 foot, float radius, float height, int bands = 5, bool fine = true)
    {
        // With the defaults a chimney of 38 has five sections of 7.6. The count must be positive,
        // or only the rim is drawn.
        var section = height / bands;
        for (var k = 0; k < bands; k++)
        {
            var tint = k % 2 == 0 ? City1Colors.ChimneyWhite : City1Colors.ChimneyRed;
            // Each band loses 5% of the base radius, so the fifth is at 0.8 and the rim's fixed
            // 0.85 overhangs it slightly. The factor reaches zero at a 21st band.
            area.Cylinder(foot + new Vector3(0f, k * section, 0f), radius * (1f - k * 0.05f), section, area.Looks.Paint, tint, fine);
        }
        area.Cylinder(foot + new Vector3(0f, height, 0f), radius * 0.85f, 0.6f, area.Looks.Paint, City1Colors.DarkSteel, fine);
    }

    /// <summary>Grey smoke rising from a stack and drifting off with the wind, north-east.</summary>
    public static ParticleEmitter Smoke(DistrictArea area, string name, Vector3 top)
    {
        var go = area.Root.GameObject.Scene.CreateObject(name, area.Root);
        // Set before LookAt, because the aim is worked out from the object's position.
        go.Transform.Position = top;
        go.Transform.LookAt(top + new Vector3(0.45f, 1f, -0.35f));
        return go.Add<ParticleEmitter>(e =>
        {
            // At 3 a second living 12 seconds, about 36 particles are alive at once, so raise this
            // along with the rate or lifetime.
            e.MaxParticles = 40;
            e.EmissionRate = 3f;
            e.LifetimeSeconds = 12f;
            e.Variance = 0.3f;
            e.StartSpeed = 2.4f;
            e.StartSize = 3.5f;
            e.EndSizeFactor = 6f;
            e.ConeAngle = 12f;
            e.StartColor = Color.FromHex("#8C8882B0");
            // The last two digits are alpha: it falls from B0 to 00, so the smoke fades out
            // instead of vanishing, which needs the transparent blend below.
            e.EndColor = Color.FromHex("#C4BFB500");
            e.SimulationSpace = ParticleSpace.World;
            e.Material = new Material(Color.White, "smoke") { Blend = BlendMode.Transparent, Unlit = true };
        });
    }

    private static void PipeStand(DistrictArea area, Vector3 foot)
    {
        // The post runs from the ground to 6.4, the middle of the beam's thickness, so the beam
        // rests into the pair.
        area.Box(foot + new Vector3(0f, PipeBridgeHeight / 2f - 0.3f, -0.9f), new Vector3(0.4f, PipeBridgeHeight - 0.6f, 0.4f), area.Looks.Paint, City1Colors.DarkSteel);
        area.Box(foot + new Vector3(0f, PipeBridgeHeight / 2f - 0.3f, 0.9f), new Vector3(0.4f, PipeBridgeHeight - 0.6f, 0.4f), area.Looks.Paint, City1Colors.DarkSteel);
    }
}
