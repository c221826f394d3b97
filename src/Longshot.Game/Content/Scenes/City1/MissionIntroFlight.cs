/*
 * Describes the intro camera as two clips whose position and rotation are functions of time. Clips
 * eases along a curve built from the intro points while watching the focus, then blends position
 * and gaze to the player's start. Look and Ease supply the shared aiming and timing.
 */
using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Game.Content.Missions;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>The two clips of a mission's intro camera: the flight over the action, then the settle onto the player's eye.</summary>
public static class MissionIntroFlight
{
    private const int Samples = 32;

    public static (AnimationClip Flight, AnimationClip Closing) Clips(IntroPath intro, PlayerStart start)
    {
        ArgumentNullException.ThrowIfNull(intro);
        ArgumentNullException.ThrowIfNull(start);
        var curve = new PathCurve();
        curve.Build(intro.Points, closed: false, Samples);
        var focus = intro.Focus;
        var flightSeconds = intro.FlightSeconds;
        var closingSeconds = intro.ClosingSeconds;

        Vector3 Along(float t) => curve.PointAt(curve.Length * Ease(t / flightSeconds), false);
        var flight = new AnimationClip("flight", flightSeconds)
            .Position("", Along)
            .Rotation("", t => Look(Along(t), focus));

        // The closing begins on the last intro point, still looking at the focus, so the change of
        // clip does not jump.
        var from = intro.Points[^1];
        Vector3 Settle(float t) => Vector3.Lerp(from, start.Position, Ease(t / closingSeconds));
        var closing = new AnimationClip("closing", closingSeconds)
            .Position("", Settle)
            .Rotation("", t => Look(Settle(t), Vector3.Lerp(focus, start.LookAt, Ease(t / closingSeconds))));
        return (flight, closing);
    }

    /// <summary>The rotation that looks from one point at another (the way a camera faces, -Z).</summary>
    public static Quaternion Look(Vector3 from, Vector3 at)
    {
        var d = at - from;
        // Points less than 0.0001 apart give no usable direction; normalizing a zero vector would
        // yield NaN.
        return d.LengthSquared() < 1e-8f ? Quaternion.Identity : MathUtil.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
    }

    private static float Ease(float u)
    {
        // Clamping holds the end pose for times outside the clip. The slope is zero at both ends;
        // u = 0.25 gives 0.0625 * 2.5 = 0.15625.
        u = MathUtil.Clamp01(u);
        return u * u * (3f - 2f * u);
    }
}
