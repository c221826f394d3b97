namespace Longshot.Game.Shell;

/// <summary>Experience needed to leave each rank.</summary>
public static class RankTable
{
    /// <summary>Levels 30 and above all need this much.</summary>
    public const int TopThreshold = 1000;

    // index = level; level 20 needs 420, not 400, and 21..29 carry on in steps of 20 from there
    private static readonly int[] Thresholds =
    {
        0,
        20, 40, 60, 80, 100, 120, 140, 160, 180, 200,
        220, 240, 260, 280, 300, 320, 340, 360, 380, 420,
        440, 460, 480, 500, 520, 540, 560, 580, 600,
    };

    /// <summary>The threshold of a level, or null for level 0 and below (they have none).</summary>
    public static int? ThresholdFor(int level) => level switch
    {
        <= 0 => null,
        < 30 => Thresholds[level],
        _ => TopThreshold,
    };
}
