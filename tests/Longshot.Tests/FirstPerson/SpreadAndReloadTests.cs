using System.Numerics;
using Longshot.Engine.Input;
using Longshot.Game.Shot;

namespace Longshot.Tests.FirstPerson;

/// <summary>Where a shot goes (spread and recoil by stance and zoom) and how the rounds go back in.</summary>
[Collection("Runtime")]
public sealed class SpreadAndReloadTests
{
    /// <summary>Selectable semi-automatic, zoomed, crouched, prone: the spread as a share of the rifle's, and the kick as a share of its kick.</summary>
    public static TheoryData<bool, bool, bool, bool, float, float> Stances => new()
    {
        { false, false, false, false, 1f, 1.75f },
        { false, true, false, false, 1f / 3f, 1f },      // zoomed: a third, and the plain kick
        { false, true, true, false, 0.25f, 1f },         // zoomed and crouched: a quarter
        { false, false, true, false, 0.75f, 1.75f },
        { false, false, false, true, 1f, 1f },           // prone: the spread stays, the kick is the plain one
        { true, false, false, false, 0.5f, 1.75f },      // a selectable rifle on semi-automatic: half
        { true, true, false, false, 0.2f, 1f },          // ...zoomed: a fifth
    };

    [Theory]
    [MemberData(nameof(Stances))]
    public void SpreadAndKickFollowTheStanceAndTheZoom(bool selectable, bool zoomed, bool crouched, bool prone, float spreadShare, float kickShare)
    {
        using var w = FirstPersonWorld.Start(rifle: 1);
        var weapon = w.Weapon;
        weapon.fireModeSelectable = selectable;
        weapon.shotSpread = 0.04f;
        w.Rig.Body.zoomed = zoomed;
        w.Rig.Walker.crouched = crouched;
        w.Rig.Walker.prone = prone;
        var forward = weapon.Transform.Forward;
        var widest = 0f;
        for (var i = 0; i < 200; i++)
        {
            var d = Vector3.Normalize(weapon.SprayDirection());
            widest = MathF.Max(widest, MathF.Acos(Math.Clamp(Vector3.Dot(d, forward), -1f, 1f)));
        }
        Assert.Equal(0.04f * spreadShare, weapon.shotSpreadAmt, 5);
        // the rays stay inside the square of that spread, and fill most of it
        var bound = MathF.Atan(0.04f * spreadShare * MathF.Sqrt(2f));
        Assert.InRange(widest, 0.6f * bound, bound + 1e-4f);

        weapon.WeaponKick();
        Assert.Equal(weapon.kickUp * kickShare, weapon.kickUpAmt, 4);
        Assert.Equal(weapon.kickSide * kickShare, weapon.kickSideAmt, 4);
    }

    /// <summary>Magazine size, rounds left, reserve → rounds left and reserve after a magazine reload.</summary>
    public static TheoryData<int, int, int, int, int> Magazines => new()
    {
        { 30, 10, 15, 25, 0 },
        { 5, 2, 20, 5, 17 },
        { 5, 0, 3, 3, 0 },
        { 10, 10, 40, 10, 40 },
    };

    [Theory]
    [MemberData(nameof(Magazines))]
    public void AMagazineReloadTakesWhatTheReserveHolds(int magazine, int left, int reserve, int leftAfter, int reserveAfter)
    {
        using var w = FirstPersonWorld.Start(rifle: 1);
        var weapon = w.Weapon;
        weapon.bulletsPerClip = weapon.bulletsToReload = magazine;
        weapon.bulletsLeft = left;
        weapon.ammo = reserve;
        weapon.StartReload();
        w.Host.RunSeconds(weapon.reloadTime - 0.1f);
        Assert.Equal(left, weapon.bulletsLeft);
        w.Host.RunSeconds(0.2f);
        Assert.Equal((leftAfter, reserveAfter), (weapon.bulletsLeft, weapon.ammo));
        Assert.False(w.Rig.Sights.reloading);
    }

    [Fact]
    public void RoundByRoundTheFirstGoesInAtOnceAndTheRestAReloadTimeApart()
    {
        using var w = FirstPersonWorld.Start(rifle: 2);
        var weapon = w.Weapon;
        Assert.False(weapon.IsMagazineReload);
        weapon.bulletsLeft = 3;
        weapon.ammo = 10;
        weapon.StartReload();
        Assert.Equal((4, 9), (weapon.bulletsLeft, weapon.ammo));
        Assert.True(w.Rig.Sights.reloading, "more rounds follow");
        w.Host.RunSeconds(weapon.reloadTime - 0.1f);
        Assert.Equal(4, weapon.bulletsLeft);
        w.Host.RunSeconds(0.15f);
        // the last round: the reload flag falls as it goes in, and the last-round animation runs
        Assert.Equal((5, 8), (weapon.bulletsLeft, weapon.ammo));
        Assert.False(w.Rig.Sights.reloading);
        Assert.True(weapon.weaponAnim!.IsPlaying(WeaponRules.NeutralTrigger) || weapon.reloadLastStartTime > 0f);
        w.Host.RunSeconds(weapon.reloadTime + 0.1f);
        Assert.False(weapon.ReloadRunning, "a full magazine ends it");
        Assert.Equal((5, 8), (weapon.bulletsLeft, weapon.ammo));
    }

    [Theory]
    [InlineData(1.3f, true)]   // past half of the 2.2 s reload: the magazine is in
    [InlineData(0.5f, false)]  // before: the reload is lost
    public void SprintingCancelsAReloadAndPastHalfWayTheMagazineIsIn(float afterSeconds, bool completed)
    {
        using var w = FirstPersonWorld.Start(rifle: 1);
        var weapon = w.Weapon;
        weapon.bulletsLeft = 1;
        weapon.StartReload();
        w.Host.RunSeconds(afterSeconds);
        w.Host.Input.SetKey(Key.LeftShift, true);
        w.Host.Input.SetKey(Key.W, true);
        w.Host.RunFrames(3);
        Assert.False(weapon.ReloadRunning, $"cancelled by the sprint ({w.Host.Where})");
        Assert.False(w.Rig.Sights.reloading);
        Assert.Equal(completed ? (5, 16) : (1, 20), (weapon.bulletsLeft, weapon.ammo));
    }

    [Fact]
    public void AReloadInTheFirstTwoSecondsIsRefusedAndAnEmptyMagazineReloadsByItself()
    {
        using var w = FirstPersonWorld.Start(rifle: 1, ready: false);
        var weapon = w.Weapon;
        weapon.bulletsLeft = 3;
        weapon.StartReload();
        Assert.False(weapon.ReloadRunning);
        Assert.Equal(3, weapon.bulletsLeft);

        w.Host.RunSeconds(2.2f);
        weapon.bulletsLeft = 0;
        w.Host.RunSeconds(1.2f);
        Assert.True(weapon.ReloadRunning, $"the empty magazine reloads ({w.Host.Where})");
        w.Host.RunSeconds(weapon.reloadTime + 0.1f);
        Assert.Equal((5, 15), (weapon.bulletsLeft, weapon.ammo));
    }
}
