using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A filled rectangle, a sprite or a drawn icon, optionally only partly filled.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public float FillAmount { get => fill; set => fill = MathUtil.Clamp01(value); }
    private float fill = 1f;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>Corner radius in reference units (0 = square).</summary>
    public float CornerRadius { get; set; }
    /// <summary>A 1-unit edge drawn around the rectangle when its alpha is above 0.</summary>
    public Color Outline { get; set; } = Color.Clear;
}
