using System.Globalization;

namespace Longshot.Desktop.CommandLine;

/// <summary>
/// One <c>--click NAME@FRAME</c> or <c>--key KEY@FRAME</c>: the button named NAME is pressed, or the key
/// tapped, when frame FRAME starts (frames count from 1).
/// </summary>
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

    /// <summary>Whether the name is one of the game's keys (letters, digits, Escape, Enter, Space, ...).</summary>
    public static bool IsKey(string name)
        => Enum.TryParse<Longshot.Engine.Input.Key>(name, ignoreCase: true, out var k) && k != Longshot.Engine.Input.Key.None && Enum.IsDefined(k);

    public Longshot.Engine.Input.Key AsKey => Enum.Parse<Longshot.Engine.Input.Key>(Name, ignoreCase: true);

    public static ScriptedClick Parse(string text)
    {
        var at = text.LastIndexOf('@');
        return new ScriptedClick(text[..at], int.Parse(text[(at + 1)..], NumberStyles.None, CultureInfo.InvariantCulture));
    }
}
