/*
 * Drives the game: a host constructs one Runtime and calls Tick once per frame. Tick runs posted
 * actions, modules, fixed steps, updates, sequences and late updates in a fixed order, then
 * applies destroys and scene changes. A new component waits in pendingWake until FlushWake calls
 * Awake and OnEnable, then in startQueue until RunStarts calls Start, and only then does Dispatch
 * update it. Callback exceptions go to ReportError, which logs them and rethrows only if the
 * options ask for it. Apart from the queue behind Post, the state has no locking and belongs to
 * the thread that ticks.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Longshot.Engine.Physics;
using Longshot.Engine.Services;

namespace Longshot.Engine.Core;

/// <summary>Something the runtime steps besides the behaviours (physics, UI events, audio).</summary>
public interface IRuntimeModule
{
    /// <summary>Before the fixed steps and updates: input-driven work such as pointer events.</summary>
    void BeginFrame() { }
    /// <summary>After the behaviours' fixed updates, once per fixed step.</summary>
    void FixedStep(float dt) { }
    /// <summary>After the late updates.</summary>
    void EndFrame() { }
    /// <summary>
    /// Raised through SceneManager.SceneActivated, outside the frame's module steps.
    /// </summary>
    void OnSceneActivated(Scene scene) { }
}

public sealed class RuntimeOptions
{
    public required ServiceSet Services { get; init; }
    /// <summary>
    /// Varies from run to run unless set; a repeatable run needs an explicit seed.
    /// </summary>
    public int Seed { get; init; } = Environment.TickCount;
    /// <summary>Fills the build-index table.</summary>
    public Action<SceneManager>? RegisterScenes { get; init; }
    /// <summary>Assemblies whose process-wide fields are reset when the runtime starts.</summary>
    public IReadOnlyList<Assembly> ProcessWideAssemblies { get; init; } = Array.Empty<Assembly>();
    /// <summary>Throw behaviour exceptions instead of logging them (tests).</summary>
    public bool RethrowErrors { get; init; }
    /// <summary>Development aids (wipe key, cheat keys) are on.</summary>
    public bool DevMode { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
}

/// <summary>
/// One frame: input → fixed steps → first frames → updates → sequences → late updates → end of frame
/// → pending destroys and scene loads.
/// </summary>
public sealed class Runtime : IDisposable
{
    /// <summary>
    /// Holds components from the moment they are attached, woken or not; the three lists below get
    /// them only on waking.
    /// </summary>
    private readonly List<Component> all = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Component> fixedUpdaters = new();
    /// <summary>
    /// Woken components that have not had Start; disabled ones stay here until they become active.
    /// </summary>
    private readonly List<Component> startQueue = new();
    /// <summary>
    /// Attached components that wait for the next FlushWake.
    /// </summary>
    private readonly List<Component> pendingWake = new();
    private readonly List<(GameObject Go, float At)> delayedDestroys = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly ConcurrentQueue<Action> mainThread = new();
    private readonly List<IRuntimeModule> modules = new();
    private readonly List<Exception> errors = new();
    /// <summary>
    /// Frame time not yet used up by fixed steps, carried over to the next frame.
    /// </summary>
    private float fixedAccumulator;
    private bool listsDirty;
    private bool disposed;

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Services = options.Services;
        // Runs before the systems below are built, so they start from reset static fields. The
        // engine's own assembly is always included, and Distinct avoids resetting one twice.
        ProcessWide.Reset(options.ProcessWideAssemblies.Append(typeof(Runtime).Assembly).Distinct());
        Time = new Time();
        Input = new Input.Input();
        Input.SetScreenSize(options.ScreenWidth, options.ScreenHeight);
        Random = new GameRandom(options.Seed);
        SceneManager = new SceneManager(this);
        Sequences = new SequenceRunner(this);
        PersistentScene = new Scene(this, -1, "DontDestroyOnLoad");
        Physics = new PhysicsWorld(this);
        // Modules run in the order they are added: physics, UI events, then audio.
        AddModule(Physics);
        AddModule(new UI.EventSystem(this));
        Audio = new Audio.AudioSystem(this, options.Services.Audio);
        AddModule(Audio);
        options.RegisterScenes?.Invoke(SceneManager);
        // The list is read when the event fires, so modules added later are told as well.
        SceneManager.SceneActivated += s => { foreach (var m in modules) m.OnSceneActivated(s); };
        // The constructing thread counts as the main thread.
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    public RuntimeOptions Options { get; }
    public ServiceSet Services { get; }
    public Time Time { get; }
    public Input.Input Input { get; }
    public GameRandom Random { get; }
    public SceneManager SceneManager { get; }
    public SequenceRunner Sequences { get; }
    public PhysicsWorld Physics { get; }
    /// <summary>The audio clock, the listener's volume and pause, and the playing voices.</summary>
    public Audio.AudioSystem Audio { get; }
    public Scene PersistentScene { get; }
    public bool DevMode => Options.DevMode;
    public int MainThreadId { get; }
    public IReadOnlyList<Exception> Errors => errors;
    /// <summary>Set by the application-quit service; hosts stop their loop.</summary>
    public bool QuitRequested { get; set; }

    public Scene? ActiveScene => SceneManager.ActiveScene;
    public int FrameCount => Time.FrameCount;

    public void AddModule(IRuntimeModule module) => modules.Add(module);
    public T? GetModule<T>() where T : class, IRuntimeModule
    {
        foreach (var m in modules) if (m is T t) return t;
        return null;
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => mainThread.Enqueue(action);

    // ---------------------------------------------------------------- the frame

    public void Tick(float realDeltaSeconds)
    {
        if (disposed) throw new ObjectDisposedException(nameof(Runtime));
        // Posted actions run before the clock advances, so they still see the previous frame's
        // time. The flush after them wakes what they created before any module begins.
        DrainMainThread();
        FlushWake();
        Time.BeginFrame(realDeltaSeconds);
        RunModules(ModuleStep.Begin);
        FlushWake();
        // Start must run before the fixed steps, because Dispatch skips components that have not
        // started.
        RunStarts();

        // With a fixed step of 0.02 and a frame of 0.05, two steps run and about 0.01 is left for
        // the next frame.
        fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        // A fixed step of zero would never use up the accumulator, so it turns fixed steps off.
        while (fixedAccumulator >= Time.FixedDeltaTime && Time.FixedDeltaTime > 0f)
        {
            if (steps == Time.MaxFixedStepsPerFrame) { fixedAccumulator = 0f; break; } // drop the backlog
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            // Advanced before the callbacks, so they see the time at the end of their step.
            Time.FixedTime += Time.FixedDeltaTime;
            Dispatch(fixedUpdaters, Phase.Fixed);
            RunModules(ModuleStep.Fixed);
            FlushWake();
            Sequences.AdvanceFixedStep();
            Time.InFixedStep = false;
            // Objects created in this step get Start before the next step.
            RunStarts();
        }

        RunStarts();
        // A component created during Update wakes in this frame, but its Start and first Update
        // come in the next one.
        Dispatch(updaters, Phase.Update);
        Sequences.AdvanceFrame();
        FlushWake();
        Dispatch(lateUpdaters, Phase.Late);
        RunModules(ModuleStep.End);
        Sequences.AdvanceEndOfFrame();
        FlushWake();
        // Destroys come before scene changes, and the sweep comes after both, so it also removes
        // what an unload destroyed.
        ApplyDestroys();
        SceneManager.ApplyPending();
        CompactLists();
        Input.EndFrame();
        Time.EndFrame();
    }

    private enum Phase { Fixed, Update, Late }

    private void Dispatch(List<Component> list, Phase phase)
    {
        // The count is fixed up front, so components registered during the pass wait for the next
        // one. Lists only grow during a pass, which keeps the index valid.
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            var c = list[i];
            if (!c.started || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Fixed: c.FixedUpdate(); break;
                    case Phase.Update: c.Update(); break;
                    default: c.LateUpdate(); break;
                }
            }
            catch (Exception e) { ReportError(c, e); }
            // Wakes whatever this callback created before the next component runs.
            if (pendingWake.Count > 0) FlushWake();
        }
    }

    private void RunStarts()
    {
        if (startQueue.Count == 0) return;
        // The count is read again each round, so components queued by a Start are reached in this
        // pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            // The i-- makes up for the removal: after removing index 2 the next entry slides into
            // 2, and the loop visits 2 again.
            if (c.IsDestroyed) { c.queuedForStart = false; startQueue.RemoveAt(i--); continue; }
            if (!c.IsActiveAndEnabled) continue;
            // Marked and removed before the call, so a Start that throws is not tried again.
            c.started = true;
            c.queuedForStart = false;
            startQueue.RemoveAt(i--);
            try { c.Start(); }
            catch (Exception e) { ReportError(c, e); }
            if (pendingWake.Count > 0) FlushWake();
        }
    }

    private void DrainMainThread()
    {
        // Runs until the queue is empty, including actions posted by these actions.
        while (mainThread.TryDequeue(out var a))
        {
            try { a(); }
            catch (Exception e) { ReportError(null, e); }
        }
    }

    private enum ModuleStep { Begin, Fixed, End }

    // a loop rather than a delegate per module and step: the frame loop must not allocate
    private void RunModules(ModuleStep step)
    {
        for (var i = 0; i < modules.Count; i++)
        {
            var m = modules[i];
            try
            {
                switch (step)
                {
                    case ModuleStep.Begin: m.BeginFrame(); break;
                    case ModuleStep.Fixed: m.FixedStep(Time.FixedDeltaTime); break;
                    default: m.EndFrame(); break;
                }
            }
            catch (Exception e) { ReportError(null, e); }
        }
    }

    internal void ReportError(Component? c, Exception e)
    {
        // Recorded and logged before any rethrow, so Errors is complete in both modes. A null
        // component stands for a module or a posted action.
        errors.Add(e);
        var where = c is null ? "runtime" : $"{c.GetType().Name} on '{c.GameObject?.Name}'";
        Services.Log.Error("runtime", $"frame {Time.FrameCount}, scene {SceneManager.ActiveSceneIndex}: {where}: {e}");
        if (Options.RethrowErrors)
            throw new BehaviourException($"frame {Time.FrameCount}, scene {SceneManager.ActiveSceneIndex} '{SceneManager.ActiveSceneName}': {where} threw: {e.Message}", e);
    }

    // ---------------------------------------------------------------- components and activation

    internal void OnComponentAdded(Component c)
    {
        all.Add(c);
        if (c.GameObject.Scene.IsBuilding) return; // woken when the scene activates
        // Only queued, so the creating code can finish setting the component up before Awake runs.
        pendingWake.Add(c);
    }

    /// <summary>Wakes components created since the last flush (after the code that created them has returned).</summary>
    internal void FlushWake()
    {
        var guard = 0;
        while (pendingWake.Count > 0)
        {
            // Counts rounds, not components: a batch of 500 is one round, while an Awake that
            // creates another such object adds a round each time.
            if (++guard > 10000) throw new InvalidOperationException("objects keep creating objects while waking up");
            // Awake may queue more components, so the batch is copied and the list cleared before
            // anything wakes.
            var batch = pendingWake.ToArray();
            pendingWake.Clear();
            foreach (var c in batch) Wake(c);
        }
    }

    private void Wake(Component c)
    {
        if (c.IsDestroyed || c.awakened || c.GameObject.Scene.IsBuilding) return;
        if (!c.GameObject.ActiveInHierarchy) return; // woken on first activation
        // Set before Awake, so a nested activation cannot wake the component twice.
        c.awakened = true;
        RegisterLists(c);
        try { c.Awake(); }
        catch (Exception e) { ReportError(c, e); }
        // Awake may have destroyed or switched off its own object; OnEnable then must not run.
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) CallEnable(c);
    }

    internal void WakeScene(Scene scene)
    {
        // The scene must have left its building state by now, since Wake skips components of a
        // building scene and the flush has already dropped them from the queue. Components of
        // inactive objects are skipped too and wake on activation.
        foreach (var go in scene.objects.ToArray())
            foreach (var c in go.components.ToArray())
                pendingWake.Add(c);
        FlushWake();
    }

    private void RegisterLists(Component c)
    {
        // Only types that override a step are listed, so the frame loop makes no empty calls.
        // Disabled components are listed as well and skipped in Dispatch.
        var info = BehaviourInfo.Of(c.GetType());
        if (info.HasUpdate) updaters.Add(c);
        if (info.HasLateUpdate) lateUpdaters.Add(c);
        if (info.HasFixedUpdate) fixedUpdaters.Add(c);
        if (!c.queuedForStart) { c.queuedForStart = true; startQueue.Add(c); }
    }

    private void CallEnable(Component c)
    {
        // The flag makes OnEnable and OnDisable alternate strictly, however many paths lead here.
        // It flips before the callback, so re-entry does not repeat it.
        if (c.enableCalled) return;
        c.enableCalled = true;
        try { c.OnEnable(); }
        catch (Exception e) { ReportError(c, e); }
    }

    private void CallDisable(Component c)
    {
        if (!c.enableCalled) return;
        c.enableCalled = false;
        try { c.OnDisable(); }
        catch (Exception e) { ReportError(c, e); }
    }

    internal void OnEnabledChanged(Component c)
    {
        // Nothing is lost by returning: waking and activation both read Enabled themselves.
        if (!c.awakened || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) CallEnable(c); else CallDisable(c);
    }

    internal void PropagateActive(GameObject go, bool activeInHierarchy)
    {
        // Set before the callbacks, so they see the new state.
        go.SetActiveInHierarchyFlag(activeInHierarchy);
        if (activeInHierarchy)
        {
            foreach (var c in go.components.ToArray())
            {
                if (c.IsDestroyed) continue;
                // A component added to an inactive object gets its Awake here, on first
                // activation.
                if (!c.awakened) Wake(c);
                else if (c.Enabled) CallEnable(c);
                // An OnEnable may have switched the object off again; that nested call already
                // dealt with the children, so this one stops.
                if (!go.ActiveInHierarchy) return;
            }
        }
        else
        {
            foreach (var c in go.components.ToArray())
                if (!c.IsDestroyed) CallDisable(c);
            StopSequencesOf(go);
        }
        // Parents come before children. A child that is switched off itself stays inactive when
        // its parent is switched on.
        foreach (var child in go.Transform.ChildList.ToArray())
            PropagateActive(child.GameObject, activeInHierarchy && child.GameObject.ActiveSelf);
    }

    private void StopSequencesOf(GameObject go)
    {
        foreach (var c in go.components)
            if (c is Behaviour b) Sequences.StopAll(b);
    }

    // ---------------------------------------------------------------- creation, lookup, destruction

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var scene = parent?.GameObject.Scene ?? SceneManager.ActiveScene ?? PersistentScene;
        return scene.CreateObject(name, parent);
    }

    /// <summary>
    /// The active scene is asked first; the persistent one only answers when that finds nothing.
    /// </summary>
    public GameObject? Find(string name) => ActiveScene?.Find(name) ?? PersistentScene.Find(name);

    public GameObject? FindWithTag(string tag) => ActiveScene?.FindWithTag(tag) ?? PersistentScene.FindWithTag(tag);

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        ActiveScene?.FindAllWithTag(tag, list);
        PersistentScene.FindAllWithTag(tag, list);
        return list;
    }

    /// <summary>First live, active component of type T in the active or persistent scene.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in all)
            if (c is T t && !c.IsDestroyed && c.GameObject.ActiveInHierarchy && IsLive(c.GameObject.Scene)) return t;
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in all)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy) && IsLive(c.GameObject.Scene)) list.Add(t);
        return list;
    }

    private bool IsLive(Scene s) => s == ActiveScene || s == PersistentScene;

    public void Destroy(GameObject? go, float delaySeconds = 0f)
    {
        if (go is null || go.IsDestroyed) return;
        // The due time is absolute, so changing the delay means a new request; earlier ones stay
        // in the list.
        if (delaySeconds > 0f) { delayedDestroys.Add((go, Time.TimeSinceStart + delaySeconds)); return; }
        if (go.IsDestroyPending) return;
        // Keeps the object from being queued twice in one frame.
        go.IsDestroyPending = true;
        destroyQueue.Add(go);
    }

    public void Destroy(Component? c)
    {
        if (c is null || c.IsDestroyed) return;
        componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys at once (used by tests and scene unloads).</summary>
    public void DestroyImmediate(GameObject go) => DestroyNow(go);

    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.Scene == PersistentScene) return;
        MoveToScene(root, PersistentScene);
    }

    internal void MoveToScene(GameObject go, Scene target)
    {
        // Each object leaves its old scene, switches its reference and is adopted, then its
        // children follow in the same way.
        go.Scene.Remove(go);
        go.Scene = target;
        target.Adopt(go);
        foreach (var child in go.Transform.ChildList) MoveToScene(child.GameObject, target);
    }

    private void ApplyDestroys()
    {
        // Due timers are moved to destroyQueue first, so they end in this same pass. The small
        // tolerance absorbs float rounding in the due time.
        if (delayedDestroys.Count > 0)
        {
            var now = Time.TimeSinceStart;
            for (var i = delayedDestroys.Count - 1; i >= 0; i--)
                if (delayedDestroys[i].At <= now + 1e-6f)
                {
                    var go = delayedDestroys[i].Go;
                    delayedDestroys.RemoveAt(i);
                    Destroy(go);
                }
        }
        if (componentDestroyQueue.Count > 0)
        {
            // The array is taken before clearing, so components that OnDestroy queues wait for the
            // next pass.
            var cs = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in cs) DestroyComponentNow(c);
        }
        if (destroyQueue.Count > 0)
        {
            var gos = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var go in gos) DestroyNow(go);
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        // The order is OnDisable, stop sequences, OnDestroy, then the flag, so callbacks still
        // find the component attached to its object.
        if (c.GameObject.ActiveInHierarchy) CallDisable(c);
        if (c is Behaviour b) Sequences.StopAll(b);
        if (c.awakened)
        {
            try { c.OnDestroy(); }
            catch (Exception e) { ReportError(c, e); }
        }
        c.IsDestroyed = true;
        c.GameObject.components.Remove(c);
        listsDirty = true;
    }

    private void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Disabling covers the whole tree before the first OnDestroy, so no OnDestroy sees a
        // sibling that is still enabled by this path.
        if (go.ActiveInHierarchy) PropagateActiveForDestroy(go);
        DestroyTree(go);
        if (go.Transform.Parent is { } p)
        {
            p.ChildList.Remove(go.Transform);
        }
    }

    private void PropagateActiveForDestroy(GameObject go)
    {
        // ActiveInHierarchy is left unchanged; only the callbacks run and the sequences stop.
        foreach (var c in go.components.ToArray()) if (!c.IsDestroyed) CallDisable(c);
        StopSequencesOf(go);
        foreach (var child in go.Transform.ChildList.ToArray())
            if (child.GameObject.ActiveInHierarchy) PropagateActiveForDestroy(child.GameObject);
    }

    private void DestroyTree(GameObject go)
    {
        // Children go first, so a parent's OnDestroy runs when its descendants are already
        // destroyed.
        foreach (var child in go.Transform.ChildList.ToArray()) DestroyTree(child.GameObject);
        foreach (var c in go.components.ToArray())
        {
            if (c.IsDestroyed) continue;
            if (c is Behaviour b) Sequences.StopAll(b);
            if (c.awakened)
            {
                try { c.OnDestroy(); }
                catch (Exception e) { ReportError(c, e); }
            }
            c.IsDestroyed = true;
        }
        go.IsDestroyed = true;
        go.Scene.Remove(go);
        listsDirty = true;
    }

    internal Scene NewScene(SceneEntry entry) => new(this, entry.BuildIndex, entry.Name);

    internal void UnloadScene(Scene scene)
    {
        // DestroyNow ignores a root that an earlier root's callback has already destroyed.
        foreach (var root in scene.roots.ToArray()) DestroyNow(root);
        scene.IsUnloaded = true;
        delayedDestroys.RemoveAll(d => d.Go.IsDestroyed);
    }

    private void CompactLists()
    {
        if (!listsDirty) return;
        listsDirty = false;
        // startQueue is not swept here; RunStarts discards its destroyed entries.
        all.RemoveAll(static c => c.IsDestroyed);
        updaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
    }

    public void Dispose()
    {
        // Repeated calls do nothing, and Tick throws from now on. Objects are not destroyed here,
        // so this method does not itself call OnDestroy on their components.
        if (disposed) return;
        disposed = true;
        Sequences.Clear();
        foreach (var m in modules) if (m is IDisposable d) d.Dispose();
    }
}

/// <summary>
/// Adds frame, scene and component to the message and keeps the first exception as the inner one.
/// </summary>
public sealed class BehaviourException(string message, Exception inner) : Exception(message, inner);

/// <summary>Which per-frame steps a component type overrides, found once per type.</summary>
internal sealed class BehaviourInfo
{
    /// <summary>
    /// Shared by all runtimes in the process; the answer depends on the type alone.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, BehaviourInfo> Cache = new();
    public bool HasUpdate, HasLateUpdate, HasFixedUpdate;

    public static BehaviourInfo Of(Type t) => Cache.GetOrAdd(t, static type => new BehaviourInfo
    {
        HasUpdate = Overrides(type, "Update"),
        HasLateUpdate = Overrides(type, "LateUpdate"),
        HasFixedUpdate = Overrides(type, "FixedUpdate"),
    });

    private static bool Overrides(Type type, string name)
    {
        // Reflection returns the most derived parameterless method, so an override inherited from
        // a class between Component and this type counts too.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
