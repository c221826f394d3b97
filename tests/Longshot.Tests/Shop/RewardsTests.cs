/*
 * Checks the coin balance, the offer panel's alternating cards and what rewarded videos pay out.
 * Each test builds a ShopScene, where it can seed the store before the scene loads and choose
 * whether the shop is open. It then acts through the scene's parts or by clicking objects by name,
 * runs frames so the change takes effect, and reads the store, the labels and the active objects.
 * The balance, the card counter and the live reward receiver are static, so the class belongs to
 * the "Runtime" collection, whose tests xUnit does not run in parallel with each other.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Rewards;

namespace Longshot.Tests.Shop;

[Collection("Runtime")]
public sealed class RewardsTests
{
    [Theory]
    [InlineData(null, 1000)]   // a fresh install
    [InlineData(250, 250)]
    [InlineData(0, 0)]
    public void TheCoinHolderLoadsOrSeedsTheBalance(int? stored, int coins)
    {
        // A null leaves the key unset, which is not the same as a stored 0: the missing key is
        // seeded with 1000, while 0 stays 0.
        using var t = new ShopScene(s => { if (stored is { } v) s.SetInt("Coin", v); }, openShop: true);
        Assert.Equal(coins, Coin_Manager.Coin);
        Assert.Equal(coins, t.Store.GetInt("Coin"));
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), t.Parts.Coins.Cointxt!.text);
        Coin_Manager.Add(t.Store, 7);
        t.Host.RunFrame();
        Assert.Equal((coins + 7).ToString(System.Globalization.CultureInfo.InvariantCulture), t.Parts.Coins.Cointxt!.text);
    }

    /// <summary>
    /// "both" and "none" appear in no expected sequence, so overlapping or missing cards fail the
    /// comparison.
    /// </summary>
    private static string Showing(ShopScene t)
        => (t.Active("OfferCoins"), t.Active("OfferGames")) switch { (true, false) => "1", (false, true) => "2", (true, true) => "both", _ => "none" };

    /// <summary>
    /// The card is read before the close click, because closing takes the panel down; the frames
    /// after each step let it finish opening or closing.
    /// </summary>
    private static void ShowAndClose(ShopScene t, List<string> seen)
    {
        t.Parts.Videos.openOfferPanel();
        t.Host.RunFrames(15);
        seen.Add(Showing(t));
        t.Host.Click("OfferClose");
        t.Host.RunFrames(20);
        Assert.False(t.Active("OfferShop"));
    }

    [Fact]
    public void TheOfferCardsTakeTurnsAndTheBannerMakesWay()
    {
        using var t = new ShopScene();
        var seen = new List<string>();
        for (var n = 0; n < 3; n++) ShowAndClose(t, seen);
        Assert.Equal(new[] { "1", "2", "1" }, seen);
        Assert.Equal(3, t.Ads.Count("dismiss"));

        // an unexpected value starts over without touching the cards
        OfferPanel.Value = 7;
        t.Parts.Videos.openOfferPanel();
        t.Host.RunFrames(15);
        Assert.Equal("1", Showing(t));
        Assert.Equal(0, OfferPanel.Value);
        t.Host.Click("OfferClose");
        t.Host.RunFrames(20);
        // The opening with 7 was not added to seen, so this is the fourth entry. The counter is
        // back at 0, so card 1 shows once more and the opening after it shows card 2.
        ShowAndClose(t, seen);
        t.Parts.Videos.openOfferPanel();
        t.Host.RunFrames(15);
        Assert.Equal(new[] { "1", "2", "1", "1" }, seen);
        Assert.Equal("2", Showing(t));

        t.Host.Click("OfferGamesButton");
        t.Host.RunFrames(30);
        Assert.Contains("B8", t.Ads.Calls);
    }

    [Theory]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 0)]
    [InlineData(2, false, 2)]
    public void AReturnHomeOpensTheOffersOnce(int openbaner, bool opened, int after)
    {
        // A stored 1 is used up: it opens the panel and becomes 0. A 2 neither opens it nor is
        // changed.
        using var t = new ShopScene(s => s.SetInt("openbaner", openbaner));
        Assert.Equal(opened, t.Active("OfferShop"));
        Assert.Equal(after, t.Store.GetInt("openbaner"));
    }

    [Theory]
    [InlineData(false)] // only the offer panel is up: the coin holder pays
    [InlineData(true)]
    public void ACoinVideoPaysFiveHundred(bool shopOpen)
    {
        using var t = new ShopScene(s => s.SetInt("Coin", 40), openShop: shopOpen);
        // The receiver differs with the shop open or closed, yet both must turn 40 into 540.
        Assert.IsType(shopOpen ? typeof(Game.Armory.ShopManager) : typeof(Coin_Manager), GunShopRewards.Live);
        t.Parts.Videos.watch_Coin();
        Assert.Equal(RewardKinds.Cash, ShowRewardedVideoScript.Instance!.RewardType);
        t.EarnReward();
        Assert.Equal(540, Coin_Manager.Coin);
        Assert.Equal(540, t.Store.GetInt("Coin"));
    }

    [Theory]
    [InlineData("Gun2", "GunWatch_1")]
    [InlineData("Gun3", "GunWatch_2")]
    [InlineData("Gun4", "GunWatch_3")]
    public void EachRifleVideoStepsItsOwnCounter(string kind, string counter)
    {
        using var t = new ShopScene(openShop: true);
        var start = new Dictionary<string, Action> { ["Gun2"] = t.Parts.Videos.Gun2, ["Gun3"] = t.Parts.Videos.Gun3, ["Gun4"] = t.Parts.Videos.Gun4 };
        start[kind]();
        t.EarnReward();
        // Each counter stands at 3 in a fresh shop, so only the watched rifle's may read 2.
        foreach (var key in new[] { "GunWatch_1", "GunWatch_2", "GunWatch_3" })
            Assert.Equal(key == counter ? 2 : 3, t.Store.GetInt(key));
    }

    [Fact]
    public void AClosedShopStillTakesItsRewards()
    {
        using var t = new ShopScene(openShop: true);
        // The shop is closed before the video starts, so both the stored counter and the label
        // must change while its object is inactive.
        t.Parts.GunShop.SetActive(false);
        t.Host.RunFrame();
        t.Parts.Videos.Gun4();
        t.EarnReward();
        Assert.Equal(2, t.Store.GetInt("GunWatch_3"));
        Assert.Equal("WATCH 2", t.Parts.Shop.watchtxt3!.text);
        Assert.NotNull(t.Parts.Offers.GameObject.Get<Panel>());
    }
}
