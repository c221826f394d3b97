namespace Longshot.Engine.Services;

/// <summary>Debug log lines, by tag ("ads", "net", "runtime" ...).</summary>
public interface ILog
{
    void Info(string tag, string message);
    void Warn(string tag, string message);
    void Error(string tag, string message);
}

/// <summary>Local date and time.</summary>
public interface IClock
{
    DateTime Now { get; }
}

/// <summary>
/// One HTTP GET per check. Every check calls back exactly once, on the main thread (through the
/// runtime's queue), with true when the answer proves a connection; only a probe disposed with its
/// host stays silent. A caller that wants to limit its own checks counts its own callbacks.
/// </summary>
public interface IConnectivityProbe
{
    void Check(Action<bool> callback);
    /// <summary>Checks started whose callback has not run yet.</summary>
    int Pending { get; }
}

public enum AdEvent
{
    Error = -1,
    Opened = 1001,
    Closed = 1002,
    RewardEarned = 2001,
}

public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}

/// <summary>Receives an advertisement event and an error object (empty message when there is none).</summary>
public delegate void AdListener(AdEvent evt, AdError error);

/// <summary>The advertisement mediation service: exactly the operations the placements use.</summary>
public interface IAdService
{
    /// <summary>
    /// False when the game runs without advertisements: nothing will ever load, so nothing may wait for
    /// one (the loader's gate counts as passed).
    /// </summary>
    bool Enabled => true;
    void Initialize();
    void SetInterstitialListener(AdListener listener);
    bool IsInterstitialLoaded();
    void ShowInterstitial();
    void SetRewardedListener(AdListener listener);
    bool IsRewardedLoaded();
    void ShowRewarded();
    void SetBannerListener(AdListener listener);
    bool IsBannerLoaded();
    /// <summary>Alignment flags of the service; 8 is the top edge.</summary>
    void ShowBanner(int alignment);
    void DismissBanner();
}

/// <summary>A finished read of the hosted real-time database.</summary>
public sealed record DatabaseRead(string Path, bool Succeeded, string? Value);

/// <summary>
/// The hosted real-time database: reads complete on worker threads, in any order.
/// </summary>
public interface IRealtimeDatabase
{
    void Initialize(string uri);
    void ReadAsync(string path, Action<DatabaseRead> completion);
}

/// <summary>Named custom events with named integer values.</summary>
public interface IAnalyticsSink
{
    void LogEvent(string name, IReadOnlyDictionary<string, int> values);
}

/// <summary>One promoted game of the cross-promotion widget.</summary>
public sealed record PromotedGame(string Name, string PackageId, string StoreLink, string PictureLink);

/// <summary>The small overlay that shows one promoted game at a time.</summary>
public interface ICrossPromotion
{
    IReadOnlyList<PromotedGame> Games { get; }
    PromotedGame? Current { get; }
    bool IsShowing { get; }
    void ShowNew();
    void Close();
    void Clear();
    void Add(PromotedGame game);
    void CheckForUpdates();
    /// <summary>The player pressed the tile's button.</summary>
    void OpenCurrent();
}

/// <summary>Opens links in the desktop's handler; refuses schemes it does not allow.</summary>
public interface IUrlOpener
{
    bool Open(string url);
}

/// <summary>The application: its identifier and version, and quitting.</summary>
public interface IApplication
{
    string Identifier { get; }
    string Version { get; }
    void Quit();
    bool QuitRequested { get; }
}
