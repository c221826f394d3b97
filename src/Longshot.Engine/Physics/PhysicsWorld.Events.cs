/*
 * Turns the overlaps left by a physics step into enter, stay and exit callbacks on components.
 * Each step runs DetectContacts, DetectTriggers and DispatchEvents in that order: the first raises
 * stepStamp, both detectors stamp the pairs they find through Touch, and the dispatcher ends a
 * pair whose stamp is old. Pair records live in one dictionary for contacts and one for triggers,
 * and go back to a pool after their exit. Callbacks start only once detection is over and both
 * dictionaries have been read into the dispatch list.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

// Trigger and contact events: pairs seen this step are compared with the pairs of the last step.
public sealed partial class PhysicsWorld
{
    private readonly Dictionary<long, ContactPair> contactPairs = new();
    private readonly Dictionary<long, ContactPair> triggerPairs = new();
    private readonly Stack<ContactPair> pairPool = new();
    private readonly List<ContactPair> dispatch = new();
    /// <summary>
    /// Scratch list shared by DetectTriggers and OverlapSphere; each clears it before and after
    /// use, so it holds nothing between calls.
    /// </summary>
    private readonly List<IDynamicTreeProxy> candidates = new();
    private int stepStamp;

    /// <summary>Two colliders touching, kept from step to step.</summary>
    private sealed class ContactPair
    {
        public Collider A = null!, B = null!;
        public int SeenStep;
        /// <summary>
        /// False until the first dispatch of the pair, which sends enter; from then on each
        /// dispatch sends stay.
        /// </summary>
        public bool Entered;
        public bool Trigger;
        public bool Exiting;
        /// <summary>
        /// Overwritten at each described contact and reused with the record, so a handler must copy
        /// what it wants to keep after the callback.
        /// </summary>
        public readonly Collision ForA = new(), ForB = new();
    }

    /// <summary>
    /// The smaller id goes in the upper 32 bits, so the order of the arguments does not matter: ids
    /// 3 and 7 give (3 &lt;&lt; 32) | 7 either way. The uint cast keeps a sign bit from spreading
    /// into the upper half.
    /// </summary>
    private static long PairKey(Collider a, Collider b)
        => a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    /// <summary>
    /// Finds or creates the pair and marks it as seen this step. An existing pair keeps the A and B
    /// of its creation, even when the colliders now arrive swapped, so callers must not assume that
    /// a is A.
    /// </summary>
    private ContactPair Touch(Dictionary<long, ContactPair> pairs, Collider a, Collider b, bool trigger)
    {
        var key = PairKey(a, b);
        if (!pairs.TryGetValue(key, out var p))
        {
            p = pairPool.Count > 0 ? pairPool.Pop() : new ContactPair();
            p.A = a; p.B = b; p.Entered = false; p.Trigger = trigger; p.Exiting = false;
            p.ForA.Collider = b; p.ForB.Collider = a;
            pairs.Add(key, p);
        }
        p.SeenStep = stepStamp;
        return p;
    }

    private void DetectContacts()
    {
        stepStamp++;
        var contacts = world.RawData.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            if ((cd.UsageMask & ContactData.MaskContactAll) == 0) continue;
            // Both ids must lead to a collider shape, because an event needs an owner on each
            // side.
            if (!shapesById.TryGetValue(cd.Key.Key1, out var s1) || !shapesById.TryGetValue(cd.Key.Key2, out var s2)) continue;
            var p = Touch(contactPairs, s1.Owner, s2.Owner, false);
            Describe(p, ref cd, s1, s2);
        }
    }

    /// <summary>
    /// Fills both views of a contact from body velocities after the step. With the first body
    /// moving at 3 along X and the second at rest, the first collider sees a relative velocity of
    /// -3 and the second +3. Only linear velocity counts, not spin at the contact point.
    /// </summary>
    private static void Describe(ContactPair p, ref ContactData cd, ColliderShape s1, ColliderShape s2)
    {
        var b1 = s1.RigidBody; var b2 = s2.RigidBody;
        Vector3 v1 = b1?.Velocity ?? JVector.Zero, v2 = b2?.Velocity ?? JVector.Zero;
        var c = FirstContact(ref cd);
        Vector3 normal = c.Normal;
        var point = (b1 is null ? Vector3.Zero : (Vector3)b1.Position) + (Vector3)c.RelativePosition1;
        // A refers to s1 when the pair was made in that order.
        var aIsFirst = p.A == s1.Owner;
        p.ForA.RelativeVelocity = aIsFirst ? v2 - v1 : v1 - v2;
        p.ForB.RelativeVelocity = -p.ForA.RelativeVelocity;
        p.ForA.Point = p.ForB.Point = point;
        // Jitter's normal points from the first shape towards the second.
        p.ForA.Normal = aIsFirst ? -normal : normal;
        p.ForB.Normal = -p.ForA.Normal;
    }

    /// <summary>
    /// Takes the lowest flagged contact. The last return needs no test because DetectContacts has
    /// already skipped entries with no contact flag set.
    /// </summary>
    private static ContactData.Contact FirstContact(ref ContactData cd)
    {
        var mask = cd.UsageMask;
        if ((mask & ContactData.MaskContact0) != 0) return cd.Contact0;
        if ((mask & ContactData.MaskContact1) != 0) return cd.Contact1;
        if ((mask & ContactData.MaskContact2) != 0) return cd.Contact2;
        return cd.Contact3;
    }

    /// <summary>
    /// Starts from each trigger, narrows the tree's box candidates by cheap tests, and leaves the
    /// exact overlap test for last. A solid collider is never the starting side, so a trigger and a
    /// solid are recorded once.
    /// </summary>
    private void DetectTriggers()
    {
        foreach (var t in colliders)
        {
            if (!t.IsTrigger || t.shape is not { } ts || t.body is not { } tb) continue;
            var box = ts.WorldBoundingBox;
            candidates.Clear();
            world.DynamicTree.Query(candidates, in box);
            foreach (var proxy in candidates)
            {
                if (proxy is not ColliderShape os || os == ts) continue;
                var o = os.Owner;
                if (!o.registered || os.RigidBody is not { } ob || ob == tb) continue;
                if (o.IsTrigger && o.id < t.id) continue; // trigger against trigger: once
                // Two static colliders that no script has moved raise no trigger events.
                if (t.attached is null && o.attached is null && !t.movedSinceAdded && !o.movedSinceAdded) continue;
                if (!LayersCollide(t.GameObject.Layer, o.GameObject.Layer)) continue;
                var qa = tb.Orientation; var qb = ob.Orientation;
                var pa = tb.Position; var pb = ob.Position;
                if (NarrowPhase.Overlap(in ts, in os, in qa, in qb, in pa, in pb))
                    Touch(triggerPairs, t, o, true);
            }
        }
        candidates.Clear();
    }

    /// <summary>
    /// Sends contact events before trigger events, and tells both sides of a pair.
    /// </summary>
    private void DispatchEvents()
    {
        dispatch.Clear();
        Collect(contactPairs);
        Collect(triggerPairs);
        foreach (var p in dispatch)
        {
            if (p.Exiting)
            {
                if (p.Trigger) { SendTrigger(p.A, p.B, 2); SendTrigger(p.B, p.A, 2); }
                else { SendCollision(p.A, p.ForA, 2); SendCollision(p.B, p.ForB, 2); }
                // The exit callbacks above still need these references; they are dropped only now
                // so that the pool does not keep removed colliders alive.
                p.A = p.B = null!;
                p.ForA.Collider = p.ForB.Collider = null!;
                pairPool.Push(p);
                continue;
            }
            var phase = p.Entered ? 1 : 0;
            p.Entered = true;
            if (p.Trigger) { SendTrigger(p.A, p.B, phase); SendTrigger(p.B, p.A, phase); }
            else { SendCollision(p.A, p.ForA, phase); SendCollision(p.B, p.ForB, phase); }
        }
        dispatch.Clear();
    }

    private readonly List<long> gone = new();

    /// <summary>
    /// Queues every pair for dispatch and drops the ended ones from the dictionary. An ended pair
    /// stays in the dispatch list, which is where its exit is sent and its record is pooled.
    /// </summary>
    private void Collect(Dictionary<long, ContactPair> pairs)
    {
        gone.Clear();
        foreach (var (key, p) in pairs)
        {
            // A pair whose collider left the world, or that no longer touches, ends now.
            if (p.SeenStep != stepStamp || !p.A.registered || !p.B.registered)
            {
                p.Exiting = true;
                gone.Add(key);
            }
            dispatch.Add(p);
        }
        foreach (var key in gone) pairs.Remove(key);
    }

    private void SendTrigger(Collider self, Collider other, int phase) => Send(self, other, phase, static (c, o, p) =>
    {
        switch (p)
        {
            case 0: c.OnTriggerEnter(o); break;
            case 1: c.OnTriggerStay(o); break;
            default: c.OnTriggerExit(o); break;
        }
    });

    private void SendCollision(Collider self, Collision collision, int phase) => Send(self, collision, phase, static (c, o, p) =>
    {
        switch (p)
        {
            case 0: c.OnCollisionEnter(o); break;
            case 1: c.OnCollisionStay(o); break;
            default: c.OnCollisionExit(o); break;
        }
    });

    // the collider's object hears it, and so does the body it is attached to; static callbacks keep this allocation-free
    private void Send<T>(Collider self, T arg, int phase, Action<Component, T, int> call)
    {
        SendTo(self.GameObject, arg, phase, call);
        // The test for a different object stops a collider beside its own rigidbody from being
        // told twice. A body with two child colliders touching the same thing still hears one
        // event per pair.
        if (self.attached is { } rb && rb.GameObject != self.GameObject) SendTo(rb.GameObject, arg, phase, call);
    }

    private void SendTo<T>(GameObject go, T arg, int phase, Action<Component, T, int> call)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var list = go.components;
        var n = list.Count;
        // Handlers may change this list: components added meanwhile lie beyond n and miss this
        // event, and the second bound covers a list that has shrunk.
        for (var i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed || !c.awakened) continue;
            // One failing handler is reported and the remaining components still get the event.
            try { call(c, arg, phase); }
            catch (Exception e) { runtime.ReportError(c, e); }
        }
    }
}
