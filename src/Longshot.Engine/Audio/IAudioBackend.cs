namespace Longshot.Engine.Audio;

/// <summary>
/// Where sounds go: the desktop's device, or a recording null backend. The engine keeps its own model of
/// every voice (its clock, scheduling, when it ends) and tells the backend only about changes, so a backend
/// needs no clock of its own. Calls arrive on the main thread. Stopping a voice that has already ended, or
/// that the backend never heard of, must be harmless.
/// </summary>
public interface IAudioBackend
{
    /// <summary>The listener volume 0..1, applied on top of every voice's volume.</summary>
    float MasterVolume { get; set; }
    /// <summary>While set, every voice without <see cref="VoiceStart.IgnorePause"/> is held where it is.</summary>
    bool Paused { get; set; }
    /// <summary>Called once per clip, before its first voice (a repeat of the same <see cref="AudioClip.Id"/> is ignored); the backend keeps what it made until it is disposed.</summary>
    void Upload(AudioClip clip);
    void Play(in VoiceStart start);
    /// <summary>New volume, pitch or pan for a playing voice.</summary>
    void Update(int voice, in VoiceParams p);
    /// <summary>Pauses or resumes one voice (a source's own pause, apart from the listener's).</summary>
    void SetVoicePaused(int voice, bool paused);
    void Stop(int voice);
    /// <summary>
    /// True once a voice has ended by itself on the device. A paused voice has not finished. A backend that
    /// cannot tell (no device) answers false and the engine ends the voice by its own model.
    /// </summary>
    bool IsVoiceFinished(int voice);
}
