/*
 * Checks two kinds of civilians: npcPlayer bystanders, which walk, run under the alert and lose
 * the mission when they die, and Characters_AI wanderers, which pick random points on the
 * navigation mesh. Two helpers build them from engine components in a fresh world, and the tests
 * then step frames and read back the animator, mover or agent. The alert and the mission result
 * are static flags, so the "Runtime" collection keeps these tests from running in parallel with
 * others that use them.
 */
using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Navigation;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.MissionRules;

/// <summary>Bystanders, whose death fails the mission, and the wanderers of the navigation mesh.</summary>
[Collection("Runtime")]
public sealed class CharactersBystanderTests
{
    /// <summary>
    /// Builds a bystander whose controller knows a single transition, walk to run on the "Run"
    /// flag. Nothing leads to "idle", so that pose can only be reached by a fade requested in code.
    /// The animator and mover are added before npcPlayer, and the mover starts disabled so that a
    /// test can see it being switched on.
    /// </summary>
    private static npcPlayer Bystander(StandInWorld world)
    {
        var controller = new AnimatorController("bystander").Bool("Walk").Bool("Run");
        controller.AddState("walk", lengthSeconds: 1f);
        controller.AddState("run", lengthSeconds: 0.6f);
        controller.AddState("idle", lengthSeconds: 2f);
        controller.SetDefault("walk");
        controller.AddTransition("walk", "run").When("Run").Over(0.1f);
        var go = world.Runtime.CreateObject("bystander");
        go.Tag = "NPC";
        go.Add<Animator>(a => a.Controller = controller);
        go.Add<PathMover>(m => m.Enabled = false);
        return go.Add<npcPlayer>(n => n.currentState = "idle"); // the first frame sets it walking
    }

    [Fact]
    public void ABystanderWalksAndRunsOnceTheAlertIsUp()
    {
        using var world = new StandInWorld(1, 3);
        var npc = Bystander(world);
        var animator = npc.GameObject.Get<Animator>()!;
        var mover = npc.GameObject.Get<PathMover>()!;
        world.Host.RunFrames(2);
        Assert.Equal("walking", npc.currentState);
        Assert.True(animator.GetBool("Walk"));
        Assert.False(animator.GetBool("Run"));
        Assert.True(mover.Enabled);
        Assert.Equal(1f, mover.speed);

        Player_Controller.chaosNow = true;
        world.Host.RunFrames(2);
        Assert.Equal("running", npc.currentState);
        Assert.True(animator.GetBool("Run"));
        Assert.Equal(2.5f, mover.speed);
        // The transition takes 0.1 s, so after 0.3 s "run" is the current state and no longer just
        // the target of a fade.
        world.Host.RunSeconds(0.3f);
        Assert.Equal("run", animator.GetCurrentState().Name);
    }

    [Fact]
    public void AnIdleBystanderFadesToIdleOnceAndStaysThere()
    {
        using var world = new StandInWorld(1, 3);
        var npc = Bystander(world);
        var animator = npc.GameObject.Get<Animator>()!;
        world.Host.RunFrame();
        // Set after the first frame, because that frame would overwrite it with "walking".
        npc.currentState = "idle";
        // The idle state lasts 2 s, so one second brings its normalised time to at most about 0.5.
        // A fade restarted each frame would hold it near 0, below the lower bound.
        world.Host.RunSeconds(1f);
        var idle = animator.GetCurrentState();
        Assert.Equal("idle", idle.Name);
        // asked every frame, the fade must not restart the pose
        Assert.InRange(idle.NormalizedTime, 0.3f, 0.5f);
        Assert.Equal("idle", npc.currentState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillingABystanderFailsTheMissionEvenAfterItWasWon(bool alreadyComplete)
    {
        using var world = new StandInWorld(1, 3);
        var npc = Bystander(world);
        var mover = npc.GameObject.Get<PathMover>()!;
        world.Host.RunFrames(2);
        // The win is recorded before the death, so the true row proves that a completed mission
        // does not shield against the failure.
        General.complete = alreadyComplete;
        npc.dead = true;
        world.Host.RunFrame();
        Assert.True(General.fail);
        Assert.Equal("dead", npc.currentState);
        Assert.False(mover.Enabled);
        Assert.True(npc.GameObject.IsDestroyed);
    }

    /// <summary>
    /// Gives the wanderer its NavAgent before Characters_AI is added, and its position before the
    /// first frame, from which the first search for a point is made.
    /// </summary>
    private static Characters_AI Wanderer(StandInWorld world, Vector3 at, float radius)
    {
        var go = world.Runtime.CreateObject("wanderer");
        go.Transform.Position = at;
        go.Add<NavAgent>(a => a.speed = 1f);
        return go.Add<Characters_AI>(w => w.wanderRadius = radius);
    }

    [Fact]
    public void WanderersWaitAWholeNumberOfSecondsFromFiveToNine()
    {
        var seen = new HashSet<float>();
        // A new world per seed gives one draw each. There are five possible values, 5 to 9, and
        // asking for four of them in thirty draws tolerates one that never comes up but catches a
        // constant or a narrowed range.
        for (var seed = 1; seed <= 30; seed++)
        {
            using var world = new StandInWorld(seed: seed);
            var w = Wanderer(world, Vector3.Zero, 5f);
            world.Host.RunFrame();
            Assert.Equal(MathF.Floor(w.wanderTimer), w.wanderTimer);
            Assert.InRange(w.wanderTimer, 5f, 9f);
            seen.Add(w.wanderTimer);
        }
        Assert.True(seen.Count >= 4, $"only {string.Join(", ", seen)} drawn");
    }

    [Fact]
    public void AWandererPicksAMeshPointNearItAtOnceAndAnotherEachPeriod()
    {
        using var world = new StandInWorld();
        world.Runtime.CreateObject("ground").Add<NavMesh>().AddRect(Vector3.Zero, new Vector2(40, 40));
        var w = Wanderer(world, Vector3.Zero, 6f);
        var agent = w.GameObject.Get<NavAgent>()!;
        world.Host.RunFrame();
        var first = agent.destination;
        Assert.True(agent.hasPath, "the first point is chosen on the first frame");
        Assert.Equal(0f, first.Y, 3);
        // The small allowance absorbs floating-point rounding for a point lying right on the
        // radius.
        Assert.True(first.Length() <= 6f + 1e-3f, $"{first} lies beyond the radius");

        // The period is probed from both sides: 0.1 s before its end the target is unchanged, 0.05
        // s after it a new one is set. The timer must then read under 0.1, which shows that it
        // restarted.
        world.Host.RunSeconds(w.wanderTimer - 0.1f);
        Assert.Equal(first, agent.destination);
        world.Host.RunSeconds(0.15f);
        Assert.NotEqual(first, agent.destination);
        Assert.True(w.timer < 0.1f);
    }

    [Fact]
    public void AWandererFarFromTheMeshKeepsItsCourse()
    {
        using var world = new StandInWorld();
        // The mesh lies about 100 units away and the search radius is 3, so no point can be found.
        // The agent must then stay without a path instead of being sent to some default position.
        world.Runtime.CreateObject("ground").Add<NavMesh>().AddRect(new Vector3(100, 0, 0), new Vector2(10, 10));
        var w = Wanderer(world, Vector3.Zero, 3f);
        world.Host.RunFrame();
        var agent = w.GameObject.Get<NavAgent>()!;
        Assert.False(agent.hasPath);
        Assert.Equal(Vector3.Zero, w.Transform.Position);
        Assert.Equal(0f, w.timer);
    }
}
