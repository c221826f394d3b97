using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.MissionRules;
using static Longshot.Game.Shot.SniperBulletRules;

namespace Longshot.Game.Shot;

// The strike: on touching a head or a body, or on reaching the marker. Anything else touched on the way
// only brings the interface back; the bullet flies on.
public sealed partial class SniperBullet
{
    private bool struck;
    private int fixedSteps;

    protected override void OnTriggerEnter(Collider other) => Touch(other);
    protected override void OnCollisionEnter(Collision collision) => Touch(collision.Collider);

    protected override void FixedUpdate() => fixedSteps++;

    // What the bullet passes through is what the shot's ray sees: not trigger volumes, not the ray-ignoring
    // layer (the characters' walking capsules), not its own parts, and not what it already touches at its
    // first physics step, where it leaves the muzzle beside the player.
    private void Touch(Collider? other)
    {
        if (struck || fixedSteps <= 1 || other is null || other.IsDestroyed || other.IsTrigger) return;
        var go = other.GameObject;
        if (go.Layer == Layers.IgnoreRaycast || go.Transform.IsChildOf(Transform.Root)) return;
        if (mainCanvas is not null) mainCanvas.Enabled = true;
        if (!IsHit(go)) return;
        Strike(go, other.AttachedRigidbody);
    }

    /// <summary>The bullet has reached the marker: what the final shot hit is struck, touched or not.</summary>
    private void StrikeByProximity()
    {
        if (struck) return;
        if (mainCanvas is not null) mainCanvas.Enabled = true;
        var enemy = Live(WeaponBehavior.enemy);
        if (enemy is not null && IsHit(enemy))
        {
            var body = enemy.Get<Collider>()?.AttachedRigidbody ?? enemy.Get<Rigidbody>();
            Strike(enemy, body);
        }
        // nothing left to hurt (the struck object is gone or no longer a target): the kill cam still ends
        else Strike(null, null);
    }

    private static bool IsHit(GameObject go) => go.CompareTag(HeadTag) || go.CompareTag(BodyTag);

    private void Strike(GameObject? touched, Rigidbody? touchedBody)
    {
        struck = true;
        bulletObj?.SetActive(false);
        if (touched is not null)
        {
            if (touched.CompareTag(HeadTag)) headShot = true;
            if (hurtSound is not null && thisSound is not null) thisSound.PlayOneShot(hurtSound);
            if (touched.GetInParent<CharacterGenericHandler>() is { } handler) handler.dead = true;
        }
        if (Live(target) is { } marker) marker.Transform.SetParent(null);
        if (cameraBullet?.Get<Animator>() is { } flightAnimation) flightAnimation.Enabled = false;
        // the model's timeline stops too: a speed-up event after the strike would slow the world again
        if (BulletAnim is not null) BulletAnim.Enabled = false;
        if (Get<BoxCollider>() is { } box) box.Enabled = false;
        Enabled = false;
        if (Get<Rigidbody>() is { } rb) rb.IsKinematic = false;

        Time.TimeScale = StrikeTimeScale;
        bloodEffect?.SetActive(true);
        testSource?.Stop();
        Hide(General.skipPanel);
        Camera?.InduceStress(StrikeTrauma);

        if (Live(bulletMid) is { } mid) Destroy(mid);
        if (Live(bulletBack) is { } back) Destroy(back);
        if (changeTime is { IsDestroyed: false } receiver && touched is not null)
            receiver.StartSequence(FollowUp(Time, touchedBody, Transform.Forward, cameraBullet?.Get<Camera>()));
        Destroy(this);
    }

    // Runs on the model's receiver, which outlives this behaviour: once the body has dropped, a push along
    // the shot and a moment of slow motion, then the flight camera pulls back wide.
    private static IEnumerator<Wait> FollowUp(Time time, Rigidbody? touchedBody, Vector3 forward, Camera? flightCamera)
    {
        yield return Wait.Seconds(FollowUpDelaySeconds);
        if (!CharacterGenericHandler.ragDollActivated) yield break;
        CharacterGenericHandler.ragDollActivated = false;
        if (touchedBody is { IsDestroyed: false }) touchedBody.AddForce(forward * FollowUpPush);
        time.TimeScale = FollowUpTimeScale;
        yield return Wait.Seconds(FollowUpHoldSeconds);
        if (flightCamera is { IsDestroyed: false })
        {
            flightCamera.FieldOfView = FollowUpFieldOfView;
            flightCamera.Transform.Position -= flightCamera.Transform.Forward * FollowUpPullBack;
        }
        time.TimeScale = EndTimeScale;
    }

    private static void Hide(GameObject? go)
    {
        if (go is null || go.IsDestroyed) return;
        if (go.Get<Panel>() is { } panel) panel.Hide();
        else go.SetActive(false);
    }
}
