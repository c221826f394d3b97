using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>
/// A text label; renders inline colour mark-up such as "&lt;color=orange&gt;…&lt;/color&gt;". Each layout
/// pass leaves <see cref="Lines"/> and <see cref="Spans"/> for the renderer; the mark-up is parsed again
/// only when the text changes, and lines are broken again only when the text, size or rectangle changes.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextRun> runs = new();
    private readonly List<TextSpan> spans = new();
    private readonly List<TextLine> lines = new();
    private string source = "";
    private bool parsed;
    private bool parsedBold;
    private bool parsedRich;
    private LayoutKey laidOut;
    private int fontSize = 24;
    private int drawnSize = 24;

    public Text() => RaycastTarget = false;

    /// <summary>The label's text, mark-up included.</summary>
    public string text { get => source; set => source = value ?? ""; }
    public int FontSize
    {
        get => fontSize;
        set
        {
            var v = Math.Max(1, value);
            if (v == fontSize) return;
            fontSize = v;
            drawnSize = v;
        }
    }
    /// <summary>The size the last layout drew at: <see cref="FontSize"/> grown by the canvas's text scale as far as the box has room, never smaller.</summary>
    public int DrawnFontSize => drawnSize;
    public bool Bold { get; set; }
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;
    /// <summary>When false the text is shown exactly as written, tags included (typed text).</summary>
    public bool SupportRichText { get; set; } = true;

    // ---- results, read by the renderer

    /// <summary>The styled runs of the current text (mark-up removed).</summary>
    public IReadOnlyList<TextRun> Runs { get { EnsureParsed(); return runs; } }
    /// <summary>The lines of the last layout, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines => lines;
    /// <summary>The spans of every line, in order; offsets from the rectangle's top-left in reference units.</summary>
    public IReadOnlyList<TextSpan> Spans => spans;
    /// <summary>Width of the widest line and height of all lines, from the last layout.</summary>
    public float TextWidth { get; private set; }
    public float TextHeight { get; private set; }
    /// <summary>The text without mark-up.</summary>
    public string PlainText => SupportRichText ? RichText.Strip(source) : source;

    /// <summary>The colour to draw a span with: its mark-up colour or the label's, then tint and fades.</summary>
    public Color SpanDrawColor(in TextSpan span)
    {
        if (span.Color is not { } c) return DrawColor;
        var t = Tint;
        return new Color(MathUtil.Clamp01(c.R * t.R), MathUtil.Clamp01(c.G * t.G), MathUtil.Clamp01(c.B * t.B),
            MathUtil.Clamp01(c.A * t.A * Color.A * EffectiveAlpha));
    }

    /// <summary>Lays the text out now for a width and height (tests, and sizing before a layout pass).</summary>
    public void LayoutText(float width, float height, IFontMeasure measure, float textScale = 1f)
    {
        EnsureParsed();
        var key = new LayoutKey(source, fontSize, Bold, SupportRichText, Wrap, Alignment, width, height, measure, textScale);
        if (key == laidOut) return;
        laidOut = key;
        var target = textScale > 1f ? (int)MathF.Round(fontSize * textScale) : fontSize;
        // the largest size up to the asked one whose lines stay inside the box; the built size always stands
        for (var size = target; ; size = Math.Max(fontSize, size - FitStep))
        {
            Build(size, width, height, measure);
            if (size == fontSize || Fits(width, height)) break;
        }
    }

    private const int FitStep = 2;

    private void Build(int size, float width, float height, IFontMeasure measure)
    {
        TextLayout.Build(runs, size, Wrap, Alignment, width, height, measure, spans, lines, out var w, out var h);
        drawnSize = size;
        TextWidth = w;
        TextHeight = h;
    }

    private bool Fits(float width, float height) => TextWidth <= width + 0.5f && TextHeight <= height + 0.5f;

    internal override void OnLayout(IFontMeasure measure)
    {
        var rt = RectTransform;
        var r = rt.Rect;
        LayoutText(r.Width, r.Height, measure, rt.Canvas?.TextScale ?? 1f);
    }

    private void EnsureParsed()
    {
        if (parsed && string.Equals(parsedSource, source, StringComparison.Ordinal) && parsedBold == Bold && parsedRich == SupportRichText) return;
        if (SupportRichText) RichText.Parse(source, Bold, runs);
        else
        {
            runs.Clear();
            if (source.Length > 0) runs.Add(new TextRun(source, null, Bold));
        }
        parsedSource = source;
        parsedBold = Bold;
        parsedRich = SupportRichText;
        laidOut = default; // same text, new runs
        parsed = true;
    }

    private string? parsedSource;

    private readonly record struct LayoutKey(string? Source, int FontSize, bool Bold, bool Rich, bool Wrap, TextAnchor Alignment, float Width, float Height, IFontMeasure? Measure, float TextScale);
}
