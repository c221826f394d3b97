/*
 * Rasterises simple shapes into an in-memory pixel array and hands the result out as a texture.
 * Each public shape method supplies a bounding box and an inside test, and Paint does the rest: it
 * clips, samples, shades and then blends or erases. Lines become four-cornered polygons first.
 * Calls take effect at once and in order, so an erase cuts only what was painted before it.
 * ToTexture can be called at any point and copies the current state.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Art;

/// <summary>
/// Paints flat shapes into a transparent picture with 3×3 supersampled edges, each shape lit from
/// above by a soft vertical gradient so parts read as rounded metal and wood. Erasing shapes cut holes.
/// </summary>
public sealed class ShapePainter
{
    /// <summary>
    /// 3 × 3 samples give ten coverage steps, 0/9 to 9/9; the inside tests per pixel grow with the
    /// square of this number.
    /// </summary>
    private const int Samples = 3;
    private readonly int width, height;
    /// <summary>
    /// Stored row by row at y * width + x; a new array is all zeros, hence fully transparent.
    /// </summary>
    private readonly Vector4[] px; // straight-alpha RGBA

    public ShapePainter(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"picture size must be positive, got {width}x{height}");
        this.width = width;
        this.height = height;
        px = new Vector4[width * height];
    }

    public void Rect(float x, float y, float w, float h, Color color, float radius = 0f, float shade = 0.2f)
        => Paint(x, y, x + w, y + h, color, shade, false, (sx, sy) => InRoundRect(sx, sy, x, y, w, h, radius));

    public void EraseRect(float x, float y, float w, float h, float radius = 0f)
        => Paint(x, y, x + w, y + h, Color.Clear, 0f, true, (sx, sy) => InRoundRect(sx, sy, x, y, w, h, radius));

    public void Ellipse(float cx, float cy, float rx, float ry, Color color, float shade = 0.2f)
        => Paint(cx - rx, cy - ry, cx + rx, cy + ry, color, shade, false, (sx, sy) => InEllipse(sx, sy, cx, cy, rx, ry));

    public void EraseEllipse(float cx, float cy, float rx, float ry)
        => Paint(cx - rx, cy - ry, cx + rx, cy + ry, Color.Clear, 0f, true, (sx, sy) => InEllipse(sx, sy, cx, cy, rx, ry));

    public void Polygon(ReadOnlySpan<Vector2> points, Color color, float shade = 0.2f) => Poly(points, color, shade, false);

    public void ErasePolygon(ReadOnlySpan<Vector2> points) => Poly(points, Color.Clear, 0f, true);

    /// <summary>A straight bar of a thickness between two points (legs, bolt handles).</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        var d = b - a;
        var len = d.Length();
        // Nearly coincident points give no direction, and dividing by a zero length would fill the
        // corners with NaN.
        if (len < 1e-3f) return;
        // Half the thickness, at right angles to the bar: (0,0) to (10,0) with thickness 4 gives n
        // = (0,2) and corners at y = 2 and y = -2. The ends are cut square at a and b.
        var n = new Vector2(-d.Y, d.X) / len * (thickness / 2f);
        Span<Vector2> quad = stackalloc Vector2[] { a + n, b + n, b - n, a - n };
        Poly(quad, color, 0.1f, false);
    }

    public Texture ToTexture(string name)
    {
        var colors = new Color[px.Length];
        for (var i = 0; i < px.Length; i++) colors[i] = new Color(px[i].X, px[i].Y, px[i].Z, px[i].W);
        return new Texture(name, width, height, colors) { Repeat = false };
    }

    private void Poly(ReadOnlySpan<Vector2> points, Color color, float shade, bool erase)
    {
        if (points.Length < 3) return;
        // The inside test is a lambda, and a lambda cannot capture a span, so the points are
        // copied to an array.
        var pts = points.ToArray();
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in pts) { x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y); }
        Paint(x0, y0, x1, y1, color, shade, erase, (sx, sy) => InPolygon(pts, sx, sy));
    }

    private void Paint(float x0, float y0, float x1, float y1, Color color, float shade, bool erase, Func<float, float, bool> inside)
    {
        // Clipping to the picture lets shapes hang over the edge; one wholly outside leaves an
        // empty loop.
        var ix0 = Math.Max(0, (int)MathF.Floor(x0));
        var iy0 = Math.Max(0, (int)MathF.Floor(y0));
        var ix1 = Math.Min(width - 1, (int)MathF.Ceiling(x1));
        var iy1 = Math.Min(height - 1, (int)MathF.Ceiling(y1));
        // At least 1, so a shape of no height does not divide by zero.
        var span = MathF.Max(1f, y1 - y0);
        for (var y = iy0; y <= iy1; y++)
        {
            // lighter on top, darker underneath
            var t = Math.Clamp((y + 0.5f - y0) / span, 0f, 1f);
            // Shade 0.2 runs from 1.2 at the top of the shape's bounding box to 0.8 at its bottom;
            // shade 0 is flat.
            var light = 1f + shade * (1f - 2f * t);
            var src = new Vector3(Math.Clamp(color.R * light, 0f, 1f), Math.Clamp(color.G * light, 0f, 1f), Math.Clamp(color.B * light, 0f, 1f));
            for (var x = ix0; x <= ix1; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                        if (inside(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples)) hits++;
                if (hits == 0) continue;
                var cover = hits / (float)(Samples * Samples);
                ref var d = ref px[y * width + x];
                // Only alpha drops; the colour stays behind, unseen once alpha is 0.
                if (erase) { d.W *= 1f - cover; continue; }
                var a = cover * color.A;
                var outA = a + d.W * (1f - a);
                if (outA <= 0f) continue;
                // Source-over blending, divided by the new alpha to get back to straight alpha. An
                // opaque colour covering 1/3 of an empty pixel gives alpha 1/3 and the unchanged
                // colour, so edges do not darken.
                var rgb = (src * a + new Vector3(d.X, d.Y, d.Z) * d.W * (1f - a)) / outA;
                d = new Vector4(rgb, outA);
            }
        }
    }

    private static bool InRoundRect(float px, float py, float x, float y, float w, float h, float r)
    {
        if (px < x || py < y || px > x + w || py > y + h) return false;
        // Capped at half the shorter side, which keeps the clamp ranges below from inverting; a
        // larger radius gives fully round ends.
        r = MathF.Min(r, MathF.Min(w, h) / 2f);
        if (r <= 0f) return true;
        var cx = Math.Clamp(px, x + r, x + w - r);
        var cy = Math.Clamp(py, y + r, y + h - r);
        var dx = px - cx;
        var dy = py - cy;
        return dx * dx + dy * dy <= r * r;
    }

    private static bool InEllipse(float px, float py, float cx, float cy, float rx, float ry)
    {
        if (rx <= 0f || ry <= 0f) return false;
        var dx = (px - cx) / rx;
        var dy = (py - cy) / ry;
        return dx * dx + dy * dy <= 1f;
    }

    private static bool InPolygon(Vector2[] pts, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var a = pts[i];
            var b = pts[j];
            // Even-odd rule: each edge crossed to the right of the point flips the result, so
            // winding does not matter. The first comparison skips horizontal edges, which keeps
            // the division away from zero, and counts a shared corner once.
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
