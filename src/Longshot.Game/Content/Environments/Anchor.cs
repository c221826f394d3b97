using System.Numerics;

namespace Longshot.Game.Content.Environments;

/// <summary>A named place in the district; yaw is where it faces (degrees about Y, 0 = north, -Z).</summary>
public sealed record Anchor(string Name, AnchorKind Kind, Vector3 Position, float YawDegrees = 0f);
