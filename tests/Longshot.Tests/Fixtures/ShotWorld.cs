using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Engine.Store;
using Longshot.Game.Content.Scenes.Rig;
using Longshot.Game.Mission;
using Longshot.Game.Shot;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// The rig on a bare player at the origin looking down -Z, in city 1 with a chosen mission, play already
/// begun; colliders put in front of it are what the aim sees.
/// </summary>
internal sealed class ShotWorld : IDisposable
{
    public HeadlessHost Host { get; private set; } = null!;
    public RigParts Rig { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;

    public Player_Controller Controls => Rig.Controls;

    public static ShotWorld Start(int mission = 1, int city = 1, bool tutorial = false, Action<Scene>? more = null, Action<PrefStore>? store = null,
        Action<Scene, ShotWorld>? withRig = null)
    {
        var w = new ShotWorld();
        var game = new BareGame().Scene(0, scene =>
        {
            var s = scene.Runtime.Services.Store;
            s.SetInt("city", city);
            s.SetInt("currentmission", mission);
            s.SetFloat("sensitivity", 5f);
            store?.Invoke(s);
            w.Player = scene.CreateObject("Player");
            w.Player.Tag = "Player";
            w.Camera = scene.CreateObject("MainCamera", w.Player.Transform).Add<Camera>();
            w.Camera.GameObject.Tag = "MainCamera";
            var content = tutorial ? scene.CreateObject("Mission1").Transform : null;
            w.Rig = RigBuilder.Build(scene, w.Player, w.Camera, null, content);
            more?.Invoke(scene);
            withRig?.Invoke(scene, w);
        });
        w.Host = Bare.Host(game);
        w.Host.RunFrame();
        General.allowGameStart = true;
        return w;
    }

    /// <summary>A box collider with a tag, under a parent when one is given.</summary>
    public static GameObject Box(Scene scene, string name, string tag, Vector3 position, Transform? parent = null, float size = 1f)
    {
        var go = scene.CreateObject(name, parent);
        go.Tag = tag;
        go.Transform.Position = position;
        go.Add<BoxCollider>(c => c.Size = new Vector3(size));
        return go;
    }

    /// <summary>
    /// An enemy ahead: a character (held still) whose "body" box, or with <paramref name="head"/> whose
    /// "head" box, is in the line of sight; the other box sits out of it.
    /// </summary>
    public static CharacterGenericHandler Enemy(Scene scene, bool head = false, float z = -20f, string name = "Enemy")
    {
        var root = scene.CreateObject(name);
        root.Transform.Position = new Vector3(0f, 0f, z);
        var character = root.Add<CharacterGenericHandler>(c => c.Enabled = false);
        var hips = scene.CreateObject(name + "Hips", root.Transform);
        Box(scene, name + "Body", "body", new Vector3(0f, head ? -1.2f : 0f, z), hips.Transform);
        Box(scene, name + "Head", "head", new Vector3(0f, head ? 0f : 1.2f, z), hips.Transform, 0.4f);
        return character;
    }

    /// <summary>Runs frames until the condition holds (or fails, saying where).</summary>
    public void RunUntil(Func<bool> condition, float seconds, string what) => Host.RunUntil(condition, seconds, what);

    public void Dispose() => Host.Dispose();
}
