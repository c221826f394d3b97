namespace Longshot.Engine.Audio;

/// <summary>Where sounds go: the desktop's device, or a recording null backend.</summary>
public interface IAudioBackend
{
    float MasterVolume { get; set; }
    bool Paused { get; set; }
}
