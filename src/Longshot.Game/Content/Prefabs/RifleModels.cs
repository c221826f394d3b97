using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Art;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// The nine catalogue rifles as 3D models built from primitives, each from its side-view
/// <see cref="RifleLook"/> (the same look draws its picture), so the model and the picture agree.
/// A model is about 1.8 units long along +X (muzzle at +X), its bore line at y = 0, centred near the
/// receiver. Five materials per rifle: <see cref="MergeByMaterial"/> makes that five draws.
/// </summary>
public static partial class RifleModels
{
    public const int Count = 9;

    // picture pixels to model units: the 512-px side view spans about 1.8 units
    private const float S = 1.8f / 500f;
    private const float CentreX = 250f;

    private static readonly Color Rubber = Color.FromHex("#16191D");
    private static readonly Color Glass = Color.FromHex("#4FA3FF");

    /// <summary>
    /// Builds rifle <paramref name="rifle"/> (1..9) under a new object named <paramref name="name"/>.
    /// Any other number builds rifle 1, so a caller never gets nothing to show.
    /// </summary>
    public static GameObject Build(Scene scene, int rifle, string name, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var look = Look(rifle);
        var root = scene.CreateObject(name, parent);
        var kit = new Kit(root.Transform, look, rifle);
        Stock(kit);
        Action(kit);
        Magazine(kit);
        ForeEnd(kit);
        Barrel(kit);
        Scope(kit);
        Bipod(kit);
        return root;
    }

    /// <summary>The look of rifle 1..9; rifle 1's for any other number.</summary>
    public static RifleLook Look(int rifle) => Looks[rifle is >= 1 and <= Count ? rifle - 1 : 0];

    /// <summary>One merged draw per material under <paramref name="root"/> (parts that share a material).</summary>
    public static void MergeByMaterial(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var seen = new HashSet<Material>();
        foreach (var r in root.GetAllInChildren<MeshRenderer>(includeInactive: true))
            if (r.Material is { } m && seen.Add(m)) root.Add<DrawAsOne>().material = m;
    }

    /// <summary>The materials and parent of one model under construction.</summary>
    private sealed class Kit
    {
        public readonly Transform Root;
        public readonly RifleLook Look;
        public readonly Material Furniture, Metal, Trim, Dark, Lens;

        public Kit(Transform root, RifleLook look, int rifle)
        {
            Root = root;
            Look = look;
            Furniture = new Material(look.Furniture, $"rifle{rifle}-furniture");
            Metal = new Material(look.Metal, $"rifle{rifle}-metal");
            Trim = new Material(look.Trim, $"rifle{rifle}-trim");
            Dark = new Material(Rubber, $"rifle{rifle}-dark");
            Lens = new Material(Glass, $"rifle{rifle}-lens") { Unlit = true };
        }

        /// <summary>A box over the picture rectangle (x, y, w, h in pixels), <paramref name="depth"/> units thick.</summary>
        public void Box(string name, Material m, float x, float y, float w, float h, float depth, float rollDegrees = 0f, float z = 0f)
            => Part(name, Mesh.Cube, m, new((x + w / 2f - CentreX) * S, (Bore - (y + h / 2f)) * S, z), new(w * S, h * S, depth), rollDegrees);

        /// <summary>A bar between two picture points, <paramref name="thick"/> pixels high.</summary>
        public void Bar(string name, Material m, Vector2 a, Vector2 b, float thick, float depth, float z = 0f)
        {
            var d = b - a;
            var mid = (a + b) / 2f;
            var roll = -MathF.Atan2(d.Y, d.X) / MathUtil.Deg2Rad;
            Part(name, Mesh.Cube, m, new((mid.X - CentreX) * S, (Bore - mid.Y) * S, z), new(d.Length() * S, thick * S, depth), roll);
        }

        /// <summary>A round part lying along X from picture x0 to x1 at height y, <paramref name="diameter"/> pixels across.</summary>
        public void Tube(string name, Material m, float x0, float x1, float y, float diameter, Mesh? mesh = null)
            => Part(name, mesh ?? Mesh.Cylinder, m, new(((x0 + x1) / 2f - CentreX) * S, (Bore - y) * S, 0f),
                new(diameter * S, (x1 - x0) * S, diameter * S), 90f);

        public void Part(string name, Mesh mesh, Material m, Vector3 position, Vector3 size, float rollDegrees = 0f, float pitchDegrees = 0f)
        {
            var go = Root.GameObject.Scene.CreateObject(name, Root);
            go.Transform.LocalPosition = position;
            go.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, pitchDegrees * MathUtil.Deg2Rad, rollDegrees * MathUtil.Deg2Rad);
            go.Transform.LocalScale = size;
            MeshRenderer.On(go, mesh, m);
        }
    }
}
