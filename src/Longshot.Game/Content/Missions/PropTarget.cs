using System.Numerics;

namespace Longshot.Game.Content.Missions;

/// <summary>A target that is not a man: a red barrel standing at <see cref="Path"/>[0], a truck driving it, a drone going round it.</summary>
public sealed record PropTarget(string Name, PropKind Kind, IReadOnlyList<Vector3> Path);
