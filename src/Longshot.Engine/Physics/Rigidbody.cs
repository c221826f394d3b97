using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

/// <summary>
/// Puts its object under simulation: gravity, forces and contacts move it, and each fixed step writes
/// the pose back to the transform. Colliders on the object and below it (up to another rigidbody) move with it.
/// A kinematic body is moved by its transform or <see cref="MovePosition"/> and pushes dynamic bodies.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private bool freezeRotation;
    private bool continuousCollision;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    internal RigidBody? body;
    internal int syncedVersion;
    internal int depth;
    internal bool massDirty;
    internal bool dampingDirty = true;
    internal Vector3 pendingForce;
    internal Vector3 pendingTorque;
    internal bool hasMovePosition;
    internal Vector3 movePosition;
    internal bool hasMoveRotation;
    internal Quaternion moveRotation;

    /// <summary>Mass in kilograms.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be a positive number");
            mass = value;
            if (body is not null) Runtime.Physics.MarkMass(this);
        }
    }

    /// <summary>Linear drag: the share of velocity lost per second.</summary>
    public float Drag
    {
        get => drag;
        set { drag = NonNegative(value, nameof(Drag)); dampingDirty = true; }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = NonNegative(value, nameof(AngularDrag)); dampingDirty = true; }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (body is not null) body.AffectedByGravity = value; }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (body is null) return;
            var v = Velocity; var w = AngularVelocity;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value) { body.Velocity = JVector.Zero; body.AngularVelocity = JVector.Zero; }
            else { body.Velocity = v; body.AngularVelocity = w; body.SetActivationState(true); }
            Runtime.Physics.MarkMass(this);
        }
    }

    /// <summary>Contacts and torques do not turn the body (a character standing upright).</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; if (body is not null) ApplyFlags(body); }
    }

    /// <summary>Sweeps fast bodies between steps so they do not pass through thin colliders.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set { continuousCollision = value; if (body is not null) ApplyFlags(body); }
    }

    internal void ApplyFlags(RigidBody b)
    {
        b.AllowedMotion = freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        b.EnableCcd = continuousCollision;
    }

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => body is null || isKinematic ? velocity : body.Velocity;
        set
        {
            Check(value, nameof(Velocity));
            velocity = value;
            if (body is not null && !isKinematic) body.Velocity = value;
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => body is null || isKinematic ? angularVelocity : body.AngularVelocity;
        set
        {
            Check(value, nameof(AngularVelocity));
            angularVelocity = value;
            if (body is not null && !isKinematic) body.AngularVelocity = value;
        }
    }

    /// <summary>The body's position (its centre of mass is the object's origin).</summary>
    public Vector3 Position => body is null ? Transform.Position : body.Position;
    public Quaternion Rotation => body is null ? Transform.Rotation : body.Orientation;
    public bool IsSleeping => body is { IsActive: false } && !isKinematic;

    public void WakeUp() => body?.SetActivationState(true);
    public void Sleep() => body?.SetActivationState(false);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        Check(force, nameof(force));
        var b = Live();
        if (b is null) return;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingForce += force * mass; break;
            case ForceMode.Impulse: { JVector j = force; b.ApplyImpulse(in j); break; }
            default: b.Velocity = (Vector3)b.Velocity + force; break;
        }
        b.SetActivationState(true);
    }

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        Check(force, nameof(force));
        Check(position, nameof(position));
        var b = Live();
        if (b is null) return;
        var arm = position - (Vector3)b.Position;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; pendingTorque += Vector3.Cross(arm, force); break;
            case ForceMode.Acceleration: pendingForce += force * mass; pendingTorque += Vector3.Cross(arm, force * mass); break;
            default:
            {
                JVector j = mode == ForceMode.Impulse ? force : force * mass;
                JVector p = position;
                b.ApplyImpulse(in j, in p);
                break;
            }
        }
        b.SetActivationState(true);
    }

    /// <summary>Torque in newton metres (world axes).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        Check(torque, nameof(torque));
        var b = Live();
        if (b is null) return;
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; break;
            case ForceMode.Acceleration: b.AngularVelocity = (Vector3)b.AngularVelocity + torque * Time.FixedDeltaTime; break;
            case ForceMode.Impulse: b.AngularVelocity = (Vector3)b.AngularVelocity + InverseInertiaWorld(b, torque); break;
            default: b.AngularVelocity = (Vector3)b.AngularVelocity + torque; break;
        }
        b.SetActivationState(true);
    }

    /// <summary>Moves the body to a point at the next fixed step (kinematic bodies sweep there and push what is in the way).</summary>
    public void MovePosition(Vector3 position)
    {
        Check(position, nameof(position));
        movePosition = position;
        hasMovePosition = true;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (!float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W) || rotation.LengthSquared() < 1e-12f)
            throw new ArgumentException("rotation must be a finite, non-zero quaternion", nameof(rotation));
        moveRotation = Quaternion.Normalize(rotation);
        hasMoveRotation = true;
    }

    protected internal override void OnEnable() => Runtime.Physics.AddBody(this);

    protected internal override void OnDisable()
    {
        if (body is not null && !isKinematic) { velocity = body.Velocity; angularVelocity = body.AngularVelocity; }
        Runtime.Physics.RemoveBody(this);
    }

    /// <summary>The simulated body if forces can act on it now (dynamic, in the world).</summary>
    private RigidBody? Live()
    {
        if (body is null && IsActiveAndEnabled) Runtime.Physics.Sync();
        return body is null || isKinematic ? null : body;
    }

    internal static Vector3 InverseInertiaWorld(RigidBody b, Vector3 torque)
    {
        Quaternion q = b.Orientation;
        JVector local = Vector3.Transform(torque, Quaternion.Inverse(q));
        var inv = b.InverseInertia;
        var w = JVector.Transform(in local, in inv);
        return Vector3.Transform((Vector3)w, q);
    }

    internal void ApplyStored()
    {
        if (body is null || isKinematic) return;
        body.Velocity = velocity;
        body.AngularVelocity = angularVelocity;
    }

    private static float NonNegative(float v, string name)
    {
        if (!float.IsFinite(v) || v < 0f) throw new ArgumentOutOfRangeException(name, v, "must be a finite number of zero or more");
        return v;
    }

    private static void Check(Vector3 v, string name)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new ArgumentException($"{name} must be finite, got {v}", name);
    }
}
