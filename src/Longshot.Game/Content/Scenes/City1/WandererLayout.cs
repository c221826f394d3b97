/*
 * Names a pedestrian, its look and its starting point.
 */
using System.Numerics;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Scenes.City1;

public sealed record WandererLayout(string Name, HumanoidLook Look, Vector3 Start);
