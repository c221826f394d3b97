using Longshot.Engine.Core;

namespace Longshot.Tests.Core;

[Collection("Runtime")]
public sealed class TimeTests
{
    [Theory]
    [InlineData(1f, 1f / 60f, 60, 50)]       // one second of play: 50 steps of 0.02 s
    [InlineData(1f, 0.02f, 50, 50)]          // frames exactly one step long lose none to rounding
    [InlineData(1f, 0.5f, 1, 5)]             // a stalled frame counts as 0.1 s
    [InlineData(2f, 0.1f, 1, 5)]             // 0.2 s due, but at most 5 steps in a frame
    [InlineData(0.01f, 1f / 60f, 600, 5)]    // ten seconds in slow motion: 0.1 s of game time
    [InlineData(0.0005f, 1f / 60f, 600, 0)]  // the kill cam's crawl: no step in ten seconds
    [InlineData(0f, 1f / 60f, 120, 0)]       // paused
    public void FixedStepsFollowScaledTime(float timeScale, float frameSeconds, int frames, int expectedSteps)
    {
        Spy spy = null!;
        using var host = Bare.Host(s => spy = s.AddSpy("S", new List<string>()));
        host.Runtime.Time.TimeScale = timeScale;
        for (var i = 0; i < frames; i++) host.Runtime.Tick(frameSeconds);
        Assert.Equal(expectedSteps, spy.FixedUpdates);
    }

    [Fact]
    public void TheBacklogOfACappedFrameIsDropped()
    {
        Spy spy = null!;
        using var host = Bare.Host(s => spy = s.AddSpy("S", new List<string>()));
        host.Runtime.Time.TimeScale = 3f;
        host.Runtime.Tick(0.1f);                  // 0.3 s due, 5 steps run
        Assert.Equal(5, spy.FixedUpdates);
        host.Runtime.Time.TimeScale = 1f;
        host.Runtime.Tick(0.01f);                 // no leftover 0.2 s carried into this frame
        Assert.Equal(5, spy.FixedUpdates);
    }

    [Fact]
    public void DeltaTimeIsScaledAndClampedAndTheFixedStepInsideFixedUpdates()
    {
        float inUpdate = -1, inFixed = -1, unscaled = -1;
        using var host = Bare.Host(s =>
        {
            var spy = s.AddSpy("S", new List<string>());
            spy.OnUpdateDo = x => { inUpdate = x.Time.DeltaTime; unscaled = x.Time.UnscaledDeltaTime; };
            spy.OnFixedDo = x => inFixed = x.Time.DeltaTime;
        });
        host.Runtime.Time.TimeScale = 0.5f;
        host.Runtime.Tick(0.4f);
        Assert.Equal(0.05f, inUpdate, 5);
        Assert.Equal(0.1f, unscaled, 5);
        Assert.Equal(0.02f, inFixed, 5);

        foreach (var bad in new[] { float.NaN, -1f, float.PositiveInfinity })
        {
            host.Runtime.Tick(bad);
            Assert.Equal(0f, inUpdate);
        }
    }

    [Fact]
    public void ADelayedDestroyFiresInSlowMotionLateInALongSession()
    {
        GameObject shell = null!;
        using var host = Bare.Host(s => shell = s.CreateObject("Shell"));
        // ten minutes of play: from 512 s on, a float clock's step is 6e-5 s, seven times what one 1/60 s
        // frame at the kill cam's crawl adds (8e-6 s), so such a clock would never reach the destroy
        for (var i = 0; i < 6_000; i++) host.Runtime.Tick(0.1f);
        Assert.True(host.Runtime.Time.TimeSinceStart >= 512f);
        host.Runtime.Time.TimeScale = 0.0005f;
        host.Runtime.Destroy(shell, 0.001f);                       // two real seconds at this speed
        host.RunSeconds(2.1f);
        Assert.True(shell.IsDestroyed, $"the shell is still there at {host.Runtime.Time.TimeSinceStart:0.000000} s of game time ({host.Where})");
    }
}
