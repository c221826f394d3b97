using Longshot.Game.Content.Ui;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>
/// Esc in a mission: closes the settings, resumes from pause, or pauses play. It does nothing during
/// the intro and once the mission is over, where the panels' own buttons lead on.
/// </summary>
public sealed class MissionPauseKey : EscapeHandler
{
    // Set by the scene builder.
    public General? general;

    // the mission's own panels: over anything else a scene may put up for Esc
    protected override int Priority => 30;

    protected override bool OnEscape()
    {
        var g = general;
        if (g is null || g.IsDestroyed) return false;
        if (g.IsSettingsOpen) g.SettingsClose();
        else if (g.IsPaused) g.Resumefunction();
        else if (CanPause(g)) g.PauseFunction();
        else return false;
        return true;
    }

    // play only: not during the intro, the kill cam (its controls are hidden), or once the mission is over
    internal static bool CanPause(General g)
        => General.allowGameStart && !General.complete && !General.fail && !g.PlayerKilled && !g.IsEndPanelOpen
            && (General.GpPanel is not { } controls || controls.ActiveInHierarchy);
}
