/*
 * Checks when the events placed on an animation clip fire while a ClipPlayer plays it. Events
 * reach either a delegate, which bumps a local counter, or a method looked up by name on a
 * component of the same object, for which the nested Walker records its calls. xUnit builds a new
 * instance of the class for each test, so a test gets its own headless host, steps its frames by
 * hand and has it disposed afterwards.
 */
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;

namespace Longshot.Tests.Animation;

[Collection("Runtime")]
public sealed class AnimationEventTests : IDisposable
{
    private readonly HeadlessHost host = Bare.Host();

    public void Dispose() => host.Dispose();

    private sealed class Walker : Behaviour
    {
        public int Steps;
        public readonly List<string> Said = new();
        /// <summary>
        /// Private on purpose of the test: an event that names it must still find it.
        /// </summary>
        private void Footstep() => Steps++;
        public void Say(string what) => Said.Add(what);
    }

    [Fact]
    public void EventsOfALoopingClipFireOncePerLoopByName()
    {
        var go = host.Runtime.CreateObject("walker");
        var walker = go.Add<Walker>();
        var player = go.Add<ClipPlayer>();
        var ends = 0;
        player.AddClip(new AnimationClip("walk", 0.5f).Event(0f, "Footstep").Event(0.25f, "Say", "left").Event(0.5f, _ => ends++));

        host.RunFrames(110); // 1.83 s: loops start at 0, 0.5, 1.0 and 1.5 s
        Assert.Equal(4, walker.Steps);
        // The end event falls on 0.5, 1.0 and 1.5 s, three times in 1.83 s, while "left" is said
        // at 0.25, 0.75, 1.25 and 1.75 s, four times.
        Assert.Equal(3, ends);
        Assert.Equal(4, walker.Said.Count);
        Assert.All(walker.Said, s => Assert.Equal("left", s));
    }

    [Fact]
    public void AClipShorterThanAFrameStillFiresEveryLoop()
    {
        var go = host.Runtime.CreateObject("fan");
        var player = go.Add<ClipPlayer>();
        var hits = 0;
        player.AddClip(new AnimationClip("spin", 0.02f).Event(0.01f, _ => hits++));
        host.Runtime.Tick(0.05f); // first frame shows the start pose
        host.Runtime.Tick(0.05f); // 2.5 loops pass
        // The event is due at 0.01, 0.03 and 0.05 s of play; the last lies right on the frame's
        // edge, so rounding may give 2 or 3.
        Assert.InRange(hits, 2, 3);
    }

    [Fact]
    public void AOneShotFiresItsEndEventOnceAndAnUnknownEventOnlyWarns()
    {
        var go = host.Runtime.CreateObject("shooter");
        var player = go.Add<ClipPlayer>();
        var ends = 0;
        player.AddClip(new AnimationClip("fire", 0.3f, WrapMode.ClampForever).Event(0.3f, _ => ends++).Event(0.1f, "NoSuchMethod"));
        host.RunSeconds(1f);
        Assert.Equal(1, ends);
        Assert.Single(host.Log.Lines, l => l.Contains("NoSuchMethod"));
    }

    [Fact]
    public void ClipsOnScaledTimeStandStillAtTimeScaleZero()
    {
        var go = host.Runtime.CreateObject("walker");
        var walker = go.Add<Walker>();
        var player = go.Add<ClipPlayer>();
        player.AddClip(new AnimationClip("walk", 0.5f).Event(0.25f, "Footstep"));
        host.RunFrame();
        host.Runtime.Time.TimeScale = 0f;
        host.RunSeconds(1f);
        Assert.Equal(0, walker.Steps);
        player.UseUnscaledTime = true;
        // One second of unscaled time holds two 0.5 s loops, hence two steps, with the time scale
        // still at zero.
        host.RunSeconds(1f);
        Assert.Equal(2, walker.Steps);
    }

    [Fact]
    public void EventsOutsideTheClipAreRefused()
        => Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("c", 1f).Event(1.5f, "Late"));
}
