/*
 * Measures how long the two self-removing behaviours, AutoDestroy and Effect_AutoDestruct, keep
 * their object alive. Effect builds an object with one of them, RunUntilFirstStep gives the time
 * at which its clock starts, and RunUntilRemoved gives the time at which the object is gone. The
 * tests compare the difference of the two times with the delay, so RunUntilFirstStep has to be
 * called directly after the object becomes active.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Game.Effects;

namespace Longshot.Tests.Effects;

[Collection("Runtime")]
public sealed class SelfRemovalTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    private Runtime Runtime => scene.Runtime;

    private GameObject Effect(string kind, bool active = true)
    {
        var go = scene.Object("effect", default);
        // Switched off before the behaviour is added, so it cannot take a step until the test
        // switches the object on.
        if (!active) go.SetActive(false);
        if (kind == nameof(AutoDestroy)) go.Add<AutoDestroy>(); else go.Add<Effect_AutoDestruct>();
        scene.Wake();
        return go;
    }

    // The scaled time of the frame in which the behaviour first ran its step (an update, or a physics step).
    private float RunUntilFirstStep(string kind)
    {
        var fixedBefore = Runtime.Time.FixedTime;
        for (var i = 0; i < 10; i++)
        {
            scene.Host.RunFrame();
            // AutoDestroy steps in the first frame. The other kind steps with physics, and a frame
            // need not hold a physics step, so frames run until FixedTime has moved.
            if (kind == nameof(AutoDestroy) || Runtime.Time.FixedTime > fixedBefore) return Runtime.Time.TimeSinceStart;
        }
        throw new InvalidOperationException("no physics step in 10 frames");
    }

    private float RunUntilRemoved(GameObject go, float maxSeconds = 5f)
    {
        scene.Host.RunUntil(() => go.IsDestroyed, maxSeconds, "the effect removed");
        return Runtime.Time.TimeSinceStart;
    }

    [Theory]
    [InlineData(nameof(AutoDestroy), 1.25f)]
    [InlineData(nameof(Effect_AutoDestruct), 0.75f)]
    public void AnEffectIsRemovedItsDelayAfterItsFirstStep(string kind, float delay)
    {
        var go = Effect(kind);
        var first = RunUntilFirstStep(kind);
        var removed = RunUntilRemoved(go);
        // removal is applied at the end of the first frame that reaches the delay
        Assert.InRange(removed - first, delay - 1e-4f, delay + HeadlessHost.FrameSeconds + 1e-4f);
    }

    [Theory]
    [InlineData(nameof(AutoDestroy), 1.25f)]
    [InlineData(nameof(Effect_AutoDestruct), 0.75f)]
    public void AnEffectKeptInactiveWaitsUntilItHasRun(string kind, float delay)
    {
        var go = Effect(kind, active: false);
        scene.Host.RunSeconds(3f);
        Assert.False(go.IsDestroyed, "an inactive effect has not started its clock");
        go.SetActive(true);
        var first = RunUntilFirstStep(kind);
        var removed = RunUntilRemoved(go);
        Assert.InRange(removed - first, delay - 1e-4f, delay + HeadlessHost.FrameSeconds + 1e-4f);
    }

    [Fact]
    public void APausedGameKeepsItsEffects()
    {
        var go = Effect(nameof(AutoDestroy));
        scene.Host.RunFrame();
        Runtime.Time.TimeScale = 0f;
        // 3 s is well past the 1.25 s delay, so a clock running on unscaled time would remove the
        // object here.
        scene.Host.RunSeconds(3f);
        Assert.False(go.IsDestroyed, "the delay runs in game time");
        Runtime.Time.TimeScale = 1f;
        // The limit covers the 1.25 s delay and a few frames more, so the effect must go soon
        // after time runs again.
        RunUntilRemoved(go, 1.3f);
    }
}
