/*
 * Checks the built-in meshes against a table of triangle counts and sizes, then walks through
 * their geometry to verify normals, UVs and winding. A second test checks that these shared meshes
 * refuse new geometry.
 */
using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Tests.Rendering;

public sealed class PrimitiveMeshTests
{
    /// <summary>
    /// The sphere is a grid of 8 by 8 quads, two triangles each. At both poles the 8 quads shrink
    /// to single triangles, so 128 - 16 = 112 remain. The narrow half width of `Cylinder6` is 0.5 *
    /// cos 30°.
    /// </summary>
    public static TheoryData<string, int, Vector3> Primitives => new()
    {
        // name, triangles (low-poly budget), half extents
        { "Cube", 12, new Vector3(0.5f) },
        { "Sphere", 8 * 8 * 2 - 8 * 2, new Vector3(0.5f) },   // no slivers at the poles
        { "Cylinder", 8 * 4, new Vector3(0.5f) },
        { "Cylinder6", 6 * 4, new Vector3(0.5f, 0.5f, 0.4330127f) }, // a hexagon is narrower across its flats
        { "Capsule", 8 * 9 * 2 - 8 * 2, new Vector3(0.5f, 1f, 0.5f) },
        { "Plane", 2, new Vector3(5f, 0f, 5f) },
        { "Quad", 2, new Vector3(0.5f, 0.5f, 0f) },
        { "Cone", 8 * 2, new Vector3(0.5f) },
    };

    /// <summary>
    /// Any name not listed gives the cone, so a new table row also needs a case here.
    /// </summary>
    private static Mesh Named(string name) => name switch
    {
        "Cube" => Mesh.Cube, "Sphere" => Mesh.Sphere, "Cylinder" => Mesh.Cylinder, "Cylinder6" => Mesh.Cylinder6,
        "Capsule" => Mesh.Capsule, "Plane" => Mesh.Plane, "Quad" => Mesh.Quad, _ => Mesh.Cone,
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void PrimitivesAreLowPolyOutwardFacingAndUnitSized(string name, int triangles, Vector3 extents)
    {
        var m = Named(name);
        Assert.Equal(triangles, m.TriangleCount);
        Assert.Equal(m.Vertices.Length, m.Normals.Length);
        Assert.Equal(m.Vertices.Length, m.UVs.Length);
        Assert.True(Vector3.Distance(extents, m.BoundsExtents) < 1e-4f, $"{name} extents {m.BoundsExtents}");
        Assert.True(m.BoundsCenter.Length() < 1e-4f, $"{name} centre {m.BoundsCenter}");
        foreach (var n in m.Normals) Assert.InRange(n.Length(), 0.999f, 1.001f);
        foreach (var uv in m.UVs) { Assert.InRange(uv.X, 0f, 1f); Assert.InRange(uv.Y, 0f, 1f); }
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            Vector3 a = m.Vertices[m.Indices[t]], b = m.Vertices[m.Indices[t + 1]], c = m.Vertices[m.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // The cross product's length is twice the triangle's area, so a value near zero means
            // that corners coincide or lie on one line.
            Assert.True(face.Length() > 1e-6f, $"{name} triangle {t / 3} is degenerate");
            // Counter-clockwise seen from outside: the face normal agrees with the vertex normals.
            var vn = m.Normals[m.Indices[t]] + m.Normals[m.Indices[t + 1]] + m.Normals[m.Indices[t + 2]];
            Assert.True(Vector3.Dot(face, vn) > 0f, $"{name} triangle {t / 3} winds inward");
        }
    }

    [Fact]
    public void PrimitiveMeshesAreFixed()
    {
        Assert.Throws<InvalidOperationException>(() => Mesh.Cube.SetGeometry(new Vector3[3], new Vector3[3], new[] { 0, 1, 2 }));
        // Looking a primitive up by kind returns the same instance as the static property, not a
        // new mesh.
        Assert.Same(Mesh.Cone, Mesh.Primitive(PrimitiveKind.Cone));
    }
}
