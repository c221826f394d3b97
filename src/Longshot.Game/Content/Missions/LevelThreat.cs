using System.Numerics;

namespace Longshot.Game.Content.Missions;

/// <summary>
/// What loses a level while a target stands: <see cref="Seconds"/> of play, or <paramref name="Walker"/>
/// coming within <see cref="ReachDistance"/> of <see cref="Reach"/>. <see cref="Cause"/> says on the
/// failure panel what happened.
/// </summary>
public sealed record LevelThreat(float Seconds, string Cause, string? Walker = null, Vector3? Reach = null)
{
    public const float ReachDistance = 2f;
}
