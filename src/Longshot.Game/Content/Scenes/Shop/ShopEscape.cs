using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Shop;

/// <summary>
/// Esc on the shop screens: it closes the topmost open popup, or else presses the shop's back button.
/// While nothing of the shop is open it leaves Esc to the menu.
/// </summary>
public sealed class ShopEscape : EscapeHandler
{
    /// <summary>Panels with the button that closes each, topmost first.</summary>
    public readonly List<(GameObject Panel, Button Close)> layers = new();

    /// <summary>Whether one of the shop's screens is open, so that Esc would close it.</summary>
    public bool IsOpen
    {
        get
        {
            foreach (var (panel, _) in layers)
                if (panel.ActiveInHierarchy && panel.Get<Panel>() is not { IsShown: false }) return true;
            return false;
        }
    }

    /// <summary>The shop covers the chapter screens: it answers Esc before them.</summary>
    protected override int Priority => 20;

    protected override bool OnEscape()
    {
        foreach (var (panel, close) in layers)
        {
            // a panel already closing has been answered
            if (!panel.ActiveInHierarchy || panel.Get<Panel>() is { IsShown: false }) continue;
            close.Click();
            return true;
        }
        return false;
    }
}
