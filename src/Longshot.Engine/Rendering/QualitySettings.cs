using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>
/// The graphics quality level the game has chosen (0 low, 1 medium, 2 high), for the renderer to follow.
/// <see cref="Level"/> is -1 until the game picks one in this process.
/// </summary>
public static class QualitySettings
{
    public const int LevelCount = 3;

    [ProcessWide(-1)] private static int level = -1;
    [ProcessWide] private static int changes;

    public static int Level => level;
    public static bool IsChosen => level >= 0;
    /// <summary>Goes up on every change of level, so a renderer can notice one cheaply.</summary>
    public static int Changes => changes;

    public static void SetQualityLevel(int value)
    {
        if (value is < 0 or >= LevelCount)
            throw new ArgumentOutOfRangeException(nameof(value), value, $"quality levels are 0..{LevelCount - 1}");
        if (value == level) return;
        level = value;
        changes++;
    }
}
