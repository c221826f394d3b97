using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>Something drawn on a canvas with a colour; pointer hit-testing sees it when it is a raycast target.</summary>
public abstract class Graphic : Component
{
    private RectTransform? rect;
    internal Selectable? tintedBy;

    /// <summary>The authored colour.</summary>
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The object's RectTransform, added with default values on first use when it has none (so it may be added after the graphic).</summary>
    public RectTransform RectTransform => rect ??= GameObject.Get<RectTransform>() ?? GameObject.Add<RectTransform>();
    public Canvas? Canvas => RectTransform.Canvas;

    // ---- results of the last layout pass, read by the renderer

    /// <summary>The colour to draw: <see cref="Color"/> with the control's state tint and the groups' fades applied.</summary>
    public Color DrawColor { get; private set; } = Color.White;
    /// <summary>The product of the fades above this graphic (canvas groups, panels, 40% when its control is disabled).</summary>
    public float EffectiveAlpha { get; private set; } = 1f;
    /// <summary>The state tint of the control this graphic shows (white when it is no control's target).</summary>
    public Color Tint { get; private set; } = Color.White;
    /// <summary>The clipping rectangle in canvas reference units (a scroll view's viewport), or null.</summary>
    public UiRect? ClipRect { get; private set; }

    internal void Prepare(float alpha, UiRect? clip)
    {
        var tint = Color.White;
        if (tintedBy is { } s && s.TargetGraphic == this && s.IsActiveAndEnabled) tint = s.CurrentTint;
        Tint = tint;
        EffectiveAlpha = alpha;
        var c = Color * tint;
        DrawColor = new Color(MathUtil.Clamp01(c.R), MathUtil.Clamp01(c.G), MathUtil.Clamp01(c.B), MathUtil.Clamp01(c.A * alpha));
        ClipRect = clip;
    }

    /// <summary>Whether a canvas point hits this graphic (inside its rectangle and its clip).</summary>
    public bool HitTest(System.Numerics.Vector2 canvasPoint)
    {
        if (ClipRect is { } c && !c.Contains(canvasPoint)) return false;
        return RectTransform.ContainsCanvasPoint(canvasPoint);
    }

    internal virtual void OnLayout(IFontMeasure measure) { }
}
