using Longshot.Engine.Hosting;
using Longshot.Engine.Store;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes.Regions;
using Longshot.Game.MissionRules;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// The region harness: the real game opened on the "Station" scene, either on its level browser (the store
/// seeded before the browser is built) or in a train-yard level under its briefing.
/// </summary>
public static class RegionHost
{
    /// <summary>The browser, on <paramref name="region"/> with <paramref name="level"/> chosen.</summary>
    public static HeadlessHost Browser(Action<PrefStore>? seed = null, int level = 1, int region = 1)
    {
        var host = WholeGame.Start(scene: SceneTable.TrainYard, offline: true);
        host.RunFrames(2);
        host.Store.SetInt("selectedregion", region);
        seed?.Invoke(host.Store);
        LevelsHandler.levelNumber = level;
        host.Runtime.SceneManager.LoadScene(SceneTable.TrainYard);
        host.RunUntil(() => host.ActiveSceneIndex == SceneTable.TrainYard, 5f, "the browser");
        host.RunFrames(2);
        return host;
    }

    /// <summary>A host in the yard with level <paramref name="level"/> under its briefing.</summary>
    public static HeadlessHost AtLevel(int level)
    {
        var host = WholeGame.Start(scene: SceneTable.TrainYard, offline: true);
        host.RunFrame();
        LevelsHandler.startedLevel = level;
        host.Runtime.SceneManager.LoadScene(SceneTable.TrainYard);
        host.RunUntil(() => host.TryFind(TrainYardLevelWorld.ManagerName) is not null, 10f, $"level {level}");
        host.RunFrames(2);
        return host;
    }

    public static RegionLevelManager Manager(HeadlessHost host) => host.Get<RegionLevelManager>(TrainYardLevelWorld.ManagerName);

    public static CharacterGenericHandler Target(HeadlessHost host, string name) => host.Get<CharacterGenericHandler>(name);

    public static LevelsHandler Handler(HeadlessHost host) => host.Get<LevelsHandler>("RegionBrowser");

    public static string Label(HeadlessHost host, string name) => host.Find(name).Get<Text>()!.text;

    public static bool Shown(HeadlessHost host, string name) => host.Runtime.ActiveScene!.FindIncludingInactive(name)?.ActiveInHierarchy == true;

    /// <summary>The refusal's message, or null while it is closed.</summary>
    public static string? Refusal(HeadlessHost host) => Shown(host, "LevelError") ? Label(host, "LevelErrorMessage") : null;
}
