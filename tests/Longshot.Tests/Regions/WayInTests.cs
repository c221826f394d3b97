using Longshot.Engine.Hosting;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using static Longshot.Tests.Fixtures.RegionHost;

namespace Longshot.Tests.Regions;

/// <summary>The way in: the chapter choice's third card opens the browser on the train yard, and back returns to the menu.</summary>
[Collection("Runtime")]
public sealed class WayInTests
{
    [Fact]
    public void TheRegionsCardOpensTheBrowserOnTheTrainYardsFirstLevel()
    {
        using var host = WholeGame.Start(scene: SceneTable.MainMenu, offline: true);
        host.RunFrames(3);
        host.Store.SetInt("selectedregion", 3);
        host.Runtime.ActiveScene!.FindIncludingInactive("CityChoice")!.SetActive(true);
        host.RunFrame();
        Assert.Equal("REGIONS", Label(host, "RegionsName"));
        // the menu's first-run popups stand over the panel here; the card's own press is what is tested
        host.Find("Regions").Get<Engine.UI.Button>()!.Click();
        host.RunFrame();
        Assert.True(Shown(host, "RegionsLoadPanel"), "no loading bar");
        host.RunUntil(() => host.ActiveSceneName == RegionRules.StationSceneName, 10f, "the Station scene");
        host.RunFrames(2);
        Assert.Equal(1, host.Store.GetInt("selectedregion"));
        Assert.Equal("TRAIN YARD", Label(host, "RegionTitle"));
        Assert.Equal("1 / 15", Label(host, "LevelCount"));
        Assert.Equal("THE <color=orange>SNIPER</color>", Label(host, "LevelTitle"));

        host.Click("RegionBack");
        host.RunUntil(() => host.ActiveSceneIndex == SceneTable.MainMenu, 10f, "the main menu");
    }
}
