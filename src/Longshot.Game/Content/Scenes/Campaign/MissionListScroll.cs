using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Scenes.Campaign;

/// <summary>
/// Ties the mission list's scroll bar to its scroll view. The bar counts from the end of the list
/// (1 is the top, 0 the end), the view from its top, so the two are not linked directly: a value
/// written to the bar scrolls the view, and dragging or wheeling the view moves the bar.
/// </summary>
public sealed class MissionListScroll : Behaviour
{
    // Set by the scene builder.
    public ScrollView? view;
    public Scrollbar? bar;

    private float applied = float.NaN;

    protected override void LateUpdate()
    {
        if (view is null || bar is null) return;
        // a screen opened this frame has not been laid out yet, and its sizes would be wrong
        if (view.Viewport is not { IsLaidOut: true } || view.Content is not { IsLaidOut: true }) return;
        var range = view.MaxOffset.Y;
        var viewport = view.Viewport?.Rect.Height ?? 0f;
        bar.Size = range > 0f && viewport > 0f ? viewport / (viewport + range) : 1f;
        if (range <= 0f) return; // not laid out yet, or everything fits: keep the bar's value for later
        if (bar.Value != applied)
        {
            view.ScrollPosition = new Vector2(0f, 1f - bar.Value);
            applied = bar.Value;
            return;
        }
        var shown = 1f - view.ScrollPosition.Y;
        if (MathF.Abs(shown - bar.Value) > 1e-4f)
        {
            bar.SetValueWithoutNotify(shown);
            applied = bar.Value;
        }
    }
}
