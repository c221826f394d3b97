using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>
/// A screen resolution the game asked for. The host decides how to honour it (a desktop window the
/// player sized keeps its size; the request can still lower the render resolution).
/// </summary>
public static class ScreenSettings
{
    [ProcessWide] private static int width;
    [ProcessWide] private static int height;
    [ProcessWide] private static bool fullScreen;
    [ProcessWide] private static int requests;

    public static int RequestedWidth => width;
    public static int RequestedHeight => height;
    public static bool RequestedFullScreen => fullScreen;
    public static bool HasRequest => requests > 0;
    public static int Requests => requests;

    public static void SetResolution(int requestedWidth, int requestedHeight, bool requestedFullScreen)
    {
        if (requestedWidth <= 0 || requestedHeight <= 0)
            throw new ArgumentOutOfRangeException(nameof(requestedWidth), $"{requestedWidth}x{requestedHeight}", "a resolution needs a positive width and height");
        width = requestedWidth;
        height = requestedHeight;
        fullScreen = requestedFullScreen;
        requests++;
    }
}
