using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>
/// What is left after a fight: a heap of charred pieces with smoke rising from it, in a mission's content
/// root. It is scenery of one mission only, without colliders, so it hides no one from a shot.
/// </summary>
public static class MissionWreckage
{
    private static readonly Color Charred = Color.FromHex("#2B2926");
    private static readonly Color Scorched = Color.FromHex("#54483A");

    // the pieces of a heap: offset, size, yaw and tilt (degrees); fixed, so the heap is the same every run
    private static readonly (Vector3 At, Vector3 Size, float Yaw, float Tilt)[] Pieces =
    {
        (new(0f, 0.35f, 0f), new(3.2f, 0.7f, 2.2f), 12f, 4f),
        (new(1.4f, 0.5f, 0.9f), new(1.8f, 0.25f, 1.6f), 40f, 28f),
        (new(-1.3f, 0.45f, -0.6f), new(2.4f, 0.2f, 0.5f), -25f, 18f),
        (new(-0.4f, 0.9f, 0.3f), new(1.1f, 0.9f, 1.1f), 8f, -12f),
        (new(0.9f, 0.15f, -1.4f), new(1.2f, 0.3f, 0.9f), 70f, 6f),
        (new(-1.8f, 0.2f, 1.2f), new(0.4f, 0.4f, 2.6f), 15f, 35f),
    };

    /// <summary>A heap at <paramref name="at"/> (on the ground) with its smoke.</summary>
    public static GameObject Heap(Scene scene, Transform root, Vector3 at, string name)
    {
        var heap = scene.CreateObject(name, root);
        heap.Transform.Position = at;
        var charred = new Material(Charred, "charred wreck");
        var scorched = new Material(Scorched, "scorched wreck");
        for (var i = 0; i < Pieces.Length; i++)
        {
            var (offset, size, yaw, tilt) = Pieces[i];
            var piece = scene.CreateObject(name + "Piece", heap.Transform);
            piece.Transform.LocalPosition = offset;
            piece.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw * MathUtil.Deg2Rad, 0f, tilt * MathUtil.Deg2Rad);
            piece.Transform.LocalScale = size;
            MeshRenderer.On(piece, Mesh.Cube, i % 2 == 0 ? charred : scorched);
        }

        var smoke = scene.CreateObject(name + "Smoke", heap.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // the emitter throws along -Z: turned to throw upward
        smoke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        smoke.Add<ParticleEmitter>(e =>
        {
            e.MaxParticles = 64; e.Loop = true; e.EmissionRate = 8f;
            e.ConeAngle = 12f; e.StartSpeed = 1.4f; e.LifetimeSeconds = 7f; e.Variance = 0.3f;
            e.StartSize = 1.5f; e.EndSizeFactor = 4.5f; e.GravityModifier = -0.02f; e.ShapeRadius = 0.8f;
            e.StartColor = Color.FromHex("#2E2C2AD8"); e.EndColor = Color.FromHex("#6A665F00");
            e.SimulationSpace = ParticleSpace.World;
            e.Material = new Material(Color.White, "wreck-smoke") { Blend = BlendMode.Transparent, Unlit = true, Texture = new EffectsPuffTexture("wreck-puff", 64, 64, 5).Build() };
        });
        return heap;
    }
}
