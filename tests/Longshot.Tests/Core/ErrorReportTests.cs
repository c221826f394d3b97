/*
 * Checks how the runtime reports exceptions thrown by behaviours and by sequences. With rethrow
 * on, the error leaves RunFrames as a BehaviourException wrapping the cause; with it off, the
 * error is logged and kept in Runtime.Errors while the other work goes on. Both forms must say
 * where the failure happened.
 */
using Longshot.Engine.Core;

namespace Longshot.Tests.Core;

[Collection("Runtime")]
public sealed class ErrorReportTests
{
    /// <summary>
    /// Throws on the third update and on no other. Frames are named from 0, so that update is
    /// reported as frame 2, and a run of five frames yields exactly one error.
    /// </summary>
    private static void Boom(Spy s) { if (s.Updates == 3) throw new InvalidOperationException("rifle jammed"); }

    [Fact]
    public void ABehaviourExceptionNamesTheFrameTheSceneAndTheObject()
    {
        using var host = Bare.Host(new BareGame().Scene(0, s => s.AddSpy("Rifle", new()).OnUpdateDo = Boom, "Range"));
        var e = Assert.Throws<BehaviourException>(() => host.RunFrames(5));
        Assert.Contains("frame 2", e.Message);
        Assert.Contains("scene 0 'Range'", e.Message);
        Assert.Contains("Spy on 'Rifle'", e.Message);
        Assert.Contains("rifle jammed", e.Message);
        Assert.IsType<InvalidOperationException>(e.InnerException);
    }

    [Fact]
    public void WithoutRethrowTheErrorIsLoggedAndTheOthersKeepRunning()
    {
        Spy other = null!;
        using var host = Bare.Host(new BareGame().Scene(0, s =>
        {
            s.AddSpy("Rifle", new()).OnUpdateDo = Boom;
            other = s.AddSpy("Other", new());
        }, "Range"), rethrow: false);
        host.RunFrames(5);
        // All five updates arrive, including the one in the frame where Rifle threw.
        Assert.Equal(5, other.Updates);
        Assert.Single(host.Runtime.Errors);
        Assert.Contains(host.Log.Lines, l => l.Contains("frame 2, scene 0 'Range'", StringComparison.Ordinal) && l.Contains("rifle jammed", StringComparison.Ordinal));
    }

    public static TheoryData<string, Func<IEnumerator<Wait>>, string> BadSequences => new()
    {
        { "a step throws", Throws, "bad step" },
        { "a wait without its condition", NoCondition, "condition" },
        { "the condition throws", ConditionThrows, "bad condition" },
    };

    /// <summary>
    /// Three ways to fail: the step's own code throws, the wait has no condition, and a condition
    /// throws when it is evaluated.
    /// </summary>
    private static IEnumerator<Wait> Throws() { yield return Wait.NextFrame; throw new InvalidOperationException("bad step"); }
    private static IEnumerator<Wait> NoCondition() { yield return Wait.NextFrame; yield return Wait.Until(null!); }
    private static IEnumerator<Wait> ConditionThrows() { yield return Wait.Until(() => throw new InvalidOperationException("bad condition")); }

    [Theory]
    [MemberData(nameof(BadSequences))]
    public void ASequenceThatFailsStopsAndIsReportedWithItsOwner(string what, Func<IEnumerator<Wait>> steps, string message)
    {
        Spy owner = null!;
        using var host = Bare.Host(new BareGame().Scene(0, s => owner = s.AddSpy("Owner", new())), rethrow: false);
        var seq = owner.StartSequence(steps());
        host.RunFrames(3);
        Assert.False(seq.IsRunning, what);
        // The failure ends the sequence but not its owner, which gets an update in each of the
        // three frames.
        Assert.Equal(3, owner.Updates);
        Assert.Single(host.Runtime.Errors);
        Assert.Contains(host.Log.Lines, l => l.Contains(message, StringComparison.Ordinal) && l.Contains("Spy on 'Owner'", StringComparison.Ordinal));
    }
}
