using System.Net;

namespace Longshot.Engine.Services;

/// <summary>One HTTP client for the whole process (sockets are pooled and reused), and the URL rule for it.</summary>
internal static class SharedHttp
{
    public static readonly HttpClient Client = Create();

    private static HttpClient Create()
    {
        var handler = new SocketsHttpHandler
        {
            PooledConnectionLifetime = TimeSpan.FromMinutes(2), // pick up DNS changes
            MaxAutomaticRedirections = 5,
            AutomaticDecompression = DecompressionMethods.All,
        };
        // Each request carries its own deadline; the client-wide one would cut all requests alike.
        var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Longshot/1.0");
        return client;
    }

    /// <summary>Why the text is not an absolute http or https URL, or null when it is one.</summary>
    public static string? ValidateUrl(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return "The address is empty; give an http:// or https:// URL.";
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || text.StartsWith('/'))
            return $"'{text}' is not an absolute URL; give an http:// or https:// URL.";
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return $"'{text}' uses the '{uri.Scheme}' scheme; only http and https are allowed.";
        if (string.IsNullOrEmpty(uri.Host)) return $"'{text}' has no host name.";
        return null;
    }

    public static string Seconds(TimeSpan t) => t.TotalSeconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A short reason for a failed request, for the log and the no-connection notice.</summary>
    public static string Describe(Exception e) => e switch
    {
        HttpRequestException h when h.HttpRequestError != HttpRequestError.Unknown => $"{h.HttpRequestError}: {h.Message}",
        _ => e.Message,
    };
}
