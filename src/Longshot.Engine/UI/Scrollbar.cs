using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>
/// A handle of a given size sliding along a track; the value is the handle's position, 0 at the start
/// of the direction and 1 at its end. Pressing the track jumps the handle there; dragging moves it.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    private float value;
    private float size = 0.2f;
    private SliderDirection direction;
    private RectTransform? handleRect;
    private float grab;

    public float Value { get => value; set => SetValue(value, true); }
    /// <summary>The handle's length as a fraction of the track (0..1).</summary>
    public float Size { get => size; set { size = float.IsFinite(value) ? MathUtil.Clamp01(value) : 1f; UpdateVisuals(); } }
    public SliderDirection Direction { get => direction; set { direction = value; UpdateVisuals(); } }
    /// <summary>The handle; its parent's rectangle is the track.</summary>
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }
    public UiEvent<float> onValueChanged { get; } = new();

    public void SetValueWithoutNotify(float v) => SetValue(v, false);

    private void SetValue(float v, bool notify)
    {
        v = float.IsFinite(v) ? MathUtil.Clamp01(v) : 0f;
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private bool Horizontal => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;

    private void UpdateVisuals()
    {
        if (handleRect is null) return;
        var start = value * (1f - size);
        var end = start + size;
        if (Reversed) (start, end) = (1f - end, 1f - start);
        if (Horizontal) { handleRect.AnchorMin = new(start, 0f); handleRect.AnchorMax = new(end, 1f); }
        else { handleRect.AnchorMin = new(0f, start); handleRect.AnchorMax = new(1f, end); }
    }

    protected internal override void Awake() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable()) return;
        var p = AlongTrack(e.Position);
        if (float.IsNaN(p)) return;
        var handleStart = value * (1f - size);
        // on the handle: keep the grab point; on the track: centre the handle on the pointer
        grab = p >= handleStart && p <= handleStart + size ? p - handleStart : size / 2f;
        MoveTo(p);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsInteractable() || !IsPressed) return;
        var p = AlongTrack(e.Position);
        if (!float.IsNaN(p)) MoveTo(p);
    }

    private void MoveTo(float p)
    {
        var free = 1f - size;
        Value = free > 1e-5f ? (p - grab) / free : 0f;
    }

    /// <summary>The pointer as 0..1 along the track in the direction of the value (unclamped).</summary>
    private float AlongTrack(Vector2 canvasPoint)
    {
        var track = handleRect?.ParentRect ?? RectTransform;
        var p = track.FromCanvas(canvasPoint);
        if (!float.IsFinite(p.X)) return float.NaN;
        var r = track.Rect;
        var t = Horizontal
            ? (r.Width > 0f ? (p.X - r.X) / r.Width : 0f)
            : (r.Height > 0f ? (p.Y - r.Y) / r.Height : 0f);
        return Reversed ? 1f - t : t;
    }
}
