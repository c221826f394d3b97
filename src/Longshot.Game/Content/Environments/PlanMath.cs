using System.Numerics;

namespace Longshot.Game.Content.Environments;

/// <summary>The arithmetic the districts' plans share: repeatable variation and corner footprints.</summary>
public static class PlanMath
{
    /// <summary>A repeatable value in [0, 1) for a building's variation, from the district's seed.</summary>
    public static float Vary(int seed, int a, int b, int salt)
    {
        var h = (uint)(seed + salt * 7919) * 0x9E3779B1u ^ (uint)a * 0x85EBCA77u ^ (uint)b * 0xC2B2AE3Du;
        h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12; h *= 0x297A2D39u; h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }

    /// <summary>Centre of a footprint on the ground, in the chosen corner of its block, set back by <paramref name="inset"/>.</summary>
    public static Vector3 CornerCenter((Vector2 Min, Vector2 Max) block, float inset, Vector2 size, Vector2 corner)
    {
        var x = corner.X > 0 ? block.Max.X - inset - size.X / 2f : block.Min.X + inset + size.X / 2f;
        var z = corner.Y > 0 ? block.Max.Y - inset - size.Y / 2f : block.Min.Y + inset + size.Y / 2f;
        return new Vector3(x, 0f, z);
    }

    /// <summary>The roof spot against the parapet in a building's outer corner, where a sniper kneels.</summary>
    public static Vector3 CornerRoofSpot(Vector3 center, Vector2 size, Vector2 corner, float height)
    {
        // close enough to the low wall to see down past it into the streets
        const float back = 0.9f;
        return new Vector3(center.X + corner.X * (size.X / 2f - back), height, center.Z + corner.Y * (size.Y / 2f - back));
    }
}
