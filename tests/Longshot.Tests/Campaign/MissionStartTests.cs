/*
 * Presses start on a chapter screen and follows the hand-off: the loading panel and sound appear
 * at once, and after SelectionRules.StartDelaySeconds the loader scene opens with
 * MainMenuScript.leveltoload naming the scene to load next. Scene indices tell where the game is:
 * 2 is the campaign scene, 0 the loader, 1 and 3 the mission scenes of chapters 1 and 2. A
 * leveltoload of 0 is taken to mean that nothing has been handed over yet.
 */
using Longshot.Engine.Audio;
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Scenes.Campaign;
using Longshot.Game.Shell;

namespace Longshot.Tests.Campaign;

/// <summary>Pressing start: the loading panel and the reload sound at once, the hand-off to the loader 2.5 s later.</summary>
[Collection("Runtime")]
public sealed class MissionStartTests
{
    /// <summary>
    /// An object that is missing counts as not active, and so does one whose parent is switched
    /// off.
    /// </summary>
    private static bool Active(HeadlessHost host, string name) => host.Runtime.ActiveScene!.FindIncludingInactive(name)?.ActiveInHierarchy == true;

    /// <summary>
    /// The scene depends on the chapter and not on the mission: missions 12 and 1 of chapter 1 both
    /// lead to scene 1.
    /// </summary>
    [Theory]
    [InlineData(1, 12, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 30, 3)]
    public void StartHandsTheChaptersMissionSceneToTheLoaderAfterTheWait(int chapter, int mission, int scene)
    {
        using var host = CampaignHost.Host(chapter == 1 ? CampaignView.Chapter1 : CampaignView.Chapter2, s =>
        {
            s.SetInt(chapter == 1 ? "currentmission" : "newcurrentmission", mission);
            // Mission 1 needs no unlock key.
            if (mission > 1) CampaignHost.Unlock(s, chapter, mission);
        });
        var p = "Level" + chapter;
        // The stored mission number, compared at the end to show that starting a mission does not
        // change it.
        var writesBefore = host.Store.GetInt(chapter == 1 ? "currentmission" : "newcurrentmission");

        host.Click(p + "Start");
        Assert.True(Active(host, "MissionLoadingPanel"));
        Assert.Single(host.Audio.PlaysOf(SoundBank.Reload.Name));

        // Stops 0.1 s short of the delay, when neither the scene nor leveltoload may have changed.
        // The wait that follows allows 1 s for the remaining 0.1 s.
        host.RunSeconds(SelectionRules.StartDelaySeconds - 0.1f);
        Assert.Equal(2, host.ActiveSceneIndex);
        Assert.Equal(0, MainMenuScript.leveltoload);

        host.RunUntil(() => host.ActiveSceneIndex == SelectionRules.LoaderScene, 1f, "the loader");
        Assert.Equal(scene, MainMenuScript.leveltoload);
        Assert.Equal(writesBefore, host.Store.GetInt(chapter == 1 ? "currentmission" : "newcurrentmission"));
    }

    [Fact]
    public void TheWaitStandsStillWhileTheGameIsPaused()
    {
        using var host = CampaignHost.Host(CampaignView.Chapter1, s => s.SetInt("currentmission", 1));
        host.Click("Level1Start");
        host.Runtime.Time.TimeScale = 0f;
        // Twice the normal wait passes at time scale 0 without the scene changing, so the wait
        // counts scaled game time.
        host.RunSeconds(5f);
        Assert.Equal(2, host.ActiveSceneIndex);
        host.Runtime.Time.TimeScale = 1f;
        // The limit of 3 s leaves room for the full 2.5 s, as none of it went by during the pause.
        host.RunUntil(() => host.ActiveSceneIndex == 0, 3f, "the loader");
    }

    [Fact]
    public void WithoutAConnectionTheNoticeShowsAndNothingLoads()
    {
        using var host = CampaignHost.Host(CampaignView.Chapter1, s => { s.SetInt("currentmission", 12); CampaignHost.Unlock(s, 1, 12); }, online: false);
        // Compared after the failed start: an equal count shows that no new key was stored, and
        // the checks on mission and city cover the existing values.
        var keys = host.Store.Count;

        host.Click("Level1Start");
        host.RunSeconds(SelectionRules.StartDelaySeconds + 1f);
        Assert.Equal(2, host.ActiveSceneIndex);
        Assert.Equal(0, MainMenuScript.leveltoload);
        Assert.True(Active(host, "StartConnectionFailed"));
        // The loading panel stays open behind the notice until OK closes both.
        Assert.True(Active(host, "MissionLoadingPanel"));
        Assert.Equal(keys, host.Store.Count);
        Assert.Equal(12, host.Store.GetInt("currentmission"));
        Assert.Equal(1, host.Store.GetInt("city"));

        // OK closes the notice and the loading panel, and the player can try again
        host.Click("StartConnectionFailedOk");
        host.RunFrame();
        Assert.False(Active(host, "StartConnectionFailed"));
        Assert.False(Active(host, "MissionLoadingPanel"));
        // The connection is a static flag, so setting it is enough for the second attempt to go
        // through.
        MainMenuScript.connectionStatus = true;
        host.Click("Level1Start");
        host.RunUntil(() => host.ActiveSceneIndex == 0, 3f, "the loader");
        Assert.Equal(1, MainMenuScript.leveltoload);
    }

    /// <summary>
    /// Each row spoils one value and keeps the other valid: cities 0 and 3, then missions 0 and 31,
    /// just outside their ranges.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 31)]
    public void StartDoesNothingForAnUnknownCityOrMission(int city, int mission)
    {
        using var host = CampaignHost.Host(CampaignView.Chapter1, s => s.SetInt("currentmission", 1));
        var screen = CampaignHost.Screen(host, 1);
        host.Store.SetInt("city", city);
        RegionSelection.selectedMission = mission;
        // Called directly, since the values were changed behind the screen's back and no frame has
        // run to react to them.
        screen.StartMissionButton();
        host.RunSeconds(1f);
        Assert.Equal(2, host.ActiveSceneIndex);
        Assert.Equal(0, MainMenuScript.leveltoload);
    }

    [Fact]
    public void APlayerOpensChapter1ChoosesMission1AndReachesTheMissionScene()
    {
        using var host = CampaignHost.Host(CampaignView.ChapterChoice, s =>
        {
            s.SetInt("FirstTime", -1); // not the first run: the loader leaves the hand-off alone
            // Starts on city 2 and mission 6, so that ending with city 1 and mission 1 shows both
            // clicks were stored.
            s.SetInt("city", 2);
            s.SetInt("currentmission", 6);
        });
        Loading.once = false; // the loader already ran once in this process, before the menu

        host.Click("Chapter1");
        host.RunFrames(2);
        Assert.Equal(1, host.Store.GetInt("city"));
        Assert.Equal(6, RegionSelection.selectedMission);
        host.Click("Level1Mission1");
        host.RunFrame();
        Assert.Equal(1, host.Store.GetInt("currentmission"));
        Assert.Equal("LAST CALL", host.Find("Level1MissionName").Get<Text>()!.text);

        host.Click("Level1Start");
        host.RunUntil(() => host.ActiveSceneIndex == 0, 4f, "the loader");
        Assert.Equal(1, MainMenuScript.leveltoload);
        // Second leg of the hand-off: the loader reads leveltoload and opens that scene by itself,
        // with no further input.
        host.RunUntil(() => host.ActiveSceneIndex == 1, 10f, "the city-1 mission scene");
        Assert.Equal(1, host.Store.GetInt("currentmission"));
    }
}
