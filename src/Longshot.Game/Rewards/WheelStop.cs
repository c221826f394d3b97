namespace Longshot.Game.Rewards;

/// <summary>What a stop of the wheel means: a sector (prize or none) or one of the separators between them.</summary>
public readonly record struct WheelStop(bool OnSeparator, WheelSector Sector);
