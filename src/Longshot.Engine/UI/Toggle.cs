/*
 * Clicks, IsOn and SetIsOnWithoutNotify all go through Set, which stores the state, then refreshes
 * the check mark, then notifies if asked.
 */
namespace Longshot.Engine.UI;

/// <summary>An on/off control; a click flips it, and its check mark is drawn only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private Graphic? checkmark;

    public bool IsOn { get => isOn; set => Set(value, true); }
    public Graphic? Checkmark { get => checkmark; set { checkmark = value; UpdateVisuals(); } }
    public UiEvent<bool> onValueChanged { get; } = new();

    public void SetIsOnWithoutNotify(bool on) => Set(on, false);

    private void Set(bool on, bool notify)
    {
        // Setting the current value raises no event, so a handler writing the same value back does
        // not recurse.
        if (on == isOn) { UpdateVisuals(); return; }
        isOn = on;
        UpdateVisuals();
        // Invoked last, so handlers already read the new IsOn.
        if (notify) onValueChanged.Invoke(on);
    }

    private void UpdateVisuals()
    {
        if (checkmark is not null) checkmark.Enabled = isOn;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) IsOn = !isOn;
    }
}
