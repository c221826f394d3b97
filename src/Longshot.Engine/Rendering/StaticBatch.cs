using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>
/// Merges static geometry by look: every instance whose material shares texture, blend, lighting
/// and emission goes into one mesh, its material colour baked into the vertex colours and its
/// texture offset and scale baked into the uvs. A city block thus becomes a few draw calls.
/// </summary>
public sealed class StaticBatch
{
    private readonly record struct LookKey(int TextureId, BlendMode Blend, bool Unlit, Color Emission);

    private readonly Dictionary<LookKey, (Material Material, MeshBuilder Builder)> groups = new();
    private readonly List<LookKey> order = new();
    private readonly string name;

    public StaticBatch(string name = "batch") => this.name = name;

    public int GroupCount => groups.Count;

    /// <summary>Adds one instance; <paramref name="tint"/> multiplies the material's drawn colour.</summary>
    public void Add(Mesh mesh, in Matrix4x4 transform, Material material, Color? tint = null)
    {
        ArgumentNullException.ThrowIfNull(material);
        var key = new LookKey(material.Texture?.Id ?? 0, material.Blend, material.Unlit, material.Emission);
        if (!groups.TryGetValue(key, out var group))
        {
            var look = material.Clone();
            look.Name = $"{name}:{material.Name}";
            look.Color = Color.White;
            look.SetColor("_TintColor", Color.White);
            look.TextureOffset = Vector2.Zero;
            look.TextureScale = Vector2.One;
            group = (look, new MeshBuilder($"{name}:{material.Name}"));
            groups[key] = group;
            order.Add(key);
        }
        group.Builder.Add(mesh, transform, material.DrawColor * (tint ?? Color.White), material.TextureScale, material.TextureOffset);
    }

    public void AddBox(Vector3 center, Vector3 size, Material material, Quaternion? rotation = null)
        => Add(Mesh.Cube, Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center), material);

    /// <summary>One (material, mesh) pair per look and vertex chunk, in the order the looks first appeared.</summary>
    public IReadOnlyList<(Material Material, Mesh Mesh)> Build()
    {
        var result = new List<(Material, Mesh)>();
        foreach (var key in order)
        {
            var (material, builder) = groups[key];
            foreach (var mesh in builder.Build()) result.Add((material, mesh));
        }
        groups.Clear();
        order.Clear();
        return result;
    }

    /// <summary>
    /// Merges every enabled static renderer under <paramref name="root"/> (active objects only) into
    /// batch objects parented to root, and disables the originals; their colliders and objects stay.
    /// Returns the renderers created.
    /// </summary>
    public static IReadOnlyList<MeshRenderer> Combine(GameObject root, string name = "StaticBatch")
    {
        ArgumentNullException.ThrowIfNull(root);
        var batch = new StaticBatch(name);
        var merged = new List<MeshRenderer>();
        foreach (var r in root.GetAllInChildren<MeshRenderer>())
        {
            if (!r.IsStatic || !r.Enabled || r.Material.Blend != BlendMode.Opaque) continue;
            batch.Add(r.Mesh, r.Transform.LocalToWorld, r.Material);
            merged.Add(r);
        }
        foreach (var r in merged) r.Enabled = false;
        var created = new List<MeshRenderer>();
        if (merged.Count == 0) return created;
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);
        var i = 0;
        foreach (var (material, mesh) in batch.Build())
        {
            var go = root.Runtime.CreateObject($"{name}{i++}", root.Transform);
            go.Transform.LocalPosition = Vector3.Zero;
            go.Transform.LocalRotation = Quaternion.Identity;
            go.Transform.LocalScale = Vector3.One;
            // The geometry is in world space; bake the root's inverse so the batch sits under it.
            var local = RootLocal(mesh, toRoot);
            created.Add(MeshRenderer.On(go, local, material, isStatic: true));
        }
        return created;
    }

    private static Mesh RootLocal(Mesh world, in Matrix4x4 toRoot)
    {
        if (toRoot.IsIdentity) return world;
        var b = new MeshBuilder(world.Name);
        b.Add(world, toRoot, Color.White);
        return b.Build()[0];
    }
}
