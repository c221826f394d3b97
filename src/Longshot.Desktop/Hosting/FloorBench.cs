using System.Diagnostics;
using Longshot.Desktop.Rendering;
using Raylib_cs;

namespace Longshot.Desktop.Hosting;

/// <summary>
/// Times the machine's floor in the game's window: bare clears and lit cubes, alternating frame by
/// frame so both see the same load. A benchmark runs half before the game's frames and half after.
/// </summary>
public sealed class FloorBench : IDisposable
{
    private const int WarmUpFrames = 10;
    private readonly RenderFloor floor = new();
    private readonly int cubes;
    private bool warm;

    public FloorBench(int framesEach, int cubes)
    {
        this.cubes = cubes;
        Clear = new FrameStats(framesEach);
        Cubes = new FrameStats(framesEach);
    }

    public FrameStats Clear { get; }
    public FrameStats Cubes { get; }
    public int CubeCount => cubes;

    /// <summary>Draws <paramref name="framesEach"/> frames of each floor; false when the window was closed.</summary>
    public bool Run(int framesEach)
    {
        if (!warm)
        {
            // the first frames compile the shader and upload the cube
            for (var i = 0; i < WarmUpFrames; i++) { Frame(0); Frame(cubes); }
            warm = true;
        }
        for (var i = 0; i < framesEach; i++)
        {
            if (Raylib.WindowShouldClose()) return false;
            Clear.Add(Frame(0));
            Cubes.Add(Frame(cubes));
        }
        return true;
    }

    private double Frame(int n)
    {
        var started = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        floor.Draw(n, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>The floor's figures, and the frame's as multiples of them.</summary>
    public string Report(FrameStats? frames) => FrameStats.FloorSummary(frames, Clear, Cubes, cubes);

    public void Dispose() => floor.Dispose();
}
