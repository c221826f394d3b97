namespace Longshot.Game.Campaign;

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
