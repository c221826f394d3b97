using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Scenes.FirstPerson;

/// <summary>
/// Shows the rifle's interface while the player is in the scene (not during the intro). A kill cam hides
/// it: the rifle's bullet switches the canvas off for its flight and on at its strike, and a kill cam that
/// marks itself as showing keeps it off to the end of its victim view.
/// </summary>
public sealed class FirstPersonHudLink : Behaviour
{
    // Set by the scene builder.
    public Canvas? hud;

    private bool killCam;

    protected override void OnEnable() => Show(!KillCamShowing.Running);
    protected override void OnDisable() => Show(false);

    protected override void LateUpdate()
    {
        var running = KillCamShowing.Running;
        if (running == killCam) return;
        killCam = running;
        Show(!running);
    }

    private void Show(bool shown)
    {
        if (hud is not null && !hud.IsDestroyed) hud.Enabled = shown;
    }
}
