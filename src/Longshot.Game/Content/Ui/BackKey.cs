using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>Esc presses a screen's back button, as on every menu (unless a text field has the keyboard).</summary>
public sealed class BackKey : Behaviour
{
    // Set by the scene builder.
    public Button? button;
    /// <summary>Screens answer Esc before the menu under them, popups before screens.</summary>
    public const int Priority = 10;

    private EventSystem? events;
    private Func<bool>? handler;

    protected override void OnEnable()
    {
        events = Runtime.GetModule<EventSystem>();
        handler ??= Back;
        events?.AddEscapeHandler(handler, Priority);
    }

    protected override void OnDisable()
    {
        if (handler is not null) events?.RemoveEscapeHandler(handler);
        events = null;
    }

    private bool Back()
    {
        if (button is null || !button.IsActiveAndEnabled || !button.Interactable) return false;
        button.Click();
        return true;
    }
}
