using System.Numerics;

namespace Longshot.Game.Content.Missions;

/// <summary>Where the player's rig stands and what it looks at.</summary>
public sealed record PlayerStart(Vector3 Position, Vector3 LookAt);
