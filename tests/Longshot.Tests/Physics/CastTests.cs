/*
 * Checks the ray, line, sphere and overlap queries of the physics world against boxes, spheres and
 * capsules whose surfaces can be worked out by hand. A test places its colliders in its own
 * PhysicsScene, calls Wake, and then queries scene.Physics; no test here advances the simulation,
 * so results depend on where the colliders stand at the moment of the query. Single casts answer
 * with a bool and an out hit, while RaycastAll and OverlapSphere fill a list supplied by the
 * caller. The last test runs the queries in bulk and requires that they allocate nothing once
 * warmed up.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Xunit.Abstractions;

namespace Longshot.Tests.Physics;

[Collection("Runtime")]
public sealed class CastTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so colliders from one case can't be hit in
    /// another.
    /// </summary>
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    private static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>A shape placed by the case, a ray from above, and where the ray must land.</summary>
    public static TheoryData<string, Action<PhysicsScene>, Vector3, Vector3, float, Vector3> Shapes => new()
    {
        { "unit box", s => s.Box("t", Vector3.Zero, Vector3.One), new(0, 5, 0), Down, 4.5f, Vector3.UnitY },
        { "box hit on its side", s => s.Box("t", Vector3.Zero, new(2, 1, 1)), new(-5, 0, 0.3f), Vector3.UnitX, 4f, -Vector3.UnitX },
        { "box turned 45 degrees about Z", s => s.Box("t", Vector3.Zero, Vector3.One, euler: new(0, 0, 45)), new(0.2f, 5, 0), Down, 5f - (MathF.Sqrt(0.5f) - 0.2f), Vector3.Normalize(new(1, 1, 0)) },
        { "box scaled by its object", s => s.Box("t", Vector3.Zero, Vector3.One, scale: new(1, 4, 1)), new(0, 5, 0), Down, 3f, Vector3.UnitY },
        { "box with a centre on a scaled parent", s =>
            {
                // The parent sits at y = 1 with scale 2, and everything below it is doubled.
                var parent = s.Object("p", new(0, 1, 0), scale: new(2, 2, 2));
                var child = s.Object("t", Vector3.Zero, parent: parent.Transform);
                // Set after parenting, so 0.5 is in the parent's units: 1 m in the world, which
                // puts the child at y = 2.
                child.Transform.LocalPosition = new(0, 0.5f, 0);
                // The centre is scaled as well, 0.25 becoming 0.5, and the half height becomes 1.
                // The top is therefore at 1 + 1 + 0.5 + 1 = 3.5, and a ray from y = 10 travels 6.5
                // m.
                child.Add<BoxCollider>(c => c.Center = new Vector3(0, 0.25f, 0));
            }, new(0, 10, 0), Down, 10f - (1f + 1f + 0.5f + 1f), Vector3.UnitY },
        { "sphere", s => s.Sphere("t", new(0, 1, 0), 0.5f), new(0, 5, 0), Down, 3.5f, Vector3.UnitY },
        { "sphere off centre", s => s.Sphere("t", Vector3.Zero, 1f), new(-5, 0.6f, 0), Vector3.UnitX, 5f - 0.8f, Vector3.Normalize(new(-0.8f, 0.6f, 0)) },
        { "sphere grows with the largest scale", s => { var c = s.Sphere("t", Vector3.Zero, 0.5f); c.Transform.LocalScale = new(1, 3, 2); }, new(0, 5, 0), Down, 3.5f, Vector3.UnitY },
        { "capsule standing (Y)", s => s.Object("t", Vector3.Zero).Add<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 2f; }), new(0, 5, 0), Down, 4f, Vector3.UnitY },
        { "capsule side of its cylinder", s => s.Object("t", Vector3.Zero).Add<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 2f; }), new(-5, 0.4f, 0), Vector3.UnitX, 4.5f, -Vector3.UnitX },
        { "capsule lying along X", s => s.Object("t", Vector3.Zero).Add<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 4f; c.Direction = CapsuleDirection.X; }), new(-5, 0, 0), Vector3.UnitX, 3f, -Vector3.UnitX },
        { "capsule along Z turned 90 about Y", s => s.Object("t", Vector3.Zero, euler: new(0, 90, 0)).Add<CapsuleCollider>(c => { c.Radius = 0.25f; c.Height = 3f; c.Direction = CapsuleDirection.Z; }), new(-5, 0, 0), Vector3.UnitX, 3.5f, -Vector3.UnitX },
        { "capsule scaled along its axis", s => s.Object("t", Vector3.Zero, scale: new(1, 2, 1)).Add<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 2f; }), new(0, 5, 0), Down, 3f, Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void RaysLandOnTheSurfaceOfEachShape(string name, Action<PhysicsScene> build, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        // Each case names its target "t". For the box turned 45 degrees, the top edge is at √0.5 ≈
        // 0.707 and the face falls 1 m per metre sideways, so at x = 0.2 the ray from y = 5 meets
        // it at about 0.507, after 4.493 m. A capsule's Height includes its caps: height 2 puts
        // the top at y = 1, and a scale of 2 along the axis raises it to 2.
        build(scene);
        scene.Wake();
        Assert.True(scene.Physics.Raycast(origin, direction, out var hit, 100f), $"{name}: no hit");
        Assert.Equal("t", hit.Collider!.Name);
        Assert.Equal(distance, hit.Distance, 3);
        // The expected point is computed from the ray and the distance, so Point and Distance
        // can't disagree unnoticed.
        Expect.Near(origin + Vector3.Normalize(direction) * distance, hit.Point, name);
        Expect.Near(normal, hit.Normal, name);
        // A ray that stops short of the surface finds nothing.
        Assert.False(scene.Physics.Raycast(origin, direction, distance - 0.01f), $"{name}: hit before the surface");
    }

    [Fact]
    public void LayerMasksAndTriggersChooseWhatIsHit()
    {
        var near = scene.Box("near", new(0, 0, -2), Vector3.One);
        // Four boxes stand in a row along -Z with near faces at 1.5, 3.5, 5.5 and 7.5 m. Each
        // differs in layer or trigger flag, so the name of the first hit tells which filter
        // applied.
        near.GameObject.Layer = 8;
        var trigger = scene.Box("trigger", new(0, 0, -4), Vector3.One);
        trigger.IsTrigger = true;
        var ignored = scene.Box("ignored", new(0, 0, -6), Vector3.One);
        ignored.GameObject.Layer = Layers.IgnoreRaycast;
        scene.Box("far", new(0, 0, -8), Vector3.One);
        scene.Wake();
        var forward = -Vector3.UnitZ;

        // Name of the closest collider the filters let through, or null when the ray meets none.
        string? First(int mask, bool triggers = false)
            => scene.Physics.Raycast(Vector3.Zero, forward, out var h, 100f, mask, triggers) ? h.Collider!.Name : null;

        Assert.Equal("near", First(PhysicsWorld.DefaultRaycastLayers));
        // Taking out layer 8 removes "near", so the ray goes on to what stands behind it.
        var notEight = PhysicsWorld.DefaultRaycastLayers & ~(1 << 8);
        Assert.Equal("far", First(notEight));                          // triggers and "Ignore Raycast" are left out
        Assert.Equal("trigger", First(notEight, triggers: true));
        // This mask is built from all bits instead of the default layers, so it includes the
        // ignore-raycast layer; the trigger in front is still skipped because triggers are off
        // unless asked for.
        Assert.Equal("ignored", First(~(1 << 8)));
        Assert.Equal("ignored", First(1 << Layers.IgnoreRaycast));
        // No box is on layer 9.
        Assert.Null(First(1 << 9));

        var hits = new List<RaycastHit>();
        Assert.Equal(4, scene.Physics.RaycastAll(Vector3.Zero, forward, hits, 100f, Layers.Everything, includeTriggers: true));
        // The list must come back sorted from nearest to farthest.
        Assert.Equal(new[] { "near", "trigger", "ignored", "far" }, hits.Select(h => h.Collider!.Name));
        Assert.Equal(new[] { 1.5f, 3.5f, 5.5f, 7.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
        // A range of 5 m reaches only the faces at 1.5 and 3.5. The list is passed in still
        // holding four hits, so the returned count covers this call alone.
        Assert.Equal(2, scene.Physics.RaycastAll(Vector3.Zero, forward, hits, 5f, Layers.Everything, includeTriggers: true));
    }

    [Fact]
    public void CastsFromInsideAColliderSeePastIt()
    {
        scene.Box("shell", Vector3.Zero, new(2, 2, 2));
        scene.Box("wall", new(0, 0, -5), Vector3.One);
        scene.Wake();
        // The origin is at the centre of the shell, 1 m from its faces. A collider that contains
        // the start is not reported, not even where the ray leaves it, so the wall is the first
        // hit.
        Assert.True(scene.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var hit));
        Assert.Equal("wall", hit.Collider!.Name);
        // The same rule holds for a sphere of radius 0.2 that starts wholly inside the shell.
        Assert.True(scene.Physics.SphereCast(Vector3.Zero, 0.2f, -Vector3.UnitZ, out hit, 20f));
        Assert.Equal("wall", hit.Collider!.Name);
    }

    [Theory]
    [InlineData(-4.1f, true)]   // the wall's face is at -4: the segment reaches into it
    [InlineData(-3.9f, false)]  // ... or stops short
    public void LinecastStopsAtItsEndPoint(float endZ, bool hits)
    {
        scene.Box("wall", new(0, 0, -4.5f), Vector3.One);
        scene.Wake();
        var start = new Vector3(0, 0, 0);
        var end = new Vector3(0, 0, endZ);
        // Unlike a ray, the query is given its end point, so its length is the distance between
        // the two points and there is no direction to normalise.
        Assert.Equal(hits, scene.Physics.Linecast(start, end, out var hit));
        if (hits) Expect.Near(new Vector3(0, 0, -4f), hit.Point, "line cast point");
    }

    [Theory]
    [InlineData(0.45f, true)]
    [InlineData(0.55f, false)]
    public void SphereCastsGrazeEdgesThatRaysMiss(float offset, bool hits)
    {
        // The box's top face is at y = 0; the sphere's path runs just above it.
        scene.Box("ledge", new(0, -0.5f, -5), Vector3.One);
        scene.Wake();
        var origin = new Vector3(0, offset, 0);
        // A ray has no thickness and passes over the ledge at either height. The sphere's radius
        // of 0.5 reaches down to the edge from 0.45 but clears it by 0.05 from 0.55.
        Assert.False(scene.Physics.Raycast(origin, -Vector3.UnitZ, 20f));
        Assert.Equal(hits, scene.Physics.SphereCast(origin, 0.5f, -Vector3.UnitZ, out var hit, 20f));
        if (!hits) return;
        Assert.Equal("ledge", hit.Collider!.Name);
        // It touches the near top edge: the sphere's centre stops where the edge meets its surface.
        var expected = 4.5f - MathF.Sqrt(0.25f - offset * offset);
        Assert.Equal(expected, hit.Distance, 2);
        Expect.Near(new Vector3(0, 0, -4.5f), hit.Point, "grazed edge", 0.02f);
        // The normal points from the edge back towards the sphere, against the direction of the
        // cast, so the dot product is negative.
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitZ) < 0f, "normal faces the caster");
    }

    [Fact]
    public void OverlapSphereFindsTouchingShapesOnly()
    {
        scene.Box("touching box", new(1.4f, 0, 0), Vector3.One);   // face at 0.9
        // Its nearest corner is at 0.65 on each axis, which lies inside the query sphere's
        // bounding box but outside the sphere, so a test of bounds alone would wrongly report it.
        scene.Box("corner out of reach", new(0.9f, 0.9f, 0.9f), new(0.5f, 0.5f, 0.5f)); // nearest corner 1.13 away
        // Centre 1.9 away less its radius of 1 leaves the surface at 0.9, inside the query radius
        // of 1.
        scene.Sphere("touching sphere", new(0, -1.9f, 0), 1f);
        // Half the height is 1.5, so the cap's tip is at 2.4 - 1.5 = 0.9.
        scene.Object("capsule", new(0, 0, 2.4f)).Add<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 3f; c.Direction = CapsuleDirection.Z; });
        scene.Sphere("far", new(0, 5, 0), 1f);
        scene.Box("trigger", Vector3.Zero, Vector3.One).IsTrigger = true;
        scene.Wake();
        var found = new List<Collider>();
        scene.Physics.OverlapSphere(Vector3.Zero, 1f, found);
        // Names are sorted because the test does not depend on the order of overlaps. The trigger
        // surrounds the query's centre and is still left out by default.
        Assert.Equal(new[] { "capsule", "touching box", "touching sphere" }, found.Select(c => c.Name).Order());
        scene.Physics.OverlapSphere(Vector3.Zero, 1f, found, includeTriggers: true);
        Assert.Contains(found, c => c.Name == "trigger");
    }

    [Fact]
    public void StaticCollidersFollowTheirTransformAndLeaveWhenInactive()
    {
        var box = scene.Box("mover", new(0, 0, -5), Vector3.One);
        scene.Wake();
        Assert.True(scene.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 10f));
        // No step or Wake comes between a change and the next query, so queries have to pick up
        // transform, size and active state by themselves.
        box.Transform.Position = new Vector3(3, 0, -5);
        Assert.False(scene.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 10f));
        Assert.True(scene.Physics.Raycast(new(3, 0, 0), -Vector3.UnitZ, 10f));
        // Eight metres wide around x = 3, the box now spans -1 to 7 and the ray at x = 0 meets it
        // again.
        box.Transform.LocalScale = new Vector3(8, 1, 1);
        Assert.True(scene.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 10f));
        Expect.Near(new Vector3(-1, -0.5f, -5.5f), box.Bounds.Min, "bounds");
        box.GameObject.SetActive(false);
        Assert.False(scene.Physics.Raycast(new(3, 0, 0), -Vector3.UnitZ, 10f));
        // The object is active again before its collider is disabled, so the next miss is due to
        // Enabled alone.
        box.GameObject.SetActive(true);
        box.Enabled = false;
        Assert.False(scene.Physics.Raycast(new(3, 0, 0), -Vector3.UnitZ, 10f));
        box.Enabled = true;
        Assert.True(scene.Physics.Raycast(new(3, 0, 0), -Vector3.UnitZ, 10f));
        // With a depth of 0.1 the face moves to z = -4.95, which shows that a new Size reaches the
        // queries as well.
        box.Size = new Vector3(1, 1, 0.1f);
        Assert.True(scene.Physics.Raycast(new(3, 0, 0), -Vector3.UnitZ, out var hit, 10f));
        Assert.Equal(4.95f, hit.Distance, 3);
    }

    [Fact]
    public void CastsRejectInputsThatAreNotNumbers()
    {
        Assert.Throws<ArgumentException>(() => scene.Physics.Raycast(new Vector3(float.NaN), Vector3.UnitX));
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Physics.SphereCast(Vector3.Zero, -1f, Vector3.UnitX, out _));
        // A zero direction counts as a miss, whereas the NaN origin and the negative radius above
        // throw.
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.Zero));
    }

    [Fact]
    public void RaysAmongAThousandBoxesAllocateNothing()
    {
        // The fixed seed gives the same boxes and rays on each run, so the hit count below is
        // repeatable.
        var random = new Random(3);
        for (var i = 0; i < 1000; i++)
        {
            var p = new Vector3(random.NextSingle() * 200f - 100f, random.NextSingle() * 20f, random.NextSingle() * 200f - 100f);
            scene.Box("b" + i, p, new Vector3(1f + random.NextSingle() * 3f), euler: new(0, random.NextSingle() * 90f, 0));
        }
        scene.Wake();
        // The length is a power of two, so the query loops can wrap their index with & 1023.
        var origins = new Vector3[1024];
        var dirs = new Vector3[1024];
        for (var i = 0; i < origins.Length; i++)
        {
            origins[i] = new Vector3(random.NextSingle() * 200f - 100f, 10f, random.NextSingle() * 200f - 100f);
            // The Y part runs from -0.6 to 0.4, so the rays lean slightly downwards into the
            // boxes, which are centred between y = 0 and 20.
            dirs[i] = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.6f, random.NextSingle() - 0.5f));
        }
        var physics = scene.Physics;
        // Every ray once first, so whatever the queries grow (traversal stacks) is grown before measuring.
        // The measured loops live in methods compiled in full at their first call (the warm-up): a long
        // loop in this method would be recompiled part-way through the 100,000 rays (on-stack
        // replacement), and that compile runs on this thread, inside the measurement.
        var hits = CastRays(physics, origins, dirs, 2048);
        // what they cost is measured by the benchmarks (AimRayBench)
        var allocated = Steady.Allocated(() => hits += CastRays(physics, origins, dirs, 100_000));
        output.WriteLine($"100000 rays among 1000 boxes: {hits} hits, {allocated} bytes");
        Assert.Equal(0, allocated);
        // The warm-up can add at most 2,048 hits, so passing this limit means that the measured
        // rays struck boxes too and did real work.
        Assert.True(hits > 10_000, "the rays should strike boxes");

        // The other queries, once their lists have grown, allocate nothing either.
        var all = new List<RaycastHit>();
        var near = new List<Collider>();
        // This unmeasured call grows both lists to the sizes needed; the measured call repeats
        // exactly the same queries.
        OtherQueries(physics, origins, dirs, all, near);
        Steady.AllocatesNothing(() => OtherQueries(physics, origins, dirs, all, near), "1024 of each other query");
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int CastRays(PhysicsWorld physics, Vector3[] origins, Vector3[] dirs, int count)
    {
        var hits = 0;
        // Repeats the same 1024 rays as often as count asks, and returns how many of them hit
        // something within 300 m.
        for (var i = 0; i < count; i++) if (physics.Raycast(origins[i & 1023], dirs[i & 1023], out _, 300f)) hits++;
        return hits;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void OtherQueries(PhysicsWorld physics, Vector3[] origins, Vector3[] dirs, List<RaycastHit> all, List<Collider> near)
    {
        for (var i = 0; i < 1024; i++)
        {
            physics.RaycastAll(origins[i & 1023], dirs[i & 1023], all, 300f);
            physics.SphereCast(origins[i & 1023], 0.5f, dirs[i & 1023], out _, 300f);
            // Joins each origin to the next, with the last one wrapping round to the first.
            physics.Linecast(origins[i & 1023], origins[(i + 1) & 1023], out _);
            // Origins are at y = 10, so the sphere's centre is at y = 2, low among the boxes.
            physics.OverlapSphere(origins[i & 1023] - new Vector3(0, 8, 0), 5f, near);
        }
    }
}
