/*
 * Plays a mission with one target in either rig, fires a real shot and measures how many frames
 * pass until the target dies. Play does the work: it seeds the kill-cam mode, starts the mission,
 * has ShootSlider or ShootFirstPerson aim and fire, steps until the death with an optional skip,
 * and goes on to the completion panel. The shooter hands back a step that Play repeats to keep the
 * aim on a moving target. The tests then compare the frame counts and whether a bullet was seen.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Store;
using Longshot.Game.Assists;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Kit;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;
using Longshot.Game.Stats;

namespace Longshot.Tests.Assists;

/// <summary>The kill-cam option in both rigs, played with real shots to the end of the mission.</summary>
[Collection("Runtime")]
public sealed class KillCamOptionTests
{
    public enum Rig { Slider, FirstPerson }
    public enum Way { Normal, Fast, Off, SkipByEsc, SkipByClick }

    [Theory]
    [InlineData(0, KillCamMode.Normal)]
    [InlineData(1, KillCamMode.Fast)]
    [InlineData(2, KillCamMode.Off)]
    [InlineData(3, KillCamMode.Normal)]
    [InlineData(-1, KillCamMode.Normal)]
    public void A_stored_value_reads_as_its_mode_and_anything_else_as_the_bullet_camera(int stored, KillCamMode mode)
    {
        using var store = PrefStore.InMemory();
        store.SetInt("killcam", stored);
        Assert.Equal(mode, KillCamSettings.Mode(store));
    }

    [Theory]
    [InlineData(Rig.Slider, Way.Off)]
    [InlineData(Rig.Slider, Way.SkipByEsc)]
    [InlineData(Rig.Slider, Way.SkipByClick)]
    [InlineData(Rig.FirstPerson, Way.Off)]
    [InlineData(Rig.FirstPerson, Way.SkipByEsc)]
    [InlineData(Rig.FirstPerson, Way.SkipByClick)]
    public void Each_way_of_showing_the_last_shot_kills_the_target_and_completes_the_mission(Rig rig, Way way)
    {
        // Both skips run in Normal mode, since there must be a bullet in flight to skip.
        var mode = way switch { Way.Off => KillCamMode.Off, Way.Fast => KillCamMode.Fast, _ => KillCamMode.Normal };
        var (frames, flew) = Play(rig, mode, skip: way switch { Way.SkipByEsc => Skip.Esc, Way.SkipByClick => Skip.Click, _ => Skip.None });
        Assert.Equal(way != Way.Off, flew);
        // the slider rig's round leaves a moment after the click
        var shotDelay = rig == Rig.Slider ? (int)MathF.Ceiling(ScopeRules.ShotDelaySeconds * 60f) : 0;
        // After a skip Play counts from the skip, not from the shot, so the limit of 4 frames
        // measures only how fast the flight ends. With the camera off the count starts at the
        // click and must allow for the slider rig's delay.
        if (way == Way.Off) Assert.True(frames <= shotDelay + 3, $"with the kill cam off he falls with the shot, not {frames} frames later");
        else Assert.True(frames <= 4, $"a skip ends the flight at once, not {frames} frames later");
    }

    [Theory]
    [InlineData(Rig.Slider)]
    [InlineData(Rig.FirstPerson)]
    public void The_fast_kill_cam_strikes_sooner_than_the_normal_one(Rig rig)
    {
        var (normal, _) = Play(rig, KillCamMode.Normal, Skip.None);
        var (fast, flew) = Play(rig, KillCamMode.Fast, Skip.None);
        Assert.True(flew);
        // The margin keeps a small difference from passing: if Normal takes 100 frames, Fast must
        // take fewer than 70.
        Assert.True(fast < normal * 0.7f, $"fast {fast} frames against normal {normal}");
    }

    public enum Skip { None, Esc, Click }

    /// <summary>
    /// Plays the rig's single-target mission to its completion panel with a real last shot; returns the
    /// frames from the shot to the target's death and whether a kill-cam bullet flew.
    /// </summary>
    private static (int Frames, bool Flew) Play(Rig rig, KillCamMode mode, Skip skip)
    {
        void Seed(PrefStore s) => s.SetInt("killcam", (int)mode);
        using var host = rig == Rig.Slider ? MissionHost.City1(2, more: Seed, environment: true) : MissionHost.City2(1, Seed);
        var general = host.StartMission();
        host.RunFrames(2);
        var target = host.Targets(rig == Rig.Slider ? 2 : 1)[0];
        host.RunUntil(() => target.GameObject.ActiveInHierarchy, 30f, "the target in the scene");
        Action track = rig == Rig.Slider ? ShootSlider(host, target) : ShootFirstPerson(host, target);
        // The shooter returns right after its click, so this is the frame of the shot.
        var shotAt = host.Frame;
        var flew = false;
        var skipped = false;
        while (!target.dead)
        {
            var bullet = host.Runtime.ActiveScene!.Find(rig == Rig.Slider ? BulletPrefab.RootName : SniperBulletPrefab.RootName);
            // Once seen, the bullet stays noted, even if it has left the scene by the time the
            // target dies.
            flew |= bullet is not null;
            // The skip is sent once, and only when more than 20 frames have passed since the shot.
            if (bullet is not null && skip != Skip.None && !skipped && host.Frame > shotAt + 20)
            {
                skipped = true;
                // Restarting the count here makes the result the frames from skip to death, and
                // gives the time limit below a new start.
                shotAt = host.Frame;
                if (skip == Skip.Esc) host.Input.Press(Key.Escape);
                else host.Input.Click(Sniper.Middle);
            }
            // Either branch must advance the host, or the loop would stand still. The slider rig
            // stops steering once its bullet flies; the first-person rig keeps turning towards the
            // target.
            if (!flew || rig == Rig.FirstPerson) track();
            else host.RunFrame();
            // 60 x 120 = 7200 frames, two minutes at 60 frames a second.
            Assert.True(host.Frame < shotAt + 60 * 120, $"the target dies ({host.Where})");
        }
        var frames = host.Frame - shotAt;
        if (rig == Rig.Slider && skip != Skip.None)
        {
            // a second skip ends the slider rig's victim view
            host.RunUntil(() => host.Runtime.ActiveScene!.Find(BulletPrefab.RootName)?.Get<KillCamShowing>() is not null
                && host.Runtime.FindObjectOfType<Action_Bullet>()?.VictimViewActive == true, 1, "the victim view");
            // Sent only once the victim view is up, so that this key ends the view and not the
            // flight; the bullet object must then be gone.
            host.Input.Press(Key.Escape);
            host.RunFrames(3);
            Assert.Null(host.Runtime.ActiveScene!.Find(BulletPrefab.RootName));
        }
        host.RunUntil(() => general.completePanel!.ActiveSelf, 60, "the completion panel");
        Assert.False(General.fail, $"the mission failed ({host.Where})");
        // This also shows that a click used as a skip is not counted as a second shot.
        Assert.Equal(1, MissionStats.Shots);
        Assert.Empty(host.Runtime.Errors);
        return (frames, flew);
    }

    // zoomed and aimed, the click that fires; the returned step keeps the aim on him for one frame
    private static Action ShootSlider(HeadlessHost host, CharacterGenericHandler target)
    {
        var sniper = new Sniper(host);
        sniper.HoldPointer();
        sniper.ZoomIn();
        sniper.AimAt(target);
        host.Input.Click(Sniper.Middle);
        // The chest position is worked out anew at each call, so the aim follows him as he moves.
        return () => sniper.TurnTowards(Sniper.Chest(target));
    }

    private static Action ShootFirstPerson(HeadlessHost host, CharacterGenericHandler target)
    {
        var look = host.Runtime.FindObjectOfType<LookControl>()!;
        var tutorial = host.Runtime.FindObjectOfType<TutorialController>()!;
        // The waiting condition does the turning: each check moves the view a little further
        // towards the target until the tutorial's flag clears.
        host.RunUntil(() => { host.TurnTowards(look, target); return !TutorialController.getEnemy; }, 20, "the enemy found");
        host.Input.Click(Sniper.Middle, MouseButton.Right);
        host.RunUntil(() => { host.TurnTowards(look, target); return tutorial.fireB!.ActiveInHierarchy; }, 3, "the fire step");
        // The earlier waits end on the tutorial's state, not on the aim, so the view must still
        // close in before the click.
        host.RunUntil(() => host.TurnTowards(look, target) < 0.05f, 5, "the crosshair on him");
        host.Input.Click(Sniper.Middle);
        return () => host.TurnTowards(look, target);
    }
}
