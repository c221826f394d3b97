using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>
/// Shows a rig's interface while the player is in the scene: not during the intro, nor for the length of a
/// kill cam (the bullet's flight and the victim view), which is a cinematic. Both rigs use it.
/// </summary>
public sealed class PlayHudLink : Behaviour
{
    // Set by the scene builder.
    public Canvas? hud;

    protected override void OnEnable() => Show(!KillCamShowing.Running);
    protected override void OnDisable() => Show(false);

    // after every update: the bullet's strike shows the canvas again in its own step, and the victim view
    // that follows is still the kill cam
    protected override void LateUpdate()
    {
        var shown = !KillCamShowing.Running;
        if (hud is not null && !hud.IsDestroyed && hud.Enabled != shown) hud.Enabled = shown;
    }

    private void Show(bool shown)
    {
        if (hud is not null && !hud.IsDestroyed) hud.Enabled = shown;
    }
}
