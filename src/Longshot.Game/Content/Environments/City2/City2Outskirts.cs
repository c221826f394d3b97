using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>
/// Beyond the old town: the ground and the roads out, the rail viaduct striding over the river with a
/// train stopped on it, and a ring of hills with far villages, bell towers and cypresses that the evening
/// haze turns into a skyline.
/// </summary>
public static class City2Outskirts
{
    private const float PierSpacing = 14f;
    private const float ViaductFrom = -220f;
    private const float ViaductTo = 280f;
    private const int VillageHouses = 40;

    public const int Quarters = 4;

    /// <summary>
    /// The outskirts in one quarter of the compass (0 north, 1 east, 2 south, 3 west), so that culling can
    /// drop the quarters behind the camera; the first also lays the ground slab and the walkable roads.
    /// </summary>
    public static void Build(City2Area area, NavMesh nav, int quarter)
    {
        Ground(area, nav, quarter);
        Skyline(area, quarter);
    }

    /// <summary>The compass quarter a point lies in, seen from the middle of the town.</summary>
    public static int QuarterOf(Vector3 p)
    {
        var degrees = MathF.Atan2(p.X, -p.Z) * 180f / MathF.PI;
        return ((int)MathF.Floor((degrees + 45f) / 90f) % Quarters + Quarters) % Quarters;
    }

    /// <summary>The north bank's ground, its slab, and the roads out north, west and east.</summary>
    private static void Ground(City2Area area, NavMesh nav, int quarter)
    {
        var looks = area.Looks;
        var half = City2Plan.OutskirtsHalfSize;
        var paved = City2Plan.PavedHalfSize;
        // meadow round the paving, in tiles for the fog, leaving the river
        for (var i = 0; i < 13; i++)
            for (var j = 0; j < 13; j++)
            {
                var tile = half * 2f / 13f;
                var c = new Vector3(-half + tile * (i + 0.5f), -0.05f, -half + tile * (j + 0.5f));
                if (MathF.Abs(c.X) < paved - tile / 2f && MathF.Abs(c.Z) < paved - tile / 2f) continue;
                // the river strip stays open; south of it the meadow begins behind the bank
                if (c.Z + tile / 2f > City2Plan.NorthQuay && c.Z - tile / 2f < City2Plan.SouthQuay) continue;
                if (QuarterOf(c) != quarter) continue;
                area.Flat(c, new Vector2(tile), looks.Meadow, City2Colors.Hill * 1.3f, 10f);
            }
        // one slab under the north bank: what falls comes to rest on the street, and a shot at it hits something
        if (quarter == 0) area.Solid("Ground", new Vector3(0f, -0.5f, (City2Plan.NorthQuay - half) / 2f), new Vector3(half * 2f, 1f, City2Plan.NorthQuay + half));

        var avenue = City2Plan.StreetXWidth[2];
        var quayZ = City2Streets.QuayRoadCentre;
        var quayW = City2Streets.QuayRoadWidth;
        const float reach = 420f;
        const float walk = City2Anchors.ExitDistance + 30f;
        var north = City2Plan.StreetZ[0] - City2Plan.StreetZWidth[0] / 2f;
        if (quarter == 0)
        {
            area.Flat(new Vector3(City2Plan.StreetX[2], 0f, (north - reach) / 2f), new Vector2(avenue, reach + north), looks.Cobbles, City2Colors.Cobble, 3f);
            nav.AddRect(new Vector3(City2Plan.StreetX[2], 0f, (north - walk) / 2f), new Vector2(avenue, walk + north));
        }
        foreach (var s in new[] { -1f, 1f })
        {
            // the east road in the east quarter, the west road in the west
            if (quarter != (s < 0 ? 3 : 1)) continue;
            var edge = City2Plan.StreetX[s < 0 ? 0 : 4] + s * City2Plan.StreetXWidth[s < 0 ? 0 : 4] / 2f;
            area.Flat(new Vector3(s * (MathF.Abs(edge) + reach) / 2f, 0f, quayZ), new Vector2(reach - MathF.Abs(edge), quayW), looks.Cobbles, City2Colors.Cobble, 3f);
            nav.AddRect(new Vector3(s * (MathF.Abs(edge) + walk) / 2f, 0f, quayZ), new Vector2(walk - MathF.Abs(edge), quayW));
            for (var d = paved + 10f; d < 240f; d += 30f)
                City2Streets.Lamp(area, new Vector3(s * d, 0f, quayZ - quayW / 2f + 0.4f), new Vector3(0f, 0f, -1f));
        }
    }

    /// <summary>The rail viaduct: stone piers every few metres, the deck with its parapets, a train standing over the river.</summary>
    public static void Viaduct(City2Area area)
    {
        var looks = area.Looks;
        var x = City2Plan.ViaductX;
        var h = City2Plan.ViaductHeight;
        var w = City2Plan.ViaductWidth;
        var quayZ = City2Streets.QuayRoadCentre;
        for (var z = ViaductFrom; z <= ViaductTo; z += PierSpacing)
        {
            // the quay road passes under an arch
            if (MathF.Abs(z - quayZ) < City2Streets.QuayRoadWidth / 2f + 1.5f) continue;
            var inRiver = z > City2Plan.NorthQuay && z < City2Plan.SouthQuay;
            var bottom = inRiver ? City2Plan.RiverBed : 0f;
            area.Block(new Vector3(x, bottom, z), new Vector3(w + 0.6f, h - 1.4f - bottom, 2.4f), looks.Sandstone, null, City2Colors.Stone * 0.95f, null, 3.2f);
            area.Solid("ViaductPier", new Vector3(x, (bottom + h - 1.4f) / 2f, z), new Vector3(w + 0.6f, h - 1.4f - bottom, 2.4f));
        }
        var length = ViaductTo - ViaductFrom;
        var mid = (ViaductFrom + ViaductTo) / 2f;
        // the arches' crowns: a band of stone carrying the deck
        area.Block(new Vector3(x, h - 3f, mid), new Vector3(w + 0.4f, 3f, length), looks.Sandstone, looks.Flags, City2Colors.Stone, City2Colors.DarkStone, 3.2f);
        foreach (var s in new[] { -1f, 1f })
            area.Box(new Vector3(x + s * (w / 2f), h + 0.5f, mid), new Vector3(0.4f, 1f, length), looks.Sandstone, City2Colors.Parapet);
        area.Solid("Viaduct", new Vector3(x, h - 1.5f, mid), new Vector3(w + 0.4f, 3f, length));
        // a train stopped on the viaduct over the water
        var colors = new[] { Color.FromHex("#6E2A22"), Color.FromHex("#2F4E3A"), Color.FromHex("#2F4E3A"), Color.FromHex("#2F4E3A") };
        for (var i = 0; i < colors.Length; i++)
        {
            var at = new Vector3(x, h, City2Plan.NorthQuay - 10f + i * 19f);
            area.Box(at + new Vector3(0f, 2f, 0f), new Vector3(3f, 3.4f, 18f), looks.Paint, colors[i]);
            area.Box(at + new Vector3(0f, 3.9f, 0f), new Vector3(2.6f, 0.4f, 17.6f), looks.Paint, City2Colors.Iron * 2f);
            area.Box(at + new Vector3(0f, 2.5f, 0f), new Vector3(3.05f, 0.7f, 16f), looks.Plain, Color.FromHex("#F2D08A"));
        }
    }

    /// <summary>Hills round the town with villages and bell towers on them, and cypresses against the glow.</summary>
    private static void Skyline(City2Area area, int quarter)
    {
        var looks = area.Looks;
        for (var k = 0; k < 12; k++)
        {
            var angle = (k + 0.3f) * MathF.Tau / 12f;
            var at = new Vector3(MathF.Sin(angle), 0f, -MathF.Cos(angle)) * (City2Plan.BackdropRadius + 40f);
            if (QuarterOf(at) != quarter) continue;
            // leave the river's course low and open to the east and west
            if (MathF.Abs(at.Z - (City2Plan.NorthQuay + City2Plan.SouthQuay) / 2f) < 120f) at *= 1.15f;
            // the hill mesh is a dome of radius 1: half the size across, its full height up
            var size = new Vector3(140f, 25f + City2Plan.Vary(k, 5, 50) * 25f, 85f);
            area.AddTiled(City2Shapes.Hill, Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(at),
                looks.Meadow, new Vector2(6f, 2f), City2Colors.Hill);
        }
        for (var k = 0; k < VillageHouses; k++)
        {
            var angle = k * MathF.Tau / VillageHouses + City2Plan.Vary(k, 0, 51) * 0.1f;
            var dir = new Vector3(MathF.Sin(angle), 0f, -MathF.Cos(angle));
            var r = 200f + City2Plan.Vary(k, 1, 51) * 110f;
            var at = dir * r;
            // not on the water
            if (at.Z > City2Plan.NorthQuay - 10f && at.Z < City2Plan.SouthQuay + 10f) continue;
            if (QuarterOf(at) != quarter) continue;
            var lift = MathF.Max(0f, (r - 210f) * 0.12f);
            var w = 8f + City2Plan.Vary(k, 2, 51) * 10f;
            var h = 7f + City2Plan.Vary(k, 3, 51) * 8f;
            var yaw = angle * 180f / MathF.PI;
            var foot = at + new Vector3(0f, lift, 0f);
            area.Block(foot, new Vector3(w, h, 8f), looks.Fronts, null, City2Colors.Fronts[k % City2Colors.Fronts.Length], null, City2Plan.FacadeRepeat, yaw);
            area.AddTiled(City2Shapes.Gable, Matrix4x4.CreateScale(w + 0.6f, 3.2f, 8.8f) * Matrix4x4.CreateRotationY(-angle) * Matrix4x4.CreateTranslation(foot + new Vector3(0f, h, 0f)),
                looks.Tiles, new Vector2(w / 3f, 3f), City2Colors.Terracotta);
            if (k % 7 == 3)
            {
                // a village bell tower
                var tower = foot + dir * 9f;
                area.Block(tower, new Vector3(4f, h + 14f, 4f), looks.Sandstone, null, City2Colors.Stone, null, 3.2f);
                area.Add(City2Shapes.Pyramid, Matrix4x4.CreateScale(4.4f, 5f, 4.4f) * Matrix4x4.CreateTranslation(tower + new Vector3(0f, h + 14f, 0f)), looks.Tiles, City2Colors.DarkTile);
            }
            if (k % 3 != 0)
            {
                // cypresses beside the house: tall dark cones
                var tree = foot + Vector3.Cross(dir, Vector3.UnitY) * (w / 2f + 4f);
                area.Cone(tree, 1.6f, 13f + City2Plan.Vary(k, 4, 51) * 6f, looks.Meadow, City2Colors.Cypress);
            }
        }
    }
}
