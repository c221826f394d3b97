using Longshot.Engine.UI;

namespace Longshot.Desktop.Rendering;

/// <summary>The real font's metrics for the UI layout, in reference units at the current canvas scale.</summary>
public sealed class RaylibFontMeasure : IFontMeasure
{
    private readonly TextPainter painter;

    public RaylibFontMeasure(TextPainter painter) => this.painter = painter;

    /// <summary>Screen pixels per reference unit, set by the renderer before the UI is laid out.</summary>
    public float Scale { get; set; } = 1f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var px = PixelSize(fontSize);
        return painter.MeasureRun(text, px, bold) / Scale;
    }

    public float LineHeight(float fontSize) => painter.LineHeight(PixelSize(fontSize)) / Scale;

    private int PixelSize(float fontSize) => Math.Max(6, (int)MathF.Round(fontSize * Scale));
}
