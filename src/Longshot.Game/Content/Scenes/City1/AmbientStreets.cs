using System.Numerics;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>
/// Where a city's ambient life may go: its sidewalk stretches (centre on the pavement, size along X and Z),
/// the closed kerbside lane round each block, the places no car drives through, and for a walkway along an
/// east-west kerb that kerb's z and which way is out into the street (null where there is none).
/// </summary>
public sealed record AmbientStreets(
    IReadOnlyList<(Vector3 Center, Vector2 Size)> Sidewalks,
    IReadOnlyList<(Vector3 Center, IReadOnlyList<Vector3> Lane)> Loops,
    IReadOnlyList<Vector3> NoTraffic,
    Func<Vector3, (float KerbZ, float Out)?> KerbOf);
