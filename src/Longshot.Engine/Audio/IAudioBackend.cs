namespace Longshot.Engine.Audio;

/// <summary>How loud, how fast and where a voice sounds. Volume 0..1 (before the master volume), pitch as a
/// playback-rate factor (1 = as recorded), pan -1 (left) .. 0 (centre) .. +1 (right).</summary>
public readonly record struct VoiceParams(float Volume, float Pitch, float Pan);

/// <summary>
/// A request to start a voice now. <see cref="Voice"/> is chosen by the engine and names the voice in later
/// calls; <see cref="StartSeconds"/> is how far into the clip it starts (a scheduled voice that began part
/// way through a frame). <see cref="DspTime"/> is the audio clock at the call, for recording only.
/// A voice with <see cref="IgnorePause"/> keeps playing while <see cref="IAudioBackend.Paused"/> is set.
/// </summary>
public readonly record struct VoiceStart(int Voice, AudioClip Clip, VoiceParams Params, bool Loop, float StartSeconds, bool IgnorePause, double DspTime);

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
