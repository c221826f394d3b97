using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Campaign;

/// <summary>The campaign screens' back button, top left, with the arrow turned to point back; Esc presses it.</summary>
internal static class BackButton
{
    public static Button Build(Transform parent, string name, Action onClick)
    {
        var button = UiControls.Secondary(parent, name, "BACK", UiPlace.TopLeft(new(160f, 52f), new(24f, 20f)), onClick, IconKind.Arrow);
        foreach (var child in button.Transform.Children)
        {
            if (child.GameObject.Name != "Icon" || child.GameObject.Get<RectTransform>() is not { } rt) continue;
            // turn it about its centre, not about the left edge it is pinned to
            rt.AnchoredPosition += new Vector2(rt.SizeDelta.X * (0.5f - rt.Pivot.X), 0f);
            rt.Pivot = new Vector2(0.5f, 0.5f);
            child.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        }
        parent.GameObject.Add<BackKey>().button = button;
        return button;
    }
}
