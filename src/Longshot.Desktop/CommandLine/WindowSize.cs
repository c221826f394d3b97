using System.Globalization;

namespace Longshot.Desktop.CommandLine;

/// <summary>A window size in pixels, written "WxH" on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    public const int MaxSide = 16384;
    public static readonly WindowSize Default = new(1280, 720);

    /// <summary>Parses "1280x720" (an 'x' or 'X' between two whole numbers); null and a reason when it is not one.</summary>
    public static WindowSize? Parse(string? text, out string? error)
    {
        error = null;
        var t = text?.Trim() ?? "";
        var x = t.IndexOfAny(['x', 'X']);
        if (x <= 0 || x == t.Length - 1 || t.IndexOfAny(['x', 'X'], x + 1) >= 0
            || !int.TryParse(t.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(t.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            error = $"'{text}' is not a window size; write it as WIDTHxHEIGHT, e.g. 1280x720";
            return null;
        }
        if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
        {
            error = $"window size {w}x{h} is out of range: at least {MinWidth}x{MinHeight}, at most {MaxSide} a side";
            return null;
        }
        return new WindowSize(w, h);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
