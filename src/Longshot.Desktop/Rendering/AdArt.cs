using System.Numerics;
using System.Text;
using Longshot.Engine.Services;
using Longshot.Engine.UI;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// The art of a promoted game, drawn from primitives: its colour card with rings and a monogram. The
/// texts drawn for a game are worked out once, the first time it is seen, not every frame.
/// </summary>
public sealed class AdArt
{
    /// <summary>Names from a feed are shown at most this long.</summary>
    public const int MaxNameLength = 28;

    private readonly TextPainter text;
    private readonly Dictionary<PromotedGame, (string Monogram, string Name)> seen = new();

    public AdArt(TextPainter text) => this.text = text;

    /// <summary>The game's name as it is drawn: one line, no control characters or mark-up, cut with an ellipsis.</summary>
    public string NameOf(PromotedGame game) => Texts(game).Name;

    public static string DisplayName(string name)
    {
        var b = new StringBuilder(Math.Min(name.Length, MaxNameLength + 1));
        foreach (var c in name)
        {
            if (b.Length == MaxNameLength) { b.Length--; b.Append('…'); break; }
            // the painter reads '<' as the start of mark-up; a feed's name is shown as it is written
            b.Append(char.IsControl(c) ? ' ' : c == '<' ? '‹' : c);
        }
        var s = b.ToString().Trim();
        return s.Length == 0 ? "?" : s;
    }

    /// <summary>Up to two capitals from the first letters of the name's words ("Harbour Heist" → "HH").</summary>
    public static string Monogram(string name)
    {
        var b = new StringBuilder(2);
        var atWordStart = true;
        foreach (var c in name)
        {
            if (char.IsLetterOrDigit(c))
            {
                if (atWordStart && b.Length < 2) b.Append(char.ToUpperInvariant(c));
                atWordStart = false;
            }
            else atWordStart = true;
        }
        return b.Length == 0 ? "?" : b.ToString();
    }

    /// <summary>The game's card: its colour, rings around the centre, the monogram on top.</summary>
    public void KeyArt(Rectangle r, PromotedGame game, float scale, int monogramPx)
    {
        var color = CrossPromotionWidget.CardColor(game).ToRl();
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        var roundness = Math.Clamp(MathF.Min(18f * scale, radius) * 2f / MathF.Min(r.Width, r.Height), 0f, 1f);
        Raylib.DrawRectangleRounded(r, roundness, 8, color.Scale(0.55f));
        var c = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        // rings stay inside the card, so its rounded corners need no clipping
        for (var i = 4; i >= 1; i--)
            Raylib.DrawCircleV(c, radius * 0.22f * i, i % 2 == 0 ? color.Scale(0.8f) : color);
        Raylib.DrawRing(c, radius * 0.9f, radius * 0.9f + MathF.Max(1f, 2f * scale), 0f, 360f, 64, color.Scale(1.2f).WithAlpha(0.6f));
        text.Draw(Texts(game).Monogram, r, monogramPx, true, TextAnchor.MiddleCenter, false, Palette.Night);
    }

    private (string Monogram, string Name) Texts(PromotedGame game)
    {
        if (!seen.TryGetValue(game, out var t))
        {
            if (seen.Count > 64) seen.Clear(); // a feed that keeps changing cannot grow this without end
            t = (Monogram(game.Name), DisplayName(game.Name));
            seen[game] = t;
        }
        return t;
    }
}
