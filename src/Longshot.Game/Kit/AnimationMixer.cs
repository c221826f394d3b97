using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Kit;

/// <summary>
/// The kit's animation mixer on the eye: the walking bob of the camera and the weapon as offsets, which
/// the sights scale by the bob amounts of the current stance. "Walking", "Sprinting" and "Idle" pick the
/// cycle; <see cref="speed"/> is its rate.
/// </summary>
public sealed class AnimationMixer : Behaviour
{
    public const string Walking = "Walking", Sprinting = "Sprinting", Idle = "Idle";

    /// <summary>The cycle playing: one of the three names.</summary>
    public string state = Idle;
    public float speed = 1f;

    // Outputs read by the sights and the rifle's roll.
    /// <summary>Weapon position offset, metres.</summary>
    public Vector3 weaponPosition;
    /// <summary>Weapon angle offset, degrees.</summary>
    public Vector3 weaponAngles;

    /// <summary>The last camera trigger (a reload's or the idle's) and the speed it was played at.</summary>
    public string? lastTrigger;
    public float triggerSpeed = 1f;

    private float phase, roll, dip;

    public void SetBool(string name) => state = name;

    /// <summary>A camera animation: the reloads dip the view a little, the idle trigger lets it rise back.</summary>
    public void Trigger(string name, float triggerSpeedAmt)
    {
        lastTrigger = name;
        triggerSpeed = triggerSpeedAmt;
        dip = name == Shot.WeaponRules.CamIdle ? 0f : 1f;
    }

    /// <summary>The rifle's roll kick of a shot, in degrees, settling back.</summary>
    public void Kick(float rollDegrees) => roll += rollDegrees;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var (rate, size) = state switch
        {
            Walking => (8f, 1f),
            Sprinting => (11f, 1.8f),
            _ => (0f, 0f),
        };
        phase += rate * speed * dt;
        if (phase > MathF.Tau * 64f) phase -= MathF.Tau * 64f;
        var s = MathF.Sin(phase);
        var c = MathF.Cos(phase * 0.5f);
        // a figure of eight: side to side once a stride, up and down twice
        var target = new Vector3(0.004f * c, 0.003f * MathF.Abs(s), 0f) * size;
        var k = MathF.Min(1f, 10f * dt);
        roll -= roll * k;
        // a reload lowers the rifle a touch, eased in and out
        dip = MathF.Max(0f, dip - 0.6f * dt);
        var angles = new Vector3(0.6f * MathF.Abs(s), 0.5f * c, 1.2f * c) * size + new Vector3(6f * MathF.Sin(MathF.PI * dip), 0f, roll);
        weaponPosition += (target - weaponPosition) * k;
        weaponAngles += (angles - weaponAngles) * k;
    }
}
