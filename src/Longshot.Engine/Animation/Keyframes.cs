using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Animation;

/// <summary>Pose functions from keyframes, for clips authored as key poses. Keys are (time in seconds, value), in time order.</summary>
public static class Keyframes
{
    /// <summary>Eased (smoothstep) interpolation between keys; holds the first and last value outside them.</summary>
    public static Func<float, Vector3> Vector(params (float Time, Vector3 Value)[] keys)
    {
        var times = Times(keys.Select(k => k.Time));
        return t =>
        {
            var (a, b, u) = Locate(times, t);
            return Vector3.Lerp(keys[a].Value, keys[b].Value, Smooth(u));
        };
    }

    /// <summary>Euler keys in degrees, interpolated by spherical interpolation (shortest way).</summary>
    public static Func<float, Quaternion> Euler(params (float Time, Vector3 Degrees)[] keys)
    {
        var times = Times(keys.Select(k => k.Time));
        var qs = keys.Select(k => MathUtil.FromEulerDegrees(k.Degrees)).ToArray();
        return t =>
        {
            var (a, b, u) = Locate(times, t);
            return Quaternion.Slerp(qs[a], qs[b], Smooth(u));
        };
    }

    public static Func<float, float> Scalar(params (float Time, float Value)[] keys)
    {
        var times = Times(keys.Select(k => k.Time));
        return t =>
        {
            var (a, b, u) = Locate(times, t);
            return keys[a].Value + (keys[b].Value - keys[a].Value) * Smooth(u);
        };
    }

    /// <summary>A back-and-forth swing about one axis: amplitude in degrees, cycles per clip period.</summary>
    public static Func<float, Quaternion> Swing(Vector3 axis, float amplitudeDegrees, float periodSeconds, float phase = 0f, Vector3 baseEuler = default)
    {
        var n = Vector3.Normalize(axis);
        var rest = MathUtil.FromEulerDegrees(baseEuler);
        var w = MathF.PI * 2f / MathF.Max(1e-4f, periodSeconds);
        return t => Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(n, MathF.Sin(t * w + phase) * amplitudeDegrees * MathUtil.Deg2Rad), rest);
    }

    private static float Smooth(float u) => u * u * (3f - 2f * u);

    private static float[] Times(IEnumerable<float> source)
    {
        var times = source.ToArray();
        if (times.Length == 0) throw new ArgumentException("at least one key is needed");
        for (var i = 1; i < times.Length; i++)
            if (times[i] < times[i - 1]) throw new ArgumentException($"keys must be in time order (key {i} at {times[i]} s comes before {times[i - 1]} s)");
        return times;
    }

    private static (int A, int B, float U) Locate(float[] times, float t)
    {
        var last = times.Length - 1;
        if (t <= times[0]) return (0, 0, 0f);
        if (t >= times[last]) return (last, last, 0f);
        var hi = 1;
        while (times[hi] < t) hi++;
        var lo = hi - 1;
        var span = times[hi] - times[lo];
        return (lo, hi, span > 1e-9f ? (t - times[lo]) / span : 1f);
    }
}
