using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>Small pieces the yards, the outpost and the roadblocks share.</summary>
public static class City1Props
{
    public const float FenceHeight = 2.2f;

    /// <summary>
    /// A concrete wall round a rectangle with a gate gap in one side; side 0 north (-Z), 1 east, 2 south, 3 west.
    /// Returns the middle of the gate on the ground.
    /// </summary>
    public static Vector3 Wall(DistrictArea area, string name, Vector2 min, Vector2 max, int gateSide, float gateWidth, float height = FenceHeight)
    {
        const float t = 0.3f;
        var gate = Vector3.Zero;
        for (var side = 0; side < 4; side++)
        {
            Vector2 a, b;
            switch (side)
            {
                case 0: a = new(min.X, min.Y); b = new(max.X, min.Y); break;
                case 1: a = new(max.X, min.Y); b = new(max.X, max.Y); break;
                case 2: a = new(min.X, max.Y); b = new(max.X, max.Y); break;
                default: a = new(min.X, min.Y); b = new(min.X, max.Y); break;
            }
            var mid = (a + b) / 2f;
            if (side != gateSide)
            {
                Segment(area, name + side, a, b, height, t);
                continue;
            }
            var dir = Vector2.Normalize(b - a);
            Segment(area, name + side + "a", a, mid - dir * gateWidth / 2f, height, t);
            Segment(area, name + side + "b", mid + dir * gateWidth / 2f, b, height, t);
            gate = new Vector3(mid.X, 0f, mid.Y);
            // gate posts with a striped beam across the top
            foreach (var s in new[] { -1f, 1f })
            {
                var p = mid + dir * s * (gateWidth / 2f + 0.3f);
                area.Box(new Vector3(p.X, height * 0.75f, p.Y), new Vector3(0.6f, height * 1.5f, 0.6f), area.Looks.Concrete, City1Colors.Parapet);
            }
        }
        return gate;
    }

    private static void Segment(DistrictArea area, string name, Vector2 a, Vector2 b, float height, float t)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 0.1f) return;
        var centre = new Vector3((a.X + b.X) / 2f, height / 2f, (a.Y + b.Y) / 2f);
        var alongX = MathF.Abs(d.X) > MathF.Abs(d.Y);
        var size = alongX ? new Vector3(length + t, height, t) : new Vector3(t, height, length + t);
        area.Box(centre, size, area.Looks.Concrete, City1Colors.JerseyBarrier);
        area.Solid(name, centre, size);
    }

    /// <summary>A tight group of oil drums.</summary>
    public static void Drums(DistrictArea area, Vector3 corner, int across, int deep, Color paint)
    {
        for (var i = 0; i < across; i++)
            for (var j = 0; j < deep; j++)
                area.Cylinder(corner + new Vector3(i * 0.7f, 0f, j * 0.7f), 0.3f, 0.9f, area.Looks.Paint, paint);
    }

    /// <summary>A shipping container (12 × 2.6 × 2.4 m) standing on <paramref name="foot"/>, long side along X unless turned.</summary>
    public static void Container(DistrictArea area, string name, Vector3 foot, Color paint, float yawDegrees = 0f, bool solid = true)
    {
        var size = new Vector3(12f, 2.6f, 2.4f);
        area.Block(foot, size, area.Looks.Sheet, area.Looks.Sheet, paint, paint * 0.85f, 2.6f, yawDegrees);
        if (solid) area.Solid(name, foot + new Vector3(0f, size.Y / 2f, 0f), size, yawDegrees);
    }

    /// <summary>A lorry: cab and box trailer, nose along +Z when yaw is 0.</summary>
    public static void Truck(DistrictArea area, Vector3 ground, float yawDegrees, Color cab, Color trailer)
    {
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad);
        Vector3 At(float x, float y, float z) => ground + Vector3.Transform(new Vector3(x, y, z), rot);
        area.Box(At(0f, 0.55f, 0f), new Vector3(2.2f, 0.6f, 11f), area.Looks.Paint, City1Colors.Tyre, yawDegrees);
        area.Box(At(0f, 1.9f, 4.3f), new Vector3(2.4f, 2.2f, 2.2f), area.Looks.Paint, cab, yawDegrees);
        area.Box(At(0f, 2.3f, 5.42f), new Vector3(2.1f, 0.9f, 0.05f), area.Looks.Paint, City1Colors.Window, yawDegrees);
        area.Block(At(0f, 0.9f, -1.2f), new Vector3(2.5f, 2.9f, 8f), area.Looks.Sheet, area.Looks.Sheet, trailer, trailer, 2.9f, yawDegrees);
    }

    /// <summary>A floodlight mast with an emissive head facing <paramref name="facing"/>.</summary>
    public static void Floodlight(DistrictArea area, Vector3 foot, Vector3 facing, float height = 10f)
    {
        area.Cylinder(foot, 0.16f, height, area.Looks.Paint, City1Colors.Steel);
        var head = foot + new Vector3(0f, height, 0f) + facing * 0.4f;
        area.Box(head, new Vector3(1.4f, 0.8f, 1.4f) - Vector3.Abs(facing) * 1.1f, area.Looks.Lamp);
    }

    /// <summary>A concrete road barrier 3 m long across the given yaw.</summary>
    public static void JerseyBarrier(DistrictArea area, Vector3 foot, float yawDegrees)
    {
        area.Box(foot + new Vector3(0f, 0.25f, 0f), new Vector3(3f, 0.5f, 0.7f), area.Looks.Concrete, City1Colors.JerseyBarrier, yawDegrees);
        area.Box(foot + new Vector3(0f, 0.75f, 0f), new Vector3(3f, 0.5f, 0.35f), area.Looks.Concrete, City1Colors.JerseyBarrier, yawDegrees);
    }

    /// <summary>A low curved-looking wall of sandbags: two staggered courses.</summary>
    public static void Sandbags(DistrictArea area, Vector3 a, Vector3 b)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 0.5f) return;
        var yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg + 90f;
        var mid = (a + b) / 2f;
        area.Box(mid + new Vector3(0f, 0.3f, 0f), new Vector3(length, 0.6f, 0.9f), area.Looks.Dirt, City1Colors.Sandbag * 1.4f, yaw);
        area.Box(mid + new Vector3(0f, 0.85f, 0f), new Vector3(length - 0.3f, 0.5f, 0.7f), area.Looks.Dirt, City1Colors.Sandbag * 1.5f, yaw);
    }
}
