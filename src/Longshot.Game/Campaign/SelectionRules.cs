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
    /// <summary><see cref="ProgressKeys.Map2"/> holds this once chapter 2 has been earned.</summary>
    public const int Map2Unlocked = 2;

}
