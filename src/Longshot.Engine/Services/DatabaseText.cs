using System.Globalization;
using System.Text.Json;

namespace Longshot.Engine.Services;

/// <summary>The rules both database clients share: which paths may be read, and how a JSON value becomes text.</summary>
internal static class DatabaseText
{
    public const int MaxPathLength = 256;

    /// <summary>The path without outer slashes when every segment is letters, digits, '_' or '-'; else null.</summary>
    public static string? NormalizePath(string? path)
    {
        if (path is null) return null;
        var p = path.Trim('/');
        if (p.Length == 0 || p.Length > MaxPathLength) return null;
        var segmentLength = 0;
        foreach (var ch in p)
        {
            if (ch == '/')
            {
                if (segmentLength == 0) return null; // "a//b"
                segmentLength = 0;
                continue;
            }
            if (!(char.IsAsciiLetterOrDigit(ch) || ch == '_' || ch == '-')) return null;
            segmentLength++;
        }
        return p;
    }

    /// <summary>A path as it may be written to the log: short, with no control characters.</summary>
    public static string Printable(string? path)
    {
        if (path is null) return "(null)";
        var s = path.Length > 80 ? path[..80] + "…" : path;
        return string.Create(s.Length, s, static (span, src) =>
        {
            for (var i = 0; i < src.Length; i++) span[i] = char.IsControl(src[i]) ? '?' : src[i];
        });
    }

    /// <summary>
    /// The value as the game reads it: a string's contents, a number's invariant text (integers without
    /// a decimal point), true/false; null, objects and arrays have no text.
    /// </summary>
    public static bool TryText(JsonElement value, out string text, out string reason)
    {
        text = "";
        reason = "";
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                text = value.GetString()!;
                return true;
            case JsonValueKind.Number:
                text = NumberText(value);
                return true;
            case JsonValueKind.True:
            case JsonValueKind.False:
                text = value.ValueKind == JsonValueKind.True ? "true" : "false";
                return true;
            case JsonValueKind.Null:
                reason = "no value at this path (null)";
                return false;
            default:
                reason = $"the value is an {value.ValueKind.ToString().ToLowerInvariant()}, not text";
                return false;
        }
    }

    private static string NumberText(JsonElement n)
    {
        if (n.TryGetInt64(out var l)) return l.ToString(CultureInfo.InvariantCulture);
        var d = n.GetDouble();
        if (Math.Abs(d) < 9e15 && d == Math.Floor(d)) return ((long)d).ToString(CultureInfo.InvariantCulture); // "6.0", "1e3"
        return d.ToString("R", CultureInfo.InvariantCulture);
    }
}
