using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Controls;

/// <summary>Esc closes the controls screen, before the settings or pause screen under it.</summary>
public sealed class ControlsEscape : EscapeHandler
{
    // Set by the scene builder.
    public ControlsScreen? screen;

    protected override int Priority => 40;

    protected override bool OnEscape()
    {
        if (screen is null || screen.GameObject.Get<Panel>() is { IsShown: false }) return false;
        screen.Close();
        return true;
    }
}
