/*
 * Checks how a NavAgent moves over a mesh: route, arrival time, stopping, turning, warping,
 * entering from outside, and walking with no mesh at all. Ground lays out the mesh and Agent
 * places a walker; a test that wants a mesh calls Ground first. Most tests run the host's frames
 * and compare positions with distances worked out by hand, while the allocation test calls Step
 * directly.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Navigation;

namespace Longshot.Tests.Navigation;

[Collection("Runtime")]
public sealed class NavAgentTests : IDisposable
{
    private readonly HeadlessHost host = Bare.Host();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Two 10 by 10 squares cover x from -5 to 5 and from 15 to 25. The only link is a strip at z
    /// from 3 to 5, so a way across the gap at lower z has to bend round through it.
    /// </summary>
    private NavMesh Ground()
    {
        var go = host.Runtime.CreateObject("ground");
        var mesh = go.Add<NavMesh>();
        mesh.AddRect(new Vector3(0, 0, 0), new Vector2(10, 10));
        mesh.AddRect(new Vector3(20, 0, 0), new Vector2(10, 10));
        mesh.AddRect(new Vector3(10, 0, 4), new Vector2(10, 2));
        return mesh;
    }

    private NavAgent Agent(Vector3 at, float speed = 5f)
    {
        var go = host.Runtime.CreateObject("walker");
        go.Transform.Position = at;
        return go.Add<NavAgent>(a => a.speed = speed);
    }

    [Fact]
    public void AgentWalksRoundTheGapAndArrivesOnTime()
    {
        var mesh = Ground();
        var agent = Agent(new Vector3(-3, 0, -3));
        Assert.True(agent.SetDestination(new Vector3(23, 0, -3)));
        Assert.True(agent.hasPath);
        // The way bends at (5, 3) and (15, 3), giving three legs of 10 m each.
        Assert.Equal(30f, agent.remainingDistance, 2);

        var frames = 0;
        var last = agent.remainingDistance;
        // The cap of 600 frames, 10 s, ends the loop if the agent never arrives; the count then
        // fails the range check below.
        while (agent.hasPath && frames++ < 600)
        {
            host.RunFrame();
            var p = agent.Transform.Position;
            Assert.True(mesh.SamplePosition(p, 1e-3f, out _), $"frame {frames}: {p} is off the mesh");
            Assert.True(agent.remainingDistance < last, "gets closer every frame");
            last = agent.remainingDistance;
            // Skipped on the arriving frame, whose last step may be shorter than a full one.
            if (agent.hasPath) Assert.Equal(5f, agent.velocity.Length(), 3);
        }
        // 30 m at 5 m/s.
        Assert.InRange(frames / 60f, 5.95f, 6.05f);
        Assert.True(Vector3.Distance(new Vector3(23, 0, -3), agent.Transform.Position) < 1e-3f);
        Assert.Equal(0f, agent.remainingDistance);
        // The velocity is read one frame after arrival, once a frame has passed without movement.
        host.RunFrame();
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void StoppingDistanceIsStoppedAndSpeedZeroHold()
    {
        Ground();
        var agent = Agent(new Vector3(-4, 0, 0));
        agent.stoppingDistance = 2f;
        agent.destination = new Vector3(4, 0, 0);
        Assert.Equal(new Vector3(4, 0, 0), agent.destination);
        host.RunSeconds(3f);
        // The agent halts 2 m before x = 4 and keeps its path. The later steps set no new
        // destination, so the final walk shows that the path outlived both ways of holding it.
        Assert.Equal(2f, agent.remainingDistance, 3);
        Assert.Equal(2f, agent.Transform.Position.X, 3);

        agent.stoppingDistance = 0f;
        agent.isStopped = true;
        host.RunSeconds(1f);
        Assert.Equal(2f, agent.Transform.Position.X, 3);
        agent.isStopped = false;
        agent.speed = 0f;                  // as a car that has pulled up
        host.RunSeconds(1f);
        Assert.Equal(2f, agent.Transform.Position.X, 3);
        agent.speed = 4f;
        host.RunSeconds(1f);
        // The last 2 m at 4 m/s take half a second, so one second is enough to arrive and drop the
        // path.
        Assert.Equal(4f, agent.Transform.Position.X, 3);
        Assert.False(agent.hasPath);
    }

    [Fact]
    public void AgentTurnsAtItsAngularSpeedAndHalfTimeScaleHalvesItsPace()
    {
        Ground();
        var agent = Agent(new Vector3(-4, 0, 0), speed: 2f);
        agent.angularSpeed = 90f;               // facing -Z, the way is +X: a quarter turn takes 1 s
        agent.SetDestination(new Vector3(4, 0, 0));
        host.RunSeconds(0.5f);
        var yaw = MathUtil.Angle(agent.Transform.Forward, Vector3.UnitX);
        // Half a second at 90 degrees a second leaves 45 of the 90 degrees.
        Assert.InRange(yaw, 43f, 47f);
        host.RunSeconds(0.6f);
        Assert.True(MathUtil.Angle(agent.Transform.Forward, Vector3.UnitX) < 0.5f);

        host.Runtime.Time.TimeScale = 0.5f;
        var x = agent.Transform.Position.X;
        host.RunSeconds(1f);
        // RunSeconds counts unscaled time: 2 m/s at half scale covers 1 m in its one second. The
        // goal is 8 m from the start, so arrival can't cut this short.
        Assert.InRange(agent.Transform.Position.X - x, 0.98f, 1.02f);
    }

    [Fact]
    public void WarpSnapsOntoTheMeshAndDropsThePath()
    {
        Ground();
        var agent = Agent(new Vector3(0, 0, 0));
        agent.SetDestination(new Vector3(20, 0, 0));
        // The strip's edge at z = 3 is 3 m away across the ground and the squares are 5 m away.
        // The height of 2 is dropped as well.
        Assert.True(agent.Warp(new Vector3(10, 2, 0)));  // over the gap: the bridge is nearest
        Assert.False(agent.hasPath);
        Assert.True(Vector3.Distance(new Vector3(10, 0, 3), agent.Transform.Position) < 1e-3f);
        // Time runs on to show that the old path does not resume.
        host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(new Vector3(10, 0, 3), agent.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void AgentOffTheMeshStepsOntoItFirst()
    {
        var mesh = Ground();
        var agent = Agent(new Vector3(10, 0, -1), speed: 5f);   // in the gap, 4 m from the bridge
        Assert.True(agent.SetDestination(new Vector3(20, 0, 0)));
        // The first corner is the point of entry, the nearest spot on the mesh. Its 4 m take 0.8 s
        // at 5 m/s, so the agent is on the mesh by 0.85 s.
        Assert.Equal(new Vector3(10, 0, 3), agent.corners[0]);
        host.RunSeconds(0.85f);
        Assert.True(mesh.SamplePosition(agent.Transform.Position, 1e-3f, out _), $"{agent.Transform.Position}");
        host.RunSeconds(5f);
        Assert.True(Vector3.Distance(new Vector3(20, 0, 0), agent.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void WithoutAMeshTheAgentGoesStraight()
    {
        // Ground is not called here, so the destination must be accepted without any mesh. The 20
        // m take 2 s, and the agent must land on the goal exactly.
        var agent = Agent(new Vector3(0, 0, 0), speed: 10f);
        Assert.True(agent.SetDestination(new Vector3(0, 0, -20)));
        host.RunSeconds(1f);
        Assert.InRange(agent.Transform.Position.Z, -10.2f, -9.8f);
        host.RunSeconds(1.1f);
        Assert.Equal(new Vector3(0, 0, -20), agent.Transform.Position);
    }

    [Fact]
    public void WalkingDoesNotAllocate()
    {
        Ground();
        var agent = Agent(new Vector3(-3, 0, -3), speed: 1f);
        agent.SetDestination(new Vector3(23, 0, -3));
        // A few steps run first, so that one-time allocations are not counted.
        for (var i = 0; i < 10; i++) agent.Step(1 / 60f);
        Steady.AllocatesNothing(() => { for (var i = 0; i < 600; i++) { agent.Step(1 / 60f); _ = agent.remainingDistance; } }, "600 steps of walking");
        // About 10 m of the 30 m are done, just past the first bend, so the measured steps were
        // real walking and included a corner.
        Assert.True(agent.hasPath);
    }
}
