/*
 * Opens the gun shop in a ShopScene with chosen stored values and checks prices, ownership, video
 * counters and panels, partly through clicks and partly by calling the shop directly. Ownership is
 * the rule behind most cases: slot n counts as owned here when the key "gun" plus n holds n
 * itself, so a 1 stored for another slot does not count, and slot 0 needs no purchase. Coins and
 * the chosen slot are checked both in the static fields and in the store. ShopEscapeTests covers
 * the order in which Esc closes what is open.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;
using Longshot.Game.Armory;
using Longshot.Game.Rewards;

namespace Longshot.Tests.Shop;

/// <summary>
/// The shop keeps state in statics such as Coin_Manager.Coin and ShopManager.guncount, so these
/// tests must not run beside others that use them; xUnit keeps one collection sequential.
/// </summary>
[Collection("Runtime")]
public sealed class GunShopTests
{
    private static void Owns(ShopScene t, int slot, bool owned) => Assert.Equal(owned, t.Parts.Shop.Owned(slot));

    [Fact]
    public void AFreshInstallOpensOnTheStarterWithPlayAndNoWatchButtons()
    {
        using var t = new ShopScene(openShop: true);
        Assert.True(t.Active("GunPlayButton"));
        Assert.False(t.Active("BuyButton"));
        for (var w = 1; w <= 3; w++) Assert.False(t.Active("WatchButton" + w));
        Assert.Equal(0, t.Store.GetInt("selected_gun"));
        // The strip's scroll value is 1 at the starter's end and 0 at the far end.
        Assert.Equal(1f, t.Parts.Shop.scrool!.Value);
        Assert.True(t.Active("GunPicture0"));
        Assert.False(t.Active("GunPicture1"));
        // The label puts one space on either side of the rifle's name.
        Assert.Equal(" " + ShopRifles.All[0].Name + " ", t.Host.Find("GunName").Get<Text>()!.text);
        Assert.Equal(1000, Coin_Manager.Coin);
    }

    [Theory]
    //          stored, shown, scroll, damage, stability, range, zoom
    [InlineData(5, 5, .4f, .7f, .8f, .8f, .8f)]     // the same place as slot 3
    [InlineData(3, 3, .4f, .7f, .75f, .6f, .5f)]
    [InlineData(8, 8, .05f, .1f, 1f, 1f, .9f)]      // slot 8's damage bar is low on purpose
    [InlineData(0, 0, 1f, .3f, .2f, .35f, .22f)]
    [InlineData(12, 0, 1f, .3f, .2f, .35f, .22f)]   // outside the slots: the starter
    [InlineData(-1, 0, 1f, .3f, .2f, .35f, .22f)]
    public void TheShopOpensOnTheStoredSlot(int stored, int shown, float scroll, float damage, float stability, float range, float zoom)
    {
        using var t = new ShopScene(s => s.SetInt("selected_gun", stored), openShop: true);
        Assert.Equal(scroll, t.Parts.Shop.scrool!.Value, 3);
        // Goes through all slots, so exactly one picture may be visible.
        for (var s = 0; s < GunShopTable.Slots; s++) Assert.Equal(s == shown, t.Active("GunPicture" + s));
        Assert.Equal(shown, ShopManager.guncount);
        // An invalid choice is also corrected in the store: 12 and -1 both end up as 0.
        Assert.Equal(shown, t.Store.GetInt("selected_gun"));
        Assert.Equal(damage, t.Parts.Shop.damagefill!.FillAmount, 3);
        Assert.Equal(stability, t.Parts.Shop.stabilityfill!.FillAmount, 3);
        Assert.Equal(range, t.Parts.Shop.rangefill!.FillAmount, 3);
        Assert.Equal(zoom, t.Parts.Shop.zoomfill!.FillAmount, 3);
        // the starter is always playable; the others are for sale
        Assert.Equal(shown == 0, t.Active("GunPlayButton"));
        Assert.Equal(shown != 0, t.Active("BuyButton"));
    }

    [Fact]
    public void ChoosingASlotShowsItsPriceQuestionAndLiftedTile()
    {
        using var t = new ShopScene(openShop: true);
        t.Host.Click("GunSlot1");
        var shop = t.Parts.Shop;
        Assert.Equal("800", shop.GunPricetxt!.text);
        Assert.Equal("ARE YOU SURE YOU WANT TO BUY HAWK 7 GUN ?", shop.confirmguntxt!.text);
        Assert.Same(shop.Selectimg, shop.gunbtnimg[1]!.Sprite);
        Assert.Same(shop.nonselect, shop.gunbtnimg[0]!.Sprite);
        Assert.Equal(1.1f, shop.gunbtnimg[1]!.Transform.LocalScale.X);
        // The chosen tile's cover is shifted as well as its picture enlarged; slot 0 stays at
        // normal size.
        Assert.Equal(new System.Numerics.Vector2(50f, 5f), shop.guncover[1]!.RectTransform.AnchoredPosition);
        Assert.Equal(1f, shop.gunbtnimg[0]!.Transform.LocalScale.X);
        Assert.True(t.Active("WatchButton1"));
        Assert.False(t.Active("WatchButton2"));
        Assert.Equal(1, ShopManager.GunChoice);
    }

    /// <summary>
    /// What is left is the coins less the price: 5000 - 4000 = 1000 for slot 4, and 20000 - 16000 =
    /// 4000 for slot 8.
    /// </summary>
    [Theory]
    [InlineData(4000, 4, 0, true)]        // exactly the price
    [InlineData(5000, 4, 1000, true)]
    [InlineData(20000, 8, 4000, true)]
    public void BuyingThroughTheConfirmation(int coins, int slot, int left, bool bought)
    {
        using var t = new ShopScene(s => s.SetInt("Coin", coins), openShop: true);
        // the far end of the strip is out of view until the strip is scrolled there
        Assert.Equal(slot < 7, t.Host.CanClick("GunSlot" + slot));
        t.Parts.Shop.scrool!.Value = 0f;
        t.Host.RunFrames(2);
        t.Host.Click("GunSlot" + slot);
        t.Host.Click("BuyButton");
        // Panels take some frames to open or close, so their state is read only after a wait.
        t.Host.RunFrames(15);
        Assert.True(t.Active("ConfirmPanel"));
        t.Host.Click("ConfirmYes");
        t.Host.RunFrames(15);

        Assert.Equal(left, Coin_Manager.Coin);
        Assert.Equal(left, t.Store.GetInt("Coin"));
        // The mark of a bought rifle is its own slot number: gun4 holds 4, gun8 holds 8.
        Assert.Equal(bought ? slot : 0, t.Store.GetInt("gun" + slot));
        Assert.True(t.Active("GunPanel"));
        Assert.False(t.Active("ConfirmPanel"));
        Assert.True(t.Active("GunPlayButton"));
        Assert.True(t.Active("GunSlotOwned" + slot), "the bought rifle is marked owned on its tile");
    }

    /// <summary>
    /// The last column is the price less the coins: 4000 - 3999 = 1 for slot 4, 800 - 0 = 800 for
    /// slot 1, and 12000 - 11999 = 1 for slot 7.
    /// </summary>
    [Theory]
    [InlineData(3999, 4, 1)]     // one short
    [InlineData(0, 1, 800)]
    [InlineData(11999, 7, 1)]
    public void ARifleThePlayerCannotAffordIsRefusedAtOnceOverTheStillVisiblePage(int coins, int slot, int missing)
    {
        using var t = new ShopScene(s => s.SetInt("Coin", coins), openShop: true);
        // Tiles towards the far end have to be scrolled into view before they can be clicked.
        if (slot > 5) t.Parts.Shop.scrool!.Value = 0f;
        t.Host.RunFrames(2);
        t.Host.Click("GunSlot" + slot);
        t.Host.Click("BuyButton");
        t.Host.RunFrames(15);

        Assert.False(t.Active("ConfirmPanel"), "no question about a purchase that cannot happen");
        Assert.True(t.Active("NoCoinPanel"));
        Assert.True(t.Active("GunPanel"), "the shop page stays in view behind the notice");
        Assert.Equal(ShopManager.NotEnoughText(missing), t.Host.Find("NoCoinPanelMessage").Get<Text>()!.text);
        Assert.Contains(missing.ToString(System.Globalization.CultureInfo.InvariantCulture), ShopManager.NotEnoughText(missing));
        // A refusal must leave both the coins and the ownership mark as they were.
        Assert.Equal(coins, t.Store.GetInt("Coin"));
        Assert.Equal(0, t.Store.GetInt("gun" + slot));
        t.Host.Click("NoCoinClose");
        t.Host.RunFrames(15);
        Assert.True(t.Active("GunPanel"));
        Assert.False(t.Active("NoCoinPanel"));
    }

    [Fact]
    public void TilesMarkTheOwnedRiflesAndTheOneInUse()
    {
        // Slot 2 holds its own number and is owned; slot 3 holds 1 instead of 3 and is not.
        using var t = new ShopScene(s => { s.SetInt("gun2", 2); s.SetInt("gun3", 1); }, openShop: true);
        Assert.True(t.Active("GunSlotInUse0"), "the free starter is in use until another is played");
        Assert.True(t.Active("GunSlotOwned2"));
        Assert.False(t.Active("GunSlotOwned3"), "the armory's mark is not the shop's");
        Assert.False(t.Active("GunSlotOwned4"));

        t.Host.Click("GunSlot2");
        t.Host.Click("GunPlayButton");
        t.Host.RunFrames(2);
        Assert.Equal(2, t.Store.GetInt("shop_gun_in_use"));
        // The page is made active again so that its tiles can be read after the choice. A tile
        // carries one mark at a time: slot 2 goes from owned to in use, and the starter from in
        // use to owned.
        t.Parts.GunShop.SetActive(true);
        t.Host.RunFrames(2);
        Assert.True(t.Active("GunSlotInUse2"));
        Assert.False(t.Active("GunSlotOwned2"));
        Assert.True(t.Active("GunSlotOwned0"));
    }

    [Fact]
    public void BuyChargesOnceAndNeverForTheStarter()
    {
        using var t = new ShopScene(s => s.SetInt("Coin", 2000), openShop: true);
        var shop = t.Parts.Shop;
        // The starter is showing, so this purchase must cost nothing.
        shop.Buy(); // slot 0 shown
        Assert.Equal(2000, Coin_Manager.Coin);
        // Selects slot 1 by direct calls instead of a click on its tile.
        shop.GunChange(1);
        shop.Gun1();
        shop.Buy();
        // The price is 800, so 2000 - 800 = 1200 remains; a second charge would leave 400.
        shop.Buy(); // the confirmation stays open after a purchase
        Assert.Equal(1200, Coin_Manager.Coin);
        Owns(t, 1, true);
    }

    [Fact]
    public void TheCataloguesMarkDoesNotCountHere()
    {
        using var t = new ShopScene(s => { s.SetInt("gun4", 1); s.SetInt("gun1", 1); }, openShop: true);
        t.Host.Click("GunSlot4");
        Assert.True(t.Active("BuyButton"));
        Assert.False(t.Active("GunPlayButton"));
        // The stored 1 is not slot 4's own number, so the rifle is still for sale.
        Owns(t, 4, false);
        Owns(t, 1, true); // slot 1's own mark is 1
    }

    [Fact]
    public void ThreeVideosUnlockSlotTwoAndFurtherOnesOnlyCount()
    {
        using var t = new ShopScene(openShop: true);
        t.Host.Click("GunSlot2");
        Assert.Equal("WATCH 3", t.Parts.Shop.watchtxt2!.text);
        // Opening the shop gave the untouched counters a start value of 3.
        Assert.Equal(3, t.Store.GetInt("GunWatch_1"));
        // Runs with n at 2, 1 and 0. The rifle must still be for sale before each video, and the
        // third one brings the counter to 0 and unlocks it.
        for (var n = 2; n >= 0; n--)
        {
            Assert.True(t.Active("BuyButton"));
            t.Host.Click("WatchButton2");
            t.EarnReward();
            Assert.Equal("WATCH " + n, t.Parts.Shop.watchtxt2!.text);
            Assert.Equal(n, t.Store.GetInt("GunWatch_2"));
        }
        Assert.Equal(2, t.Store.GetInt("gun2"));
        Assert.True(t.Active("GunPlayButton"));
        Assert.False(t.Active("WatchButton2"));

        // Takes the rifle away again with the counter at 0. One more video lowers it to -1 without
        // unlocking, so the unlock happens on reaching 0 and not at every value below 1.
        t.Store.SetInt("gun2", 0);
        t.Parts.Shop.Gun2Watch();
        Assert.Equal(-1, t.Store.GetInt("GunWatch_2"));
        Assert.Equal(0, t.Store.GetInt("gun2"));
    }

    [Fact]
    public void ReopeningClosesTheNoticesAndKeepsTheCounters()
    {
        // A counter already in the store is kept: slot 3 shows 1, not the start value 3.
        using var t = new ShopScene(s => s.SetInt("GunWatch_3", 1), openShop: true);
        Assert.Equal("WATCH 1", t.Parts.Shop.watchtxt3!.text);
        t.Host.Click("FreeCoinsButton");
        t.Host.RunFrames(15);
        Assert.True(t.Active("CoinPanel"));
        t.Parts.Shop.nocoinpenal!.SetActive(true);
        // Closing and opening the page is what clears the notices, here with both of them open.
        t.Parts.GunShop.SetActive(false);
        t.OpenShop();
        Assert.False(t.Active("CoinPanel"));
        Assert.False(t.Active("NoCoinPanel"));
        Assert.Equal(3, t.Store.GetInt("GunWatch_1"));
    }
}

[Collection("Runtime")]
public sealed class ShopEscapeTests
{
    /// <summary>
    /// Sends one key press and then runs 20 frames, so that a closing panel is gone before the next
    /// check or press.
    /// </summary>
    private static void Escape(ShopScene t)
    {
        t.Host.Input.Press(Longshot.Engine.Input.Key.Escape);
        t.Host.RunFrames(20);
    }

    [Fact]
    public void EscClosesTheTopmostScreenFirst()
    {
        using var t = new ShopScene(s => s.SetInt("Coin", 5000), openShop: true);
        t.Host.Click("GunSlot4");
        t.Host.Click("BuyButton");
        // Opened over the confirmation, so two layers now lie above the shop page.
        t.Parts.Videos.openOfferPanel();
        t.Host.RunFrames(20);
        Assert.True(t.Parts.Escape.IsOpen);

        Escape(t);
        Assert.False(t.Active("OfferShop"));
        Assert.True(t.Active("ConfirmPanel"));
        Escape(t);
        Assert.False(t.Active("ConfirmPanel"));
        // The first two presses went to the panels; the back button is reached only by the third,
        // when nothing lies above the page.
        Assert.Equal(0, t.Parts.BackButton.ClickCount);
        Escape(t);
        Assert.Equal(1, t.Parts.BackButton.ClickCount);

        t.Parts.GunShop.SetActive(false);
        // Escape.IsOpen is read one frame after the page closes. From then on Esc must leave the
        // back button alone, so its count stays at 1.
        t.Host.RunFrame();
        Assert.False(t.Parts.Escape.IsOpen);
        Escape(t);
        Assert.Equal(1, t.Parts.BackButton.ClickCount);
    }
}
