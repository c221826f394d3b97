/*
 * Checks that CharacterJoint holds bodies together, keeps swing and twist within limits, and lets
 * go when disabled. The first tests hang limbs made by Limb from each other, and the last builds a
 * small ragdoll that is first kinematic and then dynamic. Joints and bodies are set up before
 * Wake; the scene is then stepped, and gaps are measured by turning both sides' anchor points into
 * world space.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Xunit.Abstractions;

namespace Longshot.Tests.Physics;

[Collection("Runtime")]
public sealed class JointTests(ITestOutputHelper output) : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>A limb one unit long along +X whose pivot is its left end.</summary>
    private Rigidbody Limb(string name, float x)
    {
        // The centre is half a unit to the right of x, so the limb runs from x to x + 1. Limbs at
        // 0 and 1 thus meet end to end at x = 1.
        var go = scene.Object(name, new(x + 0.5f, 5, 0));
        go.Add<CapsuleCollider>(c => { c.Radius = 0.1f; c.Height = 1f; c.Direction = CapsuleDirection.X; });
        return go.Add<Rigidbody>(r => r.Mass = 3f);
    }

    [Fact]
    public void AChainHangingFromItsPivotFallsUntilItsConesStopIt()
    {
        var upper = Limb("upper", 0f);
        var lower = Limb("lower", 1f);
        // No connected body is set, so this joint pins the limb's left end to the world at (0, 5,
        // 0), the point the gap check below measures from.
        upper.GameObject.Add<CharacterJoint>(j => { j.Anchor = new Vector3(-0.5f, 0, 0); j.SwingLimitDegrees = 40f; });
        var knee = lower.GameObject.Add<CharacterJoint>(j =>
        {
            j.ConnectedBody = upper;
            j.Anchor = new Vector3(-0.5f, 0, 0);
            j.SwingLimitDegrees = 30f;
            j.LowTwistLimitDegrees = -20f;
            j.HighTwistLimitDegrees = 20f;
        });
        scene.Wake();
        // Spin the lower limb about its own axis: the twist range must hold it.
        lower.AngularVelocity = new Vector3(8f, 0, 0);
        // Peaks are kept over the whole run, since a limit broken for a moment would not show in
        // the final pose.
        var maxUpper = 0f; var maxLower = 0f; var maxTwist = 0f; var maxGap = 0f;
        for (var step = 0; step < 150; step++)
        {
            scene.Steps(1);
            // Right is the long axis of a limb. Its angle to the starting direction gives the
            // upper swing, and the angle between the two limbs gives the lower swing.
            var ua = upper.Transform.Right; var la = lower.Transform.Right;
            maxUpper = MathF.Max(maxUpper, MathUtil.Angle(Vector3.UnitX, ua));
            maxLower = MathF.Max(maxLower, MathUtil.Angle(ua, la));
            maxTwist = MathF.Max(maxTwist, MathF.Abs(Twist(upper.Transform.Rotation, lower.Transform.Rotation)));
            var hip = upper.Transform.TransformPoint(new Vector3(-0.5f, 0, 0));
            var joint = Vector3.Distance(upper.Transform.TransformPoint(new Vector3(0.5f, 0, 0)), lower.Transform.TransformPoint(new Vector3(-0.5f, 0, 0)));
            // Takes the larger of two gaps: the upper limb's pivot from its fixed point, and the
            // two limbs' ends from each other.
            maxGap = MathF.Max(maxGap, MathF.Max(Vector3.Distance(hip, new Vector3(0, 5, 0)), joint));
        }
        output.WriteLine($"upper {maxUpper:F1}, lower {maxLower:F1}, twist {maxTwist:F1} degrees, gap {maxGap:F3}");
        Assert.True(knee.IsBuilt);
        Assert.True(upper.Transform.Position.Y < 4.9f, "the chain fell");
        // The upper bounds allow a few degrees over the limits of 40, 30 and 20. The lower bound
        // of 30 shows that the limb really swung; without a cone it could hang at 90.
        Assert.InRange(maxUpper, 30f, 44f);   // it swung down to its 40 degree cone, not to hanging straight
        Assert.InRange(maxLower, 5f, 34f);
        Assert.InRange(maxTwist, 0f, 26f);
        Assert.InRange(maxGap, 0f, 0.06f);
    }

    [Fact]
    public void JoinedBodiesComeApartWhenTheJointGoes()
    {
        var upper = Limb("upper", 0f);
        var lower = Limb("lower", 1f);
        // A kinematic upper limb stays put, so the pivot remains at y = 5. The lower limb's centre
        // is half a unit from it and cannot drop below 4.5 while the joint holds.
        upper.IsKinematic = true;
        var knee = lower.GameObject.Add<CharacterJoint>(j => { j.ConnectedBody = upper; j.Anchor = new Vector3(-0.5f, 0, 0); });
        scene.Wake();
        scene.Seconds(0.5f);
        Assert.True(lower.Transform.Position.Y > 4f, "held by the joint");
        knee.Enabled = false;
        scene.Seconds(0.5f);
        Assert.True(lower.Transform.Position.Y < 4f, "falls once the joint is off");
        Assert.False(knee.IsBuilt);
    }

    [Fact]
    public void AKinematicRagdollFollowsItsBonesThenCollapsesInOnePiece()
    {
        scene.Box("ground", new(0, -0.5f, 0), new(20, 1, 20));
        var root = scene.Object("soldier", new(0, 0, 0));
        // Makes a kinematic bone at a local offset from its parent and joins it to the given body.
        // The axis is Y because these bones stand upright, unlike the limbs above. Colliders are
        // added by the caller.
        Rigidbody Bone(string name, Transform parent, Vector3 local, Rigidbody connected)
        {
            var go = scene.Object(name, Vector3.Zero, parent: parent);
            go.Transform.LocalPosition = local;
            var body = go.Add<Rigidbody>(r => r.IsKinematic = true);
            go.Add<CharacterJoint>(j => { j.ConnectedBody = connected; j.Axis = Vector3.UnitY; j.SwingLimitDegrees = 30f; });
            return body;
        }
        var pelvisGo = scene.Object("pelvis", Vector3.Zero, parent: root.Transform);
        pelvisGo.Transform.LocalPosition = new Vector3(0, 1, 0);
        pelvisGo.Add<BoxCollider>(b => b.Size = new Vector3(0.4f, 0.3f, 0.25f));
        var pelvis = pelvisGo.Add<Rigidbody>(r => r.IsKinematic = true);
        var spine = Bone("spine", pelvisGo.Transform, new(0, 0.15f, 0), pelvis);
        spine.GameObject.Add<CapsuleCollider>(c => { c.Radius = 0.15f; c.Height = 0.6f; c.Center = new Vector3(0, 0.3f, 0); });
        var head = Bone("head", spine.Transform, new(0, 0.7f, 0), spine);
        head.GameObject.Add<SphereCollider>(c => { c.Radius = 0.12f; c.Center = new Vector3(0, 0.1f, 0); });
        scene.Wake();

        // Alive: the bones follow the animated transforms, and a shot finds the head.
        root.Transform.Position = new Vector3(3, 0, 0);
        scene.Steps(1);
        // The head's collider is at 1 + 0.15 + 0.7 + 0.1 = 1.95. The spine's capsule ends at 1.75,
        // so the ray can meet only the head, and x = 3 proves that the bones followed the root.
        Assert.True(scene.Physics.Raycast(new(3, 1.95f, 5), -Vector3.UnitZ, out var hit));
        Assert.Equal("head", hit.Collider!.Name);
        Assert.Same(head.Transform, hit.Transform);

        // Dead: every bone goes dynamic and the body falls as one.
        foreach (var b in new[] { pelvis, spine, head }) b.IsKinematic = false;
        // A small push along -Z tips the upright body over. It is given after the bones turn
        // dynamic.
        pelvis.AddForce(new Vector3(0, 0, -2), ForceMode.VelocityChange);
        scene.Seconds(3f);
        // The head was placed 0.7 above the spine's origin and the spine 0.15 above the pelvis's,
        // so the distance from those points now shows how far the joints have pulled apart.
        var neck = Vector3.Distance(spine.Transform.TransformPoint(new Vector3(0, 0.7f, 0)), head.Transform.Position);
        var hip = Vector3.Distance(pelvis.Transform.TransformPoint(new Vector3(0, 0.15f, 0)), spine.Transform.Position);
        output.WriteLine($"neck gap {neck:F3}, hip gap {hip:F3}, head at {head.Transform.Position}");
        Assert.InRange(neck, 0f, 0.05f);
        Assert.InRange(hip, 0f, 0.05f);
        Assert.InRange(head.Transform.Position.Y, 0f, 0.6f);    // lying down, not through the ground
        Assert.InRange(pelvis.Transform.Position.Y, 0f, 0.4f);
    }

    /// <summary>Twist of b relative to a about a's X axis, in degrees.</summary>
    private static float Twist(Quaternion a, Quaternion b)
    {
        // Rotation of b as seen from a. Its X and W parts alone give the turn about the X axis,
        // leaving the swing out.
        var q = Quaternion.Inverse(a) * b;
        var angle = 2f * MathF.Atan2(q.X, q.W) * MathUtil.Rad2Deg;
        // Doubling the Atan2 result can reach 360 either way, as q and -q mean the same rotation.
        // A twist of 20 degrees may come out as -340, and adding 360 brings it back to 20.
        return angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;
    }
}
