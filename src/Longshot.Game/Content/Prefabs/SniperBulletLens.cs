using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// The flight camera's lens, which its animation cannot reach: once the camera is told "switch" it keeps
/// the narrow launch view a moment, then widens with the camera's swing out behind the bullet. It stops
/// with the camera's animation, so what the strike and its follow-up set stays.
/// </summary>
public sealed class SniperBulletLens : Behaviour
{
    public Camera? lens;
    public Animator? flightAnimation;
    /// <summary>The field of view once the camera rides behind the bullet.</summary>
    public float rideFieldOfView = 42f;

    private float since = -1f;
    private float from;

    protected override void LateUpdate()
    {
        if (lens is null || flightAnimation is null || !flightAnimation.IsActiveAndEnabled) return;
        if (since < 0f)
        {
            if (!flightAnimation.GetBool(SniperBulletRules.SwitchParameter)) return;
            since = 0f;
            from = lens.FieldOfView;
        }
        since += Time.UnscaledDeltaTime;
        lens.FieldOfView = MathUtil.LerpUnclamped(from, rideFieldOfView, SniperBulletAnimation.Swing(since));
    }
}
