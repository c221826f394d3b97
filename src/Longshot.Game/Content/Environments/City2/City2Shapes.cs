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

    /// <summary>A low hill: a dome of unit radius and height with eight sides and two rings, 24 triangles (the sphere has 112).</summary>
    public static readonly Mesh Hill = BuildHill();

    private static Mesh BuildHill()
    {
        const int sides = 8;
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        // rings at the foot, halfway up, and the top
        float[] radius = [1f, 0.72f, 0f];
        float[] height = [0f, 0.7f, 1f];
        for (var r = 0; r < radius.Length; r++)
            for (var i = 0; i <= sides; i++)
            {
                var a = i * MathF.Tau / sides;
                var p = new Vector3(MathF.Cos(a) * radius[r], height[r], MathF.Sin(a) * radius[r]);
                v.Add(p);
                n.Add(Vector3.Normalize(p + new Vector3(0f, 0.6f, 0f)));
                uv.Add(new Vector2((float)i / sides * 4f, 1f - height[r]));
            }
        const int stride = sides + 1;
        for (var r = 0; r + 1 < radius.Length; r++)
            for (var i = 0; i < sides; i++)
            {
                int a = r * stride + i, b = a + 1, c = a + stride, d = c + 1;
                // wound to face outward, seen from above and the side
                idx.Add(a); idx.Add(c); idx.Add(b);
                if (r + 2 < radius.Length) { idx.Add(b); idx.Add(c); idx.Add(d); }
            }
        return Mesh.Create("Hill", v.ToArray(), n.ToArray(), idx.ToArray(), uv.ToArray());
    }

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
