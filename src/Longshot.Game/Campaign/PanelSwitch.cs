using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Campaign;

/// <summary>Opens a panel with its animation when it has one; otherwise just activates it.</summary>
internal static class PanelSwitch
{
    public static void Open(GameObject? go)
    {
        if (go is null) return;
        if (go.Get<Panel>() is { } panel) panel.Show();
        else go.SetActive(true);
    }
}
