namespace Longshot.Engine.Core;

/// <summary>A set of objects built by a scene builder; one scene is active at a time.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> objects = new();
    internal readonly List<GameObject> roots = new();
    private readonly Dictionary<string, List<GameObject>> byTag = new();

    internal Scene(Runtime runtime, int buildIndex, string name)
    {
        Runtime = runtime; BuildIndex = buildIndex; Name = name;
    }

    public Runtime Runtime { get; }
    public int BuildIndex { get; }
    public string Name { get; }
    /// <summary>True while its builder runs: components added then wake up when the scene is activated.</summary>
    public bool IsBuilding { get; internal set; }
    public bool IsUnloaded { get; internal set; }
    public IReadOnlyList<GameObject> RootObjects => roots;
    public IReadOnlyList<GameObject> AllObjects => objects;

    /// <summary>Creates an active object at the root of this scene, or under a parent.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        if (IsUnloaded) throw new InvalidOperationException($"scene '{Name}' is unloaded; cannot create '{name}'");
        var go = new GameObject(this, name);
        objects.Add(go);
        roots.Add(go);
        AddTag(go, go.Tag);
        if (parent is not null) go.Transform.SetParent(parent, false);
        return go;
    }

    internal void OnReparented(GameObject go, bool wasRoot, Transform? newParent)
    {
        if (newParent is not null && newParent.GameObject.Scene != this)
            Runtime.MoveToScene(go, newParent.GameObject.Scene);
        if (wasRoot && newParent is not null) roots.Remove(go);
        else if (!wasRoot && newParent is null) roots.Add(go);
    }

    internal void RetagObject(GameObject go, string oldTag, string newTag)
    {
        if (byTag.TryGetValue(oldTag, out var l)) l.Remove(go);
        AddTag(go, newTag);
    }

    private void AddTag(GameObject go, string tag)
    {
        if (!byTag.TryGetValue(tag, out var l)) byTag[tag] = l = new List<GameObject>();
        l.Add(go);
    }

    /// <summary>Set while the whole scene goes: its lists are dropped at once instead of one object at a time.</summary>
    internal bool Unloading { get; set; }

    internal void Remove(GameObject go)
    {
        if (Unloading) return;
        objects.Remove(go);
        roots.Remove(go);
        if (byTag.TryGetValue(go.Tag, out var l)) l.Remove(go);
    }

    internal void Clear()
    {
        objects.Clear();
        roots.Clear();
        byTag.Clear();
    }

    internal void Adopt(GameObject go)
    {
        objects.Add(go);
        if (go.Transform.Parent is null) roots.Add(go);
        AddTag(go, go.Tag);
    }

    /// <summary>First active object with this tag.</summary>
    public GameObject? FindWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var l)) return null;
        foreach (var go in l) if (go.ActiveInHierarchy && !go.IsDestroyed) return go;
        return null;
    }

    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        if (!byTag.TryGetValue(tag, out var l)) return;
        foreach (var go in l) if (go.ActiveInHierarchy && !go.IsDestroyed) into.Add(go);
    }

    /// <summary>First active object with this name, or a path "root/child/grandchild".</summary>
    public GameObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            var rootName = nameOrPath[..slash];
            foreach (var r in roots)
                if (r.Name == rootName && r.ActiveInHierarchy)
                {
                    var t = r.Transform.Find(nameOrPath[(slash + 1)..]);
                    if (t is not null && t.GameObject.ActiveInHierarchy) return t.GameObject;
                }
            return null;
        }
        foreach (var go in objects)
            if (go.Name == nameOrPath && go.ActiveInHierarchy && !go.IsDestroyed) return go;
        return null;
    }

    /// <summary>Like Find, but also sees inactive objects.</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        foreach (var go in objects)
            if (go.Name == name && !go.IsDestroyed) return go;
        return null;
    }

    public override string ToString() => $"Scene {BuildIndex} '{Name}'";
}
