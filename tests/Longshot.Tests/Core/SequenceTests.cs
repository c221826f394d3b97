/*
 * Checks the sequences a behaviour runs: iterators that yield a Wait and are resumed when it is
 * over. StartSequence runs the body up to its first wait, and stepping the host's frames does the
 * rest. The tests cover how long each kind of wait lasts, where in the frame it resumes, nesting,
 * and the ways a sequence ends. Results are read from counters, the spies' journal and the
 * returned handle's IsRunning.
 */
using Longshot.Engine.Core;

namespace Longshot.Tests.Core;

[Collection("Runtime")]
public sealed class SequenceTests
{
    private readonly List<string> journal = new();

    /// <summary>
    /// The smallest useful sequence: the action runs only once the wait is over, so it marks the
    /// moment of resuming.
    /// </summary>
    private static IEnumerator<Wait> One(Wait wait, Action after)
    {
        yield return wait;
        after();
    }

    /// <summary>
    /// Each row holds a label for the failure message, the wait, the time scale and the frames
    /// until it resumes, with -1 for never. Half a second takes 30 frames at full speed and 60 at
    /// half speed, while real seconds take 30 at any scale listed.
    /// </summary>
    public static TheoryData<string, Wait, float, int> WaitCases => new()
    {
        { "next frame", Wait.NextFrame, 1f, 1 },
        { "three frames", Wait.Frames(3), 1f, 3 },
        { "half a second", Wait.Seconds(0.5f), 1f, 30 },
        { "half a second at half speed", Wait.Seconds(0.5f), 0.5f, 60 },
        { "scaled seconds stand still when paused", Wait.Seconds(0.5f), 0f, -1 },
        { "real seconds run when paused", Wait.RealSeconds(0.5f), 0f, 30 },
        { "real seconds ignore slow motion", Wait.RealSeconds(0.5f), 0.0005f, 30 },
    };

    [Theory]
    [MemberData(nameof(WaitCases))]
    public void WaitsResumeAfterTheirTime(string what, Wait wait, float timeScale, int expectedFrames)
    {
        Spy owner = null!;
        using var host = Bare.Host(s => owner = s.AddSpy("Owner", journal));
        host.RunFrame();
        host.Runtime.Time.TimeScale = timeScale;
        var resumedAt = -1;
        var startedAt = host.Frame;
        owner.StartSequence(One(wait, () => resumedAt = host.Frame));
        // Far more than the longest expected wait of 60 frames, so a wait that should stand still
        // has ample time to fail.
        host.RunFrames(300);
        // For a negative expectation the comparison is with -1, the value resumedAt keeps if the
        // action never ran.
        Assert.True((expectedFrames < 0 ? -1 : startedAt + expectedFrames) == resumedAt, $"{what}: resumed at {resumedAt}, started at {startedAt}");
    }

    [Fact]
    public void ASequenceRunsAtOnceUntilItsFirstWait()
    {
        Spy owner = null!;
        using var host = Bare.Host(s => owner = s.AddSpy("Owner", journal));
        var steps = 0;
        IEnumerator<Wait> Count() { steps++; yield return Wait.NextFrame; steps++; }
        var seq = owner.StartSequence(Count());
        // No frame has run yet, so this first step was made by StartSequence itself.
        Assert.Equal(1, steps);
        host.RunFrames(2);
        Assert.Equal(2, steps);
        Assert.False(seq.IsRunning);
    }

    [Fact]
    public void EndOfFrameResumesAfterTheLateUpdatesAndFixedStepAfterTheNextFixedUpdates()
    {
        Spy owner = null!;
        using var host = Bare.Host(s => owner = s.AddSpy("Owner", journal));
        IEnumerator<Wait> Steps()
        {
            yield return Wait.EndOfFrame;
            journal.Add("after end of frame");
            yield return Wait.FixedStep;
            journal.Add("after fixed step");
        }
        // Started from Start, the sequence is already waiting when the first frame ends, so its
        // end-of-frame line falls in that same frame.
        owner.OnStartDo = o => o.StartSequence(Steps());
        host.RunFrames(2);
        // The first frame has no FixedUpdate, so the fixed-step wait lasts into the second frame
        // and resumes between FixedUpdate and Update.
        Assert.Equal(new[]
        {
            "Owner.Awake", "Owner.OnEnable", "Owner.Start", "Owner.Update", "Owner.LateUpdate", "after end of frame",
            "Owner.FixedUpdate", "after fixed step", "Owner.Update", "Owner.LateUpdate",
        }, journal);
    }

    [Fact]
    public void NestedSequencesRunToTheirEndBeforeTheOuterGoesOn()
    {
        Spy owner = null!;
        using var host = Bare.Host(s => owner = s.AddSpy("Owner", journal));
        IEnumerator<Wait> Inner(string tag) { journal.Add(tag + " 1"); yield return Wait.NextFrame; journal.Add(tag + " 2"); }
        IEnumerator<Wait> Outer()
        {
            journal.Add("outer 1");
            // The inner body starts at once, but "outer 2" has to wait for "inner 2".
            yield return Wait.Run(Inner("inner"));
            journal.Add("outer 2");
            yield return Wait.Run(Inner("second"));
            journal.Add("outer 3");
        }
        journal.Clear();
        owner.StartSequence(Outer());
        host.RunFrames(4);
        Assert.Equal(new[] { "outer 1", "inner 1", "inner 2", "outer 2", "second 1", "second 2", "outer 3" },
            journal.Where(l => !l.StartsWith("Owner", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UntilAndWhileWatchTheirConditionEveryFrame(bool until)
    {
        Spy owner = null!;
        using var host = Bare.Host(s => owner = s.AddSpy("Owner", journal));
        var flag = false;
        var done = false;
        // Both forms wait for the same event, flag turning true: Until resumes on a true
        // condition, While on a false one.
        owner.StartSequence(One(until ? Wait.Until(() => flag) : Wait.While(() => !flag), () => done = true));
        host.RunFrames(20);
        Assert.False(done);
        flag = true;
        // One frame must be enough, which shows the condition is tested again in each frame.
        host.RunFrame();
        Assert.True(done);
    }

    [Fact]
    public void NamedSequencesStopByName()
    {
        Spy owner = null!;
        using var host = Bare.Host(s => owner = s.AddSpy("Owner", journal));
        var ticks = new Dictionary<string, int> { ["shot"] = 0, ["reload"] = 0 };
        // Never ends by itself, so only a stop can keep its tick count from rising.
        IEnumerator<Wait> Loop(string name) { while (true) { ticks[name]++; yield return Wait.NextFrame; } }
        owner.StartSequence("shot", Loop("shot"));
        owner.StartSequence("reload", Loop("reload"));
        host.RunFrames(3);
        Assert.True(owner.IsSequenceRunning("shot"));

        owner.StopSequence("shot");
        host.RunFrames(3);
        Assert.False(owner.IsSequenceRunning("shot"));
        Assert.True(owner.IsSequenceRunning("reload"));
        // Starting gives one tick and three frames add two, because a next-frame wait begun
        // between frames skips the frame about to run: 1 + 2 = 3. After the stop the count stays
        // there, while "reload" gains three more.
        Assert.Equal(3, ticks["shot"]);
        Assert.Equal(6, ticks["reload"]);
    }

    [Fact]
    public void ASequenceMayStopItselfByName()
    {
        Spy owner = null!;
        using var host = Bare.Host(s => owner = s.AddSpy("Owner", journal));
        var cleaned = false;
        IEnumerator<Wait> Steps()
        {
            try
            {
                yield return Wait.NextFrame;
                owner.StopSequence("self");
                // StopSequence returns into the running body, which goes on to its next yield. The
                // finally block must not have run yet; if it had, the other text would be written
                // and the test would fail.
                journal.Add(cleaned ? "cleaned up while still running" : "kept going");
                yield return Wait.NextFrame;
                journal.Add("resumed after stop");
            }
            finally { cleaned = true; }
        }
        owner.StartSequence("self", Steps());
        host.RunFrames(4);
        Assert.Contains("kept going", journal);
        Assert.DoesNotContain("resumed after stop", journal);
        Assert.False(owner.IsSequenceRunning("self"));
        Assert.True(cleaned);
    }

    /// <summary>
    /// Different ways for the owner to go away or fall inactive, directly or through its parent. A
    /// scene load takes effect only at the end of the frame.
    /// </summary>
    public static TheoryData<string, Action<Spy, Spy>> StopCases => new()
    {
        { "owner destroyed", (parent, owner) => owner.Destroy(owner.GameObject) },
        { "owner's component destroyed", (parent, owner) => owner.Destroy(owner) },
        { "owner deactivated", (parent, owner) => owner.GameObject.SetActive(false) },
        { "parent deactivated", (parent, owner) => parent.GameObject.SetActive(false) },
        { "scene replaced", (parent, owner) => owner.SceneManager.LoadScene(1) },
    };

    [Theory]
    [MemberData(nameof(StopCases))]
    public void SequencesStopWithTheirBehaviour(string what, Action<Spy, Spy> stop)
    {
        Spy parent = null!, owner = null!;
        using var host = Bare.Host(new BareGame()
            .Scene(0, s => { parent = s.AddSpy("Parent", journal); owner = s.AddSpy("Owner", journal, parent.Transform); })
            .Scene(1, _ => { }));
        var ticks = 0;
        var cleaned = false;
        // The finally block of an endless loop runs only when the iterator is disposed, so cleaned
        // proves the sequence was released and not merely left unresumed.
        IEnumerator<Wait> Loop() { try { while (true) { ticks++; yield return Wait.NextFrame; } } finally { cleaned = true; } }
        var seq = owner.StartSequence(Loop());
        host.RunFrames(2);
        stop(parent, owner);
        host.RunFrame();
        // Read one frame after the stop, so that deferred destruction and the scene swap are done
        // before the count must stand still.
        var at = ticks;
        host.RunFrames(5);
        Assert.True(ticks == at && !seq.IsRunning && cleaned, $"{what}: ticks {at} -> {ticks}, running {seq.IsRunning}, cleaned {cleaned}");
    }

    [Fact]
    public void ASequenceOnAnInactiveObjectDoesNotStart()
    {
        Spy owner = null!;
        using var host = Bare.Host(s => owner = s.AddSpy("Owner", journal));
        owner.GameObject.SetActive(false);
        var ran = false;
        // A handle comes back even though nothing starts, so callers have to look at IsRunning to
        // learn of it.
        var seq = owner.StartSequence(One(Wait.NextFrame, () => ran = true));
        host.RunFrames(3);
        Assert.False(ran);
        Assert.False(seq.IsRunning);
    }
}
