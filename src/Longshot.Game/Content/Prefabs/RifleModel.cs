using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// A bolt-action sniper rifle built from primitives, about 1.8 units long along +X (muzzle at +X),
/// centred near its balance point. Low-poly on purpose: it is drawn every frame on the menu.
/// </summary>
public static class RifleModel
{
    public static readonly Color Metal = Color.FromHex("#3A4049");
    public static readonly Color DarkMetal = Color.FromHex("#1F2329");
    public static readonly Color Stock = Color.FromHex("#6B5B43");
    public static readonly Color Lens = Color.FromHex("#4FA3FF");

    /// <summary>Builds the rifle's parts under a new object named <paramref name="name"/>.</summary>
    public static GameObject Build(Scene scene, string name, Transform? parent = null)
    {
        var root = scene.CreateObject(name, parent);
        var t = root.Transform;
        var metal = new Material(Metal, "rifle-metal");
        var dark = new Material(DarkMetal, "rifle-dark");
        var stock = new Material(Stock, "rifle-stock");
        var accent = new Material(Ui.Palette.Accent, "rifle-accent");
        var lens = new Material(Lens, "rifle-lens") { Unlit = true };

        // stock: butt, cheek rest, wrist, pistol grip, butt pad
        Part(t, "Butt", Mesh.Cube, stock, new(-0.62f, -0.02f, 0f), new(0.44f, 0.19f, 0.07f));
        Part(t, "CheekRest", Mesh.Cube, stock, new(-0.6f, 0.1f, 0f), new(0.3f, 0.05f, 0.066f));
        Part(t, "Wrist", Mesh.Cube, stock, new(-0.33f, 0.0f, 0f), new(0.2f, 0.1f, 0.066f), rollDegrees: 8f);
        Part(t, "Grip", Mesh.Cube, stock, new(-0.27f, -0.1f, 0f), new(0.07f, 0.16f, 0.06f), rollDegrees: -18f);
        Part(t, "ButtPad", Mesh.Cube, dark, new(-0.855f, -0.02f, 0f), new(0.03f, 0.21f, 0.075f));
        Part(t, "StockStripe", Mesh.Cube, accent, new(-0.62f, -0.02f, 0f), new(0.05f, 0.195f, 0.075f));

        // action: receiver, bolt, trigger, magazine
        Part(t, "Receiver", Mesh.Cube, metal, new(-0.06f, 0.03f, 0f), new(0.42f, 0.09f, 0.07f));
        Part(t, "BoltShaft", Mesh.Cylinder6, dark, new(-0.16f, 0.05f, 0.07f), new(0.018f, 0.09f, 0.018f), pitchDegrees: 90f);
        Part(t, "BoltKnob", Mesh.Sphere, dark, new(-0.16f, 0.05f, 0.12f), new(0.04f));
        Part(t, "TriggerGuard", Mesh.Cube, dark, new(-0.15f, -0.055f, 0f), new(0.12f, 0.014f, 0.03f));
        Part(t, "Trigger", Mesh.Cube, dark, new(-0.15f, -0.035f, 0f), new(0.012f, 0.04f, 0.012f), rollDegrees: 12f);
        Part(t, "Magazine", Mesh.Cube, dark, new(0.0f, -0.07f, 0f), new(0.1f, 0.12f, 0.055f), rollDegrees: -6f);

        // fore-end and barrel
        Part(t, "Forend", Mesh.Cube, stock, new(0.34f, 0.0f, 0f), new(0.4f, 0.08f, 0.066f));
        Part(t, "Barrel", Mesh.Cylinder, metal, new(0.66f, 0.035f, 0f), new(0.032f, 0.8f, 0.032f), rollDegrees: 90f);
        Part(t, "Muzzle", Mesh.Cylinder, dark, new(1.08f, 0.035f, 0f), new(0.055f, 0.1f, 0.055f), rollDegrees: 90f);
        Part(t, "MuzzleRing", Mesh.Cylinder, accent, new(1.02f, 0.035f, 0f), new(0.058f, 0.015f, 0.058f), rollDegrees: 90f);

        // scope: tube, bells, turrets, rings, lens
        Part(t, "ScopeTube", Mesh.Cylinder, dark, new(-0.04f, 0.15f, 0f), new(0.055f, 0.44f, 0.055f), rollDegrees: 90f);
        Part(t, "ScopeObjective", Mesh.Cylinder, dark, new(0.22f, 0.15f, 0f), new(0.085f, 0.12f, 0.085f), rollDegrees: 90f);
        Part(t, "ScopeEyepiece", Mesh.Cylinder, dark, new(-0.29f, 0.15f, 0f), new(0.072f, 0.09f, 0.072f), rollDegrees: 90f);
        Part(t, "TurretTop", Mesh.Cylinder6, metal, new(-0.04f, 0.19f, 0f), new(0.04f, 0.04f, 0.04f));
        Part(t, "TurretSide", Mesh.Cylinder6, metal, new(-0.04f, 0.15f, 0.04f), new(0.04f, 0.04f, 0.04f), pitchDegrees: 90f);
        Part(t, "RingRear", Mesh.Cube, metal, new(-0.16f, 0.1f, 0f), new(0.03f, 0.06f, 0.06f));
        Part(t, "RingFront", Mesh.Cube, metal, new(0.08f, 0.1f, 0f), new(0.03f, 0.06f, 0.06f));
        Part(t, "ScopeLens", Mesh.Cylinder, lens, new(0.282f, 0.15f, 0f), new(0.07f, 0.006f, 0.07f), rollDegrees: 90f);

        // folded-down bipod
        Part(t, "BipodLeft", Mesh.Cylinder6, dark, new(0.5f, -0.1f, 0.04f), new(0.016f, 0.22f, 0.016f), rollDegrees: 20f, pitchDegrees: 10f);
        Part(t, "BipodRight", Mesh.Cylinder6, dark, new(0.5f, -0.1f, -0.04f), new(0.016f, 0.22f, 0.016f), rollDegrees: 20f, pitchDegrees: -10f);
        return root;
    }

    /// <summary>
    /// One part: a primitive with its centre at <paramref name="position"/> and its size in rifle units.
    /// Roll turns it about Z (a Y-axis cylinder then lies along X), pitch about X (along Z).
    /// </summary>
    private static void Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 size,
        float rollDegrees = 0f, float pitchDegrees = 0f)
    {
        var go = parent.GameObject.Scene.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, pitchDegrees * MathUtil.Deg2Rad, rollDegrees * MathUtil.Deg2Rad);
        go.Transform.LocalScale = size;
        MeshRenderer.On(go, mesh, material);
    }
}
