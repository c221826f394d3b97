using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.MissionRules;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// The target markers: an arrow over each marked character, gently bobbing; a marked character off
/// screen or behind the camera gets an arrow on the screen's edge pointing its way.
/// </summary>
public sealed class MarkerRenderer
{
    private const float ArrowSize = 26f;   // at 720p
    private const float EdgeMargin = 44f;
    private const float BobPixels = 6f;
    private const float BobHertz = 1.4f;

    private readonly List<Camera> cameras = new();

    public void Draw(Runtime runtime, int width, int height)
    {
        var markers = TargetMarkerHud.All(runtime);
        if (markers.Count == 0) return;
        var camera = MainCamera(runtime);
        if (camera is null) return;
        var scale = height / 720f;
        var size = ArrowSize * scale;
        var bob = MathF.Sin(runtime.Time.UnscaledTime * BobHertz * MathF.Tau) * BobPixels * scale;
        for (var i = 0; i < markers.Count; i++)
        {
            var m = markers[i];
            if (!m.Visible) continue;
            var p = camera.WorldToScreenPoint(m.WorldPoint, width, height);
            var point = new Vector2(p.X, p.Y);
            var onScreen = p.Z > 0f && point.X >= EdgeMargin * scale && point.X <= width - EdgeMargin * scale
                && point.Y >= EdgeMargin * scale && point.Y <= height - EdgeMargin * scale;
            if (onScreen)
            {
                // pointing down at the head
                if (MarkerShapes.On) MarkerShapes.Draw(point - new Vector2(0f, size * 0.9f + bob), m.kind, size);
                else Arrow(point - new Vector2(0f, size * 0.6f + bob), new Vector2(0f, 1f), size, m.colour);
                continue;
            }
            if (MarkerShapes.On && m.kind == Longshot.Game.Assists.MarkerKind.Civilian) continue; // no edge arrows to civilians
            var centre = new Vector2(width / 2f, height / 2f);
            var dir = point - centre;
            if (p.Z <= 0f) dir = -dir;   // behind the camera the projection is mirrored
            if (dir.LengthSquared() < 1e-4f) dir = new Vector2(0f, 1f);
            dir = Vector2.Normalize(dir);
            Arrow(EdgePoint(centre, dir, width, height, EdgeMargin * scale), dir, size, m.colour);
        }
    }

    /// <summary>Where a ray from the centre leaves the screen, pulled in by the margin.</summary>
    private static Vector2 EdgePoint(Vector2 centre, Vector2 dir, int width, int height, float margin)
    {
        var halfW = width / 2f - margin;
        var halfH = height / 2f - margin;
        var tx = MathF.Abs(dir.X) > 1e-5f ? halfW / MathF.Abs(dir.X) : float.MaxValue;
        var ty = MathF.Abs(dir.Y) > 1e-5f ? halfH / MathF.Abs(dir.Y) : float.MaxValue;
        return centre + dir * MathF.Min(tx, ty);
    }

    /// <summary>A filled triangle with its tip at <paramref name="tip"/> pointing along <paramref name="dir"/>, with a dark rim.</summary>
    private static void Arrow(Vector2 tip, Vector2 dir, float size, Longshot.Engine.Core.Color colour)
    {
        var side = new Vector2(-dir.Y, dir.X);
        var back = tip - dir * size;
        var a = back + side * (size * 0.55f);
        var b = back - side * (size * 0.55f);
        var rim = new Raylib_cs.Color(20, 24, 30, 200);
        var grow = size * 0.14f;
        DrawTriangle(tip + dir * grow, a + (side - dir) * grow, b - (side + dir) * grow, rim);
        DrawTriangle(tip, a, b, colour.ToRl());
    }

    // raylib wants the corners counter-clockwise on screen; order them so either winding draws
    private static void DrawTriangle(Vector2 p1, Vector2 p2, Vector2 p3, Raylib_cs.Color c)
    {
        var cross = (p2.X - p1.X) * (p3.Y - p1.Y) - (p2.Y - p1.Y) * (p3.X - p1.X);
        if (cross < 0f) Raylib.DrawTriangle(p1, p2, p3, c);
        else Raylib.DrawTriangle(p1, p3, p2, c);
    }

    // The picture under the markers is the one the world renderer draws last from scratch: the
    // highest camera that clears the whole screen (the kill cam's cameras over the level's), else the
    // level camera, else any.
    private Camera? MainCamera(Runtime runtime)
    {
        RenderRegistry.Of(runtime).CamerasByDepth(cameras);
        for (var i = cameras.Count - 1; i >= 0; i--)
            if (WorldRenderer.CoversScreen(cameras[i])) return cameras[i];
        Camera? best = null;
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.GameObject.Tag == "MainCamera") return c;
            best ??= c;
        }
        return best;
    }
}
