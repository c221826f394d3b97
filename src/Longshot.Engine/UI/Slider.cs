/*
 * Turns pointer positions and property changes into one clamped number, then into anchors on two
 * optional rectangles. Presses and drags pass through SetFromPointer, NormalizedValue and Value to
 * SetValue, the sole writer of the stored number, which range changes also use. SetValue moves the
 * anchors before it notifies listeners. Dragging relies on the pressed state that the base class
 * records on pointer down.
 */
using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the control. It sizes
/// its fill rectangle and moves its handle by their anchors, so both follow any layout.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;
    private SliderDirection direction;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    /// <summary>
    /// Passing the old value back through SetValue re-clamps it to the new range, and listeners
    /// hear only if it moves. On a fresh slider, setting this to 10 and then MaxValue to 20 moves
    /// the value from 0 to 1, then to 10.
    /// </summary>
    public float MinValue { get => min; set { min = Finite(value, 0f); SetValue(this.value, true); } }
    public float MaxValue { get => max; set { max = Finite(value, 1f); SetValue(this.value, true); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; SetValue(this.value, true); } }
    public SliderDirection Direction { get => direction; set { direction = value; UpdateVisuals(); } }
    /// <summary>Stretched from the start of the track to the value.</summary>
    public RectTransform? FillRect { get => fillRect; set { fillRect = value; UpdateVisuals(); } }
    /// <summary>Anchored at the value along the track; its parent's rectangle is the track the pointer maps onto.</summary>
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    public UiEvent<float> onValueChanged { get; } = new();

    public float Value { get => value; set => SetValue(value, true); }

    /// <summary>The value as 0..1 between the minimum and the maximum.</summary>
    public float NormalizedValue
    {
        get => MathUtil.InverseLerp(Low, High, value);
        set => Value = MathUtil.Lerp(Low, High, value);
    }

    public void SetValueWithoutNotify(float v) => SetValue(v, false);

    /// <summary>
    /// The bounds may be set in either order, so range arithmetic uses Low and High instead of min
    /// and max.
    /// </summary>
    private float Low => MathF.Min(min, max);
    private float High => MathF.Max(min, max);

    private void SetValue(float v, bool notify)
    {
        v = MathUtil.Clamp(Finite(v, Low), Low, High);
        if (wholeNumbers) v = MathF.Round(v);
        // Rounding can leave the range: with a maximum of 2.6, 2.6 rounds to 3 and is brought back
        // to 2.6.
        v = MathUtil.Clamp(v, Low, High);
        // An unchanged value still needs a redraw, because a new bound shifts its place on the
        // track.
        if (v == value) { UpdateVisuals(); return; }
        value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private static float Finite(float v, float fallback) => float.IsFinite(v) ? v : fallback;

    private bool Horizontal => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        // screen positions run left→right and top→bottom
        var along = Reversed ? 1f - n : n;
        if (fillRect is not null)
        {
            // At 0.25 the fill spans 0 to 0.25, or 0.75 to 1 when reversed.
            float a = Reversed ? along : 0f, b = Reversed ? 1f : along;
            if (Horizontal) { fillRect.AnchorMin = new(a, 0f); fillRect.AnchorMax = new(b, 1f); }
            else { fillRect.AnchorMin = new(0f, a); fillRect.AnchorMax = new(1f, b); }
        }
        if (handleRect is not null)
        {
            // Only the coordinate along the track is written, so the handle keeps its own anchors
            // across it.
            if (Horizontal) { handleRect.AnchorMin = handleRect.AnchorMin with { X = along }; handleRect.AnchorMax = handleRect.AnchorMax with { X = along }; }
            else { handleRect.AnchorMin = handleRect.AnchorMin with { Y = along }; handleRect.AnchorMax = handleRect.AnchorMax with { Y = along }; }
        }
    }

    protected internal override void Awake() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable() && IsPressed) SetFromPointer(e.Position);
    }

    private void SetFromPointer(Vector2 canvasPoint)
    {
        var track = handleRect?.ParentRect ?? fillRect?.ParentRect ?? RectTransform;
        var p = track.FromCanvas(canvasPoint);
        if (!float.IsFinite(p.X)) return;
        var r = track.Rect;
        var t = Horizontal
            ? (r.Width > 0f ? (p.X - r.X) / r.Width : 0f)
            : (r.Height > 0f ? (p.Y - r.Y) / r.Height : 0f);
        // A drag can run past the track's ends. With the track at X 10 and 200 wide, a pointer at
        // 60 gives 0.25, or 0.75 for RightToLeft.
        t = MathUtil.Clamp01(t);
        NormalizedValue = Reversed ? 1f - t : t;
    }
}
