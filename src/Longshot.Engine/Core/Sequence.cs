namespace Longshot.Engine.Core;

/// <summary>A running timed sequence, owned by a behaviour.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator<Wait>> Stack = new(2);
    internal WaitKind waitKind;
    /// <summary>
    /// Counts frames or seconds, depending on waitKind.
    /// </summary>
    internal float remaining;
    internal Func<bool>? condition;
    internal int waitFrame;
    internal bool stepping;

    internal Sequence(Behaviour owner, string? name, IEnumerator<Wait> steps)
    {
        Owner = owner; Name = name;
        Stack.Push(steps);
    }

    public Behaviour Owner { get; }
    public string? Name { get; }
    public bool IsRunning { get; internal set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        // a sequence stopping itself is still inside its step: its finally blocks run once the step returns
        if (!stepping) Unwind();
    }

    /// <summary>
    /// Disposes innermost first, so a nested iterator's finally blocks run before those of the
    /// iterator that yielded it.
    /// </summary>
    internal void Unwind()
    {
        while (Stack.Count > 0) Stack.Pop().Dispose();
    }
}
