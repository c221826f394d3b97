using Longshot.Engine.Core;
using Longshot.Engine.Services;
using Longshot.Engine.Store;
using Longshot.Engine.UI;
using Longshot.Game.Shell;

namespace Longshot.Game.Rewards;

/// <summary>
/// The daily bonus panel: one reward a day from a cycle of five, the next day's tile highlighted, the
/// claimed days ticked, and the claim button once a whole day has passed since the last claim. Missed
/// days never break the cycle: the next claim pays the next day.
/// </summary>
public sealed class DailyBonus : Behaviour
{
    // Set by the scene builder.
    public GameObject? claimButton;
    /// <summary>Day 1 first.</summary>
    public GameObject?[] checkmarks = new GameObject?[DailyBonusTable.Count];
    /// <summary>The highlight of each day's tile, day 1 first.</summary>
    public GameObject?[] glow = new GameObject?[DailyBonusTable.Count];
    public GameObject? rewardPanel;
    public Image? rewardImg;
    public Text? rewardText, rewardTitle;
    public Sprite? cashimg, goldimg;
    /// <summary>Says when the next claim is due while the claim button is hidden.</summary>
    public Text? waitText;

    // Run-time state.
    private WaitLabel wait;

    protected override void OnEnable()
    {
        Prepare(Store, Log);
        DayCheck();
    }

    protected override void Update()
    {
        var taken = Store.Get(ProgressKeys.BonusTaken);
        if (taken == 0)
        {
            foreach (var c in checkmarks) c?.SetActive(false);
        }
        else if (taken >= 1 && taken <= checkmarks.Length)
        {
            for (var i = 0; i < taken; i++) checkmarks[i]?.SetActive(true);
        }
        // a day can roll over while the panel stands open: the button and the highlight then move on
        var due = IsDue(Store, Services.Clock.Now);
        if (claimButton is not null && claimButton.ActiveSelf != due && !(rewardPanel?.ActiveSelf ?? false))
        {
            if (due) DayCheck();
            else claimButton.SetActive(false);
        }
        wait.Show(waitText, "Your next bonus is ready in ", Store, Services.Clock.Now);
    }

    /// <summary>Shows the claim button once a whole day has passed, and highlights the day the next claim pays.</summary>
    public void DayCheck()
    {
        var store = Store;
        if (!store.Has(ProgressKeys.DailyBonus) || !StoredDate.TryRead(store.Get(ProgressKeys.DailyBonus), out var last)) return;
        claimButton?.SetActive(StoredDate.Elapsed(last, Services.Clock.Now).Days >= DailyBonusTable.DaysBetweenClaims);
        var day = store.Get(ProgressKeys.BonusDay);
        if (day < 0 || day >= glow.Length) return;
        for (var i = 0; i < glow.Length; i++) glow[i]?.SetActive(i == day);
    }

    /// <summary>Pays the highlighted day, shows the reward popup and moves the cycle on. Refused until a whole day has passed.</summary>
    public void ClaimButton()
    {
        var store = Store;
        var now = Services.Clock.Now;
        Prepare(store, Log);
        if (!IsDue(store, now)) return;
        var index = store.Get(ProgressKeys.BonusDay);
        var day = DailyBonusTable.Days[index];
        store.Set(ProgressKeys.DailyBonus, StoredDate.Write(now));
        store.Set(day.CurrencyKey, store.Get(day.CurrencyKey) + day.Amount);
        if (rewardImg is not null && (day.IsGold ? goldimg : cashimg) is { } picture) rewardImg.Sprite = picture;
        if (rewardText is not null) rewardText.text = day.RewardText;
        if (rewardTitle is not null) rewardTitle.text = day.Title;
        Popups.Open(rewardPanel);
        claimButton?.SetActive(false);
        DayCheck();
        if (index == DailyBonusTable.Count - 1)
        {
            store.Set(ProgressKeys.BonusDay, 0);
            store.Set(ProgressKeys.BonusTaken, 0);
        }
        else
        {
            store.Set(ProgressKeys.BonusDay, index + 1);
            store.Set(ProgressKeys.BonusTaken, store.Get(ProgressKeys.BonusTaken) + 1);
        }
        Log.Info("rewards", $"daily bonus day {index + 1} claimed: {day.RewardText}");
    }

    public void CloseReward() => Popups.Close(rewardPanel);

    /// <summary>
    /// Seeds the claim date on the first run, and mends what an earlier run or a hand edit may have left: an
    /// unreadable date is seeded again (so the bonus is never blocked for good), a day outside the cycle is day 1.
    /// </summary>
    public static void Prepare(PrefStore store, ILog log)
    {
        if (store.Get(ProgressKeys.FirstBonus) != 1)
        {
            store.Set(ProgressKeys.DailyBonus, DailyBonusTable.Seed);
            store.Set(ProgressKeys.FirstBonus, 1);
        }
        else if (!StoredDate.TryRead(store.Get(ProgressKeys.DailyBonus), out _))
        {
            log.Warn("rewards", $"daily bonus date \"{store.Get(ProgressKeys.DailyBonus)}\" is unreadable; seeded again with {DailyBonusTable.Seed}");
            store.Set(ProgressKeys.DailyBonus, DailyBonusTable.Seed);
        }
        foreach (var key in CycleKeys)
        {
            var v = store.Get(key);
            if (v < 0 || v >= DailyBonusTable.Count) store.Set(key, 0);
        }
    }

    private static readonly IntKey[] CycleKeys = { ProgressKeys.BonusDay, ProgressKeys.BonusTaken };

    /// <summary>A claim is due once a whole day has passed since the last one (never while the clock stands before it).</summary>
    public static bool IsDue(PrefStore store, DateTime now)
        => StoredDate.TryRead(store.Get(ProgressKeys.DailyBonus), out var last)
           && StoredDate.Elapsed(last, now).Days >= DailyBonusTable.DaysBetweenClaims;

    /// <summary>Time left until the next claim is due; zero when it is due (or the date is unreadable).</summary>
    public static TimeSpan TimeToNextClaim(PrefStore store, DateTime now)
    {
        if (!StoredDate.TryRead(store.Get(ProgressKeys.DailyBonus), out var last)) return TimeSpan.Zero;
        var left = TimeSpan.FromDays(DailyBonusTable.DaysBetweenClaims) - StoredDate.Elapsed(last, now);
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }
}
