/*
 * Checks how SceneManager swaps scenes: when a synchronous load takes effect, how an asynchronous
 * one builds and reports progress, which of two competing loads wins, and what survives. Most
 * tests start from TwoScenes, where scene 0 holds the spy "Old" and scene 1 adds one spy per build
 * step. Spies write their lifecycle steps into the shared journal, so order is checked by
 * comparing journal lines after stepping frames by hand.
 */
using Longshot.Engine.Core;

namespace Longshot.Tests.Core;

[Collection("Runtime")]
public sealed class SceneLoadTests
{
    private readonly List<string> journal = new();

    /// <summary>
    /// The optional callback adds more to scene 0 after "Old"; steps sets how many build steps, and
    /// so how many "New" spies, scene 1 has.
    /// </summary>
    private BareGame TwoScenes(Action<Scene>? first = null, int steps = 1)
    {
        return new BareGame()
            .Scene(0, s => { s.AddSpy("Old", journal); first?.Invoke(s); })
            .Scene(1, s => Steps(s, steps));

        IEnumerable<float> Steps(Scene s, int n)
        {
            for (var i = 1; i <= n; i++)
            {
                s.AddSpy("New" + i, journal);
                // The cast keeps the division from being done in integers: with n = 4 the steps
                // report 0.25, 0.5, 0.75 and 1.
                yield return (float)i / n;
            }
        }
    }

    [Fact]
    public void ASyncLoadReplacesTheSceneAtTheEndOfTheFrame()
    {
        var sceneDuringLate = -1;
        using var host = Bare.Host(TwoScenes(s =>
        {
            var caller = s.AddSpy("Caller", journal);
            // Updates is raised before the hook runs, so 2 means the second frame, after the scene
            // has settled.
            caller.OnUpdateDo = c => { if (c.Updates == 2) c.SceneManager.LoadScene(1); };
            caller.OnLateDo = c => { if (c.Updates == 2) sceneDuringLate = c.SceneManager.ActiveSceneIndex; };
        }));
        host.RunFrame();
        journal.Clear();
        host.RunFrame();

        Assert.Equal(0, sceneDuringLate);
        Assert.Equal(1, host.ActiveSceneIndex);
        // Drops the journal up to and including the caller's LateUpdate, leaving what the swap
        // itself did. The query is lazy, so it has to be compared before the journal is cleared
        // again.
        var tail = journal.SkipWhile(l => l != "Caller.LateUpdate").Skip(1);
        Assert.Equal(new[] { "Old.OnDisable", "Old.OnDestroy", "Caller.OnDisable", "Caller.OnDestroy", "New1.Awake", "New1.OnEnable" }, tail);

        journal.Clear();
        host.RunFrame();
        // Start is held back to the frame after the swap, and comes before the first FixedUpdate.
        Assert.Equal(new[] { "New1.Start", "New1.FixedUpdate", "New1.Update", "New1.LateUpdate" }, journal);
    }

    [Fact]
    public void AnAsyncLoadBuildsInStepsReportsProgressUpToNineTenthsThenActivates()
    {
        using var host = Bare.Host(TwoScenes(steps: 4));
        host.RunFrame();
        journal.Clear();
        var op = host.Runtime.SceneManager.LoadSceneAsync(1)!;
        var seen = new List<(float Progress, bool Done, int Scene)>();
        // The cap of 20 frames makes a load that never finishes fail the assertion below instead
        // of hanging the test.
        for (var i = 0; i < 20 && !op.IsDone; i++)
        {
            host.RunFrame();
            seen.Add((op.Progress, op.IsDone, host.ActiveSceneIndex));
        }

        Assert.True(op.IsDone);
        Assert.Equal((1f, true, 1), seen[^1]);
        // The last sample is the frame that activated the scene; those before it must still show
        // scene 0.
        var before = seen.Take(seen.Count - 1).ToList();
        Assert.True(before.Count >= 4, $"{before.Count} frames of building");
        Assert.All(before, p => Assert.True(p.Progress <= 0.9f && !p.Done && p.Scene == 0));
        // Comparing with a sorted copy proves progress never falls, while letting it repeat.
        Assert.Equal(before.Select(p => p.Progress).OrderBy(p => p), before.Select(p => p.Progress));
        Assert.Contains(before, p => p.Progress is > 0f and < 0.9f);
        // nothing of the new scene woke, or could be found, while it was being built
        Assert.Equal(new[] { "New1.Awake", "New2.Awake", "New3.Awake", "New4.Awake" }, Spy.Only(journal, "Awake"));
        Assert.True(journal.IndexOf("Old.OnDestroy") < journal.IndexOf("New1.Awake"));
    }

    [Fact]
    public void ObjectsOfASceneStillBuildingAreNotFound()
    {
        using var host = Bare.Host(TwoScenes(steps: 3));
        host.Runtime.SceneManager.LoadSceneAsync(1);
        // Two frames for three steps leave the load unfinished, with objects already built but not
        // yet to be found.
        host.RunFrames(2);
        Assert.Null(host.TryFind("New1"));
        Assert.DoesNotContain(host.Runtime.FindObjectsOfType<Spy>(), s => s.Id.StartsWith("New", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, 2)]   // sync to 1, then async to 2
    [InlineData(false, 1)]  // async to 2, then sync to 1
    public void OfTwoLoadsAskedForInOneFrameTheLaterWins(bool syncFirst, int expected)
    {
        using var host = Bare.Host(TwoScenes().Scene(2, _ => { }));
        var scenes = host.Runtime.SceneManager;
        if (syncFirst) { scenes.LoadScene(1); scenes.LoadSceneAsync(2); }
        else { scenes.LoadSceneAsync(2); scenes.LoadScene(1); }
        // Collects the scene active after each frame. Had the losing load been activated too, its
        // index would show up as a third entry.
        var visited = new HashSet<int> { host.ActiveSceneIndex };
        for (var i = 0; i < 10; i++) { host.RunFrame(); visited.Add(host.ActiveSceneIndex); }
        Assert.Equal(expected, host.ActiveSceneIndex);
        Assert.Equal(new[] { 0, expected }, visited.Order());
    }

    [Fact]
    public void ASyncLoadCancelsAnAsyncLoadStillBuilding()
    {
        using var host = Bare.Host(TwoScenes(steps: 5).Scene(2, s => s.AddSpy("Third", journal)));
        var op = host.Runtime.SceneManager.LoadSceneAsync(1)!;
        host.RunFrames(2);
        host.Runtime.SceneManager.LoadScene(2);
        host.RunFrames(10);
        Assert.Equal(2, host.ActiveSceneIndex);
        // A cancelled operation stays not done, so code that waits for IsDone alone would keep
        // waiting.
        Assert.False(op.IsDone);
        Assert.DoesNotContain("New1.Awake", journal);
    }

    [Fact]
    public void ObjectsKeptAcrossLoadsSurviveWithTheirChildrenAndKeepRunning()
    {
        Spy kept = null!;
        using var host = Bare.Host(TwoScenes(s =>
        {
            kept = s.AddSpy("Keeper", journal);
            s.AddSpy("KeptChild", journal, kept.Transform);
            // Only the parent is marked; the child is kept because it hangs below it.
            kept.OnAwakeDo = k => k.DontDestroyOnLoad(k.GameObject);
        }));
        host.RunFrame();
        host.Runtime.SceneManager.LoadScene(1);
        host.RunFrame();
        // Read after the swap, so the next frame must add exactly one: neither a stopped nor a
        // doubled update passes.
        var updates = kept.Updates;
        host.RunFrame();

        Assert.Equal(1, host.ActiveSceneIndex);
        Assert.Equal(updates + 1, kept.Updates);
        Assert.NotNull(host.TryFind("Keeper"));
        Assert.NotNull(host.TryFind("KeptChild"));
        Assert.Null(host.TryFind("Old"));
        Assert.DoesNotContain("Keeper.OnDestroy", journal);
        Assert.DoesNotContain("KeptChild.OnDestroy", journal);
    }

    [Fact]
    public void LoadingAnUnknownSceneIsReportedAndChangesNothing()
    {
        using var host = Bare.Host(TwoScenes());
        host.Runtime.SceneManager.LoadScene(9);
        // An unknown index gives null rather than an operation, so callers must check the result
        // before using it.
        Assert.Null(host.Runtime.SceneManager.LoadSceneAsync(9));
        host.RunFrames(3);
        Assert.Equal(0, host.ActiveSceneIndex);
        Assert.True(host.Log.Contains("no scene with build index 9"));
    }
}
