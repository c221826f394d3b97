using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>Asphalt, kerbs and sidewalks, road markings, street lamps and parked cars of one cell.</summary>
public static class City1Streets
{
    private const float DashLength = 3f;
    private const float DashPeriod = 6f;
    private const float StripeWidth = 0.6f;
    private const float StripeLength = 3.2f;
    private const float LampSpacing = 22f;
    private const float LampHeight = 7f;

    /// <summary>The paving of cell (column, row): asphalt out to its streets, its block's slab, the markings it owns.</summary>
    public static void Cell(DistrictArea area, City1Looks looks, int column, int row, bool raisedBlock)
    {
        var (cmin, cmax) = City1Plan.CellRect(column, row);
        var csize = cmax - cmin;
        var ccentre = (cmin + cmax) / 2f;
        area.Flat(new Vector3(ccentre.X, 0f, ccentre.Y), csize, looks.Asphalt, null, 8f);

        var (bmin, bmax) = City1Plan.BlockRect(column, row);
        var bsize = bmax - bmin;
        var bcentre = new Vector3((bmin.X + bmax.X) / 2f, 0f, (bmin.Y + bmax.Y) / 2f);
        if (raisedBlock)
        {
            area.Block(bcentre, new Vector3(bsize.X, City1Plan.KerbHeight, bsize.Y), looks.Plain, looks.Concrete, City1Colors.Kerb, City1Colors.Sidewalk, 6f);
            // the pavement is solid, so the fallen lie on it rather than sink to the road below
            area.Solid($"Pavement{column}{row}", bcentre + new Vector3(0f, City1Plan.KerbHeight / 2f, 0f), new Vector3(bsize.X, City1Plan.KerbHeight, bsize.Y));
        }
        else
            area.Flat(bcentre + new Vector3(0f, 0.01f, 0f), bsize, looks.Concrete, Color.FromHex("#A8A296"), 6f);

        // this cell owns the streets on its west and north sides (and the east and south ones at the edge)
        for (var j = row; j <= row + 1; j++)
        {
            if (j == row + 1 && row != City1Plan.Rows - 1) break;
            for (var i = column; i <= column + 1; i++)
            {
                if (i == column + 1 && column != City1Plan.Columns - 1) break;
                Crossing(area, i, j);
            }
        }
        NorthSouthSegment(area, column, row);
        if (column == City1Plan.Columns - 1) NorthSouthSegment(area, column + 1, row);
        EastWestSegment(area, column, row);
        if (row == City1Plan.Rows - 1) EastWestSegment(area, column, row + 1);
    }

    /// <summary>The street x = StreetX[i] between rows j and j+1: centre line and zebra crossings at both ends.</summary>
    private static void NorthSouthSegment(DistrictArea area, int i, int j)
    {
        var x = City1Plan.StreetX[i];
        var width = City1Plan.StreetXWidth[i];
        var z0 = City1Plan.StreetZ[j] + City1Plan.StreetZWidth[j] / 2f;
        var z1 = City1Plan.StreetZ[j + 1] - City1Plan.StreetZWidth[j + 1] / 2f;
        CentreLine(area, new Vector3(x, 0f, z0 + StripeLength + 1f), new Vector3(x, 0f, z1 - StripeLength - 1f), width >= 16f);
        Zebra(area, new Vector3(x, 0f, z0 + StripeLength / 2f + 0.3f), width, alongX: false);
        Zebra(area, new Vector3(x, 0f, z1 - StripeLength / 2f - 0.3f), width, alongX: false);
    }

    private static void EastWestSegment(DistrictArea area, int i, int j)
    {
        var z = City1Plan.StreetZ[j];
        var width = City1Plan.StreetZWidth[j];
        var x0 = City1Plan.StreetX[i] + City1Plan.StreetXWidth[i] / 2f;
        var x1 = City1Plan.StreetX[i + 1] - City1Plan.StreetXWidth[i + 1] / 2f;
        CentreLine(area, new Vector3(x0 + StripeLength + 1f, 0f, z), new Vector3(x1 - StripeLength - 1f, 0f, z), width >= 16f);
        Zebra(area, new Vector3(x0 + StripeLength / 2f + 0.3f, 0f, z), width, alongX: true);
        Zebra(area, new Vector3(x1 - StripeLength / 2f - 0.3f, 0f, z), width, alongX: true);
    }

    /// <summary>Dashes on ordinary streets, a solid double yellow line on the main ones.</summary>
    public static void CentreLine(DistrictArea area, Vector3 a, Vector3 b, bool main)
    {
        var along = b - a;
        var length = along.Length();
        if (length < DashLength) return;
        var dir = along / length;
        var yaw = MathF.Atan2(dir.X, dir.Z) * MathUtil.Rad2Deg;
        var side = new Vector3(dir.Z, 0f, -dir.X);
        var y = new Vector3(0f, City1Plan.MarkingHeight, 0f);
        if (main)
        {
            foreach (var s in new[] { -0.2f, 0.2f })
                area.Flat((a + b) / 2f + side * s + y, new Vector2(0.15f, length), area.PlainLook, City1Colors.MarkingYellow, 4f, yaw);
            return;
        }
        // one quad whose texture paints the dashes
        var dashed = MathF.Floor(length / DashPeriod) * DashPeriod;
        area.Flat(a + dir * (dashed / 2f) + y, new Vector2(0.18f, dashed), area.Looks.Dashes, City1Colors.MarkingWhite, DashPeriod, yaw);
    }

    /// <summary>A zebra crossing across a street of that width centred on <paramref name="centre"/>; stripes run along the street.</summary>
    private static void Zebra(DistrictArea area, Vector3 centre, float width, bool alongX)
    {
        var count = (int)((width - 1.5f) / (StripeWidth * 2f));
        var at = centre + new Vector3(0f, City1Plan.MarkingHeight, 0f);
        // one quad: the texture draws a stripe and a gap per repeat across the street
        area.Flat(at, new Vector2(count * StripeWidth * 2f - StripeWidth, StripeLength), area.Looks.Zebra, Color.White, StripeWidth * 2f, alongX ? 90f : 0f);
    }

    /// <summary>A junction box: nothing is painted inside it, but a stop line where each approach meets it.</summary>
    private static void Crossing(DistrictArea area, int i, int j)
    {
        var c = City1Plan.Junction(i, j);
        var hx = City1Plan.StreetXWidth[i] / 2f;
        var hz = City1Plan.StreetZWidth[j] / 2f;
        var y = new Vector3(0f, City1Plan.MarkingHeight, 0f);
        int last = City1Plan.StreetX.Length - 1, mid = last / 2;
        // stop lines on the right-hand half of each approach that has a street
        if (j > 0 || i == mid)
            area.Flat(c + new Vector3(-hx / 2f, 0f, -hz - StripeLength - 1.2f) + y, new Vector2(hx - 0.5f, 0.4f), area.PlainLook, City1Colors.MarkingWhite);
        if (j < last || i == mid)
            area.Flat(c + new Vector3(hx / 2f, 0f, hz + StripeLength + 1.2f) + y, new Vector2(hx - 0.5f, 0.4f), area.PlainLook, City1Colors.MarkingWhite);
        if (i < last || j == mid)
            area.Flat(c + new Vector3(hx + StripeLength + 1.2f, 0f, -hz / 2f) + y, new Vector2(0.4f, hz - 0.5f), area.PlainLook, City1Colors.MarkingWhite);
        if (i > 0 || j == mid)
            area.Flat(c + new Vector3(-hx - StripeLength - 1.2f, 0f, hz / 2f) + y, new Vector2(0.4f, hz - 0.5f), area.PlainLook, City1Colors.MarkingWhite);
    }

    /// <summary>Lamps along the kerb of a block's four sides, facing the street.</summary>
    public static void Lamps(DistrictArea area, City1Looks looks, int column, int row)
    {
        var (min, max) = City1Plan.BlockRect(column, row);
        var y = City1Plan.KerbHeight;
        var inset = 0.6f;
        for (var x = min.X + 8f; x < max.X - 4f; x += LampSpacing)
        {
            Lamp(area, looks, new Vector3(x, y, min.Y + inset), new Vector3(0f, 0f, -1f));
            Lamp(area, looks, new Vector3(x + LampSpacing / 2f, y, max.Y - inset), new Vector3(0f, 0f, 1f));
        }
        for (var z = min.Y + 8f; z < max.Y - 4f; z += LampSpacing)
        {
            Lamp(area, looks, new Vector3(min.X + inset, y, z + LampSpacing / 2f), new Vector3(-1f, 0f, 0f));
            Lamp(area, looks, new Vector3(max.X - inset, y, z), new Vector3(1f, 0f, 0f));
        }
    }

    public static void Lamp(DistrictArea area, City1Looks looks, Vector3 foot, Vector3 facing)
    {
        // a square pole and the lamp on its arm: 24 triangles, there are many of them
        area.Box(foot + new Vector3(0f, LampHeight / 2f, 0f), new Vector3(0.16f, LampHeight, 0.16f), looks.Paint, City1Colors.DarkSteel);
        var top = foot + new Vector3(0f, LampHeight, 0f);
        area.Box(top + facing * 0.9f, new Vector3(0.25f, 0.16f, 0.25f) + Abs(facing) * 1.6f, looks.Lamp);
    }

    /// <summary>A few parked cars along the kerb of a block's west and east sides.</summary>
    public static void ParkedCars(DistrictArea area, City1Looks looks, int column, int row, IReadOnlyList<RoadblockLayout> keepClear)
    {
        var (min, max) = City1Plan.BlockRect(column, row);
        for (var side = 0; side < 2; side++)
        {
            var x = side == 0 ? min.X - 1.3f : max.X + 1.3f;
            for (var k = 0; k < 4; k++)
            {
                if (City1Plan.Vary(column * 8 + side, row * 8 + k, 5) < 0.45f) continue;
                var z = min.Y + 6f + k * ((max.Y - min.Y - 12f) / 3f);
                // nothing parks in a roadblock's lanes
                if (keepClear.Any(r => Vector3.Distance(r.Center, new Vector3(x, 0f, z)) < 14f)) continue;
                Car(area, looks, new Vector3(x, 0f, z), 0f, City1Colors.Paints[(int)(City1Plan.Vary(column, row * 4 + k, 6) * City1Colors.Paints.Length)]);
            }
        }
    }

    /// <summary>A boxy car, nose along +Z when yaw is 0.</summary>
    public static void Car(DistrictArea area, City1Looks looks, Vector3 ground, float yawDegrees, Color paint)
    {
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad);
        Vector3 At(float x, float y, float z) => ground + Vector3.Transform(new Vector3(x, y, z), rot);
        area.Box(At(0f, 0.6f, 0f), new Vector3(1.8f, 0.75f, 4.2f), looks.Paint, paint, yawDegrees);
        area.Box(At(0f, 1.25f, -0.3f), new Vector3(1.6f, 0.55f, 2.1f), looks.Paint, City1Colors.Window, yawDegrees);
    }

    /// <summary>The walkable streets: each junction and each stretch between two, sharing edges so paths run through.</summary>
    public static void Walkable(NavMesh nav)
    {
        for (var i = 0; i < City1Plan.StreetX.Length; i++)
            for (var j = 0; j < City1Plan.StreetZ.Length; j++)
            {
                var c = City1Plan.Junction(i, j);
                nav.AddRect(c, new Vector2(City1Plan.StreetXWidth[i], City1Plan.StreetZWidth[j]));
                if (j + 1 < City1Plan.StreetZ.Length)
                {
                    var z0 = City1Plan.StreetZ[j] + City1Plan.StreetZWidth[j] / 2f;
                    var z1 = City1Plan.StreetZ[j + 1] - City1Plan.StreetZWidth[j + 1] / 2f;
                    nav.AddRect(new Vector3(c.X, 0f, (z0 + z1) / 2f), new Vector2(City1Plan.StreetXWidth[i], z1 - z0));
                }
                if (i + 1 < City1Plan.StreetX.Length)
                {
                    var x0 = City1Plan.StreetX[i] + City1Plan.StreetXWidth[i] / 2f;
                    var x1 = City1Plan.StreetX[i + 1] - City1Plan.StreetXWidth[i + 1] / 2f;
                    nav.AddRect(new Vector3((x0 + x1) / 2f, 0f, c.Z), new Vector2(x1 - x0, City1Plan.StreetZWidth[j]));
                }
            }
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
