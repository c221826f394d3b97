using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>The two squares: the market with its stalls and fountain, and the clock tower's square with its loggia.</summary>
public static class City2Landmarks
{
    /// <summary>Where the market's stalls stand (centre of the table) and which way each faces: the middle and the diagonal stay open.</summary>
    public static IReadOnlyList<(Vector3 At, float Yaw)> Stalls(int column, int row)
    {
        var (min, max) = City2Plan.BlockRect(column, row);
        var list = new List<(Vector3, float)>();
        for (var i = 0; i < 3; i++)
        {
            // two rows of three, in the north-east and south-west quarters
            list.Add((new Vector3(max.X - 4f - i * 5f, 0f, min.Y + 5f), 180f));
            list.Add((new Vector3(min.X + 4f + i * 5f, 0f, max.Y - 5f), 0f));
        }
        return list;
    }

    /// <summary>The fountain in the middle of the market.</summary>
    public static Vector3 Fountain(int column, int row)
    {
        var (min, max) = City2Plan.BlockRect(column, row);
        return new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f);
    }

    public const float FountainRadius = 3.2f;

    public static void Market(City2Area area, int column, int row, NavMesh nav)
    {
        var (min, max) = City2Plan.BlockRect(column, row);
        var center = new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f);
        var looks = area.Looks;
        area.Flat(center + new Vector3(0f, 0.02f, 0f), max - min, looks.Flags, City2Colors.Pavement, 4f);
        // a ring of darker flags round the fountain
        area.Flat(center + new Vector3(0f, 0.03f, 0f), new Vector2(FountainRadius * 3.2f), looks.Flags, City2Colors.DarkStone, 2f);
        area.Cylinder(center, FountainRadius, 0.7f, looks.Sandstone, City2Colors.Stone, fine: true);
        area.Cylinder(center + new Vector3(0f, 0.55f, 0f), FountainRadius - 0.3f, 0.2f, looks.Water, City2Colors.Water, fine: true);
        area.Cylinder(center, 0.45f, 2.6f, looks.Sandstone, City2Colors.Stone);
        area.Dome(center + new Vector3(0f, 2.6f, 0f), new Vector3(2.2f, 0.5f, 2.2f), looks.Sandstone, City2Colors.Stone);
        area.Cylinder(center + new Vector3(0f, 2.7f, 0f), 0.2f, 0.9f, looks.Sandstone, City2Colors.Cornice);
        area.Solid("Fountain", center + new Vector3(0f, 0.35f, 0f), new Vector3(FountainRadius * 1.8f, 0.7f, FountainRadius * 1.8f));
        var k = 0;
        foreach (var (at, yaw) in Stalls(column, row)) Stall(area, at, yaw, City2Colors.Awnings[k++ % City2Colors.Awnings.Length], k);
        nav.AddRect(center, max - min);
    }

    /// <summary>A market stall: a trestle of goods under a striped awning on two poles.</summary>
    private static void Stall(City2Area area, Vector3 at, float yaw, Color awning, int k)
    {
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        Vector3 P(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), rot);
        area.Box(P(0f, 0.45f, 0f), new Vector3(3.2f, 0.9f, 1.4f), area.Looks.Paint, City2Colors.Hull, yaw);
        // the goods: crates of fruit and cloth in a few colours
        area.Box(P(0f, 1.05f, 0f), new Vector3(2.8f, 0.3f, 1.1f), area.PlainLook, City2Colors.Awnings[(k + 2) % City2Colors.Awnings.Length] * 1.1f, yaw);
        foreach (var x in new[] { -1.5f, 1.5f })
            area.Box(P(x, 1.2f, -0.8f), new Vector3(0.1f, 2.4f, 0.1f), area.PlainLook, City2Colors.Iron, yaw);
        var tilt = Matrix4x4.CreateScale(3.6f, 0.08f, 2.2f) * Matrix4x4.CreateRotationX(-0.28f) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(P(0f, 2.3f, 0.05f));
        area.Add(Longshot.Engine.Rendering.Mesh.Cube, tilt, area.PlainLook, awning);
        area.Solid($"Stall{k}", P(0f, 0.6f, 0f), new Vector3(3.2f, 1.2f, 1.4f), yaw);
    }

    /// <summary>The clock tower's position, the middle of its square.</summary>
    public static Vector3 ClockTower()
    {
        var (c, r) = City2Plan.Find(OldTownBlock.ClockSquare);
        var (min, max) = City2Plan.BlockRect(c, r);
        return new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f + 4f);
    }

    /// <summary>The spot on the clock tower's gallery over the middle of its south side, looking down on the town.</summary>
    public static Vector3 GallerySpot() => ClockTower() + new Vector3(0f, City2Plan.ClockGalleryHeight, City2Plan.ClockTowerSide / 2f - 0.9f);

    public static void ClockSquare(City2Area area, int column, int row, NavMesh nav)
    {
        var (min, max) = City2Plan.BlockRect(column, row);
        var center = new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f);
        var looks = area.Looks;
        area.Flat(center + new Vector3(0f, 0.02f, 0f), max - min, looks.Flags, City2Colors.Pavement * 0.95f, 4f);
        Tower(area, ClockTower());
        // the loggia along the north side: a row of arches under a tile roof
        var loggia = new Vector3(center.X, 0f, min.Y + 4.5f);
        var length = max.X - min.X - 6f;
        area.Box(loggia + new Vector3(0f, 6.3f, 0f), new Vector3(length, 1.2f, 6f), looks.Sandstone, City2Colors.Stone);
        City2Houses.Roof(area, loggia + new Vector3(0f, 6.9f, 0f), new Vector2(length, 6f), true, City2Colors.Terracotta);
        area.Block(loggia + new Vector3(0f, 0f, -2.6f), new Vector3(length, 5.7f, 0.8f), looks.Fronts, null, City2Colors.Fronts[0], null, City2Plan.FacadeRepeat);
        for (var x = -length / 2f + 1f; x <= length / 2f - 1f + 0.01f; x += (length - 2f) / 6f)
            area.Box(loggia + new Vector3(x, 2.85f, 2.4f), new Vector3(0.8f, 5.7f, 0.8f), looks.Sandstone, City2Colors.Stone);
        area.Solid("Loggia", loggia + new Vector3(0f, 3.5f, -2.6f), new Vector3(length, 7f, 0.8f));
        nav.AddRect(center, max - min);
    }

    /// <summary>The clock tower: a stone shaft, a clock on each face, an open gallery, a tiled spire.</summary>
    private static void Tower(City2Area area, Vector3 foot)
    {
        var side = City2Plan.ClockTowerSide;
        var gallery = City2Plan.ClockGalleryHeight;
        var looks = area.Looks;
        area.Block(foot, new Vector3(side, gallery, side), looks.Sandstone, looks.Flags, City2Colors.Stone, City2Colors.Pavement, 3.2f);
        area.Block(foot, new Vector3(side + 0.6f, 4f, side + 0.6f), looks.Sandstone, null, City2Colors.DarkStone, null, 3.2f);
        area.Box(foot + new Vector3(0f, gallery - 0.25f, 0f), new Vector3(side + 0.8f, 0.4f, side + 0.8f), looks.Plain, City2Colors.Cornice);
        // four clock faces, lit from within at dusk, each with its hands at ten to seven
        var clockY = gallery - 5f;
        for (var i = 0; i < 4; i++)
        {
            var yaw = i * 90f;
            var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
            var face = foot + new Vector3(0f, clockY, 0f) + Vector3.Transform(new Vector3(0f, 0f, side / 2f + 0.06f), rot);
            area.Box(face, new Vector3(3.4f, 3.4f, 0.1f), looks.ClockFace, City2Colors.Clock, yaw);
            var outward = Vector3.Transform(Vector3.UnitZ, rot) * 0.08f;
            var hour = Matrix4x4.CreateScale(0.18f, 1.0f, 0.05f) * Matrix4x4.CreateTranslation(0f, 0.5f, 0f) * Matrix4x4.CreateRotationZ(-3.6f) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(face + outward);
            var minute = Matrix4x4.CreateScale(0.12f, 1.45f, 0.05f) * Matrix4x4.CreateTranslation(0f, 0.72f, 0f) * Matrix4x4.CreateRotationZ(1.05f) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(face + outward);
            area.Add(Longshot.Engine.Rendering.Mesh.Cube, hour, looks.Plain, City2Colors.Iron);
            area.Add(Longshot.Engine.Rendering.Mesh.Cube, minute, looks.Plain, City2Colors.Iron);
        }
        var top = foot + new Vector3(0f, gallery, 0f);
        City2Houses.Parapet(area, top, new Vector2(side, side));
        City2Houses.ParapetSolids(area, "ClockTower", top, new Vector2(side, side));
        // corner piers carry the cap over the open gallery
        const float pier = 0.9f;
        const float open = 3.8f;
        foreach (var sx in new[] { -1f, 1f })
            foreach (var sz in new[] { -1f, 1f })
            {
                var at = top + new Vector3(sx * (side / 2f - pier / 2f), open / 2f, sz * (side / 2f - pier / 2f));
                area.Box(at, new Vector3(pier, open, pier), looks.Sandstone, City2Colors.Stone);
                area.Solid("ClockTowerPier", at, new Vector3(pier, open, pier));
            }
        area.Block(top + new Vector3(0f, open, 0f), new Vector3(side + 0.6f, 0.8f, side + 0.6f), looks.Sandstone, null, City2Colors.Stone, null, 3.2f);
        area.Solid("ClockTowerCap", top + new Vector3(0f, open + 0.4f, 0f), new Vector3(side + 0.6f, 0.8f, side + 0.6f));
        var spire = City2Plan.ClockTowerHeight + 6f - gallery - open - 0.8f;
        area.AddTiled(City2Shapes.Pyramid, Matrix4x4.CreateScale(side + 0.6f, spire, side + 0.6f) * Matrix4x4.CreateTranslation(top + new Vector3(0f, open + 0.8f, 0f)),
            looks.Tiles, new Vector2(3f, 4f), City2Colors.DarkTile);
        area.Solid("ClockTower", foot + new Vector3(0f, gallery / 2f, 0f), new Vector3(side, gallery, side));
        area.Shadow(new Vector2(foot.X, foot.Z) - new Vector2(side / 2f), new Vector2(foot.X, foot.Z) + new Vector2(side / 2f), City2Plan.ClockTowerHeight, 0f);
    }
}
