using System.Diagnostics;
using Longshot.Desktop.CommandLine;
using Longshot.Desktop.Input;
using Longshot.Desktop.Rendering;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Services;
using Longshot.Engine.Store;
using Longshot.Game.Content;
using Raylib_cs;

namespace Longshot.Desktop.Hosting;

/// <summary>Opens the window and runs the game until it is closed or the game quits.</summary>
public static class DesktopHost
{
    /// <summary>Exit code when the data folder or the store cannot be used.</summary>
    public const int DataFolderError = 3;
    /// <summary>Exit code when the screenshot could not be written.</summary>
    public const int ScreenshotError = 4;
    /// <summary>Exit code when no window can be opened (no display).</summary>
    public const int NoDisplayError = 5;
    public const float ScriptedFrameSeconds = 1f / 60f;
    private const int WarmUpFrames = 30;
    // floor frames of each kind a benchmark draws, half before the game's frames and half after
    private const int BenchFloorFrames = 240;
    // the first second after the last scripted input still loads what it opened: the allocation count starts after it
    private const int AllocationSettleFrames = 60;

    public static int Run(DesktopOptions options, TextWriter stderr)
    {
        string dataDir;
        try { dataDir = DataFolder.Resolve(options.DataDir); }
        catch (StorageException e) { return Refuse(stderr, e.Message); }

        using var log = FileLog.InFolder(dataDir, echoToConsole: options.Dev);
        PrefStore store;
        try { store = PrefStore.Open(Path.Combine(dataDir, "prefs.db"), log); }
        catch (StorageException e) { return Refuse(stderr, e.Message); }

        IGameDefinition game = options.RenderTest ? new Check.RenderCheckGame() : new LongshotGame();
        using (store)
        {
            var quality = QualityLevel.FromStore(store);
            using var services = DesktopServices.Create(options, dataDir, log, store);
            using var runtime = new Runtime(new RuntimeOptions
            {
                Services = services.Set,
                Seed = options.Seed ?? Environment.TickCount,
                RegisterScenes = game.RegisterScenes,
                ProcessWideAssemblies = game.Assemblies,
                DevMode = options.Dev,
                ScreenWidth = options.Window.Width,
                ScreenHeight = options.Window.Height,
            });
            services.Attach(runtime);
            game.Configure(runtime);
            var first = options.Mission is not null ? Longshot.Game.Shell.DirectStart.SceneFor(options.Scene) : options.Scene ?? game.FirstScene;
            if (!runtime.SceneManager.IsRegistered(first))
            {
                stderr.WriteLine($"longshot: there is no scene {first}; the game has scenes {string.Join(", ", runtime.SceneManager.Entries.Select(e => e.BuildIndex).Order())}.");
                return OptionParser.UsageError;
            }
            if (!options.RenderTest && first != game.FirstScene)
            {
                // a direct start skips the loader's boot: the store gets what the boot would have written
                var sceneProblem = Longshot.Game.Shell.DirectStart.PrepareScene(store, first, services.Set.Audio.MasterVolume);
                if (options.Mission is { } mission) Longshot.Game.Shell.DirectStart.Apply(store, options.Scene, mission);
                else if (sceneProblem is not null)
                {
                    stderr.WriteLine($"longshot: --scene {first}: {sceneProblem}.");
                    return OptionParser.UsageError;
                }
            }

            using var display = DisplayCheck.Open(out var problem);
            if (display is null)
            {
                stderr.WriteLine($"longshot: the window cannot be opened: {problem}. Start the game from a desktop session, or under xvfb-run for scripted runs.");
                return NoDisplayError;
            }
            var flags = ConfigFlags.ResizableWindow;
            if (options.Fullscreen) flags |= ConfigFlags.FullscreenMode;
            if (!options.IsScripted) flags |= ConfigFlags.VSyncHint;
            if (quality.Msaa) flags |= ConfigFlags.Msaa4xHint;
            Raylib.SetTraceLogLevel(options.Dev ? TraceLogLevel.Info : TraceLogLevel.Warning);
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(options.Window.Width, options.Window.Height, "Longshot");
            display.Dispose(); // the window holds its own connection now
            if (!Raylib.IsWindowReady())
            {
                // every later raylib call would crash without a window
                stderr.WriteLine("longshot: the window could not be opened (see raylib's warnings above).");
                return NoDisplayError;
            }
            try
            {
                Raylib.SetWindowMinSize(WindowSize.MinWidth, WindowSize.MinHeight);
                Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game (pause, back)
                if (options.RenderFloorCubes is { } cubes) return Floor(options, cubes);
                WindowHabits.Start(store, options, runtime, dataDir);
                using var renderer = new Renderer(quality, options.Dev);
                renderer.Attach(runtime);
                runtime.SceneManager.LoadScene(first); // applied at the end of the first frame
                return Loop(options, runtime, services, renderer);
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }
    }

    private static int Loop(DesktopOptions options, Runtime runtime, DesktopServices services, Renderer renderer)
    {
        var input = new RaylibInput();
        var preview = options.ShowAd is { } kind ? new AdPreview(kind) : null;
        var stats = options.BenchFrames is { } n ? new FrameStats(n) : null;
        using var floor = stats is not null ? new FloorBench(BenchFloorFrames, RenderFloor.DefaultCubes) : null;
        if (floor is not null && !floor.Run(BenchFloorFrames / 2)) return 0;
        // read once: the option is worked out from the scripted lists each time it is asked
        var scriptedUntil = options.ScriptedUntil;
        var scripted = options.IsScripted;
        var allocationFrom = scriptedUntil + AllocationSettleFrames;
        long allAllocated = 0, drawAllocatedSteady = 0;
        var allocationFrames = 0;
        var limit = options.FrameLimit;
        var fps = -1;
        var clock = Stopwatch.StartNew();
        var frame = 0;
        long drawAllocated = 0;
        while (!Raylib.WindowShouldClose())
        {
            var started = clock.ElapsedTicks;
            // counted on every thread (audio, HTTP, the database client), not only the drawing one
            if (stats is not null && frame == allocationFrom) allAllocated = -GC.GetTotalAllocatedBytes(true);
            if (!scripted && runtime.Time.TargetFrameRate != fps)
            {
                fps = runtime.Time.TargetFrameRate;
                Raylib.SetTargetFPS(Math.Max(0, fps));
            }
            var overlayHasPointer = renderer.Overlays.WantsPointer(services);
            // looking by moving the mouse holds the cursor in the middle of the window, unless an overlay wants it
            var lockCursor = Longshot.Game.Content.Scenes.Rig.RigMouseControls.cursorLocked && !overlayHasPointer;
            input.Poll(runtime.Input, overlayHasPointer, renderer.Overlays.WantsKeys(services), lockCursor);
            WindowHabits.BeforeTick();
            renderer.Overlays.HandleInput(services, input.Pointer);
            preview?.Update(services, runtime.Time.UnscaledDeltaTime);
            if (frame < scriptedUntil && PressScripted(options, runtime, frame + 1) is { } scriptProblem)
            {
                Console.Error.WriteLine($"longshot: {scriptProblem}");
                return OptionParser.UsageError;
            }
            runtime.Tick(scripted ? ScriptedFrameSeconds : Raylib.GetFrameTime());
            if (runtime.QuitRequested || services.Set.App.QuitRequested) break;

            Raylib.BeginDrawing();
            var before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Draw(runtime, services);
            // the first frames load fonts and upload meshes; after that drawing should allocate nothing
            var drew = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frame >= WarmUpFrames) drawAllocated += drew;
            if (frame >= allocationFrom) { drawAllocatedSteady += drew; allocationFrames++; }
            frame++;
            var last = limit is { } l && frame >= l;
            WindowHabits.AfterDraw();
            if (last && options.Screenshot is { } file && !Screenshot.Save(file))
            {
                Raylib.EndDrawing();
                return ScreenshotError;
            }
            Raylib.EndDrawing();
            // the scripted clicks lead to the screen being timed; only the frames after them count
            if (frame > scriptedUntil) stats?.Add((clock.ElapsedTicks - started) * 1000.0 / Stopwatch.Frequency);
            if (last) break;
        }
        if (stats is not null)
        {
            if (allocationFrames > 0) allAllocated += GC.GetTotalAllocatedBytes(true);
            var measured = Math.Max(1, frame - WarmUpFrames);
            Console.WriteLine($"longshot bench: {stats.Summary()}, drawing allocated {drawAllocated / measured} bytes a frame after the first {WarmUpFrames}");
            var steady = Math.Max(1, allocationFrames);
            Console.WriteLine($"longshot bench: steady frames ({allocationFrames}, from frame {allocationFrom}) allocated {allAllocated / steady} B a frame on all threads, {drawAllocatedSteady / steady} B in drawing");
            floor!.Run(BenchFloorFrames / 2);
            Console.WriteLine($"longshot bench: {floor.Report(stats)}");
        }
        if (options.Screenshot is { } shot && frame < (limit ?? 0))
        {
            Console.Error.WriteLine($"longshot: the window closed after {frame} frames; no screenshot written to '{shot}'.");
            return ScreenshotError;
        }
        return 0;
    }

    /// <summary>--render-floor: times only the floor, in the window the game would open.</summary>
    private static int Floor(DesktopOptions options, int cubes)
    {
        var frames = options.BenchFrames ?? RenderFloorOption.DefaultFrames;
        using var floor = new FloorBench(frames, cubes);
        floor.Run(frames);
        var chosen = cubes == 0 ? floor.Clear : floor.Cubes;
        var kind = cubes == 0 ? "clear and swap" : $"{cubes} lit cubes";
        Console.WriteLine($"longshot floor: {kind} at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}: {chosen.Summary()}");
        if (cubes > 0) Console.WriteLine($"longshot floor: {floor.Report(null)}");
        return 0;
    }

    /// <summary>Acts the scripted input of this frame; a click the screen cannot take ends the run, naming it.</summary>
    private static string? PressScripted(DesktopOptions options, Runtime runtime, int frame)
    {
        // after the keyboard was polled, so the tap is not overwritten in its frame
        foreach (var key in options.Keys)
            if (key.Frame == frame) runtime.Input.Press(key.AsKey);
        foreach (var m in options.Mouse)
        {
            if (m.Frame != frame) continue;
            var input = runtime.Input;
            switch (m.Action)
            {
                case MouseAction.Left: input.Click(input.PointerPosition); break;
                case MouseAction.Right: input.Click(input.PointerPosition, Longshot.Engine.Input.MouseButton.Right); break;
                case MouseAction.Wheel: input.AddWheel(m.Amount.Y); break;
                default: input.AddPointerDelta(m.Amount); break;
            }
        }
        foreach (var click in options.Clicks)
        {
            if (click.Frame != frame) continue;
            if (ClickProblem(runtime, click.Name, frame) is { } problem) return $"--click {click.Name}@{click.Frame}: {problem}.";
            runtime.Find(click.Name)!.Get<Longshot.Engine.UI.Button>()!.Click();
        }
        return null;
    }

    /// <summary>Why the button of that name cannot be pressed at this frame; null when it can.</summary>
    internal static string? ClickProblem(Runtime runtime, string name, int frame)
    {
        var scene = runtime.ActiveScene?.Name ?? "none";
        var go = runtime.Find(name);
        if (go is null)
        {
            var hidden = runtime.ActiveScene?.FindIncludingInactive(name) ?? runtime.PersistentScene.FindIncludingInactive(name);
            return hidden is null
                ? $"no button is named '{name}' at frame {frame} (scene '{scene}')"
                : $"the button '{name}' is hidden at frame {frame} (scene '{scene}')";
        }
        if (go.Get<Longshot.Engine.UI.Button>() is not { } button) return $"'{name}' is not a button (frame {frame}, scene '{scene}')";
        if (!button.IsActiveAndEnabled || !button.Interactable) return $"the button '{name}' cannot be pressed at frame {frame} (scene '{scene}')";
        return null;
    }

    /// <summary>
    /// Shared by the folder and the store failures, which have the same remedy and exit code.
    /// </summary>
    private static int Refuse(TextWriter stderr, string message)
    {
        stderr.WriteLine($"longshot: {message}");
        stderr.WriteLine("Pick a folder that can be written with --data-dir DIR.");
        return DataFolderError;
    }
}
