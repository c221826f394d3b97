/*
 * Lays out the level manager's canvases at several window sizes and checks every drawn graphic
 * against the screen edge and every text against its own box and the smallest font size. The test
 * first switches on all the listed panels and stars and fills the labels with the longest
 * catalogue texts, then has the event system lay everything out, and only then walks the draw
 * lists. That order matters, because the checks read the results of the layout.
 */
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Ui;

namespace Longshot.Tests.MissionRules;

/// <summary>Every panel of the level manager, with its longest texts, stays on screen and readable at the common window shapes.</summary>
[Collection("Runtime")]
public sealed class GeneralPanelLayoutTests
{
    /// <summary>
    /// Scene object names, looked up one by one, so renaming or removing a panel fails the test
    /// with its name. A new panel is covered only once it is added here.
    /// </summary>
    private static readonly string[] Panels =
    {
        "MissionPanel", "MissionStartButton", "PausePanel", "SettingsPanel", "LoadingPanel", "CompletePanel", "FailedPanel",
        "RatePanel", "RateReportButton", "MissionFinishCanvas", "BloodOverlay", "HeadShotImage", "SkipPanel", "GunTryText",
    };

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(2560, 1080)]
    [InlineData(1920, 1200)]
    public void NothingIsCutOffOrTooSmall(int width, int height)
    {
        using var host = MissionHost.Panels(1, 5);
        var g = host.LevelManager();
        host.RunFrame();
        foreach (var name in Panels)
        {
            var go = host.Runtime.ActiveScene!.FindIncludingInactive(name);
            // The search has to include inactive objects, since panels may be hidden until they
            // are needed.
            Assert.True(go is not null, $"no panel '{name}'");
            go.SetActive(true);
        }
        for (var i = 0; i < 5; i++) g.stars[i]!.SetActive(true);
        g.thisCanvas!.Enabled = true;
        // the longest briefing of the catalogue, and rewards larger than any mission pays
        g.missionName!.text = Longest(m => m.Name);
        g.missionDetails!.text = Longest(m => m.Details);
        g.mainObjective!.text = Longest(m => m.MainObjective);
        g.basicCash!.text = g.cashBonus!.text = "99999";
        g.combinedCash!.text = "199999";
        g.xpLevel!.text = "Level 100";

        var events = host.Runtime.GetModule<EventSystem>()!;
        events.LayoutAll(width, height);
        var texts = 0;
        foreach (var canvas in events.Canvases)
        {
            var screen = canvas.Rect;
            foreach (var graphic in canvas.DrawList)
            {
                // Backdrops may reach past the screen edge, so graphics with this name ending skip
                // the checks below.
                if (graphic.Name.EndsWith("Backdrop", StringComparison.Ordinal)) continue;
                var b = graphic.RectTransform.CanvasBounds;
                // Allows half a unit on each side: with the screen ending at 1280, a right edge at
                // 1280.4 passes and one at 1280.6 fails.
                Assert.True(b.X >= screen.X - 0.5f && b.Y >= screen.Y - 0.5f && b.Right <= screen.Right + 0.5f && b.Bottom <= screen.Bottom + 0.5f,
                    $"'{graphic.Name}' at {b} leaves the screen {screen}");
                if (graphic is not Text t) continue;
                texts++;
                Assert.True(t.FontSize >= FontSizes.Small, $"'{graphic.Name}' is {t.FontSize} px");
                var r = t.RectTransform.Rect;
                Assert.True(t.TextWidth <= r.Width + 0.5f && t.TextHeight <= r.Height + 0.5f,
                    $"'{graphic.Name}' needs {t.TextWidth:0}x{t.TextHeight:0} in a {r.Width:0}x{r.Height:0} box: \"{t.PlainText}\"");
            }
        }
        // Guards against an empty pass: if the panels were not drawn, the loop would have nothing
        // to reject.
        Assert.True(texts > 40, $"only {texts} texts were laid out");
    }

    /// <summary>
    /// Longest by character count, not by drawn width. Equal lengths resolve to the earlier
    /// catalogue entry because the sort is stable.
    /// </summary>
    private static string Longest(Func<MissionInfo, string> pick)
        => MissionCatalogue.All.Select(pick).OrderByDescending(s => s.Length).First();
}
