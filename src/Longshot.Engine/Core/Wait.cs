namespace Longshot.Engine.Core;

/// <summary>What a timed sequence waits for before its next step.</summary>
public readonly struct Wait
{
    public WaitKind Kind { get; }
    public float Amount { get; }
    public Func<bool>? Condition { get; }
    public IEnumerator<Wait>? Inner { get; }

    private Wait(WaitKind kind, float amount = 0, Func<bool>? condition = null, IEnumerator<Wait>? inner = null)
    {
        Kind = kind; Amount = amount; Condition = condition; Inner = inner;
    }

    /// <summary>Scaled seconds: stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);
    /// <summary>Real (unscaled) seconds.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);
    public static Wait Frames(int frames) => new(WaitKind.Frames, frames);
    public static Wait NextFrame => new(WaitKind.NextFrame);
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);
    public static Wait FixedStep => new(WaitKind.FixedStep);
    // a missing condition fails inside the sequence's own step, so it is reported with its owner
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition ?? throw new ArgumentNullException(nameof(condition)));
    public static Wait While(Func<bool> condition) => new(WaitKind.While, 0, condition ?? throw new ArgumentNullException(nameof(condition)));
    /// <summary>Runs another sequence to its end before going on.</summary>
    public static Wait Run(IEnumerator<Wait> inner) => new(WaitKind.Nested, 0, null, inner);
}
