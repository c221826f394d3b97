using Longshot.Engine.Store;

namespace Longshot.Game.Shell;

/// <summary>The rank promotion shared by the top bar and the menu.</summary>
public static class PlayerRank
{
    /// <summary>No purchase takes energy above this.</summary>
    public const int MaxEnergy = 10;

    /// <summary>
    /// One promotion step: picks the threshold of the stored level (keeping <paramref name="threshold"/> for
    /// levels without one), and when <see cref="ProgressKeys.Xp"/> covers it spends it on one level. At most one level per call.
    /// </summary>
    public static void Promote(PrefStore store, ref int threshold)
    {
        var level = store.Get(ProgressKeys.XpLevel);
        if (RankTable.ThresholdFor(level) is { } t) threshold = t;
        var xp = store.Get(ProgressKeys.Xp);
        if (xp < threshold) return;
        store.Set(ProgressKeys.Xp, xp - threshold);
        store.Set(ProgressKeys.XpLevel, level + 1);
    }

    /// <summary>The fill of a rank bar: <see cref="ProgressKeys.Xp"/> over a threshold (a zero threshold shows an empty bar).</summary>
    public static float Fill(int xp, int threshold) => threshold > 0 ? (float)xp / threshold : 0f;
}
