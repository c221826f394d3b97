using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>
/// Modal popups: a dim backdrop that takes every click, a titled panel, a message and a row of buttons
/// (none for a notice that closes by itself).
/// </summary>
public static class UiPopup
{
    public static readonly Vector2 DefaultSize = new(760f, 380f);
    private const float ButtonGap = 24f;

    /// <summary>
    /// Builds a popup under <paramref name="parent"/> (normally a canvas). It starts hidden when
    /// <paramref name="hidden"/>; the root's <see cref="Panel"/> shows and hides it with the house animation.
    /// </summary>
    public static PopupParts Modal(Transform parent, string name, string title, string message, IReadOnlyList<PopupButton> buttons,
        Vector2? size = null, bool hidden = true)
    {
        var s = size ?? DefaultSize;
        var root = UiKit.Node(parent, name, UiPlace.Fill());
        root.Add<Panel>();
        // larger than the screen, so it still covers everything while the opening scale runs
        UiKit.Box(root.Transform, name + "Backdrop", UiPlace.Fill(-240f, -240f, -240f, -240f), Palette.Backdrop);

        var window = UiKit.Panel(root.Transform, name + "Window", UiPlace.Center(s), title);
        window.Get<Image>()!.Color = Palette.PopupPanel;
        const float top = UiKit.PanelTitleHeight + 24f;
        var bottom = buttons.Count > 0 ? 24f + UiControls.ButtonSize.Y + 24f : 32f;
        var text = UiKit.Label(window.Transform, name + "Message", message, UiPlace.Fill(40f, top, 40f, bottom), FontSizes.Body,
            Palette.TextDim, TextAnchor.MiddleCenter);

        var list = new List<Button>(buttons.Count);
        var width = MathF.Min(UiControls.ButtonSize.X, (s.X - 80f - ButtonGap * (buttons.Count - 1)) / Math.Max(1, buttons.Count));
        var total = width * buttons.Count + ButtonGap * (buttons.Count - 1);
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            var x = -total / 2f + width / 2f + i * (width + ButtonGap);
            var place = new UiPlace(new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f), new(x, -24f), new(width, UiControls.ButtonSize.Y));
            list.Add(UiControls.Button(window.Transform, b.Name, b.Label, place, b.Kind, b.OnClick));
        }
        if (hidden) root.SetActive(false);
        return new PopupParts(root, window, text, list);
    }
}
