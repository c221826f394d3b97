using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>Shows the rig's interface while the player is in the scene: not during the intro.</summary>
public sealed class RigHudLink : Behaviour
{
    // Set by the scene builder.
    public Canvas? hud;

    protected override void OnEnable() => Show(true);
    protected override void OnDisable() => Show(false);

    private void Show(bool shown)
    {
        if (hud is not null && !hud.IsDestroyed) hud.Enabled = shown;
    }
}
