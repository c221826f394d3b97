using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Effects;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// The bomb: a bundle of dynamite with a timer box and a blinking red lamp, standing on the ground at its
/// origin. Its object and its collider are tagged "wtf", the tag the weapon and the bomb walkers look for.
/// </summary>
public static class BombPrefab
{
    public const string Tag = "wtf";
    public const float BlinkSeconds = 1f;

    private static readonly Color Dynamite = Color.FromHex("#B3261E");
    private static readonly Color Tape = Color.FromHex("#2B2B2B");
    private static readonly Color Case = Color.FromHex("#4A4F55");
    private static readonly Color Display = Color.FromHex("#FF3B2F");
    private static readonly Color Lamp = Color.FromHex("#FF2A1A");

    private static readonly Lazy<Mesh> BundleMesh = new(BuildBundle);

    public static readonly Template Bomb = new("Bomb", Build);

    /// <summary>What the bomb's rule spawns when it goes off (its `explosion`).</summary>
    public static Template Explosion => EffectsExplosion.Large;

    public static int TriangleCount => BundleMesh.Value.TriangleCount + Mesh.Cube.TriangleCount;

    public static GameObject Build(Scene scene, Transform? parent)
    {
        var root = scene.CreateObject("Bomb", parent);
        root.Tag = Tag;
        root.Add<BoxCollider>(c => { c.Size = new Vector3(0.7f, 0.45f, 0.45f); c.Center = new Vector3(0f, 0.22f, 0f); });
        var bundle = scene.CreateObject("Bundle", root.Transform);
        MeshRenderer.On(bundle, BundleMesh.Value, new Material(Color.White, "bomb"));

        var lamp = scene.CreateObject("Lamp", root.Transform);
        lamp.Transform.LocalPosition = new Vector3(0.14f, 0.47f, -0.12f);
        var bulb = scene.CreateObject("Bulb", lamp.Transform);
        bulb.Transform.LocalScale = new Vector3(0.045f);
        MeshRenderer.On(bulb, Mesh.Cube, new Material(Lamp, "bomb-lamp") { Unlit = true });
        lamp.Add<SpriteRenderer>(s =>
        {
            s.Texture = new EffectsFlashTexture("lamp-glow", 64, 64, 4).Build();
            s.Size = new Vector2(0.32f);
            s.Color = Lamp.WithAlpha(0.9f);
            s.Blend = BlendMode.Additive;
        });
        lamp.Add<Light>(l => { l.Kind = LightKind.Point; l.Color = Lamp; l.Range = 2.5f; l.Intensity = 1.5f; });
        root.Add<BombBlink>(b => { b.lamp = lamp; b.periodSeconds = BlinkSeconds; });
        return root;
    }

    private static Mesh BuildBundle()
    {
        var b = new MeshBuilder("bomb-bundle");
        // six sticks in two rows, lying along X
        for (var row = 0; row < 2; row++)
            for (var k = 0; k < 3; k++)
            {
                var at = new Vector3(0f, 0.08f + row * 0.14f, -0.14f + k * 0.14f);
                b.Add(Mesh.Cylinder6, Matrix4x4.CreateScale(0.14f, 0.62f, 0.14f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at), Dynamite);
            }
        foreach (var x in new[] { -0.2f, 0.2f })
            b.AddBox(new Vector3(x, 0.15f, 0f), new Vector3(0.06f, 0.32f, 0.45f), Tape);
        // the timer box on top, with wires to the sticks
        b.AddBox(new Vector3(0f, 0.34f, -0.12f), new Vector3(0.3f, 0.12f, 0.22f), Case);
        b.AddBox(new Vector3(0f, 0.345f, -0.232f), new Vector3(0.16f, 0.06f, 0.01f), Display);
        b.AddBox(new Vector3(-0.12f, 0.3f, 0.05f), new Vector3(0.02f, 0.02f, 0.2f), Color.FromHex("#D02020"));
        b.AddBox(new Vector3(0.1f, 0.3f, 0.05f), new Vector3(0.02f, 0.02f, 0.2f), Color.FromHex("#2050D0"));
        return b.Build()[0];
    }
}
