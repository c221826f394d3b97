/*
 * Checks how a built humanoid is put together: hit colliders, ragdoll bodies and joints, meshes,
 * and the cost of running a crowd. Each test places people in its own ground scene, runs a few
 * frames so that animation and physics take hold, then queries the rig or casts rays at it.
 * Sharing the "Runtime" collection keeps xUnit from running these tests in parallel with the other
 * classes in it.
 */
using System.Numerics;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Tests.Prefabs;

[Collection("Runtime")]
public sealed class HumanoidPrefabTests : IDisposable
{
    private readonly PhysicsScene world = new(ground: true);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The person faces -Z, so rays starting at z = -6 and going along +Z meet the front. Name and
    /// tag are checked apart because they can differ: the hip shot finds the collider "pelvis",
    /// whose tag is "body".
    /// </summary>
    [Theory]
    // a shot from the front at face height, at the chest, at the belly, at the hips, and one from the side at the ear
    [InlineData(0f, 1.68f, -6f, 0f, 0f, 1f, "head", "head")]
    [InlineData(0f, 1.30f, -6f, 0f, 0f, 1f, "body", "body")]
    [InlineData(0f, 1.08f, -6f, 0f, 0f, 1f, "body", "body")]
    [InlineData(0.05f, 0.90f, -6f, 0f, 0f, 1f, "pelvis", "body")]
    [InlineData(6f, 1.70f, 0f, -1f, 0f, 0f, "head", "head")]
    public void ARayCastFindsTheNamedHitCollidersNotTheLivingCapsule(float x, float y, float z, float dx, float dy, float dz, string name, string tag)
    {
        var rig = world.Person(HumanoidLooks.Guard, Vector3.Zero, HumanoidClips.Idle);
        world.Host.RunFrames(3);
        // Without this the test would also pass if the capsule were missing, and prove nothing
        // about rays ignoring it.
        Assert.True(rig.MainCapsule!.Enabled, "the living capsule is there");
        Assert.True(world.Physics.Raycast(new Vector3(x, y, z), new Vector3(dx, dy, dz), out var hit, 20f), $"the ray from ({x}, {y}, {z}) hits the person");
        Assert.Equal(name, hit.Collider!.Name);
        Assert.Equal(tag, hit.Collider.GameObject.Tag);
    }

    [Fact]
    public void ArmsAndLegsTakeTheirCollidersOnlyWhenTheBodyFalls()
    {
        var rig = world.Person(HumanoidLooks.Civilian, Vector3.Zero, HumanoidClips.Idle);
        world.Host.RunFrames(3);
        // The exact count also keeps the Assert.All checks from passing on an empty list.
        Assert.Equal(8, rig.LimbColliders.Count);
        Assert.All(rig.LimbColliders, c => Assert.False(c.Enabled));
        // The ray runs from z = -6 to z = 6, right through where he stands, so only disabled leg
        // colliders let it pass.
        Assert.False(world.Physics.Raycast(new Vector3(-0.09f, 0.25f, -6f), Vector3.UnitZ, out _, 12f), "a shot at the shins passes while he stands");
        rig.Release();
        world.Host.RunFrames(2);
        Assert.All(rig.LimbColliders, c => Assert.True(c.Enabled));
    }

    [Fact]
    public void TheHitCollidersFollowTheAnimatedBonesAndTheWalkingRoot()
    {
        var rig = world.Person(HumanoidLooks.Terrorist, Vector3.Zero, HumanoidClips.Run);
        world.Host.RunFrames(5);
        rig.Transform.Position = new Vector3(4f, 0f, 3f);
        world.Host.RunFrames(17); // mid-stride, leaning forward
        var head = rig.Bone(HumanoidBones.Head)!;
        // The aim point is computed from the animated bone, so the ray below misses if the
        // collider lags behind the bone or the moved root.
        var skull = head.TransformPoint(new Vector3(0f, HumanoidProportions.SkullHeight, 0f));
        Assert.True(MathF.Abs(skull.X - 4f) < 0.3f && skull.Y > 1.4f, $"the head moved with the runner: {skull}");
        Assert.True(world.Physics.Raycast(skull + new Vector3(0f, 0f, -5f), Vector3.UnitZ, out var hit, 10f));
        Assert.Equal("head", hit.Collider!.Name);
    }

    [Fact]
    public void EveryBoneIsAKinematicRagdollBodyJoinedToItsParent()
    {
        var rig = world.Person(HumanoidLooks.Boss, Vector3.Zero, rifleman: true);
        world.Host.RunFrames(2);
        Assert.Equal(HumanoidBones.All.Count, rig.Bodies.Count);
        foreach (var name in HumanoidBones.All)
        {
            var bone = rig.Bone(name)!;
            var body = bone.GameObject.Get<Rigidbody>()!;
            Assert.True(body.IsKinematic, $"{name} is kinematic while alive");
            // The collider may sit on the bone itself or on its child named HumanoidBones.Body;
            // either satisfies the rule.
            Assert.NotNull(bone.GameObject.Get<Collider>() ?? bone.Find(HumanoidBones.Body)?.GameObject.Get<Collider>());
            var joint = bone.GameObject.Get<CharacterJoint>();
            // The pelvis is the root of the joint chain and has nothing to hang from; the other
            // bones must be joined to the body of their direct parent.
            if (name == HumanoidBones.Pelvis) Assert.Null(joint);
            else
            {
                Assert.True(joint!.IsBuilt, $"{name}'s joint acts");
                Assert.Same(bone.Parent!.GameObject.Get<Rigidbody>(), joint.ConnectedBody);
                Assert.InRange(joint.SwingLimitDegrees, 10f, 120f);
            }
        }
        Assert.NotNull(rig.Rifle);
        Assert.False(rig.MuzzleFlash!.ActiveSelf, "the flash waits for the first shot");
        Assert.NotNull(rig.MuzzleFlash.Get<SpriteRenderer>());
        Assert.True(rig.MuzzleFlash.Transform.IsChildOf(rig.Bone(HumanoidBones.LowerArmRight)!), "the rifle is in the right hand");
    }

    [Fact]
    public void TheLooksAreDistinctAndEachStaysInTheTriangleBudget()
    {
        var looks = HumanoidLooks.All;
        Assert.Equal(["terrorist", "sniper", "guard", "civilian", "boss", "target"], looks.Select(l => l.Name));
        // Each look is reduced to one string of its distinct mesh colours. Sorting by hash code
        // gives equal colour sets equal strings whatever the mesh order, so two looks with the
        // same palette would lower the distinct count.
        var palettes = looks.Select(l => string.Join(",", HumanoidBones.All.SelectMany(b => HumanoidMeshes.For(l)[b]!.Colors).Distinct().OrderBy(c => c.GetHashCode()))).ToList();
        Assert.Equal(looks.Count, palettes.Distinct().Count());
        Assert.True(HumanoidLooks.Target.Shirt.G > HumanoidLooks.Target.Shirt.R + 0.3f && HumanoidLooks.Target.Shirt.G > HumanoidLooks.Target.Shirt.B + 0.3f, "the target's shirt is green");
        foreach (var look in looks)
        {
            var rig = world.Person(look, Vector3.Zero, rifleman: true);
            // Inactive parts are counted too, so a hidden mesh cannot slip past the budget.
            var triangles = rig.GameObject.GetAllInChildren<MeshRenderer>(includeInactive: true).Sum(r => r.Mesh.TriangleCount);
            // the software renderer is bound by triangles: a crowd of thirty must stay cheap
            Assert.InRange(triangles, 150, 600);
            // One visible mesh per bone, with room for one more because these people carry a
            // rifle.
            var drawn = rig.GameObject.GetAllInChildren<MeshRenderer>().Count;
            Assert.InRange(drawn, HumanoidBones.All.Count, HumanoidBones.All.Count + 1);
        }
    }

    [Fact]
    public void ACrowdAtWorkAllocatesNothingAFrame()
    {
        // One person per clip, with the looks repeating in turn and a rifle for indices 0, 3, 6
        // and so on.
        var people = HumanoidClips.Names.Select((clip, i) => world.Person(HumanoidLooks.All[i % HumanoidLooks.All.Count], new Vector3(i * 1.5f, 0f, 0f), clip, rifleman: i % 3 == 0)).ToList();
        world.Host.RunFrames(30);
        people[0].Release(new Vector3(0f, 0f, 30f), people[0].Transform.Position + Vector3.UnitY * 1.3f);
        // Three seconds outlast the two that a released body stays loose, so the measured frames
        // include a frozen ragdoll.
        world.Host.RunSeconds(3f); // fallen and frozen
        void Play()
        {
            for (var i = 0; i < 600; i++)
            {
                // Every 100 frames one person changes clip. i / 100 % 4 runs 0, 1, 2, 3, 0, 1, so
                // people 1, 2, 3, 4, 1, 2 take turns and the fallen person 0 is never picked. Run
                // is chosen at 0, 200 and 400, Walk at 100, 300 and 500.
                if (i % 100 == 0) people[1 + i / 100 % 4].Animation!.CrossFade(i % 200 == 0 ? HumanoidClips.Run : HumanoidClips.Walk, HumanoidClips.FadeSeconds);
                people[2].Transform.Position += new Vector3(0f, 0f, 0.01f);
                world.Host.RunFrame();
            }
        }
        Play(); // once to warm up: a player binds each clip to its bones the first time it blends it in
        var allocated = Steady.Allocated(Play);
        Assert.True(allocated == 0, $"600 frames of {people.Count} people allocated {allocated} bytes ({world.Host.Where})");
    }
}
