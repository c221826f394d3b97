using System.Numerics;

namespace Longshot.Game.Content.Missions;

/// <summary>
/// A parachutist: <see cref="Character"/> hangs under the canopy, which drops from <see cref="From"/> to
/// <see cref="Landing"/> over <see cref="Seconds"/>; landing alive loses the mission.
/// </summary>
public sealed record ParachuteLayout(string Character, Vector3 From, Vector3 Landing, float Seconds);
