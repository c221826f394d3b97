using Longshot.Engine.Core;
using static Longshot.Engine.Audio.SynthKit;

namespace Longshot.Engine.Audio;

/// <summary>
/// Sounds made in code as mono PCM, the same samples on every run (seeded noise). Clips are built fresh on
/// each call; <see cref="SoundBank"/> keeps one of each. Looping sounds are in <see cref="SynthLoops"/>.
/// </summary>
public static class Synth
{
    public const int SampleRate = SynthKit.SampleRate;
    private const float Tau = SynthKit.Tau;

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

    /// <summary>A magazine out and a fresh one seated: two metallic clacks.</summary>
    public static AudioClip ReloadClack(string name = "reload", uint seed = 31)
    {
        var b = Buffer(0.55f);
        Clack(b, 0f, 1800f, 0.8f, seed);
        Clack(b, 0.24f, 1450f, 1f, seed + 1);
        return Normalized(name, b, 0.85f);
    }

    /// <summary>A short rising blip for buttons.</summary>
    public static AudioClip ButtonClick(string name = "button")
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

    /// <summary>A bolt worked: handle up, pulled back, pushed home, locked down.</summary>
    public static AudioClip Bolt(string name = "bolt", uint seed = 37)
    {
        var b = Buffer(0.7f);
        Clack(b, 0f, 2300f, 0.45f, seed);
        Scrape(b, 0.07f, 0.11f, 0.35f, seed + 1);
        Clack(b, 0.19f, 1500f, 0.9f, seed + 2);
        Scrape(b, 0.36f, 0.09f, 0.3f, seed + 3);
        Clack(b, 0.46f, 1300f, 1f, seed + 4);
        Clack(b, 0.58f, 2100f, 0.5f, seed + 5);
        return Normalized(name, b, 0.85f);
    }

    /// <summary>A coin: two bright bell tones a fourth apart.</summary>
    public static AudioClip Coin(string name = "coin")
    {
        const float seconds = 0.45f;
        var b = Buffer(seconds);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            var hz = t < 0.07f ? 988f : 1319f;
            var local = t < 0.07f ? t : t - 0.07f;
            var bell = MathF.Sin(t * Tau * hz) + 0.3f * MathF.Sin(t * Tau * hz * 2.76f) * MathF.Exp(-local / 0.03f);
            b[i] = bell * Ramp(local, 0f, 0.002f) * MathF.Exp(-local / (t < 0.07f ? 0.05f : 0.12f)) * Envelope(t, seconds, 0f, 0.03f);
        }
        return Normalized(name, b, 0.6f);
    }

    /// <summary>
    /// Air rushing past: noise whose band rises and falls over the clip. A low, long one is the slow-motion
    /// sweep of the kill cam.
    /// </summary>
    public static AudioClip Whoosh(string name = "whoosh", float seconds = 0.6f, float brightnessHz = 2500f, uint seed = 71)
    {
        seconds = Math.Clamp(float.IsFinite(seconds) ? seconds : 0.6f, 0.05f, 10f);
        var b = Buffer(seconds);
        var rng = new FastRandom(seed);
        var lp = new OnePole(brightnessHz);
        var lp2 = new OnePole(brightnessHz);
        var hp = new OnePole(120f);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            var shape = MathF.Sin(MathF.PI * t / seconds); // swells to the middle and away
            lp.SetCutoff(150f + brightnessHz * shape * shape);
            lp2.SetCutoff(150f + brightnessHz * shape * shape);
            b[i] = hp.High(lp2.Low(lp.Low(rng.NextSigned()))) * shape * shape;
        }
        return Normalized(name, b, 0.7f);
    }

    /// <summary>The kill cam's slow-motion sweep: a long, dark whoosh over a falling drone.</summary>
    public static AudioClip BulletTime(string name = "bullettime", uint seed = 73)
    {
        var air = Whoosh(name, 2.5f, 700f, seed).Samples;
        var phase = 0f;
        for (var i = 0; i < air.Length; i++)
        {
            var t = i / (float)SampleRate;
            phase = Wrap(phase + (90f - 30f * t / 2.5f) / SampleRate);
            air[i] += MathF.Sin(phase * Tau) * 0.35f * Envelope(t, 2.5f, 0.3f, 0.8f);
        }
        return Normalized(name, air, 0.75f);
    }

    /// <summary>One footstep on hard ground: a soft heel thud and grit. Vary the seed between steps.</summary>
    public static AudioClip Footstep(string name = "footstep", uint seed = 83)
    {
        const float seconds = 0.18f;
        var b = Buffer(seconds);
        var rng = new FastRandom(seed);
        var grit = new OnePole(2600f + 900f * rng.Next01());
        var body = new OnePole(260f);
        var toe = 0.035f + 0.02f * rng.Next01();
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            var n = rng.NextSigned();
            var heel = body.Low(n) * 3f * Ramp(t, 0f, 0.003f) * MathF.Exp(-t / 0.025f);
            var scuff = grit.Low(n) * 0.5f * (MathF.Exp(-t / 0.012f) + (t > toe ? 0.6f * MathF.Exp(-(t - toe) / 0.02f) : 0f));
            b[i] = heel + scuff;
        }
        return Normalized(name, b, 0.5f);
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
}
