using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;

namespace Longshot.Tests.Menu;

/// <summary>Every menu window, opened, fits the screen with readable text at the common window shapes.</summary>
[Collection("Runtime")]
public sealed class MenuLayoutTests
{
    private static readonly string[] Windows =
        { "SettingsPanel", "ResetConfirm", "EnergyPanel", "RewardPanel", "ExitPopup", "UpdateNotice", "NoInternet", "ConnectionFailed", "SceneLoadPanel" };

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(2560, 1080)]
    [InlineData(1920, 1200)]
    public void OpenWindowsFitAndTheirTextIsReadable(int width, int height)
    {
        using var m = MenuHost.Start(s => { s.SetInt("cash", 123456); s.SetInt("gold", 99999); s.SetInt("Coin", 999999); s.SetInt("xplevel", 99); },
            claimed: false);
        m.Menu.claimRewardFunction();   // fills the reward panel's texts
        foreach (var name in Windows) m.Host.Runtime.ActiveScene!.FindIncludingInactive(name)!.SetActive(true);
        m.Host.RunFrames(2);
        var events = m.Host.Runtime.GetModule<EventSystem>()!;
        events.LayoutAll(width, height);

        foreach (var canvas in events.Canvases)
            foreach (var g in canvas.DrawList)
            {
                if (g.Name.EndsWith("Backdrop", StringComparison.Ordinal) || g.Name.EndsWith("Grab", StringComparison.Ordinal)) continue;
                var b = g.RectTransform.CanvasBounds;
                var screen = canvas.Rect;
                Assert.True(b.X >= screen.X - 0.5f && b.Y >= screen.Y - 0.5f && b.Right <= screen.Right + 0.5f && b.Bottom <= screen.Bottom + 0.5f,
                    $"'{g.Name}' at {b} leaves the screen {screen}");
                if (g is not Text t || t.text.Length == 0) continue;
                Assert.True(t.FontSize >= FontSizes.Small, $"'{g.Name}' is {t.FontSize} px");
                var r = t.RectTransform.Rect;
                Assert.True(t.TextWidth <= r.Width + 0.5f && t.TextHeight <= r.Height + 0.5f,
                    $"'{g.Name}' needs {t.TextWidth:0}x{t.TextHeight:0} in a {r.Width:0}x{r.Height:0} box: \"{t.PlainText}\"");
            }
    }
}
