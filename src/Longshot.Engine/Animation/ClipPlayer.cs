using Longshot.Engine.Core;

namespace Longshot.Engine.Animation;

/// <summary>
/// Plays named clips on the object's child transforms: play one at once, cross-fade to another over a
/// time (poses blend by weight), stop, ask what plays. A one-shot clip (<see cref="WrapMode.Once"/>) ends
/// by itself and leaves its last pose; stopping leaves the pose where it is (a ragdoll can take over).
/// Poses are applied after the frame's updates.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly List<ClipState> states = new();
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private PoseMixer? mixer;

    // Set by the scene builder.
    /// <summary>The clip played when the object starts (with <see cref="PlayAutomatically"/>).</summary>
    public string? DefaultClip { get; set; }
    public bool PlayAutomatically { get; set; } = true;
    /// <summary>Run on real time, so the clips move while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }
    /// <summary>A factor on every clip's own speed (0 freezes the poses).</summary>
    public float Speed { get => speed; set => speed = float.IsFinite(value) ? value : 1f; }
    private float speed = 1f;

    public IReadOnlyList<ClipState> States => states;

    /// <summary>Adds a clip under its own name (or another); replaces a clip of the same name.</summary>
    public ClipState AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        for (var i = 0; i < states.Count; i++)
            if (states[i].Name == name) { states[i] = new ClipState(name, clip); return states[i]; }
        var s = new ClipState(name, clip);
        states.Add(s);
        DefaultClip ??= name;
        return s;
    }

    public ClipState? this[string name] => FindState(name);

    public ClipPlayer With(params AnimationClip[] clips)
    {
        foreach (var c in clips) AddClip(c);
        return this;
    }

    // ---------------------------------------------------------------- operations

    /// <summary>Plays a clip at full weight and stops the others. A clip already playing is not rewound.</summary>
    public bool Play(string name)
    {
        var s = FindState(name);
        if (s is null) { Missing(name); return false; }
        foreach (var o in states)
            if (o != s) Disable(o);
        if (!s.Enabled) Begin(s);
        s.Weight = s.TargetWeight = 1f;
        return true;
    }

    /// <summary>
    /// Fades a clip in to full weight over <paramref name="fadeSeconds"/> while the others fade out. Calling it
    /// again for the clip already fading in or playing changes nothing, so it may be called every frame.
    /// </summary>
    public bool CrossFade(string name, float fadeSeconds = 0.3f)
    {
        if (!(fadeSeconds > 0f)) return Play(name);
        var s = FindState(name);
        if (s is null) { Missing(name); return false; }
        var rate = 1f / fadeSeconds;
        var frame = Time.FrameCount;
        if (!s.Enabled) { Begin(s); s.Weight = 0f; }
        if (s.TargetWeight < 1f) { s.FadeRate = rate; s.TargetWeight = 1f; s.FadeFrame = frame; }
        foreach (var o in states)
        {
            if (o == s || !o.Enabled || o.TargetWeight == 0f) continue;
            o.TargetWeight = 0f;
            o.FadeRate = rate;
            o.FadeFrame = frame;
        }
        return true;
    }

    /// <summary>Restarts a clip from its beginning (it must be playing to be heard).</summary>
    public void Rewind(string name)
    {
        var s = FindState(name);
        if (s is null) return;
        s.Time = 0f;
        s.FreshStart = true;
    }

    public void Stop()
    {
        foreach (var s in states) Disable(s);
    }

    public void Stop(string name)
    {
        var s = FindState(name);
        if (s is not null) Disable(s);
    }

    public bool IsPlaying(string name) => FindState(name)?.Enabled ?? false;

    /// <summary>Any clip plays.</summary>
    public bool IsAnyPlaying
    {
        get
        {
            foreach (var s in states) if (s.Enabled) return true;
            return false;
        }
    }

    /// <summary>Applies the current blend now (the player also does this every frame).</summary>
    public void Sample()
    {
        mixer ??= new PoseMixer(Transform);
        mixer.Begin();
        var any = false;
        foreach (var s in states)
        {
            if (!s.Enabled || s.Weight <= 0f) continue;
            mixer.Add(s.Clip, s.Clip.LocalTime(s.Time, s.WrapMode), s.Weight);
            any = true;
        }
        if (any) mixer.Apply();
    }

    // ---------------------------------------------------------------- the frame

    protected internal override void Start()
    {
        if (PlayAutomatically && DefaultClip is not null && !IsAnyPlaying) Play(DefaultClip);
    }

    protected internal override void LateUpdate()
    {
        var dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var any = false;
        for (var i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled) continue;
            any = true;
            // a fade asked for in this frame starts counting from the next
            if (s.Weight != s.TargetWeight && s.FadeFrame != Time.FrameCount)
                s.Weight = MathUtil.MoveTowards(s.Weight, s.TargetWeight, s.FadeRate * dt);
            if (s.Weight <= 0f && s.TargetWeight <= 0f) { Disable(s); continue; }
            Advance(s, dt);
            if (GameObject.IsDestroyed || !IsActiveAndEnabled) return; // an event took us away
        }
        if (any) Sample();
        // A one-shot that reached its end stops after its last pose is shown.
        for (var i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (s.Enabled && s.WrapMode == WrapMode.Once && (s.Speed >= 0f ? s.Time >= s.Clip.Length : s.Time <= 0f)) Disable(s);
        }
    }

    private void Advance(ClipState s, float dt)
    {
        var from = s.Time;
        var fresh = s.FreshStart;
        s.FreshStart = false;
        // a clip started in this frame shows its first pose now and moves from the next frame on
        var to = fresh ? from : from + dt * s.Speed * speed;
        var clip = s.Clip;
        if (!s.IsLooping) to = MathUtil.Clamp(to, 0f, clip.Length);
        s.Time = to;
        if (clip.Events.Count == 0 || to < from) return; // events fire when playing forwards
        var period = s.WrapMode switch { WrapMode.Loop => clip.Length, WrapMode.PingPong => 2f * clip.Length, _ => 0f };
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var n = AnimationEvents.Crossings(events[i].Time, from, to, fresh, period);
            for (var k = 0; k < n; k++) AnimationEvents.Fire(this, events[i], warned);
        }
    }

    private void Begin(ClipState s)
    {
        s.FadeFrame = Time.FrameCount;
        s.Enabled = true;
        s.Time = s.Speed >= 0f ? 0f : s.Clip.Length;
        s.FreshStart = true;
        s.FadeRate = 0f;
    }

    private static void Disable(ClipState s)
    {
        s.Enabled = false;
        s.Weight = s.TargetWeight = 0f;
    }

    private ClipState? FindState(string name)
    {
        for (var i = 0; i < states.Count; i++)
            if (states[i].Name == name) return states[i];
        return null;
    }

    private void Missing(string name)
    {
        if (warned.Add("clip:" + name)) Log.Warn("animation", $"no clip '{name}' on '{Name}'");
    }
}
