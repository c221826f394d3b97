using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// A small town car for the streets' traffic: nose toward -Z (the way movers face), 4.1 m long, body, cabin, bumpers, lamps and
/// wheels in one mesh of one draw, and a box collider so a shot stops on it as on any other scenery.
/// </summary>
public static class VehiclePrefab
{
    public static class Size
    {
        public const float Length = 4.1f;
        public const float Width = 1.75f;
        public const float Height = 1.5f;
        public const float WheelRadius = 0.31f;
        public const float Wheelbase = 2.5f;
        public const float Track = 1.5f;
    }

    /// <summary>The paints the traffic comes in: ordinary, a little faded, none of them a target's green.</summary>
    public static readonly IReadOnlyList<Color> Paints =
    [
        Color.FromHex("#B23A2E"), Color.FromHex("#2F5D8A"), Color.FromHex("#D8D4CA"), Color.FromHex("#3C3F44"),
        Color.FromHex("#C9A43A"), Color.FromHex("#6E7378"), Color.FromHex("#7A4B2A"),
    ];

    private static readonly Color Glass = Color.FromHex("#1B262E");
    private static readonly Color Trim = Color.FromHex("#2A2B2D");
    private static readonly Color Tyre = Color.FromHex("#151515");
    private static readonly Color HeadLamp = Color.FromHex("#FFF3D6");
    private static readonly Color TailLamp = Color.FromHex("#B5161A");

    // one mesh per paint, shared by every car in it
    private static readonly Dictionary<Color, Mesh> Meshes = new();
    private static readonly object Gate = new();
    private static readonly Lazy<Material> Plain = new(() => new Material(Color.White, "vehicle"));

    /// <summary>Triangles of one car.</summary>
    public static int TriangleCount => MeshFor(Paints[0]).TriangleCount;

    /// <summary>A car standing at the parent's origin (or the world's), nose along -Z.</summary>
    public static GameObject Build(Scene scene, Color paint, string name = "Car", Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(name, parent);
        MeshRenderer.On(root, MeshFor(paint), Plain.Value);
        root.Add<BoxCollider>(c => { c.Size = new Vector3(Size.Width, Size.Height - 0.15f, Size.Length); c.Center = new Vector3(0f, 0.15f + (Size.Height - 0.15f) / 2f, 0f); });
        return root;
    }

    public static Mesh MeshFor(Color paint)
    {
        lock (Gate)
        {
            if (!Meshes.TryGetValue(paint, out var mesh)) Meshes[paint] = mesh = BuildMesh(paint);
            return mesh;
        }
    }

    private static Mesh BuildMesh(Color paint)
    {
        var b = new MeshBuilder("vehicle");
        const float w = Size.Width, l = Size.Length;
        // the body sits on the wheels; the cabin is set back and a little narrower
        b.AddBox(new Vector3(0f, 0.62f, 0f), new Vector3(w, 0.56f, l), paint);
        b.AddBox(new Vector3(0f, 1.16f, 0.2f), new Vector3(w - 0.16f, 0.52f, 2.1f), Glass);
        b.AddBox(new Vector3(0f, 1.44f, 0.25f), new Vector3(w - 0.24f, 0.05f, 1.8f), paint);
        foreach (var z in new[] { -l / 2f - 0.03f, l / 2f + 0.03f })
            b.AddBox(new Vector3(0f, 0.42f, z), new Vector3(w - 0.05f, 0.16f, 0.08f), Trim);
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            b.AddBox(new Vector3(x, 0.72f, -l / 2f - 0.005f), new Vector3(0.3f, 0.12f, 0.02f), HeadLamp);
            b.AddBox(new Vector3(x, 0.74f, l / 2f + 0.005f), new Vector3(0.3f, 0.1f, 0.02f), TailLamp);
        }
        var axle = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        foreach (var z in new[] { -Size.Wheelbase / 2f, Size.Wheelbase / 2f })
            foreach (var x in new[] { -Size.Track / 2f, Size.Track / 2f })
                b.Add(Mesh.Cylinder6, Matrix4x4.CreateScale(Size.WheelRadius * 2f, 0.22f, Size.WheelRadius * 2f) * axle
                    * Matrix4x4.CreateTranslation(x * 1.05f, Size.WheelRadius, z), Tyre);
        return b.Build()[0];
    }
}
