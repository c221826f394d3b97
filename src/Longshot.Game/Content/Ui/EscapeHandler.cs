using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>
/// A screen that answers Esc while it is enabled. The event system asks the highest priority first
/// and stops at the first that answers, so one press closes one thing.
/// </summary>
public abstract class EscapeHandler : Behaviour
{
    private EventSystem? events;
    private Func<bool>? handler;

    /// <summary>Popups answer before screens, screens before the menu under them.</summary>
    protected abstract int Priority { get; }

    /// <summary>Deals with the press and returns true, or returns false to let the next one have it.</summary>
    protected abstract bool OnEscape();

    protected override void OnEnable()
    {
        events = Runtime.GetModule<EventSystem>();
        handler ??= OnEscape;
        events?.AddEscapeHandler(handler, Priority);
    }

    protected override void OnDisable()
    {
        if (handler is not null) events?.RemoveEscapeHandler(handler);
        events = null;
    }
}
