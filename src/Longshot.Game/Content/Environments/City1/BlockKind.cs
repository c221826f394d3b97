namespace Longshot.Game.Content.Environments.City1;

/// <summary>What stands on a block of the district.</summary>
public enum BlockKind { Offices, Housing, Warehouses, Tower, Boilers, Factory, ChemicalYard, Depot, Outpost }
