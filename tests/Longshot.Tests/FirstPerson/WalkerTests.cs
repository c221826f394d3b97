/*
 * Moves the walker with keys and fires one shot, then reads the camera's local height, the
 * player's position and the recoil. Simulated seconds run before most checks so that eye height
 * and recoil can settle.
 */
using Longshot.Engine.Input;
using Longshot.Game.Kit;

namespace Longshot.Tests.FirstPerson;

/// <summary>The walker's stances and its patch of rooftop, and the view's kick after a shot.</summary>
[Collection("Runtime")]
public sealed class WalkerTests
{
    [Fact]
    public void CrouchAndProneLowerTheEyeAndTheKeysStepOnlyAboutTheStartPoint()
    {
        using var w = FirstPersonWorld.Start();
        var eye = w.Camera.Transform;
        w.Host.Input.Press(Key.C);
        w.Host.RunSeconds(1f);
        Assert.True(w.Rig.Walker.crouched);
        Assert.Equal(KitRules.CrouchEye, eye.LocalPosition.Y, 3);
        // Going prone straight from a crouch must clear the crouch flag, and the same key pressed
        // again stands the walker up.
        w.Host.Input.Press(Key.Z);
        w.Host.RunSeconds(1f);
        Assert.True(w.Rig.Walker.prone && !w.Rig.Walker.crouched);
        Assert.Equal(KitRules.ProneEye, eye.LocalPosition.Y, 3);
        w.Host.Input.Press(Key.Z);
        w.Host.RunSeconds(1f);
        Assert.Equal(KitRules.StandEye, eye.LocalPosition.Y, 3);

        // ten seconds of walking left and forward end at the corner of the box
        w.Host.Input.SetKey(Key.A, true);
        w.Host.Input.SetKey(Key.W, true);
        w.Host.RunSeconds(10f);
        var p = w.Player.Transform.Position;
        // Left is -X and forward is -Z, so both clamps end at their negative limit.
        Assert.Equal(-KitRules.ClampHalfX, p.X, 3);
        Assert.Equal(-KitRules.ClampHalfZ, p.Z, 3);
        Assert.Equal(0f, p.Y, 3);
    }

    [Fact]
    public void AShotKicksTheViewUpAndItSettlesBack()
    {
        using var w = FirstPersonWorld.Start(rifle: 1);
        var look = w.Rig.Look;
        // Recoil is held apart from pitch, so once it has faded the aim must be back at this
        // value.
        var pitch = look.pitch;
        w.Click();
        Assert.True(look.recoilY > 0.5f, $"kicked up by {look.recoilY} degrees");
        w.Host.RunSeconds(1.5f);
        Assert.True(look.recoilY < 0.01f);
        Assert.Equal(pitch, look.pitch, 3);
    }
}
