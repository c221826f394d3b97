using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Prefabs;

/// <summary>Turns a display model slowly about the world's vertical axis, with a gentle rock.</summary>
public sealed class RifleModelTurntable : Behaviour
{
    // Set by the scene builder.
    public float degreesPerSecond = 24f;
    public float tiltDegrees = 8f;

    // Run-time state.
    public float angle;

    protected override void Update()
    {
        // unscaled: the display keeps turning whatever the time scale was left at
        angle = (angle + degreesPerSecond * Time.UnscaledDeltaTime) % 360f;
        var rock = MathF.Sin(angle * 2f * MathUtil.Deg2Rad) * tiltDegrees * 0.5f;
        Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(angle * MathUtil.Deg2Rad, 0f, (tiltDegrees + rock) * MathUtil.Deg2Rad);
    }
}
