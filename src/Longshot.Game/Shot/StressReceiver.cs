using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Shot;

/// <summary>Camera shake: trauma shakes the object's local pose by smooth noise and wears off over a second of game time.</summary>
public sealed class StressReceiver : Behaviour
{
    /// <summary>How fast the noise is read, per second of game time.</summary>
    public const float NoiseRate = 25f;

    /// <summary>0 to 1.</summary>
    public float _trauma;
    public Vector3 _lastPosition;
    public Vector3 _lastRotation;
    public float TraumaExponent = 1f;
    /// <summary>Degrees about each axis at full trauma.</summary>
    public Vector3 MaximumAngularShake = new(5f, 5f, 5f);
    /// <summary>Metres along each axis at full trauma.</summary>
    public Vector3 MaximumTranslationShake = new(0.75f, 0.75f, 0.75f);

    /// <summary>Adds trauma, capped at 1.</summary>
    public void InduceStress(float stress) => _trauma = MathUtil.Clamp01(_trauma + stress);

    protected override void Update()
    {
        var shake = MathF.Pow(_trauma, TraumaExponent);
        if (shake > 0f)
        {
            var t = Time.TimeSinceStart * NoiseRate;
            var position = new Vector3(N(0, t), N(1, t), N(2, t)) * MaximumTranslationShake * shake;
            var rotation = new Vector3(N(3, t), N(4, t), N(5, t)) * MaximumAngularShake * shake;
            Transform.LocalPosition += position - _lastPosition;
            Transform.LocalEulerAngles += rotation - _lastRotation;
            _lastPosition = position;
            _lastRotation = rotation;
            _trauma = MathF.Max(0f, _trauma - Time.DeltaTime);
        }
        else if (_lastPosition != Vector3.Zero || _lastRotation != Vector3.Zero)
        {
            Transform.LocalPosition -= _lastPosition;
            Transform.LocalEulerAngles -= _lastRotation;
            _lastPosition = Vector3.Zero;
            _lastRotation = Vector3.Zero;
        }
    }

    // noise mapped from 0..1 to -1..1
    private static float N(int row, float t) => Noise.Perlin(row, t) * 2f - 1f;
}
