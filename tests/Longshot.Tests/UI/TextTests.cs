/*
 * Covers label text from mark-up to placed spans, without starting a host. RichText.Parse is
 * checked on its own by flattening its runs into a short string. Layout is checked through a Text
 * given a fixed-width measure, so that line breaks and positions can be worked out by counting
 * characters. The remaining tests cover the reuse of parsed runs and the fading of coloured spans.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Tests.UI;

public sealed class TextTests
{
    /// <summary>
    /// Writes each run as an optional "#RRGGBB:" colour, an optional "b:" for bold, then the text,
    /// with "|" between runs. Alpha is added only when it isn't 255, so half-transparent red reads
    /// "#FF000080:" and opaque red "#FF0000:".
    /// </summary>
    private static string Describe(IEnumerable<TextRun> runs)
        => string.Join("|", runs.Select(r => (r.Color is { } c ? $"#{c.R8:X2}{c.G8:X2}{c.B8:X2}{(c.A8 == 255 ? "" : c.A8.ToString("X2"))}:" : "") + (r.Bold ? "b:" : "") + r.Text));

    /// <summary>
    /// Closing a nested colour brings back the outer one, and an unclosed tag lasts to the end of
    /// the text. Unknown tags, unknown colour names and a stray closing tag stay as literal text,
    /// while a tag pair with nothing inside gives no run.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("Get <color=orange>500</color> coins", "Get |#FF9900:500| coins")]
    [InlineData("<color=#17C100>go</color>", "#17C100:go")]
    [InlineData("<color=#FF000080>half</color>", "#FF000080:half")]
    [InlineData("<COLOR=Red>r</COLOR>", "#FF0000:r")]
    [InlineData("<color=\"yellow\">y</color>", "#FFFF00:y")]
    [InlineData("a<color=red>b<color=blue>c</color>d</color>e", "a|#FF0000:b|#0000FF:c|#FF0000:d|e")]
    [InlineData("<color=red>never closed", "#FF0000:never closed")]
    [InlineData("x</color>y", "x</color>y")]
    [InlineData("<color=blorp>odd</color>", "<color=blorp>odd</color>")]
    [InlineData("<size=40>big</size> <i>it</i>", "<size=40>big</size> <i>it</i>")]
    [InlineData("2 < 3 > 1", "2 < 3 > 1")]
    [InlineData("a <b>bold <color=grey>grey</color></b>", "a |b:bold |#808080:b:grey")]
    [InlineData("<color=red></color>", "")]
    public void MarkupBecomesStyledRuns(string source, string expected)
        => Assert.Equal(expected, Describe(RichText.Parse(source)));

    [Fact]
    public void RunsAreParsedAgainOnlyWhenTheTextChanges()
    {
        var t = new Text { text = "<color=orange>A</color>" };
        var first = t.Runs[0].Text;
        t.text = "<color=orange>" + "A" + "</color>"; // equal text, new string
        // Assert.Same compares references, so equal characters aren't enough: Runs must hand back
        // the very string object it gave before.
        Assert.Same(first, t.Runs[0].Text);
        t.text = "<color=red>B</color>";
        Assert.Equal("B", t.Runs[0].Text);
        Assert.Equal(Color.FromHex("#FF0000"), t.Runs[0].Color);
    }

    /// <summary>Every character 10 units wide, lines 20 high: easy to check by hand.</summary>
    private sealed class FixedMeasure : IFontMeasure
    {
        /// <summary>
        /// Size and weight have no effect here, so a width is simply the character count times ten.
        /// </summary>
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * 10f;
        public float LineHeight(float fontSize) => 20f;
    }

    private static Text Laid(string source, float width, TextAnchor align = TextAnchor.UpperLeft, bool wrap = true, float height = 100f)
    {
        var t = new Text { text = source, Alignment = align, Wrap = wrap };
        t.LayoutText(width, height, new FixedMeasure());
        return t;
    }

    /// <summary>
    /// A line is a range of neighbouring entries in the label's single Spans list. Joining them
    /// hides colour boundaries, so "go " and a red "now " read as "go now ".
    /// </summary>
    private static string[] LineTexts(Text t)
        => t.Lines.Select(l => string.Concat(Enumerable.Range(l.FirstSpan, l.SpanCount).Select(i => t.Spans[i].Text))).ToArray();

    /// <summary>
    /// At width 85, "one two " takes 80 and adding "three" would need 130, so it wraps. A word too
    /// long for any line is cut at the width: 50 holds five characters. The space at a break stays
    /// on the upper line, and a newline is dropped.
    /// </summary>
    [Theory]
    [InlineData("one two three", 85f, true, new[] { "one two ", "three" })]
    [InlineData("one two three", 200f, true, new[] { "one two three" })]
    [InlineData("one two three", 85f, false, new[] { "one two three" })]
    [InlineData("a\nb c", 200f, true, new[] { "a", "b c" })]
    [InlineData("abcdefghijkl", 50f, true, new[] { "abcde", "fghij", "kl" })]
    [InlineData("go <color=red>now please</color>", 70f, true, new[] { "go now ", "please" })]
    public void LinesBreakAtSpacesNewlinesAndInsideLongWords(string source, float width, bool wrap, string[] expected)
        => Assert.Equal(expected, LineTexts(Laid(source, width, wrap: wrap)));

    [Fact]
    public void SpansKeepTheirColourAndSitWhereTheAlignmentPutsThem()
    {
        var t = Laid("go <color=orange>now</color>", 200f, TextAnchor.MiddleCenter, height: 100f);
        Assert.Single(t.Lines);
        var line = t.Lines[0];
        Assert.Equal(60f, line.Width);
        Assert.Equal(70f, line.X);       // (200 - 60) / 2
        Assert.Equal(40f, line.Y);       // (100 - 20) / 2
        Assert.Equal(2, line.SpanCount);
        var orange = t.Spans[1];
        Assert.Equal("now", orange.Text);
        Assert.Equal(Color.FromHex("#FF9900"), orange.Color);
        Assert.Equal(100f, orange.X);    // 70 + "go " (30)
        Assert.Equal(40f, orange.Y);
        Assert.Null(t.Spans[0].Color);

        // The text wraps to "ab " and "cd", each counted as 20 wide, so X is 35 - 20 = 15. Two
        // lines take 40 of the 100 height, which puts them at 60 and 80.
        var right = Laid("ab cd", 35f, TextAnchor.LowerRight, height: 100f);
        Assert.Equal(new[] { 15f, 15f }, right.Lines.Select(l => l.X)); // trailing space does not count
        Assert.Equal(new[] { 60f, 80f }, right.Lines.Select(l => l.Y));
    }

    [Fact]
    public void SpanColoursTakeTheLabelsFade()
    {
        var t = new Text { text = "<color=orange>x</color>", Color = new Color(1, 1, 1, 0.5f) };
        // The span's own colour is opaque, so the 0.5 can only come from the label's alpha.
        Assert.Equal(0.5f, t.SpanDrawColor(new TextSpan("x", Color.FromHex("#FF9900"), false, 0, 0, 10)).A, 1e-4f);
    }
}
