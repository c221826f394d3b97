/*
 * Brings one menu screen up, lets it run, then measures the bytes allocated per frame against a
 * shared limit. Both tests end in AssertSteady and differ only in how they reach their screen:
 * from stored settings or by clicks.
 */
using Longshot.Engine.Hosting;

namespace Longshot.Tests.Menu;

/// <summary>The menu stays on screen for minutes: in steady state a frame allocates (next to) nothing, on every screen of it.</summary>
[Collection("Runtime")]
public sealed class MenuAllocationTests
{
    public const int MaxBytesPerFrame = 64;

    [Fact]
    public void ASteadyMenuFrameAllocatesAtMost64Bytes()
    {
        using var m = MenuHost.Start(s => { s.SetInt("quality", 2); s.SetFloat("volume", 0.8f); s.SetInt("xplevel", 3); s.SetInt("Coin", 1000); });
        AssertSteady(m.Host, "menu body");
    }

    /// <summary>
    /// Each row lists the clicks that lead from the start of the scene to the screen; the daily
    /// bonus needs none, as it is what stands there first.
    /// </summary>
    [Theory]
    [InlineData("daily bonus")]
    [InlineData("offer panel", "BonusClose")]
    [InlineData("wheel of fortune", "BonusClose", "OfferClose", "WheelButton", "FreeSpinButton")]
    [InlineData("chapter choice", "BonusClose", "OfferClose", "PlayButton")]
    [InlineData("chapter 1 missions", "BonusClose", "OfferClose", "PlayButton", "Chapter1", "Level1Mission1")]
    [InlineData("gun shop", "BonusClose", "OfferClose", "PlayButton", "Chapter1", "Level1GunShop")]
    public void EveryScreenOfTheMenuIsSteadyToo(string screen, params string[] clicks)
    {
        using var host = WholeGame.Start(scene: 2);
        host.Store.SetInt("init", 1);
        host.Store.SetInt("city", 1);
        host.RunFrame();
        foreach (var name in clicks)
        {
            host.Click(name);
            // Gives the screen just opened time to come up before the next button is clicked.
            host.RunSeconds(0.4f);
        }
        AssertSteady(host, screen);
    }

    private static void AssertSteady(HeadlessHost host, string screen)
    {
        // These first 600 frames are not measured, so one-off work on opening is left out. The
        // next 600 may allocate 600 × 64 = 38400 bytes in all.
        host.RunFrames(600);
        const int frames = 600;
        var perFrame = Steady.Allocated(host, frames) / (double)frames;
        Assert.True(perFrame <= MaxBytesPerFrame, $"{screen}: {perFrame:0.0} bytes a frame");
    }
}
