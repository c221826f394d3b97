/*
 * Checks what happens between the end of a mission and the player's choice on the end panel, by
 * reading back panels, texts, stored keys and analytics events. MissionHost.Playing gives a
 * running mission for tests that need the countdown or clicks, while MissionHost.Panels serves
 * those that call the level manager directly. The static flags General.complete and General.fail
 * start the countdown; a loading panel follows, then the end panels. Tests interested only in the
 * outcome go through CompleteMission instead of timing these steps.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;
using Longshot.Game.MissionRules;

namespace Longshot.Tests.MissionRules;

/// <summary>The end countdown, the completion bookkeeping, the reward figures and the rating prompt.</summary>
[Collection("Runtime")]
public sealed class GeneralEndTests
{
    [Fact]
    public void City1Mission5WithTwoHeadShotsShows2700AndNextCreditsIt()
    {
        // Mission 5 of city 1 opens the rating prompt while Rated is 0, so Rated is set to 1 to
        // keep it away from the completion panel.
        var (host, g) = MissionHost.Playing(1, 5, s => { s.SetInt("xplevel", 4); s.SetInt("Rated", 1); });
        using var _ = host;
        host.HeadShots(2);
        host.CompleteMission(g);

        // Mission 5 pays 1700 and each head shot 500, so two make 1000 and the total is 2700.
        Assert.Equal("1700", host.Get<Text>("MissionRewardValue").text);
        Assert.Equal("1000", host.Get<Text>("HeadShotBonusValue").text);
        Assert.Equal("2700", host.Get<Text>("TotalValue").text);
        Assert.Equal("Level 4", host.Get<Text>("RankValue").text);
        Assert.Equal(15, host.Store.GetInt("xp"));
        Assert.Equal(1, host.Store.GetInt("mission6"));
        Assert.Equal(6, host.Store.GetInt("nextmission"));
        // The game is stopped behind the panel, so the button below has to respond without scaled
        // time passing.
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        Assert.Equal(1000f, g.pauserCamera!.FarClip); // the view behind the panel stays the view of play

        host.RunFrames(15);
        host.Click("NextButton");
        host.RunUntil(() => host.ActiveSceneIndex == 2, 2f, "the main menu");
        Assert.Equal(2700, host.Store.GetInt("Coin"));
        // The stored coins and the static count in memory must agree after the credit.
        Assert.Equal(2700, Game.Rewards.Coin_Manager.Coin);
    }

    [Fact]
    public void TheDoubledRewardPaysTwiceThroughTheRewardedVideo()
    {
        var (host, g) = MissionHost.Playing(1, 5, s => s.SetInt("Rated", 1));
        using var _ = host;
        host.HeadShots(2);
        host.CompleteMission(g);
        host.RunFrames(15);
        host.Click("DoubleRewardButton");
        // The long limit leaves room for the video, which runs before the loader opens.
        host.RunUntil(() => host.ActiveSceneIndex == 0, 40f, "the loader after the video");
        // Doubling covers the head shot bonus too: 2 x (1700 + 1000) = 5400.
        Assert.Equal(5400, host.Store.GetInt("Coin"));
        Assert.True(General.DoubleCoin);
        // The loader is told to open scene 1, the mission scene of city 1, with currentmission
        // already moved on to 6.
        Assert.Equal(1, Game.Shell.MainMenuScript.leveltoload);
        Assert.Equal(6, host.Store.GetInt("currentmission"));
        Assert.Contains(host.Log.Lines, l => l.Contains("double button pressed"));
    }

    [Theory]
    [InlineData(1, 5, 0, 0, 1700)]
    [InlineData(2, 5, 1, 500, 1700)]
    [InlineData(1, 11, 3, 1500, 2750)]
    [InlineData(2, 30, 0, 0, 6000)]
    [InlineData(1, 24, 0, 0, 4800)]
    [InlineData(0, 5, 2, 1000, 700)] // no city at creation: mission 0 pays the unlisted rate
    public void RewardFigures(int city, int mission, int headShots, int bonus, int completion)
    {
        using var host = MissionHost.Panels(city, mission);
        host.RunFrames(2);
        host.HeadShots(headShots);
        var g = host.LevelManager();
        // This call also fills bonusCash, completionCash and overallXp, so it has to come before
        // they are read. For mission 11 with three head shots it returns 1500 + 2750 = 4250.
        Assert.Equal(bonus + completion, g.LevelCompletionRewards());
        Assert.Equal(bonus, g.bonusCash);
        Assert.Equal(completion, g.completionCash);
        Assert.Equal(15, g.overallXp);
    }

    [Theory]
    [InlineData(1, 1, "mission2=1 nextmission=2 Trial_level=102")]
    [InlineData(1, 2, "mission3=1 nextmission=3 Trial_level=0")]
    [InlineData(1, 29, "mission30=1 nextmission=30 Trial_level=55")]
    [InlineData(1, 30, "nextmission=0 Trial_level=55")]
    [InlineData(2, 2, "level2mission3=1 newnextmission=3 Trial_level=0 mission3=0")]
    [InlineData(2, 1, "level2mission2=1 newnextmission=2 Trial_level=55")]
    [InlineData(2, 30, "newnextmission=0")]
    [InlineData(3, 4, "mission5=0 level2mission5=0 nextmission=0 newnextmission=0")]
    public void UnlockWrites(int city, int mission, string expected)
    {
        using var host = MissionHost.Panels(city, mission, s =>
        {
            // 55 marks Trial_level as untouched: rows that expect 55 prove no write, and rows that
            // expect 0 or 102 prove one.
            s.SetInt("Trial_level", 55);
            // In city 2 the other city's key holds 7, so an unlock counted from the wrong key
            // would miss the mission the row names.
            s.SetInt("currentmission", city == 2 ? 7 : mission);
        });
        host.LevelManager().CompletionPrefs();
        foreach (var pair in expected.Split(' '))
        {
            // A key that was never written also reads 0, so "mission3=0" says that no unlock was
            // stored there.
            var kv = pair.Split('=');
            Assert.True(int.Parse(kv[1]) == host.Store.GetInt(kv[0]), $"{kv[0]} is {host.Store.GetInt(kv[0])}, not {kv[1]}");
        }
        // Mission 30 is the last one. HasKey is used because GetInt could not tell a stored 0 from
        // a missing key.
        Assert.False(host.Store.HasKey("mission31") || host.Store.HasKey("level2mission31"));
    }

    [Fact]
    public void TheCompletionEventCarriesTheAttemptsAndClearsThemOnce()
    {
        // Three earlier deaths plus the present attempt give the 4 expected in the event.
        // currentmission is set to 9, apart from the mission being played, to show that the event
        // takes its level number from that key.
        var (host, g) = MissionHost.Playing(2, 4, s => { s.SetInt("deathCount", 3); s.SetInt("currentmission", 9); s.SetInt("Rated", 1); });
        using var _ = host;
        host.CompleteMission(g);
        var e = Assert.Single(host.Analytics.Events);
        Assert.Equal("LevelComplete", e.Name);
        Assert.Equal(9, e.Values["levelNumber_v_21"]);
        Assert.Equal(4, e.Values["deaths"]);
        Assert.Equal(0, host.Store.GetInt("deathCount"));

        // A second call must neither send another event nor add another 15 xp.
        g.CompleteFunction();
        Assert.Single(host.Analytics.Events);
        Assert.Equal(15, host.Store.GetInt("xp"));
    }

    [Fact]
    public void TheCountdownRuns3sThenTheLoadingPanel1point5s()
    {
        var (host, g) = MissionHost.Playing(1, 6, s => s.SetInt("Rated", 1));
        using var _ = host;
        // The checks stand close on both sides of each limit: 2.9 and 3.1 s around the 3 s
        // countdown, then 4.4 and 4.7 s around the 4.5 s at which the loading panel gives way.
        General.complete = true;
        host.RunSeconds(2.9f);
        Assert.False(g.loadingUi!.ActiveSelf);
        Assert.True(g.isaudio);
        host.RunSeconds(0.2f);
        Assert.True(g.loadingUi.ActiveSelf, host.Where);
        host.RunSeconds(1.3f);
        Assert.False(g.completePanel!.ActiveSelf);
        host.RunSeconds(0.3f);
        Assert.True(g.completePanel.ActiveSelf, host.Where);
        Assert.False(g.failedUi!.ActiveSelf);
    }

    [Fact]
    public void BothFlagsRunTheCountdownTwiceAsFastAndOpenBothPanels()
    {
        var (host, g) = MissionHost.Playing(1, 6, s => s.SetInt("Rated", 1));
        using var _ = host;
        // Each flag runs the countdown down by itself, so together they use up the 3 s in 1.5 s:
        // the loading panel is closed at 1.4 s and open at 1.6 s.
        General.complete = General.fail = true;
        host.RunSeconds(1.4f);
        Assert.False(g.loadingUi!.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.True(g.loadingUi.ActiveSelf, host.Where);
        host.RunSeconds(1.6f);
        Assert.True(g.completePanel!.ActiveSelf, host.Where);
        Assert.True(g.failedUi!.ActiveSelf);
        // Even with the failure flag set, completion is recorded, and only once.
        Assert.Single(host.Analytics.Events);
        Assert.Equal(1, host.Store.GetInt("mission7"));
    }

    [Fact]
    public void FailureAloneOpensOnlyTheFailurePanelAndPausesTheSound()
    {
        var (host, g) = MissionHost.Playing(2, 6);
        using var _ = host;
        General.fail = true;
        // 4.6 s is just past the 3 s countdown and the 1.5 s of the loading panel.
        host.RunSeconds(4.6f);
        Assert.True(g.failedUi!.ActiveSelf, host.Where);
        Assert.False(g.completePanel!.ActiveSelf);
        Assert.True(host.Runtime.Audio.Pause);
        // A failure sends no completion event and unlocks nothing.
        Assert.Empty(host.Analytics.Events);
        Assert.Equal(0, host.Store.GetInt("level2mission7"));
    }

    [Theory]
    [InlineData(1, 5, 0, true)]
    [InlineData(2, 29, 0, true)]
    [InlineData(1, 5, 1, false)]
    [InlineData(1, 6, 0, false)]
    [InlineData(2, 30, 0, false)]
    public void TheRatingPromptOpensOnlyAfterListedMissionsUntilRated(int city, int mission, int rated, bool opens)
    {
        var (host, g) = MissionHost.Playing(city, mission, s => s.SetInt("Rated", rated));
        using var _ = host;
        host.CompleteMission(g);
        Assert.Equal(opens, g.rateUsPanel!.ActiveSelf);
        // The canvas is raised to order 100 while the prompt is open and otherwise stays at 50.
        Assert.Equal(opens ? 100 : 50, g.thisCanvas!.SortingOrder);
    }

    [Theory]
    [InlineData(1, 1, false, true)]
    [InlineData(2, 2, false, true)]
    [InlineData(3, 3, true, true)]
    [InlineData(4, 4, false, false)]
    [InlineData(5, 5, false, false)]
    public void EachStarShowsItsCountAndHighStarsRate(int star, int shown, bool report, bool keepsRated0)
    {
        var (host, g) = MissionHost.Playing(1, 10);
        using var _ = host;
        host.CompleteMission(g);
        host.RunFrames(15);
        host.Click("Star" + star);
        // Star n lights the first n entries; star 3, for example, shows indexes 0 to 2 and leaves
        // 3 and 4 dark.
        for (var i = 0; i < 5; i++) Assert.Equal(i < shown, g.stars[i]!.ActiveSelf);
        Assert.Equal(report, g.rateReportButton!.ActiveSelf);
        // Four or five stars store Rated as 1, which stops later prompts. One to three leave it at
        // 0, and of these only three stars bring up the report button.
        Assert.Equal(keepsRated0 ? 0 : 1, host.Store.GetInt("Rated"));
        host.RunFrames(15);
        // Choosing a star closes the prompt without a further click. The canvas must then drop
        // back to 50 and NextButton must be clickable, or the player could not leave the panel.
        Assert.False(g.rateUsPanel!.ActiveSelf);
        Assert.Equal(50, g.thisCanvas!.SortingOrder);
        Assert.True(host.CanClick("NextButton"));
    }
}
