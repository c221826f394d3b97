/*
 * Drives the loader and the main menu through their real buttons and checks what the player sees:
 * the store notice, loading bars, percent label, status line, quit question and spinner. Most
 * tests launch the game on the test's own directory; AtMenu first seeds the store so that a normal
 * start reaches the menu with no popup over it. Loads are watched frame by frame, reading the
 * widgets only while their scene is active. The percent table needs no game and uses a bare host
 * with three objects.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Store;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.Shell;

namespace Longshot.Tests.Shell;

/// <summary>
/// Kept in one collection so that xUnit does not run it alongside other classes using the same
/// statics, such as MainMenuScript.leveltoload.
/// </summary>
[Collection("Runtime")]
public sealed class ScreenTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("longshot-screens-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    private HeadlessHost Start(int? scene = null) => WholeGame.Start(dataDir: dir, scene: scene);

    /// <summary>A normal start that has reached the menu, so the loader's first-pass rule is spent.</summary>
    private HeadlessHost AtMenu()
    {
        // The block closes the store before Start opens the same file.
        using (var store = PrefStore.Open(Path.Combine(dir, "prefs.db"), new Engine.Testing.MemoryLog()))
        {
            store.SetInt("FirstTime", -1);
            store.SetInt("init", 1);   // the welcome gift is claimed, so its popup does not cover the menu
        }
        var host = Start();
        host.RunUntil(() => host.ActiveSceneIndex == 2, 10, "main menu");
        host.RunFrame();   // the menu's first frame
        host.DismissOffers();
        return host;
    }

    [Fact]
    public void AnUnreadableStoreIsExplainedBeforeAnythingIsWritten()
    {
        // Readable text followed by 4096 zero bytes. The exact bytes are kept so that the file set
        // aside can be compared with them.
        var bad = "this was never a database"u8.ToArray().Concat(new byte[4096]).ToArray();
        File.WriteAllBytes(Path.Combine(dir, "prefs.db"), bad);
        using var host = Start();
        host.RunSeconds(2);

        Assert.Equal(0, host.ActiveSceneIndex);
        var message = host.Find("StoreNoticeMessage").Get<Text>()!.text;
        // The database's -wal and -shm companions would match the pattern too; without the filter
        // Single could find more than one file.
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.db.corrupt-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Equal(bad, File.ReadAllBytes(aside));
        Assert.Contains(Path.GetFileName(aside), message);
        Assert.Contains("fresh progress", message);
        Assert.False(host.Store.HasKey("FirstTime"));
        // Two seconds have passed and the notice is still open: the loader has neither moved on
        // nor touched the disk.
        Assert.Equal(0, host.Store.DiskWrites);

        // Pressing OK releases the loader. The new store is empty, so the game takes the first-run
        // path to scene 3.
        host.Click("StoreNoticeOk");
        host.RunUntil(() => host.ActiveSceneIndex == 3, 10, "first-run mission scene");
        Assert.Equal(-1, host.Store.GetInt("FirstTime"));
        Assert.Equal(1, host.Store.GetInt("newcurrentmission"));
        Assert.Null(host.Services.StartupNotice);
        // Compared again after the defaults were written, to show that they went into the new
        // store and not into the old file.
        Assert.Equal(bad, File.ReadAllBytes(aside));
    }

    [Fact]
    public void TheStoreNoticeBlocksClicksOnWhatIsBehindIt()
    {
        // A file of zero bytes is enough to bring up the notice.
        File.WriteAllBytes(Path.Combine(dir, "prefs.db"), new byte[4096]);
        using var host = Start();
        host.RunSeconds(1);
        var backdrop = host.Find("StoreNoticeBackdrop").Get<Image>()!;
        var events = host.Runtime.GetModule<EventSystem>()!;
        events.LayoutAll();
        // a corner of the screen, away from the window: the backdrop takes it
        var hit = events.Raycast(new(20f, 700f));
        Assert.Same(backdrop, hit);
    }

    /// <summary>
    /// Both buttons lead to scene 4, so the scene number cannot tell them apart; the screen name in
    /// the last column does.
    /// </summary>
    [Theory]
    [InlineData("ArmoryButton", 4, 4, "CatalogueScreen")]
    [InlineData("BarracksButton", 4, 4, "ShowroomScreen")]
    public void MenuButtonsOpenTheirScenesBehindALoadingPanel(string button, int target, int loadedFirst, string screen)
    {
        using var host = AtMenu();
        host.Click(button);
        Assert.Equal(target, MainMenuScript.leveltoload);

        var fills = new List<float>();
        // One sample a frame while the menu is still active, because the bar belongs to the menu
        // scene. The cap of 300 ends a load that hangs.
        while (host.ActiveSceneIndex == 2 && fills.Count < 300)
        {
            fills.Add(host.Find("SceneLoadBarFill").Get<Image>()!.FillAmount);
            host.RunFrame();
        }
        Assert.Equal(loadedFirst, host.ActiveSceneIndex);
        Assert.Contains(fills, v => v > 0f && v < 1f);
        // Equal to its sorted copy, so the bar never moves back.
        Assert.Equal(fills.OrderBy(v => v), fills);
        host.RunUntil(() => host.ActiveSceneIndex == target, 10, $"scene {target}");
        host.RunFrames(2);
        Assert.True(host.Find(screen).ActiveInHierarchy, $"{screen} shown");
    }

    [Fact]
    public void AMenuLoadStartsOnceHoweverOftenItIsPressed()
    {
        using var host = AtMenu();
        host.Click("ArmoryButton");
        Assert.False(host.CanClick("BarracksButton"));   // under the loading panel
        host.Find("BarracksButton").Get<Button>()!.Click();   // the panel covers the menu; even a direct press changes nothing
        host.RunUntil(() => host.ActiveSceneIndex != 2, 5, "leaving the menu");
        Assert.Equal(4, host.ActiveSceneIndex);
        Assert.Equal(4, MainMenuScript.leveltoload);
        host.RunFrames(2);
        // Scene 4 would be right for either button. The catalogue, not the showroom, proves that
        // the first press won.
        Assert.True(host.Find("CatalogueScreen").ActiveInHierarchy, "the first press's screen, the catalogue");
    }

    [Fact]
    public void QuitAsksTheApplicationToClose()
    {
        using var host = AtMenu();
        host.Click("QuitButton");
        Assert.False(host.Services.App.QuitRequested);   // it asks first
        // The question needs a few frames to open before its button can be clicked.
        host.RunFrames(15);
        host.Click("QuitYes");
        Assert.True(host.Services.App.QuitRequested);
        Assert.True(host.Runtime.QuitRequested);
    }

    [Fact]
    public void ThePercentLabelFollowsTheLoadingBar()
    {
        using (var store = PrefStore.Open(Path.Combine(dir, "prefs.db"), new Engine.Testing.MemoryLog()))
            store.SetInt("FirstTime", -1);
        using var host = Start();
        var fill = host.Find("LoadingBarFill").Get<Image>()!;
        var label = host.Find("LoadingBarPercent").Get<Text>()!;
        var shown = new HashSet<string>();
        while (host.ActiveSceneIndex == 0 && shown.Count < 200)
        {
            host.RunFrame();
            // The label belongs to the loader, so it is not read once that scene has gone.
            if (host.ActiveSceneIndex != 0) break;
            // the whole percent the bar has reached: never above the fill, never a whole point below it
            var percent = int.Parse(label.text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);
            // With a fill of 0.424 the bar stands at 42.4, so 42 passes, 43 is above the fill and
            // 41 is a whole point behind. The 0.01 allows for float rounding, as when 0.29 times
            // 100 falls just short of 29.
            Assert.True(percent <= fill.FillAmount * 100f + 0.01f && fill.FillAmount * 100f < percent + 1, $"\"{label.text}\" at a fill of {fill.FillAmount} ({host.Where})");
            shown.Add(label.text);
        }
        Assert.Equal(2, host.ActiveSceneIndex);
        Assert.Contains(shown, s => s != "0%" && s != "100%");
    }

    /// <summary>
    /// The label rounds down: 0.005 is half a percent and shows 0%, 0.999 is 99.9 and shows 99%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.005f, "0%")]
    [InlineData(0.29f, "29%")]   // 28.999998 in float: still the bar's 29
    [InlineData(0.42f, "42%")]
    [InlineData(0.999f, "99%")]  // "100%" only once the bar is full
    [InlineData(1f, "100%")]
    public void ThePercentLabelShowsTheWholePercentReached(float fill, string shown)
    {
        // Both are filled in by the callback while the host builds its scene, and are used only
        // after that.
        Image bar = null!;
        Text label = null!;
        using var host = Bare.Host(s =>
        {
            bar = s.CreateObject("Bar").Add<Image>();
            label = s.CreateObject("BarPercent").Add<Text>();
            s.CreateObject("Follow").Add<PercentLabel>(p => { p.source = bar; p.label = label; });
        });
        // The label follows the bar during a frame, so one has to run before the text is read.
        bar.FillAmount = fill;
        host.RunFrame();
        Assert.Equal(shown, label.text);
    }

    [Fact]
    public void TheStatusLineSaysWhatTheLoaderWaitsFor()
    {
        using (var store = PrefStore.Open(Path.Combine(dir, "prefs.db"), new Engine.Testing.MemoryLog()))
            store.SetInt("FirstTime", -1);
        using var host = WholeGame.Start(dataDir: dir, online: false);
        var label = host.Find("LoadingStatus").Get<Text>()!;
        var seen = new List<string>();
        // Notes the status text only when it differs from the last one, so seen becomes the
        // sequence of messages without repeats.
        void Watch(int frames)
        {
            for (var i = 0; i < frames && host.ActiveSceneIndex == 0; i++)
            {
                host.RunFrame();
                // RunFrame may have left the loader, so the scene is checked again before the
                // label is read.
                if (host.ActiveSceneIndex == 0 && (seen.Count == 0 || seen[^1] != label.text)) seen.Add(label.text);
            }
        }
        Watch(60);
        // The first 60 frames run without a network and must yield the first two messages; the
        // connection then brings the third.
        host.ProbeFake.Connected = true;
        Watch(300);
        Assert.Equal(new[] { LoadingStatus.Connecting, LoadingStatus.NoConnection, LoadingStatus.Loading }, seen);
        Assert.Equal(2, host.ActiveSceneIndex);

        // With the network check skipped and no interstitial loaded, only the wait for the
        // interstitial is left, and it has its own message.
        using var offline = WholeGame.Start(offline: true, adsLoaded: false, memoryStore: false);
        offline.RunFrames(5);
        Assert.Equal(LoadingStatus.GettingReady, offline.Find("LoadingStatus").Get<Text>()!.text);
    }

    [Fact]
    public void TheSpinnerTurnsTenDegreesClockwiseAFrame()
    {
        // Without an interstitial the loader stays open, so the spinner is there for all the
        // frames measured.
        using var host = WholeGame.Start(dataDir: dir, adsLoaded: false);
        var spinner = host.Find("Spinner").Get<RectTransform>()!;
        host.RunFrame();
        var before = spinner.RotationDegrees;
        host.RunFrames(3);
        // Three frames at 10 degrees make 30; clockwise lowers the angle.
        Assert.Equal(before - 30f, spinner.RotationDegrees, 2);
    }
}
