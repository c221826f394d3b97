namespace Longshot.Engine.UI;

/// <summary>
/// Font metrics for text layout, in reference units. The desktop plugs in the real font's metrics;
/// headless runs use <see cref="ApproximateFontMeasure"/>, so wrapping there is close but not exact.
/// </summary>
public interface IFontMeasure
{
    /// <summary>The advance width of a run of characters drawn at a font size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);
    /// <summary>The distance between two baselines at a font size.</summary>
    float LineHeight(float fontSize);
}
