using System.Numerics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// Geometry to draw. Primitives are unit sized (cube 1×1×1, sphere and capsule of radius .5, cylinder
/// and cone of radius .5 and height 1, plane 10×10 on XZ, quad 1×1 facing +Z) and shaped by the transform's scale.
/// Every mesh, primitive or custom, carries its low-poly triangles, so a renderer can upload any of
/// them once by <see cref="Id"/> and re-upload when <see cref="Version"/> changes.
/// A custom mesh holds its triangles; static city geometry is merged into a few of these.
/// </summary>
public sealed class Mesh
{
    private static int nextId;

    private Mesh(PrimitiveKind kind, string name)
    {
        Kind = kind; Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public PrimitiveKind Kind { get; }
    public Vector3[] Vertices { get; private set; } = Array.Empty<Vector3>();
    public Vector3[] Normals { get; private set; } = Array.Empty<Vector3>();
    public Vector2[] UVs { get; private set; } = Array.Empty<Vector2>();
    /// <summary>Per-vertex colours (multiplied with the material colour); empty means white.</summary>
    public Core.Color[] Colors { get; private set; } = Array.Empty<Core.Color>();
    public int[] Indices { get; private set; } = Array.Empty<int>();
    /// <summary>Local bounds (centre and half extents).</summary>
    public Vector3 BoundsCenter { get; private set; }
    public Vector3 BoundsExtents { get; private set; } = new(0.5f);
    /// <summary>Bumped when the geometry changes, so a renderer uploads it again.</summary>
    public int Version { get; private set; }

    public static readonly Mesh Cube = Built(PrimitiveKind.Cube, "Cube", PrimitiveMeshes.Box());
    /// <summary>8 segments × 8 rings.</summary>
    public static readonly Mesh Sphere = Built(PrimitiveKind.Sphere, "Sphere", PrimitiveMeshes.Sphere());
    /// <summary>8 sides.</summary>
    public static readonly Mesh Cylinder = Built(PrimitiveKind.Cylinder, "Cylinder", PrimitiveMeshes.Cylinder(8));
    /// <summary>6 sides, for thin or distant things (poles, barrels far away).</summary>
    public static readonly Mesh Cylinder6 = Built(PrimitiveKind.Cylinder, "Cylinder6", PrimitiveMeshes.Cylinder(6));
    public static readonly Mesh Capsule = Built(PrimitiveKind.Capsule, "Capsule", PrimitiveMeshes.Capsule());
    public static readonly Mesh Plane = Built(PrimitiveKind.Plane, "Plane", PrimitiveMeshes.Plane());
    public static readonly Mesh Quad = Built(PrimitiveKind.Quad, "Quad", PrimitiveMeshes.Quad());
    public static readonly Mesh Cone = Built(PrimitiveKind.Cone, "Cone", PrimitiveMeshes.Cone(8));

    private static Mesh Built(PrimitiveKind kind, string name, MeshGeometry g)
    {
        var m = new Mesh(kind, name);
        m.Apply(g.Vertices, g.Normals, g.Indices, g.UVs, null);
        return m;
    }

    public static Mesh Primitive(PrimitiveKind kind) => kind switch
    {
        PrimitiveKind.Cube => Cube,
        PrimitiveKind.Sphere => Sphere,
        PrimitiveKind.Cylinder => Cylinder,
        PrimitiveKind.Capsule => Capsule,
        PrimitiveKind.Plane => Plane,
        PrimitiveKind.Quad => Quad,
        PrimitiveKind.Cone => Cone,
        _ => throw new ArgumentException("a custom mesh is built with Mesh.Create", nameof(kind)),
    };

    public static Mesh Create(string name, MeshGeometry geometry, Core.Color[]? colors = null)
        => Create(name, geometry.Vertices, geometry.Normals, geometry.Indices, geometry.UVs, colors);

    public static Mesh Create(string name, Vector3[] vertices, Vector3[] normals, int[] indices, Vector2[]? uvs = null, Core.Color[]? colors = null)
    {
        var m = new Mesh(PrimitiveKind.Custom, name);
        m.SetGeometry(vertices, normals, indices, uvs, colors);
        return m;
    }

    public void SetGeometry(Vector3[] vertices, Vector3[] normals, int[] indices, Vector2[]? uvs = null, Core.Color[]? colors = null)
    {
        if (Kind != PrimitiveKind.Custom) throw new InvalidOperationException("primitive meshes are fixed");
        Apply(vertices, normals, indices, uvs, colors);
    }

    private void Apply(Vector3[] vertices, Vector3[] normals, int[] indices, Vector2[]? uvs, Core.Color[]? colors)
    {
        if (normals.Length != vertices.Length) throw new ArgumentException("one normal per vertex", nameof(normals));
        if (indices.Length % 3 != 0) throw new ArgumentException("indices come in triangles", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"index {i} outside {vertices.Length} vertices", nameof(indices));
        if (uvs is not null && uvs.Length != vertices.Length) throw new ArgumentException("one uv per vertex", nameof(uvs));
        if (colors is not null && colors.Length != vertices.Length) throw new ArgumentException("one colour per vertex", nameof(colors));
        Vertices = vertices; Normals = normals; Indices = indices;
        UVs = uvs ?? new Vector2[vertices.Length];
        Colors = colors ?? Array.Empty<Core.Color>();
        if (vertices.Length > 0)
        {
            var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
            foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
            BoundsCenter = (min + max) * 0.5f;
            BoundsExtents = (max - min) * 0.5f;
        }
        else
        {
            BoundsCenter = Vector3.Zero;
            BoundsExtents = Vector3.Zero;
        }
        Version++;
    }

    public Bounds Bounds => new(BoundsCenter, BoundsExtents);
    public int VertexCount => Vertices.Length;
    public int TriangleCount => Indices.Length / 3;
}
