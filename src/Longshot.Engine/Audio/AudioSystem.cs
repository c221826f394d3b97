using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Audio;

/// <summary>
/// The runtime's audio: the audio clock, the listener's global volume and pause, and the model of every
/// playing voice. The clock and the voices advance with the unscaled frame time (the time scale does not
/// slow sounds), at the start of each frame, so a sound started in frame N has been playing for the time
/// that passed when frame N+1 begins.
/// </summary>
public sealed class AudioSystem : IRuntimeModule, IDisposable
{
    private readonly Runtime runtime;
    private readonly List<AudioSource> playing = new();
    private readonly List<AudioListener> listeners = new();
    private readonly HashSet<int> uploaded = new();
    private int nextVoice;

    public AudioSystem(Runtime runtime, IAudioBackend backend)
    {
        this.runtime = runtime;
        Backend = backend;
    }

    public IAudioBackend Backend { get; }

    /// <summary>The audio clock in seconds: starts at 0 and runs with unscaled time, also while paused.</summary>
    public double DspTime { get; private set; }

    /// <summary>The listener's global volume, 0..1.</summary>
    public float Volume
    {
        get => Backend.MasterVolume;
        set => Backend.MasterVolume = float.IsFinite(value) ? MathUtil.Clamp01(value) : 0f;
    }

    /// <summary>The listener's pause: every source not marked to ignore it holds where it is.</summary>
    public bool Pause
    {
        get => Backend.Paused;
        set { if (Backend.Paused != value) Backend.Paused = value; }
    }

    /// <summary>The active listener (the first one enabled), or null.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[0] : null;

    /// <summary>Sources with a voice playing, paused or scheduled.</summary>
    public int SourcesWithVoices => playing.Count;

    /// <summary>Where the active listener is and which way its right points, read when a voice's pan and fade are worked out.</summary>
    internal bool TryGetListener(out Vector3 position, out Vector3 right)
    {
        var l = Listener;
        if (l is null || l.IsDestroyed) { position = default; right = Vector3.UnitX; return false; }
        position = l.Transform.Position;
        right = l.Transform.Right;
        return true;
    }

    internal int NewVoiceId() => ++nextVoice;

    /// <summary>Starts a voice on the backend, uploading its clip the first time.</summary>
    internal void StartOnBackend(int voice, AudioClip clip, in VoiceParams p, bool loop, float startSeconds, bool ignorePause)
    {
        if (uploaded.Add(clip.Id)) Backend.Upload(clip);
        Backend.Play(new VoiceStart(voice, clip, p, loop, startSeconds, ignorePause, DspTime));
    }

    internal void Track(AudioSource s)
    {
        if (s.tracked) return;
        s.tracked = true;
        playing.Add(s);
    }

    internal void AddListener(AudioListener l)
    {
        if (!listeners.Contains(l)) listeners.Add(l);
    }

    internal void RemoveListener(AudioListener l)
    {
        listeners.Remove(l);
    }

    void IRuntimeModule.BeginFrame()
    {
        var dt = runtime.Time.UnscaledDeltaTime;
        DspTime += dt;
        var paused = Backend.Paused;
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var s = playing[i];
            if (s.IsDestroyed || !s.Advance(dt, paused))
            {
                s.tracked = false;
                playing.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var s in playing.ToArray()) s.StopVoices();
        playing.Clear();
    }
}
