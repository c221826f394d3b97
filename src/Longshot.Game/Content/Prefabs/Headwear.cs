namespace Longshot.Game.Content.Prefabs;

/// <summary>What a humanoid wears on its head.</summary>
public enum Headwear { Hair, Balaclava, Beanie, Cap, SlickedHair }
