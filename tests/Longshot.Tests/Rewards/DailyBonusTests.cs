/*
 * Checks the daily bonus at two levels: through the menu, where claims are clicked and the clock
 * is moved by hand, and through the static calls Prepare, IsDue and TimeToNextClaim on an
 * in-memory store. The Cycle table gives the balances, texts and stored state expected after each
 * claim, its sixth row being the wrap to the first day. In the store tests Prepare runs before the
 * due check, since it replaces values that can't be used. Every test sets a culture first, because
 * stored dates and shown numbers must not follow the machine's language.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Store;
using Longshot.Engine.Testing;
using Longshot.Engine.UI;
using Longshot.Game.Rewards;

namespace Longshot.Tests.Rewards;

/// <summary>The five-day cycle, the one-day wait on the wall clock, and what mends stored values an earlier run left.</summary>
[Collection("Runtime")]
public sealed class DailyBonusTests
{
    // claim n pays: cash, gold after it; the popup's text and title; "BonusDay" and "bonustaken" after it
    private static readonly (int Cash, int Gold, string Text, string Title, int Day, int Taken)[] Cycle =
    {
        (1000, 0, "1000 CASH", "STARTER PACK", 1, 1),
        (3000, 0, "2000 CASH", "EXTRA POPPING", 2, 2),
        (6000, 0, "3000 CASH", "HANDSOME DEPOSITE", 3, 3),
        (6000, 100, "100 GOLD", "SMALL PILE", 4, 4),
        (6000, 300, "200 GOLD", "RAINING GOLD", 0, 0),
        (7000, 300, "1000 CASH", "STARTER PACK", 1, 1),   // the cycle starts over
    };

    [Theory]
    [MemberData(nameof(Cultures.Tested), MemberType = typeof(Cultures))]
    public void EachDayPaysItsRewardAndTheFifthWraps(string culture)
    {
        using var inCulture = Cultures.Use(culture);
        using var m = MenuHost.Start(bonusDue: true, services: MenuHost.AdsOff);
        var host = m.Host;
        Assert.True(m.Active("DailyBonusPanel"), "a due bonus opens by itself on a menu start");
        for (var n = 0; n < Cycle.Length; n++)
        {
            var want = Cycle[n];
            // Tiles are numbered from 1: n = 4 is tile 5, and n = 5 is tile 1 again.
            var day = (n % 5) + 1;
            var where = $"claim {n + 1} ({culture})";
            Assert.True(m.Active("BonusGlow" + day), where);
            // Exactly one of the five tiles may be lit, so a glow left over from the day before
            // fails here.
            Assert.Equal(1, Enumerable.Range(1, 5).Count(d => m.Active("BonusGlow" + d)));
            host.Click("BonusClaimButton");
            host.RunFrame();
            // The table holds running totals from an empty purse: the second claim pays 2000 on
            // top of 1000, so 3000 is expected.
            Assert.Equal((want.Cash, want.Gold), (m.Store.GetInt("cash"), m.Store.GetInt("gold")));
            Assert.Equal((want.Text, want.Title), (host.Find("BonusRewardPanelMessage").Get<Text>()!.text, host.Find("BonusRewardPanelWindowTitle").Get<Text>()!.text));
            // "BonusDay" is the zero-based day to pay next and "bonustaken" the number of ticked
            // tiles; the fifth claim sets both back to 0.
            Assert.Equal((want.Day, want.Taken), (m.Store.GetInt("BonusDay"), m.Store.GetInt("bonustaken")));
            // The stored day has already moved on at this point, so the glow must not simply
            // follow the store until the popup is closed.
            Assert.True(m.Active("BonusGlow" + day), "the claimed tile stays lit while the popup is open");
            Assert.Equal(want.Taken, Enumerable.Range(1, 5).Count(d => m.Active("BonusCheck" + d)));
            Assert.Equal(want.Cash.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Find("CashBalanceValue").Get<Text>()!.text);
            host.Click("BonusRewardPanelOk");
            m.Settle();
            Assert.False(m.Active("BonusClaimButton"), where);
            Assert.Equal("Your next bonus is ready in 24 h", host.Find("BonusWaitText").Get<Text>()!.text);

            // a second claim the same day pays nothing, even through the handler
            host.Clock.Advance(TimeSpan.FromHours(23) + TimeSpan.FromMinutes(59));
            host.RunFrame();
            Assert.False(m.Active("BonusClaimButton"), where);
            // Called directly because the button is hidden, so the refusal has to come from the
            // handler itself.
            m.Host.Runtime.FindObjectOfType<DailyBonus>()!.ClaimButton();
            Assert.Equal((want.Cash, want.Gold, want.Day), (m.Store.GetInt("cash"), m.Store.GetInt("gold"), m.Store.GetInt("BonusDay")));
            Assert.Equal("Next in 1 min", host.Find("DailyBonusButtonStatus").Get<Text>()!.text);
            // With the 23 h 59 min above this makes exactly 24 hours, and the next turn of the
            // loop claims at that very moment.
            host.Clock.Advance(TimeSpan.FromMinutes(1));
            host.RunFrame();
            Assert.True(m.Active("BonusClaimButton"), $"{where}: due after a whole day, with the panel still open");
        }
        // The loop ends by moving the clock past the sixth wait, so the menu button announces a
        // bonus again.
        Assert.Equal(Game.Content.Scenes.MainMenu.RewardButtons.BonusReady, host.Find("DailyBonusButtonStatus").Get<Text>()!.text);
    }

    private static readonly DateTime Noon = new(2026, 12, 23, 12, 0, 0);

    // last claim, now, due
    public static TheoryData<string, DateTime, DateTime, bool> Waits()
    {
        var rows = new (DateTime Claim, DateTime Now, bool Due)[]
        {
            (Noon, Noon.AddHours(23).AddMinutes(59), false),
            (Noon, Noon.AddDays(1), true),
            (Noon, Noon.AddDays(7), true),                                         // a missed week: due, and only the next day pays
            (Noon.AddHours(11.5), Noon.AddDays(1).AddHours(11).AddMinutes(29), false), // across midnight the date changes, but no whole day passed
            (Noon.AddHours(11.5), Noon.AddDays(1).AddHours(11.5), true),
            (Noon, Noon.AddDays(-1).AddHours(-3), false),                          // the clock set back: nothing due, until a day past the claim
            // daylight saving (Europe): the stored dates are wall-clock times, so the day is a day on the clock
            (new(2027, 3, 27, 12, 0, 0, DateTimeKind.Local), new(2027, 3, 28, 12, 0, 0, DateTimeKind.Local), true),
            (new(2027, 10, 30, 12, 0, 0, DateTimeKind.Local), new(2027, 10, 31, 11, 59, 0, DateTimeKind.Local), false),
        };
        var data = new TheoryData<string, DateTime, DateTime, bool>();
        // Each of the 8 rows runs under each of the 5 cultures, which gives 40 cases.
        foreach (var culture in Cultures.Tested)
            foreach (var r in rows) data.Add(culture, r.Claim, r.Now, r.Due);
        return data;
    }

    [Theory]
    [MemberData(nameof(Waits))]
    public void AClaimIsDueAfterOneWholeDayOnTheClock(string culture, DateTime claim, DateTime now, bool due)
    {
        using var inCulture = Cultures.Use(culture);
        using var store = PrefStore.InMemory();
        store.SetInt("firstbonus", 1);
        store.SetString("DailyBonus", StoredDate.Write(claim));
        // Prepare must leave a readable claim date alone; if it wrote another, the checks below
        // would measure the wait from the wrong time.
        DailyBonus.Prepare(store, new MemoryLog());
        Assert.Equal(due, DailyBonus.IsDue(store, now));
        // The two calls must agree: the time left is zero exactly when the claim is due, also when
        // the clock was set back before the claim.
        Assert.Equal(due, DailyBonus.TimeToNextClaim(store, now) == TimeSpan.Zero);
    }

    [Theory]
    [MemberData(nameof(Cultures.Tested), MemberType = typeof(Cultures))]
    public void StoredDatesReadBackInTheSeedsFormWhateverTheLanguage(string culture)
    {
        using var inCulture = Cultures.Use(culture);
        // Each pair is checked in both directions. The last two rows pin the twelve-hour clock:
        // 12:00 AM is hour 0 and 12:30 PM is hour 12.
        foreach (var (text, when) in new[]
        {
            ("8/16/2017 2:23:00 PM", new DateTime(2017, 8, 16, 14, 23, 0)),
            ("12/31/2026 11:59:59 PM", new DateTime(2026, 12, 31, 23, 59, 59)),
            ("1/2/2027 12:00:00 AM", new DateTime(2027, 1, 2, 0, 0, 0)),
            ("1/2/2027 12:30:05 PM", new DateTime(2027, 1, 2, 12, 30, 5)),
        })
        {
            Assert.True(StoredDate.TryRead(text, out var read), text);
            Assert.Equal(when, read);
            Assert.Equal(text, StoredDate.Write(when));
        }
    }

    [Theory]
    // stored claim date, "BonusDay", "bonustaken"
    [InlineData("", 2, 2)]
    [InlineData("garbled", 0, 0)]
    [InlineData("2017-08-16T14:23:00", 1, 1)]
    [InlineData("16.08.2017 14:23:00", 3, 3)]
    [InlineData("8/16/2017 14:23:00", 4, 4)]
    [InlineData("8/16/2017 2:23:00 PM", 5, 9)]
    [InlineData("8/16/2017 2:23:00 PM", -1, 2)]
    public void UnreadableDatesAndDaysOutsideTheCycleAreMended(string stored, int day, int taken)
    {
        // In German 16.08.2017 14:23:00 is the language's own way to write a date, so that row is
        // tried where a reader following the current culture would take it.
        using var inCulture = Cultures.Use("de-DE");
        using var store = PrefStore.InMemory();
        var log = new MemoryLog();
        store.SetInt("firstbonus", 1);
        store.SetString("DailyBonus", stored);
        store.SetInt("BonusDay", day);
        store.SetInt("bonustaken", taken);
        DailyBonus.Prepare(store, log);

        // TryRead decides what is expected of Prepare: a date it accepts stays as stored, any
        // other is replaced by the seed and logged.
        var readable = StoredDate.TryRead(stored, out _);
        Assert.Equal(readable ? stored : DailyBonusTable.Seed, store.GetString("DailyBonus"));
        Assert.Equal(!readable, log.Contains("unreadable"));
        // Kept or replaced by the seed, the claim date must lie at least a day before Noon, so
        // that the player can claim at once.
        Assert.True(DailyBonus.IsDue(store, Noon), "never blocked for good");
        // Each number is mended by itself: 5 and 9 both become 0, while -1 and 2 become 0 and 2.
        Assert.Equal(day is >= 0 and <= 4 ? day : 0, store.GetInt("BonusDay"));
        Assert.Equal(taken is >= 0 and <= 4 ? taken : 0, store.GetInt("bonustaken"));
    }
}
