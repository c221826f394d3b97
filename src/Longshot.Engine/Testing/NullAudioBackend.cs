using Longshot.Engine.Audio;

namespace Longshot.Engine.Testing;

/// <summary>Plays nothing and remembers what it was asked to play (tests assert on <see cref="Calls"/>).</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly List<AudioCall> calls = new();
    private readonly Dictionary<int, VoiceStart> active = new();
    private readonly HashSet<int> finished = new();
    private readonly HashSet<int> uploaded = new();
    private float masterVolume = 1f;
    private bool paused;

    /// <summary>Recording stops after this many calls so a long headless run does not grow without end.</summary>
    public int RecordLimit { get; set; } = 100_000;
    public int DroppedCalls { get; private set; }
    public IReadOnlyList<AudioCall> Calls => calls;
    /// <summary>Voices started and not yet stopped, by voice id.</summary>
    public IReadOnlyDictionary<int, VoiceStart> ActiveVoices => active;
    /// <summary>Clip ids uploaded so far.</summary>
    public IReadOnlyCollection<int> UploadedClips => uploaded;

    public float MasterVolume
    {
        get => masterVolume;
        set { masterVolume = value; Record(new AudioCall(AudioCallKind.MasterVolume, 0, "", default, false, 0, value)); }
    }

    public bool Paused
    {
        get => paused;
        set { paused = value; Record(new AudioCall(AudioCallKind.Paused, 0, "", default, false, 0, value ? 1 : 0)); }
    }

    public void Upload(AudioClip clip)
    {
        if (!uploaded.Add(clip.Id)) return;
        Record(new AudioCall(AudioCallKind.Upload, 0, clip.Name, default, false, 0, clip.Length));
    }

    public void Play(in VoiceStart start)
    {
        if (!uploaded.Contains(start.Clip.Id)) throw new InvalidOperationException($"clip '{start.Clip.Name}' played before it was uploaded");
        active[start.Voice] = start;
        Record(new AudioCall(AudioCallKind.Play, start.Voice, start.Clip.Name, start.Params, start.Loop, start.DspTime, start.StartSeconds));
    }

    public void Update(int voice, in VoiceParams p)
    {
        if (active.TryGetValue(voice, out var v)) active[voice] = v with { Params = p };
        Record(new AudioCall(AudioCallKind.Update, voice, v.Clip?.Name ?? "", p, v.Loop, 0, 0));
    }

    public void SetVoicePaused(int voice, bool voicePaused)
    {
        active.TryGetValue(voice, out var v);
        Record(new AudioCall(voicePaused ? AudioCallKind.PauseVoice : AudioCallKind.ResumeVoice, voice, v.Clip?.Name ?? "", v.Params, v.Loop, 0, 0));
    }

    public void Stop(int voice)
    {
        active.Remove(voice, out var v);
        finished.Remove(voice);
        Record(new AudioCall(AudioCallKind.Stop, voice, v.Clip?.Name ?? "", v.Params, v.Loop, 0, 0));
    }

    public bool IsVoiceFinished(int voice) => finished.Contains(voice);

    /// <summary>Acts as a device that ended a voice early (tests of the engine's finished query).</summary>
    public void FinishVoice(int voice)
    {
        if (active.ContainsKey(voice)) finished.Add(voice);
    }

    /// <summary>The calls of one kind, in order.</summary>
    public List<AudioCall> CallsOf(AudioCallKind kind) => calls.Where(c => c.Kind == kind).ToList();

    /// <summary>The play requests for a clip, in order.</summary>
    public List<AudioCall> PlaysOf(string clipName) => calls.Where(c => c.Kind == AudioCallKind.Play && c.Clip == clipName).ToList();

    public void ClearCalls() { calls.Clear(); DroppedCalls = 0; }

    private void Record(AudioCall call)
    {
        if (calls.Count >= RecordLimit) { DroppedCalls++; return; }
        calls.Add(call);
    }
}
