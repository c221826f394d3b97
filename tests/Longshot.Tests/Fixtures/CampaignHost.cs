using System.Reflection;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Store;
using Longshot.Game;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Content.Scenes.Campaign;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// The real loader as scene 0, the campaign screens on a menu canvas as scene 2, and empty stand-ins
/// for the two mission scenes (1 and 3).
/// </summary>
public sealed class CampaignHost(CampaignView view, Action<PrefStore>? seed) : IGameDefinition
{
    public IReadOnlyList<Assembly> Assemblies => [typeof(LongshotGame).Assembly];
    public int FirstScene => SceneTable.MainMenu;

    public void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(SceneTable.Loader, "Loading", LoaderScene.Build);
        scenes.Register(SceneTable.City1, "City1", _ => []);
        scenes.Register(SceneTable.MainMenu, "MainMenu", s =>
        {
            seed?.Invoke(s.Runtime.Services.Store);
            seed = null;
            return CampaignPreviewScene.Build(s, view);
        });
        scenes.Register(SceneTable.City2, "City2", _ => []);
    }

    /// <summary>A host on the given screen; the store is seeded before the screen is built.</summary>
    public static HeadlessHost Host(CampaignView view, Action<PrefStore>? seed = null, bool online = true)
    {
        var host = HeadlessHost.Start(new HostOptions { Game = new CampaignHost(view, seed), MemoryStore = true, Online = online });
        // what the menu's probe leaves; the tests of a missing connection clear it
        Game.Shell.MainMenuScript.connectionStatus = online;
        host.RunFrames(2);
        return host;
    }

    public static RegionSelection Screen(HeadlessHost host, int chapter)
        => host.Find("Level" + chapter + "Panel").Get<RegionSelection>()!;

    /// <summary>Sets "mission"N (chapter 1) or "level2mission"N (chapter 2) to 1 for each N.</summary>
    public static void Unlock(PrefStore store, int chapter, params int[] missions)
    {
        foreach (var n in missions) store.Set(ProgressKeys.MissionUnlock(chapter, n)!.Value, 1);
    }
}
