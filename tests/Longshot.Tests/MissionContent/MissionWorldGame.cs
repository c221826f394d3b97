using System.Reflection;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Store;
using Longshot.Game.Assists;
using Longshot.Game.Content;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.Mission;

namespace Longshot.Tests.MissionContent;

/// <summary>
/// Scene 1 as the mission world builds it, by default without the district's geometry (the layouts stand
/// on its anchors, which need no built scene); scenes 0 and 2 are empty stand-ins for the loader and the menu.
/// </summary>
public sealed class MissionWorldGame(Action<PrefStore>? seed, bool environment = false, Action<Scene>? scenery = null) : IGameDefinition
{
    public IReadOnlyList<Assembly> Assemblies => [typeof(LongshotGame).Assembly];
    public int FirstScene => SceneTable.Loader;

    public void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(SceneTable.Loader, "Loading", _ => []);
        scenes.Register(SceneTable.City1, "City1", Build);
        scenes.Register(SceneTable.MainMenu, "MainMenu", _ => []);
    }

    private IEnumerable<float> Build(Scene scene)
    {
        seed?.Invoke(scene.Runtime.Services.Store);
        seed = null;
        if (environment)
            foreach (var p in City1Environment.Build(scene)) yield return p * 0.9f;
        scenery?.Invoke(scene);
        MissionWorld.Build(scene, City1Anchors.Default, RigSchemeSettings.Scheme(scene.Runtime.Services.Store));
        yield return 1f;
    }

    /// <summary>A host in scene 1 with city 1 mission <paramref name="mission"/> chosen; <paramref name="scenery"/> adds to the scene before the missions.</summary>
    public static HeadlessHost Host(int mission, bool dev = false, Action<PrefStore>? more = null, bool environment = false, Action<Scene>? scenery = null)
    {
        var host = HeadlessHost.Start(new HostOptions
        {
            Game = new MissionWorldGame(store =>
            {
                store.SetInt("city", 1);
                store.SetInt("currentmission", mission);
                store.SetInt("Coin", 0);
                // no rating prompt over the completion panel
                store.SetInt("Rated", 1);
                more?.Invoke(store);
            }, environment, scenery),
            MemoryStore = true,
            DevMode = dev,
            StartScene = SceneTable.City1,
        });
        host.RunFrame();
        return host;
    }

    /// <summary>Flies the intro, starts from the briefing, and waits for play.</summary>
    public static General Play(HeadlessHost host)
    {
        host.RunUntil(() => host.CanClick("MissionStartButton"), 15f, "the briefing");
        host.Click("MissionStartButton");
        host.RunUntil(() => General.allowGameStart, 5f, "the start of play");
        // the rig's first frame, which clears the alarm and the shot's flags, comes on the frame after
        host.RunFrame();
        return host.Get<General>(MissionWorld.ManagerName);
    }

    public static MissionCompletionScript Rules(HeadlessHost host) => host.Get<MissionCompletionScript>(MissionWorld.RulesName);
}
