/*
 * Checks the scope's drift by running scenes in a headless host and measuring what the camera
 * does. Small worlds serve most tests, ShotWorld for the slider rig and FirstPersonWorld for the
 * other; the last two play real missions and compare the point struck with the line the crosshair
 * showed. Most checks read ScopeSway.OffsetDegrees, and Reach finds its peak over a period. Zoom
 * and fades take time, so the tests let the host run before they measure, and in the shot tests it
 * matters whether a pose is read before or after the frame.
 */
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Store;
using Longshot.Game.Aim;
using Longshot.Game.Assists;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Controls;
using Longshot.Game.Kit;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.Aim;

/// <summary>The scope's figure of eight in both rigs: when it shows, how far it reaches, the held breath, and that the shot follows it.</summary>
[Collection("Runtime")]
public sealed class ScopeSwayTests
{
    private static ScopeSway Sway(HeadlessHost host) => host.Runtime.FindObjectOfType<ScopeSway>()!;

    /// <summary>The largest drift seen over one loop of the figure, in degrees.</summary>
    private static float Reach(HeadlessHost host)
    {
        var sway = Sway(host);
        // The drift changes from frame to frame and may pass through the centre, so one reading
        // says little. A full period, counted at 60 frames a second, takes in the widest point at
        // any starting phase.
        var most = 0f;
        for (var i = 0; i < AimRules.SwayPeriodSeconds * 60f; i++)
        {
            host.RunFrame();
            most = MathF.Max(most, sway.OffsetDegrees.Length());
        }
        return most;
    }

    /// <summary>
    /// Rounding can lift the dot product of two equal directions just above 1, where Acos gives
    /// NaN; the clamp prevents that.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b)
        => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void TheDriftIsNoneUnscopedAndGrowsWithTheZoomOnTheCameraTheAimUses()
    {
        using var w = ShotWorld.Start(more: s => ShotWorld.Enemy(s, z: -60f));
        w.Host.RunSeconds(1f);
        Assert.Equal(0f, Reach(w.Host));
        Assert.Equal(Quaternion.Identity, w.Camera.Transform.LocalRotation);

        var reach = new List<float>();
        // From the widest view that still counts as scoped down to the tightest; a smaller value
        // is a stronger zoom.
        foreach (var fov in new[] { ScopeRules.ScopeInAtOrBelow, 16f, ScopeRules.SliderMin })
        {
            w.Controls.zoomSlide!.Value = fov;
            w.Host.RunSeconds(1f);
            Assert.True(w.Controls.zoomed, $"scoped at {fov}");
            reach.Add(Reach(w.Host));
            // the drift is the camera's own: the look the rig keeps on the player does not move
            Assert.Equal(Sway(w.Host).OffsetDegrees.Length(), Degrees(w.Camera.Transform.Forward, w.Player.Transform.Forward), 2);
        }
        Assert.True(reach[0] > 0f && reach[0] < reach[1] && reach[1] < reach[2], string.Join(", ", reach));
        Assert.True(reach[2] > 3f * reach[0], $"full zoom {reach[2]} against the scope's widest {reach[0]}");
    }

    /// <summary>
    /// Each level of stability takes a tenth off the reach: level 2 leaves 0.8 and level 4 leaves
    /// 0.6. Each zoom level lowers the tightest setting by 0.5, so level 4 turns 5 into 3. The last
    /// row equips rifle 2 while the levels belong to gun1, so nothing may change.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1f, 5f)]
    [InlineData(1, 4, 0, 0.6f, 5f)]
    [InlineData(1, 2, 4, 0.8f, 3f)]
    [InlineData(2, 4, 4, 1f, 5f)]
    public void TheEquippedRiflesUpgradesSteadyTheSwayAndTightenTheZoom(int rifle, int stability, int zoomLevel, float reachShare, float tightest)
    {
        // Builds a new world for each measurement, because the upgrades have to be in the store
        // when the world starts.
        float FullZoomReach(Action<PrefStore> seed, float narrowest)
        {
            using var w = ShotWorld.Start(more: s => ShotWorld.Enemy(s, z: -60f), store: seed);
            w.Host.RunSeconds(0.5f);
            Assert.Equal(narrowest, w.Controls.zoomSlide!.MinValue, 3);
            w.Controls.zoomSlide.Value = w.Controls.zoomSlide.MinValue;
            w.Host.RunSeconds(1f);
            return Reach(w.Host);
        }

        var plain = FullZoomReach(s => s.SetInt("ingamesniper", rifle), 5f);
        var upgraded = FullZoomReach(s =>
        {
            s.SetInt("ingamesniper", rifle);
            s.SetInt("gun1stability", stability);
            s.SetInt("gun1zoom", zoomLevel);
        }, tightest);
        // A tighter zoom changes the reach as well, so the share can be compared just where both
        // runs zoom equally far. That holds with zoom level 0, and for rifle 2, which ignores the
        // gun1 levels.
        if (zoomLevel == 0 || rifle != 1) Assert.Equal(reachShare * plain, upgraded, 3);
        else Assert.True(upgraded > 0f, "the tighter zoom still sways");
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(4, 2f)]
    public void TheZoomUpgradeTightensTheFirstPersonScopeToo(int level, float tighter)
    {
        using var w = FirstPersonWorld.Start(store: s => s.SetInt("gun1zoom", level));
        w.Host.RunSeconds(0.5f);
        w.Host.Runtime.FindObjectOfType<SniperControls>()!.ZoomGun();
        w.Host.RunSeconds(1f);
        var sights = w.Rig.Sights;
        Assert.True(sights.ScopeShown, $"scoped ({w.Host.Where})");
        // Level 4 takes 2 off the weapon's own zoomFOV, the same 0.5 a level as in the slider rig.
        Assert.Equal(w.Weapon.zoomFOV - tighter, sights.slider!.MinValue, 3);
    }

    /// <summary>
    /// The situations in which the drift must vanish. OptionOff is set in the store before the
    /// world starts; the others begin while the scope is already swaying.
    /// </summary>
    public enum Still { Paused, KillCam, OptionOff, ScopeDown }

    [Theory]
    [InlineData(Still.Paused)]
    [InlineData(Still.KillCam)]
    [InlineData(Still.OptionOff)]
    [InlineData(Still.ScopeDown)]
    public void TheAimComesBackExactlyWhenTheSwayStops(Still still)
    {
        using var w = ShotWorld.Start(more: s => ShotWorld.Enemy(s, z: -60f),
            store: s => { if (still == Still.OptionOff) s.SetInt("scopesway", 0); });
        w.Controls.zoomSlide!.Value = ScopeRules.SliderMin;
        w.Host.RunSeconds(1.5f);
        var sway = Sway(w.Host);
        // Without this a scope that never swayed would pass the checks for zero below. With the
        // option off there is no sway to see.
        if (still != Still.OptionOff) Assert.True(sway.OffsetDegrees.Length() > 0.01f, "swaying before");
        switch (still)
        {
            case Still.Paused: w.Host.Runtime.Time.TimeScale = 0f; break;
            // An object carrying KillCamShowing in the active scene is enough to stop the sway; no
            // shot has to be fired.
            case Still.KillCam: w.Host.Runtime.ActiveScene!.CreateObject("Flight").Add<KillCamShowing>(); break;
            case Still.ScopeDown: w.Controls.CloseScopeAuto(); break;
        }
        w.Host.RunSeconds(0.5f);
        // Compared exactly and without a tolerance, because any rest of the drift would leave the
        // aim off its true line.
        Assert.Equal(Vector2.Zero, sway.OffsetDegrees);
        Assert.Equal(Quaternion.Identity, w.Camera.Transform.LocalRotation);
        Assert.False(w.Host.Runtime.FindObjectOfType<BreathMeter>()!.bar!.ActiveSelf);
    }

    [Fact]
    public void AHeldBreathSteadiesTheScopeUntilItRunsOutAndTheMeterShowsWhatIsLeftWithoutAllocating()
    {
        using var w = ShotWorld.Start(more: s => ShotWorld.Enemy(s, z: -60f));
        w.Controls.zoomSlide!.Value = ScopeRules.SliderMin;
        w.Host.RunSeconds(1f);
        var sway = Sway(w.Host);
        var meter = w.Host.Runtime.FindObjectOfType<BreathMeter>()!.bar!;
        Assert.False(meter.ActiveSelf, "a full breath shows no meter");

        w.Host.Input.SetKey(Key.LeftShift, true);
        // Runs just past the fade, so that the drift is fully gone before the pose and the
        // allocation count are taken as a baseline.
        w.Host.RunSeconds(AimRules.SwayFadeSeconds + 0.05f);
        var steady = w.Camera.Transform.LocalRotation;
        // The counter covers the current thread, which is the one running the frames. The
        // difference must be 0 bytes for two seconds of whole frames, the meter's updates
        // included.
        var before = GC.GetAllocatedBytesForCurrentThread();
        w.Host.RunSeconds(2f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Vector2.Zero, sway.OffsetDegrees);
        Assert.Equal(steady, w.Camera.Transform.LocalRotation);
        Assert.True(meter.ActiveSelf, "the meter shows while the breath is held");
        var fill = w.Host.Runtime.FindObjectOfType<BreathMeter>()!.fill!;
        // The breath has been held a little over 2 of its 4 seconds, so somewhat less than half is
        // left.
        Assert.InRange(fill.FillAmount, 0.3f, 0.7f);

        // held on past its end: a forced breath with a stronger sway, and no steadying until it refills
        w.Host.RunUntil(() => sway.breath.State == BreathState.Spent, AimRules.HoldSeconds, "out of breath");
        // Takes the peak over the whole gasp, since the figure may be near its centre in any one
        // frame.
        var gasp = 0f;
        for (var i = 0; i < AimRules.GaspSeconds * 60f; i++)
        {
            w.Host.RunFrame();
            gasp = MathF.Max(gasp, sway.OffsetDegrees.Length());
        }
        Assert.True(gasp > AimRules.FullZoomSwayDegrees * 1.1f, $"the sway after running out of breath is stronger: {gasp} degrees");
        Assert.True(sway.OffsetDegrees != Vector2.Zero, "no steadying while out of breath");
        w.Host.Input.SetKey(Key.LeftShift, false);
        // Part of the refill already ran during the gasp, so a full refill time from here is more
        // than enough.
        w.Host.RunSeconds(AimRules.RefillSeconds);
        Assert.False(meter.ActiveSelf, "refilled");
    }

    [Fact]
    public void TheHoldBreathKeyIsTheOneThePlayerBound()
    {
        using var w = ShotWorld.Start(more: s => ShotWorld.Enemy(s, z: -60f));
        // Rebound after the world was started, and for the Scope scheme, which is the one this rig
        // reads.
        Bindings.Rebind(w.Host.Store, RigScheme.Scope, ControlAction.HoldBreath, InputCode.Of(Key.Q));
        w.Controls.zoomSlide!.Value = ScopeRules.SliderMin;
        w.Host.RunSeconds(1f);
        var sway = Sway(w.Host);

        w.Host.Input.SetKey(Key.LeftShift, true);
        w.Host.RunSeconds(AimRules.SwayFadeSeconds + 0.05f);
        // The default key must no longer work. It is let go before Q is pressed, so the second
        // half rests on Q alone.
        Assert.Equal(BreathState.Breathing, sway.breath.State);
        Assert.NotEqual(Vector2.Zero, sway.OffsetDegrees);
        w.Host.Input.SetKey(Key.LeftShift, false);

        w.Host.Input.SetKey(Key.Q, true);
        w.Host.RunSeconds(AimRules.SwayFadeSeconds + 0.05f);
        Assert.Equal(BreathState.Holding, sway.breath.State);
        Assert.Equal(Vector2.Zero, sway.OffsetDegrees);
    }

    [Fact]
    public void TheSliderRigsShotGoesWhereTheSwayedCrosshairIs()
    {
        using var host = MissionHost.City1(2, environment: true);
        host.StartMission();
        host.RunFrames(2);
        var target = host.Targets(2)[0];
        host.RunUntil(() => target.GameObject.ActiveInHierarchy, 30f, "the target in the scene");
        var sniper = new Sniper(host);
        sniper.HoldPointer();
        sniper.ZoomIn();
        sniper.Controls.zoomSlide!.Value = ScopeRules.SliderMin;
        sniper.AimAt(target);
        var sway = Sway(host);
        var eye = host.Runtime.FindObjectOfType<Raycasting>()!.Transform;
        // Waits up to 600 frames for a drift of 0.2 degrees. With so wide a drift, a shot along
        // the unswayed look would miss the 0.01 degree tolerance below by far.
        for (var i = 0; i < 600 && sway.OffsetDegrees.Length() < 0.2f; i++) sniper.TurnTowards(Sniper.Chest(target));
        // The field is static and may hold an older hit, so NaN is put in to mark that nothing has
        // been struck yet.
        Raycasting.target_x = float.NaN;
        host.Input.Click(Sniper.Middle);
        for (var i = 0; i < 60 && float.IsNaN(Raycasting.target_x); i++)
        {
            // the physics step's ray comes first in a frame: it sees the pose the last frame showed
            var (from, along, drift) = (eye.Position, eye.Forward, sway.OffsetDegrees.Length());
            // Steers and runs one frame. The pose and drift above were read before it, so they are
            // what the ray of this frame started from.
            sniper.TurnTowards(Sniper.Chest(target));
            // No hit in this frame, so a new pose is read for the next one.
            if (float.IsNaN(Raycasting.target_x)) continue;
            var struck = new Vector3(Raycasting.target_x, Raycasting.target_y, Raycasting.target_z);
            Assert.True(drift > 0.1f, $"the scope swayed {drift} degrees");
            Assert.True(Degrees(struck - from, along) < 0.01f, $"the shot left the crosshair by {Degrees(struck - from, along)} degrees ({host.Where})");
        }
        // The checks in the loop run only on a hit; without this line a shot that never landed
        // would pass.
        Assert.False(float.IsNaN(Raycasting.target_x), $"the last target was struck ({host.Where})");
    }

    [Fact]
    public void TheFirstPersonRiflesShotGoesWhereTheSwayedCrosshairIs()
    {
        using var host = MissionHost.City2(1);
        host.StartMission();
        host.RunFrames(2);
        var target = host.Targets(1)[0];
        var look = host.Runtime.FindObjectOfType<LookControl>()!;
        var tutorial = host.Runtime.FindObjectOfType<TutorialController>()!;
        var sights = host.Runtime.FindObjectOfType<Ironsights>()!;
        // The condition does the steering as well: each call turns the look towards the target
        // before it asks whether getEnemy has gone false.
        host.RunUntil(() => { host.TurnTowards(look, target); return !TutorialController.getEnemy; }, 20, "the enemy found");
        host.Input.Click(Sniper.Middle, MouseButton.Right);
        host.RunUntil(() => { host.TurnTowards(look, target); return tutorial.fireB!.ActiveInHierarchy && sights.ScopeShown; }, 3, "the fire step");
        sights.slider!.Value = sights.slider.MinValue;
        var sway = Sway(host);
        // Both must hold in the same frame: the look is on the target to 0.05 degrees while the
        // scope has drifted more than 0.2, so look and crosshair clearly point to different
        // places.
        host.RunUntil(() => host.TurnTowards(look, target) < 0.05f && sway.OffsetDegrees.Length() > 0.2f, 10, "a wide drift on him");
        host.Input.Click(Sniper.Middle);
        var eye = look.eye!;
        for (var i = 0; i < 10 && !WeaponBehavior.lastBullet; i++)
        {
            // The reverse of the slider rig's test: the frame runs first and the eye is read after
            // it. That works because the look does not turn during the frame.
            HoldStill(host);
            if (!WeaponBehavior.lastBullet) continue;
            // this frame's drift was laid over the eye before the rifle fired from it
            var off = Degrees(WeaponBehavior.hitPoint - eye.Position, eye.Forward);
            // The tolerance is less than half of the 0.2 degrees waited for, so it still tells the
            // crosshair's line from that of the unswayed look.
            Assert.True(off < 0.09f, $"the shot left the crosshair by {off} degrees with a drift of {sway.OffsetDegrees.Length()} ({host.Where})");
        }
        // Fails the test when no last bullet was seen within ten frames, in which case the loop
        // checked nothing.
        Assert.True(WeaponBehavior.lastBullet, $"the last target was struck ({host.Where})");
    }

    // one frame holding the look still, so the pose after it is the pose the rifle fired from
    private static void HoldStill(HeadlessHost host)
    {
        // The last TurnTowards may have left a turn in the axes, so both are cleared before the
        // frame runs.
        var axes = host.Input.Controller(KitRules.LookController);
        axes.Horizontal = 0f;
        axes.Vertical = 0f;
        host.RunFrame();
    }
}
