namespace Longshot.Engine.Services;

/// <summary>The machine's local time.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the one place that reads the real clock
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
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

/// <summary>The application as seen by the game; quitting asks the host to stop.</summary>
public sealed class HostApplication : IApplication
{
    public HostApplication(string identifier = "com.longshot.sniper", string version = "1.0.0") { Identifier = identifier; Version = version; }
    public string Identifier { get; }
    public string Version { get; }
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;
}
