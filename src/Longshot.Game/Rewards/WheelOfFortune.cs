using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Rewards;

/// <summary>
/// The wheel's free-spin cooldown and its two countdown labels (on the menu button and in the panel). The
/// free spin is there on the first visit and again once 11 whole hours have passed since the last prize.
/// </summary>
public sealed class WheelOfFortune : Behaviour
{
    /// <summary>The free spin is available.</summary>
    [ProcessWide] public static bool LetsSpin;

    // Set by the scene builder.
    public Text? hrstime, inPanelTime;

    // Run-time state: the countdown's starting values.
    public int hrs, mins, minsHrs, secs;
    private long shownSeconds = -1;

    protected override void Start()
    {
        hrs = WheelTable.FreeSpinHours;
        minsHrs = 59;
        mins = 59;
        secs = 60;
        LetsSpin = false;
        if (Store.Get(ProgressKeys.First) != 1) FirstVisit();
    }

    private void FirstVisit()
    {
        var now = StoredDate.Write(Services.Clock.Now);
        Store.Set(ProgressKeys.PlayDate, now);
        Store.Set(ProgressKeys.Time, now);
        Store.Set(ProgressKeys.TimeHr, now);
        Store.Set(ProgressKeys.D, 0);
        LetsSpin = true;
    }

    protected override void Update()
    {
        var store = Store;
        if (store.Get(ProgressKeys.First) == 1) Cooldown();
        if (store.Get(ProgressKeys.First) != 1 || LetsSpin)
        {
            SetText(hrstime, WheelTable.SpinNow);
            SetText(inPanelTime, WheelTable.SpinNow);
            shownSeconds = -1;
        }
        else if (hrstime is not null) SetText(inPanelTime, hrstime.text);
    }

    private void Cooldown()
    {
        if (LetsSpin) return;
        if (!StoredDate.TryRead(Store.Get(ProgressKeys.TimeHr), out var since))
        {
            // an unreadable date must not keep the free spin away for good: back to the first visit's state
            Log.Warn("rewards", $"wheel date \"{Store.Get(ProgressKeys.TimeHr)}\" is unreadable; the free spin starts over as on a first visit");
            Store.Set(ProgressKeys.First, 0);
            FirstVisit();
            return;
        }
        var left = TimeLeft(since, Services.Clock.Now);
        if (left <= TimeSpan.Zero)
        {
            LetsSpin = true;
            return;
        }
        var seconds = (long)Math.Ceiling(left.TotalSeconds);
        if (seconds == shownSeconds || hrstime is null) return;
        shownSeconds = seconds;
        hrstime.text = Countdown(seconds);
    }

    /// <summary>
    /// Time until the free spin is back. Whole elapsed hours count, however many days they span; a clock set
    /// back before the last prize counts as no time passed, so the wait resumes once the clock is past it.
    /// </summary>
    public static TimeSpan TimeLeft(DateTime since, DateTime now)
    {
        var elapsed = StoredDate.Elapsed(since, now);
        if (elapsed < TimeSpan.Zero) elapsed = TimeSpan.Zero;
        var hours = (long)Math.Floor(elapsed.TotalHours);
        if (hours >= WheelTable.FreeSpinHours) return TimeSpan.Zero;
        return TimeSpan.FromHours(WheelTable.FreeSpinHours) - elapsed;
    }

    /// <summary>"h : m : s" of the time left, each in plain decimal: "10 : 59 : 59", "0 : 0 : 1".</summary>
    public static string Countdown(long seconds)
    {
        var inv = CultureInfo.InvariantCulture;
        return (seconds / 3600).ToString(inv) + " : " + (seconds / 60 % 60).ToString(inv) + " : " + (seconds % 60).ToString(inv);
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null && !ReferenceEquals(label.text, text) && label.text != text) label.text = text;
    }
}
