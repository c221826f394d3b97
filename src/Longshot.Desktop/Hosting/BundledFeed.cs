namespace Longshot.Desktop.Hosting;

/// <summary>The promoted-games document read when no --feed-uri is given.</summary>
public static class BundledFeed
{
    /// <summary>The game ships no promoted games yet, so the bundled document is empty.</summary>
    public const string Json = "{}";
}
