using System.Diagnostics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Services;
using Longshot.Engine.Store;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// The ads harness: two scenes built by the test (scene 1 defaults to scene 0's builder) with the game's
/// process-wide state reset, an advertisement service of the test's choosing, and real-time steps for the
/// work that finishes on other threads.
/// </summary>
public static class AdScenes
{
    public static HeadlessHost Host(Action<Scene> build, IAdService? ads = null, IRealtimeDatabase? database = null,
        Action<Scene>? second = null, Action<PrefStore>? seed = null, bool adsLoaded = true, int randomSeed = 7)
    {
        var game = new BareGame()
            .Scene(0, s => { seed?.Invoke(s.Runtime.Services.Store); seed = null; build(s); }, "ads-a")
            .Scene(1, second ?? build, "ads-b");
        return Bare.Host(game, seed: randomSeed, adsLoaded: adsLoaded, database: database, services: ads is null ? null : set => WithAds(set, ads));
    }

    /// <summary>The host's services with another advertisement service.</summary>
    public static ServiceSet WithAds(ServiceSet set, IAdService ads) => new()
    {
        Store = set.Store, Log = set.Log, Clock = set.Clock, Probe = set.Probe, Ads = ads, Database = set.Database,
        Analytics = set.Analytics, Promotion = set.Promotion, Urls = set.Urls, App = set.App, Audio = set.Audio,
        DataDir = set.DataDir, FeedUri = set.FeedUri, Offline = set.Offline,
    };

    /// <summary>Runs frames, letting real time pass between them, until work finishing on other threads has arrived.</summary>
    public static void RunUntilReal(HeadlessHost host, Func<bool> condition, double seconds = 10, string what = "condition")
    {
        var sw = Stopwatch.StartNew();
        while (!condition())
        {
            if (sw.Elapsed.TotalSeconds > seconds) throw new TimeoutException($"{what} not met within {seconds} s ({host.Where})");
            host.RunFrame();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames for a stretch of real time (for "nothing more happens" checks).</summary>
    public static void RunForReal(HeadlessHost host, double seconds)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < seconds) { host.RunFrame(); Thread.Sleep(1); }
    }
}
