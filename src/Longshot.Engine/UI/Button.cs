namespace Longshot.Engine.UI;

/// <summary>A clickable control; handlers take no arguments.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick { get; } = new();

    /// <summary>How many times the handlers ran (for checks that a click landed).</summary>
    public int ClickCount { get; private set; }

    public void AddListener(Action handler) => onClick.AddListener(handler);
    public void RemoveAllListeners() => onClick.RemoveAllListeners();

    /// <summary>Runs the click handlers (what a pointer click on the button does); nothing when not interactable.</summary>
    public void Click()
    {
        if (!IsInteractable()) return;
        ClickCount++;
        onClick.Invoke();
    }

    public void OnPointerClick(PointerEventData e) => Click();
}
