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
        var go = scene.Object(name, new(x + 0.5f, 5, 0));
        go.Add<CapsuleCollider>(c => { c.Radius = 0.1f; c.Height = 1f; c.Direction = CapsuleDirection.X; });
        return go.Add<Rigidbody>(r => r.Mass = 3f);
    }

    [Fact]
    public void AChainHangingFromItsPivotFallsUntilItsConesStopIt()
    {
        var upper = Limb("upper", 0f);
        var lower = Limb("lower", 1f);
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
        var maxUpper = 0f; var maxLower = 0f; var maxTwist = 0f; var maxGap = 0f;
        for (var step = 0; step < 150; step++)
        {
            scene.Steps(1);
            var ua = upper.Transform.Right; var la = lower.Transform.Right;
            maxUpper = MathF.Max(maxUpper, MathUtil.Angle(Vector3.UnitX, ua));
            maxLower = MathF.Max(maxLower, MathUtil.Angle(ua, la));
            maxTwist = MathF.Max(maxTwist, MathF.Abs(Twist(upper.Transform.Rotation, lower.Transform.Rotation)));
            var hip = upper.Transform.TransformPoint(new Vector3(-0.5f, 0, 0));
            var joint = Vector3.Distance(upper.Transform.TransformPoint(new Vector3(0.5f, 0, 0)), lower.Transform.TransformPoint(new Vector3(-0.5f, 0, 0)));
            maxGap = MathF.Max(maxGap, MathF.Max(Vector3.Distance(hip, new Vector3(0, 5, 0)), joint));
        }
        output.WriteLine($"upper {maxUpper:F1}, lower {maxLower:F1}, twist {maxTwist:F1} degrees, gap {maxGap:F3}");
        Assert.True(knee.IsBuilt);
        Assert.True(upper.Transform.Position.Y < 4.9f, "the chain fell");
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

    /// <summary>Twist of b relative to a about a's X axis, in degrees.</summary>
    private static float Twist(Quaternion a, Quaternion b)
    {
        var q = Quaternion.Inverse(a) * b;
        var angle = 2f * MathF.Atan2(q.X, q.W) * MathUtil.Rad2Deg;
        return angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;
    }
}
