using Longshot.Engine.Audio;

namespace Longshot.Game.Content.Prefabs;

/// <summary>The kill cam's own sounds, made once on first use.</summary>
public static class BulletSounds
{
    private static readonly Lazy<AudioClip> HeadShotClip = new(MakeHeadShot, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A wet crack over a low thud: the bullet meeting a head.</summary>
    public static AudioClip HeadShot => HeadShotClip.Value;

    /// <summary>The slow whoosh the bullet carries through its flight.</summary>
    public static AudioClip Flight => SoundBank.BulletTime;

    private static AudioClip MakeHeadShot()
    {
        var crack = Synth.NoiseBurst("headshot-crack", 0.16f, 3200f, 0.8f, 97).Samples;
        var thud = Synth.Tone("headshot-thud", 70f, 0.32f, Waveform.Sine, 0.7f, 0.002f, 0.25f).Samples;
        var mix = new float[Math.Max(crack.Length, thud.Length)];
        for (var i = 0; i < mix.Length; i++)
        {
            var s = (i < crack.Length ? crack[i] : 0f) + (i < thud.Length ? thud[i] : 0f);
            mix[i] = Math.Clamp(s * 0.8f, -1f, 1f);
        }
        return new AudioClip("headshot", mix, Synth.SampleRate);
    }
}
