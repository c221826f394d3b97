namespace Longshot.Engine.UI;

// Components implement these to receive pointer events; the event system delivers each to the first
// component up the hierarchy from the hit graphic that implements it.

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

public interface IDragHandler
{
    void OnBeginDrag(PointerEventData e) { }
    void OnDrag(PointerEventData e);
    void OnEndDrag(PointerEventData e) { }
}

public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>A control that takes keyboard focus when pressed (an input field).</summary>
public interface IKeyboardFocusable
{
    void OnFocus();
    void OnBlur();
    /// <summary>Called every frame while focused, with this frame's input.</summary>
    void OnKeyboard(Input.Input input);
}
