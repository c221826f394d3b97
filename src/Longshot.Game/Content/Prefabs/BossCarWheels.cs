using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Prefabs;

/// <summary>Rolls the car's wheels by the distance the car moved along its own forward since the last frame.</summary>
public sealed class BossCarWheels : Behaviour
{
    public float wheelRadius = 0.34f;
    public Transform?[] wheels = Array.Empty<Transform?>();

    private Vector3 last;
    private float angleDegrees;

    protected override void Start() => last = Transform.Position;

    protected override void LateUpdate()
    {
        var now = Transform.Position;
        var travelled = Vector3.Dot(now - last, Transform.Forward);
        last = now;
        if (MathF.Abs(travelled) < 1e-5f || wheelRadius <= 0f) return;
        // forward is -Z: rolling ahead turns the wheel top forward, a negative turn about +X
        angleDegrees = MathUtil.Wrap360(angleDegrees - travelled / wheelRadius * MathUtil.Rad2Deg);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angleDegrees * MathUtil.Deg2Rad);
        foreach (var w in wheels)
            if (w is not null) w.LocalRotation = spin;
    }
}
