/*
 * Draws a cached status line on every call, rebuilding it from the renderer's counts and the
 * active scene index only once half a second has passed on raylib's clock.
 */
using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>The --dev frame counter: frames per second and what the renderer drew, refreshed twice a second.</summary>
public sealed class DevCounter
{
    private readonly TextPainter text;
    private readonly System.Text.StringBuilder line = new(64);
    private string shown = "";
    /// <summary>
    /// Seconds on raylib's clock; starting at 0 makes the first Draw build the text.
    /// </summary>
    private double nextRefresh;

    public DevCounter(TextPainter text) => this.text = text;

    public void Draw(WorldRenderer world, Runtime runtime)
    {
        var now = Raylib.GetTime();
        if (now >= nextRefresh)
        {
            // rebuilt twice a second, not every frame
            nextRefresh = now + 0.5;
            line.Clear();
            line.Append(CultureInfo.InvariantCulture, $"{Raylib.GetFPS()} fps  {world.Drawn} drawn  {world.Culled} culled  {world.Triangles} triangles  scene {runtime.SceneManager.ActiveSceneIndex}");
            shown = line.ToString();
        }
        var s = Canvas.ScaleFor(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Ends 6 * s pixels above the bottom edge: at s = 1.5 the box starts 45 up and is 36 tall.
        var box = new Rectangle(8, Raylib.GetScreenHeight() - 30 * s, 600 * s, 24 * s);
        // The size never drops below 12: s = 0.5 would give 8.
        text.Draw(shown, box, Math.Max(12, (int)(16 * s)), false, TextAnchor.MiddleLeft, false, Palette.TextDim);
    }
}
