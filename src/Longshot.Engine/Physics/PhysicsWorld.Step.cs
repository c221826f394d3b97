/*
 * Runs one fixed step: it feeds queued forces and move targets to the bodies, advances the Jitter
 * world, copies poses back to the transforms and raises the events. The order matters, since
 * transform versions are recorded after every pose is written and before any event handler runs.
 * PrepareDynamic and PrepareKinematic consume the requests queued on each rigidbody, so a request
 * lasts for one step.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

// The fixed step: forces in, one Jitter step, poses back to the transforms, then the events.
public sealed partial class PhysicsWorld
{
    // ---------------------------------------------------------------- the fixed step

    void IRuntimeModule.FixedStep(float dt) => Step(dt);

    /// <summary>Advances the simulation by one step, writes poses back and sends the contact events.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f) return;
        Sync();
        var dampingChanged = dt != dampingStep;
        dampingStep = dt;
        foreach (var rb in bodies)
        {
            var b = rb.body;
            if (b is null) continue;
            if (dampingChanged || rb.dampingDirty)
            {
                rb.dampingDirty = false;
                // Damping is a fraction per step, so it depends on dt and is redone when dt
                // changes: a drag of 0.5 at dt 0.02 gives 0.01.
                b.Damping = (Math.Clamp(rb.Drag * dt, 0f, 1f), Math.Clamp(rb.AngularDrag * dt, 0f, 1f));
            }
            if (rb.IsKinematic) PrepareKinematic(rb, b, dt);
            else PrepareDynamic(rb, b, dt);
        }
        world.Step(dt, false);
        foreach (var rb in bodies)
        {
            var b = rb.body;
            if (b is null) continue;
            if (rb.IsKinematic)
            {
                // A kinematic body without a target has not moved, so its transform is left alone,
                // as is that of a sleeping dynamic body below.
                if (!rb.hasMovePosition && !rb.hasMoveRotation) continue;
                if (rb.hasMovePosition) b.Position = rb.movePosition;
                if (rb.hasMoveRotation) b.Orientation = rb.moveRotation;
                // Without this the sweep velocity would carry the body past its target in the next
                // step.
                b.Velocity = JVector.Zero;
                b.AngularVelocity = JVector.Zero;
                rb.hasMovePosition = rb.hasMoveRotation = false;
            }
            else if (!b.IsActive) continue;
            rb.Transform.SetPositionAndRotation(b.Position, b.Orientation);
        }
        // What was just written is the physics' own move, not a script's.
        foreach (var rb in bodies)
        {
            if (rb.body is null) continue;
            _ = rb.Transform.LocalToWorld;
            // Recorded in a separate pass because writing a parent's pose also moves the bodies
            // below it.
            rb.syncedVersion = rb.Transform.Version;
        }
        foreach (var c in colliders)
        {
            if (c.attached is null) continue;
            _ = c.Transform.LocalToWorld;
            c.syncedVersion = c.Transform.Version;
        }
        // Taken before the events, so that moves made by handlers count as newer than this stamp.
        seenStamp = Transform.ChangeStamp;
        DetectContacts();
        DetectTriggers();
        DispatchEvents();
    }

    private static void PrepareDynamic(Rigidbody rb, RigidBody b, float dt)
    {
        if (rb.hasMovePosition) { b.Position = rb.movePosition; rb.hasMovePosition = false; }
        if (rb.hasMoveRotation) { b.Orientation = rb.moveRotation; rb.hasMoveRotation = false; }
        if (rb.pendingForce != Vector3.Zero)
        {
            // A force of 10 on a mass of 2 over 0.02 seconds adds 0.1 to the velocity.
            b.Velocity = (Vector3)b.Velocity + rb.pendingForce * (dt / rb.Mass);
            rb.pendingForce = Vector3.Zero;
        }
        if (rb.pendingTorque != Vector3.Zero)
        {
            b.AngularVelocity = (Vector3)b.AngularVelocity + Rigidbody.InverseInertiaWorld(b, rb.pendingTorque) * dt;
            rb.pendingTorque = Vector3.Zero;
        }
    }

    private static void PrepareKinematic(Rigidbody rb, RigidBody b, float dt)
    {
        // Forces do not act on a kinematic body; clearing them stops a backlog from being applied
        // if it turns dynamic later.
        rb.pendingForce = rb.pendingTorque = Vector3.Zero;
        // Sweep to the target over the step so bodies in the way are pushed, then land exactly on it.
        b.Velocity = rb.hasMovePosition ? (rb.movePosition - (Vector3)b.Position) / dt : Vector3.Zero;
        var w = Vector3.Zero;
        if (rb.hasMoveRotation)
        {
            var delta = Quaternion.Normalize(rb.moveRotation * Quaternion.Inverse(b.Orientation));
            // Both signs are the same rotation; a positive W picks the short way, so 270 degrees
            // becomes 90 the other way.
            if (delta.W < 0f) delta = -delta;
            var s = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
            // W is the cosine of half the angle and s its sine. A quarter turn in 0.02 seconds
            // gives about 1.571 / 0.02 = 78.5 radians per second; with s near zero there is no
            // usable axis and w stays zero.
            if (s > 1e-6f) w = new Vector3(delta.X, delta.Y, delta.Z) / s * (2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f)) / dt);
        }
        b.AngularVelocity = w;
    }
}
