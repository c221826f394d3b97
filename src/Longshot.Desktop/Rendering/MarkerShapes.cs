using System.Numerics;
using Longshot.Game.Assists;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// The colour-blind-safe marker look: each kind has its own shape inside a thick light outline, so the
/// shape tells it apart even where the colours do not: a diamond with a dot for a target, a square
/// with a bar for a threat, a ring for a civilian.
/// </summary>
public static class MarkerShapes
{
    private static readonly Color Outline = new(245, 245, 245, 255);
    private static readonly Color Rim = new(20, 24, 30, 230);
    private static readonly Color TargetFill = new(217, 65, 59, 255);
    private static readonly Color ThreatFill = new(255, 176, 0, 255);
    private static readonly Color CivilianFill = new(77, 163, 255, 255);

    public static bool On => AssistsOverlay.markerMode == MarkerMode.Shapes;

    /// <summary>The shape of <paramref name="kind"/> centred on <paramref name="centre"/>, <paramref name="size"/> pixels across.</summary>
    public static void Draw(Vector2 centre, MarkerKind kind, float size)
    {
        var r = size * 0.5f;
        var edge = MathF.Max(2f, size * 0.12f);
        switch (kind)
        {
            case MarkerKind.Threat:
                Square(centre, r + edge * 2f, Rim);
                Square(centre, r + edge, Outline);
                Square(centre, r, ThreatFill);
                // an exclamation bar and dot
                Raylib.DrawRectangleV(centre - new Vector2(edge * 0.6f, r * 0.65f), new Vector2(edge * 1.2f, r * 0.8f), Rim);
                Raylib.DrawCircleV(centre + new Vector2(0f, r * 0.45f), edge * 0.7f, Rim);
                break;
            case MarkerKind.Civilian:
                Raylib.DrawCircleV(centre, r + edge * 2f, Rim);
                Raylib.DrawCircleV(centre, r + edge, Outline);
                Raylib.DrawCircleV(centre, r, CivilianFill);
                Raylib.DrawCircleV(centre, r * 0.45f, Outline);
                break;
            default:
                Diamond(centre, r * 1.25f + edge * 2.4f, Rim);
                Diamond(centre, r * 1.25f + edge * 1.2f, Outline);
                Diamond(centre, r * 1.25f, TargetFill);
                Raylib.DrawCircleV(centre, r * 0.3f, Outline);
                break;
        }
    }

    private static void Square(Vector2 c, float half, Color color)
        => Raylib.DrawRectangleV(c - new Vector2(half, half), new Vector2(half * 2f, half * 2f), color);

    private static void Diamond(Vector2 c, float half, Color color)
    {
        var top = c - new Vector2(0f, half);
        var right = c + new Vector2(half, 0f);
        var bottom = c + new Vector2(0f, half);
        var left = c - new Vector2(half, 0f);
        Triangle(top, left, bottom, color);
        Triangle(top, bottom, right, color);
    }

    // raylib draws only counter-clockwise corners; order them so either winding shows
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }
}
