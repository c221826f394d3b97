/*
 * Starts a shot world with a chosen store or scene and reads the results off its rig: the overlay
 * and reticle picked by the stored "ingamescope" number, the sounds of a changing zoom, and the
 * camera those sounds follow. The store and scene callbacks go into ShotWorld.Start, so each
 * setting is in place before the rig is looked at. The viewport test needs no world, as it calls a
 * static calculation directly.
 */
using Longshot.Engine.Rendering;
using Longshot.Game.Shot;

namespace Longshot.Tests.Shot;

/// <summary>The scope the armory chose, and the clicks of the zoom.</summary>
[Collection("Runtime")]
public sealed class ScopeOverlayTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void TheChosenScopeShowsItsOverlayAndReticle(int scope)
    {
        using var w = ShotWorld.Start(store: s => s.SetInt("ingamescope", scope));
        var scopes = w.Rig.Hud.Scopes;
        for (var i = 0; i < ScopeRules.ScopeCount; i++) Assert.Equal(i == scope, scopes.scopes[i]!.ActiveSelf);
        Assert.Same(scopes.scopeList[scope], scopes.gpScope!.Sprite);
        // each reticle is drawn: not an empty picture
        Assert.Contains(scopes.scopeList[scope]!.Texture!.Pixels, p => p.A > 0.9f);
        // Eight distinct texture ids rule out two scopes sharing one picture.
        Assert.Equal(8, scopes.scopeList.Select(s => s!.Texture!.Id).Distinct().Count());
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    public void AScopeOutOfRangeLeavesTheOverlaysAsTheSceneHasThem(int scope)
    {
        // 8 and -1 lie just past either end of the valid numbers 0 to 7. Neither may throw: no
        // overlay is switched on and the reticle stays that of scope 0.
        using var w = ShotWorld.Start(store: s => s.SetInt("ingamescope", scope));
        var scopes = w.Rig.Hud.Scopes;
        Assert.All(scopes.scopes, o => Assert.False(o!.ActiveSelf));
        Assert.Same(scopes.scopeList[0], scopes.gpScope!.Sprite);
    }

    [Fact]
    public void EachFrameTheViewNarrowsOrWidensClicksOnce()
    {
        using var w = ShotWorld.Start();
        var clicks = w.Rig.ZoomClicks;
        var camera = clicks.zoomCamera!;
        Assert.Same(w.Camera, camera);
        w.Host.RunFrame();
        // A frame in which the view does not change must be silent.
        Assert.Empty(w.Host.Audio.PlaysOf("button"));
        w.Controls.zoomSlide!.Value = 20f;
        w.RunUntil(() => w.Controls.zoomed, 1f, "the scope view");
        // The view has jumped to 20 by now, yet one click is expected, because sounds count frames
        // of change and not degrees.
        w.Host.RunFrames(2);
        Assert.Single(w.Host.Audio.PlaysOf("button"));
        Assert.Equal(20f, clicks.currentFov);
        // Values 19, 18 and 17 get one frame each, so three clicks join the first and make 4.
        for (var v = 19f; v >= 17f; v -= 1f)
        {
            w.Controls.zoomSlide.Value = v;
            w.Host.RunFrame();
        }
        Assert.Equal(4, w.Host.Audio.PlaysOf("button").Count);
        Assert.Empty(w.Host.Audio.PlaysOf("dryfire"));
        // Going from 17 up to 24 widens the view, which plays "dryfire" instead of "button", once
        // for the whole jump.
        w.Controls.zoomSlide.Value = 24f;
        w.Host.RunFrame();
        Assert.Single(w.Host.Audio.PlaysOf("dryfire"));
    }

    [Fact]
    public void ACameraTaggedGPCameraIsTheOneListenedTo()
    {
        Camera other = null!;
        using var w = ShotWorld.Start(more: s =>
        {
            // The world has its own camera too, so this shows that the tag decides which one is
            // taken. The 40 shows that the starting view is read from that camera.
            other = s.CreateObject("Gameplay").Add<Camera>();
            other.GameObject.Tag = ScopeRules.ZoomCameraTag;
            other.FieldOfView = 40f;
        });
        Assert.Same(other, w.Rig.ZoomClicks.zoomCamera);
        Assert.Equal(40f, w.Rig.ZoomClicks.currentFov);
    }

    [Theory]
    [InlineData(1280f, 720f, 280f, 720f)]
    [InlineData(1680f, 720f, 480f, 720f)]
    [InlineData(1280f, 800f, 240f, 800f)]
    // a window taller than wide draws it all
    [InlineData(600f, 900f, 0f, 600f)]
    public void TheScopedViewIsTheSquareAsTallAsTheScreen(float width, float height, float left, float across)
    {
        // The result is in fractions of the screen: X is the left edge, Z the width, W the height.
        // At 1280x720 the square is 720 wide, so Z is 720/1280 = 0.5625 and X is 280/1280 =
        // 0.21875.
        var v = Longshot.Game.Content.Scenes.Rig.ScopeViewport.Square(new System.Numerics.Vector2(width, height));
        Assert.Equal(left, v.X * width, 2);
        Assert.Equal(across, v.Z * width, 2);
        Assert.Equal(0f, v.Y);
        Assert.Equal(1f, v.W);
    }
}
