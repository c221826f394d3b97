using System.ComponentModel;
using System.Diagnostics;
using Longshot.Engine.Services;

namespace Longshot.Desktop.Hosting;

/// <summary>
/// Opens links in the desktop's own handler (xdg-open, open, explorer), passing the link as one
/// argument: no shell ever sees it. Only <see cref="UrlPolicy"/> links are opened; store links
/// (market://details?id=...) become the store's web page, since a desktop has no store app.
/// Anything refused or failing is logged and reported by returning false.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public const string WebStore = "https://play.google.com/store/apps/";
    private readonly ILog log;
    private readonly Func<ProcessStartInfo, bool> launch;
    private readonly DesktopKind desktop;

    /// <param name="launch">Starts the process and says whether it started; tests pass a recording fake.</param>
    public DesktopUrlOpener(ILog log, Func<ProcessStartInfo, bool>? launch = null, DesktopKind? desktop = null)
    {
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.launch = launch ?? Start;
        this.desktop = desktop ?? Current;
    }

    public static DesktopKind Current =>
        OperatingSystem.IsWindows() ? DesktopKind.Windows : OperatingSystem.IsMacOS() ? DesktopKind.MacOS : DesktopKind.Linux;

    public bool Open(string url)
    {
        if (WebAddress(url, out var problem) is not { } web)
        {
            log.Warn("url", $"not opened: {problem}");
            return false;
        }
        var command = CommandFor(web, desktop);
        var address = web.AbsoluteUri;
        try
        {
            if (!launch(command))
            {
                log.Error("url", $"'{command.FileName}' did not start for {address}");
                return false;
            }
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            log.Error("url", $"could not run '{command.FileName}' for {address}: {e.Message}");
            return false;
        }
        log.Info("url", $"opened {address}");
        return true;
    }

    /// <summary>
    /// The http(s) address to hand to the desktop for an allowed link, or null with the reason. Store
    /// links are rebuilt from their known parts only (details/dev by id, search by query).
    /// </summary>
    public static Uri? WebAddress(string? url, out string problem)
    {
        problem = "";
        if (!UrlPolicy.IsAllowed(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            problem = $"'{Shorten(url)}' is not an http, https or market link";
            return null;
        }
        if (uri.Scheme is "http" or "https")
        {
            if (uri.Host.Length > 0) return uri;
            problem = $"'{Shorten(url)}' has no host name";
            return null;
        }

        var page = uri.Host.ToLowerInvariant();
        var query = Query(uri.Query);
        Uri? mapped = page switch
        {
            "details" when IsPackageId(query.GetValueOrDefault("id")) => new Uri($"{WebStore}details?id={query["id"]}"),
            "dev" when !string.IsNullOrEmpty(query.GetValueOrDefault("id")) => new Uri($"{WebStore}dev?id={Uri.EscapeDataString(query["id"])}"),
            "search" when !string.IsNullOrEmpty(query.GetValueOrDefault("q")) => new Uri($"https://play.google.com/store/search?q={Uri.EscapeDataString(query["q"])}"),
            _ => null,
        };
        if (mapped is null) problem = $"'{Shorten(url)}' is a store link this game cannot turn into a web page";
        return mapped;
    }

    /// <summary>The opener's command line for an address on a desktop, as an argument list.</summary>
    public static ProcessStartInfo CommandFor(Uri web, DesktopKind desktop)
    {
        var psi = new ProcessStartInfo(desktop switch
        {
            DesktopKind.Windows => "explorer.exe",
            DesktopKind.MacOS => "open",
            _ => "xdg-open",
        })
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        psi.ArgumentList.Add(web.AbsoluteUri);
        return psi;
    }

    private static bool Start(ProcessStartInfo psi)
    {
        // Not waited for: the handler may stay open as long as the browser does.
        using var process = Process.Start(psi);
        return process is not null;
    }

    /// <summary>Application ids: dot-separated names of letters, digits and underscores.</summary>
    private static bool IsPackageId(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > 255 || id[0] == '.' || id[^1] == '.' || id.Contains("..", StringComparison.Ordinal)) return false;
        foreach (var c in id)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '_' || c == '.')) return false;
        return true;
    }

    private static Dictionary<string, string> Query(string query)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var part in query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = part.IndexOf('=');
            var key = Uri.UnescapeDataString(eq < 0 ? part : part[..eq]);
            var value = eq < 0 ? "" : Uri.UnescapeDataString(part[(eq + 1)..].Replace('+', ' '));
            result.TryAdd(key, value); // the first of a repeated name counts
        }
        return result;
    }

    private static string Shorten(string? url) =>
        url is null ? "" : url.Length > 120 ? string.Concat(url.AsSpan(0, 120), "…") : url;
}
