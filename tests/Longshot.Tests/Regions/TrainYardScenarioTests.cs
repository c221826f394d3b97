/*
 * Plays the train-yard levels through a headless host and checks wins, losses, pausing and what
 * reaches the store. Tests enter either through the browser or straight at a level with AtLevel,
 * then click away the briefing before play begins. No shot is fired: Kill marks a target dead, or
 * a test sets the alarm flag, and the following frames let the game react. Outcomes are read from
 * the static General flags, from the panels shown and from the stored keys, so the order of
 * clicks, frames and reads matters.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Scenes.Regions;
using Longshot.Game.MissionRules;
using static Longshot.Tests.Fixtures.RegionHost;

namespace Longshot.Tests.Regions;

/// <summary>The train-yard levels played headless: from the browser into level 1 and back, and each laid-out level won and lost.</summary>
[Collection("Runtime")]
public sealed class TrainYardScenarioTests
{
    /// <summary>
    /// Feeds the theories here and the sight check in TrainYardContentTests, so a level added to
    /// TrainYardLevels.All is played by them without further edits.
    /// </summary>
    public static TheoryData<int> LaidOut()
    {
        var data = new TheoryData<int>();
        foreach (var l in TrainYardLevels.All) data.Add(l.Number);
        return data;
    }

    /// <summary>As a shot does: after the target's first frame.</summary>
    private static void Kill(HeadlessHost host, CharacterGenericHandler target)
    {
        host.RunFrame();
        // Set directly in place of a bullet. The frame after it lets the game respond, which for a
        // boss with hits left means the flag is false again soon after.
        target.dead = true;
        host.RunFrame();
    }

    [Fact]
    public void FromTheBrowserLevelOneIsWonPaidAndTheNextLevelOpens()
    {
        using var host = Browser(s =>
        {
            s.SetInt("xplevel", 1);
            s.SetInt("energy", 5);
            s.SetInt("cash", 100);
            s.SetInt("gold", 10);
            s.SetInt("ingamesniper", 1);
        });
        host.Click("LevelStart");
        host.RunUntil(() => host.TryFind(TrainYardLevelWorld.ManagerName) is not null, 15f, "level 1 through the region loader");
        // The start spends level 1's 2 energy: 5 - 2 = 3.
        Assert.Equal(3, host.Store.GetInt("energy"));
        Assert.Equal(1, host.Store.GetInt("levelnumber"));
        host.RunFrames(2);
        Assert.True(Shown(host, "LevelBriefingPanel"));
        Assert.Equal("THE <color=orange>SNIPER</color>", Label(host, "LevelBriefingTitle"));

        host.Click("LevelBriefingStart");
        Assert.True(General.allowGameStart);
        Kill(host, Target(host, "RoofSniper"));
        host.RunUntil(() => Shown(host, "LevelComplete"), 5f, "the completion panel");
        // The win adds 1000 cash to the 100 set above and 100 gold to the 10, and opens level 2
        // through its "trainyard2" key.
        Assert.Equal(1100, host.Store.GetInt("cash"));
        Assert.Equal(110, host.Store.GetInt("gold"));
        Assert.Equal(1, host.Store.GetInt("trainyard2"));
        Assert.Equal("1000", Label(host, "LevelPaidCashValue"));

        host.Click("LevelContinue");
        host.RunUntil(() => host.TryFind("RegionBrowser") is not null, 10f, "the browser again");
        host.RunFrames(2);
        // The browser comes back on the level just opened, and its start button can be pressed.
        Assert.Equal("2 / 15", Label(host, "LevelCount"));
        Assert.True(host.CanClick("LevelStart"));
        // the win was paid once
        Assert.Equal(1100, host.Store.GetInt("cash"));
    }

    /// <summary>
    /// Each target is hit BossHits times. With BossHits at 2, he must be alive again after hit 1
    /// and stay dead after hit 2; with 1, the first hit settles it. The level must not be complete
    /// before the last hit has been given.
    /// </summary>
    [Theory]
    [MemberData(nameof(LaidOut))]
    public void KillingTheTargetsWinsTheLevel(int level)
    {
        using var host = AtLevel(level);
        var m = Manager(host);
        host.Click("LevelBriefingStart");
        var layout = TrainYardLevels.Get(level)!;
        // The list looks up all targets before the first kill; a lazy query would search for the
        // later ones after earlier targets had died.
        var targets = layout.TargetNames.Select(n => Target(host, n)).ToList();
        foreach (var t in targets)
            for (var hit = 1; hit <= layout.BossHits; hit++)
            {
                Assert.False(General.complete, $"level {level} complete before {t.GameObject.Name} took hit {hit} ({host.Where})");
                Kill(host, t);
                host.RunFrame();
                // the boss takes his first bullets standing
                Assert.True((hit == layout.BossHits) == t.dead, $"level {level}: {t.GameObject.Name} dead {t.dead} after hit {hit} ({host.Where})");
            }
        host.RunFrames(3);
        Assert.True(General.complete, $"level {level} not complete ({host.Where})");
        host.RunUntil(() => Shown(host, "LevelComplete"), 5f, $"the completion panel of level {level}");
        Assert.False(General.fail);
        Assert.True(m.paid);
        // the last level opens nothing further
        Assert.Equal(level < 15 ? 1 : 0, host.Store.GetInt("trainyard" + (level + 1)));
    }

    /// <summary>
    /// Nobody shoots, so the threat has to end the level by itself within a second of its stated
    /// time. A lost level shows the threat's cause, pays no cash and leaves the next level closed.
    /// </summary>
    [Theory]
    [MemberData(nameof(LaidOut))]
    public void LettingTheThreatThroughLosesTheLevel(int level)
    {
        using var host = AtLevel(level);
        var layout = TrainYardLevels.Get(level)!;
        host.Click("LevelBriefingStart");
        host.RunUntil(() => General.fail, layout.Threat.Seconds + 1f, $"level {level}: {layout.Threat.Cause}");
        Assert.False(General.complete);
        host.RunUntil(() => Shown(host, "LevelFailed"), 5f, $"the failure panel of level {level}");
        Assert.Equal(layout.Threat.Cause, Label(host, "LevelFailedMessage"));
        Assert.Equal(0, host.Store.GetInt("cash"));
        Assert.Equal(0, host.Store.GetInt("trainyard" + (level + 1)));

        // retry plays it again from its briefing; back returns to the browser on this level
        host.Click("LevelRetry");
        // The fail flag is still set when retry is clicked, so the wait needs it cleared as well
        // as the briefing shown. Escape at the briefing leaves for the browser, whereas during
        // play it pauses.
        host.RunUntil(() => !General.fail && Shown(host, "LevelBriefingPanel"), 10f, $"level {level} again");
        host.Input.Press(Engine.Input.Key.Escape);
        host.RunUntil(() => host.TryFind("RegionBrowser") is not null, 10f, "the browser");
        host.RunFrames(2);
        Assert.Equal(level, LevelsHandler.levelNumber);
    }

    [Fact]
    public void TheRifleCountsTheLevelsTargetsNotTheStoryMissions()
    {
        using var host = AtLevel(2);
        // story mission 3 has three targets: a rifle counting it would not make the second kill the final shot
        host.Store.SetInt("city", 1);
        // Both story keys are written before play starts, so they are already in the store when
        // the rifle's count is read a second later.
        host.Store.SetInt("currentmission", 3);
        host.Click("LevelBriefingStart");
        host.RunSeconds(1f);
        Assert.NotNull(Game.Shot.WeaponBehavior.current);
        // Level 2 has two targets; a 3 here would mean the story mission had been counted.
        Assert.Equal(2, Game.Shot.WeaponBehavior.current!.numberOfTargets);
    }

    [Fact]
    public void TheRedBarrelsBlastStopsTheTruckAndTakesTheGuardOnTheTrain()
    {
        // The block disposes this host before the second level starts, since both runs use the
        // same static game state.
        using (var host = AtLevel(7))
        {
            host.Click("LevelBriefingStart");
            host.RunSeconds(2f);
            var truck = Target(host, "Truck");
            var mover = truck.GameObject.Get<Engine.Navigation.PathMover>()!;
            Kill(host, truck);
            // The stop is checked twice: the mover is disabled, and the position stays exactly
            // equal over a further second.
            host.RunFrames(2);
            Assert.False(mover.Enabled, "the truck drives on");
            var at = truck.Transform.Position;
            host.RunSeconds(1f);
            Assert.Equal(at, truck.Transform.Position);
            // The lookup has to include inactive objects, because the barrel is expected to be
            // switched off.
            Assert.False(host.Runtime.ActiveScene!.FindIncludingInactive("Keg")!.ActiveSelf, "the barrel is still there");
        }
        using (var host = AtLevel(13))
        {
            host.Click("LevelBriefingStart");
            // Only the bomb is marked dead. The guard's death must come from the game's own
            // handling, and the win follows without a second kill.
            Kill(host, Target(host, "TrainBomb"));
            host.RunFrames(2);
            Assert.True(Target(host, "BombGuard").dead, "the guard beside the bomb lives through its blast");
            host.RunUntil(() => Shown(host, "LevelComplete"), 5f, "the win");
        }
    }

    [Theory]
    [InlineData(1280, 720), InlineData(2560, 1080), InlineData(1920, 1200)]
    public void ALevelsPanelsFitTheWindow(int width, int height)
    {
        // the longest briefing
        using var host = AtLevel(5);
        // These panels may be hidden at this point, so they are found among inactive objects and
        // switched on together before the layout is computed at the given size.
        foreach (var name in new[] { "LevelBriefingPanel", "LevelComplete", "LevelFailed", "LevelPause", "LevelLoadPanel" })
            host.Runtime.ActiveScene!.FindIncludingInactive(name)!.SetActive(true);
        var events = host.Runtime.GetModule<EventSystem>()!;
        events.LayoutAll(width, height);
        Assert.True(ScreenFit.Check(events, $"level 5's panels at {width}x{height}") > 8);
    }

    [Fact]
    public void InTheOneShotLevelAMissLosesIt()
    {
        using var host = AtLevel(4);
        host.Click("LevelBriefingStart");
        // Two seconds of play without a loss show that the alarm set next is what fails the level,
        // not the start or the passing of time.
        host.RunSeconds(2f);
        Assert.False(General.fail);
        // what a shot that kills nobody leaves: the alarm
        Game.Shot.Player_Controller.chaosNow = true;
        host.RunFrames(2);
        Assert.True(General.fail);
        host.RunUntil(() => Shown(host, "LevelFailed"), 5f, "the failure panel");
    }

    [Fact]
    public void EscPausesTheLevelAndTheWorldStandsStill()
    {
        using var host = AtLevel(5);
        host.Click("LevelBriefingStart");
        host.RunSeconds(1f);
        var expert = Target(host, "Expert").Transform;
        host.Input.Press(Engine.Input.Key.Escape);
        // The frames let the pause take hold before the position is noted; the 2 s after it still
        // step the host.
        host.RunFrames(20);
        Assert.True(Shown(host, "LevelPause"));
        var at = expert.Position;
        host.RunSeconds(2f);
        Assert.Equal(at, expert.Position);
        host.Click("LevelResume");
        host.RunSeconds(1f);
        // The expert must move again after resuming, which shows that the equal positions came
        // from the pause and not from a man who stands still anyway.
        Assert.NotEqual(at, expert.Position);
    }
}
