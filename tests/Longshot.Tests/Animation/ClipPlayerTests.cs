/*
 * Tests how a ClipPlayer starts, blends and stops clips, and how an AnimationClip maps play time
 * to clip time. Rig supplies two clips with constant poses ten units apart, so the arm's x
 * position shows the blend directly: a weight of 0.4 on "high" puts it at 4. Expected weights are
 * worked out from the host's fixed frame length, so the exact number of frames run after CrossFade
 * matters.
 */
using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;

namespace Longshot.Tests.Animation;

[Collection("Runtime")]
public sealed class ClipPlayerTests : IDisposable
{
    private const float Dt = HeadlessHost.FrameSeconds;
    private readonly HeadlessHost host = Bare.Host();

    public void Dispose() => host.Dispose();

    /// <summary>A rig whose "arm" child sits at x = 0 under clip "low" and x = 10 under clip "high".</summary>
    private (ClipPlayer Player, Transform Arm) Rig()
    {
        var go = host.Runtime.CreateObject("rig");
        var arm = host.Runtime.CreateObject("arm", go.Transform).Transform;
        var player = go.Add<ClipPlayer>();
        player.AddClip(new AnimationClip("low", 1f).Position("arm", _ => Vector3.Zero));
        player.AddClip(new AnimationClip("high", 1f).Position("arm", _ => new Vector3(10, 0, 0)));
        return (player, arm);
    }

    [Fact]
    public void CrossFadeMovesTheWeightsOverItsTimeAndBlendsThePose()
    {
        var (player, arm) = Rig();
        host.RunFrame();
        Assert.True(player.IsPlaying("low"), "the first clip plays by itself");

        player.CrossFade("high", 0.5f);
        host.RunFrame(); // the fade counts from the next frame
        Assert.Equal(0f, player["high"]!.Weight);

        var ran = 0;
        // The entries are total frames since the fade began to count, so the loop runs just the
        // difference. At 60 frames a second, 6 frames are 0.1 s of a 0.5 s fade: weight 0.2 and x
        // = 2. At 30 frames the fade is complete.
        foreach (var frames in new[] { 6, 12, 30 })
        {
            host.RunFrames(frames - ran);
            ran = frames;
            var expected = MathF.Min(1f, frames * Dt / 0.5f);
            Assert.Equal(expected, player["high"]!.Weight, 3);
            // Skipped at full weight, when the old clip has stopped; its state is checked by
            // IsPlaying after the loop.
            if (expected < 1f) Assert.Equal(1f - expected, player["low"]!.Weight, 3);
            Assert.Equal(10f * expected, arm.LocalPosition.X, 2);
        }
        Assert.False(player.IsPlaying("low"), "a clip faded out stops");
        Assert.True(player.IsPlaying("high"));
    }

    [Fact]
    public void CrossFadeCalledEveryFrameDoesNotRestartTheFade()
    {
        var (player, _) = Rig();
        host.RunFrame();
        // Sixteen calls and frames, of which the first does not count: 15 / 60 / 0.5 gives a
        // weight of 0.5. If a call restarted the fade, the weight would stay near zero.
        for (var i = 0; i < 16; i++) { player.CrossFade("high", 0.5f); host.RunFrame(); }
        Assert.Equal(15 * Dt / 0.5f, player["high"]!.Weight, 3);
    }

    [Fact]
    public void StopLeavesThePoseAndUnknownClipsAreSkipped()
    {
        var (player, arm) = Rig();
        player.Play("high");
        host.RunFrame();
        player.Stop();
        host.RunFrame();
        Assert.False(player.IsAnyPlaying);
        Assert.Equal(10f, arm.LocalPosition.X);
        Assert.False(player.Play("nope"));
        Assert.False(player.IsPlaying("nope"));
    }

    /// <summary>
    /// At 1.25 s in a 1 s clip, Loop wraps to 0.25, PingPong is on its way back at 2 - 1.25 = 0.75,
    /// and ClampForever holds 1.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1.25f, 0.25f)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(WrapMode.ClampForever, 1.25f, 1f)]
    [InlineData(WrapMode.Once, 0.5f, 0.5f)]
    public void WrapModesMapPlayTimeToClipTime(WrapMode mode, float time, float local)
        => Assert.Equal(local, new AnimationClip("c", 1f, mode).LocalTime(time), 4);

    [Fact]
    public void AOneShotStopsAtItsEndHoldingItsLastPose()
    {
        var go = host.Runtime.CreateObject("door");
        var player = go.Add<ClipPlayer>();
        player.AddClip(new AnimationClip("open", 0.5f, WrapMode.Once).Euler("", t => new Vector3(0, 180f * t, 0)));
        host.RunSeconds(0.7f);
        Assert.False(player.IsPlaying("open"));
        // The curve turns 180 degrees a second and the clip ends at 0.5 s, so the held pose is 90,
        // though 0.7 s have passed.
        Assert.Equal(90f, MathUtil.ToEulerDegrees(go.Transform.LocalRotation).Y, 1);
    }
}
