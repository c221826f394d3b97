/*
 * Plays the rifle's controls in a ShotWorld: the slider opens and closes the scope, a shot brings
 * sound, animation and reload, and a timer raises the alarm. Tests set the slider, press a key or
 * call the shoot function, advance the host by frames or seconds, then read the controller, the
 * camera and the recorded sounds. Most delays are pinned from both sides, with one check just
 * before the event and one just after. The fields detected, shootNow and chaosNow are static and
 * shared with the aim, so the class runs in the "Runtime" collection. The zoom meter table needs
 * no world and calls ZoomMeter.Fill directly.
 */
using System.Numerics;
using Longshot.Game.Shot;

namespace Longshot.Tests.Shot;

/// <summary>The slider rig's fire, scope and zoom controls, played frame by frame.</summary>
[Collection("Runtime")]
public sealed class PlayerControllerTests
{
    /// <summary>A wall 30 m ahead: a shot into it is resolved without the aim's own alarm.</summary>
    private static ShotWorld WithWall() => ShotWorld.Start(more: s => ShotWorld.Box(s, "Wall", "Untagged", new Vector3(0f, 0f, -30f), size: 4f));

    [Fact]
    public void TwoPressesWithinTheDelayGiveOneShot()
    {
        using var w = WithWall();
        w.Controls.ShootButtonFunction();
        w.Host.RunSeconds(0.1f);
        // This second press comes 0.1 s after the first; the 0.6 s that follow leave time for a
        // second gunshot to be heard if the press had counted.
        w.Controls.ShootButtonFunction();
        w.Host.RunSeconds(0.6f);
        Assert.Single(w.Host.Audio.PlaysOf("gunshot"));
        Assert.False(w.Controls.ready);
        Assert.True(w.Controls.sniperAnim!.IsPlaying(ScopeRules.ShootClip));
    }

    [Fact]
    public void AShotWithNothingUnderTheAimKicksClosesTheScopeAndReloadsASecondLater()
    {
        using var w = WithWall();
        // 20 lies below the opening threshold of 28, so the shot is fired from an open scope and
        // has something to close.
        w.Controls.zoomSlide!.Value = 20f;
        w.RunUntil(() => w.Controls.zoomed, 1f, "the scope view");
        w.Host.Input.Press(Longshot.Engine.Input.Key.A);
        w.RunUntil(() => w.Host.Audio.PlaysOf("gunshot").Count == 1, 0.5f, "the shot");
        Assert.Equal(ScopeRules.SliderClosed, w.Controls.zoomSlide.Value);
        Assert.True(w.Controls.muzzle!.ActiveSelf);
        w.Host.RunSeconds(0.3f);
        Assert.False(w.Controls.muzzle.ActiveSelf);
        Assert.False(w.Controls.scopeIn);
        Assert.Equal(ScopeRules.UnscopedFieldOfView, w.Camera.FieldOfView);
        Assert.Empty(w.Host.Audio.PlaysOf("bolt"));
        // Together with the 0.3 s above this makes 1.05 s after the shot, so the bolt sounds
        // somewhere between 0.3 s and 1.05 s.
        w.Host.RunSeconds(0.75f);
        Assert.Single(w.Host.Audio.PlaysOf("bolt"));
        Assert.True(w.Controls.sniperAnim!.IsPlaying(ScopeRules.ReloadClip));
        Assert.False(Player_Controller.shootNow);
        w.RunUntil(() => w.Controls.ready, 2f, "the rifle ready again once the reload ends");
        Assert.True(w.Controls.sniperAnim.IsPlaying(ScopeRules.IdleClip));
    }

    [Fact]
    public void AShotWhileTheBulletHasStruckPlaysNoFireAnimationAndLeavesTheRifleReady()
    {
        using var w = WithWall();
        // after the controller in every frame, so the shot meets the bullet's report
        var spy = w.Host.Runtime.CreateObject("Struck").Add<Spy>();
        // Written again in each frame, because the controller puts a 2 back to 0 when it handles
        // it; a single write would be gone before the shot.
        spy.OnUpdateDo = _ => Player_Controller.detected = 2;
        w.Host.RunFrame();
        w.Controls.ShootButtonFunction();
        w.Host.RunSeconds(0.3f);
        Assert.Single(w.Host.Audio.PlaysOf("gunshot"));
        Assert.True(w.Controls.ready);
        Assert.False(w.Controls.sniperAnim!.IsPlaying(ScopeRules.ShootClip));
    }

    [Fact]
    public void TheBulletsStrikeBringsTheReloadOneAndAHalfSecondsLater()
    {
        using var w = WithWall();
        // Stands for the bullet's report. The next frame takes it, sets the field back to 0 and
        // starts the wait for the reload.
        Player_Controller.detected = 2;
        w.Host.RunFrame();
        Assert.Equal(0, Player_Controller.detected);
        w.Host.RunSeconds(1.4f);
        Assert.Empty(w.Host.Audio.PlaysOf("bolt"));
        // 1.4 s without the bolt and 1.55 s with it enclose the delay of 1.5 s.
        w.Host.RunSeconds(0.15f);
        Assert.Single(w.Host.Audio.PlaysOf("bolt"));
        Assert.True(w.Controls.sniperAnim!.IsPlaying(ScopeRules.ReloadClip));
    }

    [Theory]
    [InlineData(1f, 2.1f, 2.3f)]
    // the timer runs on game time: the bullet camera's slow motion stretches it
    [InlineData(0.5f, 4.3f, 4.5f)]
    public void TheAlarmFollowsTheShotTwoSecondsOfGameTimeLater(float timeScale, float notYet, float by)
    {
        using var w = WithWall();
        w.Host.Runtime.Time.TimeScale = timeScale;
        w.Controls.ShootButtonFunction();
        w.Host.RunSeconds(notYet);
        Assert.False(Player_Controller.chaosNow, $"alarm before {notYet} s");
        // Runs only the remainder, so the total since the press is the value of by. At half speed
        // 4.3 s and 4.5 s are 2.15 s and 2.25 s of game time, which agrees with the 2.1 s and 2.3
        // s of the full-speed row.
        w.Host.RunSeconds(by - notYet);
        Assert.True(Player_Controller.chaosNow);
    }

    /// <summary>
    /// Between 28 and 29 the slider keeps the state it finds, so 28.5 is listed twice with opposite
    /// results. This gap keeps the scope from flickering when the slider rests near a threshold.
    /// </summary>
    public static IEnumerable<object[]> SliderCases =>
    [
        // value, scoped before, scope in after, scope out after
        [28f, false, true, false],
        [29f, true, false, true],
        [28.5f, false, false, true],
        [28.5f, true, true, false],
        [5f, false, true, false],
        [30f, true, false, true],
    ];

    [Theory]
    [MemberData(nameof(SliderCases))]
    public void TheSliderOpensTheScopeAt28AndClosesItAt29(float value, bool scopedBefore, bool scopeIn, bool scopeOut)
    {
        using var w = WithWall();
        // Brings the scope into its earlier state first, with 20 well inside the open range and 30
        // beyond the closing one, and lets it settle for two frames before the value under test.
        w.Controls.zoomSlide!.Value = scopedBefore ? 20f : 30f;
        w.Host.RunFrames(2);
        w.Controls.zoomSlide.Value = value;
        w.Host.RunFrame();
        Assert.Equal(scopeIn, w.Controls.scopeIn);
        Assert.Equal(scopeOut, w.Controls.scopeOut);
    }

    [Fact]
    public void ScopingShowsTheScopeViewAfterTheDelayAndLeavingItGivesBackTheWideViewOnTheNextFrame()
    {
        using var w = WithWall();
        var rig = w.Rig.Model.Root;
        Assert.True(w.Controls.noScopePanel!.ActiveSelf);
        Assert.False(w.Controls.scopePanel!.ActiveSelf);
        w.Controls.zoomSlide!.Value = 12f;
        w.Host.RunSeconds(0.2f);
        Assert.False(w.Controls.zoomed);
        // With the 0.2 s already run, the view has to appear between 0.2 s and 0.5 s after the
        // slider moved.
        w.RunUntil(() => w.Controls.zoomed, 0.3f, "the scope view 0.3 s after scoping");
        w.Host.RunFrame();
        Assert.Equal(12f, w.Camera.FieldOfView);
        Assert.True(w.Controls.scopePanel.ActiveSelf);
        Assert.False(w.Controls.noScopePanel.ActiveSelf);
        // The rig's layer is one bit of the mask; a result of 0 means the main camera leaves the
        // rifle out while scoped.
        Assert.Equal(0, w.Camera.CullingMask & (1 << rig.Layer));
        Assert.True(Vector3.Distance(w.Camera.Transform.Position, w.Controls.scopePoint!.Position) < 1e-3f, "the camera at the scope point");
        // only the square behind the tube is drawn: 720 of the 1280 pixels across
        Assert.Equal(new Vector4(280f / 1280f, 0f, 720f / 1280f, 1f), w.Camera.Viewport);

        w.Controls.zoomSlide.Value = 29f;
        // In this first frame the field of view still follows the slider to 29; only the next
        // frame restores the wide view, the full viewport and the panel.
        w.Host.RunFrame();
        Assert.Equal(29f, w.Camera.FieldOfView);
        w.Host.RunFrame();
        Assert.Equal(ScopeRules.UnscopedFieldOfView, w.Camera.FieldOfView);
        Assert.Equal(new Vector4(0f, 0f, 1f, 1f), w.Camera.Viewport);
        Assert.True(w.Controls.noScopePanel.ActiveSelf);
        // the rifle is back in sight, drawn by its own camera over the world
        Assert.True(w.Camera.Transform.Find(Longshot.Game.Content.Scenes.Rig.RigModelView.ObjectName)!.GameObject.Get<Longshot.Engine.Rendering.Camera>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void TheZoomMeterFollowsTheSlider()
    {
        using var w = WithWall();
        w.Controls.zoomSlide!.Value = 5f;
        w.Host.RunFrame();
        Assert.Equal(1f, w.Controls.zoomFiller!.FillAmount);
        w.Controls.zoomSlide.Value = 23f;
        w.Host.RunFrame();
        Assert.Equal(0.3f, w.Controls.zoomFiller.FillAmount);
    }

    /// <summary>
    /// Columns are slider value, fill before and fill after. The meter moves in steps, not
    /// smoothly: 6, 9 and 11 all give 0.8. The earlier fill matters only where no step matches, so
    /// 30 turns 0.5 into 0 while 29.5 keeps 0.4.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.5f, 0f)]
    [InlineData(5f, 0f, 1f)]
    [InlineData(6f, 0f, 0.8f)]
    [InlineData(9f, 0f, 0.8f)]
    [InlineData(11f, 0f, 0.8f)]
    [InlineData(4f, 0f, 0.8f)]
    [InlineData(27f, 0f, 0.1f)]
    [InlineData(29f, 0f, 0.1f)]
    [InlineData(16f, 0f, 0.6f)]
    // between the rows: the fill stays as it was
    [InlineData(29.5f, 0.4f, 0.4f)]
    [InlineData(26.5f, 0.1f, 0.1f)]
    public void TheZoomMeterTable(float slider, float previous, float fill) => Assert.Equal(fill, ZoomMeter.Fill(slider, previous));

    [Fact]
    public void TheLookTurnsByTheAxesOfTheCamController()
    {
        using var w = WithWall();
        var axes = w.Host.Input.Controller(ScopeRules.LookController);
        axes.Horizontal = 30f; // right
        axes.Vertical = 10f;   // up
        w.Host.RunFrame();
        // Unturned, the player faces down -Z, so a positive X means right and a positive Y means
        // up.
        var forward = w.Player.Transform.Forward;
        Assert.True(forward.X > 0.45f, $"turned right: {forward}");
        Assert.True(forward.Y > 0.15f, $"looked up: {forward}");
        // A level right-hand axis shows that turning and looking up together do not roll the view.
        Assert.Equal(0f, w.Player.Transform.Right.Y, 3);
    }
}
