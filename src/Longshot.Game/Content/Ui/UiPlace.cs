using System.Numerics;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>
/// Where a UI object sits in its parent: anchors, pivot, an offset from the anchor and a size (added to
/// the anchor span). Anchoring to edges and the centre keeps screens whole at 16:10 and 21:9.
/// </summary>
public readonly record struct UiPlace(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Offset, Vector2 Size)
{
    /// <summary>Anchored and pivoted at one point of the parent (0..1, top-left origin), with a fixed size.</summary>
    public static UiPlace At(Vector2 anchor, Vector2 size, Vector2 offset = default) => new(anchor, anchor, anchor, offset, size);

    public static UiPlace Center(Vector2 size, Vector2 offset = default) => At(new(0.5f, 0.5f), size, offset);
    public static UiPlace Top(Vector2 size, Vector2 offset = default) => At(new(0.5f, 0f), size, offset);
    public static UiPlace Bottom(Vector2 size, Vector2 offset = default) => At(new(0.5f, 1f), size, offset);
    public static UiPlace Left(Vector2 size, Vector2 offset = default) => At(new(0f, 0.5f), size, offset);
    public static UiPlace Right(Vector2 size, Vector2 offset = default) => At(new(1f, 0.5f), size, offset);
    public static UiPlace TopLeft(Vector2 size, Vector2 offset = default) => At(Vector2.Zero, size, offset);
    public static UiPlace TopRight(Vector2 size, Vector2 offset = default) => At(new(1f, 0f), size, offset);
    public static UiPlace BottomLeft(Vector2 size, Vector2 offset = default) => At(new(0f, 1f), size, offset);
    public static UiPlace BottomRight(Vector2 size, Vector2 offset = default) => At(Vector2.One, size, offset);

    /// <summary>Fills the parent less margins (reference units); pivoted on its centre, so it scales in place.</summary>
    public static UiPlace Fill(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
        => new(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new((left - right) / 2f, (top - bottom) / 2f), new(-(left + right), -(top + bottom)));

    /// <summary>A band across the parent's width at a height, less side margins.</summary>
    public static UiPlace Row(float anchorY, float height, float offsetY = 0f, float margin = 0f)
        => new(new(0f, anchorY), new(1f, anchorY), new(0f, anchorY), new(margin, offsetY), new(-2f * margin, height));

    public void ApplyTo(RectTransform rt)
    {
        rt.AnchorMin = AnchorMin;
        rt.AnchorMax = AnchorMax;
        rt.Pivot = Pivot;
        rt.AnchoredPosition = Offset;
        rt.SizeDelta = Size;
    }
}
