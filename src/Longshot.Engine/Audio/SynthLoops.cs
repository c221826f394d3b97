using Longshot.Engine.Core;
using static Longshot.Engine.Audio.SynthKit;

namespace Longshot.Engine.Audio;

/// <summary>Synthesised sounds made to loop: each starts where it ends, so a looping voice has no seam.</summary>
public static class SynthLoops
{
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

    /// <summary>A two-tone alarm siren (hi-lo), one cycle per <paramref name="cycleSeconds"/>.</summary>
    public static AudioClip Alarm(string name = "alarm", float cycleSeconds = 1.2f)
    {
        cycleSeconds = Math.Clamp(float.IsFinite(cycleSeconds) ? cycleSeconds : 1.2f, 0.2f, 5f);
        var b = Buffer(cycleSeconds);
        var phase = 0f;
        var half = cycleSeconds / 2f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            var hz = t < half ? 960f : 720f;
            phase = Wrap(phase + hz / SampleRate);
            // soften each tone change so the switch does not click
            var edge = MathF.Min(1f, MathF.Min(MathF.Abs(t - half), MathF.Min(t, cycleSeconds - t)) / 0.01f);
            b[i] = (Osc(Waveform.Square, phase) * 0.35f + MathF.Sin(phase * Tau) * 0.65f) * (0.3f + 0.7f * edge);
        }
        return Normalized(name, b, 0.6f);
    }

    /// <summary>A city at a distance: a low traffic rumble, a softer hiss of air, and now and then a far horn.</summary>
    public static AudioClip CityAmbience(string name = "ambience", float seconds = 8f, uint seed = 97)
    {
        seconds = MathF.Max(2f, MathF.Round(float.IsFinite(seconds) ? seconds : 8f));
        var rng = new FastRandom(seed);
        var rumble = new OnePole(90f);
        var rumble2 = new OnePole(90f);
        var hiss = new OnePole(1800f);
        var hornAt = seconds * 0.62f;
        return Looped(name, seconds, 0.4f, t =>
        {
            var n = rng.NextSigned();
            var swell = 0.7f + 0.3f * MathF.Sin(t * Tau * 2f / seconds);
            var low = rumble2.Low(rumble.Low(n)) * 6f * swell;
            var air = hiss.Low(n) * 0.08f;
            var ht = t - hornAt;
            var horn = ht is > 0f and < 0.5f ? (MathF.Sin(ht * Tau * 392f) + 0.5f * MathF.Sin(ht * Tau * 494f)) * 0.06f * MathF.Sin(MathF.PI * ht / 0.5f) : 0f;
            return low + air + horn;
        });
    }
}
