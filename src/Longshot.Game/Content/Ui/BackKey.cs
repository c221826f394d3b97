using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>Esc presses a screen's back button, as on every menu (unless a text field has the keyboard).</summary>
public sealed class BackKey : EscapeHandler
{
    // Set by the scene builder.
    public Button? button;

    protected override int Priority => 10;

    protected override bool OnEscape()
    {
        if (button is null || !button.IsActiveAndEnabled || !button.Interactable) return false;
        button.Click();
        return true;
    }
}
