namespace Longshot.Game.Armory;

/// <summary>The skill bars of a shop slot, each a fill of 0..1.</summary>
public readonly record struct GunSkills(float Damage, float Stability, float Range, float Zoom);
