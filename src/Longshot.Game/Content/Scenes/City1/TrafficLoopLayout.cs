using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>Cars going round a block in its kerbside lane, evenly spaced; <see cref="Lane"/> is a closed loop.</summary>
public sealed record TrafficLoopLayout(string Name, IReadOnlyList<Vector3> Lane, float Speed, IReadOnlyList<Color> Paints);
