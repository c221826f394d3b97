using System.Numerics;

namespace Longshot.Game.Content.Missions;

/// <summary>The bomb (tagged "wtf") with its rule: <see cref="Carrier"/> is the man it belongs to; the crates go up with it.</summary>
public sealed record BombLayout(Vector3 Position, string Carrier, IReadOnlyList<Vector3> Crates);
