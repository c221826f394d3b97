using Longshot.Engine.Hosting;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// What a zero-allocation check measures: the bytes this thread allocates over a steady window. A steady
/// per-frame allocation shows in every window; a one-off of the .NET runtime's own (a type loaded, a method
/// compiled again on a busy machine) does not come back, so the quieter of two windows is the one judged.
/// </summary>
public static class Steady
{
    /// <summary>
    /// Bytes allocated by the quieter of two runs of <paramref name="window"/>; the second runs only when the
    /// first allocated more than <paramref name="tolerated"/>.
    /// </summary>
    public static long Allocated(Action window, long tolerated = 0)
    {
        var least = long.MaxValue;
        for (var run = 0; run < 2 && least > tolerated; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    /// <summary>Bytes allocated by the quieter of two windows of <paramref name="frames"/> frames.</summary>
    public static long Allocated(HeadlessHost host, int frames) => Allocated(() => host.RunFrames(frames));

    /// <summary>Fails, naming the frame and the scene, when a window of <paramref name="frames"/> frames allocates.</summary>
    public static void AllocatesNothing(HeadlessHost host, int frames, string what = "")
    {
        var allocated = Allocated(host, frames);
        Assert.True(allocated == 0, $"{frames} frames{(what.Length > 0 ? " " + what : "")} allocated {allocated} bytes ({host.Where})");
    }

    /// <summary>Fails when a window of work that is not frames (a physics step, a query, a layout) allocates.</summary>
    public static void AllocatesNothing(Action window, string what)
    {
        var allocated = Allocated(window);
        Assert.True(allocated == 0, $"{what} allocated {allocated} bytes");
    }
}
