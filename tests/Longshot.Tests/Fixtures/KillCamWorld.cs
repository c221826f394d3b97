using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// A small level for the kill cam: the level camera tagged "MainCamera" at the origin looking down -z,
/// a canvas tagged "canvas" whose third child holds the no-scope panel, touch controls tagged "touch",
/// the marker and head-shot sound, and victims standing down the range with a head and a body collider.
/// </summary>
public sealed class KillCamWorld : IDisposable
{
    public const float HeadHeight = 1.7f;
    public const float BodyHeight = 1.2f;

    private readonly StandInWorld world;

    public KillCamWorld(int seed = 7)
    {
        world = new StandInWorld(1, 2, seed);
        var camera = Runtime.CreateObject("LevelCamera");
        camera.Tag = "MainCamera";
        LevelCamera = camera.Add<Camera>();
        Canvas = Runtime.CreateObject("Interface");
        Canvas.Tag = "canvas";
        Runtime.CreateObject("Health", Canvas.Transform);
        Runtime.CreateObject("Targets", Canvas.Transform);
        var holder = Runtime.CreateObject("Controls", Canvas.Transform);
        NoScope = Runtime.CreateObject("NoScope", holder.Transform);
        Touch = Runtime.CreateObject("Touch");
        Touch.Tag = "touch";
        Parts = KillCamScene.Add(Runtime.ActiveScene!);
        Host.RunFrame();
    }

    public HeadlessHost Host => world.Host;
    public Runtime Runtime => world.Runtime;
    public Camera LevelCamera { get; }
    public GameObject Canvas { get; }
    public GameObject NoScope { get; }
    public GameObject Touch { get; }
    public KillCamParts Parts { get; }

    public void Dispose() => world.Dispose();

    /// <summary>A standing enemy <paramref name="range"/> metres down the range; his walking capsule is on the ray-ignoring layer, as in the game.</summary>
    public CharacterGenericHandler Victim(float range, string name = "victim")
    {
        var c = world.Character(1, "idle", new Vector3(0f, 0f, -range), name: name);
        c.GameObject.Layer = Layers.IgnoreRaycast;
        Place(c, "head", HeadHeight, 0.15f);
        Place(c, "spine", BodyHeight, 0.3f);
        return c;
    }

    private static void Place(CharacterGenericHandler c, string bone, float height, float radius)
    {
        var t = c.Transform.Find(bone)!;
        t.LocalPosition = new Vector3(0f, height, 0f);
        t.GameObject.Get<SphereCollider>()!.Radius = radius;
    }

    public static GameObject Bone(CharacterGenericHandler c, string bone) => c.Transform.Find(bone)!.GameObject;

    /// <summary>What the aim hands over for a kill cam: the hit point and the struck collider's parent, then the bullet copied at the muzzle.</summary>
    public Action_Bullet Launch(Vector3 hitPoint, GameObject? struckParent, Vector3? muzzle = null)
    {
        Raycasting.target_x = hitPoint.X;
        Raycasting.target_y = hitPoint.Y;
        Raycasting.target_z = hitPoint.Z;
        Raycasting.targetparent = struckParent;
        Raycasting.bodyShot = true;
        var root = BulletPrefab.Template.Copy(Runtime, muzzle ?? new Vector3(0f, -0.4f, 0f), Quaternion.Identity);
        return root.Transform.Find(BulletPrefab.BodyName)!.GameObject.Get<Action_Bullet>()!;
    }

    /// <summary>Runs frames until the launched bullet is gone (or the time runs out); returns the frames run.</summary>
    public int RunUntilGone(Action_Bullet bullet, float maxSeconds = 40f, Action? eachFrame = null)
    {
        var frames = 0;
        var limit = (int)(maxSeconds * 60f);
        while (!bullet.IsDestroyed && frames < limit)
        {
            Host.RunFrame();
            eachFrame?.Invoke();
            frames++;
        }
        Assert.True(bullet.IsDestroyed, $"the bullet still flies after {maxSeconds} s ({Host.Where})");
        return frames;
    }
}
