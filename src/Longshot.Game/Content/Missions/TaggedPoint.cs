using System.Numerics;

namespace Longshot.Game.Content.Missions;

/// <summary>A scene point the rules look up by tag ("destination", "wtf").</summary>
public sealed record TaggedPoint(string Tag, Vector3 Position);
