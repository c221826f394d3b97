using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>The army outpost with its helicopter pad, and the roadblocks on the streets.</summary>
public static class City1Checkpoints
{
    public const float PadSize = 20f;
    public const float WatchtowerHeight = 8f;
    /// <summary>The top of the watchtower's floor, where its guard stands.</summary>
    public const float WatchtowerFloor = WatchtowerHeight + 0.125f;

    /// <summary>
    /// The roadblocks: on the main avenue south of the centre, on the main street to the east, and on the
    /// street between the boilers and the tank farm. AcrossX: the barrier line runs along X (the street runs along Z).
    /// </summary>
    public static readonly RoadblockLayout[] Roadblocks =
    {
        new("RoadblockSouth", new Vector3(City1Plan.StreetX[2], 0f, 96f), true, City1Plan.StreetXWidth[2]),
        new("RoadblockEast", new Vector3(96f, 0f, City1Plan.StreetZ[2]), false, City1Plan.StreetZWidth[2]),
        new("RoadblockFactory", new Vector3(City1Plan.StreetX[3], 0f, -30f), true, City1Plan.StreetXWidth[3]),
    };

    /// <summary>The outpost block: sandbag walls with a gate to the east, a watchtower, huts, the pad. Returns (gate, pad centre).</summary>
    public static (Vector3 Gate, Vector3 Pad) Outpost(DistrictArea area, int column, int row)
    {
        var (min, max) = City1Plan.BlockRect(column, row);
        var c = new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f);
        area.Flat(c + new Vector3(0f, 0.02f, 0f), max - min - new Vector2(2f), area.Looks.Dirt, Color.White, 8f);

        // sandbags round the edge, a gap facing the street on the east
        var lo = min + new Vector2(1.5f);
        var hi = max - new Vector2(1.5f);
        var gate = new Vector3(hi.X, 0f, c.Z);
        City1Props.Sandbags(area, new Vector3(lo.X, 0f, lo.Y), new Vector3(hi.X, 0f, lo.Y));
        City1Props.Sandbags(area, new Vector3(lo.X, 0f, hi.Y), new Vector3(hi.X, 0f, hi.Y));
        City1Props.Sandbags(area, new Vector3(lo.X, 0f, lo.Y), new Vector3(lo.X, 0f, hi.Y));
        City1Props.Sandbags(area, new Vector3(hi.X, 0f, lo.Y), new Vector3(hi.X, 0f, c.Z - 5f));
        City1Props.Sandbags(area, new Vector3(hi.X, 0f, c.Z + 5f), new Vector3(hi.X, 0f, hi.Y));
        foreach (var (name, a, b) in new[]
        {
            ("OutpostBagsNorth", new Vector2(lo.X, lo.Y), new Vector2(hi.X, lo.Y)), ("OutpostBagsSouth", new Vector2(lo.X, hi.Y), new Vector2(hi.X, hi.Y)),
            ("OutpostBagsWest", new Vector2(lo.X, lo.Y), new Vector2(lo.X, hi.Y)),
            ("OutpostBagsEastA", new Vector2(hi.X, lo.Y), new Vector2(hi.X, c.Z - 5f)), ("OutpostBagsEastB", new Vector2(hi.X, c.Z + 5f), new Vector2(hi.X, hi.Y)),
        })
        {
            var mid = (a + b) / 2f;
            var size = a.X == b.X ? new Vector3(0.9f, 1.1f, MathF.Abs(b.Y - a.Y)) : new Vector3(MathF.Abs(b.X - a.X), 1.1f, 0.9f);
            area.Solid(name, new Vector3(mid.X, 0.55f, mid.Y), size);
        }
        Boom(area, gate, acrossX: false, 9f);

        // a watchtower by the gate: its legs, floor, bags and roof stop shots; the open frame and the cabin do not
        var tower = WatchtowerFoot(column, row);
        Watchtower(area, tower);
        foreach (var (dx, dz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            area.Solid("OutpostWatchtowerLeg", tower + new Vector3(dx * 1.4f, WatchtowerHeight / 2f, dz * 1.4f), new Vector3(0.25f, WatchtowerHeight, 0.25f));
        area.Solid("OutpostWatchtower", tower + new Vector3(0f, WatchtowerHeight, 0f), new Vector3(3.4f, 0.25f, 3.4f));
        area.Solid("OutpostWatchtowerBagsN", tower + new Vector3(0f, WatchtowerHeight + 0.55f, -1.5f), new Vector3(3f, 1.1f, 0.9f));
        area.Solid("OutpostWatchtowerBagsS", tower + new Vector3(0f, WatchtowerHeight + 0.55f, 1.5f), new Vector3(3f, 1.1f, 0.9f));
        area.Solid("OutpostWatchtowerRoof", tower + new Vector3(0f, WatchtowerHeight + 2.6f, 0f), new Vector3(3.8f, 0.2f, 3.8f));

        // two huts along the north side, a flag, lorries
        for (var k = 0; k < 2; k++)
        {
            var foot = HutFoot(column, row, k);
            area.Block(foot, new Vector3(12f, 3.2f, 6f), area.Looks.Sheet, null, City1Colors.Olive * 1.5f, null, 3f);
            City1Buildings.Ridge(area, foot + new Vector3(0f, 3.2f, 0f), 12.6f, 6.6f, 1.2f, area.Looks.Sheet, City1Colors.Olive);
            area.Solid("OutpostHut" + k, foot + new Vector3(0f, 1.6f, 0f), new Vector3(12f, 3.2f, 6f));
        }
        var flag = new Vector3(c.X + 6f, 0f, c.Z - 4f);
        area.Cylinder(flag, 0.08f, 11f, area.Looks.Paint, City1Colors.Steel);
        area.Box(flag + new Vector3(0.95f, 10.2f, 0f), new Vector3(1.8f, 1.1f, 0.04f), area.Looks.Plain, City1Colors.Paints[3]);
        City1Props.Truck(area, new Vector3(c.X + 8f, 0f, hi.Y - 9f), 90f, City1Colors.Olive, City1Colors.Olive * 1.2f);
        City1Streets.Car(area, area.Looks, new Vector3(c.X + 14f, 0f, c.Z + 6f), 30f, City1Colors.Olive);
        City1Props.Floodlight(area, new Vector3(lo.X + 2f, 0f, hi.Y - 2f), Vector3.UnitX, 9f);
        City1AlarmPost.Build(area, City1AlarmPost.Position(column, row));

        // the helicopter pad in the south-west quarter
        var pad = PadCenter(column, row) + new Vector3(0f, 0.05f, 0f);
        area.Flat(pad, new Vector2(PadSize, PadSize), area.Looks.Helipad, Color.White, PadSize);
        foreach (var (dx, dz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            area.Box(pad + new Vector3(dx * PadSize / 2f, 0.1f, dz * PadSize / 2f), new Vector3(0.4f, 0.2f, 0.4f), area.Looks.Lamp);
        return (gate, pad with { Y = 0f });
    }

    /// <summary>The foot of the outpost's watchtower, inside the sandbags of its north-east corner by the gate.</summary>
    public static Vector3 WatchtowerFoot(int column, int row)
    {
        var (min, max) = City1Plan.BlockRect(column, row);
        return new Vector3(max.X - 1.5f - 4f, 0f, min.Y + 1.5f + 4f);
    }

    /// <summary>The middle of hut k's footprint (0 west, 1 east) along the outpost's north side; the huts are 12 by 6.</summary>
    public static Vector3 HutFoot(int column, int row, int k)
    {
        var (min, _) = City1Plan.BlockRect(column, row);
        return new Vector3(min.X + 1.5f + 9f + k * 15f, 0f, min.Y + 1.5f + 6f);
    }

    /// <summary>The middle of the helicopter pad on the ground, in the outpost's south-west quarter.</summary>
    public static Vector3 PadCenter(int column, int row)
    {
        var (min, max) = City1Plan.BlockRect(column, row);
        return new Vector3(min.X + 1.5f + PadSize / 2f + 3f, 0f, max.Y - 1.5f - PadSize / 2f - 3f);
    }

    /// <summary>Jersey barriers in a chicane across the street, a boom and a guard booth at the side.</summary>
    public static void Roadblock(DistrictArea area, RoadblockLayout block)
    {
        var across = block.AcrossX ? Vector3.UnitX : Vector3.UnitZ;
        var along = block.AcrossX ? Vector3.UnitZ : Vector3.UnitX;
        var yaw = block.AcrossX ? 0f : 90f;
        var half = block.StreetWidth / 2f;
        // two staggered lines leave a lane that must be driven slowly
        for (var x = -half + 1.5f; x < half - 4f; x += 3.1f)
            City1Props.JerseyBarrier(area, block.Center + across * x - along * 3f, yaw);
        for (var x = half - 1.5f; x > -half + 4f; x -= 3.1f)
            City1Props.JerseyBarrier(area, block.Center + across * x + along * 3f, yaw);
        Boom(area, block.Center, block.AcrossX, block.StreetWidth);
        // the booth stands in the kerb lane: the yards along these streets are walled up to the sidewalk
        var booth = block.Center + across * (half - 1.4f) + along * 8f;
        area.Block(booth, new Vector3(2f, 2.6f, 2f), area.Looks.Sheds, area.Looks.Roof, Color.FromHex("#C8CCB8"), null, 3.5f);
        City1Props.Sandbags(area, block.Center - across * (half - 0.8f) - along * 1.5f, block.Center - across * (half - 0.8f) + along * 1.5f);
        City1Props.Drums(area, block.Center + across * (half - 1.6f) + along * 5f, 2, 1, City1Colors.Paints[0]);
        area.Solid(block.Name + "Line0", block.Center - along * 3f - across * 2f + new Vector3(0f, 0.5f, 0f), (across * (block.StreetWidth - 4f)) + new Vector3(0f, 1f, 0f) + along * 0.7f);
        area.Solid(block.Name + "Line1", block.Center + along * 3f + across * 2f + new Vector3(0f, 0.5f, 0f), (across * (block.StreetWidth - 4f)) + new Vector3(0f, 1f, 0f) + along * 0.7f);
    }

    /// <summary>A striped boom on two posts across a gap of that width.</summary>
    private static void Boom(DistrictArea area, Vector3 centre, bool acrossX, float width)
    {
        var across = acrossX ? Vector3.UnitX : Vector3.UnitZ;
        area.Box(centre - across * (width / 2f - 0.3f) + new Vector3(0f, 0.6f, 0f), new Vector3(0.5f, 1.2f, 0.5f), area.Looks.Paint, City1Colors.DarkSteel);
        area.Box(centre + new Vector3(0f, 1.05f, 0f), across * (width - 1f) + new Vector3(0.15f, 0.15f, 0.15f), area.Looks.Hazard, new Color(1f, 0.35f, 0.3f));
    }

    private static void Watchtower(DistrictArea area, Vector3 foot)
    {
        var h = WatchtowerHeight;
        foreach (var (dx, dz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            area.Box(foot + new Vector3(dx * 1.4f, h / 2f, dz * 1.4f), new Vector3(0.25f, h, 0.25f), area.Looks.Paint, City1Colors.DarkSteel);
        area.Box(foot + new Vector3(0f, h, 0f), new Vector3(3.4f, 0.25f, 3.4f), area.Looks.Paint, City1Colors.Olive);
        City1Props.Sandbags(area, foot + new Vector3(-1.5f, h, -1.5f), foot + new Vector3(1.5f, h, -1.5f));
        City1Props.Sandbags(area, foot + new Vector3(-1.5f, h, 1.5f), foot + new Vector3(1.5f, h, 1.5f));
        area.Box(foot + new Vector3(0f, h + 2.6f, 0f), new Vector3(3.8f, 0.2f, 3.8f), area.Looks.Sheet, City1Colors.Olive);
        foreach (var (dx, dz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            area.Box(foot + new Vector3(dx * 1.6f, h + 1.3f, dz * 1.6f), new Vector3(0.12f, 2.6f, 0.12f), area.Looks.Paint, City1Colors.DarkSteel);
    }
}
