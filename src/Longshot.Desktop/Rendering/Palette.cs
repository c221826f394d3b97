/*
 * Supplies the fixed raylib colours for drawing and turns other colour forms into them: engine
 * colours through ToRl, names and '#' codes from label mark-up through TryNamed. WithAlpha and
 * Scale return adjusted copies, so the shared values stay as they are. TextPainter combines
 * TryNamed with WithAlpha when it meets a colour tag.
 */
using RlColor = Raylib_cs.Color;

namespace Longshot.Desktop.Rendering;

/// <summary>The house colours, ready for raylib.</summary>
public static class Palette
{
    public static readonly RlColor Night = new(0x1B, 0x22, 0x2B, 0xFF);
    public static readonly RlColor Panel = new(0x23, 0x2B, 0x36, 0xE6);
    public static readonly RlColor PanelEdge = new(0x3A, 0x45, 0x54, 0xFF);
    public static readonly RlColor Orange = new(0xFF, 0x99, 0x00, 0xFF);
    public static readonly RlColor Green = new(23, 193, 0, 255);
    public static readonly RlColor Danger = new(0xD9, 0x41, 0x3B, 0xFF);
    public static readonly RlColor Text = new(0xF2, 0xF2, 0xF2, 0xFF);
    public static readonly RlColor TextDim = new(0xA9, 0xB4, 0xC2, 0xFF);

    public static RlColor ToRl(this Longshot.Engine.Core.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>
    /// Multiplies the alpha already there instead of replacing it, and drops the fraction: Panel
    /// has 0xE6 = 230, so 0.5 gives 115.
    /// </summary>
    public static RlColor WithAlpha(this RlColor c, float alpha)
        => new(c.R, c.G, c.B, (byte)Math.Clamp((int)(c.A * Math.Clamp(alpha, 0f, 1f)), 0, 255));

    /// <summary>
    /// Brightens or darkens the three channels and keeps alpha. The clamp stops a byte from
    /// wrapping round: Orange at 1.2 has red 306, held at 255.
    /// </summary>
    public static RlColor Scale(this RlColor c, float k)
        => new((byte)Math.Clamp((int)(c.R * k), 0, 255), (byte)Math.Clamp((int)(c.G * k), 0, 255), (byte)Math.Clamp((int)(c.B * k), 0, 255), c.A);

    /// <summary>The colours the text mark-up names; "orange" is the game's accent.</summary>
    public static bool TryNamed(ReadOnlySpan<char> name, out RlColor color)
    {
        // Set first, so a failed lookup still hands back the normal text colour.
        color = Text;
        if (name.Length > 0 && name[0] == '#')
        {
            if (!Longshot.Engine.Core.Color.TryParseHex(name.ToString(), out var c)) return false;
            color = c.ToRl();
            return true;
        }
        // The match is case-sensitive: "Orange" falls to default and returns false.
        switch (name)
        {
            case "orange": color = Orange; return true;
            case "white": color = new RlColor(255, 255, 255, 255); return true;
            case "black": color = new RlColor(0, 0, 0, 255); return true;
            case "red": color = Danger; return true;
            case "green": color = Green; return true;
            case "lime": color = new RlColor(0, 255, 0, 255); return true;
            case "yellow": color = new RlColor(255, 235, 4, 255); return true;
            case "blue": color = new RlColor(80, 150, 255, 255); return true;
            case "cyan": color = new RlColor(0, 255, 255, 255); return true;
            case "magenta": color = new RlColor(255, 0, 255, 255); return true;
            case "grey" or "gray": color = TextDim; return true;
            default: return false;
        }
    }
}
