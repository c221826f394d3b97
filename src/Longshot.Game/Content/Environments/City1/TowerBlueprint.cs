using System.Numerics;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>A tall building whose flat roof is a sniper position.</summary>
public sealed record TowerBlueprint(string Name, int Column, int Row, int BaysX, int BaysZ, int Storeys, Vector2 Corner)
{
    public float Height => Storeys * City1Plan.Bay;
    public Vector2 Size => new(BaysX * City1Plan.Bay, BaysZ * City1Plan.Bay);

    /// <summary>Centre of the footprint on the ground, in the chosen corner of its block, set back by the sidewalk.</summary>
    public Vector3 Center => PlanMath.CornerCenter(City1Plan.BlockRect(Column, Row), City1Plan.SidewalkWidth, Size, Corner);

    /// <summary>The roof spot against the parapet in the tower's outer corner, where a sniper kneels.</summary>
    public Vector3 SniperSpot => PlanMath.CornerRoofSpot(Center, Size, Corner, Height);
}
