using Longshot.Engine.Store;

namespace Longshot.Game.Campaign;

/// <summary>
/// One region level as the browser shows it: nine display labels, then the energy the start spends and
/// the rank it asks for. The labels are texts only: what is enforced is the last two numbers (and the
/// tier by level number), whatever the labels say.
/// </summary>
public sealed record RegionLevel(
    string CountLabel,
    string Title,
    string Description,
    string MainObjective,
    string CashLabel,
    string GoldLabel,
    string EnergyLabel,
    string XpLabel,
    string WeaponLabel,
    int EnergySpent,
    int RankRequired);

/// <summary>
/// A region of the browser: its title, the backdrop object shown behind it, its levels and the store
/// key prefix that unlocks level N (N &gt;= 2). A region without levels is locked.
/// </summary>
public sealed record Region(int Number, string Title, string Backdrop, IReadOnlyList<RegionLevel> Levels, string? UnlockPrefix)
{
    public int LevelCount => Levels.Count;

    /// <summary>The level's row, or null for a number the region does not have.</summary>
    public RegionLevel? Level(int n) => n >= 1 && n <= Levels.Count ? Levels[n - 1] : null;

    /// <summary>The level's unlock key; level 1 has none and is always open.</summary>
    public IntKey? UnlockKey(int n) => UnlockPrefix is null || n > Levels.Count ? null : ProgressKeys.RegionUnlock(UnlockPrefix, n);
}

/// <summary>The four regions of the browser, their level tables (in the files beside this one) and the tier rule.</summary>
public static partial class RegionLevels
{
    public const int TrainYardRegion = 1, ShipRegion = 2, ZombieRegion = 3, AbandonedRegion = 4;
    /// <summary>The browser has fifteen level buttons, the train yard's count.</summary>
    public const int ButtonCount = 15;

    public static readonly IReadOnlyList<Region> Regions;

    // after the level tables of the other files, whose initialisers run in no fixed order before this
    static RegionLevels() => Regions = new Region[]
    {
        new(TrainYardRegion, "TRAIN YARD", "area69", TrainYard, ProgressKeys.TrainYardPrefix),
        new(ShipRegion, "DIZER EDUZEZI", "city", Ship, ProgressKeys.ShipPrefix),
        new(ZombieRegion, "PATGONIAN CAMP", "desert", Zombie, ProgressKeys.ZombiePrefix),
        new(AbandonedRegion, "ABANDONED CITY", "zombified", Array.Empty<RegionLevel>(), null),
    };

    /// <summary>Region 1 to 4, or null for <see cref="ProgressKeys.SelectedRegion"/> 0 (none chosen) or any other value.</summary>
    public static Region? Get(int region) => region >= 1 && region <= Regions.Count ? Regions[region - 1] : null;

    /// <summary>The rifle tier a level asks for: by its number alone, whatever its weapon label says; null above 15.</summary>
    public static int? TierFor(int level) => level switch
    {
        <= 5 => 1,
        <= 10 => 2,
        <= ButtonCount => 3,
        _ => null,
    };
}
