using Longshot.Desktop.CommandLine;
using Longshot.Engine.Store;
using Raylib_cs;

namespace Longshot.Desktop.Hosting;

/// <summary>Opens the window and runs the game until it is closed or the game quits.</summary>
public static class DesktopHost
{
    /// <summary>Exit code when the data folder cannot be used.</summary>
    public const int DataFolderError = 3;

    public static int Run(DesktopOptions options)
    {
        string dataDir;
        try { dataDir = DataFolder.Resolve(options.DataDir); }
        catch (StorageException e)
        {
            Console.Error.WriteLine($"longshot: {e.Message}");
            Console.Error.WriteLine("Pick another folder with --data-dir DIR.");
            return DataFolderError;
        }

        var flags = ConfigFlags.ResizableWindow;
        if (options.Fullscreen) flags |= ConfigFlags.FullscreenMode;
        if (!options.IsScripted) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Window.Width, options.Window.Height, "Longshot");
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!options.IsScripted) Raylib.SetTargetFPS(60);
        var frame = 0;
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(0x1B, 0x22, 0x2B, 0xFF));
            Raylib.EndDrawing();
            frame++;
            if (options.FrameLimit is { } limit && frame >= limit) break;
        }
        Raylib.CloseWindow();
        _ = dataDir;
        return 0;
    }
}
