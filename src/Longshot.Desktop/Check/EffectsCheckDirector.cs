/*
 * Keeps the effects on show by spawning prefab copies from Update on three separate clocks:
 * helicopter crash, shot and blast. Positions are offsets from origin, which EffectsCheck.Place
 * sets together with car. The crash runs as a cycle of its own: a new helicopter replaces the last
 * one, hovers briefly and is then shot down once. The car has no clock, as its place follows from
 * the time since start.
 */
using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Desktop.Check;

/// <summary>Runs the effects check: shoots a helicopter down every few seconds, drives the car round, and fires effects in a loop.</summary>
public sealed class EffectsCheckDirector : Behaviour
{
    private const float CrashCycleSeconds = 6f;
    private const float ShotAfterSeconds = 0.8f;
    private const float CarCircleRadius = 1.8f;
    private const float CarLapSeconds = 9f;
    private const float ShotCycleSeconds = 0.3f;
    private const float BlastCycleSeconds = 1f;

    public Vector3 origin;
    public Transform? car;

    private GameObject? falling;
    /// <summary>
    /// Starts at a full cycle, so the first Update already creates a helicopter.
    /// </summary>
    private float crashClock = CrashCycleSeconds;
    // offset so that a blast half a second old shows at the two-second screenshot
    private float shotClock = 0.2f;
    /// <summary>
    /// Blasts fall near 0.5 s, 1.5 s and 2.5 s after the start.
    /// </summary>
    private float blastClock = 0.5f;
    private int shots, blasts;
    private bool shot;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Crash(dt);
        Drive();
        shotClock += dt;
        if (shotClock >= ShotCycleSeconds)
        {
            // Subtracting keeps the remainder, so the rhythm does not drift: 0.31 leaves 0.01. One
            // frame fires at most one shot.
            shotClock -= ShotCycleSeconds;
            Shot();
        }
        blastClock += dt;
        if (blastClock >= BlastCycleSeconds)
        {
            blastClock -= BlastCycleSeconds;
            Blast();
        }
    }

    private void Crash(float dt)
    {
        crashClock += dt;
        if (crashClock >= CrashCycleSeconds)
        {
            crashClock = 0f;
            shot = false;
            if (falling is not null) Destroy(falling);
            falling = HelicopterPrefab.Helicopter.Copy(Runtime, origin + new Vector3(7f, 6f, -14f), MathUtil.FromEulerDegrees(new Vector3(0f, -30f, 0f)));
            falling.Name = "FallingHelicopter";
        }
        // The shot flag lets the hit below happen once per helicopter, in the first frame at or
        // past 0.8 s.
        if (shot || crashClock < ShotAfterSeconds || falling is null) return;
        // what the helicopter's own rule does when it is hit
        shot = true;
        falling.Transform.Find("Model")?.GameObject.Get<Animator>()?.SetBool("crash", true);
        falling.Transform.Find("Model/Rotors")?.GameObject.Get<Animator>()?.CrossFade("crash", 0.5f);
        if (falling.Get<Rigidbody>() is { } body) body.IsKinematic = false;
        HelicopterPrefab.BlastEffect.Copy(Runtime, falling.Transform.Position + new Vector3(0f, 1.5f, 0f), falling.Transform.Rotation);
    }

    private void Drive()
    {
        if (car is null) return;
        // One lap is a full turn in 9 s. At 2.25 s the angle is a quarter turn: the car stands 1.8
        // along +Z from the centre and faces -X.
        var a = Time.TimeSinceStart / CarLapSeconds * MathF.PI * 2f;
        var centre = origin + new Vector3(8.5f, 0f, -2f);
        car.Position = centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * CarCircleRadius;
        // driving anticlockwise seen from above: the nose (-Z) points along the tangent
        var tangent = new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a));
        car.Rotation = MathUtil.LookRotation(tangent, Vector3.UnitY);
    }

    private void Shot()
    {
        shots++;
        var muzzle = origin + new Vector3(-4.8f, 1.2f, 4.5f);
        var aim = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.45f, 0.02f, -1f)), Vector3.UnitY);
        EffectsMuzzleFlash.Shot.Copy(Runtime, muzzle, aim);
        EffectsBulletTrail.Tracer.Copy(Runtime, muzzle, aim);
        // Every second shot, so about every 0.6 s.
        if (shots % 2 == 0) EffectsBlood.HitSpray.Copy(Runtime, origin + new Vector3(-2.6f, 1.2f, 4.2f), MathUtil.LookRotation(new Vector3(0.3f, 0.4f, 1f), Vector3.UnitY));
    }

    private void Blast()
    {
        blasts++;
        // Facing straight up needs another up vector than UnitY, which would be parallel to the
        // direction.
        EffectsSmoke.Puff.Copy(Runtime, origin + new Vector3(1.2f, 0.1f, 5.2f), MathUtil.LookRotation(Vector3.UnitY, Vector3.UnitZ));
        // Odd blasts, the first included, use the bomb's explosion and even ones the normal one,
        // so each shows every two seconds.
        if (blasts % 2 == 0) EffectsExplosion.Normal.Copy(Runtime, origin + new Vector3(-6.5f, 0f, 0.5f), Quaternion.Identity);
        else BombPrefab.Explosion.Copy(Runtime, origin + new Vector3(13f, 0f, -12f), Quaternion.Identity);
    }
}
