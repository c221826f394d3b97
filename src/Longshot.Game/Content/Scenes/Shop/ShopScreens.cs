using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Armory;
using Longshot.Game.Content.Art;
using Longshot.Game.Content.Ui;
using Longshot.Game.Rewards;

namespace Longshot.Game.Content.Scenes.Shop;

/// <summary>Builds the gun shop page and the offer panel of the main menu.</summary>
public static class ShopScreens
{
    public const string GunShopName = "GunShop";

    /// <summary>
    /// Builds both screens under <paramref name="canvasRoot"/> (a full-screen canvas of the menu), the gun
    /// shop and the offer panel hidden; the offer panel is built last so it draws over the shop. The coin
    /// holder and the video buttons sit on an object of their own that stays active.
    /// </summary>
    public static ShopScreenParts Build(Transform canvasRoot)
    {
        ArgumentNullException.ThrowIfNull(canvasRoot);
        var services = UiKit.Node(canvasRoot, "ShopRewards", UiPlace.Fill());
        var coins = services.Add<Coin_Manager>();
        var videos = services.Add<videomanager>();

        var pictures = new Texture[GunShopTable.Slots];
        for (var s = 0; s < pictures.Length; s++) pictures[s] = RiflePicture.Draw("rifle-" + s, ShopRifles.All[s].Look);

        var root = UiKit.Node(canvasRoot, GunShopName, UiPlace.Fill());
        var r = root.Transform;
        UiKit.Background(r, "ShopBackground");
        var shop = root.Add<ShopManager>();
        PopupParts? coinPanel = null;
        var back = GunShopPage.TopBar(r, shop, coins, () => coinPanel?.Root.Get<Engine.UI.Panel>()?.Show());

        var page = UiKit.Node(r, "GunPanel", UiPlace.Fill(0f, GunShopPage.TopBarHeight, 0f, 0f));
        shop.gunpenal = page;
        var confirm = ShopPopups.Confirm(r, shop);
        GunShopPage.Showcase(page.Transform, shop, videos, pictures);
        var play = GunShopPage.Stats(page.Transform, shop, confirm.Root);
        GunShopPage.Strip(page.Transform, shop, pictures);
        shop.confirmpenal = confirm.Root;
        var notEnough = ShopPopups.NotEnough(r, shop, videos);
        shop.nocoinpenal = notEnough.Root;
        // built last, so the free-coins offer draws over the page
        coinPanel = ShopPopups.FreeCoins(r, videos);

        var canvas = root.Add<Shopcanvas>();
        canvas.coinPanel = coinPanel.Root;
        canvas.notEnoughPanel = shop.nocoinpenal;
        root.SetActive(false);

        var (offerRoot, offers, offerClose) = OfferScreen.Build(canvasRoot, videos);
        videos.offerPanel = offerRoot;

        var escape = services.Add<ShopEscape>();
        escape.layers.Add((offerRoot, offerClose));
        escape.layers.Add((coinPanel.Root, coinPanel.Buttons[0]));
        escape.layers.Add((notEnough.Root, notEnough.Buttons[0]));
        escape.layers.Add((confirm.Root, confirm.Buttons[0]));
        escape.layers.Add((root, back));
        return new ShopScreenParts(root, offerRoot, shop, offers, videos, coins, back, play, escape);
    }
}
