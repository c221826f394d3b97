using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>
/// Places the active children one after another, top to bottom (or left to right), with padding and
/// spacing, before they are laid out; can also size its own rectangle to fit them (the content of a
/// scroll view). Children keep their own size on the stacking axis.
/// </summary>
public sealed class StackLayout : Component
{
    public bool Vertical { get; set; } = true;
    public float Spacing { get; set; }
    public float PaddingLeft { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingBottom { get; set; }
    /// <summary>Children fill the other axis (less padding) instead of keeping their size there.</summary>
    public bool StretchChildren { get; set; } = true;
    /// <summary>Sets this object's size on the stacking axis to what the children need.</summary>
    public bool FitContent { get; set; }

    /// <summary>The length the children need on the stacking axis, padding included.</summary>
    public float ContentLength { get; private set; }

    internal void Fit(RectTransform self)
    {
        var total = Vertical ? PaddingTop + PaddingBottom : PaddingLeft + PaddingRight;
        var n = 0;
        var children = self.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf || go.IsDestroyed || go.Get<RectTransform>() is not { } rt) continue;
            total += Vertical ? rt.SizeDelta.Y : rt.SizeDelta.X;
            n++;
        }
        if (n > 1) total += Spacing * (n - 1);
        ContentLength = total;
        if (!FitContent) return;
        // the anchors must not span that axis for the size to be the plain size
        if (Vertical) { self.AnchorMax = self.AnchorMax with { Y = self.AnchorMin.Y }; self.SizeDelta = self.SizeDelta with { Y = total }; }
        else { self.AnchorMax = self.AnchorMax with { X = self.AnchorMin.X }; self.SizeDelta = self.SizeDelta with { X = total }; }
    }

    internal void Arrange(RectTransform self)
    {
        var along = Vertical ? PaddingTop : PaddingLeft;
        var children = self.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf || go.IsDestroyed || go.Get<RectTransform>() is not { } rt) continue;
            var size = rt.SizeDelta;
            if (Vertical)
            {
                if (StretchChildren)
                {
                    rt.AnchorMin = Vector2.Zero; rt.AnchorMax = new Vector2(1f, 0f); rt.Pivot = Vector2.Zero;
                    rt.SizeDelta = new Vector2(-(PaddingLeft + PaddingRight), size.Y);
                    rt.AnchoredPosition = new Vector2(PaddingLeft, along);
                }
                else
                {
                    rt.AnchorMin = Vector2.Zero; rt.AnchorMax = Vector2.Zero; rt.Pivot = Vector2.Zero;
                    rt.AnchoredPosition = new Vector2(PaddingLeft, along);
                }
                along += size.Y + Spacing;
            }
            else
            {
                if (StretchChildren)
                {
                    rt.AnchorMin = Vector2.Zero; rt.AnchorMax = new Vector2(0f, 1f); rt.Pivot = Vector2.Zero;
                    rt.SizeDelta = new Vector2(size.X, -(PaddingTop + PaddingBottom));
                    rt.AnchoredPosition = new Vector2(along, PaddingTop);
                }
                else
                {
                    rt.AnchorMin = Vector2.Zero; rt.AnchorMax = Vector2.Zero; rt.Pivot = Vector2.Zero;
                    rt.AnchoredPosition = new Vector2(along, PaddingTop);
                }
                along += size.X + Spacing;
            }
        }
    }
}
