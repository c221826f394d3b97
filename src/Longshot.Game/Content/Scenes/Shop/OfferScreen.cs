/*
 * Builds the offer panel hidden: a backdrop and a window with two cards in the same place, the
 * first of them active. Build wires each card's button and the close button, then returns the
 * root, the OfferPanel and the close button. ShopScreens.Build stores the root in
 * videos.offerPanel and registers it with the close button, so Esc clicks that same button.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.Rewards;

namespace Longshot.Game.Content.Scenes.Shop;

/// <summary>The offer panel: a window over the menu holding one of its two cards at a time.</summary>
internal static class OfferScreen
{
    /// <summary>
    /// The 500 is wording only: Build passes no amount to watch_Coin.
    /// </summary>
    public const string CoinsText = "Watch a short video and add <color=orange>500</color> coins to your balance.";
    public const string GamesText = "Take a look at another game from our studio.";
    private static readonly Vector2 WindowSize = new(760f, 420f);

    public static (GameObject Root, OfferPanel Offers, Button Close) Build(Transform parent, videomanager videos)
    {
        var root = UiKit.Node(parent, "OfferShop", UiPlace.Fill());
        var panel = root.Add<Panel>();
        // Negative insets push the backdrop 240 px past each edge, so it still covers the screen
        // while the root's Panel scales it.
        UiKit.Box(root.Transform, "OfferShopBackdrop", UiPlace.Fill(-240f, -240f, -240f, -240f), Palette.Backdrop);
        var window = UiKit.Panel(root.Transform, "OfferWindow", UiPlace.Center(WindowSize), "TODAY'S OFFER");
        window.Get<Image>()!.Color = Palette.PopupPanel;
        var close = CloseButton(window.Transform, panel.Hide);

        // Added before the cards, because the second card's button binds to its ShowAd.
        var offers = root.Add<OfferPanel>();
        offers.offer1 = Card(window.Transform, "OfferCoins", IconKind.Coin, "FREE COINS", CoinsText, "WATCH VIDEO", () => { videos.watch_Coin(); panel.Hide(); });
        offers.offer2 = Card(window.Transform, "OfferGames", IconKind.Star, "MORE GAMES", GamesText, "SHOW ME", offers.ShowAd);
        // Both cards fill the same area, so one has to start inactive.
        offers.offer2.SetActive(false);
        root.SetActive(false);
        return (root, offers, close);
    }

    /// <summary>A square button carrying only the cross.</summary>
    private static Button CloseButton(Transform window, Action onClick)
    {
        var style = ButtonStyle.Secondary;
        // Ends 64 px down the window while the cards start at 96 px, so the cards built later do
        // not cover it.
        var back = UiKit.Box(window, "OfferClose", UiPlace.TopRight(new(48f, 48f), new(-16f, 16f)), style.Normal, UiControls.ButtonRadius, style.Edge);
        var button = back.GameObject.Add<Button>();
        ButtonLook.Apply(button, back, style);
        button.AddListener(onClick);
        UiKit.Icon(back.Transform, "OfferCloseIcon", IconKind.Cross, UiPlace.Center(new(24f, 24f)), Palette.Text);
        return button;
    }

    private static GameObject Card(Transform window, string name, IconKind icon, string heading, string text, string action, Action onClick)
    {
        // The insets leave 696 by 292 px of the window: the text ends at 88 + 96 = 184 and the
        // button starts at 292 - 28 - 56 = 208.
        var card = UiKit.Box(window, name, UiPlace.Fill(32f, UiKit.PanelTitleHeight + 32f, 32f, 32f), Palette.Raised, 12f, Palette.PanelEdge);
        var c = card.Transform;
        UiKit.Icon(c, name + "Icon", icon, UiPlace.TopLeft(new(112f, 112f), new(32f, 40f)));
        UiKit.Title(c, name + "Heading", heading, UiPlace.TopLeft(new(480f, 44f), new(176f, 36f)), FontSizes.Heading, Palette.Accent, TextAnchor.MiddleLeft);
        UiKit.Label(c, name + "Text", text, UiPlace.TopLeft(new(480f, 96f), new(176f, 88f)), FontSizes.Body, Palette.TextDim, TextAnchor.UpperLeft);
        UiControls.Primary(c, name + "Button", action, UiPlace.Bottom(new(300f, 56f), new(0f, -28f)), onClick, IconKind.Play);
        return card.GameObject;
    }
}
