/*
 * Checks links in the rig that rest on tags, child order and object activity. Each test starts a
 * plain ShotWorld and compares what a lookup returns with the object the rig itself holds, so a
 * moved or retagged object fails here.
 */
using Longshot.Engine.UI;
using Longshot.Game.Shot;

namespace Longshot.Tests.Shot;

/// <summary>What the bullet camera and the controls find by tag and by position in the interface.</summary>
[Collection("Runtime")]
public sealed class RigLookupTests
{
    [Fact]
    public void TheKillCamFindsTheRigsPartsWhereItLooks()
    {
        using var w = ShotWorld.Start();
        var rt = w.Host.Runtime;
        var canvas = rt.FindWithTag("canvas")!;
        Assert.NotNull(canvas.Get<Canvas>());
        // The panel is reached by position: first child of the canvas's third child. Inserting or
        // reordering children before it breaks this lookup.
        Assert.Same(w.Controls.noScopePanel, canvas.Transform.GetChild(2).GetChild(0).GameObject);
        Assert.Same(w.Rig.Hud.TouchControls, rt.FindWithTag("touch"));
        Assert.True(w.Rig.Hud.FireButton.Transform.IsChildOf(w.Rig.Hud.TouchControls.Transform));
        Assert.Same(w.Camera.GameObject, rt.FindWithTag("MainCamera"));
        Assert.Same(w.Rig.Model.Muzzle, rt.FindWithTag(ScopeRules.MuzzleTag)!.Transform);
        Assert.Same(w.Controls.scopePoint, rt.FindWithTag(ScopeRules.ScopePointTag)!.Transform);
        Assert.Same(w.Camera.GameObject, w.Rig.Aim.GameObject);
    }

    [Fact]
    public void TheRigsInterfaceShowsOnlyWhileThePlayerIsInTheScene()
    {
        using var w = ShotWorld.Start();
        var canvas = w.Rig.Hud.Canvas.Get<Canvas>()!;
        Assert.True(canvas.Enabled);
        // The canvas is a separate object, yet its Enabled flag must follow the player's activity
        // at once, without a frame in between.
        w.Player.SetActive(false);
        Assert.False(canvas.Enabled);
        w.Player.SetActive(true);
        Assert.True(canvas.Enabled);
    }
}
