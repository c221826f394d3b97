/*
 * Follows a mission from scene load through the intro and briefing to the first moments of play,
 * and checks what the start clears, counts and skips. MissionHost.Panels builds the scene for a
 * city and mission with chosen stored values, and the tests then advance time or click as a player
 * would. One test dirties the static flags on purpose and reloads the scene, since statics survive
 * a load and only the mission's own start can clear them.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.MissionRules;

/// <summary>Scene load, the intro, the briefing and the start of play.</summary>
[Collection("Runtime")]
public sealed class GeneralStartTests
{
    [Fact]
    public void City2Mission5UsesEntry4AndBriefsThePickpocketUntilPlayBegins()
    {
        // The 9 goes into the key city 1 reads, so a mix-up of the two cities' keys would bring up
        // Level9 instead of Level5.
        using var host = MissionHost.Panels(2, 5, s => s.SetInt("currentmission", 9));
        var g = host.LevelManager();

        Assert.True(host.Find("Level5").ActiveSelf, host.Where);
        // Only the played mission's content may remain in the scene; the other 29 levels must not
        // be found at all.
        for (var n = 1; n <= 30; n++)
            if (n != 5) Assert.Null(host.TryFind("Level" + n));
        Assert.Equal(host.Runtime.Find("Start5")!.Transform.Position, g.player!.Transform.Position);
        Assert.Equal(5, g.missionNumber);
        Assert.Equal(5, g.mission);
        Assert.True(host.Find("Intro5").ActiveSelf);
        Assert.False(g.player.ActiveSelf);
        Assert.False(g.thisCanvas!.Enabled);

        // The world stands still soon after the intro begins, yet the briefing below still has to
        // appear, so its wait cannot depend on scaled time.
        host.RunSeconds(0.6f);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);

        host.RunUntil(() => host.CanClick("MissionStartButton"), 3f, "the briefing");
        Assert.Equal("PICKPOCKET", host.Get<Text>("MissionName").text);
        Assert.Equal("Kill The Running PickPocket", host.Get<Text>("MainObjective").text);
        Assert.False(General.allowGameStart);

        host.Click("MissionStartButton");
        // The animators are indexed from zero, so mission 5 uses entry 4.
        Assert.True(g.levelAnimator[4]!.GetBool("switch"));
        host.RunUntil(() => General.allowGameStart, 3f, "the start of play");

        Assert.True(g.player.ActiveSelf);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.True(g.thisCanvas.Enabled);
        Assert.Null(host.TryFind("Intro5"));
        Assert.Same(host.Get<Camera>("MainCamera"), g.pauserCamera);
        Assert.False(g.missionPanel!.ActiveSelf);
        var fader = g.playerFader!;
        // Play opens under a nearly opaque fader, which must have cleared completely 2.6 s later.
        Assert.True(fader.Alpha > 0.9f);
        host.RunSeconds(2.6f);
        Assert.Equal(0f, fader.Alpha);
    }

    [Fact]
    public void AMissionAfterACompletedOneStartsClearAndCountsTheAttempt()
    {
        using var host = MissionHost.Panels(1, 4, s => s.SetInt("deathCount", 3));
        // what the last mission left, before this one's first frame
        General.complete = General.fail = General.damageOff = General.fastSpeed = true;
        General.nextBool = General.DoubleCoin = true;
        WeaponBehavior.lastBullet = true;
        Player_Controller.chaosNow = true;
        Mission4.explode = true;
        // Loads city 1's scene again with the flags still set; two frames are enough for the start
        // to clear them.
        host.Runtime.SceneManager.LoadScene(1);
        host.RunFrames(2);

        Assert.False(General.complete || General.fail || General.damageOff || General.fastSpeed || General.nextBool || General.DoubleCoin);
        Assert.False(WeaponBehavior.lastBullet || Player_Controller.chaosNow || Mission4.explode);
        var g = host.LevelManager();
        Assert.Equal(100f, g.health);
        Assert.Equal(3f, g.uiDelay);
        // The stored 3 grows by one for each of the two loads, the one in Panels and the reload
        // above: 3 + 1 + 1 = 5.
        Assert.Equal(5, host.Store.GetInt("deathCount"));
        Assert.False(host.Find("MissionCanvas").Get<Canvas>()!.Enabled);
        Assert.Same(g.SkipPanelRef, General.skipPanel);
        Assert.False(g.SkipPanelRef!.ActiveSelf);
        Assert.Same(g.gpPanelRef, General.GpPanel);
    }

    /// <summary>
    /// The limit is inclusive: 99 hides the caption, 100 shows it, and higher values keep it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(99, false)]
    [InlineData(100, true)]
    [InlineData(102, true)]
    public void TheRifleTrialCaptionShowsFromTrialLevel100(int trial, bool shown)
    {
        using var host = MissionHost.Panels(1, 2, s => s.SetInt("Trial_level", trial));
        Assert.Equal(shown, host.LevelManager().gunTryText!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// City 0 stands for no city chosen, while 31 and 0 lie just outside the mission range 1 to 30.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 31)]
    [InlineData(1, 0)]
    public void NoCityOrAMissionOutOfRangeSkipsContentPlacementAndBriefing(int city, int mission)
    {
        using var host = MissionHost.Panels(city, mission);
        var g = host.LevelManager();
        Assert.Equal(0, g.missionNumber);
        for (var n = 1; n <= 30; n++)
        {
            Assert.Null(host.TryFind("Level" + n));
            Assert.Null(host.TryFind("Intro" + n));
        }
        // Calls the briefing directly, because it must also cope with mission number 0: it leaves
        // the name empty instead of reading an entry that does not exist.
        g.OnMissionPanelShow();
        Assert.Equal("", g.missionName!.text);
    }
}
