/*
 * Tests the armory's catalogue: prices and refusals, ownership badges, the carousel, keyboard and
 * mouse selection, and the ways in and out. A test seeds the preference store through
 * ArmoryHost.Open, drives the screen by clicks, keys or direct method calls, then compares the
 * store with what is shown. Rifles are numbered from 1, and "gun" plus the number holds the
 * ownership mark. The selected rifle is static state, so it outlives a single host.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Game.Armory;

namespace Longshot.Tests.Armory;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because hosts would
/// otherwise share static fields such as WeaponSelection.selectedGun.
/// </summary>
[Collection("Runtime")]
public sealed class CatalogueTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("longshot-catalogue-").FullName;

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind and does not fail the test.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// The rows sit on both sides of the prices. Rifle 2 costs 4000 cash: 4000 leaves 0, while 3999
    /// is refused and stays untouched. Rifle 3 costs 10000, so 10500 leaves 500. The cash refusal
    /// for rifles 1 and 3 has a different text from that for rifle 2; the gold refusal is the same
    /// for rifles 1 and 3.
    /// </summary>
    [Theory]
    [InlineData(2, "cash", 4000, true, 0, null)]
    [InlineData(2, "cash", 3999, false, 3999, WeaponCatalogue.CashRefusal)]
    [InlineData(1, "cash", 999, false, 999, WeaponCatalogue.CashRefusalLocked)]
    [InlineData(3, "cash", 9999, false, 9999, WeaponCatalogue.CashRefusalLocked)]
    [InlineData(3, "cash", 10500, true, 500, null)]
    [InlineData(1, "gold", 20, true, 0, null)]
    [InlineData(1, "gold", 19, false, 19, WeaponCatalogue.GoldRefusal)]
    [InlineData(2, "gold", 400, true, 0, null)]
    [InlineData(3, "gold", 899, false, 899, WeaponCatalogue.GoldRefusal)]
    public void ASaleChargesTheExactPriceOrSaysWhyNot(int rifle, string currency, int balance, bool sold, int left, string? refusal)
    {
        using var host = ArmoryHost.Open(dir, s => s.SetInt(currency, balance), catalogue: true);
        host.Click("CatalogueTile" + rifle);
        host.RunFrame();
        host.Click("BuyGunButton");
        host.RunFrames(15);
        // The list counts from 0 and the tiles from 1, hence the minus one.
        Assert.Equal(WeaponCatalogue.All[rifle - 1].Name, host.Find("BuyGunName").Get<Text>()!.text);
        host.Click(currency == "cash" ? "BuyWithCash" : "BuyWithGold");
        host.RunFrame();

        Assert.Equal(sold ? 1 : 0, host.Store.GetInt("gun" + rifle));
        Assert.Equal(left, host.Store.GetInt(currency));
        // A completed sale shows no refusal, so the rest applies to failed sales.
        if (refusal is null) return;
        Assert.Equal(refusal, host.Find("CantBuyPanelMessage").Get<Text>()!.text);
        Assert.True(host.Shown("BuyPanel"), "the buy panel stays open behind the refusal");
        host.RunSeconds(2.3f);
        Assert.False(host.Shown("CantBuyPanel"), $"the refusal hides after 2 s ({host.Where})");
    }

    [Fact]
    public void ASaleDoesNothingBeforeTheBuyPanelOrForAComingSoonRifle()
    {
        using var host = ArmoryHost.Open(dir, s => { s.SetInt("cash", 50000); s.SetInt("gold", 5000); }, catalogue: true);
        var ws = host.Catalogue();
        // Called directly, since the buttons are not on screen yet. With plenty of money in the
        // store, only the missing buy panel can stop the sale.
        ws.BuyMainFunctionCash();
        ws.BuyMainFunctionGold();
        Assert.Equal(0, host.Store.GetInt("gun1"));

        host.Click("CatalogueTile5");
        host.RunFrame();
        Assert.True(host.Shown("ComingSoonImage"));
        Assert.False(host.Shown("BuyGunButton"), "no buy button under the coming-soon banner");
        // The same calls again for rifle 5, this time after the handler that would open the buy
        // panel. Neither balance may move.
        ws.BuyGunGenericButton();
        ws.BuyMainFunctionCash();
        ws.BuyMainFunctionGold();
        Assert.Equal(0, host.Store.GetInt("gun5"));
        Assert.Equal(50000, host.Store.GetInt("cash"));
        Assert.Equal(5000, host.Store.GetInt("gold"));
    }

    /// <summary>
    /// Being equipped wins over ownership: rifle 1 with mark 0 still shows the equipped badge.
    /// Otherwise a mark of exactly 1 means unlocked, and 0, 2 or 7 mean locked.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1, "EquippedImage")]
    [InlineData(2, 1, 1, "UnlockedImage")]
    [InlineData(2, 1, 0, "LockedImage")]
    [InlineData(2, 1, 2, "LockedImage")]    // the gun shop's own mark
    [InlineData(1, 1, 0, "EquippedImage")]  // a fresh install
    [InlineData(3, 0, 7, "LockedImage")]    // bad values in the store
    public void TheBadgeShowsEquippedUnlockedOrLocked(int rifle, int equipped, int ownership, string badge)
    {
        using var host = ArmoryHost.Open(dir, s => { s.SetInt("ingamesniper", equipped); s.SetInt("gun" + rifle, ownership); }, catalogue: true);
        host.Click("CatalogueTile" + rifle);
        host.RunFrame();
        foreach (var b in new[] { "EquippedImage", "UnlockedImage", "LockedImage" })
            Assert.Equal(b == badge, host.Shown(b));
        // The lock on the tile follows ownership alone, so an equipped rifle with mark 0 keeps its
        // lock.
        Assert.Equal(ownership == 1, !host.Shown("Lock" + rifle));
    }

    [Fact]
    public void AFreshInstallCanStillBuyRifleOneAndItsLockStays()
    {
        using var host = ArmoryHost.Open(dir, s => s.SetInt("gold", 20), catalogue: true);
        // Nothing but gold was seeded, so the equipped badge comes from the default choice and not
        // from a purchase.
        Assert.True(host.Shown("EquippedImage"));
        Assert.True(host.Shown("BuyGunButton"), "while the panel shows, an unowned rifle offers its sale");
        Assert.True(host.Shown("Lock1"));
        Assert.Equal(1, host.Store.GetInt("ingamescope"));
    }

    [Fact]
    public void ABoughtRifleIsUnlockedThenEquippedWithTheButtonOrEnter()
    {
        using var host = ArmoryHost.Open(dir, s => s.SetInt("cash", 4000), catalogue: true);
        host.Click("CatalogueTile2");
        host.RunFrame();
        host.Click("BuyGunButton");
        host.RunFrames(15);
        host.Click("BuyWithCash");
        host.RunFrames(15);
        Assert.True(host.Shown("UnlockedImage"));
        Assert.False(host.Shown("Lock2"));
        Assert.True(host.Shown("EquipButton"));

        // The key is held for one frame and let go in the next, so the screen sees a single press.
        // It stands in for a click on the equip button.
        host.Input.Press(Key.Enter);
        host.RunFrame();
        host.Input.Release(Key.Enter);
        host.RunFrame();
        Assert.Equal(2, host.Store.GetInt("ingamesniper"));
        Assert.True(host.Shown("EquippedImage"));
        Assert.False(host.Shown("EquipButton"));
    }

    [Fact]
    public void TheCarouselMovesByTheStepForAQuarterSecondAndNeverRestsPastTheThirdRifle()
    {
        using var host = ArmoryHost.Open(dir, catalogue: true);
        var ws = host.Catalogue();
        var bar = ws.gunScroll!;
        host.Click("GunNextButton");
        var values = new List<float>();
        // 20 frames are a third of a second, longer than the quarter-second move, so the last
        // value is where the bar came to rest.
        for (var f = 0; f < 20; f++) { host.RunFrame(); values.Add(bar.Value); }
        Assert.InRange(values[0], 0.009f, 0.021f);   // the click's own frame may have moved it once
        Assert.InRange(values[^1], 0.108f, 0.12f);
        // Equal to its own sorted copy means that the bar never moved backwards.
        Assert.Equal(values.OrderBy(v => v), values);
        Assert.Equal(2, WeaponSelection.selectedGun);
        Assert.Equal("TAC-330", host.Find("GunName").Get<Text>()!.text);

        // Puts the bar past the third rifle by hand; one frame must be enough to bring it back to
        // the reset position.
        bar.Value = 0.35f;
        host.RunFrame();
        Assert.Equal(WeaponCatalogue.ScrollReset, bar.Value, 3);
    }

    [Fact]
    public void TheArrowKeysAndTheWheelMoveBetweenRiflesAndStopAtTheEnds()
    {
        using var host = ArmoryHost.Open(dir, catalogue: true);
        // Left on the first rifle and Right on the ninth must change nothing, with no wrapping
        // round to the other end. The wheel turned by -1 goes one rifle forward.
        host.Input.Press(Key.Left);
        host.RunFrame();
        host.Input.Release(Key.Left);
        host.RunSeconds(0.4f);
        Assert.Equal(1, WeaponSelection.selectedGun);
        host.Input.AddWheel(-1f);
        host.RunSeconds(0.4f);
        Assert.Equal(2, WeaponSelection.selectedGun);
        host.Click("CatalogueTile9");
        host.Input.Press(Key.Right);
        host.RunFrame();
        host.Input.Release(Key.Right);
        host.RunSeconds(0.4f);
        Assert.Equal(9, WeaponSelection.selectedGun);
        Assert.True(host.Shown("CatalogueRifle9"));
    }

    [Theory]
    [InlineData(true, 6, 6)]
    [InlineData(false, 5, 5)]
    [InlineData(false, 6, 1)]   // no showroom rifle of that model: nothing changes
    public void AClickOnARifleOnTheRacksBringsItOntoTheStage(bool catalogue, int rack, int shown)
    {
        using var host = ArmoryHost.Open(dir, catalogue: catalogue);
        var camera = host.Find("Main Camera").Get<Engine.Rendering.Camera>()!;
        // Projects the rifle's place in the world to a pixel of a 1280 by 720 screen and clicks
        // there, so the test follows the rack if it is moved.
        var at = camera.WorldToScreenPoint(host.Find("RackRifle" + rack).Transform.Position, 1280, 720);
        host.Input.Click(new System.Numerics.Vector2(at.X, at.Y));
        host.RunFrame();
        host.RunSeconds(2f);
        // The catalogue keeps its selection in a static field, the showroom in its own instance.
        Assert.Equal(shown, catalogue ? WeaponSelection.selectedGun : host.Showroom().selectedGun);
    }

    /// <summary>
    /// "weapon" carries a rifle number into the catalogue. 2 scrolls the bar to about 0.107 and
    /// selects that rifle; 12 and -1 leave the bar at 0 and rifle 1 selected.
    /// </summary>
    [Theory]
    [InlineData(2, 0.107f, 2)]
    [InlineData(12, 0f, 1)]    // no such rifle: nothing moves
    [InlineData(-1, 0f, 1)]
    public void TheWeaponHandOffBringsTheRifleIntoViewAndClearsItself(int weapon, float slot, int shown)
    {
        using var host = ArmoryHost.Open(dir, s => s.SetInt("weapon", weapon), catalogue: true);
        host.RunFrames(10);
        Assert.Equal(slot, host.Catalogue().gunScroll!.Value, 2);
        Assert.Equal(shown, WeaponSelection.selectedGun);
        Assert.True(host.Shown("CatalogueRifle" + shown));
        host.RunSeconds(0.5f);
        // A number from 1 to 9 is used up and reset to 0, while one outside that range stays in
        // the store as it was.
        Assert.Equal(weapon is >= 1 and <= 9 ? 0 : weapon, host.Store.GetInt("weapon"));
    }

    [Fact]
    public void BackLeadsThroughTheLoaderToTheMenuWithARealProgressBar()
    {
        using var host = ArmoryHost.Open(dir, catalogue: true);
        host.Click("CatalogueBackButton");
        Assert.Equal(2, Game.Shell.MainMenuScript.leveltoload);
        var fills = new List<float>();
        // The limit of 300 frames ends the loop if the scene never changes; the scene check after
        // it then fails.
        while (host.ActiveSceneIndex == 4 && fills.Count < 300)
        {
            // -1 stands for a frame without the bar, so that it cannot pass for real progress in
            // the check below.
            fills.Add(host.TryFind("CatalogueLoadBarFill")?.Get<Image>()?.FillAmount ?? -1f);
            host.RunFrame();
        }
        // The way to the menu goes through scene 0 first; scene 2 follows once the loader is done.
        Assert.Equal(0, host.ActiveSceneIndex);
        Assert.Contains(fills, v => v > 0f && v <= 1f);
        host.RunUntil(() => host.ActiveSceneIndex == 2, 10, "main menu");
    }
}
