using Longshot.Engine.Core;

namespace Longshot.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on this object: holds the parameter values, takes transitions
/// and has the <see cref="ClipPlayer"/> on the object (one is added when missing) play and cross-fade the
/// states' clips. Transitions are tested in the frame's update step, in order: any-state transitions first,
/// then the current state's; none is tested while a cross-fade runs. A trigger stays set until a transition
/// uses it or it is reset. Unknown parameter names are skipped with a warning.
/// </summary>
public sealed class Animator : Component
{
    // Set by the scene builder.
    private AnimatorController? controller;
    private float speed = 1f;
    private bool useUnscaledTime;

    public AnimatorController? Controller
    {
        get => controller;
        set { if (controller != value) { controller = value; bound = false; } }
    }

    /// <summary>A factor on every state's speed; 0 freezes the machine's clock.</summary>
    public float Speed
    {
        get => speed;
        set { speed = float.IsFinite(value) ? value : 1f; if (player is not null) player.Speed = speed; }
    }

    /// <summary>Run on real time, so states move while the game is paused.</summary>
    public bool UseUnscaledTime
    {
        get => useUnscaledTime;
        set { useUnscaledTime = value; if (player is not null) player.UseUnscaledTime = value; }
    }

    // Run-time state.
    private readonly Dictionary<string, bool> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private ClipPlayer? player;
    private bool bound;
    private AnimatorState? current;
    private AnimatorState? next;

    public bool IsInTransition => next is not null;
    public ClipPlayer? Player => player;

    // ---------------------------------------------------------------- parameters

    public void SetBool(string name, bool value)
    {
        if (Check(name, AnimatorParameterKind.Bool)) values[name] = value;
    }

    public bool GetBool(string name) => Check(name, AnimatorParameterKind.Bool) && values[name];

    public void SetTrigger(string name)
    {
        if (Check(name, AnimatorParameterKind.Trigger)) values[name] = true;
    }

    public void ResetTrigger(string name)
    {
        if (Check(name, AnimatorParameterKind.Trigger)) values[name] = false;
    }

    /// <summary>Whether a trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string name) => Check(name, AnimatorParameterKind.Trigger) && values[name];

    // ---------------------------------------------------------------- states

    /// <summary>The state playing (during a cross-fade: the one being left).</summary>
    public AnimatorStateInfo GetCurrentState()
    {
        Bind();
        return Info(current);
    }

    /// <summary>The state being faded to, when a cross-fade runs.</summary>
    public AnimatorStateInfo? GetNextState() => next is null ? null : Info(next);

    /// <summary>Switches to a state at once, from its start.</summary>
    public void Play(string stateName) => Enter(stateName, 0f);

    /// <summary>Fades to a state over a time, from its start.</summary>
    public void CrossFade(string stateName, float seconds) => Enter(stateName, seconds);

    // ---------------------------------------------------------------- the frame

    protected internal override void OnEnable()
    {
        if (player is not null) player.Enabled = true;
    }

    protected internal override void OnDisable()
    {
        if (player is not null && !player.IsDestroyed) player.Enabled = false;
    }

    protected internal override void Update()
    {
        if (!Bind() || current is null) return;
        if (next is not null)
        {
            var leaving = player![current.Name];
            var coming = player[next.Name];
            if (leaving is null || !leaving.Enabled || coming is null || coming.Weight >= 1f) { current = next; next = null; }
            else return;
        }
        var chosen = Choose(controller!.AnyStateTransitions) ?? Choose(current.Transitions);
        if (chosen is null) return;
        var used = chosen.Conditions;
        for (var i = 0; i < used.Count; i++)
            if (used[i].Kind == AnimatorParameterKind.Trigger) values[used[i].Parameter] = false;
        Begin(chosen.To, chosen.DurationSeconds);
    }

    private AnimatorTransition? Choose(IReadOnlyList<AnimatorTransition> transitions)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is null && t.To == current) continue;
            if (Holds(t)) return t;
        }
        return null;
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.Conditions.Count == 0 && !t.HasExitTime) return false;
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (values[conditions[i].Parameter] != conditions[i].Value) return false;
        if (!t.HasExitTime) return true;
        var nt = NormalizedTime(current!);
        if (current!.Loop && t.ExitTime < 1f) return nt - MathF.Floor(nt) >= t.ExitTime;
        return nt >= t.ExitTime;
    }

    private void Enter(string stateName, float seconds)
    {
        if (!Bind()) return;
        var s = controller!.FindState(stateName);
        if (s is null)
        {
            if (warned.Add("state:" + stateName)) Log.Warn("animation", $"animator on '{Name}' has no state '{stateName}'");
            return;
        }
        Begin(s, float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f);
    }

    private void Begin(AnimatorState to, float seconds)
    {
        var p = player!;
        // a state already in the mix (fading out, or the one playing) starts again from its beginning
        if (p.IsPlaying(to.Name)) p.Rewind(to.Name);
        if (seconds > 0f && current is not null && current != to)
        {
            p.CrossFade(to.Name, seconds);
            next = to;
        }
        else
        {
            p.Play(to.Name);
            current = to;
            next = null;
        }
    }

    /// <summary>Binds to the controller on first use: parameter defaults, the states' clips on the player, the default state.</summary>
    private bool Bind()
    {
        if (bound) return controller is not null && player is not null;
        if (controller is null || GameObject is null || GameObject.IsDestroyed) return false;
        bound = true;
        player = GameObject.Get<ClipPlayer>() ?? GameObject.Add<ClipPlayer>(p => p.PlayAutomatically = false);
        player.Speed = speed;
        player.UseUnscaledTime = useUnscaledTime;
        player.Stop();
        values.Clear();
        foreach (var name in controller.ParameterNames)
        {
            controller.TryGetParameter(name, out _, out var initial);
            values[name] = initial;
        }
        foreach (var s in controller.States)
        {
            var cs = player.AddClip(s.Clip, s.Name);
            cs.Speed = s.Speed;
            cs.WrapMode = s.Loop ? WrapMode.Loop : WrapMode.ClampForever;
        }
        current = next = null;
        if (controller.DefaultState is { } first) Begin(first, 0f);
        return true;
    }

    private bool Check(string name, AnimatorParameterKind kind)
    {
        Bind();
        if (controller is not null && controller.TryGetParameter(name, out var k, out _) && k == kind) return true;
        if (warned.Add("param:" + name)) Log.Warn("animation", $"animator on '{Name}' has no {kind} parameter '{name}'");
        return false;
    }

    private float NormalizedTime(AnimatorState s)
    {
        var cs = player?[s.Name];
        return cs is null ? 0f : cs.Time / s.Length;
    }

    private AnimatorStateInfo Info(AnimatorState? s)
        => s is null ? new AnimatorStateInfo("", 0f, 0f, false, 0f) : new AnimatorStateInfo(s.Name, NormalizedTime(s), s.Length, s.Loop, s.Speed * speed);
}
