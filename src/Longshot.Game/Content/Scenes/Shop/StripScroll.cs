using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Scenes.Shop;

/// <summary>
/// Ties the slot strip to its scroll bar the shop's way round: the bar reads 1 at the first slot and
/// falls towards the last, while the strip itself runs left to right.
/// </summary>
public sealed class StripScroll : Behaviour
{
    public ScrollView? view;
    public Scrollbar? bar;

    private float lastBar = float.NaN, lastView = float.NaN;

    protected override void LateUpdate()
    {
        if (view?.Viewport is null || bar is null) return;
        var width = view.Viewport.Rect.Width;
        var range = view.MaxOffset.X;
        var size = range > 0f && width > 0f ? width / (width + range) : 1f;
        if (bar.Size != size) bar.Size = size;
        if (bar.Value != lastBar)
        {
            view.ScrollPosition = new(1f - bar.Value, 0f);
            lastBar = bar.Value;
            lastView = view.ScrollPosition.X;
        }
        else if (view.ScrollPosition.X != lastView)
        {
            lastView = view.ScrollPosition.X;
            bar.SetValueWithoutNotify(1f - lastView);
            lastBar = bar.Value;
        }
    }
}
