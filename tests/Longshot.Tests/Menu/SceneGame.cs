using System.Reflection;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;

namespace Longshot.Tests.Menu;

/// <summary>A game of one scene built by the test, with the game's process-wide state reset like the real one.</summary>
public sealed class SceneGame(Action<Scene> build) : IGameDefinition
{
    public IReadOnlyList<Assembly> Assemblies => [typeof(Longshot.Game.Shell.MainMenuScript).Assembly];

    public void RegisterScenes(SceneManager scenes) => scenes.Register(0, "test", s => { build(s); return []; });

    public static HeadlessHost Host(Action<Scene> build, Action<Engine.Store.PrefStore>? seed = null)
    {
        var host = HeadlessHost.Start(new HostOptions { Game = new SceneGame(build), MemoryStore = true });
        return host;
    }
}
