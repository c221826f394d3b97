using System.Globalization;
using Longshot.Engine.Store;
using Longshot.Engine.UI;

namespace Longshot.Game.Rewards;

/// <summary>
/// A label saying how long until the next daily bonus ("Next in 5 h 20 min"), or what it says once one is
/// due. Rebuilt only when the whole minutes change, so refreshing it every frame allocates nothing.
/// </summary>
public struct WaitLabel
{
    private int shownMinutes;
    private bool valid;
    private Text? last;

    /// <summary>Shows <paramref name="prefix"/> and the wait; with nothing to wait for, <paramref name="whenDue"/> (empty by default).</summary>
    public void Show(Text? label, string prefix, PrefStore store, DateTime now, string whenDue = "")
    {
        if (label is null) return;
        var minutes = Minutes(DailyBonus.TimeToNextClaim(store, now));
        if (valid && minutes == shownMinutes && ReferenceEquals(label, last)) return;
        shownMinutes = minutes;
        valid = true;
        last = label;
        label.text = minutes == 0 ? whenDue : prefix + Format(minutes);
    }

    /// <summary>Whole minutes, rounded up: 30 seconds left still reads "1 min".</summary>
    public static int Minutes(TimeSpan left) => left <= TimeSpan.Zero ? 0 : (int)Math.Ceiling(left.TotalMinutes);

    /// <summary>"5 h 20 min", "5 h", "20 min".</summary>
    public static string Format(int minutes)
    {
        var h = minutes / 60;
        var m = minutes % 60;
        var inv = CultureInfo.InvariantCulture;
        if (h == 0) return m.ToString(inv) + " min";
        return m == 0 ? h.ToString(inv) + " h" : h.ToString(inv) + " h " + m.ToString(inv) + " min";
    }
}
