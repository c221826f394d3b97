using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>
/// Base of the controls: hover and press state from the event system, a state tint on its target
/// graphic, and 40% opacity for the whole control while it is not interactable.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? target;
    private bool targetAssigned;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state tint: the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get { ResolveTarget(); return target; }
        set
        {
            if (target is not null && target.tintedBy == this) target.tintedBy = null;
            target = value;
            targetAssigned = true;
            if (value is not null) value.tintedBy = this;
        }
    }

    /// <summary>Multiplies the target graphic's colour in each state (channels above 1 brighten).</summary>
    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(1.15f, 1.15f, 1.15f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = Color.White;

    // Run-time state.

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    private RectTransform? rect;
    public RectTransform RectTransform => rect ??= GameObject.Get<RectTransform>() ?? GameObject.Add<RectTransform>();

    /// <summary>Interactable itself and under no non-interactable canvas group (as of the last layout).</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        return RectTransform.interactable;
    }

    public SelectionState State => !IsInteractable() ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    public Color CurrentTint => State switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    internal void ResolveTarget()
    {
        if (targetAssigned) return;
        var g = GameObject.Get<Graphic>();
        if (g is null) return;
        target = g;
        targetAssigned = true;
        g.tintedBy = this;
    }

    public virtual void OnPointerEnter(PointerEventData e) => IsHovered = true;
    public virtual void OnPointerExit(PointerEventData e) => IsHovered = false;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (IsInteractable()) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData e) => IsPressed = false;

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }
}
