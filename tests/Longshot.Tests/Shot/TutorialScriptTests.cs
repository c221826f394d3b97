/*
 * Drives the tutorial's steps by calling its stop methods, moving the zoom slider and turning the
 * player, then checks which hint is showing. The enemy stands where a player with no rotation has
 * the crosshair on it, so a turn of 90 degrees takes the aim off. TutorialScript.aimed is static
 * and carries the aim state: 1 after the zoom step, 3 with the crosshair on the enemy. Waits come
 * in pairs, just short of and just past a delay, to pin its length.
 */
using Longshot.Game.MissionRules;

namespace Longshot.Tests.Shot;

/// <summary>The first mission's hints: each step only from the one before it.</summary>
[Collection("Runtime")]
public sealed class TutorialScriptTests
{
    private static ShotWorld Start(int mission = 1) => ShotWorld.Start(mission, tutorial: true, more: s => ShotWorld.Enemy(s, z: -40f));

    [Fact]
    public void TheHintsFollowLookZoomAimAndShoot()
    {
        using var w = Start();
        var t = w.Rig.Tutorial!;
        // the enemy is in sight from the start, which must not skip a step
        w.Player.Transform.LocalEulerAngles = new(0f, 90f, 0f);
        w.Host.RunFrame();
        Assert.True(t.tutorial!.ActiveSelf);
        Assert.True(t.draggingUi!.ActiveSelf);
        Assert.False(t.zoomButton!.ActiveSelf);
        Assert.False(t.shootButton!.ActiveSelf);

        // Called out of turn, while the look hint is still up.
        t.ZoomingStop();
        w.Host.RunSeconds(0.5f);
        Assert.False(t.AimUi!.ActiveSelf, "zoom before its hint does nothing");

        t.DraggingStop();
        Assert.False(t.dragButton!.ActiveSelf);
        // 2.9 seconds is too early and 3.1 is enough, so the zoom hint follows about three seconds
        // after the look step ends.
        w.Host.RunSeconds(2.9f);
        Assert.True(t.draggingUi.ActiveSelf);
        w.Host.RunSeconds(0.2f);
        Assert.False(t.draggingUi.ActiveSelf);
        Assert.True(t.zoomUi!.ActiveSelf);
        Assert.True(t.zoomButton.ActiveSelf);

        w.Controls.zoomSlide!.Value = 20f; // the zoom control tells the tutorial
        w.Host.RunSeconds(0.3f);
        Assert.False(t.zoomUi.ActiveSelf);
        Assert.True(t.AimUi.ActiveSelf);
        Assert.True(t.shootButton.ActiveSelf);
        Assert.Equal(1, TutorialScript.aimed);

        // Turns back to the enemy, which moves aimed from 1 to 3 without any call to the script.
        w.Player.Transform.LocalEulerAngles = new(0f, 0f, 0f);
        w.RunUntil(() => TutorialScript.aimed == 3, 0.5f, "the crosshair on the enemy");
        // The same pairing for the aim step: at 0.9 seconds the hint still stands, at 1.1 it has
        // given way to the shoot hint.
        w.Host.RunSeconds(0.9f);
        Assert.True(t.AimUi.ActiveSelf);
        w.Host.RunSeconds(0.2f);
        Assert.False(t.AimUi.ActiveSelf);
        Assert.True(t.shootUi!.ActiveSelf);

        // Uses the real fire button, so its link to the tutorial is tested along with the last
        // step.
        w.Rig.Hud.FireButton.Click();
        Assert.False(t.shootUi.ActiveSelf);
        Assert.False(t.tutorial.ActiveSelf);
    }

    [Fact]
    public void TheCrosshairOnTheEnemyBeforeTheAimHintDoesNotAdvance()
    {
        using var w = Start();
        var t = w.Rig.Tutorial!;
        w.Host.RunSeconds(0.5f);
        // Nobody turned the player here, so the crosshair is on the enemy before any step is done.
        Assert.Equal(3, TutorialScript.aimed);
        t.DraggingStop();
        w.Host.RunSeconds(3.1f);
        Assert.False(t.shootUi!.ActiveSelf);
        t.ZoomingStop();
        w.Host.RunSeconds(0.3f);
        Assert.True(t.AimUi!.ActiveSelf);
        // the aim step saw aimed 1 from the zoom, then 3 again from the ray
        w.Host.RunSeconds(1.1f);
        Assert.True(t.shootUi.ActiveSelf);
    }

    [Fact]
    public void OutsideTheFirstMissionTheZoomAimAndShootStepsNeverAdvance()
    {
        using var w = Start(mission: 2);
        var t = w.Rig.Tutorial!;
        // The look step still works in mission 2 and brings the zoom hint; the steps after it are
        // the ones that hold.
        t.DraggingStop();
        w.Host.RunSeconds(3.1f);
        Assert.True(t.zoomUi!.ActiveSelf);
        t.ZoomingStop();
        w.Host.RunSeconds(0.5f);
        Assert.True(t.zoomUi.ActiveSelf);
        Assert.False(t.AimUi!.ActiveSelf);
        // Sets up by hand what would advance the aim step in mission 1, a visible hint and aimed
        // at 3, so the mission number is what holds it back.
        t.AimUi.SetActive(true);
        TutorialScript.aimed = 3;
        w.Host.RunSeconds(1.2f);
        Assert.False(t.shootUi!.ActiveSelf);
        t.shootUi.SetActive(true);
        t.ShootingStop();
        Assert.True(t.shootUi.ActiveSelf);
    }
}
