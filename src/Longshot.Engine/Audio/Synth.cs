using Longshot.Engine.Core;

namespace Longshot.Engine.Audio;

public enum Waveform { Sine, Square, Saw, Triangle }

/// <summary>
/// Sounds made in code as mono PCM, the same samples on every run (seeded noise). Clips are built fresh on
/// each call; keep the ones a scene uses. Loops start and end seamlessly.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;
    private const float Tau = MathF.PI * 2f;

    public static AudioClip Tone(string name, float frequency, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f, float attack = 0.005f, float release = 0.05f)
    {
        var b = Buffer(seconds);
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            b[i] = Osc(wave, phase) * volume * Envelope(t, seconds, attack, release);
            phase = Wrap(phase + frequency / SampleRate);
        }
        return new AudioClip(name, b, SampleRate);
    }

    /// <summary>A decaying burst of noise through a low-pass filter.</summary>
    public static AudioClip NoiseBurst(string name, float seconds, float cutoffHz = 4000f, float volume = 0.6f, uint seed = 1)
    {
        var b = Buffer(seconds);
        var rng = new FastRandom(seed);
        var lp = new OnePole(cutoffHz);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            b[i] = lp.Low(rng.NextSigned()) * Envelope(t, seconds, 0.002f, seconds * 0.8f);
        }
        return Normalized(name, b, volume);
    }

    /// <summary>A rifle shot: a sharp crack, a low boom and a rolling tail with two echoes off buildings.</summary>
    public static AudioClip Gunshot(string name = "gunshot", uint seed = 11)
    {
        const float seconds = 1.4f;
        var b = Buffer(seconds);
        var rng = new FastRandom(seed);
        var crackHp = new OnePole(2500f);
        var boomLp = new OnePole(600f);
        var tailLp = new OnePole(900f);
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            var n = rng.NextSigned();
            var crack = crackHp.High(n) * MathF.Exp(-t / 0.0016f) * 1.4f;
            var f = 40f + 110f * MathF.Exp(-t / 0.03f);
            phase = Wrap(phase + f / SampleRate);
            var boom = (MathF.Sin(phase * Tau) * 0.9f + boomLp.Low(n) * 1.6f) * MathF.Exp(-t / 0.09f);
            var tail = tailLp.Low(n) * 0.9f * MathF.Exp(-t / 0.35f) * Ramp(t, 0.01f, 0.04f);
            b[i] = crack + boom + tail;
        }
        AddEcho(b, 0.18f, 0.3f);
        AddEcho(b, 0.41f, 0.14f);
        return Normalized(name, b, 0.95f);
    }

    /// <summary>A bullet glancing off metal or stone: a tick, then a whine falling in pitch.</summary>
    public static AudioClip Ricochet(string name = "ricochet", uint seed = 23)
    {
        const float seconds = 0.5f;
        var b = Buffer(seconds);
        var rng = new FastRandom(seed);
        var hp = new OnePole(3000f);
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            var f = 1100f + 2100f * MathF.Exp(-t / 0.12f) + 40f * MathF.Sin(t * Tau * 31f);
            phase = Wrap(phase + f / SampleRate);
            var whine = (MathF.Sin(phase * Tau) + 0.3f * MathF.Sin(phase * Tau * 2f)) * Ramp(t, 0f, 0.004f) * MathF.Exp(-t / 0.15f);
            var tick = hp.High(rng.NextSigned()) * MathF.Exp(-t / 0.004f);
            b[i] = whine * 0.7f + tick;
        }
        return Normalized(name, b, 0.8f);
    }

    /// <summary>A dry click (empty chamber, toggle).</summary>
    public static AudioClip Click(string name = "click", uint seed = 5)
    {
        var b = Buffer(0.04f);
        var rng = new FastRandom(seed);
        var hp = new OnePole(1500f);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            b[i] = hp.High(rng.NextSigned()) * MathF.Exp(-t / 0.0015f) + MathF.Sin(t * Tau * 2500f) * MathF.Exp(-t / 0.005f) * 0.6f;
        }
        return Normalized(name, b, 0.7f);
    }

    /// <summary>A bolt pulled back and pushed home: two metallic clacks.</summary>
    public static AudioClip ReloadClack(string name = "reload", uint seed = 31)
    {
        var b = Buffer(0.55f);
        Clack(b, 0f, 1800f, 0.8f, seed);
        Clack(b, 0.24f, 1450f, 1f, seed + 1);
        return Normalized(name, b, 0.85f);
    }

    /// <summary>A short rising blip for buttons.</summary>
    public static AudioClip UiBlip(string name = "blip")
    {
        const float seconds = 0.09f;
        var b = Buffer(seconds);
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            var f = 880f + 440f * MathF.Min(1f, t / 0.04f);
            phase = Wrap(phase + f / SampleRate);
            b[i] = (MathF.Sin(phase * Tau) + 0.15f * Osc(Waveform.Triangle, Wrap(phase * 2f))) * Envelope(t, seconds, 0.003f, 0.05f);
        }
        return Normalized(name, b, 0.5f);
    }

    /// <summary>Gusting wind for outdoor ambience; loops seamlessly.</summary>
    public static AudioClip WindLoop(string name = "wind", float seconds = 4f, uint seed = 41)
    {
        seconds = MathF.Max(1f, MathF.Round(seconds));
        var rng = new FastRandom(seed);
        var lp1 = new OnePole(300f);
        var lp2 = new OnePole(300f);
        return Looped(name, seconds, 0.45f, t =>
        {
            // whole cycles per loop so the gusts line up at the seam
            var gust = 0.55f + 0.3f * MathF.Sin(t * Tau / seconds) + 0.15f * MathF.Sin(t * Tau * 3f / seconds + 1.3f);
            lp1.SetCutoff(180f + 500f * gust);
            lp2.SetCutoff(180f + 500f * gust);
            return lp2.Low(lp1.Low(rng.NextSigned())) * gust;
        });
    }

    /// <summary>A helicopter: blade thumps at <paramref name="bladeRate"/> per second over a turbine whine; loops seamlessly.</summary>
    public static AudioClip RotorLoop(string name = "rotor", float bladeRate = 11f, float seconds = 2f, uint seed = 53)
    {
        bladeRate = Math.Clamp(bladeRate, 2f, 40f);
        var beats = Math.Max(1, (int)MathF.Round(seconds * bladeRate));
        var length = beats / bladeRate;
        var whineHz = MathF.Round(820f * length) / length; // whole cycles per loop
        var rng = new FastRandom(seed);
        var lp = new OnePole(420f);
        var bed = new OnePole(1200f);
        return Looped(name, length, 0.8f, t =>
        {
            var inBeat = t % (1f / bladeRate);
            var thump = lp.Low(rng.NextSigned()) * 2.2f * MathF.Exp(-inBeat / 0.03f) + MathF.Sin(inBeat * Tau * 70f) * MathF.Exp(-inBeat / 0.02f) * 0.6f;
            var whine = MathF.Sin(t * Tau * whineHz) * 0.05f + bed.Low(rng.NextSigned()) * 0.12f;
            return thump + whine;
        });
    }

    /// <summary>A blast: a sub-bass drop, a roar whose brightness fades, and crackle.</summary>
    public static AudioClip Explosion(string name = "explosion", uint seed = 67)
    {
        const float seconds = 2.6f;
        var b = Buffer(seconds);
        var rng = new FastRandom(seed);
        var lp = new OnePole(3000f);
        var lp2 = new OnePole(3000f);
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            var cutoff = 200f + 2800f * MathF.Exp(-t / 0.35f);
            lp.SetCutoff(cutoff);
            lp2.SetCutoff(cutoff);
            var roar = lp2.Low(lp.Low(rng.NextSigned())) * 2.5f * Ramp(t, 0f, 0.006f) * MathF.Exp(-t / 0.6f);
            phase = Wrap(phase + (30f + 40f * MathF.Exp(-t / 0.25f)) / SampleRate);
            var sub = MathF.Sin(phase * Tau) * MathF.Exp(-t / 0.45f);
            var crackle = t < 1.2f && rng.Next01() < 0.0025f * (1.2f - t) ? rng.NextSigned() * 0.8f : 0f;
            b[i] = roar + sub + crackle;
        }
        return Normalized(name, b, 0.95f);
    }

    /// <summary>One lub-dub heartbeat at <paramref name="bpm"/>; loops seamlessly at that rate.</summary>
    public static AudioClip Heartbeat(string name = "heartbeat", float bpm = 70f)
    {
        bpm = Math.Clamp(bpm, 30f, 200f);
        var beat = 60f / bpm;
        var b = Buffer(beat);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            b[i] = Thump(t, 55f, 1f) + Thump(t - 0.26f * MathF.Min(1f, beat / 0.85f), 68f, 0.7f);
        }
        return Normalized(name, b, 0.8f);
    }

    // ---------------------------------------------------------------- building blocks

    private static float Thump(float t, float hz, float gain)
        => t < 0f ? 0f : MathF.Sin(t * Tau * hz) * gain * Ramp(t, 0f, 0.008f) * MathF.Exp(-t / 0.045f);

    private static void Clack(float[] b, float at, float baseHz, float gain, uint seed)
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
    private static AudioClip Looped(string name, float seconds, float volume, Func<float, float> sample)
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
            b[i] = raw[n + i] * (1f - w) + raw[i] * w;
        }
        return Normalized(name, b, volume);
    }

    private static void AddEcho(float[] b, float delaySeconds, float gain)
    {
        var d = (int)(delaySeconds * SampleRate);
        for (var i = b.Length - 1; i >= d; i--) b[i] += b[i - d] * gain;
    }

    private static AudioClip Normalized(string name, float[] b, float peak)
    {
        var max = 0f;
        foreach (var s in b) max = MathF.Max(max, MathF.Abs(s));
        if (max > 1e-9f)
        {
            var k = peak / max;
            for (var i = 0; i < b.Length; i++) b[i] *= k;
        }
        return new AudioClip(name, b, SampleRate);
    }

    private static float[] Buffer(float seconds)
        => new float[Math.Max(1, (int)MathF.Round((float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f) * SampleRate))];

    private static float Osc(Waveform wave, float phase) => wave switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => phase * 2f - 1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        _ => MathF.Sin(phase * Tau),
    };

    private static float Envelope(float t, float length, float attack, float release)
    {
        var a = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        var r = release > 0f ? MathF.Min(1f, MathF.Max(0f, length - t) / release) : 1f;
        return a * r;
    }

    private static float Ramp(float t, float start, float duration)
        => t <= start ? 0f : duration <= 0f ? 1f : MathF.Min(1f, (t - start) / duration);

    private static float Wrap(float p) => p - MathF.Floor(p);

    /// <summary>A one-pole filter: low-pass, and high-pass as the input minus the low-pass.</summary>
    private struct OnePole
    {
        private float a, z;
        public OnePole(float cutoffHz) { a = 0; z = 0; SetCutoff(cutoffHz); }
        public void SetCutoff(float hz) => a = 1f - MathF.Exp(-Tau * MathF.Max(1f, hz) / SampleRate);
        public float Low(float x) => z += a * (x - z);
        public float High(float x) => x - Low(x);
    }
}
