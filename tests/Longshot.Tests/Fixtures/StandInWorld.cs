using System.Numerics;
using System.Reflection;
using Longshot.Engine.Animation;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.MissionRules;
using Longshot.Game.MissionRules.SetPieces;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// An empty mission scene in a headless host, the game's process-wide flags fresh, with stand-ins for what
/// the prefab builders will supply: a target with a "body" hit collider, a character with a path mover, a
/// clip player holding stand-in clips under the game's clip names, a marker, a living capsule and two limbs
/// with kinematic bodies, a helicopter, copied templates that leave a named object.
/// </summary>
public sealed class StandInWorld : IDisposable
{
    public static readonly string[] ClipNames = { "Idle", "talking", "run", "walk", "work", "shoot", "kneel", "rifleidle", "riflerun", "riflewalk", "idle" };

    /// <summary>A world in <paramref name="city"/> with <paramref name="mission"/> under the city's mission key.</summary>
    public StandInWorld(int city = 1, int mission = 1, int seed = 7)
    {
        Host = Bare.Host(seed: seed, name: "mission");
        Host.Store.SetInt("city", city);
        Host.Store.SetInt(city == 2 ? "newcurrentmission" : "currentmission", mission);
    }

    /// <summary>A world past its first frame with both cities' mission keys written, as the objective rules are tested in.</summary>
    public static StandInWorld ForObjectives(int city = 1, int currentmission = 1, int newcurrentmission = 1)
    {
        var world = new StandInWorld(city, city == 2 ? newcurrentmission : currentmission);
        world.Frame();
        world.Mission(city, currentmission, newcurrentmission);
        return world;
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;

    /// <summary>Writes the city and both cities' mission keys, for rules that read the other city's too.</summary>
    public void Mission(int city, int currentmission, int newcurrentmission)
    {
        Host.Store.SetInt("city", city);
        Host.Store.SetInt("currentmission", currentmission);
        Host.Store.SetInt("newcurrentmission", newcurrentmission);
    }

    public void Frame() => Host.RunFrame();
    public void Frames(int n) => Host.RunFrames(n);
    public void Seconds(float s) => Host.RunSeconds(s);

    public GameObject Object(string name, Vector3 position = default, string? tag = null, Transform? parent = null)
    {
        var go = Runtime.CreateObject(name, parent);
        go.Transform.Position = position;
        if (tag is not null) go.Tag = tag;
        return go;
    }

    /// <summary>A target or bomb carrier: the behaviour on a root, a "body" hit collider below it.</summary>
    public CharacterGenericHandler Character(string name, Vector3 position = default)
    {
        var root = Object(name, position);
        var body = Object(name + "Body", position + new Vector3(0, 0.9f, 0), "body", root.Transform);
        body.Add<BoxCollider>(c => c.Size = new Vector3(0.5f, 1.8f, 0.5f));
        return root.Add<CharacterGenericHandler>();
    }

    /// <summary>A character at <paramref name="at"/>; with <paramref name="destination"/> a point is placed there.</summary>
    public CharacterGenericHandler Character(int characterClass, string state, Vector3 at = default, Vector3? destination = null,
        string soldierType = "", bool withMuzzleFlash = false, string name = "character")
    {
        var root = Runtime.CreateObject(name);
        root.Transform.Position = at;
        root.Tag = "body";
        root.Add<PathMover>(); // no waypoints: it never moves the character, the tests do
        root.Add<ClipPlayer>(p => { foreach (var c in ClipNames) p.AddClip(new AnimationClip(c, 1f)); p.PlayAutomatically = false; });
        root.Add<TargetMarkerHud>();
        root.Add<CapsuleCollider>();
        var voice = root.Add<AudioSource>();
        foreach (var limb in new[] { "head", "spine" })
        {
            var bone = Runtime.CreateObject(limb, root.Transform);
            bone.Tag = limb == "head" ? "head" : "body";
            bone.Add<Rigidbody>(r => r.IsKinematic = true);
            bone.Add<SphereCollider>();
        }
        GameObject? flash = null;
        if (withMuzzleFlash)
        {
            flash = Runtime.CreateObject("flash", root.Transform);
            flash.Add<SpriteRenderer>();
            flash.SetActive(false);
        }
        var dest = destination is { } d ? Object(name + " destination", d).Transform : null;
        return root.Add<CharacterGenericHandler>(c =>
        {
            c.characterClass = characterClass;
            c.releventState = state;
            c.soldierType = soldierType;
            c.destination = dest;
            c.muzzleFlash = flash;
            c.irraleventSounds = voice;
            c.deathSound = new AudioClip("death", new float[441], 44100);
        });
    }

    /// <summary>A helicopter on a flight path: falling body, crash animator below, blast sound, a copied blast.</summary>
    public helicopter Helicopter(string name, Vector3 position, params Vector3[] path)
    {
        var root = Object(name, position, "helicopter");
        root.Add<BoxCollider>(c => c.Size = new Vector3(2, 2, 6));
        root.Add<Rigidbody>();
        root.Add<PathMover>(m => { m.points.AddRange(path.Length > 0 ? path : [position, position + new Vector3(0, 0, 1)]); m.speed = 10f; m.upright = false; });
        var crash = new AnimatorController("crash").Bool("crash");
        crash.AddState("fly");
        crash.AddState("crash");
        Object(name + "Model", position, parent: root.Transform).Add<Animator>(a => a.Controller = crash);
        var audio = root.Add<AudioSource>(a => a.Clip = new AudioClip("blast", new float[22050], 22050));
        return root.Add<helicopter>(h => { h.blastEffect = Template(name + "Blast"); h.blastAudio = audio; });
    }

    /// <summary>A template whose copies are empty objects of that name.</summary>
    public static Longshot.Game.Effects.Template Template(string name) => new(name, (s, p) => s.CreateObject(name, p));

    /// <summary>Live objects of that name in the scene.</summary>
    public List<GameObject> Named(string name)
        => Runtime.ActiveScene!.AllObjects.Where(o => o.Name == name && !o.IsDestroyed && !o.IsDestroyPending).ToList();

    /// <summary>
    /// Wires every target and helicopter field of a rule component with a fresh stand-in, the way the
    /// scene editor would, and returns them by field name.
    /// </summary>
    public Dictionary<string, object> Wire(Behaviour rule)
    {
        var wired = new Dictionary<string, object>();
        foreach (var f in rule.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // apart from one another, as in a scene
            var at = new Vector3(3 * wiredCount++, 0, 0);
            object? value = f.FieldType == typeof(CharacterGenericHandler) ? Character(f.Name, at)
                : f.FieldType == typeof(helicopter) ? Helicopter(f.Name, at + new Vector3(0, 30, 0))
                : null;
            if (value is null) continue;
            f.SetValue(rule, value);
            wired[f.Name] = value;
        }
        return wired;
    }

    private int wiredCount;

    public static PathMover Mover(CharacterGenericHandler c) => c.GameObject.Get<PathMover>()!;
    public static ClipPlayer Clips(CharacterGenericHandler c) => c.GameObject.Get<ClipPlayer>()!;
    public static TargetMarkerHud Marker(CharacterGenericHandler c) => c.GameObject.Get<TargetMarkerHud>()!;

    /// <summary>The clip the player is fading to (or plays at full weight), or null.</summary>
    public static string? Fading(CharacterGenericHandler c)
    {
        foreach (var s in Clips(c).States)
            if (s.Enabled && s.TargetWeight >= 1f) return s.Name;
        return null;
    }

    public void Dispose() => Host.Dispose();
}
