using System.Globalization;

namespace Longshot.Desktop.CommandLine;

/// <summary>One <c>--click NAME@FRAME</c>: the button named NAME is pressed when frame FRAME starts (frames count from 1).</summary>
public sealed record ScriptedClick(string Name, int Frame)
{
    public static string? Problem(string text)
    {
        var at = text.LastIndexOf('@');
        if (at <= 0) return "write it as NAME@FRAME, e.g. SettingsButton@30";
        var frame = text[(at + 1)..];
        if (!int.TryParse(frame, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
            return $"'{frame}' is not a frame number above 0";
        return null;
    }

    public static ScriptedClick Parse(string text)
    {
        var at = text.LastIndexOf('@');
        return new ScriptedClick(text[..at], int.Parse(text[(at + 1)..], NumberStyles.None, CultureInfo.InvariantCulture));
    }
}
