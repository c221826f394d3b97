using Longshot.Engine.Core;

namespace Longshot.Game.Assists;

/// <summary>
/// What the game and the desktop window tell each other: the window reports whether it is full screen,
/// the settings ask for a change, and either side can put up a short notice for the player.
/// </summary>
public static class DisplayState
{
    /// <summary>The window is full screen now (set by the desktop every frame).</summary>
    [ProcessWide] public static bool isFullscreen;
    /// <summary>A change the settings asked for; the desktop applies it and clears it.</summary>
    [ProcessWide] public static bool? requestedFullscreen;
    /// <summary>The window can change at all (false headless, where nothing would show it).</summary>
    [ProcessWide] public static bool hasWindow;
    [ProcessWide] private static string? pendingNotice;

    /// <summary>A one-line notice shown near the top of the screen for a few seconds.</summary>
    public static void Notice(string text) => pendingNotice = text;

    /// <summary>The notice waiting to be shown, taken once.</summary>
    public static string? TakeNotice()
    {
        var n = pendingNotice;
        pendingNotice = null;
        return n;
    }
}
