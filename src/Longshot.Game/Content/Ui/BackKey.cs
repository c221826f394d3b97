using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>Esc presses a screen's back button, as on every menu (unless a text field has the keyboard).</summary>
public sealed class BackKey : Behaviour
{
    // Set by the scene builder.
    public Button? button;

    private EventSystem? events;

    protected override void OnEnable()
    {
        events = Runtime.GetModule<EventSystem>();
        if (events is not null) events.EscapePressed += Back;
    }

    protected override void OnDisable()
    {
        if (events is not null) events.EscapePressed -= Back;
        events = null;
    }

    private void Back() => button?.Click();
}
