using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Game.Shot;
using static Longshot.Game.Shot.SniperBulletRules;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// The kill-cam bullet's animations. They run on real time: the world they show creeps at a five-hundredth
/// of normal speed. The model's timeline calls the separation and speed-up events; the parts' machine drops
/// the casing and then the middle part behind; the flight camera starts ahead of the bullet, looking down
/// the shot like the scope, then swings out behind it and circles it slowly.
/// </summary>
public static class SniperBulletAnimation
{
    public const string TimelineState = "Ready", FireState = "Fire";
    public const string WholeState = "Whole", BackOffState = "BackOff", MidOffState = "MidOff";
    public const string AimState = "Aim", RideState = "Ride";

    // the timeline, in real seconds from the launch
    public const float FirstSeparationAt = 0.45f;
    public const float BackOffAt = 0.5f;
    public const float SecondSeparationAt = 0.95f;
    public const float MidOffAt = 1.0f;
    public const float SpeedUpAt = 1.5f;
    public const float TrailOffAt = 1.6f;
    private const float TimelineLength = 1.7f;

    // the parts' rest places along the bullet (forward is -z)
    public static readonly Vector3 TopAt = new(0f, 0f, -0.062f);
    public static readonly Vector3 MidAt = new(0f, 0f, -0.02f);
    public static readonly Vector3 BackAt = new(0f, 0f, 0.035f);
    private const float DriftLength = 4f;

    // the flight camera
    /// <summary>Ahead of the bullet, so the narrow launch view sees the target rather than the bullet's base.</summary>
    public static readonly Vector3 AimAt = new(0f, 0f, -0.25f);
    /// <summary>How long the camera holds the scope-like view before it swings out.</summary>
    public const float HoldSeconds = 0.3f;
    public const float SwingSeconds = 0.9f;
    public const float OrbitRadius = 0.16f;
    public const float OrbitBehind = 0.3f;
    public const float OrbitStartDegrees = 35f;
    public const float OrbitDegreesPerSecond = 22f;
    private const float RideLength = 600f;
    /// <summary>The point the riding camera looks at: the middle of the bullet.</summary>
    private static readonly Vector3 LookAt = new(0f, 0f, -0.02f);
    private static readonly Vector3 FarAhead = new(0f, 0f, -50f);

    /// <summary>The model's timeline on the object with <see cref="bulletAnim"/> and <see cref="BulletControll"/>.</summary>
    public static AnimatorController Timeline()
    {
        var fire = new AnimationClip("BulletFire", TimelineLength, WrapMode.ClampForever)
            .Event(FirstSeparationAt, nameof(BulletControll.firstSapration))
            .Event(BackOffAt, nameof(bulletAnim.bulletBackDetech))
            .Event(SecondSeparationAt, nameof(BulletControll.secondSapration))
            .Event(MidOffAt, nameof(bulletAnim.bulletMidDetech))
            .Event(SpeedUpAt, nameof(bulletAnim.speedUp))
            .Event(TrailOffAt, nameof(bulletAnim.TrailOff));
        var c = new AnimatorController("BulletAnim").Bool(FireParameter);
        c.AddState(TimelineState);
        c.AddState(FireState, fire, loop: false);
        c.AddTransition(TimelineState, FireState).When(FireParameter).Over(0f);
        return c;
    }

    /// <summary>The parts coming off, on the bullet body that holds them.</summary>
    public static AnimatorController Parts(string backPath, string midPath)
    {
        var whole = new AnimationClip("BulletWhole", 1f);
        var backOff = new AnimationClip("BulletBackOff", DriftLength, WrapMode.ClampForever)
            .Position(backPath, t => BackAt + Drift(t, 1f));
        // the casing keeps falling away from where it had got to when the middle part follows it
        var midOff = new AnimationClip("BulletMidOff", DriftLength, WrapMode.ClampForever)
            .Position(backPath, t => BackAt + Drift(t + (MidOffAt - BackOffAt), 1f))
            .Position(midPath, t => MidAt + Drift(t, -1f));
        var c = new AnimatorController("BulletParts").Bool(BackParameter).Bool(MidParameter);
        c.AddState(WholeState, whole);
        c.AddState(BackOffState, backOff, loop: false);
        c.AddState(MidOffState, midOff, loop: false);
        c.AddTransition(WholeState, BackOffState).When(BackParameter).Over(0f);
        c.AddTransition(BackOffState, MidOffState).When(MidParameter).Over(0f);
        return c;
    }

    // a part left behind: it lags back, drops and slips to one side, faster and faster
    private static Vector3 Drift(float t, float side) => new(side * 0.05f * t, -0.04f * t * t, 0.12f * t + 0.35f * t * t);

    /// <summary>The flight camera's own pose, on the camera.</summary>
    public static AnimatorController FlightCamera()
    {
        var aim = new AnimationClip("BulletCamAim", 1f)
            .Position("", _ => AimAt)
            .Rotation("", _ => Quaternion.Identity);
        var ride = new AnimationClip("BulletCamRide", RideLength, WrapMode.ClampForever)
            .Position("", RidePosition)
            .Rotation("", RideRotation);
        var c = new AnimatorController("BulletCam").Bool(SwitchParameter);
        c.AddState(AimState, aim);
        c.AddState(RideState, ride, loop: false);
        c.AddTransition(AimState, RideState).When(SwitchParameter).Over(0f);
        return c;
    }

    /// <summary>0 while the camera holds the launch view, easing to 1 as it settles behind the bullet.</summary>
    public static float Swing(float t)
    {
        var u = MathUtil.Clamp01((t - HoldSeconds) / SwingSeconds);
        return u * u * (3f - 2f * u);
    }

    private static Vector3 Orbit(float t)
    {
        var a = (OrbitStartDegrees + OrbitDegreesPerSecond * t) * MathUtil.Deg2Rad;
        return new Vector3(MathF.Sin(a) * OrbitRadius, MathF.Cos(a) * OrbitRadius, OrbitBehind);
    }

    private static Vector3 RidePosition(float t) => Vector3.Lerp(AimAt, Orbit(t), Swing(t));

    // the point looked at comes in from far down the shot to the bullet, so the view never turns back
    private static Quaternion RideRotation(float t)
    {
        var e = Swing(t);
        var look = Vector3.Lerp(FarAhead, LookAt, e) - RidePosition(t);
        return MathUtil.LookRotation(look, Vector3.UnitY);
    }
}
