using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Mission;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>
/// Esc in a mission: closes the settings, resumes from pause, or pauses play. It does nothing during
/// the intro and once the mission is over, where the panels' own buttons lead on.
/// </summary>
public sealed class MissionPauseKey : Behaviour
{
    // Set by the scene builder.
    public General? general;

    private EventSystem? events;

    protected override void OnEnable()
    {
        events = Runtime.GetModule<EventSystem>();
        if (events is not null) events.EscapePressed += Pressed;
    }

    protected override void OnDisable()
    {
        if (events is not null) events.EscapePressed -= Pressed;
        events = null;
    }

    private void Pressed()
    {
        var g = general;
        if (g is null || g.IsDestroyed) return;
        if (g.IsSettingsOpen) g.SettingsClose();
        else if (g.IsPaused) g.Resumefunction();
        else if (CanPause(g)) g.PauseFunction();
    }

    // play only: not during the intro, the kill cam (its controls are hidden), or once the mission is over
    private static bool CanPause(General g)
        => General.allowGameStart && !General.complete && !General.fail && !g.PlayerKilled && !g.IsEndPanelOpen
            && (General.GpPanel is not { } controls || controls.ActiveInHierarchy);
}
