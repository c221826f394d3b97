/*
 * Turns the text of one scripted mouse input into an action, an amount and the frame it happens
 * in. Problem and Parse both go through TryParse, so a text that Problem passes is one Parse can
 * read. Problem answers bad text with the usage line, while Parse throws a FormatException.
 */
using System.Globalization;
using System.Numerics;

namespace Longshot.Desktop.CommandLine;

/// <summary>
/// One <c>--mouse ACTION@FRAME</c> of a scripted run: <c>left</c> or <c>right</c> clicks where the pointer is,
/// <c>wheel:N</c> turns the wheel N notches (up is positive), <c>move:DX,DY</c> moves the mouse by that many pixels.
/// </summary>
public sealed record ScriptedMouse(MouseAction Action, Vector2 Amount, int Frame)
{
    public const string Usage = "write it as left@FRAME, right@FRAME, wheel:N@FRAME or move:DX,DY@FRAME";

    public static string? Problem(string text) => TryParse(text, out _) ? null : Usage;

    public static ScriptedMouse Parse(string text)
        => TryParse(text, out var m) ? m! : throw new FormatException($"--mouse '{text}': {Usage}");

    private static bool TryParse(string text, out ScriptedMouse? mouse)
    {
        mouse = null;
        var at = text.LastIndexOf('@');
        // The number style allows digits only, so "+5", "-1" and " 5" fail, as does an empty
        // action before the '@'.
        if (at <= 0 || !int.TryParse(text[(at + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1) return false;
        // Case and outer spaces are dropped: "Wheel:-2@40" becomes name "wheel" and args "-2",
        // giving Amount (0, -2) at frame 40.
        var action = text[..at].Trim().ToLowerInvariant();
        var colon = action.IndexOf(':');
        var name = colon < 0 ? action : action[..colon];
        var args = colon < 0 ? "" : action[(colon + 1)..];
        switch (name)
        {
            case "left" when args.Length == 0:
                mouse = new ScriptedMouse(MouseAction.Left, Vector2.Zero, frame);
                return true;
            case "right" when args.Length == 0:
                mouse = new ScriptedMouse(MouseAction.Right, Vector2.Zero, frame);
                return true;
            // A bare "wheel" has empty args, which Number refuses, so it falls to the default
            // case.
            case "wheel" when Number(args, out var n):
                mouse = new ScriptedMouse(MouseAction.Wheel, new Vector2(0f, n), frame);
                return true;
            case "move":
                var parts = args.Split(',');
                if (parts.Length != 2 || !Number(parts[0], out var dx) || !Number(parts[1], out var dy)) return false;
                mouse = new ScriptedMouse(MouseAction.Move, new Vector2(dx, dy), frame);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Exponents and inner spaces are refused, so "move:3, 4@10" fails; IsFinite turns away NaN and
    /// overflow to infinity.
    /// </summary>
    private static bool Number(string text, out float value)
        => float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
