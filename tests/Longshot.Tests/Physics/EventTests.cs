/*
 * Checks which trigger and contact events the physics step sends, to whom, and how often. An
 * EventRecorder on an object logs enter and exit for triggers, hit and part for contacts, and
 * counts stay events separately, so the tests can compare the whole log with an exact list. A test
 * sets up its objects, calls Wake, then advances the scene by steps or seconds before reading the
 * logs. Order matters, since the logs change only as steps run.
 */
using System.Numerics;
using Longshot.Engine.Physics;

namespace Longshot.Tests.Physics;

[Collection("Runtime")]
public sealed class EventTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Builds a trigger box with a recorder on the same object, so the log holds the zone's view of
    /// whatever passes through it.
    /// </summary>
    private (BoxCollider Zone, EventRecorder Log) Zone(Vector3 position, Vector3 size)
    {
        var zone = scene.Box("zone", position, size);
        zone.IsTrigger = true;
        return (zone, zone.GameObject.Add<EventRecorder>());
    }

    [Fact]
    public void ABodyFallingThroughATriggerEntersStaysAndExitsOnce()
    {
        var (_, zoneLog) = Zone(new(0, 5, 0), new(4, 1, 4));
        var ball = scene.Sphere("ball", new(0, 8, 0), 0.25f);
        ball.GameObject.Add<Rigidbody>();
        var ballLog = ball.GameObject.Add<EventRecorder>();
        scene.Wake();
        scene.Seconds(1.5f);
        // Both parties are told, each log naming the other object, and each event comes once
        // although the ball spends many steps inside.
        Assert.Equal(new[] { "enter ball", "exit ball" }, zoneLog.Events);
        Assert.Equal(new[] { "enter zone", "exit zone" }, ballLog.Events);
        Assert.True(zoneLog.Stays > 0, "stay events while inside");
        Assert.True(ball.Transform.Position.Y < 4f, "triggers do not block");
    }

    [Fact]
    public void DeactivatingOrDestroyingWhatIsInsideSendsExit()
    {
        var (_, zoneLog) = Zone(Vector3.Zero, new(4, 4, 4));
        var a = scene.Sphere("a", Vector3.Zero, 0.5f);
        // Without gravity the bodies stay inside the zone, so an exit can only come from the
        // deactivation or the destruction.
        a.GameObject.Add<Rigidbody>(r => r.UseGravity = false);
        var b = scene.Sphere("b", new(1, 0, 0), 0.5f);
        b.GameObject.Add<Rigidbody>(r => r.UseGravity = false);
        scene.Wake();
        scene.Steps(2);
        Assert.Equal(new[] { "enter a", "enter b" }, zoneLog.Events.Order());
        zoneLog.Events.Clear();
        // Neither object moves out of the zone; the exits have to be noticed by the steps that
        // follow.
        a.GameObject.SetActive(false);
        b.GameObject.Destroy();
        scene.Steps(2);
        Assert.Equal(new[] { "exit a", "exit b" }, zoneLog.Events.Order());
        zoneLog.Events.Clear();
        // Only a can enter again, because b was destroyed.
        a.GameObject.SetActive(true);
        scene.Steps(2);
        Assert.Equal(new[] { "enter a" }, zoneLog.Events);
    }

    [Fact]
    public void ObjectsMovedByScriptSetOffTriggersButResting()
    {
        var (_, zoneLog) = Zone(new(10, 0, 0), new(2, 2, 2));
        // Scenery that overlaps the zone from the start and never moves sends nothing.
        scene.Box("wall", new(10, 0, 0), new(0.2f, 5, 5));
        // The walker has a collider but no Rigidbody, so moving its transform is the only thing
        // that can set off the trigger.
        var walker = scene.Object("walker", Vector3.Zero).Add<CapsuleCollider>();
        scene.Wake();
        scene.Steps(2);
        Assert.Empty(zoneLog.Events);
        // One step at each position is enough: the first finds the walker in the zone, which spans
        // x 9 to 11, and the second finds it gone.
        walker.Transform.Position = new Vector3(10, 0, 0);
        scene.Steps(1);
        walker.Transform.Position = new Vector3(20, 0, 0);
        scene.Steps(1);
        Assert.Equal(new[] { "enter walker", "exit walker" }, zoneLog.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]  // the pair's order inside the engine must not matter
    public void ContactsWithRigidbodiesReportEnterAndExit(bool groundFirst)
    {
        // Creates the ball before the ground when groundFirst is false; otherwise early stays null
        // and the ball is made after the ground below. Apart from that order the two scenes are
        // the same.
        SphereCollider? early = groundFirst ? null : scene.Sphere("ball", new(0, 1, 0), 0.5f);
        var ground = scene.Box("ground", new(0, -0.5f, 0), new(10, 1, 10));
        var groundLog = ground.GameObject.Add<EventRecorder>();
        var ball = early ?? scene.Sphere("ball", new(0, 1, 0), 0.5f);
        var body = ball.GameObject.Add<Rigidbody>();
        var ballLog = ball.GameObject.Add<EventRecorder>();
        scene.Wake();
        scene.Seconds(1f);
        // The ball drops half a metre and then rests, so a single hit shows that lasting contact
        // is reported as stays, not as further hits.
        Assert.Equal(new[] { "hit ball" }, groundLog.Events);
        Assert.Equal(new[] { "hit ground" }, ballLog.Events);
        Assert.True(ballLog.Stays > 0);
        // Seen from the ball, the ground pushes up from below; seen from the ground, the other way.
        Expect.Near(Vector3.UnitY, ballLog.LastContact!.Normal, "ball's contact normal", 0.01f);
        Expect.Near(-Vector3.UnitY, groundLog.LastContact!.Normal, "ground's contact normal", 0.01f);
        Assert.InRange(ballLog.LastContact.Point.Y, -0.05f, 0.05f);
        // Each side's contact describes the other side: the ball's holds the ground's collider,
        // the ground's holds the ball's body.
        Assert.Same(ground, ballLog.LastContact.Collider);
        Assert.Same(body, groundLog.LastContact.Rigidbody);
        // An upward speed of 8 m/s lifts the ball off, which must end the contact with one part
        // event on each side.
        body.Velocity = new Vector3(0, 8, 0);
        scene.Seconds(0.5f);
        Assert.Equal(new[] { "hit ball", "part ball" }, groundLog.Events);
        Assert.Equal(new[] { "hit ground", "part ground" }, ballLog.Events);
    }

    [Fact]
    public void IgnoredLayerPairsNeitherTouchNorTrigger()
    {
        scene.Physics.IgnoreLayerCollision(8, 9);
        var ground = scene.Box("ground", new(0, -0.5f, 0), new(10, 1, 10));
        ground.GameObject.Layer = 9;
        var (zone, zoneLog) = Zone(new(0, -3, 0), new(10, 1, 10));
        zone.GameObject.Layer = 9;
        var ball = scene.Sphere("ghost", new(0, 1, 0), 0.5f);
        ball.GameObject.Layer = 8;
        ball.GameObject.Add<Rigidbody>();
        scene.Wake();
        scene.Seconds(1.5f);
        // Below -4 the ball has passed both the ground and the zone, whose underside is at -3.5,
        // so the empty log is not due to the ball stopping short.
        Assert.True(ball.Transform.Position.Y < -4f, "fell through the ground");
        Assert.Empty(zoneLog.Events);
        // Asked with the layers the other way round, because the rule applies to the pair and not
        // to an order.
        Assert.True(scene.Physics.GetIgnoreLayerCollision(9, 8));
        Assert.True(scene.Physics.Raycast(new(0, 5, 0), -Vector3.UnitY, out var hit), "casts still see ignored layers");
        Assert.Same(ground, hit.Collider);
    }

    [Fact]
    public void TheStepAllocatesNothingOnceSettled()
    {
        Zone(new(0, 0.5f, 0), new(20, 2, 20));
        scene.Box("ground", new(0, -0.5f, 0), new(20, 1, 20));
        for (var i = 0; i < 20; i++)
        {
            var c = scene.Sphere("ball" + i, new(i - 10, 0.5f, 0), 0.5f);
            c.GameObject.Add<Rigidbody>();
            c.GameObject.Add<EventRecorder>();
        }
        scene.Wake();
        scene.Seconds(1f);
        var physics = scene.Physics;
        // Steps the world directly with the same call that is measured, so anything it grows is in
        // place beforehand.
        for (var i = 0; i < 20; i++) physics.Step(0.02f);
        var log = scene.Runtime.Find("ball3")!.Get<EventRecorder>()!;
        var stays = log.Stays;
        // Counted inside the measured lambda, so the expected number of stays matches the steps
        // really run, however often the helper calls it. Two stays are due per step, one from the
        // ground and one from the zone: 100 steps add 200.
        var steps = 0;
        Steady.AllocatesNothing(() => { for (var i = 0; i < 100; i++, steps++) physics.Step(0.02f); }, "100 physics steps");
        // Each step still reported the ball resting on the ground and inside the zone.
        Assert.Equal(stays + 2 * steps, log.Stays);
    }
}
