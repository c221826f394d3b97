/*
 * Runs an Animator through a small soldier state machine and reads back its current state, next
 * state and parameters after stepping a headless host. Soldier builds the controller that the
 * tests share as a recipe, and Make puts a new copy of it on a new object. The waits are chosen
 * against the state lengths and blend times in Soldier, so changing a number there means working
 * out the waits and expected ranges again.
 */
using Longshot.Engine.Animation;
using Longshot.Engine.Hosting;

namespace Longshot.Tests.Animation;

[Collection("Runtime")]
public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = Bare.Host();

    public void Dispose() => host.Dispose();

    /// <summary>A soldier: idle (1 s loop) ⇄ walk on "walk"; "fire" from any state to shoot (0.5 s, once), back to idle at its end.</summary>
    private static AnimatorController Soldier()
    {
        // "spare" is declared but no transition below listens to it, which lets a test see a
        // trigger that stays set.
        var c = new AnimatorController("soldier").Bool("walk").Trigger("fire").Trigger("spare");
        c.AddState("idle", lengthSeconds: 1f);
        c.AddState("walk", lengthSeconds: 0.8f);
        c.AddState("shoot", loop: false, lengthSeconds: 0.5f);
        c.AddTransition("idle", "walk").When("walk").Over(0.1f);
        c.AddTransition("walk", "idle").When("walk", false).Over(0.1f);
        c.AddAnyStateTransition("shoot").OnTrigger("fire").Over(0.1f);
        // Exit time counts in lengths of the state, so 1 means after the full 0.5 s shot. No
        // parameter is needed to go back.
        c.AddTransition("shoot", "idle").AfterExitTime(1f).Over(0.2f);
        return c;
    }

    private Animator Make() => host.Runtime.CreateObject("soldier").Add<Animator>(a => a.Controller = Soldier());

    [Fact]
    public void ATriggerTakesTheTransitionOnceAndTheStateRunsToItsExitTime()
    {
        var a = Make();
        host.RunSeconds(0.5f);
        Assert.Equal("idle", a.GetCurrentState().Name);
        // Half a second of a 1 s state is 0.5, compared to one decimal place, so a frame more or
        // less does not matter.
        Assert.Equal(0.5f, a.GetCurrentState().NormalizedTime, 1);

        a.SetTrigger("fire");
        host.RunFrame();
        Assert.True(a.IsInTransition);
        // While a blend runs, the state being left is still the current one and the target is
        // reported as the next.
        Assert.Equal("idle", a.GetCurrentState().Name);
        Assert.Equal("shoot", a.GetNextState()!.Value.Name);
        Assert.False(a.IsTriggerSet("fire"), "the transition used the trigger");

        host.RunSeconds(0.15f);
        var shoot = a.GetCurrentState();
        Assert.True(shoot.IsName("shoot"), $"current is {shoot.Name}");
        Assert.False(a.IsInTransition);
        // The 0.1 s blend is over and the shot has played for about 0.15 s of its 0.5 s, near 0.3.
        Assert.InRange(shoot.NormalizedTime, 0.2f, 0.4f);

        host.RunSeconds(0.4f); // the shot ends: exit time 1 leads back to idle
        // By now the shot has run some 0.55 s, so the 0.2 s blend to idle has begun but not ended.
        // The 0.3 s run below outlasts it.
        Assert.Equal("shoot", a.GetCurrentState().Name);
        Assert.Equal("idle", a.GetNextState()?.Name);
        host.RunSeconds(0.3f);
        Assert.Equal("idle", a.GetCurrentState().Name);
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("WARN"));
    }

    [Fact]
    public void BoolsHoldTransitionsAndAnUnusedTriggerStaysSetUntilReset()
    {
        var a = Make();
        host.RunFrame();
        a.SetBool("walk", true);
        Assert.True(a.GetBool("walk"));
        // Longer than the 0.1 s blend, so the target has become the current state.
        host.RunSeconds(0.2f);
        Assert.Equal("walk", a.GetCurrentState().Name);

        a.SetTrigger("spare"); // no transition listens
        host.RunSeconds(0.5f);
        Assert.Equal("walk", a.GetCurrentState().Name);
        Assert.True(a.IsTriggerSet("spare"));
        a.ResetTrigger("spare");
        Assert.False(a.IsTriggerSet("spare"));

        a.SetBool("walk", false);
        host.RunSeconds(0.2f);
        Assert.Equal("idle", a.GetCurrentState().Name);
    }

    [Fact]
    public void SpeedScalesNormalisedTimeAndZeroFreezesIt()
    {
        var a = Make();
        a.Speed = 2f;
        host.RunFrame();
        host.RunSeconds(0.25f);
        // 0.25 s at speed 2 advances a 1 s state by 0.5.
        Assert.Equal(0.5f, a.GetCurrentState().NormalizedTime, 1);
        a.Speed = 0f;
        var before = a.GetCurrentState().NormalizedTime;
        host.RunSeconds(1f);
        Assert.Equal(before, a.GetCurrentState().NormalizedTime);
    }

    [Fact]
    public void UnknownNamesAreSkippedWithOneWarningEach()
    {
        var a = Make();
        host.RunFrame();
        a.SetBool("run", true);
        // The same unknown name a second time must not add a warning; the three expected below
        // come from "run", "walk" used as a trigger, and "dance".
        a.SetBool("run", true);
        a.SetTrigger("walk"); // a bool, not a trigger
        a.Play("dance");
        Assert.False(a.GetBool("run"));
        Assert.Equal("idle", a.GetCurrentState().Name);
        Assert.Equal(3, host.Log.Lines.Count(l => l.Contains("[animation] WARN")));
    }

    [Fact]
    public void TheControllerRefusesNamesItDoesNotHave()
    {
        var c = Soldier();
        // In turn: a state that does not exist, a bool used as a trigger, a state name already
        // taken and a parameter name already taken.
        Assert.Throws<ArgumentException>(() => c.AddTransition("idle", "fly"));
        Assert.Throws<ArgumentException>(() => c.AddTransition("idle", "walk").OnTrigger("walk"));
        Assert.Throws<ArgumentException>(() => c.AddState("idle"));
        Assert.Throws<ArgumentException>(() => c.Bool("walk"));
    }
}
