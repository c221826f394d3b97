using Longshot.Engine.Hosting;
using Longshot.Engine.Store;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content;

namespace Longshot.Tests.Regions;

/// <summary>The real game opened on the "Station" scene's browser, with the store seeded before the browser is built.</summary>
public static class BrowserHost
{
    public static HeadlessHost Open(Action<PrefStore>? seed = null, int level = 1, int region = 1)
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

    public static LevelsHandler Handler(HeadlessHost host) => host.Get<LevelsHandler>("RegionBrowser");

    public static string Label(HeadlessHost host, string name) => host.Find(name).Get<Text>()!.text;

    public static bool Shown(HeadlessHost host, string name) => host.Runtime.ActiveScene!.FindIncludingInactive(name)?.ActiveInHierarchy == true;

    /// <summary>The refusal's message, or null while it is closed.</summary>
    public static string? Refusal(HeadlessHost host) => Shown(host, "LevelError") ? Label(host, "LevelErrorMessage") : null;
}
