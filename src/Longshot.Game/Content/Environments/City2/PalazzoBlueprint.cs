using System.Numerics;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>A tall flat-roofed house whose roof terrace is a sniper position.</summary>
public sealed record PalazzoBlueprint(string Name, int Column, int Row, int BaysX, int BaysZ, int Storeys, Vector2 Corner)
{
    public float Height => Storeys * City2Plan.Bay;
    public Vector2 Size => new(BaysX * City2Plan.Bay, BaysZ * City2Plan.Bay);

    /// <summary>Centre of the footprint on the ground, in the chosen corner of its block, set back by the pavement.</summary>
    public Vector3 Center => PlanMath.CornerCenter(City2Plan.BlockRect(Column, Row), City2Plan.SidewalkWidth, Size, Corner);

    /// <summary>The roof spot against the parapet in the outer corner, where a sniper kneels.</summary>
    public Vector3 SniperSpot => PlanMath.CornerRoofSpot(Center, Size, Corner, Height);
}
