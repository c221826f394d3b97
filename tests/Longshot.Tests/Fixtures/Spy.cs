/*
 * Records lifecycle callbacks as "Id.step" lines, so that spies sharing one list show the order of
 * steps across objects. Each callback writes its line before calling its hook, so lines caused by
 * a hook follow the step that ran it. AddSpy creates an object with a spy on it and points it at
 * the caller's journal.
 */
using Longshot.Engine.Core;

namespace Longshot.Tests.Fixtures;

/// <summary>Writes every lifecycle step it sees into a shared journal and runs optional hooks.</summary>
public class Spy : Behaviour
{
    public List<string> Journal = new();
    public string Id = "";
    public Action<Spy>? OnAwakeDo, OnStartDo, OnUpdateDo, OnFixedDo, OnLateDo, OnEnableDo;
    /// <summary>
    /// Raised before the hook runs, so a hook in the first Update already reads Updates as 1.
    /// </summary>
    public int Updates, FixedUpdates, LateUpdates;

    private void Note(string step) => Journal.Add($"{Id}.{step}");

    protected internal override void Awake() { Note("Awake"); OnAwakeDo?.Invoke(this); }
    protected internal override void OnEnable() { Note("OnEnable"); OnEnableDo?.Invoke(this); }
    protected internal override void Start() { Note("Start"); OnStartDo?.Invoke(this); }
    protected internal override void Update() { Updates++; Note("Update"); OnUpdateDo?.Invoke(this); }
    protected internal override void FixedUpdate() { FixedUpdates++; Note("FixedUpdate"); OnFixedDo?.Invoke(this); }
    protected internal override void LateUpdate() { LateUpdates++; Note("LateUpdate"); OnLateDo?.Invoke(this); }
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    /// <summary>Only the journal lines of this step, in order.</summary>
    public static List<string> Only(List<string> journal, string step)
        => journal.Where(l => l.EndsWith("." + step, StringComparison.Ordinal)).ToList();
}

public static class SceneExtensions
{
    public static Spy AddSpy(this Scene scene, string name, List<string> journal, Transform? parent = null)
    {
        var go = scene.CreateObject(name, parent);
        var spy = go.Add<Spy>();
        // Id and Journal are set once Add has returned, so only steps noted from here on reach the
        // shared journal under this name.
        spy.Id = name;
        spy.Journal = journal;
        return spy;
    }
}
