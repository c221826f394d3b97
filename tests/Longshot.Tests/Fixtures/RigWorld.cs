using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.MissionRules;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// What the two rig worlds share: a bare player at the origin looking down -Z with the main camera on him,
/// in a bare scene; colliders put in front of him are what his rig's aim sees.
/// </summary>
internal abstract class RigWorld : IDisposable
{
    public HeadlessHost Host { get; protected set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public Scene Scene { get; private set; } = null!;

    /// <summary>The player and his camera; with <paramref name="tutorial"/>, the first mission's content root the tutorial hangs on.</summary>
    protected Transform? PlacePlayer(Scene scene, bool tutorial)
    {
        Scene = scene;
        Player = scene.CreateObject("Player");
        Player.Tag = "Player";
        Camera = scene.CreateObject("MainCamera", Player.Transform).Add<Camera>();
        Camera.GameObject.Tag = "MainCamera";
        return tutorial ? scene.CreateObject("Mission1").Transform : null;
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
