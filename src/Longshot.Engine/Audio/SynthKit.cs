/*
 * Builds and shapes mono sample arrays for the synthesised sounds. A one-shot recipe takes an
 * array from Buffer, fills it sample by sample or lets Clack and Scrape mix into it, and ends in
 * Normalized, which wraps it in a clip; Looped runs that whole path from a sample function.
 * Filters and noise generators carry state between samples, so samples must be computed in time
 * order.
 */
using Longshot.Engine.Core;

namespace Longshot.Engine.Audio;

/// <summary>The pieces the synthesised sounds are made of: buffers, oscillators, envelopes, filters.</summary>
internal static class SynthKit
{
    public const int SampleRate = 22050;
    public const float Tau = MathF.PI * 2f;


    /// <summary>
    /// Silent for negative t, so a caller delays a thump by subtracting an offset from the time.
    /// </summary>
    public static float Thump(float t, float hz, float gain)
        => t < 0f ? 0f : MathF.Sin(t * Tau * hz) * gain * Ramp(t, 0f, 0.008f) * MathF.Exp(-t / 0.045f);

    /// <summary>Metal sliding on metal: a short band of filtered noise with a ratchet flutter.</summary>
    public static void Scrape(float[] b, float at, float seconds, float gain, uint seed)
    {
        var rng = new FastRandom(seed);
        var lp = new OnePole(5000f);
        var hp = new OnePole(1200f);
        var start = (int)(at * SampleRate);
        // Cuts the scrape at the buffer's end; a start past the end makes this negative and
        // nothing is added.
        var n = Math.Min(b.Length - start, (int)(seconds * SampleRate));
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            var flutter = 0.6f + 0.4f * MathF.Sin(t * Tau * 180f);
            b[start + i] += hp.High(lp.Low(rng.NextSigned())) * flutter * gain * MathF.Sin(MathF.PI * t / seconds);
        }
    }

    public static void Clack(float[] b, float at, float baseHz, float gain, uint seed)
    {
        var rng = new FastRandom(seed);
        var hp = new OnePole(2000f);
        var start = (int)(at * SampleRate);
        var n = Math.Min(b.Length - start, (int)(0.12f * SampleRate));
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            var ring = (MathF.Sin(t * Tau * baseHz) + 0.6f * MathF.Sin(t * Tau * baseHz * 1.47f) + 0.35f * MathF.Sin(t * Tau * baseHz * 2.28f)) * MathF.Exp(-t / 0.018f);
            var hit = hp.High(rng.NextSigned()) * MathF.Exp(-t / 0.003f) * 1.5f;
            b[start + i] += (ring + hit) * gain;
        }
    }

    /// <summary>Renders a loop with a crossfade of its overrun into its start, so the seam is smooth.</summary>
    public static AudioClip Looped(string name, float seconds, float volume, Func<float, float> sample)
    {
        var n = Math.Max(1, (int)MathF.Round(seconds * SampleRate));
        var fade = Math.Min(n / 4, SampleRate / 10);
        var raw = new float[n + fade];
        for (var i = 0; i < raw.Length; i++) raw[i] = sample(i / (float)SampleRate);
        var b = new float[n];
        Array.Copy(raw, b, n);
        for (var i = 0; i < fade; i++)
        {
            var w = (i + 0.5f) / fade;
            // At i = 0 the weight is near 0, so the loop opens on about raw[n], the sample that
            // follows the last one kept; by the fade's end it is almost raw[i] alone. A 4 s loop
            // has n = 88200 and fades over 2205 samples.
            b[i] = raw[n + i] * (1f - w) + raw[i] * w;
        }
        return Normalized(name, b, volume);
    }

    public static void AddEcho(float[] b, float delaySeconds, float gain)
    {
        var d = (int)(delaySeconds * SampleRate);
        // Runs backwards so b[i - d] does not yet hold this echo; forwards, the echo would feed on
        // itself and repeat.
        for (var i = b.Length - 1; i >= d; i--) b[i] += b[i - d] * gain;
    }

    public static AudioClip Normalized(string name, float[] b, float peak)
    {
        var max = 0f;
        foreach (var s in b) max = MathF.Max(max, MathF.Abs(s));
        // Near-silent input stays unscaled, which avoids dividing by zero.
        if (max > 1e-9f)
        {
            var k = peak / max;
            for (var i = 0; i < b.Length; i++) b[i] *= k;
        }
        return new AudioClip(name, b, SampleRate);
    }

    public static float[] Buffer(float seconds)
        => new float[Math.Max(1, (int)MathF.Round((float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f) * SampleRate))];

    /// <summary>
    /// Phase is in cycles from 0 to 1, not radians; Triangle gives -1 at 0 and 1 at 0.5.
    /// </summary>
    public static float Osc(Waveform wave, float phase) => wave switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => phase * 2f - 1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        _ => MathF.Sin(phase * Tau),
    };

    public static float Envelope(float t, float length, float attack, float release)
    {
        var a = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        var r = release > 0f ? MathF.Min(1f, MathF.Max(0f, length - t) / release) : 1f;
        return a * r;
    }

    public static float Ramp(float t, float start, float duration)
        => t <= start ? 0f : duration <= 0f ? 1f : MathF.Min(1f, (t - start) / duration);

    /// <summary>
    /// Floor also lifts negatives: -0.25 becomes 0.75.
    /// </summary>
    public static float Wrap(float p) => p - MathF.Floor(p);

    /// <summary>A one-pole filter: low-pass, and high-pass as the input minus the low-pass.</summary>
    public struct OnePole
    {
        /// <summary>
        /// z is the last low-pass output, so a copy of this struct filters on separately.
        /// </summary>
        private float a, z;
        public OnePole(float cutoffHz) { a = 0; z = 0; SetCutoff(cutoffHz); }
        public void SetCutoff(float hz) => a = 1f - MathF.Exp(-Tau * MathF.Max(1f, hz) / SampleRate);
        public float Low(float x) => z += a * (x - z);
        /// <summary>
        /// Advances z through Low, so use just one of the two per sample.
        /// </summary>
        public float High(float x) => x - Low(x);
    }
}
