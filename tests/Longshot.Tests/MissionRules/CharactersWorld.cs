using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Mission;

namespace Longshot.Tests.MissionRules;

/// <summary>
/// An empty mission world for character tests: the game's process-wide flags start fresh, and a character
/// is a root with a path mover, a clip player holding stand-in clips under the game's clip names, a marker,
/// a living capsule and two limbs with kinematic bodies.
/// </summary>
public sealed class CharactersWorld : IDisposable
{
    public static readonly string[] ClipNames = { "Idle", "talking", "run", "walk", "work", "shoot", "kneel", "rifleidle", "riflerun", "riflewalk", "idle" };

    public CharactersWorld(int city = 1, int mission = 1, int seed = 7)
    {
        Host = Bare.Host(seed: seed, name: "mission");
        SetMission(city, mission);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;

    public void Dispose() => Host.Dispose();

    /// <summary>Writes the keys a mission scene is chosen by.</summary>
    public void SetMission(int city, int mission)
    {
        Host.Store.SetInt("city", city);
        Host.Store.SetInt(city == 2 ? "newcurrentmission" : "currentmission", mission);
    }

    public GameObject Point(string name, Vector3 at, string? tag = null)
    {
        var go = Runtime.CreateObject(name);
        go.Transform.Position = at;
        if (tag is not null) go.Tag = tag;
        return go;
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
        var dest = destination is { } d ? Point(name + " destination", d).Transform : null;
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
}
