/*
 * Runs the main menu in a headless host and reads its texts, frames and stored settings by object
 * name. Each test starts its own MenuHost, with the store seeded beforehand where needed, then
 * clicks and lets the menu settle before it looks. Some results are read from static state in
 * AssistsOverlay and DisplayState; the class belongs to the Runtime collection, whose tests xUnit
 * does not run in parallel with each other.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;
using Longshot.Game.Assists;
using Longshot.Game.Content.Scenes.MainMenu;
using Longshot.Game.Stats;

namespace Longshot.Tests.Assists;

/// <summary>The settings' display and accessibility window, the text size on the menu's screens, and the career page.</summary>
[Collection("Runtime")]
public sealed class AssistsMenuTests
{
    private static readonly string[] Windows = { "SettingsPanel", DisplayOptions.RootName, CareerPage.RootName, "ExitPopup", "EnergyPanel",
        Longshot.Game.Content.Scenes.Controls.ControlsScreen.RootName, "BindingCapture" };

    /// <summary>
    /// The career caption is 24 at 100 percent, so it should be drawn at 24 x 1.25 = 30 and 24 x
    /// 1.5 = 36.
    /// </summary>
    [Theory]
    [InlineData(100, 24)]
    [InlineData(125, 30)]
    [InlineData(150, 36)]
    public void TheTextSizeGrowsTheMenusTextWhereItHasRoomAndEveryWindowStillFits(int percent, int careerCaption)
    {
        using var m = MenuHost.Start(s => s.SetInt("textsize", percent));
        // Switched on directly, not through clicks, so that one layout pass covers all these
        // windows at once.
        foreach (var name in Windows) m.Host.Runtime.ActiveScene!.FindIncludingInactive(name)!.SetActive(true);
        m.Host.RunFrames(2);
        var events = m.Host.Runtime.GetModule<EventSystem>()!;
        Assert.Equal(percent / 100f, events.TextScale);
        // The same objects are laid out again for each shape of screen, from 16:10 to ultra-wide,
        // so room found at one size proves nothing for the next.
        foreach (var (w, h) in new[] { (1280, 720), (1280, 800), (2560, 1080) })
        {
            events.LayoutAll(w, h);
            ScreenFit.Check(events, $"{w}x{h} at {percent} %", g => g.Name.EndsWith("Grab", StringComparison.Ordinal));
            Assert.Equal(careerCaption, m.Host.Find("CareerCaption0").Get<Text>()!.DrawnFontSize);
        }
    }

    [Fact]
    public void TheDisplayWindowStoresEachChoiceAndTheTextSizeTakesEffectAtOnce()
    {
        using var m = MenuHost.Start();
        m.Host.Click("SettingsButton");
        m.Settle();
        m.Host.Click(DisplayOptions.OpenButtonName);
        m.Settle();
        foreach (var button in new[] { "TextSize125", "MarkersShapes", "CaptionsOn", "DisplayFullscreen", "KillCamOff" }) m.Host.Click(button);
        m.Host.RunFrames(2);
        Assert.Equal(KillCamMode.Off, KillCamSettings.Mode(m.Store));
        Assert.True(m.Host.Find("KillCamOffSelected").Get<Image>()!.Enabled, "the kill-cam choice wears the frame");
        // The text size is stored as its percentage, the other three as 1.
        Assert.Equal((125, 1, 1, 1), (m.Store.GetInt("textsize"), m.Store.GetInt("markers"),
            m.Store.GetInt("captions"), m.Store.GetInt("fullscreen")));
        Assert.Equal(1.25f, m.Host.Runtime.GetModule<EventSystem>()!.TextScale);
        Assert.Equal(MarkerMode.Shapes, AssistsOverlay.markerMode);
        Assert.True(DisplayState.requestedFullscreen, "the window is asked to go full screen");
        Assert.True(m.Host.Find("TextSize125Selected").Get<Image>()!.Enabled, "the current size wears the frame");
        Assert.False(m.Host.Find("TextSize100Selected").Get<Image>()!.Enabled);
    }

    [Fact]
    public void TheCareerPageAddsUpEachChapter()
    {
        using var m = MenuHost.Start(s =>
        {
            new MissionRecord(62.5f, 10, 8, 3, 2).Save(s, 1, 1);
            // Never completed: its 4 shots and 1 hit still count, giving 14 shots, 9 hits and 9 /
            // 14 = 64%, but it adds no completion, and its time of 0 leaves 1:02.5 standing.
            new MissionRecord(0f, 4, 1, 0, 0).Save(s, 1, 2);
            new MissionRecord(30f, 5, 5, 5, 1).Save(s, 2, 30);
        });
        m.Host.Click(CareerPage.ButtonName);
        m.Settle();
        string Value(int chapter, int row) => m.Host.Find($"CareerValue{chapter}_{row}").Get<Text>()!.text;
        Assert.Equal(new[] { "1 / 30", "14", "9", "3", "64%", "1:02.5" }, Enumerable.Range(0, 6).Select(i => Value(1, i)));
        Assert.Equal(new[] { "1 / 30", "5", "5", "5", "100%", "0:30.0" }, Enumerable.Range(0, 6).Select(i => Value(2, i)));
    }

    [Fact]
    public void ANoticeShowsOverTheMenuForAFewSecondsThenGoes()
    {
        using var m = MenuHost.Start();
        DisplayState.Notice("Screenshot saved to /home/p/Pictures/longshot-2027-01-02-193005.png");
        m.Host.RunFrame();
        // The notice box is looked up in the persistent scene, not in the menu's own scene.
        var box = m.Host.Runtime.PersistentScene.FindIncludingInactive(AssistsOverlay.ObjectName + "Notice")!;
        Assert.True(box.ActiveInHierarchy);
        Assert.StartsWith("Screenshot saved to ", m.Host.Runtime.PersistentScene.FindIncludingInactive(AssistsOverlay.ObjectName + "NoticeText")!
            .Get<Text>()!.text);
        // The extra 0.2 s steps past the moment the notice is due to go.
        m.Host.RunSeconds(AssistsOverlay.NoticeSeconds + 0.2f);
        Assert.False(box.ActiveInHierarchy);
    }
}
