namespace Longshot.Game.Campaign;

/// <summary>The region browser's numbers, scenes and texts.</summary>
public static class RegionRules
{
    /// <summary>The browser fills the train-yard briefing once in the scene of this name.</summary>
    public const string StationSceneName = "Station";
    public const float SpinnerDegreesPerFrame = -5f;

    public const int MenuScene = 2;
    public const int RegionLoaderScene = 5;
    public const int StationScene = 6;

    /// <summary>Region 3's level buttons from this one on do nothing.</summary>
    public const int ZombieIgnoresFrom = 10;
    /// <summary>Region 2's buttons past its last level show that level.</summary>
    public const int ShipLastLevel = 10;

    public const string RankOrEnergyText =
        "YOUR <color=orange>EXPERIENCE LEVEL</color> IS NOT HIGH ENOUGH OR YOUR <color=orange>LOW ON ENERGY</color> TO START THIS MISSION !!!";

    private static readonly string[] TierTexts =
    {
        "YOU MUST SELECT <color=orange>TIER 1 WEAPON</color> TO PLAY THIS MISSION !!!",
        "YOU MUST SELECT <color=orange>TIER 2 WEAPON</color> TO PLAY THIS MISSION !!!",
        "YOU MUST SELECT <color=orange>TIER 3 WEAPON</color> TO PLAY THIS MISSION !!!",
    };

    /// <summary>The refusal for a rifle that is not of tier 1, 2 or 3 as the level asks.</summary>
    public static string TierText(int tier) => TierTexts[Math.Clamp(tier, 1, 3) - 1];

    public const string RegionLaterText = "This region opens in a later update. Its briefings can be read now; nothing has been spent.";
    public const string LevelLaterText = "This level opens in a later update. Nothing has been spent.";
    public const string NoRegionText = "Choose a region above to see its levels.";
    public const string RegionClosedText = "This region is locked: its levels arrive in a later update.";
    public const string NoRegionTitle = "REGIONS";
    public const string StartLabel = "START";
    public const string LaterLabel = "OPENS IN A LATER UPDATE";
}
