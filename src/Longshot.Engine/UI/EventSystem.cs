using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;

namespace Longshot.Engine.UI;

/// <summary>
/// Lays out every enabled canvas for the runtime's screen size at the start and end of each frame,
/// hit-tests the pointer against the draw lists (top sorting order first, last drawn first) and
/// delivers enter/exit, down/up/click, drag and scroll events, and the keyboard to the focused field.
/// </summary>
public sealed class EventSystem : IRuntimeModule
{
    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly PointerEventData data = new();
    private Component? hovered;
    private Component? pressed;
    private IDragHandler? dragTarget;
    private bool pressActive;
    private bool clickEligible;
    private bool dragging;
    private IKeyboardFocusable? focused;

    public EventSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>Text metrics used by layout; the desktop replaces the headless approximation.</summary>
    public IFontMeasure FontMeasure { get; set; } = ApproximateFontMeasure.Instance;
    /// <summary>Text grows by this on every canvas where its box has room (1 to 2; the player's text size).</summary>
    public float TextScale { get => textScale; set => textScale = float.IsFinite(value) ? Math.Clamp(value, 1f, 2f) : 1f; }
    private float textScale = 1f;
    /// <summary>How far (reference units) a press must move before a drag starts on a parent (scroll view).</summary>
    public float DragThreshold { get; set; } = 6f;

    /// <summary>Enabled canvases in drawing order (lowest sorting order first; ties in creation order).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;
    /// <summary>The component the pointer is over (the first enter handler up from the hit graphic).</summary>
    public Component? Hovered => hovered;
    /// <summary>The component the current press went down on.</summary>
    public Component? Pressed => pressActive ? pressed : null;
    public IKeyboardFocusable? Focused => focused;
    /// <summary>Whether the pointer is over a raycast target this frame (so game input under it can hold back).</summary>
    public bool IsPointerOverUi => data.Hit is not null;
    /// <summary>Esc was pressed, no text field took it and no Esc handler answered it (pause, or back on menus).</summary>
    public event Action? EscapePressed;

    // Esc goes to one screen only: the handlers are asked from the highest priority down until one answers
    private readonly List<(int Priority, Func<bool> Handler)> escapeHandlers = new();
    private Func<bool>[] escapeSnapshot = new Func<bool>[8];

    /// <summary>
    /// Adds a handler that Esc asks in turn: it returns true when it has dealt with the press, which then
    /// goes no further. Higher priorities are asked first; among equals, the earlier added.
    /// </summary>
    public void AddEscapeHandler(Func<bool> handler, int priority = 0)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var at = escapeHandlers.Count;
        while (at > 0 && escapeHandlers[at - 1].Priority < priority) at--;
        escapeHandlers.Insert(at, (priority, handler));
    }

    public void RemoveEscapeHandler(Func<bool> handler)
    {
        for (var i = 0; i < escapeHandlers.Count; i++)
            if (escapeHandlers[i].Handler == handler) { escapeHandlers.RemoveAt(i); return; }
    }

    private void DispatchEscape()
    {
        // a handler may close panels and so remove handlers while the press is being answered
        var n = escapeHandlers.Count;
        if (escapeSnapshot.Length < n) escapeSnapshot = new Func<bool>[Math.Max(n, escapeSnapshot.Length * 2)];
        for (var i = 0; i < n; i++) escapeSnapshot[i] = escapeHandlers[i].Handler;
        var answered = false;
        for (var i = 0; i < n && !answered; i++)
        {
            try { answered = escapeSnapshot[i](); }
            catch (Exception e) { runtime.ReportError(null, e); }
        }
        Array.Clear(escapeSnapshot, 0, n);
        if (!answered) EscapePressed?.Invoke();
    }
    /// <summary>Enter was pressed and no text field took it.</summary>
    public event Action? SubmitPressed;

    /// <summary>The pointer state of the last frame.</summary>
    public PointerEventData Pointer => data;

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Unregister(Canvas c)
    {
        canvases.Remove(c);
        // nothing of a disabled canvas is drawn or hit any more
        c.drawList.Clear();
        c.stamp++;
    }

    /// <summary>Lays out every canvas for a screen size in pixels (the renderer calls this for the real window).</summary>
    public void LayoutAll(int screenWidth, int screenHeight)
    {
        SortCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsActiveAndEnabled) c.Layout(screenWidth, screenHeight, FontMeasure, textScale);
        }
    }

    /// <summary>Lays out for the runtime's screen size.</summary>
    public void LayoutAll() => LayoutAll(runtime.Input.ScreenWidth, runtime.Input.ScreenHeight);

    /// <summary>The topmost raycast target under a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => Raycast(screenPoint, out _);

    public Graphic? Raycast(Vector2 screenPoint, out Canvas? canvas)
    {
        for (var ci = canvases.Count - 1; ci >= 0; ci--)
        {
            var c = canvases[ci];
            if (!c.IsActiveAndEnabled) continue;
            var p = c.ScreenToCanvas(screenPoint);
            var list = c.drawList;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var g = list[i];
                if (!g.RaycastTarget || !g.IsActiveAndEnabled || !g.RectTransform.blocksRaycasts) continue;
                if (g.HitTest(p)) { canvas = c; return g; }
            }
        }
        canvas = null;
        return null;
    }

    /// <summary>Moves keyboard focus (null clears it).</summary>
    public void SetFocus(IKeyboardFocusable? target)
    {
        if (ReferenceEquals(target, focused)) return;
        var old = focused;
        focused = target;
        old?.OnBlur();
        target?.OnFocus();
    }

    void IRuntimeModule.BeginFrame()
    {
        LayoutAll();
        ProcessPointer(runtime.Input);
        ProcessKeyboard(runtime.Input);
    }

    void IRuntimeModule.EndFrame() => LayoutAll();

    void IRuntimeModule.OnSceneActivated(Scene scene)
    {
        hovered = null;
        pressed = null;
        dragTarget = null;
        pressActive = dragging = false;
        focused = null;
    }

    private void ProcessPointer(Input.InputState input)
    {
        var screen = input.PointerPosition;
        var hit = Raycast(screen, out var canvas);
        var scale = canvas?.Scale ?? Canvas.ScaleFor(input.ScreenWidth, input.ScreenHeight);
        data.ScreenPosition = screen;
        data.Position = screen / scale;
        data.Delta = input.PointerDelta / scale;
        data.Hit = hit;
        data.Canvas = canvas;
        data.ScrollDelta = input.WheelDelta;
        data.Button = MouseButton.Left;

        // hover
        var enter = hit is null ? null : FindHandler<IPointerEnterHandler>(hit.GameObject);
        if (hovered is not null && !hovered.IsActiveAndEnabled) hovered = null;
        if (!ReferenceEquals(enter, hovered))
        {
            var old = hovered;
            hovered = enter;
            (old as IPointerExitHandler)?.OnPointerExit(data);
            (enter as IPointerEnterHandler)?.OnPointerEnter(data);
        }

        if (input.GetMouseButtonDown(MouseButton.Left)) PointerDown(hit);

        if (dragTarget is Component dc && !dc.IsActiveAndEnabled) { dragTarget = null; dragging = false; data.IsDragging = false; }
        if (pressActive && dragTarget is not null)
        {
            if (!dragging && (ReferenceEquals(dragTarget, pressed) || Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold))
            {
                dragging = true;
                data.IsDragging = true;
                if (!ReferenceEquals(dragTarget, pressed)) clickEligible = false;
                dragTarget.OnBeginDrag(data);
            }
            if (dragging && data.Delta != Vector2.Zero) dragTarget.OnDrag(data);
        }

        if (pressActive && (input.GetMouseButtonUp(MouseButton.Left) || !input.GetMouseButton(MouseButton.Left))) PointerUp(hit);

        if (data.ScrollDelta != 0f && hit is not null)
            (FindHandler<IScrollHandler>(hit.GameObject) as IScrollHandler)?.OnScroll(data);
    }

    private void PointerDown(Graphic? hit)
    {
        pressActive = true;
        clickEligible = true;
        dragging = false;
        data.IsDragging = false;
        data.PressPosition = data.Position;
        pressed = hit is null ? null : FindPressHandler(hit.GameObject);
        dragTarget = hit is null ? null : FindHandler<IDragHandler>(hit.GameObject) as IDragHandler;
        SetFocus(hit is null ? null : FindHandler<IKeyboardFocusable>(hit.GameObject) as IKeyboardFocusable);
        (pressed as IPointerDownHandler)?.OnPointerDown(data);
    }

    private void PointerUp(Graphic? hit)
    {
        var p = pressed;
        var wasDragging = dragging;
        var drag = dragTarget;
        pressActive = false;
        pressed = null;
        dragTarget = null;
        dragging = false;
        data.IsDragging = false;
        (p as IPointerUpHandler)?.OnPointerUp(data);
        if (clickEligible && p is IPointerClickHandler click && p.IsActiveAndEnabled && hit is not null
            && ReferenceEquals(FindPressHandler(hit.GameObject), p))
            click.OnPointerClick(data);
        if (wasDragging) drag?.OnEndDrag(data);
    }

    private void ProcessKeyboard(Input.InputState input)
    {
        if (focused is Component c && !c.IsActiveAndEnabled) SetFocus(null);
        if (focused is not null)
        {
            focused.OnKeyboard(input);
            return; // a focused field owns Esc and Enter this frame
        }
        if (input.GetKeyDown(Key.Escape)) DispatchEscape();
        if (input.GetKeyDown(Key.Enter)) SubmitPressed?.Invoke();
    }

    /// <summary>The first enabled component implementing T on the object or up its parents.</summary>
    internal static Component? FindHandler<T>(GameObject go) where T : class
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].Enabled && !comps[i].IsDestroyed) return comps[i];
        }
        return null;
    }

    /// <summary>What a press lands on: the first down or click handler up from the object.</summary>
    internal static Component? FindPressHandler(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is IPointerDownHandler or IPointerClickHandler && comps[i].Enabled && !comps[i].IsDestroyed) return comps[i];
        }
        return null;
    }

    private void SortCanvases()
    {
        // insertion sort: nearly always sorted already, and it allocates nothing
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(canvases[j], c) > 0) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b)
        => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.order.CompareTo(b.order);
}
