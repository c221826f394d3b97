namespace Longshot.Engine.Animation;

/// <summary>
/// A state machine as data: declared parameters (bools and triggers), states each playing a clip, and
/// transitions between them. The first state added is the default one. Built once and shared by every
/// <see cref="Animator"/> that uses it; names are checked as they are added.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, (AnimatorParameterKind Kind, bool Default)> parameters = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyState = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => states;
    public AnimatorState? DefaultState { get; private set; }
    /// <summary>Transitions taken from whatever state plays.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;
    public IEnumerable<string> ParameterNames => parameters.Keys;

    public AnimatorController Bool(string name, bool initial = false) => Declare(name, AnimatorParameterKind.Bool, initial);
    public AnimatorController Trigger(string name) => Declare(name, AnimatorParameterKind.Trigger, false);

    /// <summary>A state that plays <paramref name="clip"/>; without a clip it just keeps time over <paramref name="lengthSeconds"/>.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, bool loop = true, float speed = 1f, float lengthSeconds = 1f)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a state needs a name", nameof(name));
        if (FindState(name) is not null) throw new ArgumentException($"controller '{Name}' already has a state '{name}'", nameof(name));
        var state = new AnimatorState(this, name, clip ?? new AnimationClip(name, lengthSeconds), loop, speed);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorController SetDefault(string stateName)
    {
        DefaultState = State(stateName);
        return this;
    }

    /// <summary>A transition from one state to another (test order: first added, first taken).</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var t = new AnimatorTransition(this, State(from), State(to));
        t.From!.AddTransition(t);
        return t;
    }

    /// <summary>A transition taken from any state except the destination itself.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var t = new AnimatorTransition(this, null, State(to));
        anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states) if (s.Name == name) return s;
        return null;
    }

    internal bool TryGetParameter(string name, out AnimatorParameterKind kind, out bool initial)
    {
        var found = parameters.TryGetValue(name, out var p);
        (kind, initial) = p;
        return found;
    }

    internal void Require(string parameter, AnimatorParameterKind kind)
    {
        if (!parameters.TryGetValue(parameter, out var p))
            throw new ArgumentException($"controller '{Name}' has no parameter '{parameter}'", nameof(parameter));
        if (p.Kind != kind)
            throw new ArgumentException($"parameter '{parameter}' of controller '{Name}' is a {p.Kind}, not a {kind}", nameof(parameter));
    }

    private AnimatorState State(string name)
        => FindState(name) ?? throw new ArgumentException($"controller '{Name}' has no state '{name}'", nameof(name));

    private AnimatorController Declare(string name, AnimatorParameterKind kind, bool initial)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a parameter needs a name", nameof(name));
        if (!parameters.TryAdd(name, (kind, initial))) throw new ArgumentException($"controller '{Name}' already has a parameter '{name}'", nameof(name));
        return this;
    }
}
