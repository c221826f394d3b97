using System.Numerics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// Low-poly unit primitives. Triangle count matters more than anything on a software rasteriser,
/// so the defaults stay small: an 8×8 sphere, 6- or 8-sided cylinders and cones.
/// Front faces wind counter-clockwise seen from outside; uv (0,0) is the texture's top-left.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>A 1×1×1 box centred on the origin, 4 vertices per face.</summary>
    public static MeshGeometry Box()
    {
        var b = new GeometryList(24, 36);
        Face(b, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(b, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return b.ToGeometry();
    }

    /// <summary>A 1×1 quad in the XY plane facing +Z.</summary>
    public static MeshGeometry Quad()
    {
        var b = new GeometryList(4, 6);
        Face(b, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        return b.ToGeometry();
    }

    /// <summary>A square on XZ facing +Y, <paramref name="size"/> on a side.</summary>
    public static MeshGeometry Plane(float size = 10f)
    {
        var b = new GeometryList(4, 6);
        Face(b, Vector3.Zero, Vector3.UnitX * size, -Vector3.UnitZ * size, Vector3.UnitY);
        return b.ToGeometry();
    }

    /// <summary>A lat-long sphere of radius .5.</summary>
    public static MeshGeometry Sphere(int segments = 8, int rings = 8)
    {
        Check(segments, 3, nameof(segments)); Check(rings, 2, nameof(rings));
        var b = new GeometryList((rings + 1) * (segments + 1), segments * (rings - 1) * 6);
        for (var i = 0; i <= rings; i++)
        {
            var phi = MathF.PI * i / rings;
            for (var j = 0; j <= segments; j++)
            {
                var n = RingDirection(phi, 2f * MathF.PI * j / segments);
                b.Vertex(n * 0.5f, n, new Vector2((float)j / segments, (float)i / rings));
            }
        }
        Grid(b, 0, rings, segments, skipPoles: true);
        return b.ToGeometry();
    }

    /// <summary>A capsule of radius .5 and total height 2 along Y.</summary>
    public static MeshGeometry Capsule(int segments = 8, int rings = 8)
    {
        Check(segments, 3, nameof(segments));
        if (rings < 2 || rings % 2 != 0) throw new ArgumentOutOfRangeException(nameof(rings), rings, "capsule rings must be even and at least 2");
        var rows = rings + 2; // the equator ring appears twice, once per hemisphere
        var b = new GeometryList(rows * (segments + 1), segments * (rows - 1) * 6);
        for (var r = 0; r < rows; r++)
        {
            var i = r <= rings / 2 ? r : r - 1;
            var offset = r <= rings / 2 ? 0.5f : -0.5f;
            var phi = MathF.PI * i / rings;
            for (var j = 0; j <= segments; j++)
            {
                var n = RingDirection(phi, 2f * MathF.PI * j / segments);
                var p = n * 0.5f + new Vector3(0, offset, 0);
                b.Vertex(p, n, new Vector2((float)j / segments, (1f - p.Y) * 0.5f));
            }
        }
        Grid(b, 0, rows - 1, segments, skipPoles: true);
        return b.ToGeometry();
    }

    /// <summary>A cylinder of radius .5 and height 1 along Y, with caps.</summary>
    public static MeshGeometry Cylinder(int sides = 8)
    {
        Check(sides, 3, nameof(sides));
        var b = new GeometryList((sides + 1) * 2 + (sides + 1) * 2, sides * 12);
        for (var i = 0; i <= 1; i++)
            for (var j = 0; j <= sides; j++)
            {
                var n = RingDirection(MathF.PI / 2f, 2f * MathF.PI * j / sides);
                b.Vertex(n * 0.5f + new Vector3(0, i == 0 ? 0.5f : -0.5f, 0), n, new Vector2((float)j / sides, i));
            }
        Grid(b, 0, 1, sides, skipPoles: false);
        Cap(b, sides, 0.5f, up: true);
        Cap(b, sides, -0.5f, up: false);
        return b.ToGeometry();
    }

    /// <summary>A cone of base radius .5 and height 1 along Y (base at -.5, apex at +.5).</summary>
    public static MeshGeometry Cone(int sides = 8)
    {
        Check(sides, 3, nameof(sides));
        var b = new GeometryList(sides * 3 + sides + 1, sides * 6);
        for (var j = 0; j < sides; j++)
        {
            float t0 = 2f * MathF.PI * j / sides, t1 = 2f * MathF.PI * (j + 1) / sides, tm = (t0 + t1) * 0.5f;
            var start = b.VertexCount;
            b.Vertex(RingDirection(MathF.PI / 2f, t0) * 0.5f - new Vector3(0, 0.5f, 0), SlantNormal(t0), new Vector2((float)j / sides, 1));
            b.Vertex(RingDirection(MathF.PI / 2f, t1) * 0.5f - new Vector3(0, 0.5f, 0), SlantNormal(t1), new Vector2((float)(j + 1) / sides, 1));
            b.Vertex(new Vector3(0, 0.5f, 0), SlantNormal(tm), new Vector2((j + 0.5f) / sides, 0));
            b.Triangle(start, start + 1, start + 2);
        }
        Cap(b, sides, -0.5f, up: false);
        return b.ToGeometry();
    }

    // A direction on the unit sphere: phi from +Y down, theta counter-clockwise seen from above, starting at +X.
    private static Vector3 RingDirection(float phi, float theta)
        => new(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), -MathF.Sin(phi) * MathF.Sin(theta));

    private static Vector3 SlantNormal(float theta)
        => Vector3.Normalize(new Vector3(MathF.Cos(theta), 0.5f, -MathF.Sin(theta)));

    private static void Check(int value, int min, string name)
    {
        if (value < min) throw new ArgumentOutOfRangeException(name, value, $"{name} must be at least {min}");
    }

    // Quads between consecutive rows of (segments + 1) vertices; row r+1 lies below row r.
    private static void Grid(GeometryList b, int firstRow, int lastRow, int segments, bool skipPoles)
    {
        var stride = segments + 1;
        for (var r = firstRow; r < lastRow; r++)
            for (var j = 0; j < segments; j++)
            {
                int tl = r * stride + j, tr = tl + 1, bl = tl + stride, br = bl + 1;
                if (!(skipPoles && r == lastRow - 1)) b.Triangle(bl, br, tr);
                if (!(skipPoles && r == firstRow)) b.Triangle(bl, tr, tl);
            }
    }

    private static void Cap(GeometryList b, int sides, float y, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = b.VertexCount;
        b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        for (var j = 0; j <= sides; j++)
        {
            var d = RingDirection(MathF.PI / 2f, 2f * MathF.PI * j / sides);
            b.Vertex(d * 0.5f + new Vector3(0, y, 0), n, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
        }
        for (var j = 0; j < sides; j++)
        {
            if (up) b.Triangle(centre, centre + 1 + j, centre + 2 + j);
            else b.Triangle(centre, centre + 2 + j, centre + 1 + j);
        }
    }

    // One quad with normal n, right u and up v (u × v = n), centred at n/2 (box faces) or at `centre`.
    private static void Face(GeometryList b, Vector3 n, Vector3 u, Vector3 v) => Face(b, n * 0.5f, u, v, n);

    private static void Face(GeometryList b, Vector3 centre, Vector3 u, Vector3 v, Vector3 n)
    {
        var s = b.VertexCount;
        b.Vertex(centre - u * 0.5f - v * 0.5f, n, new Vector2(0, 1));
        b.Vertex(centre + u * 0.5f - v * 0.5f, n, new Vector2(1, 1));
        b.Vertex(centre + u * 0.5f + v * 0.5f, n, new Vector2(1, 0));
        b.Vertex(centre - u * 0.5f + v * 0.5f, n, new Vector2(0, 0));
        b.Triangle(s, s + 1, s + 2);
        b.Triangle(s, s + 2, s + 3);
    }

    private sealed class GeometryList(int vertices, int indices)
    {
        private readonly List<Vector3> v = new(vertices), n = new(vertices);
        private readonly List<Vector2> uv = new(vertices);
        private readonly List<int> idx = new(indices);

        public int VertexCount => v.Count;
        public void Vertex(Vector3 p, Vector3 normal, Vector2 t) { v.Add(p); n.Add(normal); uv.Add(t); }
        public void Triangle(int a, int b, int c) { idx.Add(a); idx.Add(b); idx.Add(c); }
        public MeshGeometry ToGeometry() => new(v.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray());
    }
}
