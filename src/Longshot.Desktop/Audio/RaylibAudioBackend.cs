/*
 * Plays engine voices through raylib, keyed by the engine's voice numbers. Play uploads the clip
 * if needed, takes a free alias of its sound or loads one, and records it under the voice number.
 * Update, SetVoicePaused and IsVoiceFinished then look the voice up, and Stop returns its alias
 * and its record to the pools for later plays. A voice is silent while either the global pause or
 * its own pause holds it, unless it ignores the global one.
 */
using Longshot.Engine.Audio;
using Raylib_cs;

namespace Longshot.Desktop.Audio;

/// <summary>
/// Sound through raylib's device. Each clip becomes one sound, uploaded once; each voice plays an
/// alias of it, so one clip can sound several times at once. Without a device every call does
/// nothing and the engine ends voices by its own clock.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Records are reused through spareVoices, so Play has to set every field again.
    /// </summary>
    private sealed class Voice
    {
        public Sound Alias;
        public int ClipId;
        public bool Loop, IgnorePause, OwnPause, Stopped;
    }

    private readonly Dictionary<int, Sound> clips = new();
    /// <summary>
    /// Keyed by clip, because an alias can only play the sound it was made from.
    /// </summary>
    private readonly Dictionary<int, Stack<Sound>> freeAliases = new();
    private readonly Dictionary<int, Voice> voices = new();
    private readonly Stack<Voice> spareVoices = new();
    private float master = 1f;
    private bool paused;

    public RaylibAudioBackend(bool mute)
    {
        Raylib.SetAudioStreamBufferSizeDefault(4096);
        Raylib.InitAudioDevice();
        DeviceReady = Raylib.IsAudioDeviceReady();
        MasterVolume = mute ? 0f : 1f;
    }

    /// <summary>False when the machine has no usable sound device; nothing is played then.</summary>
    public bool DeviceReady { get; }
    public int VoiceCount => voices.Count;

    public float MasterVolume
    {
        get => master;
        set
        {
            // Math.Clamp lets NaN through, so non-finite values become 0 first.
            master = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            if (DeviceReady) Raylib.SetMasterVolume(master);
        }
    }

    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            if (!DeviceReady) return;
            foreach (var v in voices.Values)
            {
                // A voice paused on its own stays paused when the global pause ends.
                if (v.IgnorePause || v.OwnPause || v.Stopped) continue;
                if (paused) Raylib.PauseSound(v.Alias);
                else Raylib.ResumeSound(v.Alias);
            }
        }
    }

    public unsafe void Upload(AudioClip clip)
    {
        if (!DeviceReady || clips.ContainsKey(clip.Id) || clip.FrameCount == 0) return;
        // Samples must hold FrameCount times Channels values: 100 stereo frames read 200.
        var pcm = new short[clip.FrameCount * clip.Channels];
        var src = clip.Samples;
        for (var i = 0; i < pcm.Length; i++)
        {
            var s = float.IsFinite(src[i]) ? Math.Clamp(src[i], -1f, 1f) : 0f;
            // Scaling by 32767 maps -1 to -32767 and 1 to 32767, so the cast cannot overflow.
            pcm[i] = (short)(s * short.MaxValue);
        }
        fixed (short* p = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = p,
            };
            // the sound copies the samples into its own buffer
            var sound = Raylib.LoadSoundFromWave(wave);
            // An invalid sound is not recorded, so Play gives up and a later call tries the upload
            // again.
            if (Raylib.IsSoundValid(sound)) clips[clip.Id] = sound;
        }
    }

    public void Play(in VoiceStart start)
    {
        if (!DeviceReady) return;
        Upload(start.Clip);
        if (!clips.TryGetValue(start.Clip.Id, out var sound)) return;
        // Frees the alias a reused voice number still holds; overwriting the entry would lose it
        // to both the pool and Dispose.
        Stop(start.Voice);
        if (!freeAliases.TryGetValue(start.Clip.Id, out var pool)) freeAliases[start.Clip.Id] = pool = new Stack<Sound>();
        var alias = pool.Count > 0 ? pool.Pop() : Raylib.LoadSoundAlias(sound);
        var v = spareVoices.Count > 0 ? spareVoices.Pop() : new Voice();
        v.Alias = alias;
        v.ClipId = start.Clip.Id;
        v.Loop = start.Loop;
        v.IgnorePause = start.IgnorePause;
        v.OwnPause = false;
        v.Stopped = false;
        voices[start.Voice] = v;
        Apply(alias, start.Params);
        Raylib.PlaySound(alias);
        // Started first and then paused, so the sound has something to resume when the global
        // pause ends.
        if (paused && !start.IgnorePause) Raylib.PauseSound(alias);
    }

    public void Update(int voice, in VoiceParams p)
    {
        if (voices.TryGetValue(voice, out var v)) Apply(v.Alias, p);
    }

    public void SetVoicePaused(int voice, bool isPaused)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Stopped) return;
        v.OwnPause = isPaused;
        if (isPaused) Raylib.PauseSound(v.Alias);
        else if (!paused || v.IgnorePause) Raylib.ResumeSound(v.Alias);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Alias);
        // The pool exists, because Play creates it before it records the voice.
        freeAliases[v.ClipId].Push(v.Alias);
        spareVoices.Push(v);
    }

    public bool IsVoiceFinished(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return false;
        // Checked before IsSoundPlaying, since a paused sound does not count as playing and would
        // look finished or restart its loop.
        if (v.OwnPause || (paused && !v.IgnorePause)) return false;
        if (Raylib.IsSoundPlaying(v.Alias)) return false;
        if (v.Loop)
        {
            // raylib sounds do not loop by themselves: start the loop again
            Raylib.PlaySound(v.Alias);
            return false;
        }
        return true;
    }

    private static void Apply(Sound s, in VoiceParams p)
    {
        Raylib.SetSoundVolume(s, Math.Clamp(p.Volume, 0f, 1f));
        Raylib.SetSoundPitch(s, Math.Clamp(p.Pitch, 0.05f, 8f));
        // Maps -1..1 onto raylib's 0..1: -1 gives 0, 0 gives 0.5 and 1 gives 1.
        Raylib.SetSoundPan(s, Math.Clamp((p.Pan + 1f) * 0.5f, 0f, 1f));
    }

    public void Dispose()
    {
        if (!DeviceReady) return;
        // Aliases go before the sounds, whose sample data they share, and the device closes last.
        foreach (var v in voices.Values) { Raylib.StopSound(v.Alias); Raylib.UnloadSoundAlias(v.Alias); }
        foreach (var pool in freeAliases.Values)
            while (pool.Count > 0) Raylib.UnloadSoundAlias(pool.Pop());
        foreach (var s in clips.Values) Raylib.UnloadSound(s);
        voices.Clear();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
