/*
 * Mirrors the scene's colliders, rigidbodies and joints into a Jitter2 world. Additions and
 * setting changes queue work or raise dirty flags, while removals detach at once. Sync then
 * catches up in two stages: Rebuild makes bodies, shapes, mass and joints, and SyncPoses copies
 * transforms and shape sizes that changed. A collider with a rigidbody on its object or above it
 * adds its shape to that body; otherwise it gets a static body of its own. The broad phase calls
 * back into PairFilter, which reads the layer masks and unjoined pairs held here.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

/// <summary>
/// The scene's colliders and bodies on a Jitter2 world: casts and overlaps, the fixed step, trigger
/// and contact events. Transforms moved by script are picked up before each step and each query.
/// </summary>
public sealed partial class PhysicsWorld : IRuntimeModule, IDisposable
{
    private readonly Runtime runtime;
    private readonly World world;
    private readonly List<Collider> colliders = new();
    /// <summary>
    /// Colliders waiting for a shape. Entries may repeat or be out of date, so Rebuild checks each
    /// one before attaching it.
    /// </summary>
    private readonly List<Collider> pending = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<CharacterJoint> joints = new();
    private readonly Dictionary<ulong, ColliderShape> shapesById = new();
    private readonly HashSet<(ulong, ulong)> unjoinedPairs = new();
    /// <summary>
    /// Bit b of entry a is set when layers a and b collide; both directions are kept equal.
    /// </summary>
    private readonly int[] layerCollisions = new int[32];
    private bool structureDirty;
    /// <summary>
    /// Set when a rigidbody comes or goes, since any collider's nearest body may then be a
    /// different one.
    /// </summary>
    private bool reattachAll;
    private bool shapesDirty;
    private bool bodiesUnsorted;
    private int seenStamp = int.MinValue;
    private int nextColliderId;
    private float dampingStep = -1f;

    internal PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        world = new World
        {
            Gravity = new JVector(0f, -9.81f, 0f),
            // The fixed step is 0.02 s; two sub-steps keep joints and stacks firm.
            SubstepCount = 2,
            BroadPhaseFilter = new PairFilter(this),
        };
        Array.Fill(layerCollisions, ~0);
        InitQueries();
    }

    public Runtime Runtime => runtime;

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Colliders currently in the world.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Stops (or restores) contacts between two layers; casts are not affected.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        // The cast turns a negative layer into a huge number, so one comparison covers both ends
        // of the range.
        if ((uint)layerA > 31 || (uint)layerB > 31) throw new ArgumentOutOfRangeException(nameof(layerA), "layers are 0..31");
        // Both rows change so the lookup order does not matter: ignoring 3 and 5 clears bit 5 of
        // row 3 and bit 3 of row 5.
        if (ignore) { layerCollisions[layerA] &= ~(1 << layerB); layerCollisions[layerB] &= ~(1 << layerA); }
        else { layerCollisions[layerA] |= 1 << layerB; layerCollisions[layerB] |= 1 << layerA; }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !LayersCollide(layerA, layerB);

    /// <summary>
    /// A layer outside 0..31 collides with everything; the range tests also come first to keep the
    /// array index valid.
    /// </summary>
    private bool LayersCollide(int a, int b) => (uint)a > 31 || (uint)b > 31 || (layerCollisions[a] & (1 << b)) != 0;

    // ---------------------------------------------------------------- membership

    internal void Register(Collider c)
    {
        if (c.registered) return;
        c.registered = true;
        c.id = ++nextColliderId;
        // The collider's own slot in the list, which lets Unregister remove it without a search.
        c.index = colliders.Count;
        c.movedSinceAdded = false;
        colliders.Add(c);
        pending.Add(c);
        structureDirty = true;
    }

    internal void Unregister(Collider c)
    {
        if (!c.registered) return;
        Detach(c);
        c.registered = false;
        // The last collider fills the hole, so list order is not kept. With five colliders,
        // removing index 1 moves the one at 4 to 1 and drops slot 4.
        var last = colliders[^1];
        colliders[c.index] = last;
        last.index = c.index;
        colliders.RemoveAt(colliders.Count - 1);
        pending.Remove(c);
    }

    internal void OnColliderChanged(Collider c, bool reattach)
    {
        // A reattach throws the shape away and queues a new one for Rebuild; otherwise the shape
        // stays and SyncPoses resizes it in place.
        if (reattach)
        {
            Detach(c);
            pending.Add(c);
            structureDirty = true;
        }
        else
        {
            c.shapeDirty = true;
            shapesDirty = true;
        }
    }

    internal void AddBody(Rigidbody rb)
    {
        if (bodies.Contains(rb)) return;
        bodies.Add(rb);
        structureDirty = reattachAll = bodiesUnsorted = true;
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (!bodies.Remove(rb)) return;
        // Shapes must come off while rb.body is still set, because Detach compares it with the
        // collider's body. The colliders find their next owner, or become static, in the next
        // Rebuild.
        foreach (var c in colliders)
            if (c.attached == rb) { Detach(c); pending.Add(c); }
        if (rb.body is not null)
        {
            // Joints stay in the list and drop only their link to this body; Rebuild calls Build
            // on them again.
            foreach (var j in joints) j.ForgetBody(rb.body);
            world.Remove(rb.body);
            rb.body = null;
        }
        rb.pendingForce = rb.pendingTorque = Vector3.Zero;
        structureDirty = reattachAll = true;
    }

    internal void AddJoint(CharacterJoint j)
    {
        if (!joints.Contains(j)) joints.Add(j);
        structureDirty = true;
    }

    internal void RemoveJoint(CharacterJoint j)
    {
        if (!joints.Remove(j)) return;
        j.Destroy(world);
        // Rebuilt whole, because another joint may still hold the same pair apart.
        RebuildUnjoinedPairs();
    }

    internal void MarkMass(Rigidbody rb)
    {
        // The work waits for Rebuild, so several changes before a sync cost one mass calculation.
        rb.massDirty = true;
        structureDirty = true;
    }

    // ---------------------------------------------------------------- keeping the world in step with the scene

    /// <summary>Applies pending additions and removals and picks up moved transforms. Cheap when nothing changed.</summary>
    internal void Sync()
    {
        // Structure goes first, so that SyncPoses finds the new bodies and shapes in place.
        if (structureDirty) Rebuild();
        if (Transform.ChangeStamp != seenStamp || shapesDirty) SyncPoses();
    }

    private void Rebuild()
    {
        // Bodies come before colliders because FindBody passes over a rigidbody whose body is
        // still null.
        foreach (var rb in bodies)
            if (rb.body is null) CreateBody(rb);
        if (reattachAll)
        {
            reattachAll = false;
            pending.Clear();
            foreach (var c in colliders)
            {
                var target = FindBody(c);
                // A collider that has a shape and the same owner as before is left alone.
                if (c.shape is not null && target == c.attached) continue;
                Detach(c);
                Attach(c, target);
            }
        }
        else
        {
            // A repeated entry is skipped the second time, as its shape is no longer null.
            foreach (var c in pending)
                if (c.registered && c.shape is null) Attach(c, FindBody(c));
            pending.Clear();
        }
        // Runs after the attaching, which marks mass dirty: a body that gained three shapes is
        // calculated once.
        foreach (var rb in bodies)
            if (rb.massDirty) ApplyMass(rb);
        var jointsChanged = false;
        // The |= operator does not short-circuit, so Build runs for every joint even after one
        // reports a change.
        foreach (var j in joints) jointsChanged |= j.Build(world);
        if (jointsChanged) RebuildUnjoinedPairs();
        if (bodiesUnsorted)
        {
            bodiesUnsorted = false;
            foreach (var rb in bodies) rb.depth = Depth(rb.Transform);
            // Parents first, so writing a child's world pose back sees its parent's new pose.
            bodies.Sort(static (a, b) => a.depth.CompareTo(b.depth));
        }
        // Cleared last, because Detach can raise it again through MarkMass during this pass; the
        // mass loop has already served those bodies.
        structureDirty = false;
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }

    private void CreateBody(Rigidbody rb)
    {
        var t = rb.Transform;
        var b = world.CreateRigidBody();
        b.Tag = rb;
        b.Position = t.Position;
        b.Orientation = t.Rotation;
        b.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.AffectedByGravity = rb.UseGravity;
        rb.ApplyFlags(b);
        rb.body = b;
        // Records the pose just copied, so SyncPoses does not write it again.
        rb.syncedVersion = t.Version;
        rb.massDirty = rb.dampingDirty = true;
        // Needs rb.body set above; it hands over the velocities stored while there was no body.
        rb.ApplyStored();
        bodiesUnsorted = true;
    }

    private static Rigidbody? FindBody(Collider c)
    {
        // Starts at the collider's own object and climbs, so the nearest rigidbody wins; null
        // means the collider is static.
        for (var t = c.Transform; t is not null; t = t.Parent)
            foreach (var comp in t.GameObject.components)
                if (comp is Rigidbody { body: not null } rb) return rb;
        return null;
    }

    private void Attach(Collider c, Rigidbody? rb)
    {
        var shape = new ColliderShape(c);
        c.shape = shape;
        c.attached = rb;
        c.shapeDirty = false;
        var t = c.Transform;
        if (rb is not null)
        {
            PlaceOnBody(c, rb, shape);
            // Preserve leaves the body's mass as it is while shapes are added; the dirty flag
            // leads to ApplyMass later.
            rb.body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.body = rb.body;
            rb.massDirty = true;
        }
        else
        {
            var b = world.CreateRigidBody();
            b.Tag = c;
            b.MotionType = MotionType.Static;
            b.Position = t.Position;
            b.Orientation = t.Rotation;
            PlaceStatic(c, shape);
            b.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.body = b;
        }
        shapesById[shape.ShapeId] = shape;
        c.syncedVersion = t.Version;
    }

    private void Detach(Collider c)
    {
        var shape = c.shape;
        if (shape is null) return;
        shapesById.Remove(shape.ShapeId);
        // A static body was made for this collider alone and goes with it, whereas a rigidbody's
        // body keeps its other shapes.
        if (c.attached is null)
        {
            if (c.body is not null) world.Remove(c.body);
        }
        else if (c.body is not null && c.attached.body == c.body)
        {
            c.body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            MarkMass(c.attached);
        }
        c.shape = null;
        c.body = null;
        c.attached = null;
    }

    private static bool PlaceStatic(Collider c, ColliderShape shape)
    {
        var scale = c.Transform.LossyScale;
        c.Describe(scale, out var kind, out var dims, out var rot);
        // The centre is scaled but not turned, since the static body carries the rotation: centre
        // (0, 1, 0) at scale 2 gives (0, 2, 0).
        return shape.Set(kind, dims, c.Center * scale, rot);
    }

    private static bool PlaceOnBody(Collider c, Rigidbody rb, ColliderShape shape)
    {
        var t = c.Transform;
        var r = rb.Transform;
        c.Describe(t.LossyScale, out var kind, out var dims, out var rot);
        var inv = Quaternion.Inverse(r.Rotation);
        // The world centre seen from the body: with an unrotated body at (5, 0, 0), a centre at
        // (5, 1, 0) gives (0, 1, 0).
        var offset = Vector3.Transform(t.TransformPoint(c.Center) - r.Position, inv);
        // Read right to left: the primitive's own rotation, then the collider's world rotation,
        // then into the body's frame.
        return shape.Set(kind, dims, offset, inv * t.Rotation * rot);
    }

    private static void ApplyMass(Rigidbody rb)
    {
        rb.massDirty = false;
        // With no body the flag is still cleared, which loses nothing because CreateBody raises it
        // again.
        rb.body?.SetMassInertia(rb.Mass);
    }

    private void SyncPoses()
    {
        shapesDirty = false;
        foreach (var rb in bodies)
        {
            var b = rb.body;
            if (b is null) continue;
            var t = rb.Transform;
            if (t.Version == rb.syncedVersion) continue;
            b.Position = t.Position;
            b.Orientation = t.Rotation;
            rb.syncedVersion = t.Version;
        }
        foreach (var c in colliders)
        {
            var shape = c.shape;
            if (shape is null || c.body is null) continue;
            var t = c.Transform;
            var moved = t.Version != c.syncedVersion;
            if (!moved && !c.shapeDirty) continue;
            c.shapeDirty = false;
            // The var pattern only names the result; the test is the comparison. The owner is
            // looked up again only for colliders whose version changed.
            if (moved && FindBody(c) is var owner && owner != c.attached)
            {
                // Re-parented under (or out from under) a rigidbody.
                Detach(c);
                Attach(c, owner);
                // The new owner's mass is set here because Rebuild has already run in this Sync;
                // the old owner's waits for the next one, flagged by Detach.
                if (owner is not null) ApplyMass(owner);
                continue;
            }
            if (c.attached is null)
            {
                if (moved)
                {
                    c.body.Position = t.Position;
                    c.body.Orientation = t.Rotation;
                    c.movedSinceAdded = true;
                }
                PlaceStatic(c, shape);
                UpdateProxy(shape);
            }
            else if (PlaceOnBody(c, c.attached, shape))
            {
                UpdateProxy(shape);
                ApplyMass(c.attached);
            }
            c.syncedVersion = t.Version;
        }
        seenStamp = Transform.ChangeStamp;
    }

    private void UpdateProxy(ColliderShape shape)
    {
        // The box must be fresh before the tree is updated, since the tree places the shape by it.
        shape.UpdateWorldBoundingBox();
        world.DynamicTree.Update(shape);
    }

    public void Dispose()
    {
        if (!world.IsDisposed) world.Dispose();
    }

    /// <summary>Keeps triggers out of the solver and honours the layer matrix and joints that do not collide.</summary>
    private sealed class PairFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            // Returning true lets a pair through, so proxies that are not our shapes are left
            // unfiltered.
            if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
            var ca = a.Owner; var cb = b.Owner;
            if (ca.IsTrigger || cb.IsTrigger) return false;
            if (!owner.LayersCollide(ca.GameObject.Layer, cb.GameObject.Layer)) return false;
            if (owner.unjoinedPairs.Count > 0 && a.RigidBody is { } ba && b.RigidBody is { } bb && owner.unjoinedPairs.Contains(Key(ba, bb))) return false;
            return true;
        }
    }

    /// <summary>
    /// The smaller id goes first, so bodies 7 and 3 give (3, 7) in either order.
    /// </summary>
    private static (ulong, ulong) Key(RigidBody a, RigidBody b)
        => a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    private void RebuildUnjoinedPairs()
    {
        unjoinedPairs.Clear();
        // A joint with a missing end adds no pair.
        foreach (var j in joints)
            if (!j.EnableCollision && j.Bodies is ({ } a, { } b)) unjoinedPairs.Add(Key(a, b));
    }
}
