/*
 * Holds a scene object's identity, active state and components, and leaves the lifecycle to
 * Runtime. Attaching a component records it here and then reports it to Runtime, which wakes it on
 * a later flush, so Awake has not run when Add returns. SetActive stores the object's own flag and
 * has Runtime walk the subtree to recompute ActiveInHierarchy. Lookups read the component list in
 * attachment order and skip destroyed components, but not disabled ones.
 */
namespace Longshot.Engine.Core;

/// <summary>A named scene object: a transform, a tag, a layer and a list of components.</summary>
public sealed class GameObject
{
    private string tag = "Untagged";
    private bool activeSelf = true;
    internal readonly List<Component> components = new(4);

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public Runtime Runtime => Scene.Runtime;
    public int Layer { get; set; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>True once a destroy has been requested (applied at the end of the frame).</summary>
    public bool IsDestroyPending { get; internal set; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; } = true;
    public IReadOnlyList<Component> Components => components;

    public string Tag
    {
        get => tag;
        // Null becomes "Untagged". RetagObject gets both tags and runs while the field still holds
        // the old one.
        set
        {
            value ??= "Untagged";
            if (value == tag) return;
            Scene.RetagObject(this, tag, value);
            tag = value;
        }
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>
    /// The object's own flag changes even under an inactive parent, where ActiveInHierarchy stays
    /// false. When the parent is activated later, PropagateActive reads ActiveSelf and brings this
    /// object up with it.
    /// </summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        activeSelf = value;
        var parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        Runtime.PropagateActive(this, parentActive && activeSelf);
    }

    internal void SetActiveInHierarchyFlag(bool v) => ActiveInHierarchy = v;

    public T Add<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>
    /// Runs configure before attaching, so settings are in place before Awake. The component has no
    /// GameObject yet, so configure must not use members that go through it, such as Transform or
    /// Runtime.
    /// </summary>
    public T Add<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        configure(c);
        AttachComponent(c);
        return c;
    }

    /// <summary>
    /// Both checks come before any change, so a refused component leaves the object as it was. The
    /// owner must be set before OnAttached and OnComponentAdded, because the latter reads the
    /// component's scene.
    /// </summary>
    internal void AttachComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add {c.GetType().Name} to destroyed object '{Name}'");
        if (c.GameObject is not null) throw new InvalidOperationException($"{c.GetType().Name} already belongs to '{c.GameObject.Name}'");
        c.GameObject = this;
        components.Add(c);
        c.OnAttached();
        Runtime.OnComponentAdded(c);
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGet<T>(out T value) where T : class
    {
        value = Get<T>()!;
        return value is not null;
    }

    public List<T> GetAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of type T on this object or its descendants (depth first).</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since its descendants are
        // inactive too.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = Get<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Fills one shared list, parents before children, so a deep tree needs no list per level.
    /// </summary>
    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.ChildList)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// Starts at this object, then climbs to the root. Active state is not checked.
    /// </summary>
    public T? GetInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.Get<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Destroys this object (and its children) at the end of the frame, or after a delay in scaled seconds.</summary>
    public void Destroy(float delaySeconds = 0f) => Runtime.Destroy(this, delaySeconds);

    public override string ToString() => $"GameObject({Name})";
}
