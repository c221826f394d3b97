using Longshot.Engine.Services;

namespace Longshot.Game.Ads;

/// <summary>
/// The promoted-games document shipped inside the game, read when no feed address is given. Hosts and
/// tests use the same document.
/// </summary>
public static class BundledFeed
{
    public const string ResourceName = "Longshot.Game.Content.Ads.feed.json";

    private static readonly Lazy<string> Text = new(Load);

    /// <summary>The document's JSON text.</summary>
    public static string Json => Text.Value;

    /// <summary>A database client that answers from the bundled document.</summary>
    public static BundledDatabase CreateDatabase(ILog log) => new(Json, log);

    private static string Load()
    {
        using var stream = typeof(BundledFeed).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the game is built without its '{ResourceName}' resource");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
