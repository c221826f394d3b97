/*
 * Pins the numbers behind ranks and energy. The rank tests go from the bare threshold table,
 * through a single PlayerRank.Promote call on a memory store, to a TopBar that promotes as frames
 * run. The purchase test calls the buy methods of TopBar and MainMenuScript directly and compares
 * the three balances. All of them work on the store keys xplevel, xp, energy, cash and gold.
 */
using Longshot.Engine.Store;
using Longshot.Game.Shell;

namespace Longshot.Tests.Menu;

[Collection("Runtime")]
public sealed class RankAndEnergyTests
{
    /// <summary>
    /// The rows up to 19 follow 20 × level, those from 20 to 29 follow 20 × (level + 1), and from
    /// 30 on the threshold stays at 1000. So 19 gives 380, but 20 gives 20 × 21 = 420.
    /// </summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(10, 200)]
    [InlineData(19, 380)]
    [InlineData(20, 420)]   // not 400
    [InlineData(21, 440)]
    [InlineData(29, 600)]
    [InlineData(30, 1000)]
    [InlineData(75, 1000)]
    public void ThresholdTable(int level, int threshold) => Assert.Equal(threshold, RankTable.ThresholdFor(level));

    /// <summary>
    /// Null, not zero, marks a missing entry; Promote then keeps the threshold its caller already
    /// holds.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void LevelsBelowOneHaveNoThreshold(int level) => Assert.Null(RankTable.ThresholdFor(level));

    /// <summary>
    /// The threshold is looked up for the level before the step, and reaching it exactly is enough.
    /// Level 19 with 380 xp becomes level 20 with 0 xp, while the held threshold stays 380 until
    /// the next step.
    /// </summary>
    [Theory]
    // level, xp, threshold held before → level, xp, threshold after one step
    [InlineData(19, 380, 0, 20, 0, 380)]
    [InlineData(20, 419, 0, 20, 419, 420)]
    [InlineData(30, 999, 0, 30, 999, 1000)]
    [InlineData(30, 1000, 0, 31, 0, 1000)]
    [InlineData(0, 0, 0, 1, 0, 0)]        // no entry for level 0: a zero threshold promotes without experience
    [InlineData(0, 10, 25, 0, 10, 25)]    // ...and a held threshold of 25 is kept and not reached
    [InlineData(1, 1000, 0, 2, 980, 20)]  // one level per step, however large the gain
    public void OnePromotionStep(int level, int xp, int held, int levelAfter, int xpAfter, int heldAfter)
    {
        var store = PrefStore.InMemory();
        store.SetInt("xplevel", level);
        store.SetInt("xp", xp);
        var threshold = held;
        PlayerRank.Promote(store, ref threshold);
        Assert.Equal((levelAfter, xpAfter, heldAfter), (store.GetInt("xplevel"), store.GetInt("xp"), threshold));
    }

    [Fact]
    public void TheTopBarSpendsALargeGainOneLevelPerFrame()
    {
        TopBar? bar = null;
        using var host = Bare.Host(s => bar = s.CreateObject("TopBar").Add<TopBar>());
        host.Store.SetInt("xplevel", 1);
        host.Store.SetInt("xp", 1000);
        var levels = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            host.RunFrame();
            levels.Add(host.Store.GetInt("xplevel"));
        }
        // Levels 1 to 9 cost 20 × (1 + 2 + ... + 9) = 900 in nine frames, which leaves 100 of the
        // 1000. Level 10 needs 200, so the last three frames change nothing and the bar stands at
        // 100 / 200 = 0.5.
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 10, 10, 10], levels);
        Assert.Equal(100, host.Store.GetInt("xp"));
        Assert.Equal(200, bar!.maxXpPoints);
        Assert.Equal(0.5f, bar.temp);
    }

    public enum Purchase { BarCash, BarGold, MenuGold }

    /// <summary>
    /// The bar sells at energy 8 or less, for 1500 cash or 200 gold, and takes 8 to 10. The menu
    /// sells a single unit for 200 gold at energy 9 or less, so 2 becomes 3 and 250 gold becomes
    /// 50.
    /// </summary>
    [Theory]
    // which, energy, cash, gold → energy, cash, gold after
    [InlineData(Purchase.BarCash, 8, 1500, 0, 10, 0, 0)]
    [InlineData(Purchase.BarCash, 9, 5000, 0, 9, 5000, 0)]      // energy above 8: refused
    [InlineData(Purchase.BarCash, 0, 1499, 0, 0, 1499, 0)]      // one short: refused
    [InlineData(Purchase.BarGold, 8, 0, 200, 10, 0, 0)]
    [InlineData(Purchase.BarGold, 9, 0, 1000, 9, 0, 1000)]
    [InlineData(Purchase.BarGold, 3, 0, 199, 3, 0, 199)]
    [InlineData(Purchase.MenuGold, 9, 5000, 200, 10, 5000, 0)]  // one unit while at most 9
    [InlineData(Purchase.MenuGold, 10, 0, 400, 10, 0, 400)]
    [InlineData(Purchase.MenuGold, 2, 0, 250, 3, 0, 50)]
    public void EnergyPurchases(Purchase which, int energy, int cash, int gold, int energyAfter, int cashAfter, int goldAfter)
    {
        TopBar? bar = null;
        MainMenuScript? menu = null;
        using var host = Bare.Host(s =>
        {
            bar = s.CreateObject("TopBar").Add<TopBar>();
            menu = s.CreateObject("Menu").Add<MainMenuScript>();
        });
        var store = host.Store;
        store.SetInt("energy", energy);
        store.SetInt("cash", cash);
        store.SetInt("gold", gold);
        Action buy = which switch
        {
            Purchase.BarCash => bar!.EnergyOnCash,
            Purchase.BarGold => bar!.EnergyOnGold,
            _ => menu!.EnergyOnGold,
        };
        buy();
        Assert.Equal((energyAfter, cashAfter, goldAfter), (store.GetInt("energy"), store.GetInt("cash"), store.GetInt("gold")));
    }
}
