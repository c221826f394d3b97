using System.Numerics;
using Jitter2.Dynamics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

/// <summary>
/// A solid or trigger volume on an object. It follows the object's world transform (scale included),
/// uses the object's layer, and belongs to the nearest enabled <see cref="Rigidbody"/> above it;
/// without one it is static and follows moves of its transform.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;

    // Run-time state owned by the physics world.
    internal ColliderShape? shape;
    internal RigidBody? body;          // its own static body, or the attached rigidbody's
    internal Rigidbody? attached;
    internal int syncedVersion;
    internal bool registered;
    internal bool shapeDirty;
    internal bool movedSinceAdded;     // a static collider moved by script counts as kinematic for triggers
    internal int id;
    internal int index;                // place in the world's list

    /// <summary>Overlaps are reported as trigger events instead of blocking rigid bodies.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger == value) return; isTrigger = value; Changed(reattach: true); }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { if (center == value) return; center = value; Changed(reattach: false); }
    }

    /// <summary>The rigidbody this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get { if (registered) Runtime.Physics.Sync(); return attached; }
    }

    /// <summary>The world-space box around the shape; empty at the object's position while not in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            if (!registered) return new Bounds(Transform.Position, Vector3.Zero);
            Runtime.Physics.Sync();
            if (shape is null || body is null) return new Bounds(Transform.Position, Vector3.Zero);
            var pos = body.Position; var rot = body.Orientation;
            shape.CalculateBoundingBox(in rot, in pos, out var box);
            return Bounds.FromMinMax(box.Min, box.Max);
        }
    }

    /// <summary>The primitive for a given world scale: its kind, its dimensions, and its rotation in the object's frame.</summary>
    internal abstract void Describe(Vector3 lossyScale, out ShapeKind kind, out Vector3 dims, out Quaternion rotation);

    /// <summary>A change of shape: the world picks it up before its next step or query.</summary>
    protected void Changed(bool reattach)
    {
        if (!registered) return;
        Runtime.Physics.OnColliderChanged(this, reattach);
    }

    protected internal override void OnEnable() => Runtime.Physics.Register(this);
    protected internal override void OnDisable() => Runtime.Physics.Unregister(this);

    internal static float Positive(float v) => float.IsFinite(v) ? MathF.Max(MathF.Abs(v), 1e-4f) : 1e-4f;

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
