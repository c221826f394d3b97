/*
 * Plays City 1 missions in a headless host and checks what is stored, paused and captioned along
 * the way. The first test goes from briefing through three kills to the restarted briefing, and
 * the second takes the window focus away before and during play. The caption tests raise no real
 * alarm or blast: they set the game state that announces it, let two frames pass and read the
 * overlay. Shown looks only in the active scene, while Text falls back to the persistent scene,
 * where the caption lines are.
 */
using Longshot.Engine.Hosting;
using Longshot.Game.Assists;
using Longshot.Game.Content.Scenes.Mission;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;
using Longshot.Game.Stats;

namespace Longshot.Tests.Assists;

/// <summary>A mission's stats, the pause on focus loss and the sound captions, played as a player would.</summary>
[Collection("Runtime")]
public sealed class MissionAssistsTests
{
    [Fact]
    public void AMissionPlayedToTheEndStoresItsShotsHitsAndTimeAndTheNextBriefingShowsThem()
    {
        using var host = MissionHost.City1(3);
        var sniper = new Sniper(host);
        sniper.HoldPointer();
        host.RunUntil(() => host.CanClick("MissionStartButton"), 15f, "the briefing");
        host.RunSeconds(0.4f);
        Assert.Equal("Not played yet.", Text(host, MissionStatsViews.RecordName + "Text"));
        Assert.True(Shown(host, MissionStatsViews.RecordName), "the record stands beside the briefing");
        var g = host.StartMission();
        Assert.False(Shown(host, MissionStatsViews.RecordName), "and leaves with it");
        host.RunFrames(2);
        // Taken two frames into play, about 0.03 s at 60 frames a second; the slack of 0.05 s in
        // the check on the best time covers that.
        var started = host.Runtime.Time.UnscaledTime;

        var targets = host.Targets(3);
        sniper.ZoomIn();
        foreach (var t in targets)
        {
            sniper.AimAt(t);
            sniper.Fire(t);
            // Between targets the rifle must be ready and its reload clip finished before zooming
            // in again. After the last target there is nothing left to shoot, so both steps are
            // left out.
            if (t != targets[^1]) host.RunUntil(() => sniper.Controls.ready && !sniper.Controls.sniperAnim!.IsPlaying(ScopeRules.ReloadClip), 3f, "the reload");
            if (t != targets[^1]) sniper.ZoomIn();
        }
        host.RunUntil(() => General.complete, 60f, "the completion");
        // Read before waiting for the panel, so that the panel's delay does not loosen the upper
        // limit on the stored time.
        var played = host.Runtime.Time.UnscaledTime - started;
        host.RunUntil(() => g.completePanel!.ActiveSelf, 10f, "the completion panel");
        host.RunFrame();

        var r = MissionRecord.Load(host.Store, 1, 3);
        Assert.Equal((3, 3, 0, 1), (r.Shots, r.Hits, r.HeadShots, r.Completions));
        // The lower limit rules out a best time left at 0, which would mean that none was stored.
        Assert.True(r.BestSeconds > 1f && r.BestSeconds <= played + 0.05f, $"best {r.BestSeconds} s of {played} s played ({host.Where})");
        Assert.True(Shown(host, MissionStatsViews.NewBestName), "the first completion is a new best");
        Assert.StartsWith("Time " + StatsText.Time(r.BestSeconds), Text(host, MissionStatsViews.AttemptName));
        Assert.Contains("3 shots, 3 hits, 0 head shots, accuracy 100%", Text(host, MissionStatsViews.AttemptName));

        // the same mission again: its briefing shows the record
        host.Click("RestartRewardButton");
        host.RunUntil(() => host.CanClick("MissionStartButton"), 20f, "the briefing again");
        // Compares the new briefing with the record read back from the store, so it must show this
        // very attempt.
        Assert.Equal(StatsText.Briefing(r), Text(host, MissionStatsViews.RecordName + "Text"));
        Assert.Contains("Best time " + StatsText.Time(r.BestSeconds), StatsText.Briefing(r));
    }

    [Fact]
    public void LosingTheFocusPausesPlayButNotTheBriefing()
    {
        using var host = MissionHost.City1(3);
        host.RunUntil(() => host.CanClick("MissionStartButton"), 15f, "the briefing");
        host.Input.SetWindowFocused(false);
        host.RunFrames(2);
        var g = host.Get<General>(Longshot.Game.Content.Scenes.City1.MissionWorld.ManagerName);
        Assert.False(g.IsPaused, $"the briefing is not play ({host.Where})");
        // The focus is given back before play starts, so that the next loss is a real change from
        // focused to unfocused.
        host.Input.SetWindowFocused(true);

        host.StartMission();
        host.RunFrames(5);
        host.Input.SetWindowFocused(false);
        host.RunFrame();
        Assert.True(g.IsPaused, $"focus lost in play ({host.Where})");
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        host.Input.SetWindowFocused(true);
        host.RunFrames(10);
        Assert.True(g.IsPaused, "coming back leaves the pause panel up");
        // Frames still run at time scale 0, so the button can be clicked; regaining the focus did
        // not restore the scale, but this click does.
        host.Click("ResumeButton");
        host.RunFrame();
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAlarmIsCaptionedOnlyWhenCaptionsAreOn(bool on)
    {
        // mission 2: the alarm starts no enemy fire, so its caption stands alone
        using var host = MissionHost.City1(2, more: s => s.SetInt("captions", on ? 1 : 0));
        host.StartMission();
        host.RunFrames(2);
        Player_Controller.chaosNow = true;
        host.RunFrames(2);
        // Caption lines are numbered from 0, and a caption that stands alone is expected in the
        // last one.
        var line = host.Runtime.PersistentScene.FindIncludingInactive(AssistsOverlay.ObjectName + "Caption" + (AssistsOverlay.CaptionLines - 1))!;
        Assert.Equal(on, line.ActiveInHierarchy);
        if (on) Assert.Equal(Captions.AlarmRaised, Text(host, AssistsOverlay.ObjectName + "CaptionText" + (AssistsOverlay.CaptionLines - 1)));
        // With captions off the line was never shown, so the closing check holds in both cases.
        host.RunSeconds(AssistsOverlay.CaptionSeconds + 0.2f);
        Assert.False(line.ActiveInHierarchy, "a caption goes after a few seconds");
    }

    [Theory]
    [InlineData("enemy fire", Captions.EnemyFire)]
    [InlineData("hit", Captions.PlayerHit)]
    [InlineData("head shot", Captions.HeadShot)]
    [InlineData("bomb", Captions.BombBlast)]
    public void EachMomentASoundAnnouncesGetsItsCaption(string moment, string caption)
    {
        using var host = MissionHost.City1(2, more: s => s.SetInt("captions", 1));
        var g = host.StartMission();
        host.RunFrames(2);
        // Each case changes one thing: a flag, or 10 points of health. The bomb's flag is static,
        // so it can be raised in mission 2 as well.
        switch (moment)
        {
            case "enemy fire": g.damage = true; break;
            case "hit": g.health -= 10f; break;
            case "head shot": Raycasting.headShot = true; break;
            default: Mission4.explode = true; break;
        }
        host.RunFrames(2);
        Assert.Equal(caption, Text(host, AssistsOverlay.ObjectName + "CaptionText" + (AssistsOverlay.CaptionLines - 1)));
    }

    /// <summary>
    /// A name that is not in the scene gives null and counts as not shown.
    /// </summary>
    private static bool Shown(HeadlessHost host, string name)
        => host.Runtime.ActiveScene!.FindIncludingInactive(name)?.ActiveInHierarchy == true;

    /// <summary>
    /// The active scene wins if both hold the name; a name found in neither makes the test fail
    /// with an exception.
    /// </summary>
    private static string Text(HeadlessHost host, string name)
        => (host.Runtime.ActiveScene!.FindIncludingInactive(name) ?? host.Runtime.PersistentScene.FindIncludingInactive(name))!
            .Get<Longshot.Engine.UI.Text>()!.text;
}
