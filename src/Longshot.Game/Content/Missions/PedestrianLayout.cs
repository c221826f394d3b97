using System.Numerics;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

/// <summary>A civilian on a path whose death fails the mission; reaching <see cref="Destination"/> he walks off.</summary>
public sealed record PedestrianLayout(string Name, HumanoidLook Look, IReadOnlyList<Vector3> Path, Vector3? Destination, string State = "walking");
