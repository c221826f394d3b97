using Longshot.Engine.Audio;
using Longshot.Engine.Core;

namespace Longshot.Desktop.Check;

/// <summary>In the check scene: a shot every second over a looping ambience, so the sound path runs.</summary>
public sealed class CheckSounds : Behaviour
{
    private AudioSource? source;
    private float next = 0.5f;

    protected override void Start()
    {
        source = GameObject.Get<AudioSource>();
        if (source is null) return;
        source.Clip = SoundBank.Get("ambience") ?? SoundBank.Whoosh;
        source.Loop = true;
        source.Volume = 0.3f;
        source.Play();
    }

    protected override void Update()
    {
        if (source is null || Time.TimeSinceStart < next) return;
        next += 1f;
        source.PlayOneShot(SoundBank.Gunshot, 0.8f);
    }
}
