/*
 * Drives a first-person rig built by FirstPersonWorld and reads back which controls are shown,
 * which rifle is in hand and where the zoom stands. Each test starts its own world, works the
 * input or calls a control directly, then lets frames or seconds run before asserting, since
 * hints, zoom and notices change as frames pass. Tutorial step, zoom state and current rifle are
 * static members, so the class shares the "Runtime" collection, whose test classes xUnit does not
 * run in parallel with each other.
 */
using System.Numerics;
using Longshot.Engine.Input;
using Longshot.Game.Content.Scenes.FirstPerson;
using Longshot.Game.Kit;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.FirstPerson;

/// <summary>The first mission's find-zoom-fire hints, the loadout, and the on-screen zoom with its sensitivity.</summary>
[Collection("Runtime")]
public sealed class TutorialAndControlsTests
{
    /// <summary>
    /// Null counts as hidden, and so does an object that is switched on under a parent that is off,
    /// because the pattern reads ActiveInHierarchy.
    /// </summary>
    private static bool Shown(Longshot.Engine.Core.GameObject? go) => go is { ActiveInHierarchy: true };

    [Fact]
    public void TheFirstMissionTeachesFindZoomAndFireOneStepAtATime()
    {
        CharacterGenericHandler? man = null;
        // the man stands off to the side at first
        using var w = FirstPersonWorld.Start(mission: 1, tutorial: true, more: s =>
        {
            // At 40 to the side and 20 ahead he stands about 63 degrees off the -z view, so the
            // aim cannot find him until the test moves him. The variable is captured because the
            // object exists only once the scene is built.
            man = FirstPersonWorld.Enemy(s, z: -20f);
            man.Transform.Position = new Vector3(40f, 0f, -20f);
        });
        // Start has already run 2.2 seconds by now, so the first step is up and the turning arrows
        // are still within their three seconds.
        var t = w.Rig.Tutorial!;
        Assert.True(TutorialController.getEnemy);
        Assert.True(Shown(t.aimEnemy) && Shown(t.mainTutorial));
        Assert.False(Shown(t.fireB) || Shown(t.zoomB), "the real controls wait for their step");
        Assert.True(Shown(t.handanim), "the turning arrows for the first seconds");

        // zoom held before the enemy is found does not count; fire cannot be pressed
        SniperControls.zooming = true;
        w.Host.RunFrames(3);
        Assert.False(t.zoomed);
        SniperControls.zooming = false;
        // Shots are counted as the difference in tracers drawn, so a refused click leaves the
        // count where it was.
        var before = w.Tracers;
        w.Click();
        Assert.Equal(0, w.Fired(before));

        // Straight ahead on the view axis, which lets the aim find him without turning the camera.
        man!.Transform.Position = new Vector3(0f, 0f, -20f);
        w.Host.RunFrames(2);
        Assert.False(TutorialController.getEnemy);
        Assert.True(Shown(t.zoomGun) && Shown(t.zoomB));
        Assert.False(Shown(t.aimEnemy));

        w.Host.Input.Click(FirstPersonWorld.Middle, MouseButton.Right);
        w.Host.RunFrames(2);
        Assert.True(SniperControls.zooming);
        Assert.True(t.zoomed);
        Assert.False(Shown(t.zoomGun) || Shown(t.zoomB), "the zoom control is taken away, the scope stays up");
        Assert.False(Shown(t.fireB));
        // the scope's own fire button is up, but the click waits for the fire step
        before = w.Tracers;
        // This click takes only two frames, so it falls inside the pause between the zoom step and
        // the fire step; the 0.55 second run after it carries the tutorial past that pause.
        w.Click();
        Assert.Equal(0, w.Fired(before));
        w.Host.RunSeconds(0.55f);
        Assert.True(Shown(t.fireGun) && Shown(t.fireB));
        Assert.False(Shown(t.targeted));
        Assert.False(Shown(t.handanim), "the turning arrows go after three seconds");
        Assert.True(w.Rig.Sights.ScopeShown, "through the scope by now");

        w.Click();
        Assert.False(Shown(t.mainTutorial), "the tutorial closes with the shot");
        Assert.True(WeaponBehavior.lastBullet, "the one target's shot is the final one");
    }

    [Fact]
    public void OutsideTheFirstMissionTheControlsShowAndNothingIsAsked()
    {
        // The tutorial parts are built here too, so it is the mission number, not a missing
        // tutorial, that leaves both controls up and no enemy asked for.
        using var w = FirstPersonWorld.Start(mission: 4, tutorial: true);
        var t = w.Rig.Tutorial!;
        Assert.True(Shown(t.fireB) && Shown(t.zoomB));
        Assert.False(TutorialController.getEnemy);
    }

    /// <summary>City, stored rifle → the rifle in hand (0: one of the first four).</summary>
    [Theory]
    [InlineData(2, 9, 9)]
    [InlineData(2, 0, 1)]
    [InlineData(2, 10, 1)]
    [InlineData(2, -3, 1)]
    [InlineData(1, 7, 0)]
    public void TheLoadoutShowsOneRifleAndCityOneLeavesTheChoiceStored(int city, int stored, int shown)
    {
        using var w = FirstPersonWorld.Start(city: city, rifle: stored);
        var loadout = w.Rig.Loadout;
        // Zero is only a marker in the data for "any of 1 to 4"; for the other rows the exact
        // rifle is known.
        if (shown == 0) Assert.InRange(loadout.shownRifle, 1, 4);
        else Assert.Equal(shown, loadout.shownRifle);
        // A fallback changes what is shown, not what is saved: stored 10 shows rifle 1 and the
        // store still holds 10.
        Assert.Equal(stored, w.Host.Store.GetInt("ingamesniper"));
        var active = loadout.weapons.Where(o => o is { ActiveSelf: true }).ToList();
        Assert.Single(active);
        // The list is indexed by rifle number, so the single active entry must sit at shownRifle,
        // and its behaviour must be the one that the static current points to.
        Assert.Same(loadout.weapons[loadout.shownRifle], active[0]);
        Assert.Same(active[0]!.Get<WeaponBehavior>(), WeaponBehavior.current);
    }

    [Fact]
    public void TheZoomButtonRaisesTheScopeWithItsSliderAndTheLookSlowsOnce()
    {
        using var w = FirstPersonWorld.Start(rifle: 3);
        var controls = w.Rig.Controls;
        var look = w.Rig.Look;
        Assert.False(Shown(controls.slider));
        // ZoomGun toggles, so if the second call counted it would undo the first and zooming would
        // be false below.
        controls.ZoomGun();
        controls.ZoomGun(); // too soon: ignored
        w.Host.RunSeconds(0.4f);
        Assert.True(SniperControls.zooming);
        Assert.True(Shown(controls.slider) && Shown(controls.shootingButton));
        // Both fields must equal the rifle's own zoom sensitivity, which would fail if the slowing
        // were applied a second time.
        Assert.Equal(w.Weapon.zoomSensitivity, look.sensitivity);
        Assert.Equal(look.sensitivity, look.sensitivityAmt);
        Assert.True(w.Rig.Sights.ScopeShown);
        Assert.Equal("10X", w.Rig.Hud.ZoomLabel.text);
        Assert.Equal(w.Rig.Hud.ZoomSlider.Value, w.Camera.FieldOfView);
        // the wheel zooms in on the slider
        w.Host.Input.AddWheel(3);
        w.Host.RunFrame();
        // Three notches lower the field of view by three wheel steps from defaultNew; a smaller
        // angle is a closer view.
        Assert.Equal(w.Rig.Sights.defaultNew - 3f * FirstPersonMouseControls.WheelStep, w.Camera.FieldOfView, 3);

        w.Host.RunSeconds(0.2f);
        controls.ZoomGun();
        w.Host.RunSeconds(0.3f);
        Assert.False(SniperControls.zooming);
        Assert.Equal(KitRules.BaseSensitivity, look.sensitivityAmt);
        Assert.False(w.Rig.Sights.ScopeShown);
        Assert.True(Shown(w.Rig.WeaponCamera.GameObject), "the rifle is back in view");
    }

    [Fact]
    public void InMissionNineteenTheCrossHairStillMarksWhereTheShotGoes()
    {
        using var w = FirstPersonWorld.Start(mission: 19, more: s => FirstPersonWorld.Enemy(s));
        // A zero anchored position means the cross hair has not been shifted from its anchor, and
        // the click below is made at the middle of the screen.
        var cross = w.Rig.Hud.CrossHair.Get<Longshot.Engine.UI.RectTransform>()!;
        Assert.Equal(Vector2.Zero, cross.AnchoredPosition);
        var before = w.Tracers;
        w.Click();
        Assert.Equal(1, w.Fired(before));
        Assert.Equal(1, w.Weapon.numberOfTargets);
    }

    [Fact]
    public void TheVolumeRoundTheFirstTargetCountsAsFoundAndShotsPassThroughIt()
    {
        Longshot.Engine.Core.GameObject? wall = null;
        using var w = FirstPersonWorld.Start(mission: 1, tutorial: true, more: s =>
        {
            // The trigger volume is centred 20 ahead and the wall 10 behind it on the same line,
            // so a shot stopped by the volume would never report the wall.
            var zone = ShotWorld.Box(s, "Zone", "Detection", new Vector3(0f, 0f, -20f), size: 4f);
            zone.Get<Longshot.Engine.Physics.BoxCollider>()!.IsTrigger = true;
            wall = ShotWorld.Box(s, "Wall", "Untagged", new Vector3(0f, 0f, -30f));
        });
        Assert.False(TutorialController.getEnemy, "found through the volume");
        Assert.True(Shown(w.Rig.Tutorial!.zoomB));
        // a shot goes through the volume to what stands behind it
        w.Weapon.HitObjectSeen = null;
        w.Rig.Controls.ZoomGun();
        // Long enough for the zoom step to hand over to the fire step, before which a click is
        // refused.
        w.Host.RunSeconds(0.7f);
        w.Click();
        Assert.Same(wall, w.Weapon.HitObjectSeen);
    }

    /// <summary>Rifle, key → the line that says why nothing happened.</summary>
    [Theory]
    [InlineData(1, Key.B, FirstPersonHudView.OneModeNotice)]
    [InlineData(1, Key.R, FirstPersonHudView.FullNotice)]
    public void AKeyThatCannotActSaysWhy(int rifle, Key key, string notice)
    {
        using var w = FirstPersonWorld.Start(rifle: rifle);
        var line = w.Rig.Hud.View.notice!.GameObject;
        Assert.Equal(FirstPersonHud.NoticeName, line.Name);
        // The line must start hidden, otherwise finding it active after the key press would prove
        // nothing.
        Assert.False(line.ActiveSelf);
        w.Host.Input.Press(key);
        w.Host.RunFrames(2);
        Assert.True(line.ActiveSelf);
        Assert.Equal(notice, line.Get<Longshot.Engine.UI.Text>()!.text);
        w.Host.RunSeconds(FirstPersonHudView.NoticeSeconds + 0.1f);
        Assert.False(line.ActiveSelf);
    }
}
