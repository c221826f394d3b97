/*
 * Builds the drawing of each icon once, during static initialisation, and afterwards only looks it
 * up. Build asks Shapes for each enum value and stores the result in Table, which Get indexes
 * after a bounds check, so an out-of-range kind gives an empty list. Shapes composes icons from
 * small factories that fill just the fields their primitive uses, with Polar for points placed by
 * angle. Later shapes cover earlier ones, so list order is part of the drawing. Callers share the
 * stored lists and point arrays, so a change to one would show wherever that icon is drawn.
 */
using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>The geometry of every <see cref="IconKind"/>, so each renderer draws the same icons.</summary>
public static class IconShapes
{
    private static readonly Color GoldDark = Color.FromHex("#C8931E");
    private static readonly Color Gold = Color.FromHex("#F5C542");
    private static readonly Color GoldLight = Color.FromHex("#FFE08A");
    private static readonly Color GreenDark = Color.FromHex("#2A7A37");
    private static readonly Color Green = Color.FromHex("#3FA34D");
    private static readonly Color GreenLight = Color.FromHex("#8FD694");
    private static readonly Color Bolt = Color.FromHex("#FFD23F");
    private static readonly Color Steel = Color.FromHex("#C9D1DB");
    private static readonly Color SteelDark = Color.FromHex("#7D8896");
    private static readonly Color StarGold = Color.FromHex("#FFC21A");
    /// <summary>
    /// Near white (0xF2 is about 95% of full), so multiplying by the image's draw colour gives
    /// nearly that colour.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#F2F2F2");

    /// <summary>
    /// Must stay below the colours: static initialisers run in textual order, and the shapes copy
    /// the colours while being built.
    /// </summary>
    private static readonly IReadOnlyList<IconShape>[] Table = Build();

    /// <summary>The shapes of an icon, back to front (empty for <see cref="IconKind.None"/>).</summary>
    public static IReadOnlyList<IconShape> Get(IconKind kind)
        => (int)kind >= 0 && (int)kind < Table.Length ? Table[(int)kind] : Array.Empty<IconShape>();

    private static IReadOnlyList<IconShape>[] Build()
    {
        // Sizing by count and indexing by value works only while the enum runs from 0 without
        // gaps; a gap would index past the end and make the type's initialisation fail.
        var kinds = Enum.GetValues<IconKind>();
        var t = new IReadOnlyList<IconShape>[kinds.Length];
        foreach (var k in kinds) t[(int)k] = Shapes(k);
        return t;
    }

    private static Vector2 P(float x, float y) => new(x, y);

    private static IconShape Circle(float x, float y, float r, Color c) => new(IconShapeKind.Circle, new Vector2[] { new(x, y) }, r, 0f, 0f, 0f, c);
    private static IconShape Ring(float x, float y, float r, float t, Color c) => new(IconShapeKind.Ring, new Vector2[] { new(x, y) }, r, t, 0f, 360f, c);
    private static IconShape Arc(float x, float y, float r, float t, float start, float sweep, Color c) => new(IconShapeKind.Arc, new Vector2[] { new(x, y) }, r, t, start, sweep, c);
    private static IconShape Box(float x0, float y0, float x1, float y1, float radius, Color c) => new(IconShapeKind.Rect, new Vector2[] { new(x0, y0), new(x1, y1) }, radius, 0f, 0f, 0f, c);
    private static IconShape Line(float x0, float y0, float x1, float y1, float t, Color c) => new(IconShapeKind.Line, new Vector2[] { new(x0, y0), new(x1, y1) }, 0f, t, 0f, 0f, c);
    /// <summary>
    /// Points keep their order, and the first is the corner shared by all the triangles.
    /// </summary>
    private static IconShape Fan(Color c, params Vector2[] pts) => new(IconShapeKind.Fan, pts, 0f, 0f, 0f, 0f, c);

    /// <summary>
    /// With y pointing down, growing angles turn clockwise: 0 is right, 90 down, -90 up.
    /// </summary>
    private static Vector2 Polar(Vector2 c, float r, float degrees)
    {
        var a = degrees * MathUtil.Deg2Rad;
        return c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
    }

    /// <summary>A gold bar seen from the front: a trapezoid with a lighter face.</summary>
    private static IEnumerable<IconShape> Bar(float x0, float x1, float top, float bottom)
    {
        const float slant = 0.07f, inset = 0.035f;
        yield return Fan(GoldDark, P(x0, bottom), P(x1, bottom), P(x1 - slant, top), P(x0 + slant, top));
        // The face is inset more at the bottom corners (0.056) than at the top ones (0.021), so
        // its sides are steeper than the dark edge's.
        yield return Fan(Gold, P(x0 + inset * 1.6f, bottom - inset), P(x1 - inset * 1.6f, bottom - inset),
            P(x1 - slant - inset * 0.6f, top + inset), P(x0 + slant + inset * 0.6f, top + inset));
    }

    private static IReadOnlyList<IconShape> Shapes(IconKind kind)
    {
        var c = new Vector2(0.5f, 0.5f);
        switch (kind)
        {
            case IconKind.Coin:
                return new[]
                {
                    Circle(0.5f, 0.5f, 0.46f, GoldDark),
                    Circle(0.5f, 0.5f, 0.38f, Gold),
                    Ring(0.5f, 0.5f, 0.30f, 0.035f, GoldLight),
                    Box(0.45f, 0.30f, 0.55f, 0.70f, 0.03f, GoldDark),
                };
            case IconKind.Cash:
                return new[]
                {
                    Box(0.04f, 0.22f, 0.96f, 0.78f, 0.06f, GreenDark),
                    Box(0.09f, 0.27f, 0.91f, 0.73f, 0.04f, Green),
                    Circle(0.5f, 0.5f, 0.15f, GreenLight),
                    Circle(0.5f, 0.5f, 0.085f, Green),
                    Circle(0.2f, 0.5f, 0.045f, GreenLight),
                    Circle(0.8f, 0.5f, 0.045f, GreenLight),
                };
            case IconKind.Gold:
                // The top bar comes last and straddles the joint at x = 0.5. ToArray runs the lazy
                // iterators now; without it each enumeration would compute the bars again.
                return Bar(0.04f, 0.50f, 0.62f, 0.88f).Concat(Bar(0.50f, 0.96f, 0.62f, 0.88f)).Concat(Bar(0.27f, 0.73f, 0.34f, 0.60f)).ToArray();
            // The bolt's outline is concave, so it is made of two triangles, each the other turned
            // half round the centre, overlapping between y 0.42 and 0.58.
            case IconKind.Energy:
                return new[]
                {
                    Fan(Bolt, P(0.64f, 0.02f), P(0.16f, 0.58f), P(0.56f, 0.58f)),
                    Fan(Bolt, P(0.36f, 0.98f), P(0.84f, 0.42f), P(0.44f, 0.42f)),
                };
            // The shackle's band reaches from 0.22 - 0.045 to 0.22 + 0.045 around x = 0.5, so its
            // left leg spans 0.235 to 0.325, just as the box below it does. The body is drawn
            // later and hides the legs' lower ends; move these numbers together.
            case IconKind.Lock:
                return new[]
                {
                    Arc(0.5f, 0.44f, 0.22f, 0.09f, 180f, 180f, SteelDark),
                    Box(0.235f, 0.43f, 0.325f, 0.52f, 0f, SteelDark),
                    Box(0.675f, 0.43f, 0.765f, 0.52f, 0f, SteelDark),
                    Box(0.16f, 0.47f, 0.84f, 0.94f, 0.08f, Steel),
                    Circle(0.5f, 0.64f, 0.07f, SteelDark),
                    Box(0.465f, 0.66f, 0.535f, 0.82f, 0.02f, SteelDark),
                };
            case IconKind.Star:
            {
                var centre = new Vector2(0.5f, 0.54f);
                var pts = new Vector2[12];
                pts[0] = centre;
                // Even steps are tips and odd ones notches, 36 degrees apart, starting straight
                // up.
                for (var i = 0; i < 10; i++) pts[i + 1] = Polar(centre, i % 2 == 0 ? 0.47f : 0.19f, -90f + i * 36f);
                // Repeating the first tip closes the star: 12 points give 10 triangles, and the
                // last needs this point.
                pts[11] = pts[1];
                return new[] { Fan(StarGold, pts) };
            }
            // The disc's radius is half the line thickness, which rounds the joint of the two
            // strokes.
            case IconKind.Check:
                return new[]
                {
                    Line(0.16f, 0.52f, 0.42f, 0.78f, 0.13f, Ink),
                    Line(0.42f, 0.78f, 0.86f, 0.26f, 0.13f, Ink),
                    Circle(0.42f, 0.78f, 0.065f, Ink),
                };
            case IconKind.Cross:
                return new[] { Line(0.2f, 0.2f, 0.8f, 0.8f, 0.13f, Ink), Line(0.8f, 0.2f, 0.2f, 0.8f, 0.13f, Ink) };
            case IconKind.Arrow:
                return new[] { Box(0.12f, 0.42f, 0.58f, 0.58f, 0f, Ink), Fan(Ink, P(0.9f, 0.5f), P(0.5f, 0.14f), P(0.5f, 0.86f)) };
            case IconKind.Gear:
            {
                var shapes = new List<IconShape> { Ring(0.5f, 0.5f, 0.25f, 0.17f, Ink) };
                for (var i = 0; i < 8; i++)
                {
                    var a = i * 45f;
                    var dir = Polar(Vector2.Zero, 1f, a);
                    // The tooth's direction turned by 90 degrees and scaled to half its width,
                    // making each tooth 0.15 wide.
                    var side = new Vector2(-dir.Y, dir.X) * 0.075f;
                    // Teeth start at 0.28, inside the ring's band (0.165 to 0.335), so no gap
                    // shows at their roots.
                    Vector2 inner = c + dir * 0.28f, outer = c + dir * 0.46f;
                    shapes.Add(Fan(Ink, inner - side, outer - side, outer + side, inner + side));
                }
                return shapes;
            }
            case IconKind.Play:
                return new[] { Fan(Ink, P(0.26f, 0.16f), P(0.86f, 0.5f), P(0.26f, 0.84f)) };
            case IconKind.Pause:
                return new[] { Box(0.24f, 0.16f, 0.42f, 0.84f, 0.03f, Ink), Box(0.58f, 0.16f, 0.76f, 0.84f, 0.03f, Ink) };
            // The walls start at 0.46, above the roof's base at 0.5, so the two overlap without a
            // seam.
            case IconKind.Home:
                return new[]
                {
                    Fan(Ink, P(0.5f, 0.08f), P(0.94f, 0.5f), P(0.06f, 0.5f)),
                    Box(0.2f, 0.46f, 0.8f, 0.92f, 0.02f, Ink),
                };
            case IconKind.Restart:
            {
                const float r = 0.3f, start = -50f, sweep = 290f;
                // The arc ends at 240 degrees, upper left, leaving a 70 degree gap for the
                // arrowhead.
                var end = start + sweep;
                var tip = Polar(c, r, end);
                var radial = Polar(Vector2.Zero, 1f, end);
                // Points the way the angle grows, so the head continues the clockwise sweep; at
                // 240 degrees it is about (0.87, -0.5), right and up.
                var tangent = new Vector2(-radial.Y, radial.X);
                return new[]
                {
                    Arc(0.5f, 0.5f, r, 0.11f, start, sweep, Ink),
                    Fan(Ink, tip + tangent * 0.16f, tip + radial * 0.15f, tip - radial * 0.15f),
                };
            }
            // The arms run from 0.48 to 0.2 from the centre, crossing the ring and leaving space
            // around the dot.
            case IconKind.Crosshair:
                return new[]
                {
                    Ring(0.5f, 0.5f, 0.34f, 0.06f, Ink),
                    Line(0.5f, 0.02f, 0.5f, 0.3f, 0.06f, Ink),
                    Line(0.5f, 0.7f, 0.5f, 0.98f, 0.06f, Ink),
                    Line(0.02f, 0.5f, 0.3f, 0.5f, 0.06f, Ink),
                    Line(0.7f, 0.5f, 0.98f, 0.5f, 0.06f, Ink),
                    Circle(0.5f, 0.5f, 0.04f, Ink),
                };
            // Sweeps clockwise from the top to the left, leaving the upper-left quarter open.
            case IconKind.Spinner:
                return new[] { Arc(0.5f, 0.5f, 0.36f, 0.1f, -90f, 270f, Ink) };
            // None lands here, as would a new kind without a case: it draws nothing and raises no
            // error.
            default:
                return Array.Empty<IconShape>();
        }
    }
}
