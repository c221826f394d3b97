/*
 * Builds objects on a bare runtime host and checks the pose their transforms report: axes, Euler
 * angles, and world against local values under a parent. Positions and axes are compared by
 * distance and rotations by the angle between them, because float rounding rules out exact
 * equality. The Euler case needs no host and calls MathUtil directly.
 */
using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Tests.Core;

[Collection("Runtime")]
public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void ForwardIsMinusZRightIsPlusXAndYawTurnsLeftToRight()
    {
        using var host = Bare.Host(_ => { });
        var t = host.Runtime.CreateObject("Eye").Transform;
        Near(-Vector3.UnitZ, t.Forward);
        Near(Vector3.UnitX, t.Right);
        Near(Vector3.UnitY, t.Up);

        t.EulerAngles = new Vector3(0, 90, 0); // yaw 90: forward swings from -Z to -X
        Near(-Vector3.UnitX, t.Forward);

        t.LookAt(new Vector3(3, 0, 0));
        Near(Vector3.UnitX, t.Forward);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 10f, 0f)]
    [InlineData(0f, 270f, 15f)]
    public void EulerAnglesReadBackAsTheyWereSet(float x, float y, float z)
    {
        var q = MathUtil.FromEulerDegrees(new Vector3(x, y, z));
        // The rotations are compared, not the angles, since different Euler triples can name one
        // rotation: 350 may come back as -10.
        var back = MathUtil.FromEulerDegrees(MathUtil.ToEulerDegrees(q));
        Assert.True(MathUtil.Angle(q, back) < 0.05f, $"{MathUtil.ToEulerDegrees(q)}");
    }

    [Fact]
    public void ChildrenFollowTheirParentAndReparentingKeepsTheWorldPose()
    {
        using var host = Bare.Host(_ => { });
        var parent = host.Runtime.CreateObject("Heli").Transform;
        parent.Position = new Vector3(10, 5, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        var child = host.Runtime.CreateObject("Gunner", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, -1); // one unit ahead in the parent's frame, scaled by 2
        // Local (0, 0, -1) times 2 is (0, 0, -2); yaw 90 turns it to (-2, 0, 0), and the parent's
        // (10, 5, 0) makes it (8, 5, 0).
        Near(new Vector3(8, 5, 0), child.Position);
        Near(-Vector3.UnitX, child.Forward);

        var world = child.Position;
        var rotation = child.Rotation;
        child.SetParent(null);
        Near(world, child.Position);
        Assert.True(MathUtil.Angle(rotation, child.Rotation) < 0.05f);

        child.SetParent(parent); // and back, keeping the world pose again
        Near(world, child.Position);
        Near(new Vector3(0, 0, -1), child.LocalPosition);

        child.Position = new Vector3(10, 7, 0);
        // The world offset (0, 2, 0) lies on the yaw axis, so only the scale changes it: 2 / 2 =
        // 1.
        Near(new Vector3(0, 1, 0), child.LocalPosition);
        // The child hangs under this parent again, so the call would close a loop in the
        // hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }
}
