using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

/// <summary>
/// A ragdoll joint: a ball socket between this object's rigidbody and a connected one (or the world),
/// with a swing cone about the twist axis and a twist range. The pose when the joint is built is its rest pose.
/// </summary>
public sealed class CharacterJoint : Component
{
    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private Vector3 axis = Vector3.UnitX;
    private float swingLimitDegrees = 45f;
    private float lowTwistLimitDegrees = -20f;
    private float highTwistLimitDegrees = 70f;
    private bool enableCollision;

    private BallSocket? socket;
    private ConeLimit? cone;
    private TwistAngle? twist;
    private RigidBody? body1, body2;
    private bool dirty = true;

    /// <summary>The other body; null joins this body to a fixed point in the world.</summary>
    public Rigidbody? ConnectedBody { get => connectedBody; set { connectedBody = value; Changed(); } }
    /// <summary>The pivot in this object's local space.</summary>
    public Vector3 Anchor { get => anchor; set { anchor = value; Changed(); } }
    /// <summary>The twist axis in this object's local space; the swing cone opens around it.</summary>
    public Vector3 Axis { get => axis; set { axis = value; Changed(); } }
    /// <summary>Half-angle of the swing cone in degrees.</summary>
    public float SwingLimitDegrees { get => swingLimitDegrees; set { swingLimitDegrees = value; Changed(); } }
    public float LowTwistLimitDegrees { get => lowTwistLimitDegrees; set { lowTwistLimitDegrees = value; Changed(); } }
    public float HighTwistLimitDegrees { get => highTwistLimitDegrees; set { highTwistLimitDegrees = value; Changed(); } }
    /// <summary>Whether the two joined bodies collide with each other.</summary>
    public bool EnableCollision { get => enableCollision; set { enableCollision = value; Changed(); } }

    /// <summary>The joined bodies while the joint is built.</summary>
    internal (RigidBody?, RigidBody?) Bodies => socket is null || body2 is null || body2 == body1 ? (null, null) : (body1, body2);

    /// <summary>True while the joint acts on the simulation.</summary>
    public bool IsBuilt => socket is not null && socket.IsValid;

    private void Changed()
    {
        dirty = true;
        if (GameObject is not null && IsActiveAndEnabled) Runtime.Physics.AddJoint(this);
    }

    protected internal override void OnEnable() => Runtime.Physics.AddJoint(this);
    protected internal override void OnDisable() => Runtime.Physics.RemoveJoint(this);

    /// <summary>Builds or rebuilds the constraints when the bodies or settings changed; true when it did.</summary>
    internal bool Build(World world)
    {
        var own = GameObject.Get<Rigidbody>()?.body;
        // A connected body that is gone or out of the world holds nothing: the joint waits for it.
        var other = connectedBody is null ? world.NullBody : connectedBody.IsDestroyed ? null : connectedBody.body;
        if (!dirty && own == body1 && other == body2 && IsBuilt) return false;
        Destroy(world);
        dirty = false;
        if (own is null || other is null || own == other) return true;
        var t = Transform;
        var worldAnchor = t.TransformPoint(anchor);
        var worldAxis = MathUtil.SafeNormalize(t.TransformDirection(axis));
        if (worldAxis == Vector3.Zero) worldAxis = t.Right;
        body1 = other; body2 = own;
        socket = world.CreateConstraint<BallSocket>(other, own);
        socket.Initialize(worldAnchor);
        var swing = Math.Clamp(float.IsFinite(swingLimitDegrees) ? swingLimitDegrees : 45f, 0.5f, 179f);
        cone = world.CreateConstraint<ConeLimit>(other, own);
        cone.Initialize(worldAxis, AngularLimit.FromDegree(0f, swing));
        var low = float.IsFinite(lowTwistLimitDegrees) ? Math.Clamp(lowTwistLimitDegrees, -179f, 179f) : 0f;
        var high = float.IsFinite(highTwistLimitDegrees) ? Math.Clamp(highTwistLimitDegrees, -179f, 179f) : 0f;
        twist = world.CreateConstraint<TwistAngle>(other, own);
        twist.Initialize(worldAxis, worldAxis, AngularLimit.FromDegree(MathF.Min(low, high), MathF.Max(low, high)));
        return true;
    }

    /// <summary>A body is leaving the world, taking its constraints with it.</summary>
    internal void ForgetBody(RigidBody b)
    {
        if (b != body1 && b != body2) return;
        socket = null; cone = null; twist = null;
        body1 = body2 = null;
        dirty = true;
    }

    internal void Destroy(World world)
    {
        if (socket is { IsValid: true }) world.Remove(socket);
        if (cone is { IsValid: true }) world.Remove(cone);
        if (twist is { IsValid: true }) world.Remove(twist);
        socket = null; cone = null; twist = null;
        body1 = body2 = null;
    }
}
