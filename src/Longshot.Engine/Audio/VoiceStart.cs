namespace Longshot.Engine.Audio;

/// <summary>
/// A request to start a voice now. <see cref="Voice"/> is chosen by the engine and names the voice in later
/// calls; <see cref="StartSeconds"/> is how far into the clip it starts (a scheduled voice that began part
/// way through a frame). <see cref="DspTime"/> is the audio clock at the call, for recording only.
/// A voice with <see cref="IgnorePause"/> keeps playing while <see cref="IAudioBackend.Paused"/> is set.
/// </summary>
public readonly record struct VoiceStart(int Voice, AudioClip Clip, VoiceParams Params, bool Loop, float StartSeconds, bool IgnorePause, double DspTime);
