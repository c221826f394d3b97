/*
 * Checks three camera behaviours apart from any mission: the shake, the end camera that switches
 * itself off and the follow camera. The tests build objects in a PhysicsScene, call Wake once
 * these are set up and then step its host. Poses and timers are compared with values worked out
 * from the frame time of a sixtieth of a second.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Cameras;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.KillCam;

/// <summary>The camera behaviours around the kill cam: the shake, the end camera and the follow camera.</summary>
[Collection("Runtime")]
public sealed class KillCamCameraTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case shares this scene,
    /// and Dispose ends it.
    /// </summary>
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 2f)]
    public void AShakeStaysWithinItsLimitsWearsOffAndPutsThePoseBack(float trauma, float exponent)
    {
        var rig = scene.Object("rig", new Vector3(3, 2, 1));
        var cam = scene.Object("cam", Vector3.Zero, parent: rig.Transform);
        // A pose away from zero tells a real return to the start from a reset to the origin.
        var home = new Vector3(0.2f, 1.5f, -0.3f);
        cam.Transform.LocalPosition = home;
        cam.Transform.LocalEulerAngles = new Vector3(10f, 20f, 0f);
        var homeRotation = cam.Transform.LocalRotation;
        var shake = cam.Add<StressReceiver>(s => s.TraumaExponent = exponent);
        scene.Wake();
        scene.Host.RunFrame();
        shake.InduceStress(trauma);
        // Stress adds to the trauma, so adding zero must leave it as it was.
        shake.InduceStress(0f);
        Assert.Equal(trauma, shake._trauma);
        // The limits use the starting trauma, since it only falls from there. A trauma of 0.5 with
        // exponent 2 gives 0.25, so the offset may reach 0.1875 on an axis.
        var scale = MathF.Pow(trauma, exponent);
        var moved = false;
        var frames = 0;
        // A trauma of 0.5 should be gone after about 30 frames. The cap of 200 ends the loop if it
        // never wears off.
        while (shake._trauma > 0f && frames++ < 200)
        {
            var before = shake._trauma;
            scene.Host.RunFrame();
            var offset = cam.Transform.LocalPosition - home;
            moved |= offset.Length() > 1e-3f;
            Assert.True(MathF.Abs(offset.X) <= 0.75f * scale + 1e-4f && MathF.Abs(offset.Y) <= 0.75f * scale + 1e-4f, $"offset {offset} beyond the limit");
            // The factor 1.8 is a little above the square root of 3, so turns of 5 degrees on all
            // three axes at once still fit.
            Assert.True(MathUtil.Angle(homeRotation, cam.Transform.LocalRotation) <= 5f * scale * 1.8f + 0.01f);
            Assert.True(shake._trauma <= MathF.Max(0f, before - 1f / 60f) + 1e-5f, "trauma wears off by the frame time");
        }
        Assert.True(moved, "it shook");
        // about a second per unit of trauma
        Assert.InRange(frames, (int)(trauma * 60f) - 1, (int)(trauma * 60f) + 2);
        scene.Host.RunFrames(2);
        Assert.True(Vector3.Distance(home, cam.Transform.LocalPosition) < 1e-4f, $"position back, at {cam.Transform.LocalPosition}");
        Assert.True(MathUtil.Angle(homeRotation, cam.Transform.LocalRotation) < 0.05f);
        Assert.Equal(Vector3.Zero, shake._lastPosition);
        // Too much stress is cut to 1, which also bounds how long a shake can last.
        shake.InduceStress(3f);
        Assert.Equal(1f, shake._trauma);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void TheEndCameraGoesOffTwoGameSecondsAfterItCameOn(float timeScale)
    {
        var main = scene.Object("main", Vector3.Zero);
        main.Tag = "MainCamera";
        var mainCamera = main.Add<Camera>(c => c.FarClip = 900f);
        var end = scene.Object("end", Vector3.Zero).Add<Camera>();
        // The camera is off before its handler is added, so the 30 frames that follow must not
        // start the countdown. The unchanged far clip shows that they did not.
        end.Enabled = false;
        end.GameObject.Add<EndCameraHandler>();
        scene.Wake();
        scene.Host.RunFrames(30);
        Assert.Equal(900f, mainCamera.FarClip);
        scene.Runtime.Time.TimeScale = timeScale;
        end.Enabled = true;
        // The handler counts game time and RunSeconds counts real time, so at a scale of 0.5 the
        // wait takes twice ShowSeconds. The checks lie 0.1 seconds before and after that moment.
        var realSeconds = EndCameraHandler.ShowSeconds / timeScale;
        scene.Host.RunSeconds(realSeconds - 0.1f);
        Assert.True(end.Enabled, "still on just before the time");
        Assert.Equal(900f, mainCamera.FarClip);
        scene.Host.RunSeconds(0.2f);
        Assert.False(end.Enabled);
        Assert.Equal(EndCameraHandler.MainFarClip, mainCamera.FarClip);
        // switched on again within the last timers' reach, it is switched off again
        end.Enabled = true;
        scene.Host.RunSeconds(0.2f);
        Assert.False(end.Enabled);
    }

    /// <summary>
    /// Under the first name the tag "Player" is followed only once the game has started. Under the
    /// second the ball is followed without a start, and the player not even after one.
    /// </summary>
    public static TheoryData<string, string?, bool, bool> Follows => new()
    {
        // camera name, tag of the object to follow (none: the set target), game started, follows
        { "FollowCamera", null, false, true },
        { "FollowCamera", "Player", false, false },
        { "FollowCamera", "Player", true, true },
        { "FootballCamera", "ball", false, true },
        { "FootballCamera", "Player", true, false },
    };

    [Theory]
    [MemberData(nameof(Follows))]
    public void TheFollowCameraSettlesBehindAndAboveItsTarget(string name, string? tag, bool started, bool follows)
    {
        var followed = scene.Object("followed", new Vector3(10, 1, -20), new Vector3(0, 30, 0));
        if (tag is not null) followed.Tag = tag;
        var start = new Vector3(0, 20, 40);
        var follow = scene.Object(name, start).Add<SmoothFollowCSharp>();
        if (tag is null) follow.target = followed.Transform;
        // This is a static field that outlives the test, so every case sets it, even those that do
        // not depend on it.
        General.allowGameStart = started;
        scene.Wake();
        // The camera eases towards its place, so it gets six seconds to settle before its position
        // is compared.
        scene.Host.RunSeconds(6f);
        var at = follow.Transform.Position;
        if (!follows)
        {
            Assert.Equal(start, at);
            return;
        }
        // Forward is -Z turned by the target's yaw. Going back along it by the follow distance and
        // then setting the height gives the resting place.
        var yaw = MathUtil.FromEulerDegrees(new Vector3(0, 30, 0));
        var expected = followed.Transform.Position - Vector3.Transform(-Vector3.UnitZ, yaw) * follow.distance;
        expected.Y = followed.Transform.Position.Y + follow.height;
        Assert.True(Vector3.Distance(expected, at) < 0.05f, $"at {at}, expected {expected}");
        var look = Vector3.Normalize(followed.Transform.Position - at);
        Assert.True(Vector3.Dot(look, follow.Transform.Forward) > 0.9999f, "looks at the target");
        // the yaw eases the short way round: a turn to 330 degrees is a 60 degree turn back
        followed.Transform.EulerAngles = new Vector3(0, -30, 0);
        scene.Host.RunFrame();
        // From 30 to -30 degrees the short way is -60, and one frame at a rate of 3 covers at most
        // 60 * 3 / 60 = 3 degrees of it. Going the long way round would give a positive angle.
        var eased = MathUtil.DeltaAngle(30f, follow.Transform.EulerAngles.Y);
        Assert.InRange(eased, -60f * 3f / 60f - 0.5f, -0.1f);
    }
}
