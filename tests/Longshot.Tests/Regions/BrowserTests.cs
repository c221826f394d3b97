/*
 * Runs the region browser the way a player would, by clicks and keys, and reads the outcome from
 * labels, visible objects, the store and two static fields, LevelsHandler.levelNumber and
 * MainMenuScript.leveltoload. A click changes the static fields and the store at once, while
 * markers and panels are checked after at least one more frame. The store is seeded before the
 * browser opens, because unlock keys, energy and money decide what can be clicked. The second
 * class covers the developer shortcuts, which start missions straight from the same scene.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Shell;
using static Longshot.Tests.Fixtures.RegionHost;

namespace Longshot.Tests.Regions;

/// <summary>Browsing: previous and next at the ends, the level buttons of each region, the markers, the tabs, back, the energy offer.</summary>
[Collection("Runtime")]
public sealed class BrowserTests
{
    [Theory]
    // region, shown level, button pressed → level shown after it, count label
    [InlineData(1, 15, "LevelNext", 15, "15 / 15")]
    [InlineData(1, 1, "LevelPrevious", 1, "1 / 15")]
    [InlineData(1, 7, "LevelNext", 8, "8 / 15")]
    [InlineData(2, 10, "LevelNext", 10, "10 / 10")]
    [InlineData(3, 9, "LevelNext", 9, "9 / 9")]
    [InlineData(3, 2, "LevelPrevious", 1, "1 / 9")]
    public void PreviousAndNextStopAtTheEnds(int region, int level, string button, int after, string count)
    {
        // The browser opens directly at the given level, so a single click tests the edge: 15, 10
        // and 9 are the last levels of regions 1, 2 and 3.
        using var host = Browser(level: level, region: region);
        host.Click(button);
        Assert.Equal(after, LevelsHandler.levelNumber);
        Assert.Equal(count, Label(host, "LevelCount"));
    }

    [Theory]
    // region, button number → level shown (null: the press does nothing)
    [InlineData(2, 12, 10)]
    [InlineData(2, 10, 10)]
    [InlineData(3, 12, null)]
    [InlineData(3, 9, 9)]
    [InlineData(1, 12, 12)]
    public void ALevelButtonPastTheRegionsCountFollowsItsRule(int region, int button, int? shown)
    {
        using var host = Browser(level: 1, region: region);
        // Called on the handler because a button past the region's count is not on screen to be
        // clicked. Region 2 turns 12 into its last level, 10, while region 3 ignores 12.
        Handler(host).ShowLevel(button);
        // An ignored press leaves level 1, the one the browser was opened with.
        Assert.Equal(shown ?? 1, LevelsHandler.levelNumber);
        // the buttons on screen are the region's own
        var count = RegionLevels.Get(region)!.LevelCount;
        Assert.Equal(count, Enumerable.Range(1, 15).Count(n => Shown(host, "Level" + n)));
    }

    [Fact]
    public void TheMarkersFollowTheUnlockKeysAndALockedLevelCannotStart()
    {
        // Only level 2 has an unlock key. Level 1 is expected to be open without one and level 3
        // to be locked.
        using var host = Browser(s => s.SetInt("trainyard2", 1), level: 2);
        Assert.True(Shown(host, "Level2Shown"));
        Assert.True(Shown(host, "Level1Open"));
        Assert.True(Shown(host, "Level3Locked"));
        Assert.False(Shown(host, "Level2Locked"));
        Assert.True(host.CanClick("LevelStart"));
        Assert.False(Shown(host, "LevelLocked"));

        // A locked level can still be selected and looked at; only its start button is blocked. It
        // keeps the Locked marker instead of getting Shown, and level 2 falls back from Shown to
        // Open.
        host.Click("Level3");
        host.RunFrame();
        Assert.False(host.CanClick("LevelStart"));
        Assert.True(Shown(host, "LevelLocked"));
        Assert.True(Shown(host, "Level3Locked"));
        Assert.True(Shown(host, "Level2Open"));

        // unlocked while shown (the level before it was just won): the next refresh opens it
        host.Store.SetInt("trainyard3", 1);
        host.RunFrame();
        Assert.True(host.CanClick("LevelStart"));
        Assert.True(Shown(host, "Level3Shown"));
    }

    [Fact]
    public void ATabWritesTheRegionAndShowsItFromItsFirstLevel()
    {
        // Starts at level 6 so that the count "1 / 10" proves the tab went back to the first
        // level.
        using var host = Browser(level: 6);
        host.Click("RegionTab2");
        host.RunFrame();
        Assert.Equal(2, host.Store.GetInt("selectedregion"));
        Assert.Equal("DIZER EDUZEZI", Label(host, "RegionTitle"));
        Assert.Equal("1 / 10", Label(host, "LevelCount"));
        Assert.Equal(RegionRules.LaterLabel, host.Find("LevelStart").Transform.Find("Label")!.GameObject.Get<Text>()!.text);
        Assert.True(Shown(host, "city"));
        Assert.False(Shown(host, "area69"));
        // the buttons are the ship's: no train-yard lock on them, the shown one marked
        host.Click("Level3");
        host.RunFrame();
        Assert.True(Shown(host, "Level3Shown"));
        Assert.All(Enumerable.Range(1, 10), n => Assert.False(Shown(host, "Level" + n + "Locked")));
        // the abandoned city has no levels: its tab stays closed
        Assert.False(host.CanClick("RegionTab4"));
        // Calls the handler past the closed tab: it must refuse region 4 by itself and leave the
        // stored region at 2.
        Handler(host).SelectRegion(4);
        Assert.Equal(2, host.Store.GetInt("selectedregion"));
    }

    [Fact]
    public void BackGoesToTheMainMenuBehindTheLoadingBarAndResetsTheLevel()
    {
        using var host = Browser(level: 9);
        host.Click("RegionBack");
        // Level and target scene are set within the click, before any frame runs; the loading
        // panel follows a frame later, and the menu itself may take up to 10 s.
        Assert.Equal(1, LevelsHandler.levelNumber);
        Assert.Equal(SceneTable.MainMenu, MainMenuScript.leveltoload);
        host.RunFrame();
        Assert.True(Shown(host, "RegionLoadingPanel"));
        host.RunUntil(() => host.ActiveSceneIndex == SceneTable.MainMenu, 10f, "the main menu");
    }

    [Fact]
    public void TheEnergyOfferSellsTwoUnitsForCashFromTheRefusal()
    {
        // The amounts make the sums below exact: one unit of energy plus two gives 3, and 1600
        // cash less a price of 1500 leaves 100. With 100 gold the gold button cannot be clicked.
        using var host = Browser(s => { s.SetInt("xplevel", 1); s.SetInt("energy", 1); s.SetInt("cash", 1600); s.SetInt("gold", 100); });
        host.Click("LevelStart");
        host.RunFrames(20);
        host.Click("LevelErrorEnergy");
        host.RunFrames(20);
        // Opening the offer closes the refusal it came from, so the two panels are not stacked.
        Assert.Null(Refusal(host));
        Assert.True(Shown(host, "GetEnergy"));
        Assert.False(host.CanClick("EnergyOnGold"));
        host.Click("EnergyOnCash");
        Assert.Equal(3, host.Store.GetInt("energy"));
        Assert.Equal(100, host.Store.GetInt("cash"));
        host.Input.Press(Engine.Input.Key.Escape);
        host.RunFrames(20);
        Assert.False(Shown(host, "GetEnergy"));
        // Escape closes only the offer; it must not also leave the browser for the main menu.
        Assert.Equal(SceneTable.TrainYard, host.ActiveSceneIndex);
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1280, 800), InlineData(2560, 1080), InlineData(1920, 1200)]
    public void TheBrowserAndItsPanelsFitTheWindow(int width, int height)
    {
        // the longest refusal, over level 4's briefing
        using var host = Browser(s => s.SetInt("trainyard4", 1), level: 4);
        // The click fills in the refusal text before the panels are forced visible, so the layout
        // is checked with real content.
        host.Click("LevelStart");
        foreach (var name in new[] { "LevelError", "GetEnergy", "RegionLoadingPanel" })
            host.Runtime.ActiveScene!.FindIncludingInactive(name)!.SetActive(true);
        var events = host.Runtime.GetModule<EventSystem>()!;
        events.LayoutAll(width, height);
        Assert.True(ScreenFit.Check(events, $"the browser at {width}x{height}") > 20);
        // every briefing of the three regions fits its boxes
        foreach (var region in new[] { 1, 2, 3 })
        {
            // The region is switched through its store key and not by its tab, so no frame has to
            // run between the briefings.
            host.Store.SetInt("selectedregion", region);
            for (var n = 1; n <= RegionLevels.Get(region)!.LevelCount; n++)
            {
                Handler(host).ShowLevel(n);
                // Each level brings other texts, so the layout must be computed again before it is
                // checked.
                events.LayoutAll(width, height);
                ScreenFit.Check(events, $"region {region} level {n} at {width}x{height}");
            }
        }
    }
}

/// <summary>The test shortcut panel: there only with --dev, and its buttons jump into the story missions.</summary>
[Collection("Runtime")]
public sealed class TestShortcutTests
{
    /// <summary>
    /// The scene opened and the value left in leveltoload are separate: the first two buttons open
    /// scene 1 and leave 2 behind for the loader.
    /// </summary>
    [Theory]
    // button → "currentmission", scene opened, hand-off left for the loader
    [InlineData("Level3Shortcut", 3, 1, 2)]
    [InlineData("Level15Shortcut", 30, 1, 2)]
    [InlineData("Level2Mission1", 26, 3, 3)]
    public void WithDevTheShortcutsOpenTheStoryMissions(string button, int mission, int scene, int leveltoload)
    {
        using var host = WholeGame.Start(scene: SceneTable.TrainYard, offline: true, dev: true);
        host.RunFrames(2);
        var events = host.Runtime.GetModule<EventSystem>()!;
        events.LayoutAll(1280, 720);
        ScreenFit.Check(events, "the browser with its shortcut panel");
        host.Click(button);
        // Scene 3 keeps its mission under a key of its own, "newcurrentmission", and also needs
        // "city" set to 2.
        Assert.Equal(mission, host.Store.GetInt(scene == 3 ? "newcurrentmission" : "currentmission"));
        Assert.Equal(leveltoload, MainMenuScript.leveltoload);
        if (scene == 3) Assert.Equal(2, host.Store.GetInt("city"));
        host.RunFrame();
        Assert.Equal(scene, host.ActiveSceneIndex);
    }

    [Fact]
    public void WithoutDevThereIsNoShortcutPanel()
    {
        using var host = WholeGame.Start(scene: SceneTable.TrainYard, offline: true);
        host.RunFrames(2);
        Assert.Null(host.TryFind(Game.Content.Scenes.Regions.TestShortcutsPanel.Name));
        // Looking for the script as well as the panel's name catches shortcuts that sit on some
        // other object.
        Assert.Empty(host.Runtime.FindObjectsOfType<TemporaryLevelScript>());
    }
}
