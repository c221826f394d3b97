/*
 * Covers the reward wheel from its angle table up to the menu. WheelTable.At maps an angle to a
 * sector or a separator, and the drawn wedges are checked against that same table. OpenWheel
 * brings up the panel, and Land starts a real spin and then forces where it stops, so that prizes,
 * the energy cap and repeated payment can be tested without chance. The cooldown is tested both as
 * plain arithmetic on two dates and through the labels of a running menu.
 */
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Services;
using Longshot.Engine.Testing;
using Longshot.Engine.UI;
using Longshot.Game.Rewards;

namespace Longshot.Tests.Rewards;

/// <summary>The wheel's sectors by angle (drawn and looked up), its prizes and the energy cap, the paid spin and the free spin's cooldown.</summary>
[Collection("Runtime")]
public sealed class WheelTests
{
    // the gaps between the sectors, and the bounds themselves, are separators: the wheel turns on
    private static readonly float[] Separators = { 23f, 68.5f, 69.957f, 114f, 158.5f, 202.7f, 246.8f, 291.5f, 337.4f, 338.66f, 21.99f, 24.032f };

    [Theory]
    [MemberData(nameof(Cultures.Tested), MemberType = typeof(Cultures))]
    public void EverySectorHoldsItsRangeAndNotItsBounds(string culture)
    {
        using var inCulture = Cultures.Use(culture);
        foreach (var s in WheelTable.Sectors)
        {
            // Probes just inside both bounds and the middle. For a sector that crosses zero the
            // sum may exceed 360, so At has to wrap the angle.
            foreach (var a in new[] { s.From + 0.01f, s.From + s.Sweep / 2f, s.From + s.Sweep - 0.01f })
                Assert.Equal((false, s), (WheelTable.At(a).OnSeparator, WheelTable.At(a).Sector));
            Assert.True(WheelTable.At(s.From).OnSeparator, $"{s.From} is a bound");
            Assert.True(WheelTable.At(s.To).OnSeparator, $"{s.To} is a bound");
        }
        foreach (var a in Separators) Assert.True(WheelTable.At(a).OnSeparator, $"{a} lies between sectors");
        // Angles wrap both ways: 360 is the same as 0, and 370 and -350 are both 10.
        foreach (var a in new[] { 0f, 10f, 359.99f, 360f, 370f, -350f }) Assert.Equal(6, WheelTable.At(a).Sector.Prize);
        // More than one sector has prize code 0: 90 and 270 degrees are different sectors and
        // neither pays.
        Assert.Equal(0, WheelTable.At(90f).Sector.Prize);
        Assert.Equal(0, WheelTable.At(270f).Sector.Prize);
    }

    [Fact]
    public void TheDrawnWheelBringsEachSectorUnderThePointer()
    {
        using var m = OpenWheel();
        var spinner = Spinner(m);
        // Image i is paired with table entry i by name, and the comparison below relies on the two
        // orders being the same.
        var sectors = Enumerable.Range(0, WheelTable.Sectors.Length).Select(i => m.Host.Get<Image>("WheelSector" + i)).ToArray();
        foreach (var angle in WheelTable.Sectors.Select(s => s.From + s.Sweep / 2f).Concat(Separators))
        {
            spinner.SetAngle(angle);
            // The wheel's new angle has to reach the images before their points on screen are
            // read.
            m.Host.RunFrame();
            var stop = WheelTable.At(angle);
            var under = Enumerable.Range(0, sectors.Length).Where(i => CoversTheTop(sectors[i])).ToArray();
            // On a separator no wedge may be at the top, elsewhere exactly the one for the
            // looked-up sector; two overlapping wedges fail as well.
            var want = stop.OnSeparator ? Array.Empty<int>() : new[] { Array.IndexOf(WheelTable.Sectors, stop.Sector) };
            Assert.Equal(want, under);
        }
    }

    /// <summary>Whether the wedge drawn for a sector covers the straight-up direction from the wheel's centre, on screen.</summary>
    private static bool CoversTheTop(Image wedge)
    {
        Span<Vector2> fan = stackalloc Vector2[Image.MaxRadialPoints];
        var n = wedge.RadialFillPoints(wedge.RectTransform.Rect, fan);
        var m = wedge.RectTransform.LocalToCanvas;
        // The fan's first point is the wheel's centre and its second lies on the wedge's first
        // edge. Both go through the canvas transform, so the wheel's rotation is in the measured
        // angle.
        var c = Vector2.Transform(fan[0], m);
        var start = Vector2.Transform(fan[1], m) - c;
        var startDeg = MathF.Atan2(start.Y, start.X) * 180f / MathF.PI;
        // screen degrees grow clockwise (y down); up is -90
        var from = ((-90f - startDeg) % 360f + 360f) % 360f;
        // The value from is how far clockwise of the first edge straight up lies, brought into 0
        // to 360: an edge at -120 gives 30, one at -60 gives 330. Both comparisons are strict, so
        // an edge itself is not covered, as in the table. Fewer than three points make no wedge.
        return n >= 3 && from > 0f && from < wedge.RadialSweepDegrees;
    }

    // prize code, angle inside its sector, energy before → energy after, note under the prize
    [Theory]
    [InlineData(2, 7, 9, "")]
    [InlineData(2, 8, 10, "")]
    [InlineData(2, 9, 10, "")]
    [InlineData(2, 10, 10, SpinningRewardSystem.EnergyFull)]
    [InlineData(6, 0, 1, "")]
    [InlineData(6, 9, 10, "")]
    [InlineData(6, 10, 10, SpinningRewardSystem.EnergyFull)]
    public void EnergyPrizesStopAtTen(int prize, int before, int after, string note)
    {
        using var m = OpenWheel(s => s.SetInt("energy", before));
        Land(m, prize, paid: true);
        // Prize 2 adds two and prize 6 adds one, up to ten: 9 with prize 2 gives 10, not 11.
        Assert.Equal(after, m.Store.GetInt("energy"));
        Assert.Equal(WheelTable.ForPrize(prize)!.Value.PrizeText, m.Host.Find("WheelPrizePanelMessage").Get<Text>()!.text);
        // The note appears only when nothing could be added. Going from 9 to 10 with prize 2 loses
        // half the prize and still shows none.
        Assert.Equal(note, m.Host.Find("WheelPrizePanelNote").Get<Text>()!.text);
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), m.Host.Find("EnergyBalanceValue").Get<Text>()!.text);
    }

    [Fact]
    public void APaidSpinCostsTenGoldAndIsRefusedWithLessOrWhileTheWheelTurns()
    {
        using var m = OpenWheel(s => s.SetInt("gold", 9));
        var spinner = Spinner(m);
        m.Host.Click("PaidSpinButton");
        // One gold short: the wheel stays still and the 9 gold are not touched.
        Assert.Equal((9, false), (m.Store.GetInt("gold"), spinner.spin));
        Assert.Equal(SpinningRewardSystem.NotEnoughGold, m.Host.Find("WheelPanelMessage").Get<Text>()!.text);

        m.Store.SetInt("gold", 10);
        m.Host.Click("PaidSpinButton");
        Assert.Equal((0, true), (m.Store.GetInt("gold"), spinner.spin));
        // Topped up so that the refusal below can only come from the turning wheel and not from a
        // lack of gold.
        m.Store.SetInt("gold", 30);
        m.Host.RunFrames(10);
        Assert.False(m.Host.CanClick("PaidSpinButton") || m.Host.CanClick("WheelClose"), "no second spin and no closing while it turns");
        // The button can't be clicked now, so the handler is called directly and must itself
        // refuse without taking gold.
        spinner.VipSpin();
        Assert.Equal(30, m.Store.GetInt("gold"));
        Assert.Equal(SpinningRewardSystem.StillTurning, m.Host.Find("WheelPanelMessage").Get<Text>()!.text);
        m.Host.RunUntil(() => !spinner.spin, 60, "the wheel stops");
        // Frames at 60 a second, with one second of slack below the shortest spin.
        Assert.True(WheelTable.MinSpinSeconds * 60 - 60 < m.Host.Frame, "it turned for seconds");
    }

    [Fact]
    public void EachSpinPaysItsOwnPrizeOnce()
    {
        using var m = OpenWheel();
        Land(m, 1, paid: false);   // the free spin: 500 cash
        Assert.Equal((500, 1), (m.Store.GetInt("cash"), m.Store.GetInt("first")));
        // A prize from the free spin starts the cooldown, which clears this static flag.
        Assert.False(WheelOfFortune.LetsSpin);
        var spinner = Spinner(m);
        spinner.GiveReward();      // the same stop again pays nothing
        Assert.Equal(500, m.Store.GetInt("cash"));
        // The prize popup is closed before the second spin, as a player would have to.
        m.Host.Click("WheelPrizePanelOk");
        m.Settle();
        Land(m, 4, paid: true);    // a paid spin in the same visit: 1500 more
        // 500 + 1500: the paid spin works while the free one is cooling down, and its prize is
        // added once.
        Assert.Equal(2000, m.Store.GetInt("cash"));
        Assert.Equal("2000", m.Host.Find("CashBalanceValue").Get<Text>()!.text);
        Assert.Equal("BIG CASH REWARD", m.Host.Find("WheelPrizePanelWindowTitle").Get<Text>()!.text);
        Assert.Equal(WheelTable.SpinTimerMark, m.Store.GetFloat("spintimer"));
    }

    [Fact]
    public void AStopWithNoPrizeEndsTheSpinAndKeepsTheFreeSpin()
    {
        using var m = OpenWheel();
        Land(m, 0, paid: false);
        Assert.False(m.Active("WheelPrizePanel"));
        Assert.Equal(SpinningRewardSystem.NoPrize, m.Host.Find("WheelPanelMessage").Get<Text>()!.text);
        // The cooldown starts with a prize and not with a spin, so a stop without one leaves the
        // free spin available.
        Assert.True(WheelOfFortune.LetsSpin);
        Assert.True(m.Host.CanClick("FreeSpinButton"));
    }

    private static readonly DateTime Noon = new(2026, 12, 23, 12, 0, 0);

    // last prize, now → free spin there, countdown shown
    public static TheoryData<string, DateTime, DateTime, bool, string> Cooldowns()
    {
        var rows = new (DateTime Prize, DateTime Now, bool Free, string Label)[]
        {
            (Noon, Noon, false, "11 : 0 : 0"),
            (Noon, Noon.AddHours(10).AddMinutes(59).AddSeconds(59), false, "0 : 0 : 1"),
            (Noon, Noon.AddHours(11), true, ""),
            (Noon, Noon.AddHours(25), true, ""),                                   // whole hours count, not the hours of the day
            (Noon, Noon.AddHours(-1), false, "11 : 0 : 0"),                        // the clock set back: the wait resumes from the prize
            (Noon.AddHours(8), Noon.AddHours(18).AddMinutes(30), false, "0 : 30 : 0"), // across midnight
            (Noon.AddHours(8), Noon.AddHours(19), true, ""),
            (new(2027, 3, 27, 20, 0, 0, DateTimeKind.Local), new(2027, 3, 28, 6, 59, 0, DateTimeKind.Local), false, "0 : 1 : 0"), // daylight saving
            (new(2027, 3, 27, 20, 0, 0, DateTimeKind.Local), new(2027, 3, 28, 7, 0, 0, DateTimeKind.Local), true, ""),
        };
        var data = new TheoryData<string, DateTime, DateTime, bool, string>();
        // Each of the 9 rows runs under each of the 5 cultures, 45 cases in all.
        foreach (var culture in Cultures.Tested)
            foreach (var r in rows) data.Add(culture, r.Prize, r.Now, r.Free, r.Label);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cooldowns))]
    public void TheFreeSpinReturnsElevenWholeHoursAfterThePrize(string culture, DateTime prize, DateTime now, bool free, string label)
    {
        using var inCulture = Cultures.Use(culture);
        // The time left is never more than the full eleven hours: with the clock an hour before
        // the prize it is 11 and not 12. From eleven hours on it is exactly zero.
        var left = WheelOfFortune.TimeLeft(prize, now);
        Assert.Equal(free, left == TimeSpan.Zero);
        // Rounded up to whole seconds, so the label can't read zero while the spin is still
        // locked: 0.4 seconds left would show as 1.
        if (!free) Assert.Equal(label, WheelOfFortune.Countdown((long)Math.Ceiling(left.TotalSeconds)));
    }

    [Fact]
    public void BothLabelsCountDownAndTheFreeSpinComesBack()
    {
        using var m = MenuHost.Start(s =>
        {
            s.SetInt("first", 1);
            // One of the eleven hours has passed at the start, which is why both labels begin at
            // 10.
            s.SetString("timeHr", StoredDate.Write(new DateTime(2026, 12, 23, 11, 0, 0)));   // an hour before the host's clock
        }, services: MenuHost.AdsOff);
        m.Host.RunFrame();
        Assert.Equal("10 : 0 : 0", m.Host.Find("WheelButtonStatus").Get<Text>()!.text);
        m.Host.Click("WheelButton");
        m.Settle();
        Assert.Equal("10 : 0 : 0", m.Host.Find("WheelPanelTime").Get<Text>()!.text);
        Assert.False(m.Host.CanClick("FreeSpinButton"));
        // Brings the time since the prize to exactly eleven hours, the first moment at which the
        // spin is free.
        m.Host.Clock.Advance(TimeSpan.FromHours(10));
        m.Host.RunFrames(2);
        Assert.Equal((WheelTable.SpinNow, WheelTable.SpinNow), (m.Host.Find("WheelButtonStatus").Get<Text>()!.text, m.Host.Find("WheelPanelTime").Get<Text>()!.text));
        Assert.True(m.Host.CanClick("FreeSpinButton"));
    }

    [Theory]
    [InlineData(null)]      // the first visit
    [InlineData("")]
    [InlineData("garbled")]
    [InlineData("23.12.2026 11:00:00")]
    public void AFirstVisitOrAnUnreadableDateOffersTheFreeSpin(string? stored)
    {
        // The test needs the log in hand, so the service set from AdsOff is rebuilt below with
        // only Log exchanged; a member added to ServiceSet has to be copied there too. The "is var
        // o" pattern matches any value and serves to name the result.
        var log = new MemoryLog();
        using var m = MenuHost.Start(s =>
        {
            // With null nothing is seeded at all, which is how the store looks on a first visit.
            if (stored is null) return;
            s.SetInt("first", 1);
            s.SetString("timeHr", stored);
        }, services: s => MenuHost.AdsOff(s) is var o ? new ServiceSet
        {
            Store = o.Store, Log = log, Clock = o.Clock, Probe = o.Probe, Ads = o.Ads, Database = o.Database, Analytics = o.Analytics,
            Promotion = o.Promotion, Urls = o.Urls, App = o.App, Audio = o.Audio, DataDir = o.DataDir,
        } : s);
        m.Host.RunFrames(2);
        Assert.True(WheelOfFortune.LetsSpin);
        Assert.Equal(WheelTable.SpinNow, m.Host.Find("WheelButtonStatus").Get<Text>()!.text);
        // The missing or unreadable date has been replaced by the current time in the stored form,
        // so the next start can read it.
        Assert.True(StoredDate.TryRead(m.Store.GetString("timeHr"), out var written));
        Assert.Equal(m.Host.Clock.Now, written);
        // Only a stored date that can't be read is worth a log entry; a first visit is normal and
        // stays silent.
        Assert.Equal(stored is not null, log.Contains("unreadable"));
    }

    /// <summary>
    /// The seed is written before the menu starts, so the wheel and the balances come up with those
    /// values.
    /// </summary>
    private static MenuHost OpenWheel(Action<Engine.Store.PrefStore>? seed = null)
    {
        var m = MenuHost.Start(seed, services: MenuHost.AdsOff);
        m.Host.Click("WheelButton");
        m.Settle();
        return m;
    }

    private static SpinningRewardSystem Spinner(MenuHost m) => m.Host.Runtime.FindObjectOfType<SpinningRewardSystem>()!;

    /// <summary>Spins (free or for gold) and lets the wheel stop in the middle of the sector with that prize code (0: a no-prize one).</summary>
    private static void Land(MenuHost m, int prize, bool paid)
    {
        var spinner = Spinner(m);
        // Adds just the price, so a paid spin is accepted and leaves the gold as it was before the
        // call.
        if (paid) m.Store.SetInt("gold", m.Store.GetInt("gold") + WheelTable.SpinPriceGold);
        if (paid) spinner.VipSpin(); else spinner.SpinFunction();
        Assert.True(spinner.spin, "the spin started");
        // Several sectors may share a code; the first in the table is taken.
        var sector = WheelTable.Sectors.First(s => s.Prize == prize);
        // Timer and angle are set only after the spin has started. The zero timer ends it at once,
        // not after seconds, and the middle of the sector keeps it off a separator, where the
        // wheel would turn on.
        spinner.timer = 0f;
        spinner.SetAngle(sector.From + sector.Sweep / 2f);
        m.Host.RunUntil(() => !spinner.spin, 1, "the stop");
        // One more frame lets the labels and the popup show the result before the caller reads
        // them.
        m.Host.RunFrame();
    }
}
