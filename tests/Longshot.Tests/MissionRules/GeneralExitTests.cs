/*
 * Takes each exit of a mission, mostly by clicking its button, and checks the coins credited, the
 * mission keys, the static flags left behind and the scene that opens. Scene 0 is the loader, 1
 * the mission scene of city 1, 2 the main menu and 3 the mission scene of city 2;
 * MainMenuScript.leveltoload uses the same numbers for where to go afterwards. City 1 keeps its
 * progress in currentmission and city 2 in newcurrentmission. An exit replaces the scene, so the
 * level manager held by a test is out of date after it and has to be fetched again.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Game.Ads;
using Longshot.Game.MissionRules;
using Longshot.Game.Shell;

namespace Longshot.Tests.MissionRules;

/// <summary>Every way out of a mission: what it credits, which scene it opens, and what it leaves for the menu.</summary>
[Collection("Runtime")]
public sealed class GeneralExitTests
{
    // reward of each case: mission 1 pays 1000, 5 pays 1700, 30 pays 6000 (no head shots)
    [Theory]
    [InlineData(1, 5, "NextButton", 2, 1, 1700, "nb", "currentmission=6", 1)]
    [InlineData(1, 1, "NextButton", 2, 1, 1000, "nb first", "currentmission=2", 0)]
    [InlineData(2, 1, "NextButton", 2, 1, 1000, "nb first", "currentmission=2 newcurrentmission=1", 0)]
    [InlineData(1, 30, "NextButton", 2, 2, 6000, "nb", "currentmission=30 newcurrentmission=1 map2=0", 1)]
    [InlineData(2, 5, "NextButton", 2, 3, 1700, "nb", "newcurrentmission=6", 1)]
    [InlineData(2, 30, "NextButton", 2, 2, 6000, "nb finish", "newcurrentmission=30", 1)]
    [InlineData(1, 5, "HomeButton", 2, 1, 1700, "nb first", "currentmission=6 openbaner=1", 0)]
    [InlineData(1, 30, "HomeButton", 2, 2, 6000, "nb first", "map2=2 newcurrentmission=1 currentmission=30", 0)]
    [InlineData(2, 7, "HomeButton", 2, 2, 2000, "nb first", "newcurrentmission=8 openbaner=1", 0)]
    [InlineData(2, 30, "HomeButton", 2, 2, 6000, "nb first finish", "newcurrentmission=30", 0)]
    public void CreditingExitsOfTheCompletionPanel(int city, int mission, string button, int scene, int leveltoload, int coins,
        string flags, string keys, int countedAds)
    {
        var (host, g) = MissionHost.Playing(city, mission, s =>
        {
            s.SetInt("Rated", 1);
            // City 2 rows give currentmission a value of its own. With 12, Next moves only the
            // city 2 key on; with 1, as in the row for mission 1, currentmission goes to 2,
            // newcurrentmission stays at 1 and leveltoload is 1.
            if (city == 2 && mission != 1) s.SetInt("currentmission", 12);
            if (city == 2 && mission == 1) s.SetInt("currentmission", 1);
        });
        using var _ = host;
        host.CompleteMission(g);
        host.RunFrames(15);
        host.Click(button);
        // Read straight after the click, because g belongs to the scene that is about to be
        // replaced.
        var finish = g.missionFinishCanvas!.ActiveSelf;
        host.RunUntil(() => host.ActiveSceneIndex == scene, 2f, "the next scene");

        Assert.Equal(leveltoload, MainMenuScript.leveltoload);
        Assert.Equal(coins, host.Store.GetInt("Coin"));
        // The flags are looked up as substrings of the row's text, so a word left out means the
        // flag must be false.
        Assert.Equal(flags.Contains("nb"), General.nextBool);
        Assert.Equal(flags.Contains("first"), General.isFirstLevelComplete);
        Assert.Equal(flags.Contains("finish"), finish);
        Assert.False(General.DoubleCoin);
        // Next counts toward the interstitial except in the rows for mission 1, and Home does not
        // count.
        Assert.Equal(countedAds, ShowInterstitialScript.adcountnew);
        // Mission 30 has no successor, so its key stays at 30. Finishing it in city 1 sets
        // newcurrentmission to 1 for city 2, and Home also sets map2 to 2, while after Next map2
        // still reads 0.
        foreach (var pair in keys.Split(' '))
        {
            var kv = pair.Split('=');
            Assert.True(int.Parse(kv[1]) == host.Store.GetInt(kv[0]), $"{kv[0]} is {host.Store.GetInt(kv[0])}, not {kv[1]}");
        }
    }

    [Theory]
    [InlineData(1, 5, 1, 6)]
    [InlineData(1, 30, 2, 30)]
    [InlineData(2, 5, 3, 6)]
    [InlineData(2, 30, 2, 30)]
    public void TheDoubledRewardGoesOnThroughTheLoader(int city, int mission, int leveltoload, int next)
    {
        var (host, g) = MissionHost.Playing(city, mission, s => { s.SetInt("currentmission", city == 2 ? 12 : mission); s.SetInt("Rated", 1); });
        using var _ = host;
        host.CompleteMission(g);
        // Calling the method directly leaves out the video, so one frame is enough to reach the
        // loader.
        g.DoubleNextButton();
        host.RunFrame();
        Assert.Equal(0, host.ActiveSceneIndex);
        // After mission 30 the loader is sent to the menu, 2, instead of a mission scene, 1 or 3.
        Assert.Equal(leveltoload, MainMenuScript.leveltoload);
        // There are no head shots here, so mission 5 pays 2 x 1700 = 3400.
        Assert.Equal(2 * GeneralRules.Reward(mission), host.Store.GetInt("Coin"));
        Assert.Equal(next, host.Store.GetInt(city == 2 ? "newcurrentmission" : "currentmission"));
        Assert.True(General.DoubleCoin);
        Assert.False(General.nextBool);
    }

    [Fact]
    public void ADoubledRewardVideoPaysNothingBeforeTheMissionIsComplete()
    {
        var (host, g) = MissionHost.Playing(1, 5);
        using var _ = host;
        // Called while the mission is still being played: no coins, no step to mission 6, no
        // change of scene, and DoubleCoin stays false.
        g.DoubleNextButton();
        host.RunFrame();
        Assert.Equal(1, host.ActiveSceneIndex);
        Assert.Equal(0, host.Store.GetInt("Coin"));
        Assert.Equal(5, host.Store.GetInt("currentmission"));
        Assert.False(General.DoubleCoin);
    }

    [Fact]
    public void NextAndHomeDoNothingForAnotherCity()
    {
        using var host = MissionHost.Panels(1, 5);
        var g = host.LevelManager();
        // The city changes only after the scene was set up for city 1, so the exits must look at
        // the key when they are called. City 4 matches neither of their cases.
        host.Store.SetInt("city", 4);
        g.NextFunction();
        g.HomeFunction();
        host.RunFrame();
        Assert.Equal(1, host.ActiveSceneIndex);
        Assert.Equal(0, host.Store.GetInt("Coin"));
        Assert.False(General.nextBool);
        // openbaner is written even though no city case applies.
        Assert.Equal(1, host.Store.GetInt("openbaner"));
    }

    [Fact]
    public void TheFailurePanelRestartsWithoutRewardOrLeavesThroughTheLoader()
    {
        var (host, g) = MissionHost.Playing(1, 6);
        using var _ = host;
        General.fail = true;
        // The 6 s limit covers the 3 s countdown and the 1.5 s loading panel.
        host.RunUntil(() => host.CanClick("FailedRestartButton"), 6f, "the failure panel");
        // A restart opens scene 1 again, so the scene index alone could not show that a load took
        // place.
        var loads = host.Runtime.SceneManager.LoadCount;
        host.Click("FailedRestartButton");
        host.RunFrame();
        Assert.Equal(loads + 1, host.Runtime.SceneManager.LoadCount);
        Assert.Equal(1, host.ActiveSceneIndex);
        Assert.NotSame(g, host.LevelManager());
        Assert.Equal(0, host.Store.GetInt("Coin"));
        // Restarting after a failure counts toward the interstitial although it pays nothing.
        Assert.Equal(1, ShowInterstitialScript.adcountnew);

        g = host.LevelManager();
        // The flag is static and outlives the scene, so it has to be cleared on the way in, or the
        // new attempt would count down to failure at once.
        Assert.False(General.fail);
        host.StartMission();
        // the restart began at time scale 0; play must not freeze once it runs
        host.RunSeconds(1f);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        General.fail = true;
        host.RunUntil(() => host.CanClick("FailedMenuButton"), 6f, "the failure panel");
        host.Click("FailedMenuButton");
        host.RunFrame();
        Assert.Equal(0, host.ActiveSceneIndex);
        // The failure panel's menu button goes through the loader, scene 0, with the menu, 2, as
        // the place to open next.
        Assert.Equal(2, MainMenuScript.leveltoload);
        Assert.False(General.nextBool);
    }

    [Fact]
    public void RestartFromTheCompletionPanelCreditsTheReward()
    {
        var (host, g) = MissionHost.Playing(2, 9, s => s.SetInt("currentmission", 4));
        using var _ = host;
        host.CompleteMission(g);
        host.RunFrames(15);
        host.Click("RestartRewardButton");
        host.RunFrame();
        // Scene 3 opens directly, and newcurrentmission stays at 9: the reward of 2300 is paid,
        // but the same mission is played again.
        Assert.Equal(3, host.ActiveSceneIndex);
        Assert.Equal(2300, host.Store.GetInt("Coin"));
        Assert.Equal(9, host.Store.GetInt("newcurrentmission"));
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(-2, -2, false)]
    [InlineData(3, 2, true)]
    public void StartNextMissionSpendsOneEnergy(int energy, int left, bool reloads)
    {
        using var host = MissionHost.Panels(1, 5, s => s.SetInt("energy", energy));
        var loads = host.Runtime.SceneManager.LoadCount;
        host.LevelManager().StartNextMission();
        host.RunFrame();
        // With no energy nothing is spent and nothing loads. The -2 row shows that a negative
        // amount is kept as it is and not raised to 0.
        Assert.Equal(left, host.Store.GetInt("energy"));
        Assert.Equal(reloads, host.Runtime.SceneManager.LoadCount > loads);
    }

    [Fact]
    public void TheSkipControlAsksForNormalSpeedAndHides()
    {
        var (host, g) = MissionHost.Playing(1, 5);
        using var _ = host;
        // The panel is opened by hand so that its button can be clicked.
        General.skipPanel!.SetActive(true);
        host.Click("SkipButton");
        Assert.True(General.fastSpeed);
        Assert.False(General.skipPanel.ActiveSelf);
        Assert.False(g.skipButton!.ActiveSelf);
    }

    [Fact]
    public void EscPausesPlayAndResumesButNotDuringTheIntroOrOnTheEndPanels()
    {
        using var host = MissionHost.Panels(1, 5);
        var g = host.LevelManager();
        host.RunSeconds(0.3f);
        // The mission has not been started yet, so Esc must have no effect.
        host.Input.Press(Key.Escape);
        host.RunFrames(3);
        Assert.False(g.pauseUi!.ActiveSelf);

        host.StartMission();
        // A volume other than 0 or 1 shows that resuming brings back the player's own level, which
        // pausing had replaced with 0.
        host.Runtime.Audio.Volume = 0.7f;
        host.Input.Press(Key.Escape);
        host.RunFrames(3);
        Assert.True(g.pauseUi.ActiveSelf);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        Assert.Equal(0f, host.Runtime.Audio.Volume);
        Assert.Equal(1000f, g.pauserCamera!.FarClip); // the view behind the panel stays the view of play

        // settings opened from the pause panel leave the world stopped when they close
        host.Click("PauseSettingsButton");
        // With settings on top, the first Esc closes only them; it takes a second one to resume
        // play.
        host.Input.Press(Key.Escape);
        host.RunFrames(15);
        Assert.False(g.settingsUi!.ActiveSelf);
        Assert.True(g.pauseUi.ActiveSelf);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);

        host.Input.Press(Key.Escape);
        host.RunFrames(15);
        Assert.False(g.pauseUi.ActiveSelf);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.Equal(0.7f, host.Runtime.Audio.Volume);
        Assert.False(host.Runtime.Audio.Pause);
        Assert.Equal(1000f, g.pauserCamera.FarClip);

        host.Click("PauseButton");
        // No frame is run after the click, so the button has to open the panel at once.
        Assert.True(g.pauseUi.ActiveSelf);
        host.Click("ResumeButton");
        host.RunFrames(15);

        // the final shot hides the gameplay controls: no pause during the kill cam
        General.GpPanel!.SetActive(false);
        host.Input.Press(Key.Escape);
        host.RunFrames(3);
        Assert.False(g.pauseUi.ActiveSelf);

        // Once the completion panel is up, Esc must not lay the pause panel over it.
        General.complete = true;
        host.RunUntil(() => g.completePanel!.ActiveSelf, 6f);
        host.Input.Press(Key.Escape);
        host.RunFrames(3);
        Assert.False(g.pauseUi.ActiveSelf);
    }
}
