using System.Numerics;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>A roadblock across a street: where it stands and which way the street runs through it.</summary>
public sealed record RoadblockLayout(string Name, Vector3 Center, bool AcrossX, float StreetWidth);
