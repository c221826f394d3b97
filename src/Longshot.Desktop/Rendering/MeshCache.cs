using Raylib_cs;
using EngineMesh = Longshot.Engine.Rendering.Mesh;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// Meshes on the GPU, uploaded once and kept by id; uploaded again when a mesh's version changes.
/// Meshes not drawn since the last scene change are released at the next one.
/// </summary>
public sealed unsafe class MeshCache : IDisposable
{
    private sealed class Entry
    {
        public Mesh Gpu;
        public int Version;
        public int LastUsed;
    }

    private readonly Dictionary<int, Entry> meshes = new();
    private readonly List<int> stale = new();
    private int generation;

    public int Count => meshes.Count;

    /// <summary>The uploaded mesh; false for a mesh with no triangles.</summary>
    public bool TryGet(EngineMesh mesh, out Mesh gpu)
    {
        if (meshes.TryGetValue(mesh.Id, out var e) && e.Version == mesh.Version)
        {
            e.LastUsed = generation;
            gpu = e.Gpu;
            return true;
        }
        if (e is not null)
        {
            Raylib.UnloadMesh(e.Gpu);
            meshes.Remove(mesh.Id);
        }
        gpu = default;
        if (mesh.VertexCount == 0 || mesh.TriangleCount == 0) return false;
        gpu = Upload(mesh);
        meshes[mesh.Id] = new Entry { Gpu = gpu, Version = mesh.Version, LastUsed = generation };
        return true;
    }

    /// <summary>A new scene is showing: drop what the previous one used and this one has not.</summary>
    public void NewScene()
    {
        stale.Clear();
        foreach (var kv in meshes)
            if (kv.Value.LastUsed < generation) stale.Add(kv.Key);
        foreach (var id in stale)
        {
            Raylib.UnloadMesh(meshes[id].Gpu);
            meshes.Remove(id);
        }
        generation++;
    }

    private static Mesh Upload(EngineMesh src)
    {
        var v = src.Vertices;
        var n = src.Normals;
        var uv = src.UVs;
        var colors = src.Colors;
        var idx = src.Indices;
        // raylib indexes with 16 bits: bigger meshes are drawn unindexed
        var indexed = v.Length <= ushort.MaxValue;
        var count = indexed ? v.Length : idx.Length;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = idx.Length / 3,
            Vertices = Raylib.New<float>((uint)(count * 3)),
            Normals = Raylib.New<float>((uint)(count * 3)),
            TexCoords = Raylib.New<float>((uint)(count * 2)),
        };
        if (colors.Length == v.Length && colors.Length > 0) mesh.Colors = Raylib.New<byte>((uint)(count * 4));
        for (var i = 0; i < count; i++)
        {
            var s = indexed ? i : idx[i];
            mesh.Vertices[i * 3] = v[s].X; mesh.Vertices[i * 3 + 1] = v[s].Y; mesh.Vertices[i * 3 + 2] = v[s].Z;
            mesh.Normals[i * 3] = n[s].X; mesh.Normals[i * 3 + 1] = n[s].Y; mesh.Normals[i * 3 + 2] = n[s].Z;
            var t = s < uv.Length ? uv[s] : default;
            mesh.TexCoords[i * 2] = t.X; mesh.TexCoords[i * 2 + 1] = t.Y;
            if (mesh.Colors != null)
            {
                var c = colors[s];
                mesh.Colors[i * 4] = c.R8; mesh.Colors[i * 4 + 1] = c.G8; mesh.Colors[i * 4 + 2] = c.B8; mesh.Colors[i * 4 + 3] = c.A8;
            }
        }
        if (indexed)
        {
            mesh.Indices = Raylib.New<ushort>((uint)idx.Length);
            for (var i = 0; i < idx.Length; i++) mesh.Indices[i] = (ushort)idx[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var e in meshes.Values) Raylib.UnloadMesh(e.Gpu);
        meshes.Clear();
    }
}
