/*
 * Pins down the order in which the runtime calls a behaviour's methods, from Awake to OnDestroy.
 * Each Spy writes entries such as A.Update to the shared journal and can run a hook from inside a
 * call, which lets a test create, switch or destroy objects in mid-frame. The usual path is to
 * build a scene, run frames to a known point, clear the journal, act, and compare what was
 * written. Several expectations depend on which frame a fixed step falls due in: none in the
 * first, one in the second.
 */
using Longshot.Engine.Core;

namespace Longshot.Tests.Core;

[Collection("Runtime")]
public sealed class LifecycleTests
{
    /// <summary>
    /// Shared by the spies of one test, so its order is the order of calls across objects. xUnit
    /// makes a new instance per test, so it starts empty.
    /// </summary>
    private readonly List<string> journal = new();

    [Fact]
    public void CreationRunsAfterTheWholeSceneIsBuiltSoLookupsSeeEveryObject()
    {
        GameObject? byName = null, byTag = null;
        using var host = Bare.Host(s =>
        {
            var first = s.AddSpy("First", journal);
            // First is built before Last exists and before Last has its tag. Both lookups can
            // succeed only if Awake is held back until the build function has returned.
            first.OnAwakeDo = _ => { byName = first.Find("Last"); byTag = first.FindWithTag("enemy"); };
            s.AddSpy("Last", journal).GameObject.Tag = "enemy";
        });

        Assert.Equal("Last", byName?.Name);
        Assert.Equal("Last", byTag?.Name);
        // Each object is woken and enabled before the next one is woken, not all woken first.
        Assert.Equal(new[] { "First.Awake", "First.OnEnable", "Last.Awake", "Last.OnEnable" }, journal);
    }

    [Fact]
    public void StartRunsBeforeTheFirstStepAndFixedStepsComeBeforeUpdates()
    {
        using var host = Bare.Host(s => { s.AddSpy("A", journal); s.AddSpy("B", journal); });
        // Drops the Awake and OnEnable entries written while the host was created.
        journal.Clear();

        host.RunFrame(); // 1/60 s: not yet a whole fixed step
        // Each phase runs over all objects before the next begins, so A.LateUpdate comes after
        // B.Update.
        Assert.Equal(new[] { "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate" }, journal);

        journal.Clear();
        host.RunFrame(); // 2/60 s: one fixed step is due
        Assert.Equal(new[] { "A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate" }, journal);
    }

    [Fact]
    public void AnObjectCreatedInUpdateWakesAtOnceAndStartsBeforeItsFirstStepNextFrame()
    {
        Spy? made = null;
        using var host = Bare.Host(s =>
        {
            s.AddSpy("Maker", journal).OnUpdateDo = m =>
            {
                // The hook runs in every update, so without this guard the second frame would
                // create another object.
                if (made is not null) return;
                made = m.GameObject.Scene.AddSpy("Made", journal);
            };
            s.AddSpy("Other", journal);
        });
        journal.Clear();

        host.RunFrame();
        // woken when the creating code returned, configured fields already set; no step this frame
        Assert.Equal(new[] { "Maker.Start", "Other.Start", "Maker.Update", "Made.Awake", "Made.OnEnable", "Other.Update", "Maker.LateUpdate", "Other.LateUpdate" }, journal);

        journal.Clear();
        host.RunFrame();
        // A fixed step is due in this second frame, so Start has to come before FixedUpdate and
        // not just before Update.
        Assert.Equal(new[] { "Made.Start" }, journal.Where(l => l.StartsWith("Made", StringComparison.Ordinal)).Take(1));
        Assert.True(journal.IndexOf("Made.Start") < journal.IndexOf("Made.FixedUpdate"));
        Assert.Equal(1, made!.Updates);
    }

    [Fact]
    public void AnObjectCreatedInAFixedStepStartsBeforeThatFramesUpdates()
    {
        Spy? made = null;
        // The first frame has no fixed step, so the object is created in the second. It still gets
        // its Start and one Update in that frame, unlike an object created during Update.
        using var host = Bare.Host(s => s.AddSpy("Maker", journal).OnFixedDo = m =>
        {
            made ??= m.GameObject.Scene.AddSpy("Made", journal);
        });
        host.RunFrames(2);
        Assert.True(journal.IndexOf("Made.Start") < journal.IndexOf("Made.Update"));
        Assert.Equal(1, made!.Updates);
    }

    /// <summary>
    /// Each case starts with Parent and ChildA on and ChildB built inactive. A component is enabled
    /// while its own switch and all the objects above it are on, and the journal shows just the
    /// changes of that combined state: switching ChildA off twice writes one OnDisable. Awake waits
    /// for the first time the object is really active, so ChildB, switched on under an inactive
    /// parent, wakes when the parent returns.
    /// </summary>
    public static TheoryData<string, Action<Spy, Spy, Spy>, string[]> ActivationCases => new()
    {
        { "parent off: both children that are on disable", (p, a, b) => p.GameObject.SetActive(false),
            new[] { "Parent.OnDisable", "ChildA.OnDisable" } },
        { "parent off and on: only the child that is on comes back", (p, a, b) => { p.GameObject.SetActive(false); p.GameObject.SetActive(true); },
            new[] { "Parent.OnDisable", "ChildA.OnDisable", "Parent.OnEnable", "ChildA.OnEnable" } },
        { "first activation of a child built inactive wakes it", (p, a, b) => b.GameObject.SetActive(true),
            new[] { "ChildB.Awake", "ChildB.OnEnable" } },
        { "a child built inactive stays asleep while its parent toggles", (p, a, b) => { p.GameObject.SetActive(false); p.GameObject.SetActive(true); b.Transform.SetParent(a.Transform); },
            new[] { "Parent.OnDisable", "ChildA.OnDisable", "Parent.OnEnable", "ChildA.OnEnable" } },
        { "waking under an inactive parent waits for the parent", (p, a, b) => { p.GameObject.SetActive(false); b.GameObject.SetActive(true); p.GameObject.SetActive(true); },
            new[] { "Parent.OnDisable", "ChildA.OnDisable", "Parent.OnEnable", "ChildA.OnEnable", "ChildB.Awake", "ChildB.OnEnable" } },
        { "disabling a component", (p, a, b) => { a.Enabled = false; a.Enabled = false; },
            new[] { "ChildA.OnDisable" } },
        { "re-enabling a component under an inactive parent waits", (p, a, b) => { a.Enabled = false; p.GameObject.SetActive(false); a.Enabled = true; p.GameObject.SetActive(true); },
            new[] { "ChildA.OnDisable", "Parent.OnDisable", "Parent.OnEnable", "ChildA.OnEnable" } },
        { "moving an active child under an inactive object", (p, a, b) => a.Transform.SetParent(b.Transform),
            new[] { "ChildA.OnDisable" } },
    };

    [Theory]
    [MemberData(nameof(ActivationCases))]
    public void EnableAndDisableFollowActivation(string what, Action<Spy, Spy, Spy> act, string[] expected)
    {
        Spy parent = null!, a = null!, b = null!;
        using var host = Bare.Host(s =>
        {
            parent = s.AddSpy("Parent", journal);
            a = s.AddSpy("ChildA", journal, parent.Transform);
            b = s.AddSpy("ChildB", journal, parent.Transform);
            // Switched off during the build, before anything wakes, so ChildB has not had its
            // Awake when the case begins.
            b.GameObject.SetActive(false);
        });
        // Gets the Start calls out of the way, so that the journal holds what the case itself
        // causes.
        host.RunFrame();
        journal.Clear();

        act(parent, a, b);
        Assert.True(expected.SequenceEqual(journal), $"{what}: got [{string.Join(", ", journal)}]");
    }

    [Fact]
    public void AChildThatSwitchesItsParentOffWhileBeingEnabledLeavesTheRestOff()
    {
        Spy parent = null!, first = null!, second = null!;
        using var host = Bare.Host(s =>
        {
            parent = s.AddSpy("Parent", journal);
            first = s.AddSpy("First", journal, parent.Transform);
            second = s.AddSpy("Second", journal, parent.Transform);
        });
        // Parent goes off before the hook is set, so the hook first fires in the activation under
        // test.
        parent.GameObject.SetActive(false);
        first.OnEnableDo = f => parent.GameObject.SetActive(false);
        // Everything is disabled at this point, so from here on equal numbers of enables and
        // disables mean that nothing is left enabled.
        journal.Clear();

        // First's hook switches the parent off again while this call is still working through the
        // children. The walk must notice that and not go on to enable Second for good.
        parent.GameObject.SetActive(true);

        Assert.False(parent.GameObject.ActiveInHierarchy);
        Assert.False(second.GameObject.ActiveInHierarchy);
        Assert.False(first.GameObject.ActiveInHierarchy);
        // every enable is matched by a disable; nothing is left enabled under an inactive parent
        foreach (var id in new[] { "Parent", "First", "Second" })
            Assert.Equal(journal.Count(l => l == id + ".OnEnable"), journal.Count(l => l == id + ".OnDisable"));
    }

    [Fact]
    public void ADisabledComponentAwakesButStartsOnlyOnceEnabled()
    {
        Spy s1 = null!;
        // Disabled during the build, so the component itself is off while its object stays active.
        using var host = Bare.Host(s => { s1 = s.AddSpy("Off", journal); s1.Enabled = false; });
        host.RunFrames(3);
        Assert.Equal(new[] { "Off.Awake" }, journal);

        s1.Enabled = true;
        host.RunFrame();
        // Start is not lost by the delay: it runs in the first enabled frame, ahead of the fixed
        // step due in it.
        Assert.Equal(new[] { "Off.Awake", "Off.OnEnable", "Off.Start", "Off.FixedUpdate", "Off.Update", "Off.LateUpdate" }, journal);
    }

    [Fact]
    public void DestroyIsAppliedAtTheEndOfTheFrame()
    {
        Spy target = null!;
        Spy? child = null;
        GameObject? seenAfterRequest = null;
        using var host = Bare.Host(s =>
        {
            target = s.AddSpy("Target", journal);
            child = s.AddSpy("Child", journal, target.Transform);
            s.AddSpy("Killer", journal).OnUpdateDo = k =>
            {
                // Waits for the second update, so that the target has been started and has run a
                // frame before it goes.
                if (k.Updates != 2) return;
                k.Destroy(target.GameObject);
                // The request leaves the object findable until the frame ends.
                seenAfterRequest = k.Find("Target");
            };
        });
        host.RunFrame();
        journal.Clear();
        host.RunFrame();

        Assert.Equal("Target", seenAfterRequest?.Name);
        // Skips to the first LateUpdate, since the teardown is expected behind the updates.
        // Disabling goes from parent to child, destroying from child to parent.
        var tail = journal.SkipWhile(l => !l.EndsWith("LateUpdate", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "Target.OnDisable", "Child.OnDisable", "Child.OnDestroy", "Target.OnDestroy" }, tail.Where(l => !l.EndsWith("LateUpdate", StringComparison.Ordinal)));
        Assert.Contains("Target.LateUpdate", journal); // still there for the rest of its last frame
        Assert.Null(host.TryFind("Target"));
        Assert.Null(host.TryFind("Child"));
        Assert.True(target.IsDestroyed && child!.IsDestroyed);

        journal.Clear();
        host.RunFrame();
        Assert.DoesNotContain(journal, l => l.StartsWith("Target", StringComparison.Ordinal) || l.StartsWith("Child", StringComparison.Ordinal));
    }

    /// <summary>
    /// At full speed 0.5 s takes 0.5 × 60 = 30 frames, and at half speed each frame counts 1/120 s,
    /// so 60. The runs allow one frame more than expected, so that a late destroy shows its real
    /// frame number. An expected frame of 0 stands for never.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 30, 31)]     // 30 frames of 1/60 s reach half a second; applied at that frame's end
    [InlineData(0.5f, 0.5f, 60, 61)]   // scaled time: half speed takes twice the frames
    [InlineData(0f, 0.5f, 0, 600)]     // paused: never
    public void DelayedDestroyCountsScaledSeconds(float timeScale, float delaySeconds, int expectedFrame, int framesRun)
    {
        GameObject go = null!;
        using var host = Bare.Host(s => go = s.CreateObject("Shell"));
        host.Runtime.Time.TimeScale = timeScale;
        host.Runtime.Destroy(go, delaySeconds);
        var destroyedAt = -1;
        // Stops at the first frame after which the object is gone; -1 means that it outlived the
        // run.
        for (var i = 0; i < framesRun && destroyedAt < 0; i++)
        {
            host.RunFrame();
            if (go.IsDestroyed) destroyedAt = host.Frame;
        }
        Assert.Equal(expectedFrame == 0 ? -1 : expectedFrame, destroyedAt);
    }

    [Fact]
    public void DestroyingOneComponentLeavesItsObject()
    {
        Spy spy = null!;
        using var host = Bare.Host(s => { spy = s.AddSpy("Both", journal); s.AddSpy("Other", journal); });
        host.RunFrame();
        journal.Clear();
        host.Runtime.Destroy(spy);
        // Asking between frames does nothing at once: the component still gets one whole frame,
        // then OnDisable and OnDestroy at its end.
        Assert.Empty(journal);
        host.RunFrame();
        Assert.Equal(new[] { "Both.FixedUpdate", "Both.Update", "Both.LateUpdate", "Both.OnDisable", "Both.OnDestroy" }, journal.Where(l => l.StartsWith("Both", StringComparison.Ordinal)));
        // The object itself stays and can be found, now without its Spy.
        Assert.NotNull(host.TryFind("Both"));
        Assert.Null(host.Find("Both").Get<Spy>());

        journal.Clear();
        host.RunFrame();
        // Fixed steps are left out because whether one is due depends on the accumulated time, not
        // on the destroy.
        Assert.Equal(new[] { "Other.Update", "Other.LateUpdate" }, journal.Where(l => !l.EndsWith("FixedUpdate", StringComparison.Ordinal)));
    }
}
