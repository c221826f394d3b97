namespace Longshot.Engine.Core;

/// <summary>The build-index table and the scene loads (applied at the end of the frame).</summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly Dictionary<int, SceneEntry> table = new();
    private int? pendingSync;
    private SceneLoadOperation? pendingAsync;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    public Scene? ActiveScene { get; private set; }
    public int ActiveSceneIndex => ActiveScene?.BuildIndex ?? -1;
    public string ActiveSceneName => ActiveScene?.Name ?? "";
    public IReadOnlyCollection<SceneEntry> Entries => table.Values;
    public bool IsLoading => pendingSync is not null || pendingAsync is not null;
    /// <summary>Number of scene activations so far.</summary>
    public int LoadCount { get; private set; }
    public event Action<Scene>? SceneActivated;

    public void Register(int buildIndex, string name, SceneBuilder build)
    {
        if (table.ContainsKey(buildIndex)) throw new InvalidOperationException($"build index {buildIndex} is already registered");
        table[buildIndex] = new SceneEntry(buildIndex, name, build);
    }

    public bool IsRegistered(int buildIndex) => table.ContainsKey(buildIndex);

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!table.ContainsKey(buildIndex))
        {
            runtime.Services.Log.Error("scenes", $"no scene with build index {buildIndex}");
            return;
        }
        if (pendingAsync is not null) { pendingAsync.Cancelled = true; DiscardAsync(); }
        pendingSync = buildIndex;
    }

    /// <summary>Builds the scene step by step over the next frames, then activates it.</summary>
    public SceneLoadOperation? LoadSceneAsync(int buildIndex)
    {
        if (!table.TryGetValue(buildIndex, out var entry))
        {
            runtime.Services.Log.Error("scenes", $"no scene with build index {buildIndex}");
            return null;
        }
        if (pendingAsync is not null) { pendingAsync.Cancelled = true; DiscardAsync(); }
        pendingSync = null; // the later request wins, whichever kind it is
        pendingAsync = new SceneLoadOperation(entry);
        return pendingAsync;
    }

    private void DiscardAsync()
    {
        if (pendingAsync?.Scene is { } s) runtime.UnloadScene(s);
        pendingAsync = null;
    }

    /// <summary>End-of-frame work: one build step of an async load, or a whole sync load.</summary>
    internal void ApplyPending()
    {
        if (pendingSync is int index)
        {
            pendingSync = null;
            var entry = table[index];
            var scene = runtime.NewScene(entry);
            scene.IsBuilding = true;
            foreach (var _ in entry.Build(scene)) { }
            Activate(scene);
            return;
        }
        if (pendingAsync is { } op)
        {
            if (op.Scene is null)
            {
                op.Scene = runtime.NewScene(op.Entry);
                op.Scene.IsBuilding = true;
                op.Steps = op.Entry.Build(op.Scene).GetEnumerator();
                op.Progress = 0f;
                return;
            }
            if (!op.Built)
            {
                if (op.Steps!.MoveNext())
                {
                    // keep the last tenth for activation so a bar never shows "full" on a scene not yet shown
                    op.Progress = Math.Max(op.Progress, Math.Clamp(op.Steps.Current, 0f, 1f) * 0.9f);
                    return;
                }
                op.Steps.Dispose();
                op.Built = true;
                op.Progress = 0.9f;
                return;
            }
            pendingAsync = null;
            Activate(op.Scene);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    private void Activate(Scene scene)
    {
        var old = ActiveScene;
        ActiveScene = scene;
        if (old is not null) runtime.UnloadScene(old);
        scene.IsBuilding = false;
        LoadCount++;
        runtime.WakeScene(scene);
        SceneActivated?.Invoke(scene);
    }

    /// <summary>Opens the first scene at once (used by hosts at start-up).</summary>
    internal void LoadImmediately(int buildIndex)
    {
        LoadScene(buildIndex);
        ApplyPending();
    }
}
