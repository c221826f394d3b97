namespace Longshot.Engine.Audio;

/// <summary>How loud, how fast and where a voice sounds. Volume 0..1 (before the master volume), pitch as a
/// playback-rate factor (1 = as recorded), pan -1 (left) .. 0 (centre) .. +1 (right).</summary>
public readonly record struct VoiceParams(float Volume, float Pitch, float Pan);
