using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Game.Controls;

namespace Longshot.Game.Content.Scenes.Controls;

/// <summary>
/// Waits for the next key or mouse button and hands it over; Esc cancels. It holds the keyboard focus while it
/// waits, so the menu's back key and the mission's pause key do not see the press, and it covers the screen,
/// so the click it takes lands on no button.
/// </summary>
public sealed class BindingCapture : Behaviour, IKeyboardFocusable
{
    /// <summary>Set while a key is awaited: other readers of the keyboard hold back.</summary>
    [ProcessWide] public static bool waiting;

    // Set by the controls screen.
    public Action<int>? captured;
    public Action? cancelled;

    private bool active;
    private int startFrame;
    private EventSystem? events;

    public bool Active => active;

    public void Begin()
    {
        GameObject.SetActive(true);
        events = Runtime.GetModule<EventSystem>();
        active = waiting = true;
        // the click that opened it must not be taken as the answer
        startFrame = Time.FrameCount;
        events?.SetFocus(this);
    }

    public void Cancel()
    {
        if (!active) return;
        End();
        cancelled?.Invoke();
    }

    // the screen closing under it ends the wait
    protected override void OnDisable()
    {
        if (!active) return;
        active = waiting = false;
        if (events is not null && ReferenceEquals(events.Focused, this)) events.SetFocus(null);
        cancelled?.Invoke();
    }

    public void OnFocus() { }

    // anything else taking the keyboard ends the wait
    public void OnBlur()
    {
        if (active) Cancel();
    }

    public void OnKeyboard(InputState input)
    {
        if (!active || Time.FrameCount == startFrame) return;
        if (input.GetKeyDown(Key.Escape))
        {
            input.Consume(Key.Escape);
            Cancel();
            return;
        }
        var code = InputCode.FirstPressed(input);
        if (code == InputCode.None) return;
        // the press was for this screen: the game's own key readers later in the frame must not act on it
        InputCode.Consume(input, code);
        End();
        captured?.Invoke(code);
    }

    private void End()
    {
        active = waiting = false;
        if (events is not null && ReferenceEquals(events.Focused, this)) events.SetFocus(null);
        GameObject.SetActive(false);
    }
}
