/*
 * Owns the engine's systems and drives every component through its lifecycle from Tick. A new
 * component waits in pendingWake until FlushWake runs Awake and OnEnable, then in startQueue until
 * RunStarts calls Start; only after that does Dispatch send it updates. Activation changes go
 * through PropagateActive, which calls the enable and disable callbacks down the tree. Exceptions
 * from callbacks, posted actions and module steps end in ReportError, which logs them and, if the
 * options ask, rethrows.
 */
using System.Collections.Concurrent;
using Longshot.Engine.Physics;
using Longshot.Engine.Services;

namespace Longshot.Engine.Core;

/// <summary>
/// One frame: input → fixed steps → first frames → updates → sequences → late updates → end of frame
/// → pending destroys and scene loads.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private readonly List<Component> all = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> startQueue = new();
    /// <summary>
    /// Two lists that FlushWake swaps: components created during a wake go into one while the other
    /// is being walked.
    /// </summary>
    private List<Component> pendingWake = new();
    private List<Component> wakeBatch = new();
    private bool flushingWake;
    private readonly SnapshotPool<Component> componentSnapshots = new();
    private readonly SnapshotPool<Transform> childSnapshots = new();
    private readonly SnapshotPool<GameObject> objectSnapshots = new();
    private readonly List<(GameObject Go, double At)> delayedDestroys = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly ConcurrentQueue<Action> mainThread = new();
    private readonly List<IRuntimeModule> modules = new();
    private readonly List<Exception> errors = new();
    private double fixedAccumulator; // double: thousands of slow-motion frames must add up to whole steps
    private bool listsDirty;
    private bool disposed;

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Services = options.Services;
        // Comes before the engine systems and scene registration, so values those set in
        // process-wide fields are not wiped. Distinct keeps the engine assembly from being reset
        // twice if the options list it too.
        ProcessWide.Reset(options.ProcessWideAssemblies.Append(typeof(Runtime).Assembly).Distinct());
        Time = new Time();
        Input = new Input.InputState();
        Input.SetScreenSize(options.ScreenWidth, options.ScreenHeight);
        Random = new GameRandom(options.Seed);
        SceneManager = new SceneManager(this);
        Sequences = new SequenceRunner(this);
        PersistentScene = new Scene(this, -1, "DontDestroyOnLoad");
        Physics = new PhysicsWorld(this);
        // Modules run in the order added in each phase: physics, UI events, then audio.
        AddModule(Physics);
        AddModule(new UI.EventSystem(this));
        Audio = new Audio.AudioSystem(this, options.Services.Audio);
        AddModule(Audio);
        options.RegisterScenes?.Invoke(SceneManager);
        SceneManager.SceneActivated += s => { foreach (var m in modules) m.OnSceneActivated(s); };
        // The constructing thread counts as the main thread.
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    public RuntimeOptions Options { get; }
    public ServiceSet Services { get; }
    public Time Time { get; }
    public Input.InputState Input { get; }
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

    /// <summary>The window's size in pixels; the host reports changes, the UI lays out against it.</summary>
    public int ScreenWidth => Input.ScreenWidth;
    public int ScreenHeight => Input.ScreenHeight;
    public System.Numerics.Vector2 ScreenSize => new(Input.ScreenWidth, Input.ScreenHeight);
    public void SetScreenSize(int width, int height) => Input.SetScreenSize(width, height);

    public Scene? ActiveScene => SceneManager.ActiveScene;
    public int FrameCount => Time.FrameCount;

    public void AddModule(IRuntimeModule module) => modules.Add(module);
    /// <summary>
    /// Returns the first match in the order added, or null.
    /// </summary>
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
        DrainMainThread();
        // Wakes what the posted actions created, so it can get Start before this frame's first
        // fixed step.
        FlushWake();
        Time.BeginFrame(realDeltaSeconds);
        ModulesBeginFrame();
        FlushWake();
        RunStarts();

        // Time left over carries to the next frame: with steps of 0.02 s, a 0.05 s frame runs two
        // and keeps 0.01 s.
        fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        // The small tolerance lets a sum that rounding left just short of a step still count as
        // one. A step length of zero or less turns fixed steps off.
        while (Time.FixedDeltaTime > 0f && fixedAccumulator >= Time.FixedDeltaTime - 1e-7)
        {
            // Reached only when one more step is due beyond the limit, so a frame that needs
            // exactly the limit keeps its remainder.
            if (steps == Time.MaxFixedStepsPerFrame) { fixedAccumulator = 0f; break; } // drop the backlog
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            Time.AdvanceFixedTime();
            Dispatch(fixedUpdaters, Phase.Fixed);
            ModulesFixedStep(Time.FixedDeltaTime);
            // Wakes objects made by the modules, such as those created in collision callbacks,
            // before sequences advance.
            FlushWake();
            Sequences.AdvanceFixedStep();
            Time.InFixedStep = false;
            // Components woken during this step get Start before the next step, so they can take
            // part in it.
            RunStarts();
        }

        RunStarts();
        Dispatch(updaters, Phase.Update);
        Sequences.AdvanceFrame();
        // Objects created by sequences wake here, but they have not started, so LateUpdate passes
        // them by until a later frame.
        FlushWake();
        Dispatch(lateUpdaters, Phase.Late);
        ModulesEndFrame();
        Sequences.AdvanceEndOfFrame();
        FlushWake();
        // Destroys are applied before pending scene changes, and both wait until the frame's
        // callbacks have run.
        ApplyDestroys();
        SceneManager.ApplyPending();
        CompactLists();
        Input.EndFrame();
        Time.EndFrame();
    }

    private enum Phase { Fixed, Update, Late }

    private void Dispatch(List<Component> list, Phase phase)
    {
        // The count is fixed up front, so components registered during the pass are left for the
        // next one. The list must not shrink meanwhile, or the index would run past its end.
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            var c = list[i];
            // Checked at each call, so a component disabled or destroyed earlier in the same pass
            // is skipped.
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
            // Objects created by this callback wake now, after it has returned and before the next
            // component runs.
            if (pendingWake.Count > 0) FlushWake();
        }
    }

    /// <summary>
    /// Count is read anew each turn, so components woken by a Start are started in the same pass.
    /// The i-- makes up for the removed entry.
    /// </summary>
    private void RunStarts()
    {
        if (startQueue.Count == 0) return;
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            if (c.IsDestroyed) { c.queuedForStart = false; startQueue.RemoveAt(i--); continue; }
            // Stays queued, so Start waits until the component is first active and enabled.
            if (!c.IsActiveAndEnabled) continue;
            // Set before the call, so a Start that throws is not retried and the component still
            // gets updates.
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
        // only what was queued before this frame: work that posts more work runs once per frame
        var n = mainThread.Count;
        for (var i = 0; i < n && mainThread.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception e) { ReportError(null, e); }
        }
    }

    // plain loops, not a delegate per module: a frame allocates nothing
    private void ModulesBeginFrame()
    {
        for (var i = 0; i < modules.Count; i++)
        {
            try { modules[i].BeginFrame(); }
            catch (Exception e) { ReportError(null, e); }
        }
    }

    private void ModulesFixedStep(float dt)
    {
        for (var i = 0; i < modules.Count; i++)
        {
            try { modules[i].FixedStep(dt); }
            catch (Exception e) { ReportError(null, e); }
        }
    }

    private void ModulesEndFrame()
    {
        for (var i = 0; i < modules.Count; i++)
        {
            try { modules[i].EndFrame(); }
            catch (Exception e) { ReportError(null, e); }
        }
    }

    /// <summary>
    /// Records and logs the error before any rethrow, so both survive it. Without RethrowErrors the
    /// caller's loop goes on with the next item; with it, the BehaviourException leaves the
    /// caller's catch block and ends the frame early.
    /// </summary>
    internal void ReportError(Component? c, Exception e)
    {
        errors.Add(e);
        var where = c is null ? "runtime" : $"{c.GetType().Name} on '{c.GameObject?.Name}'";
        var at = $"frame {Time.FrameCount}, scene {SceneManager.ActiveSceneIndex} '{SceneManager.ActiveSceneName}'";
        Services.Log.Error("runtime", $"{at}: {where} threw: {e}");
        if (Options.RethrowErrors) throw new BehaviourException($"{at}: {where} threw: {e.Message}", e);
    }

    // ---------------------------------------------------------------- components and activation

    internal void OnComponentAdded(Component c)
    {
        all.Add(c);
        if (c.GameObject.Scene.IsBuilding) return; // woken when the scene activates
        pendingWake.Add(c);
    }

    /// <summary>Wakes components created since the last flush (after the code that created them has returned).</summary>
    internal void FlushWake()
    {
        if (flushingWake) return; // the outer flush picks up what this call would have
        flushingWake = true;
        try
        {
            var guard = 0;
            while (pendingWake.Count > 0)
            {
                // Counts rounds, not components: each round wakes a whole batch, and another
                // follows only if that batch created more.
                if (++guard > 10000) throw new InvalidOperationException("objects keep creating objects while waking up");
                (pendingWake, wakeBatch) = (wakeBatch, pendingWake);
                for (var i = 0; i < wakeBatch.Count; i++) Wake(wakeBatch[i]);
                wakeBatch.Clear();
            }
        }
        finally { flushingWake = false; }
    }

    private void Wake(Component c)
    {
        // The awakened flag makes a repeated entry harmless, so a component may be queued twice.
        if (c.IsDestroyed || c.awakened || c.GameObject.Scene.IsBuilding) return;
        if (!c.GameObject.ActiveInHierarchy) return; // woken on first activation
        c.awakened = true;
        // Done before Awake, so a component whose Awake throws is still queued for Start.
        RegisterLists(c);
        try { c.Awake(); }
        catch (Exception e) { ReportError(c, e); }
        // Awake may have destroyed or deactivated its own object. In the latter case OnEnable
        // follows on reactivation.
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) CallEnable(c);
    }

    /// <summary>
    /// The scene must no longer be marked as building, or Wake passes over its components and the
    /// batch is cleared without them. Everything is queued before the first Awake, so callbacks can
    /// change the scene's object list.
    /// </summary>
    internal void WakeScene(Scene scene)
    {
        foreach (var go in scene.objects)
            pendingWake.AddRange(go.components);
        FlushWake();
    }

    private void RegisterLists(Component c)
    {
        // Only types with the matching callback join a list, which spares Dispatch empty calls.
        var info = BehaviourInfo.Of(c.GetType());
        if (info.HasUpdate) updaters.Add(c);
        if (info.HasLateUpdate) lateUpdaters.Add(c);
        if (info.HasFixedUpdate) fixedUpdaters.Add(c);
        if (!c.queuedForStart) { c.queuedForStart = true; startQueue.Add(c); }
    }

    private void CallEnable(Component c)
    {
        // Keeps OnEnable and OnDisable strictly paired. If Awake turns Enabled off and on again,
        // OnEnable has already run by the time Wake gets here, and it is not repeated.
        if (c.enableCalled) return;
        c.enableCalled = true;
        try { c.OnEnable(); }
        catch (Exception e) { ReportError(c, e); }
    }

    private void CallDisable(Component c)
    {
        if (!c.enableCalled) return;
        // Cleared before the callback, so an OnDisable that enables the component again gets a
        // matching OnEnable.
        c.enableCalled = false;
        try { c.OnDisable(); }
        catch (Exception e) { ReportError(c, e); }
    }

    internal void OnEnabledChanged(Component c)
    {
        // Nothing is lost by returning: Wake and PropagateActive both read Enabled when the
        // component's turn comes.
        if (!c.awakened || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) CallEnable(c); else CallDisable(c);
    }

    internal void PropagateActive(GameObject go, bool activeInHierarchy)
    {
        // Set first, so callbacks already see the new state. This object's components are handled
        // before its children.
        go.SetActiveInHierarchyFlag(activeInHierarchy);
        // callbacks may add, remove or reparent: walk copies (pooled, so toggling allocates nothing)
        var cs = componentSnapshots.Copy(go.components);
        try
        {
            if (activeInHierarchy)
            {
                foreach (var c in cs)
                {
                    if (c.IsDestroyed) continue;
                    if (!c.awakened) Wake(c);
                    else if (c.Enabled) CallEnable(c);
                    // A callback switched the object off again, and that nested walk has already
                    // disabled what was enabled, so going on would enable the rest of an inactive
                    // object.
                    if (!go.ActiveInHierarchy) return;
                }
            }
            else
            {
                foreach (var c in cs)
                {
                    if (!c.IsDestroyed) CallDisable(c);
                    if (go.ActiveInHierarchy) return;
                }
                // Comes after every OnDisable, so a sequence started in one of them is stopped
                // too.
                StopSequencesOf(go);
            }
        }
        finally { componentSnapshots.Return(cs); }
        var children = childSnapshots.Copy(go.Transform.ChildList);
        try
        {
            foreach (var child in children)
            {
                // a callback below turned this object the other way: that walk has taken over
                if (go.ActiveInHierarchy != activeInHierarchy) return;
                // A child switched off itself stays inactive when its parent comes back, and so
                // does everything below it.
                PropagateActive(child.GameObject, activeInHierarchy && child.GameObject.ActiveSelf);
            }
        }
        finally { childSnapshots.Return(children); }
    }

    private void StopSequencesOf(GameObject go)
    {
        for (var i = 0; i < go.components.Count; i++)
            if (go.components[i] is Behaviour b) Sequences.StopAll(b);
    }

    public void Dispose()
    {
        if (disposed) return;
        // Set first, so a nested or second call returns at once and Tick refuses to run from here
        // on. Sequences are cleared while the modules still exist.
        disposed = true;
        Sequences.Clear();
        foreach (var m in modules) if (m is IDisposable d) d.Dispose();
    }
}
