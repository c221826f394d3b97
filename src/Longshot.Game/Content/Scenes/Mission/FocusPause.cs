using Longshot.Engine.Core;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>
/// The window losing the focus pauses play through the level manager's own pause, as Esc would, so
/// nobody is shot while the player is in another window. Coming back leaves the pause panel up.
/// </summary>
public sealed class FocusPause : Behaviour
{
    // Set by the scene builder.
    public General? general;

    private bool focused = true;

    protected override void Update()
    {
        var now = Input.WindowFocused;
        if (now == focused) return;
        focused = now;
        var g = general;
        if (now || g is null || g.IsDestroyed || g.IsPaused) return;
        if (MissionPauseKey.CanPause(g)) g.PauseFunction();
    }
}
