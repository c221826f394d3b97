/*
 * Checks how rigid bodies fall, sleep, take forces, push each other and own the colliders below
 * them. xUnit builds the class anew for each test, so each has its own PhysicsScene, and the
 * shared collection keeps the test from running beside others in it. A typical test places bodies,
 * calls Wake so they join the world, runs steps or seconds and compares the result with a figure
 * worked out by hand. The tolerances leave room for the error of fixed-step integration.
 */
using System.Numerics;
using Longshot.Engine.Physics;

namespace Longshot.Tests.Physics;

[Collection("Runtime")]
public sealed class RigidbodyTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Puts a body on a sphere collider's object. The mass is set in the Add callback, and gravity
    /// acts unless the test turns it off.
    /// </summary>
    private Rigidbody Ball(Vector3 position, float radius = 0.5f, float mass = 1f)
    {
        var c = scene.Sphere("ball", position, radius);
        return c.GameObject.Add<Rigidbody>(r => r.Mass = mass);
    }

    [Fact]
    public void AFallingBodyFollowsGravityAndComesToRestOnABox()
    {
        // One metre thick and centred at -0.5, so its top is at y = 0 and a ball of radius 0.5
        // rests with its centre at 0.5.
        scene.Box("ground", new(0, -0.5f, 0), new(10, 1, 10));
        var ball = Ball(new(0, 20, 0));
        scene.Wake();
        scene.Seconds(1f);
        // Free fall: 20 - g t^2 / 2 after one second, within a step's worth of error.
        Assert.InRange(ball.Transform.Position.Y, 20f - 4.905f - 0.2f, 20f - 4.905f + 0.2f);
        // Speed after one second is g t = 9.81. One 0.02 s step is worth about 0.2 of that, which
        // the 0.25 margin covers.
        Assert.InRange(ball.Velocity.Y, -9.81f - 0.25f, -9.81f + 0.25f);
        // Falling the 19.5 m to contact takes about 1.99 s in all, so these three seconds leave
        // roughly two for the ball to settle.
        scene.Seconds(3f);
        var p = ball.Transform.Position;
        Assert.InRange(p.Y, 0.45f, 0.55f);
        Assert.InRange(MathF.Abs(p.X) + MathF.Abs(p.Z), 0f, 0.01f);
        Assert.True(ball.Velocity.Length() < 0.1f, $"still moving at {ball.Velocity}");
        // The collider moved with its body: a ray finds it on the ground.
        Assert.True(scene.Physics.Raycast(new(0, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("ball", hit.Collider!.Name);
        Assert.Same(ball, hit.Rigidbody);
        // The ray comes from above and meets the top of the ball, at 0.5 + 0.5 = 1.
        Assert.InRange(hit.Point.Y, 0.94f, 1.06f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyAsleepOnTheGroundFallsWhenTheGroundGoes(bool destroy)
    {
        var ground = scene.Box("ground", new(0, -0.5f, 0), new(10, 1, 10));
        // Starts just touching the ground, so it has no fall to lose before it can sleep.
        var ball = Ball(new(0, 0.5f, 0));
        scene.Wake();
        scene.Seconds(3f);
        Assert.True(ball.IsSleeping, "the ball settles and sleeps");
        // Taking the ground away by either route must wake the sleeper, since nothing else touches
        // the ball afterwards.
        if (destroy) ground.GameObject.Destroy(); else ground.Enabled = false;
        scene.Seconds(1f);
        // A free second drops it about 4.9 m, from 0.5 to about -4.4. The -2 limit tolerates a
        // late wake but not a ball that stays asleep.
        Assert.True(ball.Transform.Position.Y < -2f, $"ball still at {ball.Transform.Position}");
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]          // 10 N on 2 kg for 0.02 s
    [InlineData(ForceMode.Acceleration, 0.2f)]   // 10 m/s² for 0.02 s
    [InlineData(ForceMode.Impulse, 5f)]          // 10 N s on 2 kg
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void ForceModesChangeVelocityAsTheirUnitsSay(ForceMode mode, float expected)
    {
        // A mass other than 1 tells the modes apart: at 1 kg, Force would match Acceleration and
        // Impulse would match VelocityChange.
        var ball = Ball(new(0, 5, 0), mass: 2f);
        ball.UseGravity = false;
        ball.AngularDrag = 0f;
        scene.Wake();
        ball.AddForce(new Vector3(10, 0, 0), mode);
        scene.Steps(1);
        Assert.Equal(expected, ball.Velocity.X, 3);
        // Forces last one step; impulses for good.
        scene.Steps(3);
        Assert.Equal(expected, ball.Velocity.X, 3);
    }

    [Fact]
    public void ForcesOffTheCentreSpinTheBody()
    {
        var ball = Ball(new(0, 5, 0));
        ball.UseGravity = false;
        scene.Wake();
        // The arm is +X and the push -Z, so the torque X × -Z points along +Y. The spin is read
        // with no step in between, so an impulse has to act at once.
        ball.AddForceAtPosition(new Vector3(0, 0, -1), ball.Position + Vector3.UnitX, ForceMode.Impulse);
        Assert.True(ball.AngularVelocity.Y > 0.1f, $"off-centre push about +Y, spin {ball.AngularVelocity}");
        // There was no spin about Z before, and a velocity change ignores inertia, so Z reads
        // exactly the 2 that was added.
        ball.AddTorque(new Vector3(0, 0, 2), ForceMode.VelocityChange);
        Assert.Equal(2f, ball.AngularVelocity.Z, 3);
        // A body that may not turn takes the same push as a straight shove.
        ball.FreezeRotation = true;
        // Freezing must also clear the spin the body already has, not only refuse new spin.
        Assert.Equal(Vector3.Zero, ball.AngularVelocity);
        ball.AddForceAtPosition(new Vector3(0, 0, -1), ball.Position + Vector3.UnitX, ForceMode.Impulse);
        Assert.Equal(Vector3.Zero, ball.AngularVelocity);
        // Two impulses of -1 on 1 kg add up to -2: the first push's straight motion survives the
        // freeze.
        Assert.Equal(-2f, ball.Velocity.Z, 3);
    }

    [Fact]
    public void DragSlowsABodyDown()
    {
        var free = Ball(new(0, 5, 0));
        var dragged = Ball(new(5, 5, 0));
        foreach (var b in new[] { free, dragged }) { b.UseGravity = false; b.Velocity = new Vector3(0, 0, -4); }
        dragged.Drag = 2f;
        scene.Wake();
        scene.Seconds(1f);
        Assert.Equal(-4f, free.Velocity.Z, 2);
        // Drag 2 over one second leaves about e^-2 = 0.135 of the speed, near -0.54. The range of
        // 5 to 25 percent doesn't depend on the exact integration formula.
        Assert.InRange(dragged.Velocity.Z, -4f * 0.25f, -4f * 0.05f);
    }

    [Fact]
    public void KinematicBodiesGoWhereTheyAreMovedAndPushOthers()
    {
        var pusher = scene.Box("pusher", new(0, 0.5f, 0), Vector3.One).GameObject.Add<Rigidbody>(r => r.IsKinematic = true);
        // The crate's near face is at 1.2 - 0.25 = 0.95 and the pusher's at 0.5, so the pusher
        // travels 0.45 m before they touch.
        var crate = scene.Box("crate", new(1.2f, 0.5f, 0), new(0.5f, 0.5f, 0.5f)).GameObject.Add<Rigidbody>(r => r.UseGravity = false);
        scene.Wake();
        for (var i = 1; i <= 25; i++)
        {
            // One target per step, 0.04 m further each time, which makes 25 steps add up to 1 m at
            // a steady pace instead of one jump.
            pusher.MovePosition(new Vector3(i * 0.04f, 0.5f, 0));
            scene.Steps(1);
        }
        Assert.Equal(1f, pusher.Transform.Position.X, 3);
        // The pusher's face ends at 1.5, which puts the crate's centre at 1.75 or beyond. The
        // limit of 1.7 allows 5 cm of overlap.
        Assert.True(crate.Transform.Position.X > 1.7f, $"crate left at {crate.Transform.Position}");
        // Moved by its transform, a kinematic body jumps there.
        pusher.Transform.Position = new Vector3(0, 5, 0);
        scene.Steps(1);
        // Reads the body's own position, not the transform's, to show that the step carried the
        // transform's move into physics.
        Assert.Equal(5f, pusher.Position.Y, 3);
    }

    [Fact]
    public void ScriptMovesTeleportADynamicBodyAndCollidersBelowItMoveWithIt()
    {
        var ball = Ball(new(0, 10, 0));
        ball.UseGravity = false;
        ball.AngularDrag = 0f;
        var arm = scene.Object("arm", Vector3.Zero, parent: ball.Transform);
        arm.Transform.LocalPosition = new Vector3(2, 0, 0);
        // The arm has no rigid body of its own, so its box belongs to the nearest one above it,
        // the ball's.
        var armBox = arm.Add<BoxCollider>(b => b.Size = new Vector3(0.5f, 0.5f, 0.5f));
        scene.Wake();
        Assert.Same(ball, armBox.AttachedRigidbody);
        ball.Transform.Position = new Vector3(0, 3, 0);
        // The transform was written from outside physics, and a step is needed before the body's
        // position shows it.
        scene.Steps(1);
        Assert.Equal(3f, ball.Position.Y, 3);
        ball.AngularVelocity = new Vector3(0, MathF.PI / 2f, 0); // a quarter turn a second
        scene.Seconds(1f);
        // A turn about +Y carries +X round to -Z.
        Assert.True(scene.Physics.Raycast(new(0, 3, -5), Vector3.UnitZ, out var hit, 10f), "arm not found at -Z");
        Assert.Same(armBox, hit.Collider);
        // The hit names the arm's collider but the transform of the body that owns it.
        Assert.Same(ball.Transform, hit.Transform);
    }

    [Fact]
    public void CollidersJoinAndLeaveBodiesAsRigidbodiesAndParentsChange()
    {
        var crate = scene.Box("crate", new(0, 3, 0), Vector3.One);
        var lid = scene.Box("lid", new(5, 3, 0), new(1, 0.2f, 1));
        scene.Wake();
        Assert.Null(crate.AttachedRigidbody);
        var body = crate.GameObject.Add<Rigidbody>();
        scene.Wake();
        Assert.Same(body, crate.AttachedRigidbody);
        // No Wake follows: the change of parent has to be noticed by the steps themselves.
        lid.Transform.SetParent(crate.Transform);
        // Half the crate (0.5) plus half the lid (0.1) is 0.6, so the lid lies flush and its top
        // is 0.7 above the crate's centre.
        lid.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        scene.Seconds(0.5f);
        Assert.Same(body, lid.AttachedRigidbody);
        // Both fell together: the lid rides on the crate.
        Assert.Equal(crate.Transform.Position.Y + 0.6f, lid.Transform.Position.Y, 3);
        Assert.True(scene.Physics.Raycast(new(0, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Same(lid, hit.Collider);
        Assert.Equal(crate.Transform.Position.Y + 0.7f, hit.Point.Y, 2);
        scene.Runtime.Destroy(body);
        // Lets the removal take effect before the height is recorded. A crate still dynamic would
        // drop about 1.2 m in the half second that follows.
        scene.Steps(1);
        var y = crate.Transform.Position.Y;
        scene.Seconds(0.5f);
        Assert.Null(crate.AttachedRigidbody);
        Assert.Equal(y, crate.Transform.Position.Y, 4);
    }

    [Fact]
    public void InvalidSettingsAreRefused()
    {
        // Never woken: the setters and AddForce must refuse bad values when called, not in a later
        // step.
        var ball = Ball(Vector3.Zero);
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Mass = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Drag = float.NaN);
        Assert.Throws<ArgumentException>(() => ball.AddForce(new Vector3(float.PositiveInfinity, 0, 0)));
    }
}
