namespace Longshot.Game.Armory;

/// <summary>The four upgrade kinds of rifle 1 and the prices of their levels.</summary>
public static class UpgradeTable
{
    public const int Damage = 1, Range = 2, Stability = 3, Zoom = 4;
    public const int MaxLevel = 4;
    /// <summary>The images of a level bar: one per level, and one more that level 4 leaves hidden.</summary>
    public const int BarImages = 5;
    /// <summary>Selection box travel in canvas units per second; it stops within this distance of its point.</summary>
    public const float BoxSpeed = 900f;
    public const float BoxArrival = 1f;
    /// <summary>The only rifle with upgrade levels.</summary>
    public const int UpgradableRifle = 1;

    public static readonly IReadOnlyList<UpgradeKind> Kinds = new UpgradeKind[]
    {
        new(Damage, "DAMAGE", ProgressKeys.Gun1Damage, "DamageUpgradeUnselected", "Each level adds to the rifle's damage rating."),
        new(Range, "RANGE", ProgressKeys.Gun1Range, "rangeUpgradeUnselected", "Each level adds to the rifle's range rating."),
        new(Stability, "STABILITY", ProgressKeys.Gun1Stability, "StabilityUpgradeUnselected", "Each level steadies the breathing sway in the scope during missions."),
        new(Zoom, "ZOOM", ProgressKeys.Gun1Zoom, "ZoomUpgradeUnselected", "Each level widens the scope's zoom range during missions."),
    };

    /// <summary>Cash for the next level from each current level 0..3; rising, so the last levels cost most.</summary>
    public static readonly IReadOnlyList<int> LevelPrices = new[] { 500, 1200, 2500, 5000 };

    public static UpgradeKind? Kind(int code) => code is >= 1 and <= 4 ? Kinds[code - 1] : null;

    /// <summary>The kind whose icon carries this name, or 0.</summary>
    public static int ByIconName(string name)
    {
        foreach (var k in Kinds) if (k.IconName == name) return k.Code;
        return 0;
    }

    /// <summary>The cash price of the level after <paramref name="level"/>, or null at the top (or for a bad level).</summary>
    public static int? PriceAfter(int level) => level is >= 0 and < MaxLevel ? LevelPrices[level] : null;
}
