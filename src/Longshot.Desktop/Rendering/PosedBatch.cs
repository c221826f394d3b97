using System.Numerics;
using Longshot.Engine.Rendering;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// The parts of one <see cref="DrawAsOne"/> object merged into a single GPU mesh in world space. The
/// colours, texture coordinates and indices are uploaded when the set of parts changes; the positions
/// and normals are posed and sent again each frame.
/// </summary>
internal sealed unsafe class PosedBatch : IDisposable
{
    private Raylib_cs.Mesh gpu;
    private bool uploaded;
    private long signature = -1;
    private int posedFrame = -1;

    public Longshot.Engine.Rendering.Material? Material { get; private set; }
    public Bounds Bounds { get; private set; }
    public Raylib_cs.Mesh Gpu => gpu;
    public bool Ready => uploaded;

    /// <summary>Makes the mesh follow the parts as they stand; at most once per frame.</summary>
    public void Pose(List<MeshRenderer> parts, Longshot.Engine.Rendering.Material material, int frame)
    {
        Material = material;
        var sig = Signature(parts);
        if (sig != signature || !uploaded) Rebuild(parts, sig);
        if (!uploaded || frame == posedFrame) return;
        posedFrame = frame;
        var at = 0;
        var bounds = parts[0].WorldBounds;
        for (var p = 0; p < parts.Count; p++)
        {
            var r = parts[p];
            var m = r.Transform.LocalToWorld;
            var v = r.Mesh.Vertices;
            var n = r.Mesh.Normals;
            for (var i = 0; i < v.Length; i++, at++)
            {
                var w = Vector3.Transform(v[i], m);
                gpu.Vertices[at * 3] = w.X; gpu.Vertices[at * 3 + 1] = w.Y; gpu.Vertices[at * 3 + 2] = w.Z;
                var nn = i < n.Length ? Vector3.TransformNormal(n[i], m) : Vector3.UnitY;
                var len = nn.Length();
                if (len > 1e-6f) nn /= len;
                gpu.Normals[at * 3] = nn.X; gpu.Normals[at * 3 + 1] = nn.Y; gpu.Normals[at * 3 + 2] = nn.Z;
            }
            if (p > 0) bounds = bounds.Encapsulate(r.WorldBounds);
        }
        Bounds = bounds;
        var bytes = gpu.VertexCount * 3 * sizeof(float);
        Raylib.UpdateMeshBuffer(gpu, 0, gpu.Vertices, bytes, 0);
        Raylib.UpdateMeshBuffer(gpu, 2, gpu.Normals, bytes, 0);
    }

    // which meshes, in which order, at which versions: a change means new static attributes
    private static long Signature(List<MeshRenderer> parts)
    {
        long h = parts.Count;
        for (var i = 0; i < parts.Count; i++) h = h * 1_000_003 + parts[i].Mesh.Id * 31L + parts[i].Mesh.Version;
        return h;
    }

    private void Rebuild(List<MeshRenderer> parts, long sig)
    {
        Release();
        signature = sig;
        posedFrame = -1;
        int vertices = 0, indices = 0;
        for (var p = 0; p < parts.Count; p++)
        {
            vertices += parts[p].Mesh.VertexCount;
            indices += parts[p].Mesh.Indices.Length;
        }
        // raylib indexes with 16 bits; a figure this large is not what merging is for
        if (vertices == 0 || indices == 0 || vertices > ushort.MaxValue) return;
        gpu = new Raylib_cs.Mesh
        {
            VertexCount = vertices,
            TriangleCount = indices / 3,
            Vertices = Raylib.New<float>((uint)(vertices * 3)),
            Normals = Raylib.New<float>((uint)(vertices * 3)),
            TexCoords = Raylib.New<float>((uint)(vertices * 2)),
            Colors = Raylib.New<byte>((uint)(vertices * 4)),
            Indices = Raylib.New<ushort>((uint)indices),
        };
        int at = 0, ix = 0;
        for (var p = 0; p < parts.Count; p++)
        {
            var mesh = parts[p].Mesh;
            var uv = mesh.UVs;
            var colors = mesh.Colors;
            var baseVertex = at;
            for (var i = 0; i < mesh.VertexCount; i++, at++)
            {
                var t = i < uv.Length ? uv[i] : default;
                gpu.TexCoords[at * 2] = t.X; gpu.TexCoords[at * 2 + 1] = t.Y;
                var c = i < colors.Length ? colors[i] : Engine.Core.Color.White;
                gpu.Colors[at * 4] = c.R8; gpu.Colors[at * 4 + 1] = c.G8; gpu.Colors[at * 4 + 2] = c.B8; gpu.Colors[at * 4 + 3] = c.A8;
            }
            var idx = mesh.Indices;
            for (var i = 0; i < idx.Length; i++) gpu.Indices[ix++] = (ushort)(idx[i] + baseVertex);
        }
        Raylib.UploadMesh(ref gpu, true);
        uploaded = true;
    }

    private void Release()
    {
        if (!uploaded) return;
        Raylib.UnloadMesh(gpu);
        gpu = default;
        uploaded = false;
    }

    public void Dispose() => Release();
}
