using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;

namespace Longshot.Tests.Fixtures;

/// <summary>The layout check every screen's test runs: what is drawn stays on screen, and its text is readable and fits its box.</summary>
public static class ScreenFit
{
    /// <summary>
    /// Checks every graphic in every canvas's draw list; scrolled content is checked through its view,
    /// which has to be on screen. Backdrops (larger than the screen on purpose) and what
    /// <paramref name="skip"/> names are passed over. Returns how many texts were checked.
    /// </summary>
    public static int Check(EventSystem events, string what = "", Func<Graphic, bool>? skip = null,
        Action<Graphic, UiRect, UiRect>? clipped = null)
    {
        var where = what.Length == 0 ? "" : $" ({what})";
        var texts = 0;
        foreach (var canvas in events.Canvases)
        {
            var screen = canvas.Rect;
            foreach (var g in canvas.DrawList)
            {
                if (g.Name.EndsWith("Backdrop", StringComparison.Ordinal) || skip?.Invoke(g) == true) continue;
                var b = g.RectTransform.CanvasBounds;
                if (g.ClipRect is { } clip)
                {
                    Assert.True(screen.Encloses(clip, 0.5f), $"'{g.Name}' is clipped to {clip}, which leaves the screen {screen}{where}");
                    clipped?.Invoke(g, b, clip);
                }
                else Assert.True(screen.Encloses(b, 0.5f), $"'{g.Name}' at {b} leaves the screen {screen}{where}");
                if (g is not Text t || t.text.Length == 0) continue;
                texts++;
                Assert.True(t.FontSize >= FontSizes.Small, $"'{g.Name}' is {t.FontSize} px{where}");
                var r = t.RectTransform.Rect;
                Assert.True(t.TextWidth <= r.Width + 0.5f && t.TextHeight <= r.Height + 0.5f,
                    $"'{g.Name}' needs {t.TextWidth:0}x{t.TextHeight:0} in a {r.Width:0}x{r.Height:0} box: \"{t.PlainText}\"{where}");
            }
        }
        return texts;
    }
}
