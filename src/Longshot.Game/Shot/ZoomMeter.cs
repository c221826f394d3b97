namespace Longshot.Game.Shot;

/// <summary>
/// The zoom meter beside the slider: the rows are tried in order and every row that holds the slider value
/// sets the fill, so a later row wins; a value no row holds keeps the fill it had.
/// </summary>
public static class ZoomMeter
{
    private static readonly (float Low, float High, float Fill)[] Rows =
    [
        (30f, 30f, 0f),
        (27f, 29f, 0.1f),
        (25f, 26f, 0.2f),
        (22f, 24f, 0.3f),
        (20f, 21f, 0.4f),
        (17f, 19f, 0.5f),
        (15f, 16f, 0.6f),
        (12f, 14f, 0.7f),
        (10f, 11f, 0.8f),
        // the same as the row above: the meter never shows 0.9
        (4f, 9f, 0.8f),
        (5f, 5f, 1f),
    ];

    /// <summary>The fill for a slider value, or <paramref name="previous"/> when no row holds it.</summary>
    public static float Fill(float slider, float previous)
    {
        var fill = previous;
        foreach (var (low, high, f) in Rows)
            if (slider >= low && slider <= high) fill = f;
        return fill;
    }
}
