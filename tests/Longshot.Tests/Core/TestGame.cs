using System.Reflection;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;

namespace Longshot.Tests.Core;

/// <summary>A game made of scenes written in the test itself; scene 0 opens first.</summary>
public sealed class TestGame : IGameDefinition
{
    private readonly List<(int Index, string Name, SceneBuilder Build)> scenes = new();

    public IReadOnlyList<Assembly> Assemblies { get; } = new[] { typeof(TestGame).Assembly };

    /// <summary>A scene built in one step.</summary>
    public TestGame Scene(int index, Action<Scene> build, string? name = null)
        => Scene(index, s => { build(s); return new[] { 1f }; }, name);

    /// <summary>A scene built in steps (an async load runs one step per frame).</summary>
    public TestGame Scene(int index, SceneBuilder build, string? name = null)
    {
        scenes.Add((index, name ?? $"Test{index}", build));
        return this;
    }

    public void RegisterScenes(SceneManager manager)
    {
        foreach (var (index, name, build) in scenes) manager.Register(index, name, build);
    }

    public static HeadlessHost Host(TestGame game, bool rethrow = true, int seed = 7)
        => HeadlessHost.Start(new HostOptions { Game = game, MemoryStore = true, RethrowErrors = rethrow, Seed = seed });

    /// <summary>A host whose scene 0 is built by <paramref name="build"/>.</summary>
    public static HeadlessHost Host(Action<Scene> build, bool rethrow = true)
        => Host(new TestGame().Scene(0, build), rethrow);
}

/// <summary>Writes every lifecycle step it sees into a shared journal and runs optional hooks.</summary>
public class Spy : Behaviour
{
    public List<string> Journal = new();
    public string Id = "";
    public Action<Spy>? OnAwakeDo, OnStartDo, OnUpdateDo, OnFixedDo, OnLateDo, OnEnableDo;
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
        spy.Id = name;
        spy.Journal = journal;
        return spy;
    }
}
