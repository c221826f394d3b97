using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>
/// Merges many transformed mesh instances into one vertex-coloured mesh, so a block of static
/// geometry costs one draw call. Output is split at <see cref="MaxVerticesPerMesh"/> because
/// the desktop renderer's meshes use 16-bit indices.
/// </summary>
public sealed class MeshBuilder
{
    public const int MaxVerticesPerMesh = 65535;

    private readonly string name;
    private readonly List<Mesh> done = new();
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();
    private bool hasBounds;

    public MeshBuilder(string name = "merged") => this.name = name;

    /// <summary>Vertices added so far, over all chunks.</summary>
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public int InstanceCount { get; private set; }
    /// <summary>World bounds of everything added (zero size while empty).</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Adds a mesh placed by a transform matrix, its vertices tinted by colour; uvs become uv * uvScale + uvOffset.</summary>
    public void Add(Mesh mesh, in Matrix4x4 transform, Color color, Vector2? uvScale = null, Vector2? uvOffset = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var count = mesh.Vertices.Length;
        if (count > MaxVerticesPerMesh) throw new ArgumentException($"mesh '{mesh.Name}' has {count} vertices, over the {MaxVerticesPerMesh} a merged mesh can hold", nameof(mesh));
        if (count == 0) return;
        if (vertices.Count + count > MaxVerticesPerMesh) Flush();
        if (!Matrix4x4.Invert(transform, out var inverse)) inverse = Matrix4x4.Identity;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var scale = uvScale ?? Vector2.One;
        var offset = uvOffset ?? Vector2.Zero;
        var hasColors = mesh.Colors.Length == count;
        var baseIndex = vertices.Count;
        var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            var p = Vector3.Transform(mesh.Vertices[i], transform);
            min = Vector3.Min(min, p); max = Vector3.Max(max, p);
            vertices.Add(p);
            normals.Add(MathUtil.SafeNormalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)));
            uvs.Add(mesh.UVs[i] * scale + offset);
            colors.Add(hasColors ? mesh.Colors[i] * color : color);
        }
        foreach (var index in mesh.Indices) indices.Add(baseIndex + index);
        var added = Bounds.FromMinMax(min, max);
        Bounds = hasBounds ? Bounds.Encapsulate(added) : added;
        hasBounds = true;
        VertexCount += count;
        IndexCount += mesh.Indices.Length;
        InstanceCount++;
    }

    /// <summary>Adds a box of the given size, centred and rotated in world space.</summary>
    public void AddBox(Vector3 center, Vector3 size, Quaternion rotation, Color color, Vector2? uvScale = null)
        => Add(Mesh.Cube, Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center), color, uvScale);

    public void AddBox(Vector3 center, Vector3 size, Color color) => AddBox(center, size, Quaternion.Identity, color);

    /// <summary>The merged meshes (one, or more when past the vertex limit). The builder is empty afterwards.</summary>
    public IReadOnlyList<Mesh> Build()
    {
        Flush();
        var result = done.ToArray();
        done.Clear();
        VertexCount = IndexCount = InstanceCount = 0;
        Bounds = default;
        hasBounds = false;
        return result;
    }

    private void Flush()
    {
        if (vertices.Count == 0) return;
        var mesh = Mesh.Create(done.Count == 0 ? name : $"{name}#{done.Count}", vertices.ToArray(), normals.ToArray(), indices.ToArray(), uvs.ToArray(), colors.ToArray());
        done.Add(mesh);
        vertices.Clear(); normals.Clear(); uvs.Clear(); colors.Clear(); indices.Clear();
    }
}
