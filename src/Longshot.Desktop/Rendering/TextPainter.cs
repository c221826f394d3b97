/*
 * Turns a label string into tokens, breaks them into lines and draws them with raylib. Next and
 * TryTag do the reading; Break walks the tokens once to fill the line tables, and Draw walks them
 * again line by line, carrying colour and weight across line ends. Both passes size words and
 * spaces through the same helpers, so the drawn text agrees with the measured widths. MeasureRun
 * and DrawRun skip the mark-up and take text as it stands. The line tables and the scratch buffer
 * are shared by these calls, so one instance serves one thread at a time.
 */
using System.Numerics;
using System.Text;
using Longshot.Engine.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// Lays out and draws label text with its mark-up ("&lt;color=orange&gt;", "&lt;b&gt;"), word wrap and
/// alignment, without allocating: words go through one UTF-8 scratch buffer.
/// </summary>
public sealed unsafe class TextPainter
{
    private const int MaxLines = 96;
    private enum Token { Word, Space, NewLine, ColorOpen, ColorClose, BoldOpen, BoldClose }

    private readonly FontCache fonts;
    /// <summary>
    /// Holds one zero-terminated UTF-8 string at a time; SpaceWidth and DrawOrMeasure each fill it
    /// and use it up within the call.
    /// </summary>
    private readonly byte[] scratch = new byte[4096];
    /// <summary>
    /// Break's result: start, exclusive end and pixel width per line, valid until the next Break,
    /// which Measure and Draw both call.
    /// </summary>
    private readonly int[] lineStart = new int[MaxLines];
    private readonly int[] lineEnd = new int[MaxLines];
    private readonly float[] lineWidth = new float[MaxLines];
    private readonly RlColor[] colorStack = new RlColor[8];

    public TextPainter(FontCache fonts) => this.fonts = fonts;

    public float LineHeight(int px) => MathF.Ceiling(px * 1.2f);

    /// <summary>Width and height of the text on one line per '\n' (mark-up takes no room).</summary>
    public Vector2 Measure(string text, int px, bool bold)
    {
        // With wrap off the width limit is not looked at; only newlines end a line.
        var lines = Break(text, px, bold, float.MaxValue, false);
        var w = 0f;
        for (var i = 0; i < lines; i++) w = MathF.Max(w, lineWidth[i]);
        return new Vector2(w, lines * LineHeight(px));
    }

    /// <summary>The width of a run of plain text (no mark-up) in pixels.</summary>
    public float MeasureRun(ReadOnlySpan<char> text, int px, bool bold)
    {
        var font = fonts.Get(px, bold);
        var width = 0f;
        while (text.Length > 0)
        {
            // DrawOrMeasure cuts input beyond 1365 characters, so long runs go through in pieces
            // that fit.
            var chunk = text.Length > 1000 ? text[..1000] : text;
            width += DrawOrMeasure(font, chunk, px, default, default, false);
            text = text[chunk.Length..];
        }
        return width;
    }

    /// <summary>Draws one run of plain text with its top-left at a pixel position.</summary>
    public void DrawRun(string run, Vector2 at, int px, bool bold, RlColor color)
    {
        var font = fonts.Get(px, bold);
        var span = run.AsSpan();
        while (span.Length > 0)
        {
            var chunk = span.Length > 1000 ? span[..1000] : span;
            at.X += DrawOrMeasure(font, chunk, px, at, color, true);
            span = span[chunk.Length..];
        }
    }

    public void Draw(string text, Rectangle box, int px, bool bold, TextAnchor align, bool wrap, RlColor baseColor)
    {
        if (string.IsNullOrEmpty(text) || baseColor.A == 0) return;
        var lines = Break(text, px, bold, box.Width, wrap);
        var lh = LineHeight(px);
        var total = lines * lh;
        // TextAnchor is read as rows of three: 5 gives v = 1 and h = 2, middle right.
        var v = (int)align / 3; // 0 top, 1 middle, 2 bottom
        var h = (int)align % 3; // 0 left, 1 centre, 2 right
        var y = v switch { 0 => box.Y, 1 => box.Y + (box.Height - total) / 2f, _ => box.Y + box.Height - total };
        // Centres the glyphs in the taller line: at px 16 a line is 20 high, so the text moves
        // down by 2.
        y += (lh - px) / 2f;
        var color = baseColor;
        var depth = 0;
        var isBold = bold;
        for (var l = 0; l < lines; l++)
        {
            var x = h switch { 0 => box.X, 1 => box.X + (box.Width - lineWidth[l]) / 2f, _ => box.X + box.Width - lineWidth[l] };
            // Fetched again for each line because a bold tag may still be open from the line
            // before.
            var font = fonts.Get(px, isBold);
            for (var i = lineStart[l]; i < lineEnd[l];)
            {
                var kind = Next(text, i, out var len);
                switch (kind)
                {
                    case Token.Word:
                        // Only the drawing position is rounded, for crisp glyphs; x keeps its
                        // fraction so that rounding errors don't add up along the line.
                        var width = DrawOrMeasure(font, text.AsSpan(i, len), px, new Vector2(MathF.Round(x), MathF.Round(y)), color, true);
                        x += width;
                        break;
                    case Token.Space:
                        x += SpaceWidth(font, px) * len;
                        break;
                    case Token.ColorOpen:
                        // Pushed even when the name turns out to be unknown, so the matching close
                        // tag still restores the right colour.
                        if (depth < colorStack.Length) colorStack[depth++] = color;
                        // Takes on the label's own alpha, so coloured words fade together with the
                        // rest.
                        if (Palette.TryNamed(TagValue(text, i, len), out var named)) color = named.WithAlpha(baseColor.A / 255f);
                        break;
                    case Token.ColorClose:
                        // A close tag with nothing open falls back to the label's colour.
                        color = depth > 0 ? colorStack[--depth] : baseColor;
                        break;
                    case Token.BoldOpen: isBold = true; font = fonts.Get(px, true); break;
                    // Goes back to the label's own weight, so a bold label stays bold. Nested bold
                    // tags are not counted: the first close ends them.
                    case Token.BoldClose: isBold = bold; font = fonts.Get(px, bold); break;
                }
                i += len;
            }
            y += lh;
        }
    }

    /// <summary>Fills the line tables; returns the number of lines.</summary>
    private int Break(string text, int px, bool bold, float maxWidth, bool wrap)
    {
        var lines = 0;
        var start = 0;
        var width = 0f;
        var pendingSpace = 0f;
        var isBold = bold;
        var font = fonts.Get(px, isBold);
        var i = 0;
        // One table slot is kept for the Close after the loop, which takes whatever text remains.
        while (i < text.Length && lines < MaxLines - 1)
        {
            var kind = Next(text, i, out var len);
            switch (kind)
            {
                case Token.Word:
                    var w = DrawOrMeasure(font, text.AsSpan(i, len), px, default, default, false);
                    // With 60 used, a space of 5 and a word of 40, a limit of 100 is passed (105),
                    // so the line closes at 60 and the word starts the next. The width > 0 test
                    // keeps a word wider than the box on a line of its own, unsplit.
                    if (wrap && width > 0f && width + pendingSpace + w > maxWidth)
                    {
                        Close(ref lines, start, i, width);
                        start = i;
                        width = w;
                    }
                    else width += pendingSpace + w;
                    pendingSpace = 0f;
                    break;
                case Token.Space:
                    // Held back until a word follows, so spaces at the end of a line don't count
                    // in its width and don't shift centred or right-aligned text.
                    pendingSpace += SpaceWidth(font, px) * len;
                    break;
                case Token.NewLine:
                    Close(ref lines, start, i, width);
                    start = i + len;
                    width = 0f;
                    pendingSpace = 0f;
                    break;
                case Token.BoldOpen: isBold = true; font = fonts.Get(px, true); break;
                case Token.BoldClose: isBold = bold; font = fonts.Get(px, bold); break;
            }
            i += len;
        }
        // Runs for empty text too, so the result is at least one line.
        Close(ref lines, start, text.Length, width);
        return lines;
    }

    private void Close(ref int lines, int start, int end, float width)
    {
        lineStart[lines] = start;
        lineEnd[lines] = end;
        lineWidth[lines] = width;
        lines++;
    }

    private float SpaceWidth(Font font, int px)
    {
        scratch[0] = (byte)' ';
        scratch[1] = 0;
        // raylib puts spacing only between characters, so a lone space measures without any and
        // one gap is added.
        fixed (byte* p = scratch) return Raylib.MeasureTextEx(font, (sbyte*)p, px, fonts.Spacing(px)).X + fonts.Spacing(px);
    }

    /// <summary>
    /// Measures even when drawing, because callers advance by the returned width; at and color
    /// matter only when draw is true.
    /// </summary>
    private float DrawOrMeasure(Font font, ReadOnlySpan<char> word, int px, Vector2 at, RlColor color, bool draw)
    {
        var max = scratch.Length - 1;
        // A UTF-16 char needs at most 3 bytes in UTF-8, so 4095 / 3 = 1365 characters fit with
        // room for the closing zero. The rest of a longer word is dropped.
        if (word.Length * 3 > max) word = word[..(max / 3)];
        var n = Encoding.UTF8.GetBytes(word, scratch);
        scratch[n] = 0;
        fixed (byte* p = scratch)
        {
            var spacing = fonts.Spacing(px);
            var size = Raylib.MeasureTextEx(font, (sbyte*)p, px, spacing);
            if (draw) Raylib.DrawTextEx(font, (sbyte*)p, at, px, spacing, color);
            return size.X;
        }
    }

    /// <summary>
    /// Reads the token at i, which must lie inside the string. len is at least 1, so the callers'
    /// loops move on.
    /// </summary>
    private static Token Next(string s, int i, out int len)
    {
        var c = s[i];
        if (c == '\n') { len = 1; return Token.NewLine; }
        // "\r\n" is a single break of length 2, not two lines.
        if (c == '\r') { len = i + 1 < s.Length && s[i + 1] == '\n' ? 2 : 1; return Token.NewLine; }
        if (c == ' ' || c == '\t')
        {
            len = 1;
            while (i + len < s.Length && (s[i + len] == ' ' || s[i + len] == '\t')) len++;
            return Token.Space;
        }
        if (c == '<' && TryTag(s, i, out len, out var tag)) return tag;
        // Resets the 0 a failed TryTag leaves. The first character is taken unchecked, so a '<'
        // that opens no known tag is drawn as text.
        len = 1;
        while (i + len < s.Length)
        {
            var d = s[i + len];
            if (d is ' ' or '\t' or '\n' or '\r') break;
            // A tag ends the word: "a<b>c" gives a word, a tag and a word, and Break may wrap
            // between the two.
            if (d == '<' && TryTag(s, i + len, out _, out _)) break;
            len++;
        }
        return Token.Word;
    }

    private static bool TryTag(string s, int i, out int len, out Token tag)
    {
        var rest = s.AsSpan(i);
        len = 0;
        tag = Token.Word;
        var close = rest.IndexOf('>');
        // Looks no further than 40 characters for the '>', so a lone '<' in running text is not
        // taken for a tag.
        if (close < 0 || close > 40) return false;
        var body = rest[1..close];
        // The colour value is not checked here; a tag with an unknown name is still hidden from
        // the text.
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) tag = Token.ColorOpen;
        else if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) tag = Token.ColorClose;
        else if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) tag = Token.BoldOpen;
        else if (body.Equals("/b", StringComparison.OrdinalIgnoreCase)) tag = Token.BoldClose;
        else return false;
        len = close + 1;
        return true;
    }

    private static ReadOnlySpan<char> TagValue(string s, int i, int len)
    {
        // Skips the 7 characters of "<color=" and leaves out the '>': "<color=orange>" is 14 long,
        // which leaves 6.
        var v = s.AsSpan(i + 7, len - 8).Trim();
        // The length test keeps the slice valid when the value is a single quote mark.
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'')) v = v[1..^1];
        return v;
    }
}
