using System.Numerics;
using System.Reflection;
using Longshot.Engine.Animation;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Game.Mission;
using Longshot.Game.Mission.SetPieces;

namespace Longshot.Tests.MissionRules;

/// <summary>
/// One empty mission scene in a headless host, with stand-ins for what the prefab builders will supply:
/// characters with a "body" hit collider, a helicopter, copied templates that leave a named object.
/// </summary>
public sealed class ObjectivesWorld : IDisposable
{
    public ObjectivesWorld(int city = 1, int currentmission = 1, int newcurrentmission = 1)
    {
        Host = Bare.Host(name: "mission");
        Host.RunFrame();
        Mission(city, currentmission, newcurrentmission);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;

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

    public void Dispose() => Host.Dispose();
}
