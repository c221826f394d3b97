namespace Longshot.Engine.Animation;

/// <summary>
/// A move from one state to another, taken when every condition holds and, with an exit time, once the
/// source state's normalised time has reached it (in a looping state: its position within the current
/// loop). Poses cross-fade over <see cref="DurationSeconds"/>. A transition with neither conditions nor
/// an exit time is never taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        Controller = controller;
        From = from;
        To = to;
    }

    public AnimatorController Controller { get; }
    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    public bool HasExitTime { get; private set; }
    /// <summary>Normalised time of the source state.</summary>
    public float ExitTime { get; private set; }
    public float DurationSeconds { get; private set; } = 0.25f;

    public AnimatorTransition When(string boolParameter, bool value = true)
    {
        Controller.Require(boolParameter, AnimatorParameterKind.Bool);
        conditions.Add(new AnimatorCondition(boolParameter, AnimatorParameterKind.Bool, value));
        return this;
    }

    public AnimatorTransition OnTrigger(string trigger)
    {
        Controller.Require(trigger, AnimatorParameterKind.Trigger);
        conditions.Add(new AnimatorCondition(trigger, AnimatorParameterKind.Trigger, true));
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f) throw new ArgumentOutOfRangeException(nameof(normalizedTime), "exit time must be a normalised time of 0 or more");
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), "a cross-fade lasts 0 seconds or more");
        DurationSeconds = seconds;
        return this;
    }

    public override string ToString() => $"AnimatorTransition({From?.Name ?? "Any"} -> {To.Name})";
}
