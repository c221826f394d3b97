using System.Reflection;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Game.Content;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// A game of scenes written in the test itself; scene 0 opens first. Starting it puts the engine's, the
/// game's and the tests' process-wide fields back to their start, as a new process would.
/// </summary>
public sealed class BareGame : IGameDefinition
{
    private readonly List<(int Index, string Name, SceneBuilder Build)> scenes = new();

    public IReadOnlyList<Assembly> Assemblies { get; } = [typeof(LongshotGame).Assembly, typeof(BareGame).Assembly];

    /// <summary>A scene built in one step.</summary>
    public BareGame Scene(int index, Action<Scene> build, string? name = null)
        => Scene(index, s => { build(s); return new[] { 1f }; }, name);

    /// <summary>A scene built in steps (an async load runs one step per frame).</summary>
    public BareGame Scene(int index, SceneBuilder build, string? name = null)
    {
        scenes.Add((index, name ?? $"Test{index}", build));
        return this;
    }

    public void RegisterScenes(SceneManager manager)
    {
        foreach (var (index, name, build) in scenes) manager.Register(index, name, build);
    }
}
