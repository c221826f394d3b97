using Longshot.Engine.Input;
using Longshot.Game.Content.Scenes.Controls;
using Longshot.Game.Content.Ui;
using Longshot.Game.Controls;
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

    /// <summary>
    /// A pause key of the player's own (Esc is answered above) resumes from the pause screen as it paused,
    /// unless the controls screen is up over it, where keys are being bound.
    /// </summary>
    internal static void ResumeOnBoundKey(General? g, RigBindings keys, InputState input, ControlsScreen? controls)
    {
        if (g is null || g.IsDestroyed || !g.IsPaused || g.IsSettingsOpen) return;
        if (controls is { IsDestroyed: false } && controls.GameObject.ActiveInHierarchy) return;
        if (keys.Code(ControlAction.Pause) != InputCode.Of(Key.Escape) && keys.Pressed(input, ControlAction.Pause)) g.Resumefunction();
    }

    // play only: not during the intro, the kill cam (its controls are hidden), or once the mission is over
    internal static bool CanPause(General g)
        => General.allowGameStart && !General.complete && !General.fail && !g.PlayerKilled && !g.IsEndPanelOpen
            && (General.GpPanel is not { } controls || controls.ActiveInHierarchy);
}
