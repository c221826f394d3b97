/*
 * Works in two passes over caller-owned lists. The first walks each run word by word, growing a
 * pending piece in LineState; Flush turns that piece into a span and EndLine records which spans a
 * line owns. The second pass runs once all line widths and the line count are known, and shifts
 * lines and spans to their aligned positions.
 */
namespace Longshot.Engine.UI;

/// <summary>
/// Breaks styled runs into lines that fit a width (at spaces, or inside a word longer than a line),
/// honours hard line breaks, and places the lines by the label's alignment.
/// </summary>
internal static class TextLayout
{
    public static void Build(List<TextRun> runs, float fontSize, bool wrap, TextAnchor alignment, float width, float height,
        IFontMeasure measure, List<TextSpan> spans, List<TextLine> lines, out float textWidth, out float textHeight)
    {
        spans.Clear();
        lines.Clear();
        var lineHeight = measure.LineHeight(fontSize);
        var state = new LineState(spans, lines, lineHeight);
        // With no limit, only hard breaks end a line; a width of zero or less counts as no limit.
        var maxWidth = wrap && width > 0f ? width : float.PositiveInfinity;

        foreach (var run in runs)
        {
            var s = run.Text;
            var i = 0;
            while (i < s.Length)
            {
                if (s[i] == '\n') { state.Flush(run, s, measure, fontSize); state.NewLine(); i++; continue; }
                // A carriage return is dropped without ending the line, so "\r\n" gives one break.
                if (s[i] == '\r') { state.Flush(run, s, measure, fontSize); i++; state.Start = i; continue; }
                // a word and the spaces after it
                var wordEnd = i;
                while (wordEnd < s.Length && s[wordEnd] != ' ' && s[wordEnd] != '\n' && s[wordEnd] != '\r') wordEnd++;
                var pieceEnd = wordEnd;
                while (pieceEnd < s.Length && s[pieceEnd] == ' ') pieceEnd++;

                if (state.Start < 0 || state.End != i) { state.Flush(run, s, measure, fontSize); state.Start = i; state.End = i; }
                // The word is measured without its trailing spaces, so spaces that overhang the
                // edge don't push it to the next line.
                var wordWidth = measure.MeasureWidth(s.AsSpan(i, wordEnd - i), fontSize, run.Bold);
                var lineSoFar = state.X + measure.MeasureWidth(s.AsSpan(state.Start, i - state.Start), fontSize, run.Bold);
                // The second test keeps an overlong word at the start of a line from leaving an
                // empty line above it.
                if (lineSoFar + wordWidth > maxWidth && (lineSoFar > 0f))
                {
                    state.Flush(run, s, measure, fontSize);
                    state.NewLine();
                    state.Start = i;
                    state.End = i;
                    lineSoFar = 0f;
                }
                if (wordWidth > maxWidth && lineSoFar <= 0f)
                {
                    // longer than a whole line: break inside the word
                    var k = i;
                    while (k < wordEnd)
                    {
                        // Taking at least one character guarantees progress even when none fits.
                        // At 30 units a character and a width of 100, a 7-character word splits
                        // into 3, 3 and 1.
                        var n = 1;
                        while (k + n < wordEnd && measure.MeasureWidth(s.AsSpan(k, n + 1), fontSize, run.Bold) <= maxWidth) n++;
                        state.Start = k;
                        state.End = k + n;
                        k += n;
                        if (k < wordEnd) { state.Flush(run, s, measure, fontSize); state.NewLine(); }
                    }
                    // The word's last part stays pending with its spaces, so the following words
                    // can join its line.
                    state.End = pieceEnd;
                    i = pieceEnd;
                    continue;
                }
                state.End = pieceEnd;
                i = pieceEnd;
            }
            // Start and End index this run's string, so the piece must be flushed before the next
            // run; X carries on, letting that run continue the same line.
            state.Flush(run, s, measure, fontSize);
        }
        // The last line is still open here. Even with no runs this adds one empty line, so the
        // height is at least one line.
        state.EndLine();

        // trailing spaces do not count toward a line's width
        textWidth = 0f;
        for (var l = 0; l < lines.Count; l++) textWidth = MathF.Max(textWidth, lines[l].Width);
        textHeight = lines.Count * lineHeight;

        // The arithmetic depends on the order of TextAnchor: MiddleRight is 5, giving h 2 and v 1.
        var h = (int)alignment % 3;      // 0 left, 1 centre, 2 right
        var v = (int)alignment / 3;      // 0 top, 1 middle, 2 bottom
        // Text taller than the rectangle gets a negative top when middle or bottom aligned, and so
        // starts above it.
        var top = (height - textHeight) * v * 0.5f;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var dx = (width - line.Width) * h * 0.5f;
            var y = top + l * lineHeight;
            lines[l] = line with { X = dx, Y = y };
            for (var k = line.FirstSpan; k < line.FirstSpan + line.SpanCount; k++)
                spans[k] = spans[k] with { X = spans[k].X + dx, Y = y };
        }
    }

    private sealed class LineState(List<TextSpan> spans, List<TextLine> lines, float lineHeight)
    {
        /// <summary>
        /// The pending piece is the half-open range from Start to End; -1 means none.
        /// </summary>
        public int Start = -1, End = -1;
        public float X;          // width of the flushed spans of this line
        private int first;
        private float visible;   // width without the trailing spaces

        public void Flush(TextRun run, string s, IFontMeasure measure, float fontSize)
        {
            if (Start >= 0 && End > Start)
            {
                var text = s.Substring(Start, End - Start);
                var w = measure.MeasureWidth(text, fontSize, run.Bold);
                var trimmed = text.TrimEnd(' ');
                var vw = trimmed.Length == text.Length ? w : measure.MeasureWidth(trimmed, fontSize, run.Bold);
                spans.Add(new TextSpan(text, run.Color, run.Bold, X, 0f, w));
                // A piece of spaces alone leaves the earlier width standing, so trailing spaces
                // are left out even when they come from a separate run.
                if (trimmed.Length > 0) visible = X + vw;
                X += w;
            }
            Start = -1;
            End = -1;
        }

        public void NewLine()
        {
            EndLine();
            // Set after EndLine, which still needs the old index to count the finished line's
            // spans.
            first = spans.Count;
            X = 0f;
            visible = 0f;
        }

        public void EndLine() => lines.Add(new TextLine(first, spans.Count - first, 0f, 0f, visible, lineHeight));
    }
}
