using System.Numerics;
using Longshot.Engine.Rendering;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// The parts of one <see cref="DrawAsOne"/> object merged into a single GPU mesh in the space of that
/// object, drawn with its matrix. The colours, texture coordinates and indices are uploaded when the set
/// of parts changes; the positions and normals only when the parts move against each other (limbs
/// swinging), so a figure that stands still or walks rigidly sends nothing, and a far one's limbs are
/// sent every few frames while it still moves smoothly as a whole.
/// </summary>
internal sealed unsafe class PosedBatch : IDisposable
{
    /// <summary>Frames a far figure's limbs may stand between two poses.</summary>
    public const int FarPoseFrames = 3;

    private Raylib_cs.Mesh gpu;
    private bool uploaded;
    private long signature = -1;
    private int posedFrame = -1;
    private Matrix4x4[] posed = Array.Empty<Matrix4x4>();
    private bool posedOnce;
    private static int nextPhase;
    private readonly int phase = nextPhase++ % FarPoseFrames;

    public Longshot.Engine.Rendering.Material? Material { get; private set; }
    public Bounds Bounds { get; private set; }
    public Raylib_cs.Mesh Gpu => gpu;
    public bool Ready => uploaded;
    /// <summary>The object's matrix the mesh is drawn with (raylib layout).</summary>
    public Matrix4x4 Model { get; private set; } = Matrix4x4.Identity;
    /// <summary>Vertex uploads so far (for the --dev counter and tests of the renderer).</summary>
    public int Uploads { get; private set; }

    /// <summary>
    /// Makes the mesh follow the parts as they stand under <paramref name="root"/>; at most once per frame,
    /// and for a <paramref name="far"/> figure at most every <see cref="FarPoseFrames"/> frames.
    /// </summary>
    public void Pose(List<MeshRenderer> parts, Longshot.Engine.Rendering.Material material, Longshot.Engine.Core.Transform root, int frame, bool far)
    {
        Material = material;
        var sig = Signature(parts);
        var rebuilt = false;
        if (sig != signature || !uploaded) { Rebuild(parts, sig); rebuilt = true; }
        if (!uploaded || frame == posedFrame) return;
        var rootToWorld = root.LocalToWorld;
        // a degenerate root (scaled to nothing) poses in world space
        if (!Matrix4x4.Invert(rootToWorld, out var worldToRoot)) { rootToWorld = Matrix4x4.Identity; worldToRoot = Matrix4x4.Identity; }
        Model = Matrix4x4.Transpose(rootToWorld);
        var bounds = parts[0].WorldBounds;
        for (var p = 1; p < parts.Count; p++) bounds = bounds.Encapsulate(parts[p].WorldBounds);
        Bounds = bounds;
        // far figures take turns, so their uploads spread over the frames instead of landing on the same one
        if (!rebuilt && far && posedOnce && (frame + phase) % FarPoseFrames != 0 && frame - posedFrame < FarPoseFrames) return;
        posedFrame = frame;

        // the parts against the root: unchanged means the uploaded vertices still stand
        var changed = rebuilt || !posedOnce;
        for (var p = 0; p < parts.Count; p++)
        {
            var m = parts[p].Transform.LocalToWorld * worldToRoot;
            if (!changed && !Same(m, posed[p])) changed = true;
            posed[p] = m;
        }
        if (!changed) return;
        posedOnce = true;
        var at = 0;
        for (var p = 0; p < parts.Count; p++)
        {
            var m = posed[p];
            var v = parts[p].Mesh.Vertices;
            var n = parts[p].Mesh.Normals;
            for (var i = 0; i < v.Length; i++, at++)
            {
                var w = Vector3.Transform(v[i], m);
                gpu.Vertices[at * 3] = w.X; gpu.Vertices[at * 3 + 1] = w.Y; gpu.Vertices[at * 3 + 2] = w.Z;
                var nn = i < n.Length ? Vector3.TransformNormal(n[i], m) : Vector3.UnitY;
                var len = nn.Length();
                if (len > 1e-6f) nn /= len;
                gpu.Normals[at * 3] = nn.X; gpu.Normals[at * 3 + 1] = nn.Y; gpu.Normals[at * 3 + 2] = nn.Z;
            }
        }
        var bytes = gpu.VertexCount * 3 * sizeof(float);
        Raylib.UpdateMeshBuffer(gpu, 0, gpu.Vertices, bytes, 0);
        Raylib.UpdateMeshBuffer(gpu, 2, gpu.Normals, bytes, 0);
        Uploads++;
    }

    // a limb that moved less than this (in the figure's own units) is not worth sending again
    private const float Still = 1e-5f;

    private static bool Same(in Matrix4x4 a, in Matrix4x4 b)
        => MathF.Abs(a.M11 - b.M11) < Still && MathF.Abs(a.M12 - b.M12) < Still && MathF.Abs(a.M13 - b.M13) < Still
        && MathF.Abs(a.M21 - b.M21) < Still && MathF.Abs(a.M22 - b.M22) < Still && MathF.Abs(a.M23 - b.M23) < Still
        && MathF.Abs(a.M31 - b.M31) < Still && MathF.Abs(a.M32 - b.M32) < Still && MathF.Abs(a.M33 - b.M33) < Still
        && MathF.Abs(a.M41 - b.M41) < Still && MathF.Abs(a.M42 - b.M42) < Still && MathF.Abs(a.M43 - b.M43) < Still;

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
        posedOnce = false;
        int vertices = 0, indices = 0;
        for (var p = 0; p < parts.Count; p++)
        {
            vertices += parts[p].Mesh.VertexCount;
            indices += parts[p].Mesh.Indices.Length;
        }
        // raylib indexes with 16 bits; a figure this large is not what merging is for
        if (vertices == 0 || indices == 0 || vertices > ushort.MaxValue) return;
        if (posed.Length != parts.Count) posed = new Matrix4x4[parts.Count];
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
