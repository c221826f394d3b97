/*
 * Runs the chapter choice on a campaign host whose store is filled before the scene starts, then
 * clicks its buttons and reads the store and the panels' active flags. The store keys
 * "currentmission" and "map2" decide whether chapter 2 opens, and "city" records the chapter
 * chosen. Closed panels are looked up with FindIncludingInactive, since they have to be found
 * while switched off.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;
using Longshot.Game.Content.Scenes.Campaign;
using Longshot.Game.Rewards;

namespace Longshot.Tests.Campaign;

/// <summary>The chapter choice: which chapters can be chosen, and what choosing one does.</summary>
[Collection("Runtime")]
public sealed class ChapterChoiceTests
{
    private static bool LockShown(HeadlessHost host) => host.Runtime.ActiveScene!.FindIncludingInactive("City2Lock")!.ActiveSelf;

    /// <summary>
    /// Chapter 2 opens when map2 is 2 or currentmission has reached 20. The row with 19 and 30
    /// shows that newcurrentmission does not count, and the row with map2 at 1 that only 2 is
    /// enough.
    /// </summary>
    [Theory]
    // currentmission, newcurrentmission, map2 → chapter 2 can be chosen
    [InlineData(0, 0, 0, false)]
    [InlineData(5, 0, 0, false)]
    [InlineData(19, 30, 0, false)]
    [InlineData(5, 0, 2, true)]       // earned at the end of chapter 1
    [InlineData(5, 0, 1, false)]
    [InlineData(20, 1, 0, true)]      // far enough into chapter 1: left as built
    [InlineData(25, 27, 0, true)]
    public void Chapter2OpensOnceEarnedAndTheRegionsAlways(int current, int newCurrent, int map2, bool chapter2)
    {
        using var host = CampaignHost.Host(CampaignView.ChapterChoice, s =>
        {
            s.SetInt("currentmission", current);
            s.SetInt("newcurrentmission", newCurrent);
            s.SetInt("map2", map2);
        });
        Assert.True(host.CanClick("Chapter1"));
        Assert.Equal(chapter2, host.CanClick("Chapter2"));
        // The lock picture must be the exact opposite of the button's state, so the two cannot
        // disagree on screen.
        Assert.Equal(!chapter2, LockShown(host));
        Assert.True(host.CanClick("Regions"));
    }

    [Fact]
    public void Chapter2EarnedWhileAwayOpensWhenThePanelIsShownAgain()
    {
        using var host = CampaignHost.Host(CampaignView.ChapterChoice, s => s.SetInt("currentmission", 5));
        Assert.False(host.CanClick("Chapter2"));
        var panel = host.Find("CityChoice");
        panel.SetActive(false);
        // The store changes while the panel is off, so it is showing the panel again that has to
        // re-read the key.
        host.Store.SetInt("map2", 2);
        panel.SetActive(true);
        host.RunFrame();
        Assert.True(host.CanClick("Chapter2"));
        Assert.False(LockShown(host));
    }

    [Theory]
    [InlineData("Chapter1", 1, "Level1Panel")]
    [InlineData("Chapter2", 2, "Level2Panel")]
    public void AChapterButtonStoresTheCityAndOpensItsMissions(string button, int city, string screen)
    {
        using var host = CampaignHost.Host(CampaignView.ChapterChoice, s =>
        {
            s.SetInt("map2", 2);
            s.SetInt("Coin", 1234); // the menu's balance holder loads it
            s.SetInt("currentmission", 1);
            s.SetInt("newcurrentmission", 1);
        });
        Assert.Equal("1234", host.Find("CityChoiceCoinsValue").Get<Text>()!.text);
        // The balance in the store becomes 1234 + 266 = 1500 while the text still says 1234, which
        // makes a refresh visible: chapter 2 ends at 1500, chapter 1 keeps the old text.
        Coin_Manager.Add(host.Store, 266);

        host.Click(button);
        host.RunFrame();
        Assert.Equal(city, host.Store.GetInt("city"));
        var scene = host.Runtime.ActiveScene!;
        Assert.False(scene.FindIncludingInactive("CityChoice")!.ActiveSelf);
        Assert.True(scene.FindIncludingInactive(screen)!.ActiveSelf);
        // The other chapter's panel must stay closed, which catches a button wired to the wrong
        // screen.
        Assert.False(scene.FindIncludingInactive(city == 1 ? "Level2Panel" : "Level1Panel")!.ActiveSelf);
        // chapter 2 refreshes the balance on its way out
        Assert.Equal(city == 2 ? "1500" : "1234", scene.FindIncludingInactive("CityChoiceCoinsValue")!.Get<Text>()!.text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // Esc does what back does
    public void BackClosesTheChoiceAndShowsTheMenuBody(bool escape)
    {
        using var host = CampaignHost.Host(CampaignView.ChapterChoice);
        var scene = host.Runtime.ActiveScene!;
        // Hidden first, so that finding it active at the end proves that going back showed it.
        scene.FindIncludingInactive("MenuBody")!.SetActive(false);
        if (escape)
        {
            // A key press is only noticed when a frame runs, unlike the click in the other branch.
            host.Input.Press(Engine.Input.Key.Escape);
            host.RunFrame();
        }
        else host.Click("CityChoiceBack");
        host.RunFrame();
        Assert.False(scene.FindIncludingInactive("CityChoice")!.ActiveSelf);
        Assert.True(scene.FindIncludingInactive("MenuBody")!.ActiveSelf);
    }

    [Fact]
    public void MoreGamesShowsTheNextPromotedGame()
    {
        using var host = CampaignHost.Host(CampaignView.ChapterChoice);
        // An entry is added first so that there is a game to show.
        host.Services.Promotion.Add(new Engine.Services.PromotedGame("Other", "com.example.other", "market://details?id=com.example.other", ""));
        host.Click("MoreGames");
        Assert.True(host.Services.Promotion.IsShowing);
    }
}
