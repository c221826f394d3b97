using System.Numerics;

namespace Longshot.Game.Content.Missions;

/// <summary>The boss's car: drives from <see cref="Start"/> to <see cref="Stop"/>, then shows its passenger.</summary>
public sealed record BossCarLayout(Vector3 Start, Vector3 Stop, string Passenger);
