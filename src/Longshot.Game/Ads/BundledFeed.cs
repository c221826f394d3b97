using System.Globalization;
using System.Text.Json;
using Longshot.Engine.Services;

namespace Longshot.Game.Ads;

/// <summary>
/// The promoted-games document shipped inside the game, read when no feed address is given. Hosts and
/// tests use the same document; the desktop's house ads draw their titles from it too.
/// </summary>
public static class BundledFeed
{
    public const string ResourceName = "Longshot.Game.Content.Ads.feed.json";

    private static readonly Lazy<string> Text = new(Load);
    private static readonly Lazy<IReadOnlyList<PromotedGame>> Titles = new(ReadGames);

    /// <summary>The document's JSON text.</summary>
    public static string Json => Text.Value;

    /// <summary>A database client that answers from the bundled document.</summary>
    public static BundledDatabase CreateDatabase(ILog log) => new(Json, log);

    /// <summary>Every complete record of the document, native1 upwards, in record order.</summary>
    public static IReadOnlyList<PromotedGame> Games => Titles.Value;

    private static string Load()
    {
        using var stream = typeof(BundledFeed).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the game is built without its '{ResourceName}' resource");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static IReadOnlyList<PromotedGame> ReadGames()
    {
        var games = new List<PromotedGame>();
        using var doc = JsonDocument.Parse(Json);
        var root = doc.RootElement;
        for (var k = 1; root.TryGetProperty("native" + k.ToString(CultureInfo.InvariantCulture), out var r); k++)
        {
            if (Field(r, "name") is { } name && Field(r, "pakage") is { } package && Field(r, "playlink") is { } store && Field(r, "vlink") is { } picture)
                games.Add(new PromotedGame(name, package, store, picture));
        }
        return games;
    }

    private static string? Field(JsonElement record, string name)
        => record.ValueKind == JsonValueKind.Object && record.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
