using Longshot.Engine.Core;

namespace Longshot.Game.Campaign;

/// <summary>The numbers of chapter and mission selection, in one place.</summary>
public static class SelectionRules
{
    /// <summary>The selected mission's button.</summary>
    public static readonly Color SelectedButtonColour = Color.FromBytes(23, 193, 0, 255);
    /// <summary>Every other mission button.</summary>
    public static readonly Color OtherButtonColour = Color.FromBytes(0, 128, 60, 255);

    /// <summary>Scaled seconds between pressing start and handing the mission to the loader.</summary>
    public const float StartDelaySeconds = 2.5f;
    /// <summary>The loading spinner turns this far about its z axis every frame.</summary>
    public const float SpinnerDegreesPerFrame = -5f;

    /// <summary>The loader scene that opens the mission scene.</summary>
    public const int LoaderScene = 0;
    public const int City1MissionScene = 1;
    public const int City2MissionScene = 3;

    /// <summary>From this chapter-1 mission on, the chapter choice leaves chapter 2 as the scene set it.</summary>
    public const int Chapter2OpenFromMission = 20;
    /// <summary>Above this chapter-2 mission the chapter choice leaves chapter 3 alone.</summary>
    public const int Chapter3AfterMission = 26;
    /// <summary>"map2" holds this once chapter 2 has been earned.</summary>
    public const int Map2Unlocked = 2;

    // unlock keys by mission number, built once so the every-frame checks allocate nothing
    private static readonly string[] City1Keys = Keys("mission");
    private static readonly string[] City2Keys = Keys("level2mission");

    /// <summary>The key that unlocks mission N (2..30) of a city, or null (mission 1, other numbers or cities).</summary>
    public static string? UnlockKey(int city, int mission)
    {
        if (mission < 2 || mission > MissionCatalogue.MissionCount) return null;
        return city switch { 1 => City1Keys[mission], 2 => City2Keys[mission], _ => null };
    }

    /// <summary>The key holding a city's selected mission number, or null for other cities.</summary>
    public static string? MissionKey(int city) => city switch { 1 => "currentmission", 2 => "newcurrentmission", _ => null };

    private static string[] Keys(string prefix)
    {
        var keys = new string[MissionCatalogue.MissionCount + 1];
        for (var n = 2; n < keys.Length; n++) keys[n] = prefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return keys;
    }
}
