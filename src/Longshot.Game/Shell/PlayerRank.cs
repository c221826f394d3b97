using Longshot.Engine.Store;

namespace Longshot.Game.Shell;

/// <summary>The rank promotion and the energy purchases, shared by the top bar and the menu.</summary>
public static class PlayerRank
{
    /// <summary>Purchases never take energy above this.</summary>
    public const int MaxEnergy = 10;

    /// <summary>
    /// One promotion step: picks the threshold of the stored level (keeping <paramref name="threshold"/> for
    /// levels without one), and when "xp" covers it spends it on one level. At most one level per call.
    /// </summary>
    public static void Promote(PrefStore store, ref int threshold)
    {
        var level = store.GetInt("xplevel");
        if (RankTable.ThresholdFor(level) is { } t) threshold = t;
        var xp = store.GetInt("xp");
        if (xp < threshold) return;
        store.SetInt("xp", xp - threshold);
        store.SetInt("xplevel", level + 1);
    }

    /// <summary>
    /// Buys <paramref name="units"/> energy for <paramref name="price"/> of a balance while energy is at most
    /// <paramref name="energyAtMost"/>; a refused purchase changes nothing. True when it went through.
    /// </summary>
    public static bool BuyEnergy(PrefStore store, string balanceKey, int price, int energyAtMost, int units)
    {
        var balance = store.GetInt(balanceKey);
        var energy = store.GetInt("energy");
        if (balance < price || energy > energyAtMost) return false;
        store.SetInt("energy", energy + units);
        store.SetInt(balanceKey, balance - price);
        return true;
    }

    /// <summary>The fill of a rank bar: "xp" over a threshold (a zero threshold shows an empty bar).</summary>
    public static float Fill(int xp, int threshold) => threshold > 0 ? (float)xp / threshold : 0f;
}
