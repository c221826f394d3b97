using Longshot.Engine.Services;

namespace Longshot.Engine.Testing;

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
