using System.Numerics;
using Longshot.Engine.UI;
using EngineCamera = Longshot.Engine.Rendering.Camera;
using EngineImage = Longshot.Engine.UI.Image;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// Which passes of a frame can be seen: the software rasteriser pays for every pixel, so nothing is
/// drawn under an opaque full-screen layer. Worked out from the layout and the cameras alone (no
/// drawing), so it is the same decision headless as on the screen.
/// </summary>
/// <param name="World">Whether any 3D pass (and the target markers over it) is drawn.</param>
/// <param name="FirstCamera">The first camera drawn; a later one that clears the whole screen hides those before it.</param>
/// <param name="FirstCanvas">The first canvas drawn (an index into the event system's sorted canvases).</param>
/// <param name="FirstGraphic">In that canvas, the first graphic drawn: the opaque page itself.</param>
/// <param name="Canvases">Whether the UI is drawn at all (not under a full-screen overlay).</param>
public readonly record struct PassPlan(bool World, int FirstCamera, int FirstCanvas, int FirstGraphic, bool Canvases)
{
    /// <summary>The number of 3D passes the plan draws for that many cameras.</summary>
    public int WorldPasses(int cameraCount) => World ? Math.Max(0, cameraCount - FirstCamera) : 0;

    /// <summary>
    /// The plan for the cameras (sorted by depth) and canvases (sorted by order) as they stand after the
    /// last layout; <paramref name="coveredAbove"/> when something drawn after the UI hides it all (a
    /// full-screen advertisement, a finished fade to black).
    /// </summary>
    public static PassPlan Decide(IReadOnlyList<EngineCamera> cameras, IReadOnlyList<Canvas> canvases, bool coveredAbove)
    {
        if (coveredAbove) return new PassPlan(false, cameras.Count, canvases.Count, 0, false);
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var list = canvas.DrawList;
            for (var k = list.Count - 1; k >= 0; k--)
                if (list[k] is EngineImage img && CoversScreen(img, canvas)) return new PassPlan(false, cameras.Count, i, k, true);
        }
        var first = 0;
        for (var i = cameras.Count - 1; i > 0; i--)
            if (WorldRenderer.CoversScreen(cameras[i])) { first = i; break; }
        return new PassPlan(cameras.Count > 0, first, 0, 0, true);
    }

    /// <summary>
    /// An image that paints every pixel of the screen opaque: a plain fill, whole, unrounded, unrotated,
    /// unclipped, at full opacity (so a page still fading or scaling in does not count).
    /// </summary>
    public static bool CoversScreen(EngineImage img, Canvas canvas)
    {
        if (!img.IsActiveAndEnabled || img.DrawColor.A8 != 255 || img.Sprite is not null || img.FillAmount < 1f) return false;
        if (img.ClipRect is not null) return false;
        var rt = img.RectTransform;
        var m = rt.LocalToCanvas;
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f) return false;
        var scale = canvas.Scale;
        var r = rt.Rect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m) * scale;
        var b = Vector2.Transform(new Vector2(r.Right, r.Bottom), m) * scale;
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        // rounded corners leave the screen's corners to what is below
        var radius = img.CornerRadius * scale * MathF.Sqrt(MathF.Abs(m.M11 * m.M22));
        if (radius > 0.5f && (min.X > -radius || min.Y > -radius || max.X < canvas.ScreenWidth + radius || max.Y < canvas.ScreenHeight + radius)) return false;
        const float Slack = 0.5f;
        return min.X <= Slack && min.Y <= Slack && max.X >= canvas.ScreenWidth - Slack && max.Y >= canvas.ScreenHeight - Slack;
    }

    /// <summary>Whether a visible fader paints the whole screen opaque.</summary>
    public static bool FaderCovers(IReadOnlyList<Longshot.Engine.Animation.ScreenFader> faders)
    {
        for (var i = 0; i < faders.Count; i++)
            if (faders[i].IsVisible && faders[i].OverlayColor.A8 == 255) return true;
        return false;
    }
}
