namespace Longshot.Engine.UI;

/// <summary>A list of argument-less handlers (a button's click).</summary>
public sealed class UiEvent
{
    private readonly List<Action> handlers = new();
    private Action[] snapshot = Array.Empty<Action>();
    private bool dirty;

    public int ListenerCount => handlers.Count;
    public void AddListener(Action handler) { ArgumentNullException.ThrowIfNull(handler); handlers.Add(handler); dirty = true; }
    public void RemoveListener(Action handler) { if (handlers.Remove(handler)) dirty = true; }
    public void RemoveAllListeners() { handlers.Clear(); dirty = true; }

    public void Invoke()
    {
        // handlers may add or remove handlers while running
        if (dirty) { snapshot = handlers.ToArray(); dirty = false; }
        foreach (var h in snapshot) h();
    }
}

/// <summary>A list of handlers taking one value (a slider's new value, a submitted text).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> handlers = new();
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    private bool dirty;

    public int ListenerCount => handlers.Count;
    public void AddListener(Action<T> handler) { ArgumentNullException.ThrowIfNull(handler); handlers.Add(handler); dirty = true; }
    public void RemoveListener(Action<T> handler) { if (handlers.Remove(handler)) dirty = true; }
    public void RemoveAllListeners() { handlers.Clear(); dirty = true; }

    public void Invoke(T value)
    {
        if (dirty) { snapshot = handlers.ToArray(); dirty = false; }
        foreach (var h in snapshot) h(value);
    }
}
