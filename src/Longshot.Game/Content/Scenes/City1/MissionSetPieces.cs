using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.MissionRules;
using Longshot.Game.MissionRules.SetPieces;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>Builds a mission's set pieces into its content root: the bomb and its rule, the mission timer, the helicopter, the boss car.</summary>
public static class MissionSetPieces
{
    private static readonly Color CrateColour = Color.FromHex("#5B6B4A");

    /// <summary>The bomb tagged "wtf" carrying its rule; the crates it destroys stand round it.</summary>
    public static Mission4 Bomb(Scene scene, Transform root, BombLayout bomb, CharacterGenericHandler? carrier)
    {
        var go = BombPrefab.Bomb.Copy(scene, bomb.Position, Quaternion.Identity, root);
        var crates = new List<GameObject?>();
        for (var i = 0; i < bomb.Crates.Count; i++)
        {
            var crate = scene.CreateObject("Crate" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), root);
            crate.Transform.Position = bomb.Crates[i] + new Vector3(0f, 0.6f, 0f);
            crate.Transform.LocalScale = new Vector3(1.2f);
            MeshRenderer.On(crate, Mesh.Cube, new Material(CrateColour, "chemical crate"));
            crate.Add<BoxCollider>();
            crates.Add(crate);
        }
        return go.Add<Mission4>(m =>
        {
            m.explosion = BombPrefab.Explosion;
            m.character = carrier;
            m.crate = crates;
        });
    }

    /// <summary>A mission timer without a bomb: its 50 s and the escape signal.</summary>
    public static Mission4 Timer(Scene scene, Transform root) => scene.CreateObject("MissionTimer", root).Add<Mission4>();

    /// <summary>The helicopter waiting on its flight path's first point, the boarding trigger and the escape trigger.</summary>
    public static helicopter Helicopter(Scene scene, Transform root, HelicopterLayout h)
    {
        var go = HelicopterPrefab.Helicopter.Copy(scene, h.Position, FacingAlong(h.Flight), root);
        var mover = go.Get<PathMover>()!;
        mover.points.AddRange(h.Flight);
        mover.speed = h.Speed;
        // yaw only: the flight starts straight up
        mover.upright = true;
        var audio = go.Add<AudioSource>(a => { a.Clip = SoundBank.Explosion; a.SpatialBlend = 1f; });
        var heli = go.Add<helicopter>(c =>
        {
            c.blastEffect = HelicopterPrefab.BlastEffect;
            c.blastAudio = audio;
            c.roters = go.Transform.Find("Model/Rotors")?.GameObject.Get<Engine.Animation.Animator>();
            // bringing it down keeps the boss from escaping: it is marked as the targets are
            c.marker = go.Add<TargetMarkerHud>(m => m.offset = new Vector3(0f, MissionLayoutNumbers.HelicopterMarkerHeight, 0f));
        });

        var boarding = MissionCast.Point(scene, root, "BoardingPoint", h.Boarding);
        boarding.Add<BoxCollider>(c => { c.Size = new Vector3(h.BoardingSize, 3f, h.BoardingSize); c.Center = new Vector3(0f, 1.5f, 0f); c.IsTrigger = true; });
        boarding.Add<starthelicopter>(s => { s.hp = go; s.enemy = h.Passengers; });

        var escape = MissionCast.Point(scene, root, "HelicopterEscape", h.Escape, "helicopterDestination");
        escape.Add<BoxCollider>(c => { c.Size = new Vector3(MissionLayoutNumbers.EscapeSize); c.IsTrigger = true; });
        return heli;
    }

    /// <summary>The boss's car on the street, sent to its stop; its passenger waits hidden.</summary>
    public static BossCarScript BossCar(Scene scene, Transform root, BossCarLayout car, GameObject? passenger)
    {
        var go = BossCarPrefab.BossCar.Copy(scene, car.Start, FacingAlong([car.Start, car.Stop]), root);
        if (go.Get<NavAgent>() is null) go.Add<NavAgent>();
        var stop = MissionCast.Point(scene, root, "BossCarStop", car.Stop);
        return go.Add<BossCarScript>(b => { b.stop1 = stop.Transform; b.target = passenger; });
    }

    /// <summary>
    /// The parachute dropping on a clip in game time whose end is the landing event; the
    /// parachutist hangs in its harness.
    /// </summary>
    public static perachuteHandler Parachute(Scene scene, Transform root, ParachuteLayout p, CharacterGenericHandler? person)
    {
        var go = ParachutePrefab.Parachute.Copy(scene, p.From, Quaternion.Identity, root);
        if (person is not null && go.Transform.FindDeep(ParachutePrefab.PersonSlot) is { } slot)
        {
            person.Transform.SetParent(slot);
            person.Transform.LocalPosition = Vector3.Zero;
            person.Transform.LocalRotation = Quaternion.Identity;
        }
        var from = p.From;
        var landing = p.Landing;
        var seconds = p.Seconds;
        var descent = new Engine.Animation.AnimationClip("descent", seconds, Engine.Animation.WrapMode.ClampForever)
            .Position("", t => Vector3.Lerp(from, landing, MathUtil.Clamp01(t / seconds)))
            .Event(seconds, nameof(perachuteHandler.gameOver));
        var controller = new Engine.Animation.AnimatorController("parachute");
        controller.AddState("descent", descent, loop: false);
        controller.SetDefault("descent");
        go.Add<Engine.Animation.Animator>(a => a.Controller = controller);
        return go.Add<perachuteHandler>(h => h.chracter = person);
    }

    private static Quaternion FacingAlong(IReadOnlyList<Vector3> path)
    {
        for (var i = 1; i < path.Count; i++)
        {
            var d = path[i] - path[0];
            d.Y = 0f;
            if (d.LengthSquared() > 1e-4f) return MathUtil.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
        }
        return Quaternion.Identity;
    }
}
