using System.Reflection;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Store;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;

namespace Longshot.Tests.MissionContent;

/// <summary>
/// Scene 3 as the game builds it (the old town and the mission world over it) with a city-2 mission
/// chosen in the store; scenes 0 and 2 are empty stand-ins for the loader and the menu.
/// </summary>
public sealed class City2WorldGame(Action<PrefStore> seed) : IGameDefinition
{
    public IReadOnlyList<Assembly> Assemblies => [typeof(LongshotGame).Assembly];
    public int FirstScene => SceneTable.Loader;

    public void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(SceneTable.Loader, "Loading", _ => []);
        scenes.Register(SceneTable.City2, "City2", Build);
        scenes.Register(SceneTable.MainMenu, "MainMenu", _ => []);
    }

    private IEnumerable<float> Build(Scene scene)
    {
        seed(scene.Runtime.Services.Store);
        foreach (var p in City2Scene.Build(scene)) yield return p;
    }

    /// <summary>A host in scene 3 with city-2 mission <paramref name="mission"/> chosen.</summary>
    public static HeadlessHost Host(int mission, Action<PrefStore>? more = null, bool dev = false)
    {
        var host = HeadlessHost.Start(new HostOptions
        {
            Game = new City2WorldGame(store =>
            {
                store.SetInt("city", 2);
                store.SetInt("newcurrentmission", mission);
                store.SetInt("Coin", 0);
                // no rating prompt over the completion panel
                store.SetInt("Rated", 1);
                more?.Invoke(store);
            }),
            MemoryStore = true,
            DevMode = dev,
            StartScene = SceneTable.City2,
        });
        host.RunFrame();
        return host;
    }
}
