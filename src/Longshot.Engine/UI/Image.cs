using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>A filled rectangle, a sprite or a drawn icon, optionally only partly filled.</summary>
public sealed class Image : Graphic
{
    private float fill = 1f;
    private float outlineWidth = 1f;

    public Sprite? Sprite { get; set; }
    /// <summary>How much is drawn, 0..1 (values outside are clamped).</summary>
    public float FillAmount { get => fill; set => fill = float.IsFinite(value) ? MathUtil.Clamp01(value) : 0f; }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Default;
    /// <summary>Direction of a radial fill on screen.</summary>
    public bool FillClockwise { get; set; } = true;
    /// <summary>Corner radius in reference units (0 = square).</summary>
    public float CornerRadius { get; set; }
    /// <summary>An edge drawn around the rectangle when its alpha is above 0.</summary>
    public Color Outline { get; set; } = Color.Clear;
    public float OutlineWidth { get => outlineWidth; set => outlineWidth = MathF.Max(0f, value); }
    /// <summary>Sprites and icons keep their aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; } = true;

    /// <summary>The outline colour to draw, faded like the fill.</summary>
    public Color OutlineDrawColor => Outline with { A = MathUtil.Clamp01(Outline.A * EffectiveAlpha) };
    public bool HasOutline => Outline.A > 0f && outlineWidth > 0f;

    /// <summary>The resolved fill origin for the current method.</summary>
    public FillOrigin ResolvedOrigin => FillOrigin != FillOrigin.Default ? FillOrigin : FillMethod switch
    {
        FillMethod.Horizontal => FillOrigin.Left,
        FillMethod.Vertical => FillOrigin.Bottom,
        _ => FillOrigin.Top,
    };

    /// <summary>The filled part of <see cref="RectTransform.Rect"/> for horizontal and vertical fills.</summary>
    public UiRect FilledRect => FilledPart(RectTransform.Rect);

    public UiRect FilledPart(UiRect r)
    {
        var o = ResolvedOrigin;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                var w = r.Width * fill;
                return o == FillOrigin.Right ? new UiRect(r.Right - w, r.Y, w, r.Height) : new UiRect(r.X, r.Y, w, r.Height);
            case FillMethod.Vertical:
                var h = r.Height * fill;
                return o == FillOrigin.Top ? new UiRect(r.X, r.Y, r.Width, h) : new UiRect(r.X, r.Bottom - h, r.Width, h);
            default:
                return r;
        }
    }

    /// <summary>Start of a radial fill in screen degrees (0 = right, 90 = down).</summary>
    public float RadialStartDegrees => ResolvedOrigin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Bottom => 90f,
        FillOrigin.Left => 180f,
        _ => 270f,
    };

    /// <summary>Sweep of a radial fill in screen degrees: positive is clockwise on screen.</summary>
    public float RadialSweepDegrees => 360f * fill * (FillClockwise ? 1f : -1f);

    /// <summary>
    /// The filled part of a radial fill of <paramref name="r"/> as a triangle fan: the centre first, then
    /// points along the rectangle's edge from the start angle through the sweep (corners included).
    /// Returns how many points were written (0 when empty; at most <see cref="MaxRadialPoints"/>).
    /// </summary>
    public int RadialFillPoints(UiRect r, Span<Vector2> into)
    {
        if (into.Length < MaxRadialPoints) throw new ArgumentException($"needs room for {MaxRadialPoints} points", nameof(into));
        if (fill <= 0f || r.IsEmpty) return 0;
        var c = r.Center;
        float hw = r.Width / 2f, hh = r.Height / 2f;
        var start = RadialStartDegrees;
        var sweep = RadialSweepDegrees;
        var dir = sweep >= 0f ? 1f : -1f;
        var total = MathF.Abs(sweep);
        var n = 0;
        into[n++] = c;
        into[n++] = EdgePoint(c, hw, hh, start);
        // the corners passed on the way, in order
        Span<float> rel = stackalloc float[4];
        var k = 0;
        for (var i = 0; i < 4; i++)
        {
            var a = MathF.Atan2(i < 2 ? -hh : hh, i % 2 == 0 ? hw : -hw) * MathUtil.Rad2Deg;
            var d = ((a - start) * dir % 360f + 360f) % 360f;
            if (d > 1e-3f && d < total - 1e-3f) rel[k++] = d;
        }
        rel[..k].Sort();
        for (var i = 0; i < k; i++) into[n++] = EdgePoint(c, hw, hh, start + dir * rel[i]);
        into[n++] = EdgePoint(c, hw, hh, start + sweep);
        return n;
    }

    public const int MaxRadialPoints = 7;

    private static Vector2 EdgePoint(Vector2 c, float hw, float hh, float degrees)
    {
        var a = degrees * MathUtil.Deg2Rad;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.PositiveInfinity;
        var ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.PositiveInfinity;
        return c + d * MathF.Min(tx, ty);
    }

    /// <summary>The rectangle a sprite or icon is drawn into (its aspect kept when asked).</summary>
    public UiRect ContentRect
    {
        get
        {
            var r = RectTransform.Rect;
            if (!PreserveAspect || Sprite is null) return r;
            var aspect = Sprite.Aspect;
            if (aspect <= 0f || r.Height <= 0f) return r;
            if (r.Width / r.Height > aspect)
            {
                var w = r.Height * aspect;
                return new UiRect(r.X + (r.Width - w) / 2f, r.Y, w, r.Height);
            }
            var h = r.Width / aspect;
            return new UiRect(r.X, r.Y + (r.Height - h) / 2f, r.Width, h);
        }
    }
}
