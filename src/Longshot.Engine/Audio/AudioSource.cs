using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Audio;

/// <summary>
/// Plays clips: one main voice (<see cref="Play"/>, <see cref="PlayScheduled"/>) and overlapping one-shots.
/// The engine models every voice: its position in the clip advances with unscaled time times
/// <see cref="Pitch"/>, so <see cref="IsPlaying"/> turns false in the frame the clip would have ended.
/// Disabling or destroying the source stops its voices.
/// </summary>
public sealed class AudioSource : Component
{
    public const int MaxOneShots = 8;
    private const int MainSlot = 0;

    // Set by the scene builder.
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private float spatialBlend;
    private float panStereo;
    private float minDistance = 1f;
    private float maxDistance = 500f;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            clip = value;
            if (voices[MainSlot].Id != 0) EndVoice(MainSlot); // a new clip stops the old one
        }
    }

    public float Volume { get => volume; set => volume = Finite01(value); }
    /// <summary>Playback rate, 0..3; 0 holds the voice where it is.</summary>
    public float Pitch { get => pitch; set => pitch = float.IsFinite(value) ? MathUtil.Clamp(value, 0f, 3f) : 1f; }
    public bool Mute { get; set; }
    /// <summary>
    /// 0 plays the same everywhere, 1 pans and fades with the listener's position: the volume falls as
    /// MinDistance / distance (full inside MinDistance, no further past MaxDistance) and the pan is the
    /// side the source lies on, the cosine between its direction and the listener's right (-1 left, +1
    /// right). Values between blend linearly from the flat sound. Without a listener nothing is spatial.
    /// </summary>
    public float SpatialBlend { get => spatialBlend; set => spatialBlend = Finite01(value); }
    /// <summary>Fixed stereo pan -1..1 of the unspatialised part.</summary>
    public float PanStereo { get => panStereo; set => panStereo = float.IsFinite(value) ? MathUtil.Clamp(value, -1f, 1f) : 0f; }
    /// <summary>Spatial fade: full volume within this distance, then falling as MinDistance / distance.</summary>
    public float MinDistance { get => minDistance; set => minDistance = float.IsFinite(value) ? Math.Max(0.01f, value) : 1f; }
    /// <summary>Beyond this distance the spatial fade stops falling.</summary>
    public float MaxDistance { get => maxDistance; set => maxDistance = float.IsFinite(value) ? Math.Max(0.01f, value) : 500f; }
    /// <summary>Starts the clip whenever the source is enabled (a scene-editor setting; off by default).</summary>
    public bool PlayOnAwake { get; set; }
    /// <summary>Keeps playing while the listener is paused (menu sounds on a paused game).</summary>
    public bool IgnoreListenerPause { get; set; }

    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            loop = value;
            ref var v = ref voices[MainSlot];
            if (v.Id == 0) return;
            // The device cannot change looping on a running voice: restart it where it is.
            var (c, pos, delay) = (v.Clip!, v.Position, v.Delay);
            EndVoice(MainSlot);
            StartVoice(MainSlot, c, 1f, loop, delay, pos);
        }
    }

    // Run-time state.
    private struct Voice
    {
        public int Id;
        public AudioClip? Clip;
        public float Position;   // seconds into the clip
        public double Delay;     // seconds until it starts
        public float Scale;      // one-shot volume scale
        public bool Loop;
        public bool Started;     // the backend has it (a scheduled voice starts when its delay runs out)
        public VoiceParams Sent;
    }

    private readonly Voice[] voices = new Voice[1 + MaxOneShots];
    private bool paused;
    internal bool tracked;

    /// <summary>The main voice or a one-shot is playing or scheduled (and the source is not paused).</summary>
    public bool IsPlaying
    {
        get
        {
            if (paused) return false;
            foreach (ref readonly var v in voices.AsSpan())
                if (v.Id != 0) return true;
            return false;
        }
    }

    /// <summary>Seconds into the main voice's clip (0 when it is not playing).</summary>
    public float ClipTime => voices[MainSlot].Id != 0 ? voices[MainSlot].Position : 0f;

    /// <summary>The main voice is waiting for its scheduled start.</summary>
    public bool IsScheduled => voices[MainSlot].Id != 0 && voices[MainSlot].Delay > 0;

    /// <summary>The backend's id of the main voice, 0 when none.</summary>
    public int MainVoiceId => voices[MainSlot].Id;

    public int OneShotCount
    {
        get
        {
            var n = 0;
            for (var i = 1; i < voices.Length; i++) if (voices[i].Id != 0) n++;
            return n;
        }
    }

    public bool IsPaused => paused;

    // ---------------------------------------------------------------- operations

    /// <summary>Plays <see cref="Clip"/> from the start, replacing the main voice.</summary>
    public void Play() => PlayAfter(0);

    /// <summary>Plays <see cref="Clip"/> after a delay in seconds of the audio clock.</summary>
    public void PlayDelayed(float delaySeconds) => PlayAfter(float.IsFinite(delaySeconds) ? Math.Max(0f, delaySeconds) : 0f);

    /// <summary>Plays <see cref="Clip"/> when the audio clock reaches <paramref name="dspTime"/> (at once if it has).</summary>
    public void PlayScheduled(double dspTime)
    {
        var delay = double.IsFinite(dspTime) ? dspTime - Runtime.Audio.DspTime : 0;
        PlayAfter(Math.Max(0, delay));
    }

    private void PlayAfter(double delay)
    {
        if (!CanPlay("Play") || clip is null) return;
        paused = false;
        EndVoice(MainSlot);
        StartVoice(MainSlot, clip, 1f, loop, delay, 0f);
    }

    /// <summary>Plays a clip once over whatever else plays, at <see cref="Volume"/> times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !CanPlay("PlayOneShot")) return;
        var slot = -1;
        var oldest = int.MaxValue;
        for (var i = 1; i < voices.Length; i++)
        {
            if (voices[i].Id == 0) { slot = i; break; }
            if (voices[i].Id < oldest) { oldest = voices[i].Id; slot = i; }
        }
        if (voices[slot].Id != 0) EndVoice(slot); // all slots busy: the oldest one-shot gives way
        StartVoice(slot, oneShot, float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f, false, 0, 0f);
    }

    /// <summary>Stops the main voice and every one-shot.</summary>
    public void Stop()
    {
        paused = false;
        StopVoices();
    }

    public void Pause()
    {
        if (paused) return;
        paused = true;
        foreach (ref readonly var v in voices.AsSpan())
            if (v.Started) Runtime.Audio.Backend.SetVoicePaused(v.Id, true);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        foreach (ref readonly var v in voices.AsSpan())
            if (v.Started) Runtime.Audio.Backend.SetVoicePaused(v.Id, false);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();
    protected internal override void OnDestroy() => StopVoices();

    // ---------------------------------------------------------------- engine side

    internal void StopVoices()
    {
        for (var i = 0; i < voices.Length; i++)
            if (voices[i].Id != 0) EndVoice(i);
    }

    /// <summary>Advances every voice by the frame's unscaled time; false once none is left.</summary>
    internal bool Advance(float dt, bool listenerPaused)
    {
        var hold = paused || (listenerPaused && !IgnoreListenerPause);
        var backend = Runtime.Audio.Backend;
        var any = false;
        for (var i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (v.Id == 0) continue;
            if (v.Started && !v.Loop && backend.IsVoiceFinished(v.Id)) { EndVoice(i); continue; }
            if (!hold)
            {
                double run = dt;
                if (v.Delay > 0)
                {
                    v.Delay -= dt;
                    run = v.Delay < 0 ? -v.Delay : 0;
                    if (v.Delay < 0) v.Delay = 0;
                }
                v.Position += (float)run * pitch;
                var length = v.Clip!.Length;
                if (v.Position >= length)
                {
                    if (v.Loop && length > 0f) v.Position %= length;
                    else { EndVoice(i); continue; }
                }
                if (!v.Started && v.Delay <= 0) { Begin(ref v); any = true; continue; }
            }
            if (v.Started) SendParams(ref v);
            any = true;
        }
        return any;
    }

    private void StartVoice(int slot, AudioClip c, float scale, bool looping, double delay, float startSeconds)
    {
        var audio = Runtime.Audio;
        ref var v = ref voices[slot];
        v.Id = audio.NewVoiceId();
        v.Clip = c;
        v.Position = startSeconds;
        v.Delay = delay;
        v.Scale = scale;
        v.Loop = looping;
        v.Started = false;
        if (delay <= 0) Begin(ref v);
        audio.Track(this);
    }

    private void Begin(ref Voice v)
    {
        v.Started = true;
        v.Sent = Params(v.Scale);
        Runtime.Audio.StartOnBackend(v.Id, v.Clip!, v.Sent, v.Loop, v.Position, IgnoreListenerPause);
        if (paused) Runtime.Audio.Backend.SetVoicePaused(v.Id, true);
    }

    private void EndVoice(int slot)
    {
        ref var v = ref voices[slot];
        if (v.Id == 0) return;
        var (id, started) = (v.Id, v.Started);
        v = default;
        if (started) Runtime.Audio.Backend.Stop(id);
    }

    private void SendParams(ref Voice v)
    {
        var p = Params(v.Scale);
        if (Near(p.Volume, v.Sent.Volume) && Near(p.Pitch, v.Sent.Pitch) && Near(p.Pan, v.Sent.Pan)) return;
        v.Sent = p;
        Runtime.Audio.Backend.Update(v.Id, p);
    }

    private VoiceParams Params(float scale)
    {
        var vol = Mute ? 0f : volume * scale;
        var pan = panStereo;
        var audio = Runtime.Audio;
        if (spatialBlend > 0f && audio.TryGetListener(out var ears, out var right))
        {
            var d = Transform.Position - ears;
            var dist = d.Length();
            var min = Math.Max(0.01f, MinDistance);
            var gain = min / MathUtil.Clamp(dist, min, Math.Max(min, MaxDistance));
            vol *= MathUtil.LerpUnclamped(1f, gain, spatialBlend);
            var side = dist > 1e-4f ? Vector3.Dot(d / dist, right) : 0f;
            pan = MathUtil.LerpUnclamped(panStereo, side, spatialBlend);
        }
        return new VoiceParams(vol, pitch, MathUtil.Clamp(pan, -1f, 1f));
    }

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        Log.Warn("audio", $"{what} on '{Name}' ignored: the audio source is disabled or inactive");
        return false;
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-4f;
    private static float Finite01(float v) => float.IsFinite(v) ? MathUtil.Clamp01(v) : 0f;
}
