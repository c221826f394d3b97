/*
 * Checks the ScreenFader's alpha, its completion callbacks and the list of overlays it offers for
 * drawing. Fades are stepped frame by frame on a headless host, and counters or flags caught by
 * the callbacks show whether a fade completed, and how often.
 */
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;

namespace Longshot.Tests.Animation;

[Collection("Runtime")]
public sealed class ScreenFaderTests : IDisposable
{
    private readonly HeadlessHost host = Bare.Host();

    public void Dispose() => host.Dispose();

    [Fact]
    public void FadesRunOnRealTimeAtTimeScaleZeroAndCompleteOnce()
    {
        var fader = host.Runtime.CreateObject("fader").Add<ScreenFader>(f => f.Color = Color.Red);
        host.RunFrame();
        Assert.Same(fader, Assert.Single(ScreenFader.Overlays(host.Runtime)));
        Assert.False(fader.IsVisible);

        host.Runtime.Time.TimeScale = 0f;
        var done = 0;
        fader.FadeOut(0.5f, () => done++);
        host.RunFrame(); // counts from the next frame
        Assert.Equal(0f, fader.Alpha);
        // 15 frames are 0.25 s, half of the fade, even with the time scale at zero.
        host.RunFrames(15);
        Assert.Equal(0.5f, fader.Alpha, 3);
        Assert.True(fader.IsVisible);
        // Color compares by exact value, so the alpha is rounded first to keep float error out of
        // the comparison.
        Assert.Equal(new Color(1, 0, 0, 0.5f), fader.OverlayColor with { A = MathF.Round(fader.OverlayColor.A, 3) });
        host.RunSeconds(1f);
        Assert.Equal(1f, fader.Alpha);
        Assert.Equal(1, done);

        // Adding 10 instead of 1 tells the two callbacks apart: 11 means that both ran exactly
        // once.
        fader.FadeIn(0.25f, () => done += 10);
        host.RunSeconds(0.5f);
        Assert.Equal(0f, fader.Alpha);
        Assert.Equal(11, done);
    }

    [Fact]
    public void ANewFadeReplacesTheRunningOneAndZeroSecondsIsImmediate()
    {
        var fader = host.Runtime.CreateObject("fader").Add<ScreenFader>();
        host.RunFrame();
        var first = false;
        fader.FadeOut(1f, () => first = true);
        host.RunSeconds(0.5f);
        var second = false;
        fader.FadeIn(0f, () => second = true);
        // No frame has run since FadeIn, so the callback must have come from within the call
        // itself.
        Assert.True(second);
        Assert.Equal(0f, fader.Alpha);
        host.RunSeconds(1f);
        Assert.False(first, "the replaced fade never completes");
    }

    [Fact]
    public void DisabledFadersAreNotOverlaysAndOrderFollowsSorting()
    {
        var top = host.Runtime.CreateObject("top").Add<ScreenFader>(f => f.SortingOrder = 5);
        var low = host.Runtime.CreateObject("low").Add<ScreenFader>(f => f.SortingOrder = -1);
        host.RunFrame();
        // Lower sorting orders come first, the reverse of the creation order here. Deactivating
        // the object below takes effect without a frame being run.
        Assert.Equal(new[] { low, top }, ScreenFader.Overlays(host.Runtime));
        top.GameObject.SetActive(false);
        Assert.Equal(new[] { low }, ScreenFader.Overlays(host.Runtime));
    }
}
