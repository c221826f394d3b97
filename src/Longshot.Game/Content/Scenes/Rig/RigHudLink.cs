using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>
/// Shows the rig's interface while the player is in the scene: not during the intro, nor for the length
/// of a kill cam (the bullet's flight and the victim view), which is a cinematic.
/// </summary>
public sealed class RigHudLink : Behaviour
{
    // Set by the scene builder.
    public Canvas? hud;

    protected override void OnEnable() => Show(!KillCamShowing.Running);
    protected override void OnDisable() => Show(false);

    // after every update: the kill cam's strike shows the canvas again in its own step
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
