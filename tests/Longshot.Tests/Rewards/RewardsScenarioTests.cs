/*
 * Plays two game sessions over one data directory, so whatever the second one knows of the first
 * has come from disk. Preferences are seeded and closed first, then the first session claims the
 * bonus, and the second starts 23 hours later, finds the claim not yet due and spins the wheel
 * until it wins. The prize is left to chance, so the expected balances are worked out from
 * WheelTable after the stop.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Store;
using Longshot.Engine.Testing;
using Longshot.Engine.UI;
using Longshot.Game.Rewards;

namespace Longshot.Tests.Rewards;

/// <summary>A player's two sessions: the bonus claimed in the first is not due again in the second, where the free spin pays.</summary>
[Collection("Runtime")]
public sealed class RewardsScenarioTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the directory belongs to one test
    /// and Dispose removes it afterwards.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("longshot-rewards-").FullName;
    private static readonly DateTime Evening = new(2026, 12, 23, 21, 30, 0, DateTimeKind.Local);

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failed one; the directory is
        // then left behind.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    private HeadlessHost Session(DateTime clock)
    {
        var host = WholeGame.Start(dataDir: dir, clock: clock, services: MenuHost.AdsOff);
        // The whole game starts before the menu, so the wait is for scene 2, with two more frames
        // before anything is clicked.
        host.RunUntil(() => host.ActiveSceneIndex == 2, 10, "main menu");
        host.RunFrames(2);
        return host;
    }

    private static string Shown(HeadlessHost host, string balance) => host.Find(balance + "BalanceValue").Get<Text>()!.text;

    [Fact]
    public void ClaimTheBonusRestartThenSpinTheFreeWheel()
    {
        // The block closes the store before the first session opens the same directory, so the
        // seeds are on disk by then.
        using (var store = PrefStore.Open(Path.Combine(dir, "prefs.db"), new MemoryLog()))
        {
            store.SetInt("FirstTime", -1);
            store.SetInt("init", 1);
            store.SetInt("cash", 250);
        }

        // Disposed at the end of the block, before the second session starts on the same files.
        using (var first = Session(Evening))
        {
            Assert.True(first.CanClick("BonusClaimButton"), $"the due bonus opens by itself ({first.Where})");
            Assert.Equal("250", Shown(first, "Cash"));
            first.Click("BonusClaimButton");
            first.RunFrames(2);
            // 250 seeded and 1000 from the first day's bonus.
            Assert.Equal("1250", Shown(first, "Cash"));
            first.Click("BonusRewardPanelOk");
            first.RunSeconds(0.4f);
            first.Click("BonusClose");
            first.RunSeconds(0.4f);
            Assert.True(first.CanClick("PlayButton"));
        }

        // the next evening, an hour short of a whole day
        using var second = Session(Evening.AddHours(23));
        // The panel is looked up among inactive objects too, as it is expected to exist but be
        // closed.
        Assert.False(second.Runtime.ActiveScene!.FindIncludingInactive("DailyBonusPanel")!.ActiveSelf, "the next claim is not due yet");
        Assert.Equal("Next in 1 h", second.Find("DailyBonusButtonStatus").Get<Text>()!.text);
        Assert.Equal((1250, 1, 1), (second.Store.GetInt("cash"), second.Store.GetInt("BonusDay"), second.Store.GetInt("bonustaken")));
        // The stored claim time is still that of the first session: starting the game again must
        // not restart the wait.
        Assert.Equal(StoredDate.Write(Evening), second.Store.GetString("DailyBonus"));

        // the menu button opens the panel all the same: day 2 lit, day 1 ticked, the wait in place of the claim button
        second.Click("DailyBonusButton");
        second.RunSeconds(0.4f);
        Assert.True(second.TryFind("BonusGlow2") is not null && second.TryFind("BonusCheck1") is not null, second.Where);
        Assert.Null(second.TryFind("BonusGlow1"));
        Assert.Null(second.TryFind("BonusClaimButton"));
        Assert.Equal("Your next bonus is ready in 1 h", second.Find("BonusWaitText").Get<Text>()!.text);
        second.Click("BonusClose");
        second.RunSeconds(0.4f);

        Assert.Equal(WheelTable.SpinNow, second.Find("WheelButtonStatus").Get<Text>()!.text);
        second.Click("WheelButton");
        second.RunSeconds(0.4f);
        var spinner = second.Runtime.FindObjectOfType<SpinningRewardSystem>()!;
        var before = (Cash: second.Store.GetInt("cash"), Gold: second.Store.GetInt("gold"), Energy: second.Store.GetInt("energy"));
        // a free spin that wins nothing leaves the free spin there: spin until a prize
        for (var spins = 0; spins < 20 && !spinner.re; spins++)
        {
            second.Click("FreeSpinButton");
            // The longest spin the table allows plus two seconds, so a slow but valid spin doesn't
            // time out.
            second.RunUntil(() => !spinner.spin, WheelTable.MaxSpinSeconds + 2, "the wheel stops");
            second.RunFrame();
        }
        Assert.True(second.Runtime.ActiveScene!.FindIncludingInactive("WheelPrizePanel")!.ActiveSelf, "a prize was won");
        // ForPrize has no value for a stop without a prize, hence the check of the prize panel
        // first.
        var prize = WheelTable.ForPrize(spinner.rewardIndex)!.Value;
        var after = (Cash: second.Store.GetInt("cash"), Gold: second.Store.GetInt("gold"), Energy: second.Store.GetInt("energy"));
        // Cash and gold simply add up, but energy goes through EnergyAfter because it is capped:
        // the gain can be smaller than the prize.
        var expected = prize.Kind switch
        {
            WheelPrizeKind.Cash => before with { Cash = before.Cash + prize.Amount },
            WheelPrizeKind.Gold => before with { Gold = before.Gold + prize.Amount },
            _ => before with { Energy = WheelTable.EnergyAfter(prize.Prize, before.Energy) },
        };
        Assert.Equal(expected, after);
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        Assert.Equal((after.Cash.ToString(inv), after.Gold.ToString(inv), after.Energy.ToString(inv)), (Shown(second, "Cash"), Shown(second, "Gold"), Shown(second, "Energy")));
        Assert.Equal(prize.PrizeText, second.Find("WheelPrizePanelMessage").Get<Text>()!.text);
        second.RunFrame();
        // The full eleven hours still show after seconds of spinning, because the host's clock
        // moves only when a test advances it. The prize time checked next is exact for the same
        // reason.
        Assert.Equal("11 : 0 : 0", second.Find("WheelButtonStatus").Get<Text>()!.text);
        Assert.Equal(StoredDate.Write(Evening.AddHours(23)), second.Store.GetString("timeHr"));
        // Errors the runtime collected on the way fail the test even when each balance came out
        // right.
        Assert.Empty(second.Runtime.Errors);
    }
}
