namespace Longshot.Engine.UI;

// Components implement these to receive pointer events; the event system delivers each to the first
// component up the hierarchy from the hit graphic that implements it.

/// <summary>A control that takes keyboard focus when pressed (an input field).</summary>
public interface IKeyboardFocusable
{
    void OnFocus();
    void OnBlur();
    /// <summary>Called every frame while focused, with this frame's input.</summary>
    void OnKeyboard(Input.InputState input);
}
