using System.Numerics;

namespace Longshot.Game.Content.Missions;

/// <summary>The intro camera: a flight through <see cref="Points"/> looking at <see cref="Focus"/>, then a short move onto the player's start.</summary>
public sealed record IntroPath(IReadOnlyList<Vector3> Points, Vector3 Focus, float FlightSeconds, float ClosingSeconds);
