/*
 * Computes a square scope reticle one pixel at a time, from distances rather than from stored art.
 * Pixel maps the pixel to a plane running from -1 to 1 with the aim point at (0, 0), and Coverage
 * measures it against the strokes of the chosen style. Segment and Stroke turn each distance into
 * a soft-edged share from 0 to 1. Dark and red shares are kept apart until Pixel picks one colour
 * and uses the share as its alpha.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>A reticle on clear glass: dark lines with their soft edges, red where the reticle is lit.</summary>
public sealed record ReticleTexture(string Name, int Size, ReticleStyle Style) : TextureRecipe(Name, Size, Size)
{
    /// <summary>
    /// Only the colour of these two reaches the texture; Pixel replaces their alpha with the
    /// coverage.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#111316");
    private static readonly Color Lit = Color.FromHex("#FF3B30");
    protected override bool Repeat => false;

    protected override Color Pixel(int x, int y)
    {
        // Samples at the pixel's centre, with v flipped so that up is positive: at Size 256, pixel
        // (0, 0) gives u = -0.996 and v = 0.996.
        float u = (x + 0.5f) / Width * 2f - 1f, v = 1f - (y + 0.5f) / Height * 2f;
        // One pixel's width in plane units; it serves both axes because the texture is square.
        var px = 2f / Width;
        var (ink, lit) = Coverage(u, v, px);
        // Red wins a tie, so a lit mark stays red over a dark line. The test against zero keeps
        // untouched pixels, where both shares are 0, on the dark colour.
        if (lit > 0f && lit >= ink) return Lit with { A = lit };
        return Ink with { A = ink };
    }

    private (float Ink, float Lit) Coverage(float u, float v, float px)
    {
        // Half widths in plane units. At Size 256 px is 0.0078 and the pixels beside a centred
        // line lie half a pixel off it, so a thin line covers 0.006 / 0.0078 = 0.77 of each.
        const float thin = 0.006f, post = 0.03f;
        float ink = 0f, lit = 0f;
        // Keeps the strongest share instead of a sum, so crossing strokes do not darken where they
        // meet and the result stays within 1.
        void Add(ref float into, float c) => into = MathF.Max(into, c);
        float Line(float ax, float ay, float bx, float by, float half) => Stroke(Segment(u, v, ax, ay, bx, by), half, px);
        float Dot(float cx, float cy, float radius) => Stroke(MathF.Sqrt((u - cx) * (u - cx) + (v - cy) * (v - cy)), radius, px);
        float Ring(float radius, float half) => Stroke(MathF.Abs(MathF.Sqrt(u * u + v * v) - radius), half, px);

        switch (Style)
        {
            case ReticleStyle.Duplex:
                // heavy posts from the rim, thin lines across the middle
                Add(ref ink, Line(-1f, 0f, -0.3f, 0f, post)); Add(ref ink, Line(0.3f, 0f, 1f, 0f, post));
                Add(ref ink, Line(0f, -1f, 0f, -0.3f, post)); Add(ref ink, Line(0f, 0.3f, 0f, 1f, post));
                Add(ref ink, Line(-0.3f, 0f, 0.3f, 0f, thin)); Add(ref ink, Line(0f, -0.3f, 0f, 0.3f, thin));
                break;
            case ReticleStyle.MilDot:
                Add(ref ink, Line(-1f, 0f, 1f, 0f, thin)); Add(ref ink, Line(0f, -1f, 0f, 1f, thin));
                for (var i = 1; i <= 5; i++)
                {
                    // Dots sit at 0.12 to 0.60 from the centre on all four arms.
                    var d = i * 0.12f;
                    Add(ref ink, Dot(d, 0f, 0.014f)); Add(ref ink, Dot(-d, 0f, 0.014f));
                    Add(ref ink, Dot(0f, d, 0.014f)); Add(ref ink, Dot(0f, -d, 0.014f));
                }
                break;
            case ReticleStyle.German:
                // three posts, the bottom one pointed, and a fine line from the top
                Add(ref ink, Line(-1f, 0f, -0.08f, 0f, post)); Add(ref ink, Line(0.08f, 0f, 1f, 0f, post));
                // The point is made in two steps: half width 0.039 up to v = -0.12, then 0.012 up
                // to -0.02.
                Add(ref ink, Line(0f, -1f, 0f, -0.12f, post * 1.3f));
                Add(ref ink, Line(0f, -0.12f, 0f, -0.02f, post * 0.4f));
                Add(ref ink, Line(0f, 0.02f, 0f, 1f, thin));
                break;
            case ReticleStyle.CircleDot:
                Add(ref ink, Ring(0.16f, thin * 1.5f));
                Add(ref lit, Dot(0f, 0f, 0.018f));
                Add(ref ink, Line(-1f, 0f, -0.45f, 0f, post)); Add(ref ink, Line(0.45f, 0f, 1f, 0f, post));
                Add(ref ink, Line(0f, -1f, 0f, -0.45f, post));
                break;
            case ReticleStyle.Chevron:
                // The two red strokes meet at the centre, so the tip of the chevron is the aim
                // point.
                Add(ref lit, Line(-0.06f, -0.06f, 0f, 0f, thin * 1.6f)); Add(ref lit, Line(0f, 0f, 0.06f, -0.06f, thin * 1.6f));
                Add(ref ink, Line(-1f, 0f, -0.12f, 0f, thin * 1.5f)); Add(ref ink, Line(0.12f, 0f, 1f, 0f, thin * 1.5f));
                Add(ref ink, Line(0f, -1f, 0f, -0.12f, thin * 1.5f));
                break;
            case ReticleStyle.FineCross:
                // a gap in the middle keeps the aim point clear; a lit dot marks it
                Add(ref ink, Line(-1f, 0f, -0.04f, 0f, thin)); Add(ref ink, Line(0.04f, 0f, 1f, 0f, thin));
                Add(ref ink, Line(0f, -1f, 0f, -0.04f, thin)); Add(ref ink, Line(0f, 0.04f, 0f, 1f, thin));
                Add(ref lit, Dot(0f, 0f, 0.01f));
                break;
            case ReticleStyle.Rangefinder:
                Add(ref ink, Line(-1f, 0f, 1f, 0f, thin)); Add(ref ink, Line(0f, -1f, 0f, 1f, thin));
                for (var i = 1; i <= 6; i++)
                {
                    // Bars shorten as they drop: half length 0.14 at v = -0.09, down to 0.04 at v
                    // = -0.54. An eighth bar would have no length, which Segment cannot take.
                    var w = 0.16f - i * 0.02f;
                    Add(ref ink, Line(-w, -i * 0.09f, w, -i * 0.09f, thin));
                }
                break;
            // Tactical is drawn here, as is any value without a case of its own.
            default:
                Add(ref ink, Line(-1f, 0f, 1f, 0f, thin)); Add(ref ink, Line(0f, -1f, 0f, 1f, thin));
                Add(ref ink, Ring(0.5f, thin));
                for (var i = 1; i <= 4; i++)
                {
                    var d = i * 0.1f;
                    Add(ref ink, Line(d, -0.025f, d, 0.025f, thin)); Add(ref ink, Line(-d, -0.025f, -d, 0.025f, thin));
                    Add(ref ink, Line(-0.025f, d, 0.025f, d, thin)); Add(ref ink, Line(-0.025f, -d, 0.025f, -d, thin));
                }
                Add(ref lit, Dot(0f, 0f, 0.012f));
                break;
        }
        return (ink, lit);
    }

    // a pixel's share of a stroke of that half width, with a one-pixel soft edge
    private static float Stroke(float distance, float half, float px) => MathUtil.Clamp01((half - distance) / px + 0.5f);

    /// <summary>
    /// Distance from (x, y) to the segment from a to b. The ends must differ, or the division below
    /// is by zero.
    /// </summary>
    private static float Segment(float x, float y, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        // Clamping holds the nearest point on the segment, which rounds the stroke's ends: for a
        // line from -0.3 to 0.3, the point (0.4, 0) gives t = 1.17, held to 1, and a distance of
        // 0.1.
        var t = MathUtil.Clamp01(((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy));
        float ex = x - (ax + t * dx), ey = y - (ay + t * dy);
        return MathF.Sqrt(ex * ex + ey * ey);
    }
}
