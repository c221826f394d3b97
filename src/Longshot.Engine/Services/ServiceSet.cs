using Longshot.Engine.Audio;
using Longshot.Engine.Store;

namespace Longshot.Engine.Services;

/// <summary>Everything the platform supplies to the game, chosen by the host.</summary>
public sealed class ServiceSet
{
    public required PrefStore Store { get; init; }
    public required ILog Log { get; init; }
    public required IClock Clock { get; init; }
    public required IConnectivityProbe Probe { get; init; }
    public required IAdService Ads { get; init; }
    public required IRealtimeDatabase Database { get; init; }
    public required IAnalyticsSink Analytics { get; init; }
    public required ICrossPromotion Promotion { get; init; }
    public required IUrlOpener Urls { get; init; }
    public required IApplication App { get; init; }
    public required IAudioBackend Audio { get; init; }
    /// <summary>Where the store, the analytics file and the log live.</summary>
    public string DataDir { get; init; } = "";
    /// <summary>Address of the promoted-games feed; empty means the bundled document.</summary>
    public string FeedUri { get; init; } = "";
    /// <summary>Skip the connectivity gate of the loader.</summary>
    public bool Offline { get; init; }
    /// <summary>A problem found at start-up that the game must show the player (e.g. a corrupt store set aside).</summary>
    public string? StartupNotice { get; set; }
}
