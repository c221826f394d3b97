/*
 * Tests the small scene behaviours one at a time: the billboard, the blast effect on a struck
 * object, the scrolling sky, the traffic switch, the trigger that arms another trigger, the
 * development turner and Template copies. Most tests follow one pattern: build objects, set the
 * behaviour's fields in the Add callback, wake the scene, then run frames or physics steps and
 * compare. Near compares rotations, and Camera makes a tagged camera for the billboard test.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Effects;

namespace Longshot.Tests.Effects;

[Collection("Runtime")]
public sealed class SmallBehaviourTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Takes the absolute dot product because q and -q turn an object the same way. The limit of
    /// 0.9999 allows a difference of about 1.6 degrees.
    /// </summary>
    private static void Near(Quaternion expected, Quaternion actual)
        => Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");

    private GameObject Camera(string tag, Vector3 euler)
    {
        var cam = scene.Object("cam-" + tag, new Vector3(0, 2, 5), euler);
        cam.Tag = tag;
        cam.Add<Camera>();
        return cam;
    }

    [Fact]
    public void ABillboardTurnsWithTheMainCameraOnly()
    {
        // The untagged camera is created first and faces elsewhere, so a billboard that took the
        // first camera it found would fail.
        var other = Camera("Untagged", new Vector3(0, 90, 0));
        var main = Camera("MainCamera", new Vector3(-20, 30, 0));
        var board = scene.Object("board", Vector3.Zero, new Vector3(0, 0, 45)).Add<BillBoard>();
        scene.Wake();
        scene.Host.RunFrame();
        Near(main.Transform.Rotation, board.Transform.Rotation);
        main.Transform.EulerAngles = new Vector3(10, -60, 5);
        scene.Host.RunFrame();
        Near(main.Transform.Rotation, board.Transform.Rotation);
        // without a main camera the billboard stays as it is
        main.Destroy();
        other.Transform.EulerAngles = new Vector3(0, 10, 0);
        // This frame lets the destruction of the main camera take effect; the rotation to be held
        // is read only after it.
        scene.Host.RunFrame();
        var held = board.Transform.Rotation;
        scene.Host.RunFrame();
        Near(held, board.Transform.Rotation);
    }

    [Fact]
    public void ABlastEffectAppearsOnTheStruckObjectNotAtTheHitPoint()
    {
        var copies = new List<GameObject>();
        // The builder records each object it makes, so the test can count the copies that the
        // script asks for.
        var effect = new Template("blast", (s, p) => { var go = s.CreateObject("blast", p); copies.Add(go); return go; });
        // the collider sits on a child of a rigid body: the effect goes to the body
        var car = scene.Object("car", new Vector3(0, 0, -10), new Vector3(0, 40, 0));
        car.Add<Rigidbody>(b => b.IsKinematic = true);
        var door = scene.Object("door", new Vector3(0, 1, -8), parent: car.Transform);
        door.Add<BoxCollider>(c => c.Size = new Vector3(2, 2, 0.2f));
        var script = scene.Object("weapon", Vector3.Zero).Add<EffectScript>();
        scene.Wake();
        scene.Host.RunFrame();
        Assert.True(scene.Physics.Raycast(new Vector3(0, 1, 0), -Vector3.UnitZ, out var hit));

        // Four calls cover the combinations of template and hit: no template, neither, a template
        // without a hit, and both. Only the last may spawn, which is why a single copy is expected
        // below.
        script.playBlastEffect(hit);
        script.playBlastEffect(default); // nothing struck: nothing spawned
        script.hitEffect = effect;
        script.playBlastEffect(default);
        script.playBlastEffect(hit);

        var copy = Assert.Single(copies);
        // The copy takes the position and rotation of the car that carries the rigid body, not
        // those of the door whose collider was hit.
        Assert.Equal(car.Transform.Position, copy.Transform.Position);
        Near(car.Transform.Rotation, copy.Transform.Rotation);
        Assert.NotEqual(hit.Point, copy.Transform.Position);
    }

    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(-0.2f, 1f, -0.2f)]
    [InlineData(0.5f, 0f, 0f)] // the sky stands still while the game is paused
    public void TheSkyScrollsSidewaysAtItsRate(float rate, float timeScale, float expectedX)
    {
        var sky = scene.Object("sky", Vector3.Zero);
        // The offset starts away from zero so that adding to it can be told from overwriting it. X
        // goes from 0.25 to 0.75 at a rate of 0.5 and to 0.05 at -0.2, while Y must keep its 0.7.
        var renderer = MeshRenderer.On(sky, Mesh.Sphere, new Material(Color.White) { TextureOffset = new Vector2(0.25f, 0.7f) });
        var scroll = sky.Add<skydomeamb>(s => { s.thisrandarar = renderer; s.offset = rate; });
        scene.Wake();
        scene.Runtime.Time.TimeScale = timeScale;
        // 60 frames are one second, so the expected shift equals the rate itself.
        scene.Host.RunFrames(60);
        Assert.Equal(0.25f + expectedX, renderer.Material.TextureOffset.X, 3);
        Assert.Equal(0.7f, renderer.Material.TextureOffset.Y);
        scroll.thisrandarar = null; // a missing renderer skips the step
        scene.Host.RunFrame();
    }

    [Fact]
    public void TheTrafficSwitchTurnsManagerAndSpawnerOnAndOff()
    {
        var manager = scene.Object("manager", Vector3.Zero);
        var spawner = scene.Object("spawner", Vector3.Zero);
        var its = scene.Object("its", Vector3.Zero).Add<itsTest>(t => { t.itsmanager = manager; t.itsspawner = spawner; });
        // Shares the spawner with the first switch but has no manager, so its effect on the
        // spawner can be seen while the manager must stay on.
        var half = scene.Object("half", Vector3.Zero).Add<itsTest>(t => t.itsspawner = spawner);
        scene.Wake();
        its.stopIts();
        Assert.False(manager.ActiveSelf);
        Assert.False(spawner.ActiveSelf);
        its.startIts();
        Assert.True(manager.ActiveSelf);
        Assert.True(spawner.ActiveSelf);
        half.stopIts(); // the missing manager is skipped, the spawner still switches
        Assert.True(manager.ActiveSelf);
        Assert.False(spawner.ActiveSelf);
    }

    [Fact]
    public void TheFirstColliderInTheTriggerArmsTheOtherForGood()
    {
        var zone = scene.Box("edge", new Vector3(0, 0, 0), new Vector3(2, 2, 2));
        zone.IsTrigger = true;
        var target = scene.Box("climb", new Vector3(0, 5, 0), new Vector3(1, 1, 1));
        target.IsTrigger = true;
        // The target starts disabled, as enabling it is the effect under test.
        target.Enabled = false;
        zone.GameObject.Add<EdgeClimbTriggerActivate>(a => a.triggerToActivate = target);
        // whatever enters counts: an untagged crate with no behaviour of its own
        var crate = scene.Sphere("crate", new Vector3(6, 0, 0), 0.3f);
        // Kinematic and without gravity, the crate moves only where the test puts it. At x = 6
        // with a radius of 0.3 it is well clear of the zone, which ends at x = 1.
        crate.GameObject.Add<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        scene.Wake();
        scene.Steps(3);
        Assert.False(target.Enabled, "nothing has entered yet");
        crate.Transform.Position = Vector3.Zero;
        // Contacts are found in physics steps, so moving the crate has no effect on the trigger
        // until steps have run.
        scene.Steps(3);
        Assert.True(target.Enabled);
        crate.Transform.Position = new Vector3(6, 0, 0);
        scene.Steps(3);
        Assert.True(target.Enabled, "leaving does not disarm it");
    }

    [Fact]
    public void TheDevelopmentTurnerPitchesAndYawsByTheCamAxesWithoutRoll()
    {
        // It starts with a roll of 5 so that the test can see the roll being removed.
        var go = scene.Object("turner", Vector3.Zero, new Vector3(10, 20, 5));
        go.Add<Test>();
        scene.Wake();
        var cam = scene.Runtime.Input.Controller("cam");
        cam.Vertical = 2f;
        cam.Horizontal = 3f;
        scene.Host.RunFrame();
        // The vertical axis is subtracted from the pitch, 10 - 2 = 8, and the horizontal one is
        // added to the yaw, 20 + 3 = 23. The amounts arrive whole in one frame, not scaled by its
        // length.
        var e = go.Transform.EulerAngles;
        Assert.Equal(8f, e.X, 2);
        Assert.Equal(23f, e.Y, 2);
        Assert.Equal(0f, e.Z, 2);
        // other controllers do not turn it
        scene.Runtime.Input.Controller("rot").Horizontal = 30f;
        scene.Host.RunFrame();
        // The cam axes are not reset by the test, yet the yaw stays at 23, so the values set once
        // must turn the object only once.
        Assert.Equal(23f, go.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void ATemplateCopyIsAFreshTreeWhereItIsAsked()
    {
        // The builder sets no root position, so the places checked below come from Copy. The child
        // sits 1 above its root, and a turn about Y leaves that offset as it is: a root at (3, 0,
        // 0) has its child at (3, 1, 0).
        var template = new Template("two", (s, p) =>
        {
            var root = s.CreateObject("root", p);
            s.CreateObject("child", root.Transform).Transform.LocalPosition = new Vector3(0, 1, 0);
            return root;
        });
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var a = template.Copy(scene.Runtime, new Vector3(3, 0, 0), rotation);
        var b = template.Copy(scene.Runtime, new Vector3(-3, 0, 0), Quaternion.Identity);
        Assert.NotSame(a, b);
        Assert.Equal(new Vector3(3, 1, 0), a.Transform.GetChild(0).Position);
        Assert.Equal(new Vector3(-3, 1, 0), b.Transform.GetChild(0).Position);
        Near(rotation, a.Transform.Rotation);
    }
}
