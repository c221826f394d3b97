/*
 * Judges a link by its text alone, passing it only if length, scheme, characters and market target
 * all pass.
 */
namespace Longshot.Engine.Services;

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
