/*
 * Creates, finds, moves and destroys objects on behalf of the Runtime. Destroy only records a
 * request; ApplyDestroys carries requests out at the end of the frame, through DestroyComponentNow
 * for single components and DestroyNow for whole trees. Loops that run callbacks work on
 * snapshots, because a callback may change the list being walked. Destroyed components stay in the
 * dispatch lists until CompactLists sweeps them, which listsDirty requests.
 */
namespace Longshot.Engine.Core;

// Creating, finding and destroying objects; destroys are applied at the end of the frame.
public sealed partial class Runtime
{
    // ---------------------------------------------------------------- creation, lookup, destruction

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        // A parent's scene wins, so a child starts in the same scene as its parent.
        var scene = parent?.GameObject.Scene ?? SceneManager.ActiveScene ?? PersistentScene;
        return scene.CreateObject(name, parent);
    }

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
        // Objects waiting for their destroy are still found, since only IsDestroyed is checked.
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
        // A delayed request does not set IsDestroyPending, so an undelayed one can still overtake
        // it; the late entry then does nothing. At time 2, a delay of 0.5 is due at the end of the
        // first frame that reaches 2.5.
        if (delaySeconds > 0f) { delayedDestroys.Add((go, Time.TimeSinceStartPrecise + delaySeconds)); return; }
        if (go.IsDestroyPending) return;
        go.IsDestroyPending = true;
        destroyQueue.Add(go);
    }

    public void Destroy(Component? c)
    {
        if (c is null || c.IsDestroyed) return;
        // The same component may be queued twice; DestroyComponentNow ignores the second entry.
        componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys at once (used by tests and scene unloads).</summary>
    public void DestroyImmediate(GameObject go) => DestroyNow(go);

    public void DontDestroyOnLoad(GameObject go)
    {
        // The whole tree moves with its root, even when go is a child.
        var root = go.Transform.Root.GameObject;
        if (root.Scene == PersistentScene) return;
        MoveToScene(root, PersistentScene);
    }

    internal void MoveToScene(GameObject go, Scene target)
    {
        // Remove must come first, while go.Scene still names the old scene.
        go.Scene.Remove(go);
        go.Scene = target;
        target.Adopt(go);
        foreach (var child in go.Transform.ChildList) MoveToScene(child.GameObject, target);
    }

    private void ApplyDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            var now = Time.TimeSinceStartPrecise;
            // Walking backwards keeps the remaining indices valid after RemoveAt. Due objects
            // enter destroyQueue here and are destroyed below in the same pass.
            for (var i = delayedDestroys.Count - 1; i >= 0; i--)
                if (delayedDestroys[i].At <= now + 1e-6f)
                {
                    var go = delayedDestroys[i].Go;
                    delayedDestroys.RemoveAt(i);
                    Destroy(go);
                }
        }
        // destroys requested by OnDestroy callbacks wait for the next frame's end
        if (componentDestroyQueue.Count > 0)
        {
            // Copying and clearing first lets OnDestroy queue more components without disturbing
            // this loop. Objects it queues are still handled in this pass, because destroyQueue is
            // read afterwards.
            var cs = componentSnapshots.Copy(componentDestroyQueue);
            componentDestroyQueue.Clear();
            foreach (var c in cs) DestroyComponentNow(c);
            componentSnapshots.Return(cs);
        }
        if (destroyQueue.Count > 0)
        {
            var gos = objectSnapshots.Copy(destroyQueue);
            destroyQueue.Clear();
            foreach (var go in gos) DestroyNow(go);
            objectSnapshots.Return(gos);
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.GameObject.ActiveInHierarchy) CallDisable(c);
        if (c is Behaviour b) Sequences.StopAll(b);
        // OnDestroy pairs with Awake: a component that never woke gets neither.
        if (c.awakened)
        {
            try { c.OnDestroy(); }
            catch (Exception e) { ReportError(c, e); }
        }
        // Set after the callbacks, so during OnDestroy the component still counts as live and can
        // be found.
        c.IsDestroyed = true;
        c.GameObject.components.Remove(c);
        listsDirty = true;
    }

    private void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // The whole tree is disabled first, parents before children, and only then destroyed,
        // children before parents.
        if (go.ActiveInHierarchy) PropagateActiveForDestroy(go);
        DestroyTree(go);
        if (go.Transform.Parent is { } p)
        {
            // Only the top object is unlinked; links inside the dead tree stay.
            p.ChildList.Remove(go.Transform);
        }
    }

    private void PropagateActiveForDestroy(GameObject go)
    {
        var cs = componentSnapshots.Copy(go.components);
        foreach (var c in cs) if (!c.IsDestroyed) CallDisable(c);
        componentSnapshots.Return(cs);
        StopSequencesOf(go);
        var children = childSnapshots.Copy(go.Transform.ChildList);
        // Inactive children are skipped, as their components were disabled when they went
        // inactive.
        foreach (var child in children)
            if (child.GameObject.ActiveInHierarchy) PropagateActiveForDestroy(child.GameObject);
        childSnapshots.Return(children);
    }

    private void DestroyTree(GameObject go)
    {
        var children = childSnapshots.Copy(go.Transform.ChildList);
        foreach (var child in children) DestroyTree(child.GameObject);
        childSnapshots.Return(children);
        var cs = componentSnapshots.Copy(go.components);
        foreach (var c in cs)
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
        componentSnapshots.Return(cs);
        go.IsDestroyed = true;
        go.Scene.Remove(go);
        listsDirty = true;
    }

    internal Scene NewScene(SceneEntry entry) => new(this, entry.BuildIndex, entry.Name);

    internal void UnloadScene(Scene scene)
    {
        // The copy is needed because destroying roots changes the scene's own list.
        var roots = objectSnapshots.Copy(scene.roots);
        scene.Unloading = true;
        foreach (var root in roots) DestroyNow(root);
        objectSnapshots.Return(roots);
        scene.Clear();
        scene.Unloading = false;
        scene.IsUnloaded = true;
        // Drops timers whose objects are gone, so the list does not keep them alive.
        delayedDestroys.RemoveAll(d => d.Go.IsDestroyed);
    }

    private void CompactLists()
    {
        // One sweep per list covers all destroys of the frame. It must not run during Dispatch,
        // which walks these lists by index.
        if (!listsDirty) return;
        listsDirty = false;
        all.RemoveAll(static c => c.IsDestroyed);
        updaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
    }
}
