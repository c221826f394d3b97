using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Scenes.FirstPerson;

/// <summary>
/// Shows the rifle's interface while the player is in the scene (not during the intro). A kill cam hides
/// it: the rifle's bullet switches the canvas off for its flight and on at its strike, and the bullet, which
/// marks itself as showing, keeps it off to the end of its victim view.
/// </summary>
public sealed class FirstPersonHudLink : Behaviour
{
    // Set by the scene builder.
    public Canvas? hud;

    protected override void OnEnable() => Show(!KillCamShowing.Running);
    protected override void OnDisable() => Show(false);

    // after every update: the bullet's strike shows the canvas again in its own step, and the victim
    // view that follows is still the kill cam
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
