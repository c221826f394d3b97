/*
 * Lays out the standing trains as drawn shapes with solids beside them. Build starts with the
 * engine and counts carriages westward from it, then fills two freight tracks from fixed slots.
 * The vehicle helpers take a centre at ground level and add their own heights, starting with the
 * shared underframe from Bogies. One carriage is hollow instead of a single solid, and its roof
 * opening is derived from the spot where a man stands inside, so moving the engine carries the
 * carriage, spot and opening along.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Environments.City1;
using static Longshot.Game.Content.Environments.TrainYard.TrainYardPlan;

namespace Longshot.Game.Content.Environments.TrainYard;

/// <summary>The passenger train at the platform, and freight wagons and tank wagons on the other tracks.</summary>
public static class TrainYardTrains
{
    public static readonly Color EngineRed = Color.FromHex("#A8352C");
    public static readonly Color CarriageGreen = Color.FromHex("#3E6A55");
    public static readonly Color Underframe = Color.FromHex("#26292C");
    private static readonly Color[] WagonColours = { Color.FromHex("#7A4A30"), Color.FromHex("#5E6B75"), Color.FromHex("#8C7A4A"), Color.FromHex("#4F5E48") };

    /// <summary>The x of carriage <paramref name="i"/>'s centre (0 is next to the engine).</summary>
    public static float CarriageX(int i) => EnginePosition.X - 9f - CarriageGap - CarriageLength / 2f - i * (CarriageLength + CarriageGap);

    public static void Build(DistrictArea area)
    {
        var l = area.Looks;
        EngineAt(area, EnginePosition);
        for (var i = 0; i < Carriages; i++)
        {
            // With the engine at x 10, carriage 0 is centred at -8.2 and each next one 17.2
            // further west, so carriage 1 is at -25.4.
            var c = new Vector3(CarriageX(i), 0f, EnginePosition.Z);
            Bogies(area, c, CarriageLength);
            if (i == HoleCarriage)
            {
                OpenCarriage(area, c);
                // Skips the closed body below, whose single solid would fill the compartment.
                continue;
            }
            // windows all along: the facade texture at a carriage's scale
            area.Block(c + new Vector3(0f, 1.1f, 0f), new Vector3(CarriageLength, CarriageHeight - 1.1f, CarriageWidth), l.Offices, l.Roof,
                CarriageGreen, Color.FromHex("#4A4E52"), 2.2f);
            area.Box(c + new Vector3(0f, CarriageHeight + 0.12f, 0f), new Vector3(CarriageLength - 0.6f, 0.24f, CarriageWidth - 0.4f), l.Paint, Color.FromHex("#5A5E62"));
            // Spans the body from 1.1 to 3.6, centred at 2.35; the thin roof box above it is drawn
            // only.
            area.Solid("Carriage" + i, c + new Vector3(0f, (CarriageHeight + 1.1f) / 2f, 0f), new Vector3(CarriageLength, CarriageHeight - 1.1f, CarriageWidth));
        }

        // freight on the southern tracks, with gaps to see through
        var x = -150f;
        var n = 0;
        // Each entry is one 17 m slot and 0 leaves it empty. The slot at x -99 is empty, which
        // opens 21 m between the wagons on either side.
        foreach (var length in new[] { 14f, 14f, 12f, 0f, 14f, 12f, 14f, 0f, 0f, 14f, 12f })
        {
            // The colour index moves on only when a wagon is placed, so empty slots don't use up a
            // colour.
            if (length > 0f) BoxWagon(area, new Vector3(x, 0f, TrackLines[0]), length, WagonColours[n++ % WagonColours.Length]);
            // Advances for empty slots too, or the gaps would close up.
            x += 17f;
        }
        for (var i = 0; i < 4; i++) TankWagon(area, new Vector3(-130f + i * 15f, 0f, TrackLines[1]));
        for (var i = 0; i < 3; i++) FlatWagon(area, new Vector3(60f + i * 16f, 0f, TrackLines[1]));
    }

    /// <summary>The carriage with the hole in its roof: hollow, floored, its roof open over the compartment.</summary>
    public const int HoleCarriage = 1;

    /// <summary>Where a man stands in the open compartment, seen from the tower through the roof.</summary>
    public static Vector3 CompartmentSpot => new(CarriageX(HoleCarriage) + 3f, FloorTop, EnginePosition.Z - 1f);

    /// <summary>
    /// Height of the open carriage's floor surface and of the man standing on it. The closed
    /// carriages write their own 1.1, so changing this alone leaves their bodies where they are.
    /// </summary>
    public const float FloorTop = 1.1f;

    /// <summary>The hole's corners (x, z), south-west and north-east.</summary>
    public static (Vector2 Min, Vector2 Max) RoofHole
        => (new(CompartmentSpot.X - 5.5f, EnginePosition.Z - 0.4f), new(CompartmentSpot.X + 0.8f, EnginePosition.Z + CarriageWidth / 2f - 0.2f));

    /// <summary>
    /// Expects the centre of carriage HoleCarriage: the walls follow c, but RoofHole is worked out
    /// from CarriageX(HoleCarriage), so another centre would part the opening from the carriage.
    /// </summary>
    private static void OpenCarriage(DistrictArea area, Vector3 c)
    {
        var l = area.Looks;
        var inner = new Vector3(CarriageLength, CarriageHeight - FloorTop, CarriageWidth);
        area.Block(c + new Vector3(0f, FloorTop, 0f), inner, l.Offices, null, CarriageGreen, null, 2.2f);
        // Taking 0.2 off length and width sets the lining 0.1 inside each outer wall, matching the
        // thickness of the wall solids.
        area.InnerWalls(c + new Vector3(0f, FloorTop, 0f), inner - new Vector3(0.2f, 0f, 0.2f), l.Concrete, Color.FromHex("#7A6A58"));
        // Centred 0.1 below FloorTop, so the 0.2 thick slab ends exactly at standing height.
        Piece(area, "CarriageFloor", c + new Vector3(0f, FloorTop - 0.1f, 0f), new Vector3(CarriageLength, 0.2f, CarriageWidth), Color.FromHex("#3A302A"));
        var w = CarriageWidth / 2f - 0.05f;
        foreach (var side in new[] { -1f, 1f })
        {
            // Thin solids along the sides and ends keep the interior empty, so the opening leads
            // into a real space.
            area.Solid("CarriageWall", c + new Vector3(0f, (FloorTop + CarriageHeight) / 2f, side * w), new Vector3(CarriageLength, inner.Y, 0.1f));
            area.Solid("CarriageEnd", c + new Vector3(side * (CarriageLength / 2f - 0.05f), (FloorTop + CarriageHeight) / 2f, 0f), new Vector3(0.1f, inner.Y, CarriageWidth));
        }
        // the roof in three pieces round the hole
        var (min, max) = RoofHole;
        var y = CarriageHeight + 0.12f;
        var west = c.X - CarriageLength / 2f;
        var east = c.X + CarriageLength / 2f;
        var south = c.Z - CarriageWidth / 2f;
        var north = c.Z + CarriageWidth / 2f;
        // The west and east pieces span the full width; the next two fill only the strips south
        // and north of the hole, so none overlap. With the carriage from x -33.4 to -17.4 and the
        // hole from -27.9 to -21.6, the end pieces are 5.5 and 4.2 long, and the side strips 1.1
        // and 0.2 deep.
        Roof(area, new Vector2(west, south), new Vector2(min.X, north), y);
        Roof(area, new Vector2(max.X, south), new Vector2(east, north), y);
        Roof(area, new Vector2(min.X, south), new Vector2(max.X, min.Y), y);
        Roof(area, new Vector2(min.X, max.Y), new Vector2(max.X, north), y);
    }

    /// <summary>
    /// Expects min below max on both axes, since the size is their difference.
    /// </summary>
    private static void Roof(DistrictArea area, Vector2 min, Vector2 max, float y)
    {
        var centre = new Vector3((min.X + max.X) / 2f, y, (min.Y + max.Y) / 2f);
        Piece(area, "CarriageRoof", centre, new Vector3(max.X - min.X, 0.24f, max.Y - min.Y), Color.FromHex("#5A5E62"));
    }

    private static void Piece(DistrictArea area, string name, Vector3 centre, Vector3 size, Color colour)
    {
        // Drawn box and solid share one centre and size, so what is seen is what blocks.
        area.Box(centre, size, area.Looks.Paint, colour);
        area.Solid(name, centre, size);
    }

    private static void EngineAt(DistrictArea area, Vector3 c)
    {
        var l = area.Looks;
        Bogies(area, c, 17f);
        area.Block(c + new Vector3(-1.5f, 1.1f, 0f), new Vector3(14f, 2.8f, 3.1f), l.Sheet, l.Roof, EngineRed, Color.FromHex("#3C3A38"), 2f);
        // The cab runs from 4.2 to 8.4 along x and overlaps the hood, which ends at 5.5, so no gap
        // shows between them.
        area.Block(c + new Vector3(6.3f, 1.1f, 0f), new Vector3(4.2f, 3.4f, 3.1f), l.Offices, l.Roof, EngineRed, Color.FromHex("#3C3A38"), 2.2f);
        area.Box(c + new Vector3(8.5f, 1.6f, 0f), new Vector3(0.2f, 0.8f, 2.6f), l.Hazard, null);
        area.Cylinder(c + new Vector3(-5f, 3.9f, 0f), 0.35f, 0.8f, l.Paint, Color.FromHex("#2A2A2A"));
        // One box stands for hood and cab together, from 0.8 to 4.2 high; the cab's top at 4.5
        // rises above it.
        area.Solid("Engine", c + new Vector3(0f, 2.5f, 0f), new Vector3(17f, 3.4f, 3.1f));
    }

    private static void Bogies(DistrictArea area, Vector3 c, float length)
    {
        var l = area.Looks;
        // The frame's top lies at 1.05, where the box wagon's body and the flat wagon's deck
        // begin. Nothing here adds a solid; callers add their own.
        area.Box(c + new Vector3(0f, 0.85f, 0f), new Vector3(length - 0.4f, 0.4f, CarriageWidth - 0.3f), l.Paint, Underframe);
        foreach (var end in new[] { -0.35f, 0.35f })
            area.Box(c + new Vector3(end * length, 0.5f, 0f), new Vector3(2.6f, 0.7f, RailGauge + 0.3f), l.Paint, Color.FromHex("#1C1E20"));
    }

    private static void BoxWagon(DistrictArea area, Vector3 c, float length, Color colour)
    {
        var l = area.Looks;
        Bogies(area, c, length);
        area.Block(c + new Vector3(0f, 1.05f, 0f), new Vector3(length, 3f, 2.9f), l.Sheet, l.Roof, colour, Color.FromHex("#4A4846"), 3f);
        area.Solid("Wagon", c + new Vector3(0f, 2.55f, 0f), new Vector3(length, 3f, 2.9f));
    }

    private static void TankWagon(DistrictArea area, Vector3 c)
    {
        var l = area.Looks;
        Bogies(area, c, 12f);
        area.Pipe(c + new Vector3(-5.6f, 2.3f, 0f), c + new Vector3(5.6f, 2.3f, 0f), 1.3f, l.Paint, Color.FromHex("#2E3236"), fine: true);
        // A box round the tank: 11.2 is the pipe's length and 2.6 is twice its 1.3.
        area.Solid("TankWagon", c + new Vector3(0f, 2.3f, 0f), new Vector3(11.2f, 2.6f, 2.6f));
    }

    private static void FlatWagon(DistrictArea area, Vector3 c)
    {
        var l = area.Looks;
        Bogies(area, c, 14f);
        area.Box(c + new Vector3(0f, 1.15f, 0f), new Vector3(14f, 0.2f, 2.8f), l.Paint, Color.FromHex("#5C4A3A"));
        area.Box(c + new Vector3(-3f, 2.35f, 0f), new Vector3(6f, 2.2f, 2.4f), l.Sheet, Color.FromHex("#2F6E9E"));
        // the deck and the container apart: what stands on the deck can be seen and shot
        area.Solid("FlatWagon", c + new Vector3(0f, 0.95f, 0f), new Vector3(14f, 0.6f, 2.8f));
        // Rests on the deck at 1.25 and covers x -6 to 0, leaving the eastern 7 m of the deck
        // open.
        area.Solid("FlatWagonLoad", c + new Vector3(-3f, 2.35f, 0f), new Vector3(6f, 2.2f, 2.4f));
    }
}
