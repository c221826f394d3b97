using System.Collections.Concurrent;

namespace Longshot.Engine.Services;

/// <summary>Keeps log lines in memory (tests read them back) and can forward them.</summary>
public sealed class MemoryLog : ILog
{
    private readonly ConcurrentQueue<string> lines = new();
    private readonly ILog? forward;

    public MemoryLog(ILog? forward = null) => this.forward = forward;

    public IReadOnlyList<string> Lines => lines.ToArray();
    public bool Contains(string text) => lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    public void Info(string tag, string message) { lines.Enqueue($"[{tag}] {message}"); forward?.Info(tag, message); }
    public void Warn(string tag, string message) { lines.Enqueue($"[{tag}] WARN {message}"); forward?.Warn(tag, message); }
    public void Error(string tag, string message) { lines.Enqueue($"[{tag}] ERROR {message}"); forward?.Error(tag, message); }
}

/// <summary>The machine's local time.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the one place that reads the real clock
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}

/// <summary>A clock a test sets and advances.</summary>
public sealed class FakeClock : IClock
{
    public FakeClock(DateTime start) => Now = start;
    public DateTime Now { get; set; }
    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>
/// A probe whose answer a test sets; answers on the next frame through the runtime queue, with the
/// same "Success" / "Error" log line (tag "net") as the real probe just before the callback.
/// </summary>
public sealed class FakeProbe : IConnectivityProbe
{
    private readonly Action<Action> post;
    private readonly ILog? log;
    private int pending;

    public FakeProbe(Action<Action> post, bool connected = true, ILog? log = null)
    {
        this.post = post ?? throw new ArgumentNullException(nameof(post));
        this.log = log;
        Connected = connected;
    }

    public bool Connected { get; set; }
    public int Checks { get; private set; }
    public int Pending => pending;

    public void Check(Action<bool> callback)
    {
        Checks++;
        pending++;
        var answer = Connected;
        post(() =>
        {
            pending--;
            log?.Info("net", answer ? "Success" : "Error");
            callback(answer);
        });
    }
}

/// <summary>Remembers the links it was asked to open; opens nothing.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = new();
    public IReadOnlyList<string> Opened => opened;
    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url)) return false;
        opened.Add(url);
        return true;
    }
}

/// <summary>Which links the game may hand to the desktop.</summary>
public static class UrlPolicy
{
    private static readonly string[] Schemes = { "http", "https", "market" };

    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (!Schemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase)) return false;
        foreach (var ch in url) if (char.IsControl(ch) || ch == ' ') return false;
        return uri.Scheme != "market" || uri.Host.Length > 0 || uri.AbsolutePath.Length > 0;
    }
}

/// <summary>Events kept in memory.</summary>
public sealed class MemoryAnalytics : IAnalyticsSink
{
    private readonly List<(string Name, Dictionary<string, int> Values)> events = new();
    public IReadOnlyList<(string Name, Dictionary<string, int> Values)> Events => events;
    public void LogEvent(string name, IReadOnlyDictionary<string, int> values) => events.Add((name, new Dictionary<string, int>(values)));
}

/// <summary>The application as seen by the game; quitting asks the host to stop.</summary>
public sealed class HostApplication : IApplication
{
    public HostApplication(string identifier = "com.longshot.sniper", string version = "1.0.0") { Identifier = identifier; Version = version; }
    public string Identifier { get; }
    public string Version { get; }
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;
}
