namespace Longshot.Game.Content.Environments.City2;

/// <summary>What stands on a block of the old town.</summary>
public enum OldTownBlock { Houses, Palazzo, Market, ClockSquare, Warehouses }
