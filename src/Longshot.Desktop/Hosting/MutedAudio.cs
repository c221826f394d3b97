using Longshot.Engine.Audio;

namespace Longshot.Desktop.Hosting;

/// <summary>
/// --mute: silence for this run only. The game sees and stores the volume it set, so the option never
/// reaches the store; only the device hears 0.
/// </summary>
public sealed class MutedAudio : IAudioBackend, IDisposable
{
    private readonly IAudioBackend device;
    private float volume;

    public MutedAudio(IAudioBackend device)
    {
        this.device = device ?? throw new ArgumentNullException(nameof(device));
        volume = device.MasterVolume;
        device.MasterVolume = 0f;
    }

    public float MasterVolume
    {
        get => volume;
        set
        {
            volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (device.MasterVolume != 0f) device.MasterVolume = 0f;
        }
    }

    public bool Paused { get => device.Paused; set => device.Paused = value; }
    public void Upload(AudioClip clip) => device.Upload(clip);
    public void Play(in VoiceStart start) => device.Play(start);
    public void Update(int voice, in VoiceParams p) => device.Update(voice, p);
    public void SetVoicePaused(int voice, bool paused) => device.SetVoicePaused(voice, paused);
    public void Stop(int voice) => device.Stop(voice);
    public bool IsVoiceFinished(int voice) => device.IsVoiceFinished(voice);

    public void Dispose() => (device as IDisposable)?.Dispose();
}
