using Longshot.Engine.Hosting;
using Longshot.Engine.Services;
using Longshot.Game.Content;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// The whole game in a headless host: its own scenes, opening on the loader unless a scene is named. The
/// store is in memory, or the SQLite file in <paramref name="dataDir"/> when one is given (with
/// <c>memoryStore: false</c> and no folder, a file in a fresh temporary folder).
/// </summary>
public static class WholeGame
{
    public static HeadlessHost Start(int? scene = null, string? dataDir = null, bool memoryStore = true, bool dev = false,
        bool online = true, bool offline = false, bool adsLoaded = true, IConnectivityProbe? probe = null,
        Func<ServiceSet, ServiceSet>? services = null, DateTime? clock = null)
    {
        var options = new HostOptions
        {
            Game = new LongshotGame(), StartScene = scene, DataDir = dataDir, MemoryStore = memoryStore && dataDir is null,
            DevMode = dev, Online = online, Offline = offline, AdsLoaded = adsLoaded, Probe = probe, CustomizeServices = services,
        };
        return HeadlessHost.Start(clock is { } start ? new HostOptions
        {
            Game = options.Game, StartScene = scene, DataDir = dataDir, MemoryStore = options.MemoryStore, DevMode = dev, Online = online,
            Offline = offline, AdsLoaded = adsLoaded, Probe = probe, CustomizeServices = services, ClockStart = start,
        } : options);
    }
}
