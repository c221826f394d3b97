using Longshot.Engine.Services;

namespace Longshot.Engine.Hosting;

public sealed class HostOptions
{
    /// <summary>Data folder (store, analytics); a fresh temporary one when empty, removed on dispose.</summary>
    public string? DataDir { get; init; }
    public int Seed { get; init; } = 7;
    /// <summary>The game to run: the host is handed it, it never goes looking for one.</summary>
    public required IGameDefinition Game { get; init; }
    public int? StartScene { get; init; }
    /// <summary>What the connectivity probe answers.</summary>
    public bool Online { get; init; } = true;
    /// <summary>Advertisements load at once (true) or never (false).</summary>
    public bool AdsLoaded { get; init; } = true;
    public bool Offline { get; init; }
    public bool DevMode { get; init; }
    public DateTime ClockStart { get; init; } = new(2026, 12, 23, 12, 0, 0, DateTimeKind.Local);
    /// <summary>Replace any of the default test services.</summary>
    public Func<ServiceSet, ServiceSet>? CustomizeServices { get; init; }
    public IRealtimeDatabase? Database { get; init; }
    public IConnectivityProbe? Probe { get; init; }
    public bool RethrowErrors { get; init; } = true;
    /// <summary>Use an in-memory store instead of the SQLite file.</summary>
    public bool MemoryStore { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
}
