/*
 * Turns label text with inline mark-up into a list of styled runs, and can also strip the mark-up
 * to plain text. Parse scans once from left to right, collecting characters in a buffer while
 * TryApply updates a stack of colours and a bold depth. When a tag is accepted, Flush emits the
 * buffered text in the style that held before it; Merge then joins equal neighbours. The only
 * shared state is the colour table, which is filled once and then only read.
 */
using System.Text;
using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>
/// The inline mark-up of labels: &lt;color=NAME&gt;, &lt;color=#RRGGBB&gt; or &lt;color=#RRGGBBAA&gt; up to
/// &lt;/color&gt; (nested), and &lt;b&gt;…&lt;/b&gt;. Anything else that looks like a tag is shown as written.
/// </summary>
public static class RichText
{
    /// <summary>
    /// The span lookup in TryParseColor needs a comparer that can also hash and compare character
    /// spans; this one can, and it makes names case-insensitive.
    /// </summary>
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["orange"] = Color.FromHex("#FF9900"), // the game's accent, not the web's orange
        ["aqua"] = Color.FromHex("#00FFFF"),
        ["black"] = Color.FromHex("#000000"),
        ["blue"] = Color.FromHex("#0000FF"),
        ["brown"] = Color.FromHex("#A52A2A"),
        ["cyan"] = Color.FromHex("#00FFFF"),
        ["darkblue"] = Color.FromHex("#0000A0"),
        ["fuchsia"] = Color.FromHex("#FF00FF"),
        ["green"] = Color.FromHex("#008000"),
        ["grey"] = Color.FromHex("#808080"),
        ["gray"] = Color.FromHex("#808080"),
        ["lightblue"] = Color.FromHex("#ADD8E6"),
        ["lime"] = Color.FromHex("#00FF00"),
        ["magenta"] = Color.FromHex("#FF00FF"),
        ["maroon"] = Color.FromHex("#800000"),
        ["navy"] = Color.FromHex("#000080"),
        ["olive"] = Color.FromHex("#808000"),
        ["purple"] = Color.FromHex("#800080"),
        ["red"] = Color.FromHex("#FF0000"),
        ["silver"] = Color.FromHex("#C0C0C0"),
        ["teal"] = Color.FromHex("#008080"),
        ["white"] = Color.FromHex("#FFFFFF"),
        ["yellow"] = Color.FromHex("#FFFF00"),
    };

    /// <summary>A colour by mark-up name or "#RRGGBB[AA]".</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        // Only a matching pair of quotes is removed, and the length check keeps a lone quote from
        // producing an invalid slice.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value.ToString(), out color);
        return Names.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
    }

    /// <summary>Splits marked-up text into styled runs.</summary>
    public static List<TextRun> Parse(string? source, bool bold = false)
    {
        var runs = new List<TextRun>();
        Parse(source, bold, runs);
        return runs;
    }

    public static void Parse(string? source, bool bold, List<TextRun> into)
    {
        // The caller's list is emptied first, so it can be reused between calls, and a null or
        // empty source leaves it empty.
        into.Clear();
        if (string.IsNullOrEmpty(source)) return;
        var colors = new List<Color>();
        var boldDepth = 0;
        var sb = new StringBuilder(source.Length);
        var i = 0;
        while (i < source.Length)
        {
            var ch = source[i];
            if (ch == '<')
            {
                var close = source.IndexOf('>', i + 1);
                if (close > i)
                {
                    // The old style must be read before TryApply, which changes the stack and the
                    // depth.
                    Color? colorBefore = colors.Count > 0 ? colors[^1] : null;
                    var boldBefore = bold || boldDepth > 0;
                    if (TryApply(source.AsSpan(i + 1, close - i - 1), colors, ref boldDepth))
                    {
                        // the style changes here: what came before keeps the old style
                        Flush(sb, into, colorBefore, boldBefore);
                        i = close + 1;
                        continue;
                    }
                }
            }
            // A rejected '<' is added alone and scanning resumes just after it, so in "1 < 2
            // <b>x</b>" the failed tag " 2 <b" does not hide the real <b> inside it.
            sb.Append(ch);
            i++;
        }
        // Tags left open keep their style to the end of the text.
        Flush(sb, into, colors.Count > 0 ? colors[^1] : null, bold || boldDepth > 0);
        Merge(into);
    }

    /// <summary>Applies a recognised tag to the style stack; false leaves it to be shown as written.</summary>
    private static bool TryApply(ReadOnlySpan<char> tag, List<Color> colors, ref int boldDepth)
    {
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { boldDepth++; return true; }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            // A closing tag with nothing to close is refused, so it stays visible.
            if (boldDepth == 0) return false;
            boldDepth--;
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count == 0) return false;
            colors.RemoveAt(colors.Count - 1);
            return true;
        }
        // An unknown colour pushes nothing, so a later </color> closes the enclosing colour
        // instead, if there is one.
        if (tag.Length > 6 && tag[..6].Equals("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(tag[6..].Trim(), out var c))
        {
            colors.Add(c);
            return true;
        }
        return false;
    }

    private static void Flush(StringBuilder sb, List<TextRun> into, Color? color, bool bold)
    {
        // Adjacent tags such as "<b><color=red>" therefore create no empty run.
        if (sb.Length == 0) return;
        into.Add(new TextRun(sb.ToString(), color, bold));
        sb.Clear();
    }

    // neighbouring runs in the same style (an empty tag pair) become one
    private static void Merge(List<TextRun> runs)
    {
        // Going backwards keeps the unvisited indices valid after a removal; "a<b></b>c" arrives
        // as "a" and "c" and leaves as "ac".
        for (var i = runs.Count - 1; i > 0; i--)
        {
            var a = runs[i - 1];
            var b = runs[i];
            if (a.Color == b.Color && a.Bold == b.Bold)
            {
                runs[i - 1] = a with { Text = a.Text + b.Text };
                runs.RemoveAt(i);
            }
        }
    }

    /// <summary>The text with the recognised mark-up removed.</summary>
    public static string Strip(string? source)
    {
        var runs = Parse(source);
        return runs.Count switch { 0 => "", 1 => runs[0].Text, _ => string.Concat(runs.Select(r => r.Text)) };
    }
}
