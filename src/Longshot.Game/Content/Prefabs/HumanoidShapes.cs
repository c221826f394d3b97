using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// The few low-poly solids the humanoid is made of, as unit meshes to place with a matrix: a tapered
/// box (a trunk wider at the shoulders than at the waist) and a tapered six-sided limb.
/// </summary>
internal static class HumanoidShapes
{
    private static readonly Dictionary<(float, float, float, float), Mesh> Boxes = new();
    private static readonly Dictionary<(float, bool), Mesh> Limbs = new();
    private static readonly object Gate = new();

    public const int LimbSides = 6;

    /// <summary>Ellipsoids (head, hair, caps): a 7 × 5 sphere of radius .5.</summary>
    public static readonly Mesh Ball = Mesh.Create("humanoid-ball", PrimitiveMeshes.Sphere(7, 5));
    /// <summary>Smaller roundish things: a 6 × 4 sphere.</summary>
    public static readonly Mesh SmallBall = Mesh.Create("humanoid-small-ball", PrimitiveMeshes.Sphere(6, 4));

    /// <summary>
    /// A box from y = 0 to y = 1 whose bottom face is 1 × 1 and whose top face is
    /// <paramref name="topWidth"/> × <paramref name="topDepth"/> relative to the bottom; flat shaded.
    /// </summary>
    public static Mesh TaperedBox(float topWidth, float topDepth)
    {
        var key = (MathF.Round(topWidth, 3), MathF.Round(topDepth, 3), 0f, 0f);
        lock (Gate)
        {
            if (Boxes.TryGetValue(key, out var m)) return m;
            m = Mesh.Create("humanoid-tapered-box", TaperedBoxGeometry(key.Item1, key.Item2));
            Boxes[key] = m;
            return m;
        }
    }

    /// <summary>
    /// A six-sided limb of radius .5 at y = 0 narrowing to <paramref name="bottomRatio"/> × .5 at y = -1,
    /// capped unless its ends are always hidden (a neck, a sleeve).
    /// </summary>
    public static Mesh Limb(float bottomRatio, bool capped = true)
    {
        var key = (MathF.Round(bottomRatio, 3), capped);
        lock (Gate)
        {
            if (Limbs.TryGetValue(key, out var m)) return m;
            m = Mesh.Create("humanoid-limb", LimbGeometry(key.Item1, capped));
            Limbs[key] = m;
            return m;
        }
    }

    private static MeshGeometry TaperedBoxGeometry(float tw, float td)
    {
        var b = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var top = i >= 4;
            var sx = (i & 1) == 0 ? -0.5f : 0.5f;
            var sz = (i & 2) == 0 ? -0.5f : 0.5f;
            b[i] = top ? new Vector3(sx * tw, 1f, sz * td) : new Vector3(sx, 0f, sz);
        }
        var v = new List<Vector3>(24); var n = new List<Vector3>(24); var idx = new List<int>(36);
        void Quad(int a, int c, int d, int e)
        {
            // a, c, d, e counter-clockwise seen from outside
            var normal = Vector3.Normalize(Vector3.Cross(b[c] - b[a], b[e] - b[a]));
            var s = v.Count;
            v.AddRange([b[a], b[c], b[d], b[e]]);
            for (var k = 0; k < 4; k++) n.Add(normal);
            idx.AddRange([s, s + 1, s + 2, s, s + 2, s + 3]);
        }
        Quad(2, 3, 7, 6);   // +Z
        Quad(1, 0, 4, 5);   // -Z
        Quad(3, 1, 5, 7);   // +X
        Quad(0, 2, 6, 4);   // -X
        Quad(4, 6, 7, 5);   // top
        Quad(0, 1, 3, 2);   // bottom
        return new MeshGeometry(v.ToArray(), n.ToArray(), new Vector2[v.Count], idx.ToArray());
    }

    /// <summary>A face of two triangles, 1 × 1 in XY, looking down -Z (eyes).</summary>
    public static readonly Mesh FrontQuad = Mesh.Create("humanoid-front-quad",
        [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
        [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ], [0, 2, 1, 0, 3, 2]);

    private static MeshGeometry LimbGeometry(float bottomRatio, bool capped)
    {
        const int s = LimbSides;
        var v = new List<Vector3>(); var n = new List<Vector3>(); var idx = new List<int>();
        for (var ring = 0; ring < 2; ring++)
        {
            var r = ring == 0 ? 0.5f : 0.5f * bottomRatio;
            var y = ring == 0 ? 0f : -1f;
            for (var j = 0; j < s; j++)
            {
                var a = MathF.PI * 2f * (j + 0.5f) / s;
                var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                v.Add(dir * r + new Vector3(0, y, 0));
                n.Add(dir);
            }
        }
        for (var j = 0; j < s; j++)
        {
            int a = j, c = (j + 1) % s, d = s + (j + 1) % s, e = s + j;
            idx.AddRange([a, c, d, a, d, e]);
        }
        // caps, each with its own flat vertices
        for (var cap = 0; cap < (capped ? 2 : 0); cap++)
        {
            var start = v.Count;
            var normal = cap == 0 ? Vector3.UnitY : -Vector3.UnitY;
            for (var j = 0; j < s; j++) { v.Add(v[cap * s + j]); n.Add(normal); }
            for (var j = 1; j < s - 1; j++)
            {
                if (cap == 0) idx.AddRange([start, start + j + 1, start + j]);
                else idx.AddRange([start, start + j, start + j + 1]);
            }
        }
        return new MeshGeometry(v.ToArray(), n.ToArray(), new Vector2[v.Count], idx.ToArray());
    }
}
