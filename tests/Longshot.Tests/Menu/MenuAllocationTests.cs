using Longshot.Engine.Hosting;

namespace Longshot.Tests.Menu;

/// <summary>The menu stays on screen for minutes: in steady state a frame allocates (next to) nothing.</summary>
[Collection("Runtime")]
public sealed class MenuAllocationTests
{
    public const int MaxBytesPerFrame = 64;

    [Fact]
    public void ASteadyMenuFrameAllocatesAtMost64Bytes()
    {
        using var m = MenuHost.Start(s => { s.SetInt("quality", 2); s.SetFloat("volume", 0.8f); s.SetInt("xplevel", 3); s.SetInt("Coin", 1000); });
        m.Host.RunFrames(600);
        const int frames = 600;
        var before = GC.GetAllocatedBytesForCurrentThread();
        m.Host.RunFrames(frames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        Assert.True(perFrame <= MaxBytesPerFrame, $"{perFrame:0.0} bytes a frame");
    }
}
