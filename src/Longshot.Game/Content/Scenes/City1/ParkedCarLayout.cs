using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>A car parked along a kerb (yaw about Y, 0 = nose to -Z).</summary>
public sealed record ParkedCarLayout(string Name, Vector3 Position, float YawDegrees, Color Paint);
