/*
 * Checks how the headless host counts frames, words its errors and passes screen size and seed on
 * to the runtime. Each test starts its own host over a one-scene game and disposes it when it
 * ends. The exact frame numbers hold because a new host stands at frame 0 and a frame lasts a
 * sixtieth of a second.
 */
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;

namespace Longshot.Tests.Hosting;

/// <summary>
/// xUnit runs the classes of one collection one after another, never in parallel.
/// </summary>
[Collection("Runtime")]
public sealed class HeadlessHostTests
{
    [Fact]
    public void RunUntilStopsAsSoonAsTheConditionHoldsAndOtherwiseNamesFrameAndScene()
    {
        using var host = Bare.Host(new BareGame().Scene(0, _ => { }, "Range"));
        host.RunUntil(() => host.Frame == 12, 1f);
        Assert.Equal(12, host.Frame);

        // This wait starts at frame 12, so its 30 frames end at 42, the number the message must
        // carry.
        var e = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, 0.5f, "the target falls"));
        Assert.Equal(42, host.Frame); // half a second is 30 frames
        Assert.Equal("the target falls not met within 0.5 s (frame 42, scene 0 'Range')", e.Message);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(2.1f, 126)]
    public void RunSecondsRunsWholeFramesOfOneSixtieth(float seconds, int frames)
    {
        // As a float, 2.1 times 60 falls just short of 126, so cutting off the fraction would run
        // 125 frames.
        using var host = Bare.Host(_ => { });
        host.RunSeconds(seconds);
        Assert.Equal(frames, host.Frame);
    }

    [Fact]
    public void TheScreenSizeReachesTheRuntimeAndItsBehaviours()
    {
        var seen = Vector2.Zero;
        using var host = HeadlessHost.Start(new HostOptions
        {
            Game = new BareGame().Scene(0, s => s.AddSpy("Layout", new()).OnUpdateDo = x => seen = x.Runtime.ScreenSize),
            MemoryStore = true,
            ScreenWidth = 1920,
            ScreenHeight = 1080,
        });
        // The spy writes the size during its update, so a frame must run before it can be read.
        host.RunFrame();
        Assert.Equal(new Vector2(1920, 1080), seen);

        host.SetScreenSize(1680, 1050); // 16:10
        host.RunFrame();
        Assert.Equal(new Vector2(1680, 1050), seen);
        Assert.Equal(new Vector2(1680, 1050), host.ScreenSize);
        Assert.Equal(1680, host.Input.ScreenWidth);
    }

    [Fact]
    public void GetNamesTheObjectAndTheMissingComponent()
    {
        using var host = Bare.Host(s => s.CreateObject("missionName").Add<Text>().text = "Mission 1");
        Assert.Equal("Mission 1", host.Get<Text>("missionName").text);
        // No frame has run, yet the object is found: the scene is built when the host starts.
        var e = Assert.Throws<InvalidOperationException>(() => host.Get<Button>("missionName"));
        Assert.Equal("'missionName' has no Button (frame 0, scene 0 'Test0')", e.Message);
    }

    [Fact]
    public void TheHostsSeedIsTheRuntimesSeed()
    {
        using var host = HeadlessHost.Start(new HostOptions { Game = new BareGame().Scene(0, _ => { }), MemoryStore = true, Seed = 11 });
        Assert.Equal(11, host.Runtime.Random.Seed);
    }
}
