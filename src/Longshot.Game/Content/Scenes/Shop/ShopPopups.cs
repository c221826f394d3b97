/*
 * Builds three modal popups under a given root and returns their parts, whose root the caller
 * shows and hides. Two of them also hand their message label to the shop. In each, the closing
 * button comes first, because ShopScreens passes Buttons[0] to the Esc handler as the one that
 * closes the popup.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Armory;
using Longshot.Game.Content.Ui;
using Longshot.Game.Rewards;

namespace Longshot.Game.Content.Scenes.Shop;

/// <summary>The shop's popups: the purchase question, the not-enough-coins notice and the free-coins offer.</summary>
internal static class ShopPopups
{
    public const string FreeCoinsText = "Watch a short video and get <color=orange>500</color> coins.";

    /// <summary>
    /// Stores only the message label on the shop; the caller must still assign the returned root to
    /// shop.confirmpenal.
    /// </summary>
    public static PopupParts Confirm(Transform root, ShopManager shop)
    {
        var parts = UiPopup.Modal(root, "ConfirmPanel", "BUY RIFLE", "", new[]
        {
            new PopupButton("ConfirmNo", "NO", ButtonKind.Secondary, shop.Confirmpenalclose),
            // closing first lets a refused purchase leave only the notice open
            new PopupButton("ConfirmYes", "YES", ButtonKind.Primary, () => { shop.Confirmpenalclose(); shop.Buy(); }),
        });
        shop.confirmguntxt = parts.Message;
        return parts;
    }

    public static PopupParts NotEnough(Transform root, ShopManager shop, videomanager videos)
    {
        var parts = UiPopup.Modal(root, "NoCoinPanel", "NOT ENOUGH COINS", ShopManager.NotEnoughText(0), new[]
        {
            new PopupButton("NoCoinClose", "CLOSE", ButtonKind.Secondary, shop.Nocoinpenalclose),
            new PopupButton("NoCoinWatch", "WATCH VIDEO", ButtonKind.Primary, () => { videos.watch_Coin(); shop.Nocoinpenalclose(); }),
        });
        shop.nocointxt = parts.Message;
        return parts;
    }

    public static PopupParts FreeCoins(Transform root, videomanager videos)
    {
        // The click handlers capture this variable, not its current null, so they reach the root
        // assigned once Modal has returned; a local is needed because no shop method closes this
        // popup.
        GameObject? panel = null;
        var parts = UiPopup.Modal(root, "CoinPanel", "FREE COINS", FreeCoinsText, new[]
        {
            new PopupButton("CoinPanelClose", "CLOSE", ButtonKind.Secondary, () => panel?.Get<Panel>()?.Hide()),
            new PopupButton("CoinPanelWatch", "WATCH VIDEO", ButtonKind.Primary, () => { videos.watch_Coin(); panel?.Get<Panel>()?.Hide(); }),
        });
        panel = parts.Root;
        return parts;
    }
}
