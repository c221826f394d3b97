using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>The old town's own low-poly shapes: the gable roof and the pyramid cap.</summary>
public static class City2Shapes
{
    /// <summary>A gable roof on a unit square (x and z from -0.5 to 0.5), ridge along X at height 1: two slopes and two gable ends, 6 triangles.</summary>
    public static readonly Mesh Gable = BuildGable();

    /// <summary>A four-sided pyramid on a unit square, apex at height 1: 4 triangles.</summary>
    public static readonly Mesh Pyramid = BuildPyramid();

    private static Mesh BuildGable()
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        void Face(Vector3[] corners, Vector2[] uvs)
        {
            var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
            var b = v.Count;
            for (var i = 0; i < corners.Length; i++) { v.Add(corners[i]); n.Add(normal); uv.Add(uvs[i]); }
            for (var i = 1; i + 1 < corners.Length; i++) { idx.Add(b); idx.Add(b + i); idx.Add(b + i + 1); }
        }
        // wound counter-clockwise seen from outside
        Face([new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 1f, 0f), new(-0.5f, 1f, 0f)], [new(0, 1), new(1, 1), new(1, 0), new(0, 0)]);
        Face([new(0.5f, 0f, -0.5f), new(-0.5f, 0f, -0.5f), new(-0.5f, 1f, 0f), new(0.5f, 1f, 0f)], [new(0, 1), new(1, 1), new(1, 0), new(0, 0)]);
        Face([new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f), new(0.5f, 1f, 0f)], [new(0, 1), new(1, 1), new(0.5f, 0)]);
        Face([new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(-0.5f, 1f, 0f)], [new(0, 1), new(1, 1), new(0.5f, 0)]);
        return Mesh.Create("Gable", v.ToArray(), n.ToArray(), idx.ToArray(), uv.ToArray());
    }

    private static Mesh BuildPyramid()
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        Vector3[] c = [new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f), new(-0.5f, 0f, -0.5f)];
        var apex = new Vector3(0f, 1f, 0f);
        for (var i = 0; i < 4; i++)
        {
            var a = c[i];
            var b = c[(i + 1) % 4];
            var normal = Vector3.Normalize(Vector3.Cross(b - a, apex - a));
            var k = v.Count;
            v.Add(a); v.Add(b); v.Add(apex);
            n.Add(normal); n.Add(normal); n.Add(normal);
            uv.Add(new(0, 1)); uv.Add(new(1, 1)); uv.Add(new(0.5f, 0));
            idx.Add(k); idx.Add(k + 1); idx.Add(k + 2);
        }
        return Mesh.Create("Pyramid", v.ToArray(), n.ToArray(), idx.ToArray(), uv.ToArray());
    }
}
