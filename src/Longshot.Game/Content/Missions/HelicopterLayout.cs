using System.Numerics;

namespace Longshot.Game.Content.Missions;

/// <summary>
/// An escape helicopter waiting on the ground at the start of <see cref="Flight"/>, its boarding point
/// (a trigger that takes <see cref="Passengers"/> characters) and the escape point at the end of the flight.
/// </summary>
public sealed record HelicopterLayout(IReadOnlyList<Vector3> Flight, float Speed, Vector3 Boarding, float BoardingSize, int Passengers, Vector3 Escape, bool Target = false)
{
    public Vector3 Position => Flight[0];
}
