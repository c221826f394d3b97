using Longshot.Engine.Core;

namespace Longshot.Game.MissionRules;

/// <summary>Sits beside an intro's animator: its two animation events reach the level manager through it.</summary>
public sealed class CinematicsController : Behaviour
{
    // Set by the scene builder.
    public General? generalController;

    /// <summary>The intro's first event: show the briefing.</summary>
    public void AnimComplete() => generalController?.OnMissionPanelShow();

    /// <summary>The intro's last event: start play.</summary>
    public void AnimComplete2() => generalController?.OnLevelStart();
}
