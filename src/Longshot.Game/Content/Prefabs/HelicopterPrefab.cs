/*
 * Builds the helicopter as three nested layers: a root with the physics and path movement, "Model"
 * with the body mesh and its animator, and "Rotors" below that with an animator of its own. The
 * clips find their objects by name, so the names given in Build must match the paths in the two
 * controller methods and in RotorsOf. The meshes are built on first use and shared, while
 * materials and controllers are made anew for each helicopter. The body's crash clip lights the
 * smoke, and HelicopterImpact spawns the explosion on a contact once the body is no longer
 * kinematic.
 */
using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Effects;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// The escape helicopter, nose toward -Z, about 11 m long. Its object is tagged "helicopter" and carries a
/// kinematic rigid body, a box collider and a flight-path mover; the first animator among its children
/// ("Model") has the bool "crash" (spin and nose down), and "Model/Rotors" is the rotors' animator with the
/// states "spin" and "crash". Once it falls it explodes where it lands.
/// </summary>
public static class HelicopterPrefab
{
    public const string Tag = "helicopter";
    public const float MassKg = 1800f;

    /// <summary>Times of the clips, in seconds.</summary>
    private static class Clips
    {
        public const float FlyLoop = 4f;
        public const float CrashLength = 3f;
        /// <summary>
        /// Two and a half turns over the whole crash clip.
        /// </summary>
        public const float CrashSpinDegrees = 900f;
        public const float RotorLoop = 1f;
        /// <summary>
        /// Whole turns bring the blades back to their starting angle at the end of the loop; a
        /// fraction such as 6.1 would make them jump on each repeat.
        /// </summary>
        public const int MainRotorTurnsPerLoop = 6;
        public const int TailRotorTurnsPerLoop = 8;
        public const float CrashRotorLoop = 2f;
        /// <summary>
        /// Three turns in 2 s is 1.5 a second, a quarter of the main rotor's speed in flight.
        /// </summary>
        public const int CrashRotorTurnsPerLoop = 3;
    }

    private static readonly Color Olive = Color.FromHex("#4B5438");
    private static readonly Color OliveDark = Color.FromHex("#363D29");
    private static readonly Color Glass = Color.FromHex("#22323D");
    private static readonly Color Metal = Color.FromHex("#2A2C2E");

    /// <summary>
    /// BuildBody reads NoseMesh, which is declared further down; that works because the Lazy runs
    /// BuildBody only when its value is first asked for, not while the static fields are being set.
    /// </summary>
    private static readonly Lazy<Mesh> BodyMesh = new(BuildBody);
    private static readonly Lazy<Mesh> MainRotorMesh = new(BuildMainRotor);
    private static readonly Lazy<Mesh> TailRotorMesh = new(BuildTailRotor);
    private static readonly Lazy<Mesh> DiscMesh = new(BuildDisc);
    // the glazed nose needs fewer facets than the default sphere
    private static readonly Lazy<Mesh> NoseMesh = new(() => Mesh.Create("helicopter-nose", PrimitiveMeshes.Sphere(6, 5)));

    /// <summary>What is spawned where the shot helicopter blows up (its `blastEffect`).</summary>
    public static Template BlastEffect => EffectsExplosion.Large;

    public static readonly Template Helicopter = new("Helicopter", Build);

    /// <summary>Triangles of one helicopter (body, both rotors and the rotor disc).</summary>
    public static int TriangleCount => BodyMesh.Value.TriangleCount + MainRotorMesh.Value.TriangleCount + TailRotorMesh.Value.TriangleCount + DiscMesh.Value.TriangleCount;

    /// <summary>The rotors' animator of a built helicopter (what its rule calls `roters`).</summary>
    public static Animator? RotorsOf(GameObject helicopter) => helicopter.Transform.Find("Model/Rotors")?.GameObject.Get<Animator>();

    public static GameObject Build(Scene scene, Transform? parent)
    {
        var root = scene.CreateObject("Helicopter", parent);
        root.Tag = Tag;
        // The box reaches from z -3.05 to 7.45 and from y 0.1 to 2.7, so it takes in the cabin and
        // tail, while the main rotor at 2.95 stays above it.
        root.Add<BoxCollider>(c => { c.Size = new Vector3(2.2f, 2.6f, 10.5f); c.Center = new Vector3(0f, 1.4f, 2.2f); });
        // HelicopterImpact ignores contacts while this is kinematic, so whatever brings the
        // helicopter down has to clear the flag for it to explode.
        root.Add<Rigidbody>(b => { b.IsKinematic = true; b.Mass = MassKg; });
        root.Add<PathMover>();
        root.Add<HelicopterImpact>(i => i.impactEffect = EffectsExplosion.Large);

        var model = scene.CreateObject("Model", root.Transform);
        MeshRenderer.On(model, BodyMesh.Value, new Material(Color.White, "helicopter"));
        model.Add<Animator>(a => a.Controller = BodyController());

        var smoke = scene.CreateObject("EngineSmoke", model.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, 2.5f, 1.4f);
        // A quarter turn about X points the object's -Z, its forward, straight up.
        smoke.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90f, 0f, 0f));
        smoke.Add<ParticleEmitter>(e =>
        {
            // At 20 a second and 1.8 s of life about 36 particles are alive at once, close to the
            // cap of 40.
            e.MaxParticles = 40; e.EmissionRate = 20f; e.LifetimeSeconds = 1.8f; e.Variance = 0.3f;
            e.StartSpeed = 1.5f; e.ConeAngle = 20f; e.StartSize = 0.8f; e.EndSizeFactor = 3f; e.GravityModifier = -0.1f;
            e.StartColor = Color.FromHex("#262322C0"); e.EndColor = Color.FromHex("#4A464200");
            e.SimulationSpace = ParticleSpace.World;
            e.Material = new Material(Color.White, "engine-smoke") { Blend = BlendMode.Transparent, Unlit = true, Texture = new EffectsPuffTexture("puff", 64, 64, 3).Build() };
        });
        // The smoke stays off until the event at the start of the crash clip finds it by the name
        // "EngineSmoke" and switches it on.
        smoke.SetActive(false);

        var rotors = scene.CreateObject("Rotors", model.Transform);
        var main = scene.CreateObject("MainRotor", rotors.Transform);
        main.Transform.LocalPosition = new Vector3(0f, 2.95f, 0.3f);
        MeshRenderer.On(main, MainRotorMesh.Value, new Material(Color.White, "rotor"));
        // The disc sits at the main rotor's height but is a separate object that no clip
        // addresses, so it keeps still while the blades turn through it.
        var disc = scene.CreateObject("RotorDisc", rotors.Transform);
        disc.Transform.LocalPosition = new Vector3(0f, 2.95f, 0.3f);
        MeshRenderer.On(disc, DiscMesh.Value, new Material(Color.FromHex("#1A1C1E12")) { Blend = BlendMode.Transparent, Unlit = true });
        var tail = scene.CreateObject("TailRotor", rotors.Transform);
        // Height and depth match the metal hub in BuildBody, and x 0.25 sets the rotor beside the
        // fin; move both together.
        tail.Transform.LocalPosition = new Vector3(0.25f, 2.35f, 6.25f);
        MeshRenderer.On(tail, TailRotorMesh.Value, new Material(Color.White, "tail-rotor"));
        rotors.Add<Animator>(a => a.Controller = RotorController());
        return root;
    }

    /// <summary>
    /// The empty path means the animator's own object, "Model". The clips therefore bob and spin
    /// the model inside the root and leave the root's transform to the path mover and the rigid
    /// body.
    /// </summary>
    private static AnimatorController BodyController()
    {
        var fly = new AnimationClip("fly", Clips.FlyLoop)
            .Position("", t => new Vector3(0f, 0.08f * MathF.Sin(t / Clips.FlyLoop * MathF.PI * 2f), 0f))
            .Rotation("", Keyframes.Swing(Vector3.UnitZ, 1.5f, Clips.FlyLoop));
        // ClampForever together with the state's loop: false holds the last pose, so the fall does
        // not start over after 3 s.
        var crash = new AnimationClip("crash", Clips.CrashLength, WrapMode.ClampForever)
            .Position("", _ => Vector3.Zero)
            .Rotation("", t =>
            {
                // Share of the fall done, 0 to 1. The yaw grows with u to the power 1.5: at 1.5 s,
                // u is 0.5 and the body has turned about 318 of its 900 degrees, with the nose 10
                // degrees down. The roll swings through one and a half waves and ends level.
                var u = MathUtil.Clamp01(t / Clips.CrashLength);
                // the tail rotor is gone: the body spins faster and faster, nose and side dropping
                return MathUtil.FromEulerDegrees(new Vector3(-20f * u, Clips.CrashSpinDegrees * u * MathF.Sqrt(u), 12f * MathF.Sin(u * MathF.PI * 3f)));
            })
            .Event(0f, go => go.Transform.Find("EngineSmoke")?.GameObject.SetActive(true), "smoke");
        var c = new AnimatorController("helicopter").Bool("crash");
        c.AddState("fly", fly);
        c.AddState("crash", crash, loop: false);
        c.SetDefault("fly");
        // The one transition there is: clearing the bool later does not bring the machine back to
        // "fly".
        c.AddTransition("fly", "crash").When("crash").Over(0.2f);
        return c;
    }

    /// <summary>
    /// There are no parameters or transitions here, so "crash" is reached only by asking this
    /// animator for that state by name; the body's "crash" bool does not affect it.
    /// </summary>
    private static AnimatorController RotorController()
    {
        var spin = new AnimationClip("spin", Clips.RotorLoop)
            .Rotation("MainRotor", t => Turn(Vector3.UnitY, -t / Clips.RotorLoop * Clips.MainRotorTurnsPerLoop))
            .Rotation("TailRotor", t => Turn(Vector3.UnitX, t / Clips.RotorLoop * Clips.TailRotorTurnsPerLoop));
        // Concatenate applies the spin first and the tilt second, so the whole turning rotor rocks
        // about X. The tilt is at most 0.08 radians, about 4.6 degrees, and makes two full waves
        // in the 2 s loop, so it closes without a jump. The tail rotor is held still.
        var crash = new AnimationClip("crash", Clips.CrashRotorLoop)
            .Rotation("MainRotor", t => Quaternion.Concatenate(
                Turn(Vector3.UnitY, -t / Clips.CrashRotorLoop * Clips.CrashRotorTurnsPerLoop),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.08f * MathF.Sin(t / Clips.CrashRotorLoop * MathF.PI * 4f))))
            .Rotation("TailRotor", _ => Quaternion.Identity);
        var c = new AnimatorController("rotors");
        c.AddState("spin", spin);
        c.AddState("crash", crash);
        c.SetDefault("spin");
        return c;
    }

    /// <summary>
    /// Takes turns, not degrees: 0.25 is a quarter turn, and the sign sets the direction.
    /// </summary>
    private static Quaternion Turn(Vector3 axis, float turns) => Quaternion.CreateFromAxisAngle(axis, turns * MathF.PI * 2f);

    /// <summary>
    /// The origin lies on the ground between the skids, whose undersides are at y 0. Colours are
    /// given part by part, so the body is one mesh with one material. Matrix products apply from
    /// left to right: scale, then turn, then move.
    /// </summary>
    private static Mesh BuildBody()
    {
        var b = new MeshBuilder("helicopter-body");
        // cabin, engine, door stripe and windows
        b.AddBox(new Vector3(0f, 1.35f, 0.2f), new Vector3(1.9f, 1.7f, 3.2f), Olive);
        b.AddBox(new Vector3(0f, 2.35f, 0.6f), new Vector3(1.2f, 0.6f, 2.4f), OliveDark);
        b.AddBox(new Vector3(0f, 2.7f, 0.3f), new Vector3(0.16f, 0.3f, 0.16f), Metal);
        // The stripe is 1.92 wide and the windows 1.94 against the cabin's 1.9, so they stand 1
        // and 2 cm proud of each side; at equal width their faces would coincide with the cabin's
        // and flicker.
        b.AddBox(new Vector3(0f, 1.0f, 0.4f), new Vector3(1.92f, 0.14f, 2.6f), OliveDark);
        b.AddBox(new Vector3(0f, 1.65f, -0.2f), new Vector3(1.94f, 0.55f, 0.9f), Glass);
        b.AddBox(new Vector3(0f, 1.65f, 1.1f), new Vector3(1.94f, 0.55f, 0.7f), Glass);
        // the glazed nose
        b.Add(NoseMesh.Value, Matrix4x4.CreateScale(1.85f, 1.55f, 2.1f) * Matrix4x4.CreateTranslation(0f, 1.3f, -1.35f), Glass);
        b.AddBox(new Vector3(0f, 0.72f, -1.2f), new Vector3(1.5f, 0.3f, 1.2f), Olive);
        // tail boom, fin and stabiliser
        b.Add(Mesh.Cylinder6, Matrix4x4.CreateScale(0.55f, 4.6f, 0.55f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 1.85f, 4.0f), Olive);
        b.AddBox(new Vector3(0f, 2.45f, 6.15f), new Vector3(0.14f, 1.4f, 0.8f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f), OliveDark);
        b.AddBox(new Vector3(0f, 1.85f, 5.4f), new Vector3(1.8f, 0.08f, 0.5f), OliveDark);
        b.AddBox(new Vector3(0f, 2.35f, 6.25f), new Vector3(0.3f, 0.2f, 0.2f), Metal);
        // skids on their struts
        foreach (var x in new[] { -0.95f, 0.95f })
        {
            b.AddBox(new Vector3(x, 0.06f, 0f), new Vector3(0.12f, 0.12f, 3.8f), Metal);
            // The tilt takes its sign from x, so the two sides mirror each other. At about 8
            // degrees the foot of a strut moves out from 0.88 to roughly 0.92, over the skid at
            // 0.95.
            b.AddBox(new Vector3(x * 0.93f, 0.33f, -0.9f), new Vector3(0.09f, 0.55f, 0.09f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, x * 0.15f), Metal);
            b.AddBox(new Vector3(x * 0.93f, 0.33f, 1.1f), new Vector3(0.09f, 0.55f, 0.09f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, x * 0.15f), Metal);
        }
        return b.Build()[0];
    }

    /// <summary>
    /// Two crossed 10 m bars make four blades. They are centred on the origin so that turning the
    /// object about Y spins them in place.
    /// </summary>
    private static Mesh BuildMainRotor()
    {
        var b = new MeshBuilder("main-rotor");
        b.AddBox(Vector3.Zero, new Vector3(0.45f, 0.16f, 0.45f), Metal);
        b.AddBox(new Vector3(0f, 0.04f, 0f), new Vector3(10f, 0.04f, 0.28f), Metal);
        b.AddBox(new Vector3(0f, 0.04f, 0f), new Vector3(0.28f, 0.04f, 10f), Metal);
        return b.Build()[0];
    }

    // The blur of the turning blades: a flat octagon 10 m across, seen from above and below.
    private static Mesh BuildDisc()
    {
        const int sides = 8;
        const float radius = 5f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        // Each side gets its own nine vertices because the normals differ: 18 vertices and 16
        // triangles in all.
        foreach (var up in new[] { 1f, -1f })
        {
            var centre = vertices.Count;
            vertices.Add(Vector3.Zero); normals.Add(new Vector3(0f, up, 0f));
            for (var i = 0; i < sides; i++)
            {
                var a = i * MathF.PI * 2f / sides;
                vertices.Add(new Vector3(radius * MathF.Cos(a), 0f, radius * MathF.Sin(a)));
                normals.Add(new Vector3(0f, up, 0f));
            }
            for (var i = 0; i < sides; i++)
            {
                // The remainder closes the ring: for i = 7 the second corner wraps back to the
                // first rim vertex.
                int a = centre + 1 + i, b = centre + 1 + (i + 1) % sides;
                // The corner order is reversed for the underside so that each triangle's winding
                // agrees with its normal.
                if (up > 0f) indices.AddRange(new[] { centre, b, a }); else indices.AddRange(new[] { centre, a, b });
            }
        }
        return Mesh.Create("rotor-disc", vertices.ToArray(), normals.ToArray(), indices.ToArray());
    }

    /// <summary>
    /// The blades lie in the YZ plane because the spin clip turns this rotor about X.
    /// </summary>
    private static Mesh BuildTailRotor()
    {
        var b = new MeshBuilder("tail-rotor");
        b.AddBox(Vector3.Zero, new Vector3(0.12f, 0.16f, 0.16f), Metal);
        b.AddBox(new Vector3(0.04f, 0f, 0f), new Vector3(0.04f, 1.5f, 0.16f), Metal);
        b.AddBox(new Vector3(0.04f, 0f, 0f), new Vector3(0.04f, 0.16f, 1.5f), Metal);
        return b.Build()[0];
    }
}
