using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>
/// Content larger than its viewport, moved by dragging, the wheel or linked scrollbars. The viewport
/// clips what it shows (and where the pointer reaches); the content never moves past its edges.
/// The content should be a child of the viewport.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    private RectTransform? viewport;
    private Scrollbar? vertical;
    private Scrollbar? horizontalBar;
    private bool syncing;

    /// <summary>What scrolls; a child of the viewport.</summary>
    public RectTransform? Content { get; set; }
    /// <summary>The visible window onto the content (this object's rectangle unless set); it clips its children.</summary>
    public RectTransform? Viewport
    {
        get => viewport;
        set { viewport = value; if (value is not null) value.ClipChildren = true; }
    }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    /// <summary>Reference units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Linked scrollbar; use <see cref="SliderDirection.TopToBottom"/> so 0 is the top.</summary>
    public Scrollbar? VerticalScrollbar { get => vertical; set => Link(ref vertical, value, false); }
    public Scrollbar? HorizontalScrollbar { get => horizontalBar; set => Link(ref horizontalBar, value, true); }

    /// <summary>Raised with the new <see cref="Offset"/> when the content moves.</summary>
    public UiEvent<Vector2> onValueChanged { get; } = new();

    public bool IsDragging { get; private set; }

    protected internal override void Awake()
    {
        viewport ??= GameObject.Get<RectTransform>() ?? GameObject.Add<RectTransform>();
        if (viewport is not null) viewport.ClipChildren = true;
        Clamp();
    }

    /// <summary>How far the content is scrolled from its start (top-left), in reference units.</summary>
    public Vector2 Offset
    {
        get => Current(out _, out _);
        set => SetOffset(value);
    }

    /// <summary>The largest offset on each axis (0 when the content fits).</summary>
    public Vector2 MaxOffset { get { Current(out _, out var range); return range; } }

    /// <summary>The offset as 0..1 on each axis: 0 at the top/left, 1 at the bottom/right.</summary>
    public Vector2 ScrollPosition
    {
        get
        {
            var o = Current(out _, out var range);
            return new Vector2(range.X > 0f ? o.X / range.X : 0f, range.Y > 0f ? o.Y / range.Y : 0f);
        }
        set
        {
            Current(out _, out var range);
            SetOffset(new Vector2(MathUtil.Clamp01(value.X) * range.X, MathUtil.Clamp01(value.Y) * range.Y));
        }
    }

    public void ScrollBy(Vector2 delta) => SetOffset(Offset + delta);

    private RectTransform? View => viewport ?? GameObject.Get<RectTransform>();

    /// <summary>The current offset from the content's own values (not the last layout), so several moves in a frame add up.</summary>
    private Vector2 Current(out Vector2 contentPosition, out Vector2 range)
    {
        contentPosition = Vector2.Zero;
        range = Vector2.Zero;
        var view = View;
        if (Content is null || view is null) return Vector2.Zero;
        var vp = view.Rect;
        // the content's rectangle in its parent's space; when the parent is the viewport that is vp
        var parent = Content.ParentRect?.Rect ?? vp;
        var r = Content.CalculateRect(parent);
        contentPosition = Content.AnchoredPosition;
        range = new Vector2(MathF.Max(0f, r.Width - vp.Width), MathF.Max(0f, r.Height - vp.Height));
        return new Vector2(vp.X - r.X, vp.Y - r.Y);
    }

    private void SetOffset(Vector2 target)
    {
        if (Content is null) return;
        var now = Current(out var pos, out var range);
        var clamped = new Vector2(MathUtil.Clamp(Finite(target.X), 0f, range.X), MathUtil.Clamp(Finite(target.Y), 0f, range.Y));
        var move = now - clamped;
        if (move == Vector2.Zero) { SyncScrollbars(clamped, range); return; }
        Content.AnchoredPosition = pos + move;
        SyncScrollbars(clamped, range);
        onValueChanged.Invoke(clamped);
    }

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    /// <summary>Keeps the content inside its range when it or the viewport changes size.</summary>
    public void Clamp()
    {
        var now = Current(out _, out var range);
        var clamped = Vector2.Clamp(now, Vector2.Zero, range);
        if (clamped != now) SetOffset(clamped);
        else SyncScrollbars(now, range);
    }

    protected internal override void LateUpdate() => Clamp();

    void IDragHandler.OnBeginDrag(PointerEventData e) => IsDragging = true;
    void IDragHandler.OnEndDrag(PointerEventData e) => IsDragging = false;

    public void OnDrag(PointerEventData e)
    {
        var view = View;
        if (view is null) return;
        var d = view.VectorFromCanvas(e.Delta);
        var now = Offset;
        // dragging the content down shows what is above it
        SetOffset(new Vector2(Horizontal ? now.X - d.X : now.X, Vertical ? now.Y - d.Y : now.Y));
    }

    public void OnScroll(PointerEventData e)
    {
        var step = e.ScrollDelta * ScrollSensitivity;
        var now = Offset;
        if (Vertical) SetOffset(now with { Y = now.Y - step });
        else if (Horizontal) SetOffset(now with { X = now.X - step });
    }

    private void Link(ref Scrollbar? field, Scrollbar? bar, bool horizontal)
    {
        if (ReferenceEquals(field, bar)) return;
        field?.onValueChanged.RemoveListener(horizontal ? OnHorizontalBar : OnVerticalBar);
        field = bar;
        bar?.onValueChanged.AddListener(horizontal ? OnHorizontalBar : OnVerticalBar);
        Clamp();
    }

    private void OnVerticalBar(float v)
    {
        if (syncing) return;
        var p = ScrollPosition;
        ScrollPosition = p with { Y = v };
    }

    private void OnHorizontalBar(float v)
    {
        if (syncing) return;
        var p = ScrollPosition;
        ScrollPosition = p with { X = v };
    }

    private void SyncScrollbars(Vector2 offset, Vector2 range)
    {
        var view = View;
        if (view is null || Content is null) return;
        syncing = true;
        try
        {
            var vp = view.Rect;
            if (vertical is not null)
            {
                var h = vp.Height + range.Y;
                vertical.Size = h > 0f ? vp.Height / h : 1f;
                vertical.SetValueWithoutNotify(range.Y > 0f ? offset.Y / range.Y : 0f);
            }
            if (horizontalBar is not null)
            {
                var w = vp.Width + range.X;
                horizontalBar.Size = w > 0f ? vp.Width / w : 1f;
                horizontalBar.SetValueWithoutNotify(range.X > 0f ? offset.X / range.X : 0f);
            }
        }
        finally { syncing = false; }
    }
}
