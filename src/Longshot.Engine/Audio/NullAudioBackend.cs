namespace Longshot.Engine.Audio;

/// <summary>Plays nothing and remembers what it was asked to play.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public float MasterVolume { get; set; } = 1f;
    public bool Paused { get; set; }
}
