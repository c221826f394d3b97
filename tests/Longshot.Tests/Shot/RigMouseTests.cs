/*
 * Drives the rig with a simulated mouse in both look modes: moving with a locked cursor, or
 * dragging with the left button held. Tests queue pointer, wheel or button input on the host, run
 * frames so the rig reads it, then measure the player's turn with Yaw or read the slider, the
 * scope and the recorded gunshots. Other tests cover when the mouse must do nothing, the
 * tutorial's hints, and the pause screen's switch between the modes. The cursor lock and the start
 * flag are static, so the class runs in the "Runtime" collection.
 */
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Game.Content.Scenes.Rig;
using Longshot.Game.MissionRules;

namespace Longshot.Tests.Shot;

/// <summary>The mouse on the rig: looking by moving or dragging, the wheel, the right and left buttons.</summary>
[Collection("Runtime")]
public sealed class RigMouseTests
{
    /// <summary>
    /// The unturned player faces -Z, so Z is negated to make that 0 degrees; a forward of (1, 0, 0)
    /// gives Atan2(1, 0), which is 90 degrees.
    /// </summary>
    private static float Yaw(ShotWorld w)
    {
        var f = w.Player.Transform.Forward;
        return MathF.Atan2(f.X, -f.Z) * 180f / MathF.PI; // degrees to the right
    }

    [Fact]
    public void MovingTheMouseTurnsByTheStoredSensitivityAndFinerThroughTheScope()
    {
        using var w = ShotWorld.Start(store: s => s.SetFloat("sensitivity", 2f));
        Assert.False(w.Rig.Mouse.dragMode);
        w.Host.RunFrame();
        Assert.True(RigMouseControls.cursorLocked);
        w.Host.Input.AddPointerDelta(new Vector2(100f, 0f));
        w.Host.RunFrame();
        // 100 px at sensitivity 2: 4 degrees to the right
        Assert.Equal(4f, Yaw(w), 2);

        w.Controls.zoomSlide!.Value = 5.7f;
        w.RunUntil(() => w.Controls.zoomed, 1f, "the scope view");
        w.Host.RunFrame();
        w.Host.Input.AddPointerDelta(new Vector2(100f, 0f));
        w.Host.RunFrame();
        // The same 100 pixels add only 0.4 degrees to the 4 already turned, a tenth of the turn
        // made without the scope at this zoom.
        Assert.Equal(4.4f, Yaw(w), 2);
    }

    [Fact]
    public void ADragModeLooksOnlyWhileTheLeftButtonIsHeldAndAClickFires()
    {
        using var w = ShotWorld.Start(store: s => s.SetInt("mousedrag", 1));
        w.Host.RunFrame();
        Assert.False(RigMouseControls.cursorLocked);
        // The pointer moves with no button held, which must not turn the player; it also sets the
        // point from which the drag starts.
        w.Host.Input.SetPointer(new Vector2(400f, 300f));
        w.Host.RunFrame();
        Assert.Equal(0f, Yaw(w), 3);

        w.Host.Input.SetMouseButton(MouseButton.Left, true);
        // The press gets a frame of its own, so the drag begins at 400 and the move to 500 counts
        // as 100 pixels, here 10 degrees.
        w.Host.RunFrame();
        w.Host.Input.SetPointer(new Vector2(500f, 300f));
        w.Host.RunFrame();
        w.Host.Input.SetMouseButton(MouseButton.Left, false);
        w.Host.RunSeconds(0.5f);
        Assert.Equal(10f, Yaw(w), 2);
        // Letting go after a drag is not a click; the half second before this check gives a
        // delayed shot time to be heard.
        Assert.Empty(w.Host.Audio.PlaysOf("gunshot"));

        w.Host.Input.Click(new Vector2(500f, 300f));
        w.Host.RunSeconds(0.5f);
        Assert.Single(w.Host.Audio.PlaysOf("gunshot"));
    }

    [Fact]
    public void TheWheelMovesTheSliderAndTheRightButtonOpensAndClosesTheScope()
    {
        using var w = ShotWorld.Start();
        var slider = w.Controls.zoomSlide!;
        w.Host.Input.AddWheel(1f);
        w.Host.RunFrame();
        Assert.Equal(28f, slider.Value);
        // One notch moved the slider by 2, from 30 to 28. Three notches back would reach 34, but
        // the slider stops at its upper end of 30.
        w.Host.Input.AddWheel(-3f);
        w.Host.RunFrame();
        Assert.Equal(30f, slider.Value);

        w.Host.Input.Click(new Vector2(640f, 360f), MouseButton.Right);
        w.Host.RunSeconds(0.5f);
        Assert.True(w.Controls.zoomed);
        Assert.Equal(RigMouseControls.FirstScopedZoom, slider.Value);
        // Moves the zoom to 16, so that reopening the scope can tell the zoom last used from
        // FirstScopedZoom.
        w.Host.Input.AddWheel(2f);
        w.Host.RunFrame();
        Assert.Equal(16f, slider.Value);

        w.Host.Input.Click(new Vector2(640f, 360f), MouseButton.Right);
        w.Host.RunSeconds(0.1f);
        Assert.False(w.Controls.zoomed);
        // Closing puts the slider back to 30, so the zoom to return to has to be remembered apart
        // from the slider.
        Assert.Equal(30f, slider.Value);
        // back in at the zoom last used
        w.Host.Input.Click(new Vector2(640f, 360f), MouseButton.Right);
        w.Host.RunFrames(2);
        Assert.Equal(16f, slider.Value);
    }

    [Fact]
    public void ALeftClickFiresOnlyWhileTheFireButtonIsShown()
    {
        using var w = ShotWorld.Start(tutorial: true);
        w.Host.RunFrame();
        Assert.False(w.Rig.Hud.FireButton.GameObject.ActiveSelf);
        w.Host.Input.Click(new Vector2(640f, 360f));
        w.Host.RunSeconds(0.4f);
        Assert.Empty(w.Host.Audio.PlaysOf("gunshot"));

        // Showing the button is the only change before the same click is repeated, so it alone
        // accounts for the shot.
        w.Rig.Hud.FireButton.GameObject.SetActive(true);
        w.Host.Input.Click(new Vector2(640f, 360f));
        w.Host.RunSeconds(0.4f);
        Assert.Single(w.Host.Audio.PlaysOf("gunshot"));
    }

    [Fact]
    public void LookingAroundAnswersTheDragHint()
    {
        using var w = ShotWorld.Start(tutorial: true);
        var t = w.Rig.Tutorial!;
        w.Host.RunFrame();
        // Spreads 160 pixels of looking over four frames, enough for the hint to count as
        // answered; the zoom hint follows about 3 s later.
        for (var i = 0; i < 4; i++)
        {
            w.Host.Input.AddPointerDelta(new Vector2(40f, 0f));
            w.Host.RunFrame();
        }
        Assert.False(t.dragButton!.ActiveSelf);
        w.Host.RunSeconds(3.1f);
        Assert.True(t.zoomUi!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BeforePlayAndWhileTheKillCamHidesTheControlsTheMouseDoesNothing(bool killCam)
    {
        using var w = ShotWorld.Start();
        // Two separate conditions block the mouse: hidden touch controls, as during the kill
        // camera, and a game not yet allowed to start.
        if (killCam) w.Rig.Hud.TouchControls.SetActive(false);
        else General.allowGameStart = false;
        w.Host.Input.AddPointerDelta(new Vector2(200f, 0f));
        // In normal play three notches would bring the slider from 30 to 24, so an unchanged 30
        // shows the wheel was ignored.
        w.Host.Input.AddWheel(3f);
        w.Host.RunFrame();
        Assert.False(RigMouseControls.cursorLocked);
        Assert.Equal(0f, Yaw(w), 3);
        Assert.Equal(30f, w.Controls.zoomSlide!.Value);
    }

    [Fact]
    public void LookingAroundThroughTheScopeAllocatesNothing()
    {
        using var w = ShotWorld.Start(more: s => ShotWorld.Enemy(s, z: -60f));
        w.Controls.zoomSlide!.Value = 12f;
        w.Host.RunSeconds(1f);
        // Warms up first, so that one-time allocations on the first frames are not counted in the
        // measured run.
        for (var i = 0; i < 60; i++) { w.Host.Input.AddPointerDelta(new Vector2(i % 2 == 0 ? 3f : -3f, 1f)); w.Host.RunFrame(); }
        Steady.AllocatesNothing(() =>
        {
            for (var i = 0; i < 300; i++)
            {
                // The movement cancels out: 3 and -3 sideways over two frames, and 1 - 0.5 - 0.5 =
                // 0 vertically over three, so the view stays in one area for all 300 frames.
                w.Host.Input.AddPointerDelta(new Vector2(i % 2 == 0 ? 3f : -3f, i % 3 == 0 ? 1f : -0.5f));
                w.Host.RunFrame();
            }
        }, $"300 frames of looking through the scope ({w.Host.Where})");
        Assert.True(w.Controls.zoomed);
    }

    [Fact]
    public void ThePauseScreensSwitchChangesTheMouseAndKeepsTheChoice()
    {
        RigMouseSetting setting = null!;
        // The switch needs the rig's mouse controls, so the pause canvas is built in the callback
        // that receives the world with its rig.
        using var w = ShotWorld.Start(withRig: (s, world) =>
        {
            var pause = Longshot.Game.Content.Ui.UiKit.Canvas(s, "Pause");
            setting = RigControlsHelp.Build(pause.Transform, world.Rig.Mouse);
        });
        w.Host.RunFrame();
        var caption = setting.caption!;
        Assert.Equal(RigMouseSetting.MoveCaption, caption.text);
        Assert.Equal(RigMouseSetting.MoveLookLine, setting.lookLine!.text);

        w.Host.Click(RigControlsHelp.ToggleName);
        // The mode, the stored choice and the captions change with the click itself; the cursor is
        // released only once a frame has run.
        Assert.True(w.Rig.Mouse.dragMode);
        Assert.Equal(1, w.Host.Store.GetInt("mousedrag"));
        Assert.Equal(RigMouseSetting.DragCaption, caption.text);
        Assert.Equal(RigMouseSetting.DragLookLine, setting.lookLine.text);
        w.Host.RunFrame();
        Assert.False(RigMouseControls.cursorLocked);

        w.Host.Click(RigControlsHelp.ToggleName);
        Assert.False(w.Rig.Mouse.dragMode);
        Assert.Equal(0, w.Host.Store.GetInt("mousedrag"));
    }
}
