/*
 * Tells which backend request an AudioCall records and selects its ToString format.
 */
namespace Longshot.Engine.Testing;

public enum AudioCallKind { Upload, Play, Update, PauseVoice, ResumeVoice, Stop, MasterVolume, Paused }
