/*
 * Sums per-character widths in ems and scales by font size; Canvas.Layout falls back on the shared
 * instance when no EventSystem supplies a measure.
 */
namespace Longshot.Engine.UI;

/// <summary>Widths from a few character classes of a sans-serif face: good enough for headless wrapping.</summary>
public sealed class ApproximateFontMeasure : IFontMeasure
{
    public static readonly ApproximateFontMeasure Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        // "Wi" at size 20 sums to 0.86 + 0.28 = 1.14 em, giving 22.8, or about 24.4 in bold.
        var em = 0f;
        foreach (var c in text) em += Advance(c);
        return em * fontSize * (bold ? 1.07f : 1f);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>
    /// The first matching arm wins, so I, M and W must stay above the A to Z range.
    /// </summary>
    private static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'j' or 'l' or '.' or ',' or '\'' or '!' or '|' or ':' or ';' or 'I' => 0.28f,
        'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.38f,
        'm' or 'w' or 'M' or 'W' => 0.86f,
        >= 'A' and <= 'Z' => 0.68f,
        >= '0' and <= '9' => 0.6f,
        _ => 0.56f,
    };
}
