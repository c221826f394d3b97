/*
 * Builds the river that bounds the old town and the bank opposite, as drawn shapes, solids and
 * walkable rectangles. Build lays the water, quay walls and river bed, then calls Bridge and
 * Boats; SouthBank is a separate entry point that lays the far road and avenue, walks the house
 * row and hands one plot to Church. Street level is y = 0 throughout and the water and bed are
 * negative heights, so negating one gives the height up to the street. The walkable rectangles of
 * bridge, quay road and avenue meet edge to edge, so a change to one must keep its borders shared
 * with the next.
 */
using System.Numerics;
using Longshot.Engine.Navigation;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>The river: its water and quay walls, the stone bridge on the avenue, boats at the quay, and the south bank's houses.</summary>
public static class City2River
{
    /// <summary>
    /// The full length, 1040 m, is exactly thirteen of the 80 m water pieces laid in Build; a
    /// length that is no multiple of 80 would let the last piece run past the quay walls.
    /// </summary>
    private const float RiverHalfLength = 520f;
    /// <summary>
    /// Z of each pier's centre. With the quays at 52 and 100 they divide the bridge into four spans
    /// of 12 m, and the parapet lanterns stand at the same z.
    /// </summary>
    private static readonly float[] Piers = { 64f, 76f, 88f };
    private const float PierThickness = 2.6f;

    public static void Build(City2Area area, NavMesh nav)
    {
        var looks = area.Looks;
        var north = City2Plan.NorthQuay;
        var south = City2Plan.SouthQuay;
        var width = south - north;
        var mid = (north + south) / 2f;
        // the water in pieces along the river, so the haze falls off smoothly along it
        for (var x = -RiverHalfLength; x < RiverHalfLength - 1f; x += 80f)
            area.Flat(new Vector3(x + 40f, City2Plan.WaterLevel, mid), new Vector2(80f, width), looks.Water, City2Colors.Water, 12f);
        // the quay walls, dressed stone from the river bed to the street, with a coping
        foreach (var (z, side) in new[] { (north, 1f), (south, -1f) })
        {
            // Block is given the foot of the wall: from the bed at -5.6 it rises 5.6 to the
            // street. The side sign pushes the 0.8 m thickness toward the water, so the north wall
            // fills z 52 to 52.8 and the south one 99.2 to 100.
            area.Block(new Vector3(0f, City2Plan.RiverBed, z + side * 0.4f), new Vector3(RiverHalfLength * 2f, -City2Plan.RiverBed, 0.8f), looks.Sandstone, null, City2Colors.Stone, null, 3.2f);
            // The coping lies on the land side of the edge, 1 cm up so it does not share a plane
            // with the street.
            area.Flat(new Vector3(0f, 0.01f, z - side * 0.5f), new Vector2(RiverHalfLength * 2f, 1f), looks.Flags, City2Colors.Cornice * 0.9f, 2f);
            // Solid takes a centre, not a foot, hence half the bed's depth for the same wall.
            area.Solid(side > 0 ? "NorthQuayWall" : "SouthQuayWall", new Vector3(0f, City2Plan.RiverBed / 2f, z + side * 0.4f), new Vector3(RiverHalfLength * 2f, -City2Plan.RiverBed, 0.8f));
        }
        // Centred half its thickness down, so its top is level with the bed.
        area.Solid("RiverBed", new Vector3(0f, City2Plan.RiverBed - 0.5f, mid), new Vector3(RiverHalfLength * 2f, 1f, width));
        Bridge(area, nav);
        Boats(area);
    }

    /// <summary>The avenue's stone bridge: a deck on three piers with cutwaters, a parapet each side, lanterns.</summary>
    private static void Bridge(City2Area area, NavMesh nav)
    {
        var looks = area.Looks;
        var north = City2Plan.NorthQuay;
        var south = City2Plan.SouthQuay;
        var w = City2Plan.BridgeWidth;
        var x = City2Plan.StreetX[2];
        var length = south - north;
        var mid = (north + south) / 2f;
        // The deck is centred 0.6 down, so its top is flush with the streets and its underside is
        // at -1.2, where the piers stop.
        area.Box(new Vector3(x, -0.6f, mid), new Vector3(w, 1.2f, length), looks.Sandstone, City2Colors.Stone);
        area.Flat(new Vector3(x, 0.02f, mid), new Vector2(w - 1.4f, length), looks.Cobbles, City2Colors.Cobble, 3f);
        area.Solid("Bridge", new Vector3(x, -0.6f, mid), new Vector3(w, 1.2f, length));
        // the spandrel walls between the piers, the arch openings dark below them
        foreach (var s in new[] { -1f, 1f })
            area.Block(new Vector3(x + s * (w / 2f - 0.3f), City2Plan.WaterLevel, mid), new Vector3(0.6f, -City2Plan.WaterLevel - 1.2f, length), looks.Sandstone, null, City2Colors.DarkStone, null, 3.2f);
        foreach (var z in Piers)
        {
            var height = -City2Plan.RiverBed;
            // The height leaves out the 1.2 m deck: 5.6 - 1.2 = 4.4, from -5.6 up to -1.2.
            area.Block(new Vector3(x, City2Plan.RiverBed, z), new Vector3(w + 0.6f, height - 1.2f, PierThickness), looks.Sandstone, null, City2Colors.Stone, null, 3.2f);
            foreach (var s in new[] { -1f, 1f })
                area.Cylinder(new Vector3(x + s * (w / 2f + 0.3f), City2Plan.RiverBed, z), PierThickness / 2f, height - 1.2f, looks.Sandstone, City2Colors.Stone);
            // The z in the name tells the piers apart, as in BridgePier64; the invariant culture
            // keeps it the same on every machine.
            area.Solid("BridgePier" + ((int)z).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(x, City2Plan.RiverBed / 2f - 0.6f, z), new Vector3(w + 0.6f, height - 1.2f, PierThickness));
        }
        foreach (var s in new[] { -1f, 1f })
        {
            var at = new Vector3(x + s * (w / 2f - 0.3f), 0f, mid);
            area.Block(at, new Vector3(0.6f, City2Plan.ParapetHeight, length), looks.Sandstone, looks.Flags, City2Colors.Parapet, City2Colors.Cornice, 3.2f);
            area.Solid(s < 0 ? "BridgeParapetW" : "BridgeParapetE", at + new Vector3(0f, City2Plan.ParapetHeight / 2f, 0f), new Vector3(0.6f, City2Plan.ParapetHeight, length));
            foreach (var z in Piers)
                City2Streets.Lamp(area, new Vector3(x + s * (w / 2f - 0.3f), City2Plan.ParapetHeight, z), new Vector3(-s, 0f, 0f));
        }
        // Walkable between the parapets' inner faces: 12 m less 0.6 m on each side.
        nav.AddRect(new Vector3(x, 0f, mid), new Vector2(w - 1.2f, length));
    }

    /// <summary>Boats moored along the north quay, clear of the bridge.</summary>
    private static void Boats(City2Area area)
    {
        float[] xs = { -78f, -40f, 34f, 72f };
        for (var i = 0; i < xs.Length; i++)
        {
            // The boats are 3 m wide, so at 3.2 m out from the quay edge the hull stays 0.9 m off
            // the wall's face.
            var at = new Vector3(xs[i], City2Plan.WaterLevel, City2Plan.NorthQuay + 3.2f);
            // Vary is below 1, so a boat is from 9 m to just under 14 m long.
            var length = 9f + City2Plan.Vary(i, 0, 40) * 5f;
            area.Box(at + new Vector3(0f, 0.4f, 0f), new Vector3(length, 1.2f, 3f), area.Looks.Paint, City2Colors.Hull);
            area.Box(at + new Vector3(0f, 1.05f, 0f), new Vector3(length + 0.2f, 0.15f, 3.1f), area.PlainLook, City2Colors.Awnings[i % City2Colors.Awnings.Length]);
            area.Box(at + new Vector3(-length * 0.15f, 1.8f, 0f), new Vector3(length * 0.35f, 1.4f, 2.2f), area.Looks.Paint, City2Colors.Cornice);
        }
    }

    /// <summary>The south bank: a quay road and a row of houses facing the old town, a domed church among them, the avenue running on south.</summary>
    public static void SouthBank(City2Area area, NavMesh nav)
    {
        var looks = area.Looks;
        var quay = City2Plan.SouthQuay;
        const float road = 10f;
        area.Flat(new Vector3(0f, 0f, quay + road / 2f), new Vector2(City2Plan.PavedHalfSize * 2f, road), looks.Cobbles, City2Colors.Cobble, 3f);
        nav.AddRect(new Vector3(0f, 0f, quay + road / 2f), new Vector2(City2Plan.PavedHalfSize * 2f, road));
        var avenue = City2Plan.StreetXWidth[2];
        var top = quay + road;
        area.Flat(new Vector3(0f, 0f, (top + City2Plan.OutskirtsHalfSize) / 2f), new Vector2(avenue, City2Plan.OutskirtsHalfSize - top), looks.Cobbles, City2Colors.Cobble, 3f);
        // Walkable only to z = 200, though the cobbles above are drawn to the outskirts' edge at
        // 520.
        nav.AddRect(new Vector3(0f, 0f, (top + 200f) / 2f), new Vector2(avenue, 200f - top));
        // Counts plots across both banks of the avenue without a reset, which keeps the house
        // names unique and lets the church come up once.
        var k = 0;
        foreach (var s in new[] { -1f, 1f })
        {
            // houses from the avenue out along the bank, fronts to the river
            var x = s * (avenue / 2f + 1f);
            while (MathF.Abs(x) < City2Plan.PavedHalfSize - 8f)
            {
                var v = City2Plan.Vary(k, 7, 41);
                // Two or three bays: v = 0.3 gives 6.4 m, v = 0.7 gives 9.6 m.
                var w = (2 + (int)(v * 2f)) * City2Plan.Bay;
                // east of the bridge the boiler house takes its stretch of the bank
                if (s > 0 && x < City2Boilers.CenterX + City2Boilers.Width / 2f && x + w > City2Boilers.CenterX - City2Boilers.Width / 2f)
                {
                    City2Boilers.Build(area);
                    // Stepping past the boiler house's far edge makes the overlap test fail from
                    // here on, so it is built once. k has not moved, so the next pass tries the
                    // same plot width again.
                    x = City2Boilers.CenterX + City2Boilers.Width / 2f + 1f;
                    continue;
                }
                var center = new Vector2(x + s * w / 2f, top + 5f);
                k++;
                // The west side is walked first and four houses take at most 38.4 m, so the fifth
                // plot, and with it the church, falls there.
                if (k == 5)
                {
                    Church(area, new Vector3(center.X + s * 6f, 0f, top + 14f));
                    x += s * 24f;
                    continue;
                }
                // Three to five storeys: a value of 0.5 gives 3 + 1 = 4, which is 12.8 m.
                var storeys = 3 + (int)(City2Plan.Vary(k, 3, 42) * 3f);
                City2Houses.House(area, $"SouthHouse{k}", center, new Vector2(w, 9.6f), storeys * City2Plan.Bay,
                    City2Colors.Fronts[(k * 3) % City2Colors.Fronts.Length], true, -1, v);
                x += s * w;
            }
        }
        area.Solid("SouthBankGround", new Vector3(0f, -0.5f, (quay + City2Plan.OutskirtsHalfSize) / 2f), new Vector3(City2Plan.OutskirtsHalfSize * 2f, 1f, City2Plan.OutskirtsHalfSize - quay));
    }

    /// <summary>A church with a drum and dome over the south bank's roofs.</summary>
    private static void Church(City2Area area, Vector3 foot)
    {
        var looks = area.Looks;
        area.Block(foot, new Vector3(20f, 14f, 26f), looks.Sandstone, null, City2Colors.Fronts[3], null, 3.2f);
        City2Houses.Roof(area, foot + new Vector3(0f, 14f, 0f), new Vector2(20f, 26f), false, City2Colors.Terracotta);
        // The stack must follow its heights: the drum stands at 14 and is 6 high, so the dome
        // starts at 20; the small turret from 25.5 is 3 high, so its cone starts at 28.5.
        area.Cylinder(foot + new Vector3(0f, 14f, 0f), 6f, 6f, looks.Sandstone, City2Colors.Stone, fine: true);
        area.Dome(foot + new Vector3(0f, 20f, 0f), new Vector3(12.4f, 12f, 12.4f), looks.Tiles, City2Colors.DarkTile);
        area.Cylinder(foot + new Vector3(0f, 25.5f, 0f), 0.9f, 3f, looks.Sandstone, City2Colors.Cornice);
        area.Cone(foot + new Vector3(0f, 28.5f, 0f), 1.1f, 2f, looks.Tiles, City2Colors.DarkTile);
        area.Solid("Church", foot + new Vector3(0f, 7f, 0f), new Vector3(20f, 14f, 26f));
        // The corners are half the body's 20 by 26 m out from the foot, so a change of its size
        // belongs here too.
        area.Shadow(new Vector2(foot.X - 10f, foot.Z - 13f), new Vector2(foot.X + 10f, foot.Z + 13f), 20f, 0f);
    }
}
