/*
 * Plays both rigs with bindings and look settings written into the store before the world starts,
 * then measures what the input does. The look tests feed one pointer move of 100 px right and 50
 * px down, unscoped and then scoped, and compare the turns. The slider rig is held to exact
 * degrees, the first-person rig to a baseline run with plain settings. The remaining tests press
 * the old input as well as the new one, so that a binding which was merely added would fail where
 * it should have replaced.
 */
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Game.Content.Scenes.Controls;
using Longshot.Game.Controls;
using Longshot.Game.Shot;

namespace Longshot.Tests.Controls;

/// <summary>Both rigs in play under the player's bindings and look settings.</summary>
[Collection("Runtime")]
public sealed class ReboundPlayTests
{
    /// <summary>Stored zoomed sensitivity (0: unset), invert → the turn for 100 px right and 50 px down, unzoomed and zoomed, at sensitivity 2.</summary>
    public static TheoryData<float, bool, float, float> Looks => new()
    {
        { 0f, false, 1f, -1f },
        { 0f, true, 1f, 1f },
        { 1f, false, 0.5f, -1f },
        { 4f, true, 2f, 1f },
    };

    /// <summary>
    /// Turns a forward vector into degrees. Straight ahead, (0, 0, -1), gives yaw 0 and up 0; (1,
    /// 0, 0) gives yaw 90, so right is positive; (0, 1, 0) gives up 90.
    /// </summary>
    private static (float Yaw, float Up) Heading(Vector3 f) => (MathF.Atan2(f.X, -f.Z) * 180f / MathF.PI, MathF.Asin(f.Y) * 180f / MathF.PI);

    /// <summary>
    /// The zoom ratio is the stored zoomed sensitivity over the normal 2: 1 gives 0.5 and 4 gives
    /// 2, while an unset one follows the normal and gives 1. The up sign is -1 when pointer down
    /// looks down and 1 when inverted.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void TheSliderRigLooksByTheZoomedSensitivityThroughTheScopeAndInvertsWhenAsked(float zoomSensitivity, bool invert, float zoomRatio, float upSign)
    {
        using var w = ShotWorld.Start(store: s =>
        {
            s.SetFloat("sensitivity", 2f);
            s.SetFloat("zoomsensitivity", zoomSensitivity);
            s.SetInt("invertlook", invert ? 1 : 0);
        });
        (float, float) Turn()
        {
            var before = Heading(w.Player.Transform.Forward);
            w.Host.Input.AddPointerDelta(new Vector2(100f, 50f));
            w.Host.RunFrame();
            var after = Heading(w.Player.Transform.Forward);
            return (after.Yaw - before.Yaw, after.Up - before.Up);
        }
        w.Host.RunFrame();
        var (yaw, up) = Turn();
        // 100 px at sensitivity 2: 4 degrees; 50 px: 2
        Assert.Equal(4f, yaw, 2);
        Assert.Equal(2f * upSign, up, 2);

        w.Controls.zoomSlide!.Value = 5.7f;
        // The scope view does not come at once when the slider moves, so the second turn waits for
        // the zoomed flag.
        w.RunUntil(() => w.Controls.zoomed, 1f, "the scope view");
        w.Host.RunFrame();
        var (zoomedYaw, zoomedUp) = Turn();
        // Through the scope the same move turns a tenth as far, 0.4 and 0.2 degrees, before the
        // ratio applies. With 4 stored and invert on, that makes 0.8 degrees right and 0.4 up.
        Assert.Equal(0.4f * zoomRatio, zoomedYaw, 2);
        Assert.Equal(0.2f * zoomRatio * upSign, zoomedUp, 2);
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void TheFirstPersonRigLooksByTheZoomedSensitivityThroughTheScopeAndInvertsWhenAsked(float zoomSensitivity, bool invert, float zoomRatio, float upSign)
    {
        // the kit has scales of its own, so the turns are measured against a run with the plain settings
        var (open, scoped) = FirstPersonTurns(0f, false);
        // Also guards the comparisons below: a baseline of zero would equal any scaled turn of
        // zero.
        Assert.True(open.Up < 0f && open.Yaw > 0f, "pointer right and down: right and down");
        var (tunedOpen, tunedScoped) = FirstPersonTurns(zoomSensitivity, invert);
        Assert.Equal(open.Yaw, tunedOpen.Yaw, 3);
        // The baseline's up is negative, so with sign -1 the expected value is the baseline itself
        // and with 1 its mirror image. A baseline of -3, say, gives -3 or 3.
        Assert.Equal(-open.Up * upSign, tunedOpen.Up, 3);
        Assert.Equal(scoped.Yaw * zoomRatio, tunedScoped.Yaw, 3);
        Assert.Equal(-scoped.Up * zoomRatio * upSign, tunedScoped.Up, 3);
    }

    /// <summary>The turn of the first-person rig for one pointer move, unscoped and then scoped.</summary>
    private static ((float Yaw, float Up) Open, (float Yaw, float Up) Scoped) FirstPersonTurns(float zoomSensitivity, bool invert)
    {
        // Each call starts a world of its own, so the tuned run inherits nothing from the
        // baseline. The normal sensitivity is 2 in both, which leaves the zoomed one and invert as
        // the differences.
        using var w = FirstPersonWorld.Start(store: s =>
        {
            s.SetFloat("zoomsensitivity", zoomSensitivity);
            s.SetFloat("sensitivity", 2f);
            s.SetInt("invertlook", invert ? 1 : 0);
        });
        (float, float) Turn()
        {
            var look = w.Rig.Look;
            // Copied before the frame runs, because the look object is updated in place.
            var (yaw, pitch) = (look.yaw, look.pitch);
            w.Host.Input.AddPointerDelta(new Vector2(100f, 50f));
            w.Host.RunFrame();
            // a turn right lowers the kit's yaw: reported as degrees to the right
            return (yaw - look.yaw, look.pitch - pitch);
        }
        // Has to be measured before ZoomGun, since the scope stays up for the second turn.
        var open = Turn();
        w.Rig.Controls.ZoomGun();
        w.Host.RunSeconds(0.4f);
        Assert.True(SniperControls.zooming, $"the scope is up ({w.Host.Where})");
        return (open, Turn());
    }

    [Fact]
    public void AReboundReloadKeyReloadsAndTheOldOneNoLongerDoes()
    {
        using var w = FirstPersonWorld.Start(rifle: 1, store: s => s.SetInt("bind.fp.reload", InputCode.Of(Key.T)));
        var weapon = w.Weapon;
        // Leaves one round loaded and spare ammunition, so that a reload has something to do.
        weapon.bulletsLeft = 1;
        weapon.ammo = 20;
        // The old key goes first: once T has started a reload, a reload from R could no longer be
        // told apart.
        w.Host.Input.Press(Key.R);
        w.Host.RunFrames(3);
        Assert.False(weapon.ReloadRunning, "R is free now");
        w.Host.Input.Press(Key.T);
        w.Host.RunFrames(3);
        Assert.True(weapon.ReloadRunning, $"T reloads ({w.Host.Where})");
    }

    [Fact]
    public void APauseKeyOfThePlayersOwnPausesBesideEsc()
    {
        using var host = MissionHost.City1(3, more: s => s.SetInt("bind.scope.pause", InputCode.Of(Key.P)));
        var g = host.StartMission();
        host.RunFrames(5);
        host.Input.Press(Key.P);
        host.RunFrames(2);
        Assert.True(g.IsPaused, $"P pauses ({host.Where})");
        // The stored pause key is P now, yet Esc still works beside it.
        host.Input.Press(Key.Escape);
        host.RunFrames(2);
        Assert.False(g.IsPaused, "Esc resumes as ever");

        // the player's key resumes as it paused, but not while the controls screen is up over the pause screen
        host.Input.Press(Key.P);
        host.RunFrames(2);
        Assert.True(g.IsPaused, "P pauses again");
        host.Click(ControlsScreen.OpenButtonName);
        host.RunSeconds(0.5f);
        // If this press reached the pause screen underneath, the game would resume behind the
        // controls screen.
        host.Input.Press(Key.P);
        host.RunFrames(2);
        Assert.True(g.IsPaused, "P is a key like any other on the controls screen");
        host.Click("ControlsClose");
        host.RunSeconds(0.5f);
        host.Input.Press(Key.P);
        host.RunFrames(2);
        Assert.False(g.IsPaused, $"P resumes ({host.Where})");
    }

    [Fact]
    public void FireOnAKeyFiresTheFirstPersonRifleAndTheLeftButtonNoLonger()
    {
        using var w = FirstPersonWorld.Start(rifle: 1, store: s => s.SetInt("bind.fp.fire", InputCode.Of(Key.F)));
        // Shots are counted from this mark for both inputs, so the final count of one also rules
        // out a late shot from the click.
        var before = w.Tracers;
        w.Click();
        w.Host.RunSeconds(0.5f);
        Assert.Equal(0, w.Fired(before));
        w.Host.Input.Press(Key.F);
        w.Host.RunSeconds(0.5f);
        Assert.Equal(1, w.Fired(before));
    }
}
