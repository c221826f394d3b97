using Longshot.Engine.Rendering;
using Longshot.Game.Content;
using Longshot.Game.MissionRules;
using Longshot.Game.Shell;

namespace Longshot.Tests.Menu;

/// <summary>Where a player coming back from a mission lands, and the keys the menu start restores.</summary>
[Collection("Runtime")]
public sealed class MenuStartTests
{
    public enum Arrival { None, Next, DoubleReward }

    // what is active after the start, among the menu body, the chapter choice, the mission screens, the gun shop and the rifle
    private static readonly string[] Watched = { "MainObject", "levelsPanel", "city1", "city2", "gunshop", "Gun" };

    [Theory]
    // arrival, isnextcount before, firsttime, city, newcurrentmission → active, orthographic camera, isnextcount after, firsttime after
    [InlineData(Arrival.Next, 0, false, 2, 5, "city2 Gun", false, 1, false)]
    [InlineData(Arrival.Next, 0, false, 1, 5, "city1 Gun", false, 1, false)]
    [InlineData(Arrival.Next, 2, false, 2, 5, "city2 Gun", false, 3, false)]
    [InlineData(Arrival.Next, 3, false, 2, 5, "gunshop", true, 0, false)]            // the fourth arrival opens the shop
    [InlineData(Arrival.Next, 0, true, 2, 5, "MainObject Gun", false, 1, false)]     // the first run's mission lands on the menu body
    [InlineData(Arrival.Next, 0, false, 0, 5, "MainObject Gun", false, 1, false)]    // no chapter chosen: nothing opens
    [InlineData(Arrival.DoubleReward, 3, false, 1, 5, "gunshop", false, 0, false)]   // the camera stays as it was
    [InlineData(Arrival.DoubleReward, 1, false, 1, 12, "city1 Gun", false, 2, false)]
    [InlineData(Arrival.DoubleReward, 0, false, 2, 30, "MainObject Gun", false, 1, false)]
    [InlineData(Arrival.DoubleReward, 0, true, 2, 5, "MainObject Gun", false, 1, true)] // only the Next arrival clears it
    [InlineData(Arrival.None, 3, false, 2, 5, "MainObject Gun", false, 3, false)]
    public void ArrivalsAfterAMission(Arrival arrival, int count, bool firsttime, int city, int newcurrent,
        string active, bool orthographic, int countAfter, bool firsttimeAfter)
    {
        using var m = MenuHost.Start(s =>
        {
            s.SetInt("isnextcount", count);
            s.SetInt("city", city);
            s.SetInt("newcurrentmission", newcurrent);
            General.nextBool = arrival == Arrival.Next;
            General.DoubleCoin = arrival == Arrival.DoubleReward;
            MainMenuScript.firsttime = firsttime;
        });

        var shown = string.Join(' ', Watched.Where(m.Active));
        Assert.Equal(active, shown);
        Assert.Equal(orthographic, m.Host.Runtime.ActiveScene!.FindWithTag("MainCamera")!.Get<Camera>()!.Orthographic);
        Assert.Equal((countAfter, countAfter), (m.Store.GetInt("isnextcount"), MainMenuScript.isnextcount));
        Assert.Equal(firsttimeAfter, MainMenuScript.firsttime);
        Assert.False(General.nextBool || General.DoubleCoin);
        Assert.True(m.Active("offerShop"));   // with no bonus due, the menu start's popup queue opens the offers at once
    }

    [Fact]
    public void EveryFourthArrivalOpensTheShopAcrossMenuVisits()
    {
        using var m = MenuHost.Start();
        var counts = new List<int>();
        var rifle = new List<bool>();
        for (var visit = 0; visit < 5; visit++)
        {
            General.nextBool = true;
            m.Host.Runtime.SceneManager.LoadScene(SceneTable.MainMenu);
            m.Host.RunFrames(2);
            counts.Add(m.Store.GetInt("isnextcount"));
            rifle.Add(m.Active("Gun"));
        }
        Assert.Equal([1, 2, 3, 0, 1], counts);
        Assert.Equal([true, true, true, false, true], rifle);
    }

    [Theory]
    // nextmission, currentmission before → nextmission, currentmission after
    [InlineData(1, 9, 1, 1)]      // a fresh install after its first mission
    [InlineData(12, 3, 12, 12)]
    [InlineData(30, 3, 30, 30)]
    [InlineData(31, 7, 1, 7)]     // past the last mission: back to 1, the current one kept
    [InlineData(45, 7, 1, 7)]
    public void TheNextMissionBecomesTheCurrentOne(int next, int current, int nextAfter, int currentAfter)
    {
        using var m = MenuHost.Start(s =>
        {
            s.SetInt("nextmission", next);
            s.SetInt("currentmission", current);
        });
        Assert.Equal((nextAfter, currentAfter), (m.Store.GetInt("nextmission"), m.Store.GetInt("currentmission")));
    }

    [Fact]
    public void TheStartRestoresTheSettingsAndAsksForTheScreenSize()
    {
        using var m = MenuHost.Start(s =>
        {
            s.SetFloat("volume", 0.6f);
            s.SetFloat("sensitivity", 5f);
            s.SetInt("quality", 2);
        });
        Assert.Equal(0.6f, m.Menu.volumeBar!.Value, 3);
        Assert.Equal(0.6f, m.Host.Runtime.Audio.Volume, 3);
        Assert.Equal(5f, m.Menu.sensitivitybar!.Value);   // the first run's 5 is on the slider, not clipped
        Assert.Equal(2, MainMenuScript.qualityLevel);
        Assert.Equal(1f, m.Host.Runtime.Time.TimeScale);
        Assert.Equal((1152, 648), (m.Menu.width, m.Menu.height));
        Assert.True(MainMenuScript.res);
        Assert.Equal((1152, 648, true), (ScreenSettings.RequestedWidth, ScreenSettings.RequestedHeight, ScreenSettings.RequestedFullScreen));
    }
}
