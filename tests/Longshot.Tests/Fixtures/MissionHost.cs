using System.Reflection;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Store;
using Longshot.Game.Content;
using Longshot.Game.MissionRules;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// The mission harness: a headless host in the mission scene of a city (scene 1 or 3) with a mission of that
/// city chosen in the store before the scene is built; scenes 0 and 2 are empty stand-ins for the loader and
/// the menu, so leaving a mission lands somewhere. The scene is one of three builds (<see cref="MissionScenes"/>).
/// </summary>
public static class MissionHost
{
    /// <summary>How long each part of an intro of the small scene lasts.</summary>
    public const float IntroSeconds = 1f;

    /// <summary>The small scene of the level manager and its panels, in <paramref name="city"/>, at <paramref name="mission"/>.</summary>
    public static HeadlessHost Panels(int city, int mission, Action<PrefStore>? more = null, bool ads = true)
        => Start(city, [SceneTable.City1, SceneTable.City2], MissionScenes.Panels, store =>
        {
            store.SetInt("city", city);
            store.SetInt(city == 2 ? "newcurrentmission" : "currentmission", mission);
            store.SetInt("Coin", 0);
            more?.Invoke(store);
        }, ads: ads);

    /// <summary>City 1's mission world at <paramref name="mission"/>; with <paramref name="environment"/>, the district too.</summary>
    public static HeadlessHost City1(int mission, bool dev = false, Action<PrefStore>? more = null, bool environment = false, Action<Scene>? scenery = null)
        => Start(1, [SceneTable.City1], s => MissionScenes.City1(s, environment, scenery), Played(1, "currentmission", mission, more), dev: dev);

    /// <summary>Scene 3 as the game builds it, at city-2 mission <paramref name="mission"/>.</summary>
    public static HeadlessHost City2(int mission, Action<PrefStore>? more = null, bool dev = false)
        => Start(2, [SceneTable.City2], MissionScenes.City2, Played(2, "newcurrentmission", mission, more), dev: dev);

    /// <summary>The small scene past its briefing, in play, with its level manager.</summary>
    public static (HeadlessHost Host, General G) Playing(int city, int mission, Action<PrefStore>? seed = null)
    {
        var host = Panels(city, mission, seed);
        return (host, host.StartMission());
    }

    private static Action<PrefStore> Played(int city, string key, int mission, Action<PrefStore>? more) => store =>
    {
        store.SetInt("city", city);
        store.SetInt(key, mission);
        store.SetInt("Coin", 0);
        // no rating prompt over the completion panel
        store.SetInt("Rated", 1);
        more?.Invoke(store);
    };

    private static HeadlessHost Start(int city, int[] scenes, SceneBuilder build, Action<PrefStore> seed, bool ads = true, bool dev = false)
    {
        var host = HeadlessHost.Start(new HostOptions
        {
            Game = new MissionGame(scenes, build, seed),
            MemoryStore = true,
            AdsLoaded = ads,
            DevMode = dev,
            StartScene = city == 2 ? SceneTable.City2 : SceneTable.City1,
        });
        host.RunFrame();
        return host;
    }

    /// <summary>The loader and menu as empty stand-ins and the mission scenes; the store is seeded before the first is built.</summary>
    private sealed class MissionGame(int[] missionScenes, SceneBuilder build, Action<PrefStore>? seed) : IGameDefinition
    {
        public IReadOnlyList<Assembly> Assemblies => [typeof(LongshotGame).Assembly];
        public int FirstScene => SceneTable.Loader;

        public void RegisterScenes(SceneManager scenes)
        {
            scenes.Register(SceneTable.Loader, "Loading", _ => []);
            foreach (var index in missionScenes) scenes.Register(index, index == SceneTable.City2 ? "City2" : "City1", Build);
            scenes.Register(SceneTable.MainMenu, "MainMenu", _ => []);
        }

        private IEnumerable<float> Build(Scene scene)
        {
            seed?.Invoke(scene.Runtime.Services.Store);
            seed = null;
            return build(scene);
        }
    }
}
