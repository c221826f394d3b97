/*
 * Owns one headless host: the constructor starts it and lays the ground, the properties read
 * through to it, and Dispose ends it. Person builds and places a rig without running a frame, so
 * the caller advances the time.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Tests.Prefabs;

/// <summary>An empty headless scene with solid ground at y = 0, to put humanoids in.</summary>
public sealed class HumanoidWorld : IDisposable
{
    public HumanoidWorld(bool dev = false)
    {
        Host = Bare.Host(dev: dev);
        Host.RunFrame();
        var ground = Runtime.CreateObject("ground");
        // One unit thick and centred at -0.5, so its top face lies at y = 0.
        ground.Add<BoxCollider>(c => { c.Size = new Vector3(40f, 1f, 40f); c.Center = new Vector3(0f, -0.5f, 0f); });
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public Scene Scene => Runtime.ActiveScene!;
    public PhysicsWorld Physics => Runtime.Physics;

    /// <summary>A person standing at a point, facing -Z.</summary>
    public HumanoidRig Person(HumanoidLook look, Vector3 at, string? clip = null, bool rifleman = false)
    {
        var rig = HumanoidPrefab.Build(Scene, look, look.Name, clip: clip, rifleman: rifleman);
        rig.Transform.Position = at;
        return rig;
    }

    public void Dispose() => Host.Dispose();
}
