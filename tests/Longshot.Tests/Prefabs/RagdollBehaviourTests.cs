/*
 * Checks the scripts that act around a ragdoll: blood pools, turning toward the touch, swapping a
 * character for its ragdoll, and a bystander's animator. Each test creates its own scene, adds the
 * script to an object, sets its fields in the Add callback and then advances simulated time or
 * feeds input. Delays are tested from both sides, with one check shortly before the moment and one
 * shortly after.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Effects;
using Longshot.Game.MissionRules;

namespace Longshot.Tests.Prefabs;

[Collection("Runtime")]
public sealed class RagdollBehaviourTests
{
    /// <summary>
    /// Both objects are children of the given one, so they move with it until a script detaches
    /// them. The point's position is set in world space, so the parent must be placed before this
    /// call for (1, 0.5, 2) to hold.
    /// </summary>
    private static (GameObject Blood, Transform Point) Pool(PhysicsScene world, GameObject under)
    {
        var blood = world.Runtime.CreateObject("blood", under.Transform);
        blood.SetActive(false);
        var point = world.Runtime.CreateObject("bloodPoint", under.Transform).Transform;
        point.Position = new Vector3(1f, 0.5f, 2f);
        return (blood, point);
    }

    [Fact]
    public void TheRagdollsPoolShowsAfterOneAndAHalfSecondsUnderTheBloodPointAtTheRagdollsDepth()
    {
        using var world = new PhysicsScene(ground: true);
        var body = world.Runtime.CreateObject("ragdoll");
        body.Transform.Position = new Vector3(0f, 0f, 5f);
        var (blood, point) = Pool(world, body);
        body.Add<Ragdoll>(r => { r.blood = blood; r.bloodPoint = point; });
        // The checks fall at 1.4 and 1.6 s, around the delay of 1.5 s.
        world.Host.RunSeconds(1.4f);
        Assert.False(blood.ActiveSelf);
        world.Host.RunSeconds(0.2f);
        Assert.True(blood.ActiveSelf);
        var p = blood.Transform.Position;
        // Each axis has its own rule: x is the blood point's 1, y = 0.3 is 0.2 below the point's
        // 0.5, and z = 5 is the ragdoll's own and not the point's 2.
        Assert.Equal(1f, p.X, 4);
        Assert.Equal(0.3f, p.Y, 4);
        Assert.Equal(5f, p.Z, 4);
    }

    [Fact]
    public void TheHandlerFreesThePoolAtOnceAndLaysItAtTheBloodPointThreeSecondsLater()
    {
        using var world = new PhysicsScene(ground: true);
        var body = world.Runtime.CreateObject("character");
        var (blood, point) = Pool(world, body);
        body.Add<RagdollHandler>(r => { r.blood = blood; r.bloodPoint = point; });
        world.Host.RunFrame();
        Assert.Null(blood.Transform.Parent);
        Assert.Equal(new Vector3(90f, 0f, 0f), blood.Transform.LocalEulerAngles);
        // The blood point is still a child, so it moves along to (-3, 0.5, 2). The last check
        // compares with that moved position, which shows the point is read when the pool appears
        // and not at the start.
        body.Transform.Position = new Vector3(-4f, 0f, 0f); // the body falls away; the pool stays put
        world.Host.RunSeconds(2.9f);
        Assert.False(blood.ActiveSelf);
        world.Host.RunSeconds(0.2f);
        Assert.True(blood.ActiveSelf);
        Assert.True(Vector3.Distance(point.Position, blood.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void ACharacterTurnsItsSideTowardThePointUnderTheTouch()
    {
        using var world = new PhysicsScene(ground: true);
        var camGo = world.Runtime.CreateObject("cam");
        // The small z offset keeps the view from being exactly parallel to the up axis, where
        // looking straight down leaves the camera's roll undefined.
        camGo.Transform.Position = new Vector3(0f, 12f, 0.01f);
        camGo.Transform.LookAt(Vector3.Zero);
        var cam = camGo.Add<Camera>();
        var character = world.Runtime.CreateObject("turner");
        var turning = character.Add<CharacterRotating>(r => r.cam = cam);
        Assert.Equal(8f, turning.rotationSpeed);
        var touched = new Vector3(3f, 0f, 1f);
        // Projecting a known world point gives the pointer position that lies over it, so the
        // expected direction can be computed exactly.
        var screen = cam.WorldToScreenPoint(touched, world.Host.Input.ScreenWidth, world.Host.Input.ScreenHeight);
        world.Host.Input.SetPointer(new Vector2(screen.X, screen.Y));
        world.Host.RunFrame();
        var first = MathUtil.Angle(Quaternion.Identity, character.Transform.Rotation);
        // The whole turn is about 162 degrees: the object minus the touch is (-3, 0, -1), and
        // -atan2(-1, -3) is 161.6 degrees. A first step of at most 60 therefore proves a gradual
        // turn.
        Assert.InRange(first, 0.5f, 60f); // on its way, not there at once
        world.Host.RunSeconds(2f);
        // target yaw = -atan2(dz, dx) of (object - touch): the object's +X ends up pointing away from the touch
        var away = Vector3.Normalize(character.Transform.Position - touched);
        Assert.True(Vector3.Dot(character.Transform.Right, away) > 0.999f, $"right is {character.Transform.Right}, away is {away}");
        Assert.True(character.Transform.Up.Y > 0.999f, "it turns about the vertical only");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SpaceSwapsTheCharacterForItsRagdollInDevelopmentOnly(bool dev)
    {
        using var world = new PhysicsScene(dev, ground: true);
        var rig = world.Person(HumanoidLooks.Sniper, new Vector3(2f, 0f, 1f), HumanoidClips.Idle);
        // A rotation other than identity, so that the comparison below shows the ragdoll takes
        // over the rotation as well as the position.
        rig.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, 90f, 0f));
        rig.GameObject.Add<testingAnimation>(t => t.refeenceRagdoll = s => HumanoidPrefab.Ragdoll(s, HumanoidLooks.Sniper, "SniperRagdoll").GameObject);
        world.Host.RunFrames(3);
        world.Host.Input.Press(Key.Space);
        world.Host.RunFrames(2);
        var copy = world.Runtime.Find("SniperRagdoll");
        // Both results hang on the dev flag: with it the character is destroyed and the copy
        // exists, without it neither happens and the test ends early.
        Assert.Equal(dev, rig.GameObject.IsDestroyed);
        Assert.Equal(dev, copy is not null);
        if (!dev) return;
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 1f), copy!.Transform.Position) < 1e-4f);
        Assert.True(MathUtil.Angle(rig.Transform.Rotation, copy.Transform.Rotation) < 0.01f);
        world.Host.RunSeconds(1.5f);
        Assert.True(copy.Get<HumanoidRig>()!.Bone(HumanoidBones.Pelvis)!.Position.Y < 0.8f, "the ragdoll slumps");
    }

    [Fact]
    public void ABystandersAnimatorWalksAndRunsOnItsBools()
    {
        using var world = new PhysicsScene(ground: true);
        var rig = HumanoidPrefab.Bystander(world.Scene, HumanoidLooks.Civilian);
        var animator = rig.Animator!;
        world.Host.RunFrames(2);
        // No bool has been set yet, so walking is the state a bystander starts in.
        Assert.Equal("walk", animator.GetCurrentState().Name);
        animator.SetBool("Run", true);
        world.Host.RunSeconds(0.5f);
        Assert.Equal("run", animator.GetCurrentState().Name);
        animator.SetBool("Run", false);
        // Both bools are cleared before the fade to idle, because a true Walk leads from idle back
        // to walk, as the next step checks.
        animator.SetBool("Walk", false);
        animator.CrossFade("idle", HumanoidClips.FadeSeconds);
        world.Host.RunSeconds(0.5f);
        Assert.Equal("idle", animator.GetCurrentState().Name);
        animator.SetBool("Walk", true);
        world.Host.RunSeconds(0.5f);
        Assert.Equal("walk", animator.GetCurrentState().Name);
        rig.Release();
        world.Host.RunSeconds(0.5f);
        // Release has to silence both the animator and the clip player, or they would go on posing
        // bones that physics now moves.
        Assert.False(animator.Enabled);
        Assert.False(rig.Animation!.IsAnyPlaying);
    }
}
