using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Tests.Fixtures;

/// <summary>An empty scene in a headless host, with helpers to place colliders and people and run fixed steps.</summary>
public sealed class PhysicsScene : IDisposable
{
    /// <param name="ground">Solid ground at y = 0, 40 m square, to stand people on.</param>
    public PhysicsScene(bool dev = false, bool ground = false)
    {
        Host = Bare.Host(dev: dev, name: "physics");
        Host.RunFrame();
        if (ground) Object("ground", Vector3.Zero).Add<BoxCollider>(c => { c.Size = new Vector3(40f, 1f, 40f); c.Center = new Vector3(0f, -0.5f, 0f); });
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public PhysicsWorld Physics => Runtime.Physics;
    public Scene Scene => Runtime.ActiveScene!;

    /// <summary>A person standing at a point, facing -Z.</summary>
    public HumanoidRig Person(HumanoidLook look, Vector3 at, string? clip = null, bool rifleman = false)
    {
        var rig = HumanoidPrefab.Build(Scene, look, look.Name, clip: clip, rifleman: rifleman);
        rig.Transform.Position = at;
        return rig;
    }

    public GameObject Object(string name, Vector3 position, Vector3? euler = null, Vector3? scale = null, Transform? parent = null)
    {
        var go = Runtime.CreateObject(name, parent);
        go.Transform.Position = position;
        if (euler is { } e) go.Transform.EulerAngles = e;
        if (scale is { } s) go.Transform.LocalScale = s;
        return go;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, Vector3? euler = null, Vector3? scale = null)
    {
        var c = Object(name, position, euler, scale).Add<BoxCollider>();
        c.Size = size;
        return c;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius)
    {
        var c = Object(name, position).Add<SphereCollider>();
        c.Radius = radius;
        return c;
    }

    /// <summary>Wakes what was created since the last frame, so it joins the world.</summary>
    public void Wake() => Runtime.FlushWake();

    /// <summary>Runs whole frames covering at least this many fixed steps.</summary>
    public void Steps(int fixedSteps)
    {
        var start = Runtime.Time.FixedTime;
        var target = start + fixedSteps * Runtime.Time.FixedDeltaTime - 1e-4f;
        while (Runtime.Time.FixedTime < target) Host.RunFrame();
    }

    public void Seconds(float seconds) => Steps((int)MathF.Ceiling(seconds / Runtime.Time.FixedDeltaTime));

    public void Dispose() => Host.Dispose();
}
