using System.Numerics;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

/// <summary>A bystander going round a path; killing one fails the mission.</summary>
public sealed record BystanderLayout(string Name, HumanoidLook Look, IReadOnlyList<Vector3> Path, bool Loop = true);
