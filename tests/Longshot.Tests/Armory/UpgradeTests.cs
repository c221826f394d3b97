/*
 * Drives the upgrade panel in a headless host with the clicks, drags and keys of a player, then
 * compares the stored levels and cash with what the screen shows. OpenPanel seeds the store, opens
 * the panel and lets it settle; Lit counts the bar images in view, and host.Store gives what was
 * written. The price table and the level reader are checked directly, with no host. xUnit builds a
 * new instance for each case, so every case has its own directory, deleted in Dispose once the
 * test's own using blocks have closed the host or store.
 */
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Store;
using Longshot.Engine.UI;
using Longshot.Game.Armory;

namespace Longshot.Tests.Armory;

[Collection("Runtime")]
public sealed class UpgradeTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("longshot-upgrades-").FullName;

    public void Dispose()
    {
        // An IOException, such as a file still held open, leaves the directory behind instead of
        // failing a test that passed; other exceptions still surface.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// The seed goes in with the opening call, so the panel meets the levels already stored. The
    /// caller owns the host and must dispose it.
    /// </summary>
    private HeadlessHost OpenPanel(Action<PrefStore>? seed = null, bool dev = false)
    {
        var host = ArmoryHost.Open(dir, seed, dev: dev);
        host.Click("UpgradeButton");
        host.RunFrames(15);
        return host;
    }

    /// <summary>
    /// Bar images are numbered from 0, so a stored level of 3 should give three shown images.
    /// </summary>
    private static int Lit(HeadlessHost host, string kind)
        => Enumerable.Range(0, UpgradeTable.BarImages).Count(e => host.Shown(kind + "Level" + e));

    [Fact]
    public void OpeningKeepsTheStoredLevelsAndFocusesDamage()
    {
        using var host = OpenPanel(s => { s.SetInt("gun1damage", 3); s.SetInt("gun1zoom", 4); s.SetInt("gun1range", 7); s.SetInt("selectedgun", 5); });
        Assert.Equal(3, host.Store.GetInt("gun1damage"));
        Assert.Equal(1, host.Store.GetInt("selectedgun"));
        // Selected kinds count from 1 with damage first, while points and Kinds count from 0: zoom
        // is entry 3 there.
        Assert.Equal(1, host.Upgrades().selectedUpgrade);
        Assert.Equal(3, Lit(host, "DAMAGE"));
        Assert.Equal(4, Lit(host, "ZOOM"));
        Assert.Equal(0, Lit(host, "RANGE"));   // a level past the top leaves the bar as it was
        Assert.True(host.Shown("DAMAGESelected"));
        Assert.False(host.Shown("UpgradeScreen"));
        Assert.False(host.Shown("WeaponsPanel"));
    }

    [Fact]
    public void ZoomButtonSendsTheBoxToTheZoomRowWhereItStopsAndHighlights()
    {
        using var host = OpenPanel();
        var up = host.Upgrades();
        host.Click("ZOOMButton");
        Assert.True(up.move);
        // The cap of 120 frames turns a box that never arrives into a failed assert instead of an
        // endless loop.
        var frames = 0;
        while (up.move && frames++ < 120) host.RunFrame();
        Assert.False(up.move);
        Assert.InRange(Vector2.Distance(up.selectionBox!.AnchoredPosition, up.points[3]!.AnchoredPosition), 0f, UpgradeTable.BoxArrival);
        Assert.True(host.Shown("ZOOMSelected"));
        Assert.False(host.Shown("DAMAGESelected"));
        Assert.True(host.Find("IncreasedZOOM").Get<Text>()!.Enabled);
        Assert.False(host.Find("IncreasedDAMAGE").Get<Text>()!.Enabled);
        Assert.Equal(UpgradeTable.Kinds[3].Effect, host.Find("UpgradeEffect").Get<Text>()!.text);
    }

    /// <summary>
    /// The cash left gives the prices: 2600 - 100 = 2500 after level 2, and 5000 after level 3.
    /// Cash equal to the price is enough; one less is refused and nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 1, 0, null)]
    [InlineData(0, 499, 0, 499, WeaponsUpgrasHandler.NotEnoughCash)]
    [InlineData(2, 2600, 3, 100, null)]
    [InlineData(3, 5000, 4, 0, null)]
    [InlineData(4, 99999, 4, 99999, null)]   // the top: nothing to buy
    public void UpgradeBuysTheNextLevelForItsPrice(int level, int cash, int after, int left, string? refusal)
    {
        using var host = OpenPanel(s => { s.SetInt("gun1stability", level); s.SetInt("cash", cash); });
        host.Click("STABILITYButton");
        host.RunSeconds(0.5f);
        var price = UpgradeTable.PriceAfter(level);
        Assert.Equal(price?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? WeaponsUpgrasHandler.TopLevel,
            host.Find("UpgradePrice").Get<Text>()!.text);
        // The button depends on there being a next level, not on the cash: at 499 it can still be
        // clicked, and the refusal comes afterwards.
        Assert.Equal(price is not null, host.CanClick("UpgradeLevelButton"));
        // Called directly because at level 4 the button can't be clicked, and the handler itself
        // must then change nothing.
        host.Upgrades().UpgradeButton();
        host.RunFrames(15);
        Assert.Equal(after, host.Store.GetInt("gun1stability"));
        Assert.Equal(left, host.Store.GetInt("cash"));
        Assert.Equal(after, Lit(host, "STABILITY"));
        Assert.Equal(refusal is not null, host.Shown("UpgradeCantBuyPanel"));
        if (refusal is not null) Assert.Equal(refusal, host.Find("UpgradeCantBuyPanelMessage").Get<Text>()!.text);
    }

    [Fact]
    public void PricesRiseLevelByLevel()
    {
        // Comparing with a null price gives false, so a gap in the table below the top fails here
        // too.
        for (var l = 1; l < UpgradeTable.MaxLevel; l++) Assert.True(UpgradeTable.PriceAfter(l) > UpgradeTable.PriceAfter(l - 1));
        Assert.Null(UpgradeTable.PriceAfter(UpgradeTable.MaxLevel));
        Assert.Null(UpgradeTable.PriceAfter(-1));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void SpaceRaisesDamageOnlyWithTheDevelopmentAidsAndNeverPastTheTop(bool dev, int afterThree)
    {
        using var host = OpenPanel(dev: dev);
        for (var i = 0; i < 3; i++) Tap(host, Key.Space);
        Assert.Equal(afterThree, host.Store.GetInt("gun1damage"));
        Assert.Equal(afterThree, Lit(host, "DAMAGE"));
        for (var i = 0; i < 3; i++) Tap(host, Key.Space);
        Assert.Equal(dev ? 4 : 0, host.Store.GetInt("gun1damage"));
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so that repeated taps count as separate
    /// presses.
    /// </summary>
    private static void Tap(HeadlessHost host, Key key)
    {
        host.Input.Press(key);
        host.RunFrame();
        host.Input.Release(key);
        host.RunFrame();
    }

    [Fact]
    public void DraggingTheBoxOntoAKindSelectsItThroughTheTrigger()
    {
        using var host = OpenPanel();
        var up = host.Upgrades();
        var trigger = host.Find("UpgradeBoxTrigger").Get<Engine.Physics.BoxCollider>()!;
        Assert.False(trigger.Enabled);   // a gliding box picks nothing on its way
        var box = up.selectionBox!;
        // Only the difference between two anchored positions is added to the canvas centre, so the
        // two coordinate systems need no common origin.
        var from = box.CanvasBounds.Center;
        var to = from + (up.points[2]!.AnchoredPosition - up.points[0]!.AnchoredPosition);
        host.Drag(from, to, steps: 12);
        host.RunSeconds(0.5f);
        Assert.Equal(UpgradeTable.Stability, up.selectedUpgrade);
        Assert.True(host.Shown("STABILITYSelected"));
        Assert.False(trigger.Enabled);
    }

    [Theory]
    [InlineData(1, UpgradeTable.Zoom, 3, 3)]
    [InlineData(1, UpgradeTable.Zoom, 9, 4)]    // clamped
    [InlineData(1, UpgradeTable.Zoom, -2, 0)]
    [InlineData(2, UpgradeTable.Zoom, 3, 0)]    // only rifle 1 has levels
    [InlineData(1, 7, 3, 0)]                    // no such kind
    public void TheRigReadsLevelsClampedAndOnlyForRifleOne(int rifle, int kind, int stored, int level)
    {
        using var store = PrefStore.Open(Path.Combine(dir, "levels.db"), new Engine.Testing.MemoryLog());
        store.SetInt("gun1zoom", stored);
        Assert.Equal(level, WeaponUpgrades.Level(store, rifle, kind));
    }
}
