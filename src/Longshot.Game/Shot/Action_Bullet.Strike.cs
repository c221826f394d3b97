using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Game.MissionRules;
using static Longshot.Game.Shot.BulletCamRules;

namespace Longshot.Game.Shot;

// The strike: by getting within 0.2 m of the marker, or by touching a collider on the way.
public sealed partial class Action_Bullet
{
    /// <summary>The strike on the aimed character once the bullet is close enough to the marker.</summary>
    private void StrikeByProximity()
    {
        if (struck) return;
        var victim = Live(Raycasting.targetparent);
        BeginStrike(victim);
        if (victim?.GetInParent<CharacterGenericHandler>() is { } handler) handler.health -= Damage;
        // the launch cleared the flag, so only a head shot reported since then sounds
        if (Raycasting.headShot) headShot?.Play();
        else Raycasting.headShot = false;
        FinishStrike(victim);
    }

    /// <summary>The strike on whatever the bullet touched first; only a head or a body is hurt.</summary>
    private void StrikeByContact(GameObject touched)
    {
        if (struck) return;
        BeginStrike(touched);
        var handler = touched.GetInParent<CharacterGenericHandler>();
        if (touched.CompareTag(HeadTag))
        {
            Raycasting.headShot = true;
            if (handler is not null) handler.health -= Damage;
            headShot?.Play();
        }
        else if (touched.CompareTag(BodyTag))
        {
            Raycasting.headShot = false;
            if (handler is not null) handler.health -= Damage;
        }
        FinishStrike(touched);
    }

    private void BeginStrike(GameObject? victim)
    {
        struck = true;
        speed = 0f;
        mainCamera?.SetActive(false);
        // the marker comes off on every strike: left on a body it would vanish with it, and the next
        // kill cam of the mission would find none
        if (Live(target) is { } marker && marker.Transform.Parent is not null) marker.Transform.SetParent(null);
        touchUi?.SetActive(true);
        effectCam?.GameObject.SetActive(true);
        struckObject = victim;
    }

    private void FinishStrike(GameObject? victim)
    {
        if (thisCol is not null) thisCol.Enabled = false;
        Player_Controller.detected = 2;
        travelingSound?.Stop();
        target = null;
        speed = 0f;
        Canvas?.SetActive(true);
        if (Get<Rigidbody>() is { } body) Destroy(body);
        if (victim is not null)
        {
            var at = victim.Transform;
            impactEffect?.Copy(Runtime, at.Position, at.Rotation);
            for (var i = 0; i < BloodCopies; i++) bloodeffect?.Copy(Runtime, at.Position, at.Rotation);
        }
        bulletMesh?.SetActive(false);
        Camera?.SetActive(true);
        Time.TimeScale = StrikeTimeScale;
    }

    // The bullet's box is a trigger moved by script; what it passes through is what the aim ray sees,
    // so trigger volumes and the ray-ignoring layer (the characters' walking capsules) are not struck.
    // Nor is what it already touches at its first physics step: it leaves 0.4 m below the muzzle, which
    // over a roof's parapet puts it against the wall the player leans over.
    protected override void OnTriggerEnter(Collider other) => Touch(other);
    protected override void OnCollisionEnter(Collision collision) => Touch(collision.Collider);

    protected override void FixedUpdate() => fixedSteps++;

    private void Touch(Collider? other)
    {
        if (struck || fixedSteps <= 1 || other is null || other.IsDestroyed || other.IsTrigger) return;
        var go = other.GameObject;
        if (go.Layer == Engine.Core.Layers.IgnoreRaycast) return;
        if (go.Transform.IsChildOf(Transform.Root)) return;
        StrikeByContact(go);
    }

    /// <summary>Paints the bullet and its trail in the chosen set.</summary>
    private void ApplyColour()
    {
        var (body, tint) = rando switch
        {
            OrangeSet => (orange, tOrange),
            BlueSet => (blue, tblue),
            RedSet => (red, tRed),
            _ => (bulletBack?.Color ?? Color.White, trailColor?.GetColor(TintProperty) ?? Color.White),
        };
        if (bulletBack is not null) bulletBack.Color = body;
        trailColor?.SetColor(TintProperty, tint);
    }
}
