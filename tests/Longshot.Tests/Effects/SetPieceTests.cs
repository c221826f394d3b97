/*
 * Builds the large mission prefabs (helicopter, boss car, parachute and bomb) and checks the
 * parts, tags, animator states and timing that the game rules rely on. Place copies a template
 * into the active scene without rotation, and each test then runs frames and reads the resulting
 * object tree. The helicopter is tested both on its own, by letting its rigid body fall, and under
 * its mission rule. LandingProbe stands on the parachute to count the landing events of the
 * descent clip.
 */
using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Tests.Effects;

[Collection("Runtime")]
public sealed class SetPieceTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    private GameObject Place(Game.Effects.Template template, Vector3 at) => template.Copy(scene.Runtime, at, Quaternion.Identity);

    // the software renderer is bound by triangles: each set piece keeps to a budget
    [Theory]
    [InlineData("helicopter", 500)]
    [InlineData("boss car", 400)]
    [InlineData("parachute", 300)]
    [InlineData("bomb", 300)]
    public void ASetPieceKeepsToItsTriangleBudget(string name, int budget)
    {
        var count = name switch
        {
            "helicopter" => HelicopterPrefab.TriangleCount,
            "boss car" => BossCarPrefab.TriangleCount,
            "parachute" => ParachutePrefab.TriangleCount,
            _ => BombPrefab.TriangleCount,
        };
        var root = Place(name switch
        {
            "helicopter" => HelicopterPrefab.Helicopter,
            "boss car" => BossCarPrefab.BossCar,
            "parachute" => ParachutePrefab.Parachute,
            _ => BombPrefab.Bomb,
        }, Vector3.Zero);
        // Inactive parts are counted as well, so geometry that is switched on later cannot push a
        // prefab over its budget. The sum must also equal the prefab's own TriangleCount, which
        // keeps that figure true to what is built.
        var drawn = root.GetAllInChildren<MeshRenderer>(includeInactive: true).Sum(r => r.Mesh.TriangleCount);
        Assert.Equal(count, drawn);
        Assert.InRange(drawn, 1, budget);
    }

    [Fact]
    public void TheHelicopterOffersWhatItsRuleFindsOnIt()
    {
        var heli = Place(HelicopterPrefab.Helicopter, new Vector3(0, 20, 0));
        scene.Host.RunFrame();
        Assert.Equal("helicopter", heli.Tag);
        Assert.NotNull(heli.Get<Collider>());
        Assert.True(heli.Get<Rigidbody>()!.IsKinematic);
        Assert.NotNull(heli.Get<PathMover>());

        // GetInChildren returns a single animator, and the test needs it to be the one on Model. A
        // second animator drives the rotors and is reached through RotorsOf, so the order of the
        // children in the prefab matters.
        var crash = heli.GetInChildren<Animator>()!;
        Assert.Equal("Model", crash.Name);
        Assert.Equal("fly", crash.GetCurrentState().Name);
        var rotors = HelicopterPrefab.RotorsOf(heli)!;
        Assert.NotSame(crash, rotors);
        Assert.Equal("spin", rotors.GetCurrentState().Name);
        var rotor = heli.Transform.FindDeep("MainRotor")!;
        var before = rotor.LocalRotation;
        scene.Host.RunFrames(5);
        // The absolute value is taken because q and -q are the same rotation. A dot product below
        // 0.999 means a turn of more than about 5 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(before, rotor.LocalRotation)) < 0.999f, "the main rotor turns");

        var smoke = heli.Transform.FindDeep("EngineSmoke")!.GameObject;
        Assert.False(smoke.ActiveSelf);
        crash.SetBool("crash", true);
        // The body changes state through a bool and the rotors through a 2 s cross-fade. The 2.5 s
        // that follow outlast the fade, so both state names are read after it has ended.
        rotors.CrossFade("crash", 2f);
        scene.Host.RunSeconds(2.5f);
        Assert.Equal("crash", crash.GetCurrentState().Name);
        Assert.Equal("crash", rotors.GetCurrentState().Name);
        Assert.True(smoke.ActiveSelf, "a crashing helicopter trails smoke");
        Assert.True(MathUtil.Angle(Quaternion.Identity, crash.Transform.LocalRotation) > 30f, "the body spins and dips as it goes down");
    }

    /// <summary>
    /// Matches by object name and leaves out destroyed objects, so it counts the blasts alive at
    /// this moment and not those that have been.
    /// </summary>
    private static int Explosions(Scene s) => s.AllObjects.Count(o => o.Name == "Explosion" && !o.IsDestroyed);

    [Fact]
    public void AFallingHelicopterBlowsUpOnceWhereItLandsButNotWhileItFlies()
    {
        var floor = scene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        // The floor's top is at y = 0, so the helicopter hovers just 0.2 above it. Being kinematic
        // it must neither sink nor explode in that second.
        var heli = Place(HelicopterPrefab.Helicopter, new Vector3(0, 0.2f, 0));
        var s = scene.Runtime.ActiveScene!;
        scene.Seconds(1f);
        Assert.Equal(0, Explosions(s));
        Assert.Equal(0.2f, heli.Transform.Position.Y, 3);

        heli.Transform.Position = new Vector3(0, 6, 0);
        heli.Get<Rigidbody>()!.IsKinematic = false;
        // A blast lives for many frames and then removes itself. Collecting the objects in a set
        // counts each blast once and still remembers it after it has gone.
        var seen = new HashSet<GameObject>();
        for (var i = 0; i < 240; i++)
        {
            scene.Host.RunFrame();
            foreach (var o in s.AllObjects) if (o.Name == "Explosion") seen.Add(o);
        }
        var blast = Assert.Single(seen);
        Assert.True(heli.Transform.Position.Y < 2f, "it fell onto the floor");
        Assert.NotNull(floor);
        Assert.True(blast.IsDestroyed, "the blast removes itself");
    }

    [Fact]
    public void TheHelicoptersOwnRuleBringsThePrefabDown()
    {
        scene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        var heli = Place(HelicopterPrefab.Helicopter, new Vector3(0, 8, 0));
        // The callback fills in the rotors and the blast template while the rule is being added,
        // so both are in place before its first frame and before explose is called.
        var rule = heli.Add<Game.MissionRules.SetPieces.helicopter>(h =>
        {
            h.roters = HelicopterPrefab.RotorsOf(heli);
            h.blastEffect = HelicopterPrefab.BlastEffect;
        });
        var s = scene.Runtime.ActiveScene!;
        scene.Host.RunFrames(3);
        rule.explose();
        var seen = new HashSet<GameObject>();
        // 150 frames are 2.5 s. With the 3 s run further down that makes 5.5 s since the hit, just
        // past the 5 s after which the wreck is switched off.
        for (var i = 0; i < 150; i++)
        {
            scene.Host.RunFrame();
            foreach (var o in s.AllObjects) if (o.Name == "Explosion") seen.Add(o);
        }
        // one blast where it was hit, one where it struck the floor
        Assert.Equal(2, seen.Count);
        Assert.True(rule.timeToExplode);
        Assert.True(heli.Transform.Position.Y < 1f, $"down on the floor, at {heli.Transform.Position}");
        Assert.Equal("crash", HelicopterPrefab.RotorsOf(heli)!.GetCurrentState().Name);
        scene.Host.RunSeconds(3f);
        Assert.False(heli.ActiveSelf, "the wreck is cleared 5 s after the hit");
    }

    [Fact]
    public void TheParachuteSwaysWithThePersonHangingBelowTheCanopy()
    {
        var chute = Place(ParachutePrefab.Parachute, new Vector3(0, 30, 0));
        var slot = chute.Transform.FindDeep(ParachutePrefab.PersonSlot)!;
        var canopy = chute.Transform.FindDeep("Canopy")!;
        scene.Host.RunFrame();
        var first = slot.Position;
        Assert.True(canopy.Position.Y > first.Y + 4f, "the canopy is well above the person");
        // Keeps the largest distance seen, not the last one, because a swing may be back near its
        // start when the loop ends. The slot must move by at least 0.1 and by no more than 2.
        var farthest = 0f;
        for (var i = 0; i < 120; i++)
        {
            scene.Host.RunFrame();
            farthest = MathF.Max(farthest, Vector3.Distance(first, slot.Position));
        }
        Assert.InRange(farthest, 0.1f, 2f);
    }

    [Fact]
    public void TheDescentBringsTheParachuteDownAndSignalsTheLandingOnce()
    {
        var chute = Place(ParachutePrefab.Parachute, Vector3.Zero);
        var probe = chute.Add<LandingProbe>();
        chute.Add<ClipPlayer>(p => p.AddClip(ParachutePrefab.Descent(new Vector3(2, 40, 0), new Vector3(2, 0, 0), 8f)));
        scene.Host.RunSeconds(4f);
        // Halfway through the 8 s clip an even descent from 40 would be at 20. The range of 15 to
        // 25 leaves room for easing.
        Assert.InRange(chute.Transform.Position.Y, 15f, 25f);
        Assert.Equal(0, probe.landings);
        // Brings the total to 8.2 s, just past the end of the clip. The 2 s after that show that
        // the finished clip neither repeats nor signals again.
        scene.Host.RunSeconds(4.2f);
        Assert.Equal(new Vector3(2, 0, 0), chute.Transform.Position);
        Assert.Equal(1, probe.landings);
        scene.Host.RunSeconds(2f);
        Assert.Equal(1, probe.landings);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-0.5f)]
    public void TheBossCarsWheelsRollByTheDistanceDriven(float metres)
    {
        var car = Place(BossCarPrefab.BossCar, Vector3.Zero);
        // With an agent speed of 0 the car does not drive by itself, so the wheels answer only to
        // the move made by the test.
        Assert.Equal(0f, car.Get<NavAgent>()!.speed);
        // One frame runs before the move so that the wheels have a starting position to measure
        // the distance from.
        scene.Host.RunFrame();
        car.Transform.Position += car.Transform.Forward * metres;
        scene.Host.RunFrame();
        var wheel = car.Transform.Find("WheelFL")!;
        // rolling ahead (-Z) turns the wheel's top forward: a turn about -X
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -metres / 0.34f);
        // The angle is distance over wheel radius: 1 m gives -1 / 0.34 = -2.94 rad, and half a
        // metre backwards gives +1.47 rad. Above 0.9999 the two rotations differ by less than
        // about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, wheel.LocalRotation)) > 0.9999f, $"wheel at {wheel.LocalRotation}, expected {expected}");
    }

    [Fact]
    public void TheBombIsTaggedForTheWeaponAndBlinksInGameTime()
    {
        var bomb = Place(BombPrefab.Bomb, new Vector3(0, 0, -5));
        scene.Host.RunFrame();
        Assert.True(scene.Physics.Raycast(new Vector3(0, 0.2f, 0), -Vector3.UnitZ, out var hit));
        Assert.Equal("wtf", hit.GameObject!.Tag);

        var lamp = bomb.Transform.Find("Lamp")!.GameObject;
        var states = new List<bool>();
        // The samples are half a second apart and start one frame after the bomb was placed, so
        // they fall just after the moments at which the lamp switches.
        for (var i = 0; i < 4; i++)
        {
            states.Add(lamp.ActiveSelf);
            scene.Host.RunSeconds(0.5f);
        }
        Assert.Equal(new[] { true, false, true, false }, states);
        var held = lamp.ActiveSelf;
        // In half a second of running time the lamp would have switched, so an unchanged state
        // shows that its clock follows the time scale.
        scene.Runtime.Time.TimeScale = 0f;
        scene.Host.RunSeconds(0.5f);
        Assert.Equal(held, lamp.ActiveSelf);
        Assert.Same(Game.Content.Prefabs.EffectsExplosion.Large, BombPrefab.Explosion);
    }
}

/// <summary>Counts the landing events it receives, as the parachute's handler would.</summary>
public sealed class LandingProbe : Longshot.Engine.Core.Behaviour
{
    public int landings;
    /// <summary>
    /// No code here calls gameOver, so the landing event has to find it on the object by its name;
    /// renaming it would leave the count at 0.
    /// </summary>
    public void gameOver() => landings++;
}
