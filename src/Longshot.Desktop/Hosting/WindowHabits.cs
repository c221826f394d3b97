using System.Globalization;
using Longshot.Desktop.CommandLine;
using Longshot.Engine.Core;
using Longshot.Engine.Store;
using Longshot.Game;
using Longshot.Game.Assists;
using Raylib_cs;

namespace Longshot.Desktop.Hosting;

/// <summary>
/// What players expect of a desktop window: it comes back where it was and as large as it was, F11
/// and the settings switch full screen, F12 saves a dated screenshot (in the pictures folder, else
/// the data folder) and says where, and the game hears when the window loses the focus.
/// </summary>
public sealed class WindowHabits
{
    /// <summary>The geometry is stored once it has stood still this long, so a drag is one write.</summary>
    public const float SettleSeconds = 0.5f;

    private readonly PrefStore store;
    private readonly Runtime runtime;
    private readonly string dataDir;
    private readonly bool scripted;
    private WindowGeometry shown, stored;
    private float settle;
    private bool screenshotWanted;

    private WindowHabits(PrefStore store, Runtime runtime, string dataDir, bool scripted)
    {
        this.store = store;
        this.runtime = runtime;
        this.dataDir = dataDir;
        this.scripted = scripted;
    }

    private static WindowHabits? current;

    /// <summary>After the window is up: puts it back as the last run left it (not in scripted runs, which want their own size).</summary>
    public static void Start(PrefStore store, DesktopOptions options, Runtime runtime, string dataDir)
    {
        var h = current = new WindowHabits(store, runtime, dataDir, options.IsScripted);
        DisplayState.hasWindow = true;
        AssistsOverlay.Ensure(runtime);
        h.stored = Load(store);
        if (h.scripted) return;
        var monitor = Raylib.GetCurrentMonitor();
        var screen = new WindowGeometry((int)Raylib.GetMonitorPosition(monitor).X, (int)Raylib.GetMonitorPosition(monitor).Y,
            Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (h.stored.FitsOn(screen))
        {
            // a size asked for on the command line wins over the one kept
            if (options.Window == WindowSize.Default) Raylib.SetWindowSize(h.stored.Width, h.stored.Height);
            Raylib.SetWindowPosition(h.stored.X, h.stored.Y);
        }
        if (!options.Fullscreen && AssistSettings.Fullscreen(store)) SetFullscreen(true);
    }

    /// <summary>Every frame before the game's step: focus, the keys, a full-screen change asked for, the geometry to keep.</summary>
    public static void BeforeTick()
    {
        if (current is not { } h) return;
        // a scripted run has nobody at the window, and a pause would spoil its screenshot or timing
        h.runtime.Input.SetWindowFocused(h.scripted || Raylib.IsWindowFocused());
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) DisplayState.requestedFullscreen = !IsFullscreen;
        if (DisplayState.requestedFullscreen is { } want)
        {
            DisplayState.requestedFullscreen = null;
            if (want != IsFullscreen) SetFullscreen(want);
            h.store.Set(ProgressKeys.Fullscreen, want ? 1 : 0);
        }
        DisplayState.isFullscreen = IsFullscreen;
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) h.screenshotWanted = true;
        if (!h.scripted && !IsFullscreen) h.Remember(Raylib.GetFrameTime());
    }

    /// <summary>After the frame is drawn, before it is shown: the screenshot F12 asked for.</summary>
    public static void AfterDraw()
    {
        if (current is not { } h || !h.screenshotWanted) return;
        h.screenshotWanted = false;
        var folder = ScreenshotFolder(Environment.GetFolderPath(Environment.SpecialFolder.MyPictures), h.dataDir);
        var path = ScreenshotPath(folder, DateTime.Now, File.Exists);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        DisplayState.Notice(Screenshot.Save(path)
            ? "Screenshot saved to " + ShortPath(path, home)
            : "The screenshot could not be saved in " + ShortPath(folder, home) + ".");
    }

    private static bool IsFullscreen => Raylib.IsWindowFullscreen() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    // a borderless window the size of the screen: no video-mode switch, and alt-tab stays quick
    private static void SetFullscreen(bool on)
    {
        if (Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        if (on != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    private void Remember(float dt)
    {
        var p = Raylib.GetWindowPosition();
        var now = new WindowGeometry((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (now != shown) { shown = now; settle = 0f; return; }
        if (now == stored || (settle += dt) < SettleSeconds) return;
        stored = now;
        store.Set(ProgressKeys.WindowX, now.X);
        store.Set(ProgressKeys.WindowY, now.Y);
        store.Set(ProgressKeys.WindowWidth, now.Width);
        store.Set(ProgressKeys.WindowHeight, now.Height);
    }

    public static WindowGeometry Load(PrefStore store)
        => new(store.Get(ProgressKeys.WindowX), store.Get(ProgressKeys.WindowY), store.Get(ProgressKeys.WindowWidth), store.Get(ProgressKeys.WindowHeight));

    /// <summary>The pictures folder when it exists, else the data folder.</summary>
    public static string ScreenshotFolder(string? pictures, string dataDir)
        => !string.IsNullOrEmpty(pictures) && Directory.Exists(pictures) ? pictures : dataDir;

    /// <summary>A path under the home folder written from "~", so the notice stays short.</summary>
    public static string ShortPath(string path, string? home)
        => !string.IsNullOrEmpty(home) && path.StartsWith(home.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? "~" + path[home.TrimEnd(Path.DirectorySeparatorChar).Length..]
            : path;

    /// <summary>"longshot-2027-01-02-193005.png" in the folder; "-2", "-3" … when that name is taken.</summary>
    public static string ScreenshotPath(string folder, DateTime when, Func<string, bool> exists)
    {
        var stem = "longshot-" + when.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; exists(path); n++) path = Path.Combine(folder, stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png");
        return path;
    }
}
