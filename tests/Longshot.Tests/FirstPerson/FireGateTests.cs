using Longshot.Engine.Input;
using Longshot.Game.Kit;

namespace Longshot.Tests.FirstPerson;

/// <summary>The rifle's fire gate and fire modes, driven through the mouse as a player fires.</summary>
[Collection("Runtime")]
public sealed class FireGateTests
{
    /// <summary>Rifle, presses of the fire-mode key first, seconds the button is held, shots expected (min, max).</summary>
    public static TheoryData<int, int, float, int, int> Modes => new()
    {
        { 1, 0, 2f, 1, 1 },   // a bolt-action rifle fires once per press, however long it is held
        { 9, 0, 1f, 1, 1 },   // the selectable rifle starts semi-automatic
        { 9, 1, 1f, 3, 3 },   // then a burst of three per press
        { 9, 2, 1f, 6, 8 },   // then automatic: held for a second at 0.15 s a round
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void EachModeFiresItsShotsWhileTheButtonIsHeld(int rifle, int modePresses, float seconds, int min, int max)
    {
        using var w = FirstPersonWorld.Start(rifle: rifle);
        for (var i = 0; i < modePresses; i++)
        {
            w.Host.Input.Press(Key.B);
            w.Host.RunFrames(3);
        }
        var before = w.Tracers;
        var rounds = w.Weapon.bulletsLeft;
        w.HoldFire((int)(seconds * 60f));
        var fired = w.Fired(before);
        Assert.InRange(fired, min, max);
        Assert.Equal(rounds - fired, w.Weapon.bulletsLeft);
    }

    [Fact]
    public void APressSoonerThanTheRateAllowsIsRefusedAndALaterOneFires()
    {
        using var w = FirstPersonWorld.Start(rifle: 9);
        var before = w.Tracers;
        w.Click();
        w.Click();
        // two frames apart: well inside 0.8 of the 0.15 s rate
        Assert.Equal(1, w.Fired(before));
        // the button's shoot flag holds fire for a quarter of a second: a press after it is a new one
        w.Host.RunSeconds(0.35f);
        w.Click();
        Assert.Equal(2, w.Fired(before));
    }

    [Fact]
    public void NoShotWhileTheMagazineGoesInThenTheRifleFiresAgain()
    {
        using var w = FirstPersonWorld.Start(rifle: 1);
        var before = w.Tracers;
        w.Click();
        w.Host.RunSeconds(1.1f);
        w.Host.Input.Press(Key.R);
        w.Host.RunFrames(2);
        Assert.True(w.Rig.Sights.reloading, $"the reload runs ({w.Host.Where})");
        w.Click();
        Assert.Equal(1, w.Fired(before));
        w.Host.RunUntil(() => !w.Rig.Sights.reloading, 3f, "the end of the reload");
        Assert.Equal((5, 19), (w.Weapon.bulletsLeft, w.Weapon.ammo));
        w.Click();
        Assert.Equal(2, w.Fired(before));
    }

    [Fact]
    public void AnEmptyRifleWithNothingInReserveOnlyClicks()
    {
        using var w = FirstPersonWorld.Start(rifle: 5);
        w.Weapon.bulletsLeft = 0;
        w.Weapon.ammo = 0;
        var clicks = w.Host.Audio.PlaysOf("dryfire").Count;
        var before = w.Tracers;
        w.HoldFire(30);
        Assert.Equal(0, w.Fired(before));
        Assert.Equal(clicks + 1, w.Host.Audio.PlaysOf("dryfire").Count);
    }

    [Fact]
    public void SprintingLowersTheRifleAndTheFirstShotAfterWaitsForTheRecovery()
    {
        using var w = FirstPersonWorld.Start(rifle: 9);
        w.Host.Input.SetKey(Key.LeftShift, true);
        w.Host.Input.SetKey(Key.W, true);
        w.Host.RunFrames(10);
        Assert.True(w.Rig.Walker.sprintActive);
        Assert.False(w.Weapon.canShoot, "lowered while sprinting");
        var before = w.Tracers;
        w.Click();
        Assert.Equal(0, w.Fired(before));
        w.Host.Input.SetKey(Key.LeftShift, false);
        w.Host.Input.SetKey(Key.W, false);
        w.Host.RunFrame();
        Assert.True(w.Weapon.canShoot);
        // the recovery after a sprint
        w.Click();
        Assert.Equal(0, w.Fired(before));
        w.Host.RunSeconds(0.45f);
        w.Click();
        Assert.Equal(1, w.Fired(before));
        Assert.InRange(w.Rig.Walker.Transform.Position.Z, -KitRules.ClampHalfZ - 1e-3f, 0f);
    }
}
