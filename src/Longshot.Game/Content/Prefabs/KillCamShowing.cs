using Longshot.Engine.Core;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// Rides on a launched kill-cam bullet from its launch until the victim view ends and the copy is
/// removed: for that long the kill cam is a cinematic, and the play HUD stands aside.
/// </summary>
public sealed class KillCamShowing : Behaviour
{
    [ProcessWide] private static int live;

    /// <summary>A kill cam is on screen (its bullet flies or its victim view shows).</summary>
    public static bool Running => live > 0;

    protected override void OnEnable() => live++;

    protected override void OnDisable() => live = Math.Max(0, live - 1);
}
