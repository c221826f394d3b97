/*
 * Follows a ragdoll from the living, kinematic body through release and fall to the frozen state,
 * and checks where its bones end up. Release loosens the bodies and applies the hit, while
 * PushWhenReleased only stores a hit until something else makes the bodies non-kinematic.
 * Simulated time carries the tests: waits are placed just before and just after the two second
 * freeze. Bone positions are read in world space, with the ground at y = 0.
 */
using System.Numerics;
using Longshot.Game.Content.Prefabs;
using Xunit.Abstractions;

namespace Longshot.Tests.Prefabs;

[Collection("Runtime")]
public sealed class HumanoidRagdollTests(ITestOutputHelper output) : IDisposable
{
    private readonly PhysicsScene world = new(ground: true);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The offset is in the spine bone's own space, so the point follows the bone when a clip leans
    /// the body.
    /// </summary>
    private static Vector3 Chest(HumanoidRig rig) => rig.Bone(HumanoidBones.Spine)!.TransformPoint(new Vector3(0f, 0.35f, 0f));

    [Theory]
    // released by the rig with the hit's impulse, or loosened by someone else after the hit was recorded
    [InlineData(true, 0f, 0f, 60f)]
    [InlineData(false, -60f, 0f, 0f)]
    public void AReleasedRagdollFallsTheWayItWasHitAndFreezesTwoSecondsLater(bool byRig, float ix, float iy, float iz)
    {
        var rig = world.Person(HumanoidLooks.Terrorist, Vector3.Zero, HumanoidClips.Idle);
        world.Host.RunSeconds(0.5f);
        var pelvis = rig.Bone(HumanoidBones.Pelvis)!;
        var head = rig.Bone(HumanoidBones.Head)!;
        // Fixes the standing height, so that the limit of 0.45 after the fall really means the
        // pelvis came down.
        Assert.InRange(pelvis.Position.Y, 0.85f, 0.95f);
        Assert.All(rig.Bodies, b => Assert.True(b.IsKinematic, "alive: kinematic"));

        var impulse = new Vector3(ix, iy, iz);
        if (byRig) rig.Release(impulse, Chest(rig));
        else
        {
            // This branch does by hand what a caller other than the rig must do: record the hit,
            // stop the animation, disable the living capsule, and only then loosen the bodies.
            rig.PushWhenReleased(null, Chest(rig), impulse);
            rig.Animation!.Stop();
            rig.MainCapsule!.Enabled = false;
            world.Host.RunFrames(3); // the hit is held until the body is loose
            Assert.All(rig.Bodies, b => Assert.True(b.IsKinematic));
            foreach (var b in rig.Bodies) b.IsKinematic = false;
        }
        // 1.9 s here and 0.2 s below put the two checks at 1.9 and 2.1 s, on either side of the
        // freeze.
        world.Host.RunSeconds(1.9f);
        Assert.All(rig.Bodies, b => Assert.False(b.IsKinematic, "still loose before 2 s"));
        Assert.All(rig.LimbColliders, c => Assert.True(c.Enabled, "the limbs collide once loose"));
        Assert.False(rig.Freezer!.Enabled);
        // whoever loosened the body enables the freezer 2 s on: the rig does it itself
        if (!byRig) rig.Freezer.Enabled = true;
        world.Host.RunSeconds(0.2f);
        Assert.All(rig.Bodies, b => Assert.True(b.IsKinematic, "frozen after 2 s"));
        // Sampled only once the bodies are frozen, as the reference for the drift check at the
        // end.
        var lying = HumanoidBones.All.Select(n => rig.Bone(n)!.Position).ToArray();
        output.WriteLine($"head {head.Position}, pelvis {pelvis.Position}");
        Assert.InRange(head.Position.Y, 0.02f, 0.55f);    // down on the ground, not through it
        Assert.InRange(pelvis.Position.Y, 0.02f, 0.45f);
        var way = Vector3.Normalize(impulse);
        // The person stood at the origin, so the dot product is how far the head lies along the
        // push. For the impulse (0, 0, 60) the direction is (0, 0, 1) and the head's z must exceed
        // 0.6.
        Assert.True(Vector3.Dot(head.Position, way) > 0.6f, $"fell the way it was pushed: head at {head.Position}");
        foreach (var p in lying) Assert.True(p.Y > -0.05f, $"a limb at {p} sank into the ground");

        world.Host.RunSeconds(1f);
        var after = HumanoidBones.All.Select(n => rig.Bone(n)!.Position).ToArray();
        Assert.True(lying.Zip(after, Vector3.Distance).Max() < 1e-3f, "a frozen ragdoll stays where it lies");
    }

    [Fact]
    public void ARagdollLetGoFromAnyPoseLiesOnTheGroundInOnePiece()
    {
        // Sets the rigs out in rows of six so they do not fall on each other. Index 7, for
        // example, stands at x = 1 * 3 - 8 = -5 and z = 1 * 4 = 4, as 7 / 6 is an integer
        // division.
        var rigs = HumanoidClips.Names.Select((clip, i) => world.Person(HumanoidLooks.Sniper, new Vector3(i % 6 * 3f - 8f, 0f, i / 6 * 4f), clip, rifleman: true)).ToList();
        // Bone offsets read before any frame runs. One rig serves for all, since they share the
        // same look.
        var rest = HumanoidBones.All.ToDictionary(b => b, b => rigs[0].Bone(b)!.LocalPosition);
        world.Host.RunSeconds(0.6f);
        foreach (var rig in rigs) rig.Release(new Vector3(0f, 0f, 25f), Chest(rig));
        world.Host.RunSeconds(2.5f);
        foreach (var rig in rigs)
        {
            var clip = HumanoidClips.Names[rigs.IndexOf(rig)];
            foreach (var name in HumanoidBones.All)
            {
                var bone = rig.Bone(name)!;
                Assert.InRange(bone.Position.Y, -0.05f, 1.1f);
                if (name == HumanoidBones.Pelvis) continue;
                // Where the joint should be: the rest offset carried along by the parent as it
                // lies now. The distance from there to the bone shows how far the joint was pulled
                // apart.
                var socket = bone.Parent!.TransformPoint(rest[name]);
                Assert.True(Vector3.Distance(socket, bone.Position) < 0.06f, $"released from '{clip}', {name} came {Vector3.Distance(socket, bone.Position):F3} m out of its socket");
            }
        }
    }

    /// <summary>
    /// No clip is played, so the points refer to the body as built. It faces -Z, which puts the
    /// ".R" bones at positive x and the ".L" bones at negative x.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.35f, -0.1f, "spine")]
    [InlineData(0f, 1.72f, -0.1f, "head")]
    [InlineData(0f, 0.95f, -0.1f, "pelvis")]
    [InlineData(0.1f, 0.2f, 0f, "lowerLeg.R")]
    [InlineData(-0.24f, 1.1f, 0f, "lowerArm.L")]
    public void AHitWithoutItsColliderIsTakenByTheBoneWhereItLands(float x, float y, float z, string bone)
    {
        var rig = world.Person(HumanoidLooks.Guard, Vector3.Zero);
        world.Host.RunFrames(2);
        Assert.Same(rig.Bone(bone)!.GameObject.Get<Longshot.Engine.Physics.Rigidbody>(), rig.Nearest(new Vector3(x, y, z)));
    }

    [Fact]
    public void TheRagdollTemplateFallsFromItsFirstFrame()
    {
        var rig = HumanoidPrefab.Ragdoll(world.Scene, HumanoidLooks.Civilian);
        // Moved after building but before the first frame, so the fall has to start from here and
        // not from where the rig was created.
        rig.Transform.Position = new Vector3(2f, 0f, 0f);
        world.Host.RunFrames(2);
        Assert.True(rig.IsReleased);
        Assert.False(rig.Animation!.IsAnyPlaying);
        Assert.False(rig.MainCapsule!.Enabled);
        world.Host.RunSeconds(1.5f);
        Assert.True(rig.Bone(HumanoidBones.Pelvis)!.Position.Y < 0.8f, "it slumped");
        Assert.True(rig.Bone(HumanoidBones.Pelvis)!.Position.X > 1.5f, "where it was put");
    }
}
