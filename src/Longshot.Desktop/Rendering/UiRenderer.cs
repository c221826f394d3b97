/*
 * Turns the engine's laid-out UI canvases into raylib draw calls, back to front in list order.
 * Draw walks the canvases, DrawCanvas filters each draw list and sets the clip, then DrawImage or
 * DrawText takes the graphic. Geometry arrives in local units, goes through the element's
 * LocalToCanvas matrix and is multiplied by the canvas scale to give screen pixels. The scale and
 * the current scissor are fields shared by the helpers, so these count on DrawCanvas having set
 * them. The icon path takes its scale as a parameter instead, which lets overlays draw icons
 * outside any canvas.
 */
using System.Numerics;
using Longshot.Engine.UI;
using Raylib_cs;
using EngineImage = Longshot.Engine.UI.Image;
using RlColor = Raylib_cs.Color;

namespace Longshot.Desktop.Rendering;

/// <summary>Draws the laid-out canvases: rounded rectangles, fills, outlines, icons, textures and text.</summary>
public sealed class UiRenderer
{
    private readonly TextPainter text;
    /// <summary>
    /// Borrowed: Renderer shares this cache with the world renderer and disposes it.
    /// </summary>
    private readonly TextureCache textures;
    /// <summary>
    /// Scratch buffer refilled by each DrawRadial call, which spares an allocation per radial
    /// image; its contents mean nothing between calls.
    /// </summary>
    private readonly Vector2[] radial = new Vector2[EngineImage.MaxRadialPoints];
    /// <summary>
    /// The clip now active in raylib, in canvas units before scaling; null when no scissor is on.
    /// </summary>
    private UiRect? scissor;
    private float scale = 1f;

    public UiRenderer(TextPainter text, TextureCache textures)
    {
        this.text = text;
        this.textures = textures;
    }

    /// <summary>
    /// Draws the enabled canvases of the event system in their sorted order from canvas
    /// <paramref name="firstCanvas"/>, whose graphics start at <paramref name="firstGraphic"/> (an opaque page hides what is under it).
    /// </summary>
    public void Draw(EventSystem events, int firstCanvas = 0, int firstGraphic = 0)
    {
        var canvases = events.Canvases;
        for (var i = Math.Max(0, firstCanvas); i < canvases.Count; i++)
        {
            var c = canvases[i];
            // The graphic offset belongs to the first canvas only; later canvases start at their
            // graphic 0.
            if (c.IsActiveAndEnabled) DrawCanvas(c, i == firstCanvas ? firstGraphic : 0);
        }
    }

    private void DrawCanvas(Canvas canvas, int first)
    {
        scale = canvas.Scale;
        var list = canvas.DrawList;
        for (var i = Math.Max(0, first); i < list.Count; i++)
        {
            var g = list[i];
            // An image with a see-through fill still goes on when it has an outline, as the
            // outline has its own colour. Any other graphic this faint is dropped, a text's caret
            // included.
            if (!g.IsActiveAndEnabled || g.DrawColor.A <= 0.003f && g is not EngineImage { HasOutline: true }) continue;
            SetClip(g.ClipRect);
            switch (g)
            {
                case EngineImage img: DrawImage(img); break;
                case Text t: DrawText(t); break;
            }
        }
        // The clip must end with its canvas: SetClip compares unscaled rectangles, so an equal
        // clip on a next canvas of another scale would otherwise keep the old pixel area.
        SetClip(null);
    }

    private void SetClip(UiRect? clip)
    {
        // Neighbouring graphics often share a clip; skipping the equal case avoids ending and
        // restarting scissor mode between them.
        if (clip == scissor) return;
        if (scissor is not null) Raylib.EndScissorMode();
        scissor = clip;
        if (clip is { } r)
            Raylib.BeginScissorMode((int)MathF.Floor(r.X * scale), (int)MathF.Floor(r.Y * scale), (int)MathF.Ceiling(r.Width * scale), (int)MathF.Ceiling(r.Height * scale));
    }

    /// <summary>
    /// Maps two opposite corners and sorts them, so a mirrored element still gets a positive width
    /// and height. The result is axis-aligned, which is why DrawImage sends turned plain fills to
    /// DrawRotatedRect.
    /// </summary>
    private Rectangle Screen(RectTransform rt, UiRect r)
    {
        var m = rt.LocalToCanvas;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m) * scale;
        var b = Vector2.Transform(new Vector2(r.Right, r.Bottom), m) * scale;
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The tolerance absorbs rounding in the off-diagonal terms. A half turn counts as unrotated,
    /// since Screen's sorting of corners covers it.
    /// </summary>
    private static bool Rotated(in Matrix3x2 m) => MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f;

    private void DrawImage(EngineImage img)
    {
        var rt = img.RectTransform;
        var color = img.DrawColor.ToRl();
        var sprite = img.Sprite;
        if (sprite is { Icon: not IconKind.None })
        {
            // An icon replaces the whole image: no fill or outline follows. It gets the engine
            // colour, not the converted one, because each shape multiplies it by its own.
            DrawIcon(sprite.Icon, rt, img.ContentRect, img.DrawColor);
            return;
        }
        var rect = rt.Rect;
        if (sprite?.Texture is { } tex)
        {
            var dst = Screen(rt, img.ContentRect);
            // Get comes before Tiles because the upload inside it works out the tiles; asked
            // earlier, a new texture would yield null and be drawn whole.
            var t = textures.Get(tex);
            if (textures.Tiles(tex) is { } clear) DrawTiles(t, clear, dst, color);
            else Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), dst, Vector2.Zero, 0f, color);
        }
        else if (img.FillAmount > 0f && color.A > 0)
        {
            // A full radial fill is just the rectangle, so only a partial one takes the fan;
            // DrawRadial applies the matrix itself and needs no rotation check.
            if (img.FillMethod == FillMethod.Radial360 && img.FillAmount < 1f) DrawRadial(img, rt, rect, color);
            else if (Rotated(rt.LocalToCanvas)) DrawRotatedRect(rt, img.FillAmount < 1f ? img.FilledPart(rect) : rect, color);
            else
            {
                var part = img.FillAmount < 1f ? img.FilledPart(rect) : rect;
                FillRect(Screen(rt, part), img.CornerRadius * scale * Scale(rt), color);
            }
        }
        if (img.HasOutline)
        {
            var r = Screen(rt, rect);
            var width = MathF.Max(1f, img.OutlineWidth * scale);
            var radius = img.CornerRadius * scale * Scale(rt);
            var oc = img.OutlineDrawColor.ToRl();
            if (radius > 0.5f) Raylib.DrawRectangleRoundedLinesEx(r, Roundness(r, radius), Segments(radius), width, oc);
            else Raylib.DrawRectangleLinesEx(r, width, oc);
        }
    }

    /// <summary>Only the tiles with something to see, a row's neighbouring tiles as one quad.</summary>
    private static void DrawTiles(Texture2D t, ClearTiles clear, Rectangle dst, RlColor color)
    {
        const int n = ClearTiles.Side;
        float tw = t.Width / (float)n, th = t.Height / (float)n, dw = dst.Width / n, dh = dst.Height / n;
        for (var r = 0; r < n; r++)
        {
            var c = 0;
            while (c < n)
            {
                if (!clear.IsDrawn(c, r)) { c++; continue; }
                // Extends the run to the next clear tile: with tiles 2, 3 and 4 drawn, start is 2,
                // c stops at 5, and one quad three tiles wide covers them.
                var start = c;
                while (c < n && clear.IsDrawn(c, r)) c++;
                var cols = c - start;
                Raylib.DrawTexturePro(t, new Rectangle(start * tw, r * th, cols * tw, th),
                    new Rectangle(dst.X + start * dw, dst.Y + r * dh, cols * dw, dh), Vector2.Zero, 0f, color);
            }
        }
    }

    private static float Scale(RectTransform rt)
    {
        var m = rt.LocalToCanvas;
        // The square root of the determinant is the mean scale of both axes, unchanged by
        // rotation: 2 by 2 gives 2, and 4 by 1 also gives 2. Abs keeps mirrored elements valid.
        return MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
    }

    /// <summary>
    /// raylib wants the radius as a share of half the shorter side: radius 10 on 100 by 40 gives 20
    /// / 40 = 0.5, and radius 30 is clamped from 1.5 to 1.
    /// </summary>
    private static float Roundness(Rectangle r, float radius) => Math.Clamp(radius * 2f / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);
    /// <summary>
    /// Larger corners get more segments within limits: radius 6 gives 4, 20 gives 10, 40 gives 16.
    /// </summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 4, 16);

    private static void FillRect(Rectangle r, float radius, RlColor color)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        if (radius > 0.5f) Raylib.DrawRectangleRounded(r, Roundness(r, radius), Segments(radius), color);
        else Raylib.DrawRectangleRec(r, color);
    }

    private void DrawRotatedRect(RectTransform rt, UiRect r, RlColor color)
    {
        var m = rt.LocalToCanvas;
        var p0 = Vector2.Transform(new Vector2(r.X, r.Y), m) * scale;
        var p1 = Vector2.Transform(new Vector2(r.Right, r.Y), m) * scale;
        var p2 = Vector2.Transform(new Vector2(r.Right, r.Bottom), m) * scale;
        var p3 = Vector2.Transform(new Vector2(r.X, r.Bottom), m) * scale;
        Triangle(p0, p3, p2, color);
        Triangle(p0, p2, p1, color);
    }

    private void DrawRadial(EngineImage img, RectTransform rt, UiRect r, RlColor color)
    {
        var n = img.RadialFillPoints(r, radial);
        // Point 0 is the hub shared by all triangles, so n points make n - 2 of them and fewer
        // than three enclose nothing.
        if (n < 3) return;
        var m = rt.LocalToCanvas;
        var c = Vector2.Transform(radial[0], m) * scale;
        var prev = Vector2.Transform(radial[1], m) * scale;
        for (var i = 2; i < n; i++)
        {
            var next = Vector2.Transform(radial[i], m) * scale;
            Triangle(c, prev, next, color);
            prev = next;
        }
    }

    private void DrawIcon(IconKind kind, RectTransform rt, UiRect box, Longshot.Engine.Core.Color tint)
    {
        // The icon keeps its proportions in the largest centred square: a 60 by 40 box gives unit
        // 40, shifted 10 to the right.
        var unit = MathF.Min(box.Width, box.Height);
        var origin = new Vector2(box.X + (box.Width - unit) / 2f, box.Y + (box.Height - unit) / 2f);
        DrawIconShapes(kind, rt.LocalToCanvas, origin, unit, scale, tint);
    }

    /// <summary>The blinking bar after the typed text of a focused input field.</summary>
    private void DrawCaret(Text t, RectTransform rt)
    {
        var parent = t.Transform.Parent;
        var field = t.GameObject.Get<InputField>() ?? parent?.GameObject.Get<InputField>();
        // Only the text the field names as its own shows the caret, not another text under the
        // same parent.
        if (field is null || !ReferenceEquals(field.TextComponent, t) || !field.CaretVisible) return;
        var height = field.CaretHeight > 0f ? field.CaretHeight : t.DrawnFontSize * 1.2f;
        var offset = field.CaretOffset;
        if (t.Lines.Count == 0)
        {
            // nothing typed yet: the caret stands where the first letter will go
            var h = (int)t.Alignment % 3;
            // Alignment is read as a three-by-three grid, row by row. Value 5 is right and middle:
            // in a 200 by 40 rectangle with a caret 24 high, the offset is (200, 8).
            var v = (int)t.Alignment / 3;
            offset = new Vector2(h == 0 ? 0f : h == 1 ? rt.Rect.Width / 2f : rt.Rect.Width, v == 0 ? 0f : v == 1 ? (rt.Rect.Height - height) / 2f : rt.Rect.Height - height);
        }
        var m = rt.LocalToCanvas;
        var top = Vector2.Transform(new Vector2(rt.Rect.X, rt.Rect.Y) + offset, m) * scale;
        var bottom = Vector2.Transform(new Vector2(rt.Rect.X, rt.Rect.Y) + offset + new Vector2(0f, height), m) * scale;
        Raylib.DrawLineEx(top, bottom, MathF.Max(1.5f, 2f * scale), t.DrawColor.ToRl());
    }

    /// <summary>An icon in a square of screen pixels (the overlays' icons).</summary>
    public void DrawIcon(IconKind kind, Rectangle square, Longshot.Engine.Core.Color tint)
        => DrawIconShapes(kind, Matrix3x2.Identity, new Vector2(square.X, square.Y), MathF.Min(square.Width, square.Height), 1f, tint);

    /// <summary>Draws an icon's unit-square shapes placed at origin with side unit (canvas units), through m, at pixelScale.</summary>
    private void DrawIconShapes(IconKind kind, Matrix3x2 m, Vector2 origin, float unit, float pixelScale, Longshot.Engine.Core.Color tint)
    {
        var shapes = IconShapes.Get(kind);
        // Pixels per unit-square length, for radii and thicknesses; points go through P, which
        // applies the matrix in full.
        var side = unit * MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21)) * pixelScale;
        for (var s = 0; s < shapes.Count; s++)
        {
            var sh = shapes[s];
            var color = (sh.Color * tint).ToRl();
            Vector2 P(Vector2 u) => Vector2.Transform(origin + u * unit, m) * pixelScale;
            switch (sh.Kind)
            {
                case IconShapeKind.Circle:
                    Raylib.DrawCircleV(P(sh.Points[0]), sh.Radius * side, color);
                    break;
                case IconShapeKind.Ring:
                case IconShapeKind.Arc:
                    // The thickness straddles the radius: radius 0.4 and thickness 0.1 at side 40
                    // give 14 to 18 pixels.
                    var inner = (sh.Radius - sh.Thickness / 2f) * side;
                    var outerR = (sh.Radius + sh.Thickness / 2f) * side;
                    var a0 = sh.StartDegrees + Angle(m);
                    var a1 = a0 + (sh.Kind == IconShapeKind.Ring ? 360f : sh.SweepDegrees);
                    // A negative sweep ends before it starts; swapping keeps the angles rising, so
                    // 90 with sweep -60 is drawn from 30 to 90.
                    if (a1 < a0) (a0, a1) = (a1, a0);
                    Raylib.DrawRing(P(sh.Points[0]), inner, outerR, a0, a1, 36, color);
                    break;
                case IconShapeKind.Rect:
                    var a = P(sh.Points[0]);
                    var b = P(sh.Points[1]);
                    var min = Vector2.Min(a, b);
                    var max = Vector2.Max(a, b);
                    FillRect(new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y), sh.Radius * side, color);
                    break;
                case IconShapeKind.Line:
                    Raylib.DrawLineEx(P(sh.Points[0]), P(sh.Points[1]), sh.Thickness * side, color);
                    break;
                case IconShapeKind.Fan:
                    var n = sh.Points.Length;
                    if (n < 3) break;
                    var p0 = P(sh.Points[0]);
                    for (var i = 1; i + 1 < n; i++) Triangle(p0, P(sh.Points[i]), P(sh.Points[i + 1]), color);
                    break;
            }
        }
    }

    /// <summary>The screen rotation of a canvas matrix in screen degrees.</summary>
    private static float Angle(in Matrix3x2 m) => MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;

    /// <summary>raylib culls clockwise triangles, so both windings are accepted here.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, RlColor color)
    {
        // With y pointing down, a negative cross product means counter-clockwise on screen, the
        // order raylib draws; otherwise b and c trade places. For (0,0), (0,10), (10,0) it is
        // -100, drawn as given.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }

    private void DrawText(Text t)
    {
        var rt = t.RectTransform;
        // Drawn before the check for empty spans, so an input field without text still shows its
        // caret.
        DrawCaret(t, rt);
        var spans = t.Spans;
        if (spans.Count == 0) return;
        var m = rt.LocalToCanvas;
        var k = Scale(rt);
        // Same rounding and minimum of 6 as RaylibFontMeasure, so at equal scale and k = 1 glyphs
        // come out at the size the layout measured; changing one alone would shift text against
        // its layout.
        var px = Math.Max(6, (int)MathF.Round(t.DrawnFontSize * scale * k));
        var origin = new Vector2(rt.Rect.X, rt.Rect.Y);
        // the layout's lines are taller than the glyphs: centre the glyphs in them
        var lead = (text.LineHeight(px) - px) / 2f;
        for (var i = 0; i < spans.Count; i++)
        {
            var span = spans[i];
            var color = t.SpanDrawColor(span).ToRl();
            if (color.A == 0 || span.Text.Length == 0) continue;
            var at = Vector2.Transform(origin + new Vector2(span.X, span.Y), m) * scale;
            // The lead is already in pixels, so it is added after the transform; rounding then
            // puts the run on whole pixels.
            text.DrawRun(span.Text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y + lead)), px, span.Bold, color);
        }
    }
}
