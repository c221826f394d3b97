using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>The old town's houses: terraces of narrow fronts under tile roofs, the flat-roofed palazzi, the quay warehouses.</summary>
public static class City2Houses
{
    /// <summary>Walkable area number of the palazzo roofs on the nav mesh.</summary>
    public const int RoofArea = 2;
    private const float Depth = 9.6f;
    private const float ShopFloor = 3.4f;
    private const float RoofPitch = 0.42f;

    /// <summary>A terrace round the block's edge, its fronts on the pavement; a palazzo takes its corner.</summary>
    public static void Terraces(City2Area area, int column, int row, NavMesh nav)
    {
        var (min, max) = City2Plan.BlockRect(column, row);
        var inset = City2Plan.SidewalkWidth;
        var lo = min + new Vector2(inset);
        var hi = max - new Vector2(inset);
        var palazzo = Array.Find(City2Plan.Palazzi, p => p.Column == column && p.Row == row);
        (Vector2 Min, Vector2 Max)? taken = null;
        if (palazzo is not null)
        {
            Palazzo(area, palazzo, nav);
            var c = new Vector2(palazzo.Center.X, palazzo.Center.Z);
            taken = (c - palazzo.Size / 2f - new Vector2(0.5f), c + palazzo.Size / 2f + new Vector2(0.5f));
        }
        var k = 0;
        // north and south rows run the block's full width; east and west rows fill between them
        foreach (var south in new[] { false, true })
            Row(area, new Vector2(lo.X, south ? hi.Y - Depth : lo.Y), new Vector2(hi.X, south ? hi.Y : lo.Y + Depth), alongX: true, south ? 1 : -1, column, row, ref k, taken);
        foreach (var east in new[] { false, true })
            Row(area, new Vector2(east ? hi.X - Depth : lo.X, lo.Y + Depth), new Vector2(east ? hi.X : lo.X + Depth, hi.Y - Depth), alongX: false, east ? 1 : -1, column, row, ref k, taken);
    }

    // One side of a terrace: fronts two or three bays wide, each its own height and colour.
    private static void Row(City2Area area, Vector2 from, Vector2 to, bool alongX, int outward, int column, int row, ref int k, (Vector2 Min, Vector2 Max)? taken)
    {
        var length = alongX ? to.X - from.X : to.Y - from.Y;
        var at = 0f;
        while (length - at >= 2f * City2Plan.Bay)
        {
            var v = City2Plan.Vary(column * 16 + row, k, 1);
            var bays = length - at >= 5f * City2Plan.Bay ? 2 + (int)(v * 2f) : (int)((length - at) / City2Plan.Bay);
            var width = MathF.Min(bays * City2Plan.Bay, length - at);
            var a = alongX ? new Vector2(from.X + at, from.Y) : new Vector2(from.X, from.Y + at);
            var b = alongX ? new Vector2(from.X + at + width, to.Y) : new Vector2(to.X, from.Y + at + width);
            at += width;
            k++;
            if (taken is { } t && a.X < t.Max.X && b.X > t.Min.X && a.Y < t.Max.Y && b.Y > t.Min.Y) continue;
            var storeys = 3 + (int)(City2Plan.Vary(k, column * 5 + row, 2) * 3f);
            var front = City2Colors.Fronts[(int)(City2Plan.Vary(k, row, column + 3) * City2Colors.Fronts.Length)];
            House(area, $"House{column}{row}-{k}", (a + b) / 2f, b - a, storeys * City2Plan.Bay, front, alongX, outward, v);
        }
    }

    /// <summary>A narrow house: a shop floor, plastered storeys, a tile roof with its ridge along the street, a chimney.</summary>
    public static void House(City2Area area, string name, Vector2 center, Vector2 size, float height, Color front, bool ridgeAlongX, int outward, float v)
    {
        var foot = new Vector3(center.X, City2Plan.KerbHeight, center.Y);
        var looks = area.Looks;
        area.Block(foot, new Vector3(size.X, height, size.Y), looks.Fronts, null, front, null, City2Plan.FacadeRepeat);
        // the shop floor: stone and dark shop windows, a little proud of the plaster
        area.Block(foot, new Vector3(size.X + 0.2f, ShopFloor, size.Y + 0.2f), looks.Sandstone, null, City2Colors.DarkStone, null, 3.2f);
        // a cornice under the eaves, its top a little below the roof so the two never fight
        area.Box(foot + new Vector3(0f, height - 0.2f, 0f), new Vector3(size.X + 0.5f, 0.3f, size.Y + 0.5f), looks.Plain, City2Colors.Cornice);
        Roof(area, foot + new Vector3(0f, height, 0f), size, ridgeAlongX, City2Colors.Terracotta * (0.85f + v * 0.25f));
        if (v < 0.6f) Balcony(area, foot, size, ridgeAlongX, outward, v);
        if (v > 0.45f)
        {
            // the chimney stands on the back slope
            var back = ridgeAlongX ? new Vector3(size.X * 0.25f, 0f, -outward * size.Y * 0.18f) : new Vector3(-outward * size.X * 0.18f, 0f, size.Y * 0.25f);
            area.Box(foot + back + new Vector3(0f, height + 1.8f, 0f), new Vector3(0.7f, 2.4f, 0.7f), looks.Brick, City2Colors.Brick);
        }
        area.Solid(name, foot + new Vector3(0f, height / 2f, 0f), new Vector3(size.X, height, size.Y));
        area.Shadow(center - size / 2f, center + size / 2f, height + 1.5f, foot.Y);
    }

    /// <summary>
    /// An iron balcony on the street front's first floor, with green shutters beside its door: a stone slab,
    /// and the railing and shutters as flat quads facing the street (18 triangles in all).
    /// </summary>
    private static void Balcony(City2Area area, Vector3 foot, Vector2 size, bool frontAlongX, int outward, float v)
    {
        var along = frontAlongX ? Vector3.UnitX : Vector3.UnitZ;
        var normal = frontAlongX ? new Vector3(0f, 0f, outward) : new Vector3(outward, 0f, 0f);
        var depth = frontAlongX ? size.Y : size.X;
        var width = MathF.Min(frontAlongX ? size.X : size.Y, City2Plan.Bay * 1.6f);
        var wall = foot + normal * (depth / 2f) + along * ((v - 0.3f) * 2f) + new Vector3(0f, ShopFloor + City2Plan.Bay * 0.35f, 0f);
        area.Box(wall + normal * 0.45f, Vector3.Abs(along * width + normal * 0.9f + new Vector3(0f, 0.12f, 0f)), area.Looks.Sandstone, City2Colors.Cornice);
        // a quad faces +Z before it is turned to face the street
        var face = Matrix4x4.CreateWorld(Vector3.Zero, -normal, Vector3.UnitY);
        area.Add(Mesh.Quad, Matrix4x4.CreateScale(width, 0.9f, 1f) * face * Matrix4x4.CreateTranslation(wall + normal * 0.9f + new Vector3(0f, 0.5f, 0f)), area.PlainLook, City2Colors.Iron);
        foreach (var s in new[] { -1f, 1f })
            area.Add(Mesh.Quad, Matrix4x4.CreateScale(0.6f, 1.9f, 1f) * face * Matrix4x4.CreateTranslation(wall + normal * 0.03f + along * s * (width / 2f + 0.35f) + new Vector3(0f, 1.2f, 0f)),
                area.PlainLook, City2Colors.Shutter);
    }

    /// <summary>A tile roof over a footprint, eaves overhanging; ridge along X or Z.</summary>
    public static void Roof(City2Area area, Vector3 eaves, Vector2 size, bool ridgeAlongX, Color tint)
    {
        var span = ridgeAlongX ? size.Y : size.X;
        var length = ridgeAlongX ? size.X : size.Y;
        var rise = span * RoofPitch;
        var world = Matrix4x4.CreateScale(length + 0.6f, rise, span + 0.8f)
            * (ridgeAlongX ? Matrix4x4.Identity : Matrix4x4.CreateRotationY(MathF.PI / 2f))
            * Matrix4x4.CreateTranslation(eaves);
        area.AddTiled(City2Shapes.Gable, world, area.Looks.Tiles, new Vector2(length / 3f, span / 2.4f), tint);
    }

    /// <summary>A palazzo: dressed stone, tall windows, a flat roof terrace behind a balustraded parapet.</summary>
    public static void Palazzo(City2Area area, PalazzoBlueprint p, NavMesh nav)
    {
        var foot = p.Center + new Vector3(0f, City2Plan.KerbHeight, 0f);
        var height = p.Height - City2Plan.KerbHeight;
        var size = p.Size;
        var looks = area.Looks;
        area.Block(foot, new Vector3(size.X, height, size.Y), looks.Palazzo, looks.Flags, City2Colors.Fronts[3], City2Colors.Pavement * 0.8f, City2Plan.FacadeRepeat);
        area.Block(foot, new Vector3(size.X + 0.3f, ShopFloor * 1.3f, size.Y + 0.3f), looks.Sandstone, null, City2Colors.Stone, null, 3.2f);
        // string courses between the floors
        foreach (var y in new[] { height * 0.36f, height * 0.68f })
            area.Box(foot + new Vector3(0f, y, 0f), new Vector3(size.X + 0.4f, 0.35f, size.Y + 0.4f), looks.Plain, City2Colors.Cornice);
        area.Box(foot + new Vector3(0f, height - 0.25f, 0f), new Vector3(size.X + 0.8f, 0.4f, size.Y + 0.8f), looks.Plain, City2Colors.Cornice);
        var roof = foot + new Vector3(0f, height, 0f);
        Parapet(area, roof, size);
        ParapetSolids(area, p.Name, roof, size);
        // the stair house, with a small tile roof, in the corner away from the sniper
        var far = new Vector3(-p.Corner.X * (size.X / 2f - 2.2f), 0f, -p.Corner.Y * (size.Y / 2f - 2.2f));
        area.Block(roof + far, new Vector3(3f, 2.6f, 3f), looks.Sandstone, null, City2Colors.Stone, null, 3.2f);
        Roof(area, roof + far + new Vector3(0f, 2.6f, 0f), new Vector2(3f, 3f), true, City2Colors.Terracotta);
        area.Solid(p.Name, foot + new Vector3(0f, height / 2f, 0f), new Vector3(size.X, height, size.Y));
        area.Shadow(new Vector2(foot.X, foot.Z) - size / 2f, new Vector2(foot.X, foot.Z) + size / 2f, height, foot.Y);
        nav.AddRect(new Vector3(p.Center.X, p.Height, p.Center.Z), size - new Vector2(1f), 0f, RoofArea);
    }

    /// <summary>The coping's weathered stone: it is right under the sniper's eye, so it stays darker than the cornices.</summary>
    private static readonly Color Coping = City2Colors.Parapet * 0.72f;

    /// <summary>Four low walls round a flat roof: outer faces, inner faces and a coping.</summary>
    public static void Parapet(City2Area area, Vector3 roof, Vector2 size)
    {
        const float t = 0.35f;
        var h = City2Plan.ParapetHeight;
        var m = area.Looks.Sandstone;
        area.Block(roof, new Vector3(size.X, h, size.Y), m, null, City2Colors.Parapet, null, 3.2f);
        area.InnerWalls(roof, new Vector3(size.X - 2f * t, h, size.Y - 2f * t), m, City2Colors.Parapet * 0.85f, 3.2f);
        var top = roof + new Vector3(0f, h, 0f);
        area.Flat(top + new Vector3(0f, 0f, size.Y / 2f - t / 2f), new Vector2(size.X, t), area.PlainLook, Coping);
        area.Flat(top + new Vector3(0f, 0f, -size.Y / 2f + t / 2f), new Vector2(size.X, t), area.PlainLook, Coping);
        area.Flat(top + new Vector3(size.X / 2f - t / 2f, 0f, 0f), new Vector2(t, size.Y - 2f * t), area.PlainLook, Coping);
        area.Flat(top + new Vector3(-size.X / 2f + t / 2f, 0f, 0f), new Vector2(t, size.Y - 2f * t), area.PlainLook, Coping);
    }

    /// <summary>The parapet as cover a shot can strike.</summary>
    public static void ParapetSolids(City2Area area, string name, Vector3 roof, Vector2 size)
    {
        const float t = 0.35f;
        var h = City2Plan.ParapetHeight;
        var y = new Vector3(0f, h / 2f, 0f);
        area.Solid(name + "ParapetS", roof + y + new Vector3(0f, 0f, size.Y / 2f - t / 2f), new Vector3(size.X, h, t));
        area.Solid(name + "ParapetN", roof + y + new Vector3(0f, 0f, -size.Y / 2f + t / 2f), new Vector3(size.X, h, t));
        area.Solid(name + "ParapetE", roof + y + new Vector3(size.X / 2f - t / 2f, 0f, 0f), new Vector3(t, h, size.Y - 2f * t));
        area.Solid(name + "ParapetW", roof + y + new Vector3(-size.X / 2f + t / 2f, 0f, 0f), new Vector3(t, h, size.Y - 2f * t));
    }

    /// <summary>Two long brick warehouses on the quay, their gables to the water, big arched doors.</summary>
    public static void Warehouses(City2Area area, int column, int row)
    {
        var (min, max) = City2Plan.BlockRect(column, row);
        var inset = City2Plan.SidewalkWidth;
        var width = (max.X - min.X - 2f * inset - 3f) / 2f;
        var depth = max.Y - min.Y - 2f * inset;
        for (var i = 0; i < 2; i++)
        {
            var cx = min.X + inset + width / 2f + i * (width + 3f);
            var center = new Vector2(cx, (min.Y + max.Y) / 2f);
            var foot = new Vector3(center.X, City2Plan.KerbHeight, center.Y);
            const float height = 9f;
            area.Block(foot, new Vector3(width, height, depth), area.Looks.Brick, null, City2Colors.Fronts[4], null, 4f);
            Roof(area, foot + new Vector3(0f, height, 0f), new Vector2(width, depth), false, City2Colors.DarkTile);
            // loading doors toward the quay and a hoist beam over them
            area.Box(foot + new Vector3(0f, 2.2f, depth / 2f + 0.05f), new Vector3(3.6f, 4.4f, 0.15f), area.Looks.Plain, City2Colors.Shutter);
            area.Box(foot + new Vector3(0f, 6.4f, depth / 2f + 0.05f), new Vector3(2.2f, 1.8f, 0.15f), area.Looks.Plain, City2Colors.Shutter);
            area.Box(foot + new Vector3(0f, 8.2f, depth / 2f + 0.8f), new Vector3(0.3f, 0.3f, 1.8f), area.Looks.Plain, City2Colors.Iron);
            area.Solid($"Warehouse{column}{row}{i}", foot + new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth));
            area.Shadow(center - new Vector2(width, depth) / 2f, center + new Vector2(width, depth) / 2f, height + 3f, foot.Y);
        }
    }
}
