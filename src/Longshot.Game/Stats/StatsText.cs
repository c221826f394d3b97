using System.Globalization;

namespace Longshot.Game.Stats;

/// <summary>How times, counts and accuracy read on the briefing, the completion panel and the career page.</summary>
public static class StatsText
{
    /// <summary>"1:05.3": minutes, seconds and tenths; hours only when there are any.</summary>
    public static string Time(float seconds)
    {
        var tenths = (long)MathF.Round(MathF.Max(0f, seconds) * 10f);
        var s = tenths / 10;
        var h = s / 3600;
        var m = s / 60 % 60;
        var sec = s % 60;
        var t = tenths % 10;
        return h > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{h}:{m:00}:{sec:00}.{t}")
            : string.Create(CultureInfo.InvariantCulture, $"{m}:{sec:00}.{t}");
    }

    /// <summary>"64%" of hits per shot; a dash before the first shot.</summary>
    public static string Accuracy(int shots, int hits)
        => shots <= 0 ? "-" : string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(100f * hits / shots)}%");

    public static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The briefing's line of the mission's record.</summary>
    public static string Briefing(in MissionRecord r)
    {
        if (r.Shots == 0 && !r.HasBest) return "Not played yet.";
        var best = r.HasBest ? "Best time " + Time(r.BestSeconds) : "Not completed yet";
        return best + "\n" + Count(r.Shots) + " shots, " + Count(r.Hits) + " hits, " + Count(r.HeadShots) + " head shots, accuracy "
            + Accuracy(r.Shots, r.Hits);
    }

    /// <summary>The completion panel's line of this attempt.</summary>
    public static string Attempt(float seconds, int shots, int hits, int heads)
        => "Time " + Time(seconds) + "   " + Count(shots) + " shots, " + Count(hits) + " hits, " + Count(heads) + " head shots, accuracy "
            + Accuracy(shots, hits);
}
