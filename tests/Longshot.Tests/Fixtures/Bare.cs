using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Services;

namespace Longshot.Tests.Fixtures;

/// <summary>The bare-scene harness: a headless host on scenes the test builds, with an in-memory store.</summary>
public static class Bare
{
    /// <summary>A host on one scene built by <paramref name="build"/> (empty when none), named <paramref name="name"/> in failures.</summary>
    public static HeadlessHost Host(Action<Scene>? build = null, bool rethrow = true, int seed = 7, bool dev = false, string? name = null)
        => Host(new BareGame().Scene(0, build ?? (_ => { }), name), rethrow, seed, dev);

    public static HeadlessHost Host(BareGame game, bool rethrow = true, int seed = 7, bool dev = false, bool adsLoaded = true,
        IRealtimeDatabase? database = null, Func<ServiceSet, ServiceSet>? services = null)
        => HeadlessHost.Start(new HostOptions
        {
            Game = game, MemoryStore = true, RethrowErrors = rethrow, Seed = seed, DevMode = dev, AdsLoaded = adsLoaded,
            Database = database, CustomizeServices = services,
        });
}
