using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// Centripetal Catmull-Rom segments: the curve passes through every control point and, unlike the
/// uniform form, makes no loops or cusps where points bunch up (a walker's waypoints often do).
/// </summary>
public static class CatmullRom
{
    /// <summary>The point at t (0..1) on the segment from p1 to p2, with p0 and p3 as neighbours.</summary>
    public static Vector3 Evaluate(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        // Knot spacing by the square root of chord length (alpha 0.5).
        var t0 = 0f;
        var t1 = t0 + Knot(p0, p1);
        var t2 = t1 + Knot(p1, p2);
        var t3 = t2 + Knot(p2, p3);
        var u = t1 + (t2 - t1) * t;
        var a1 = Blend(p0, p1, t0, t1, u);
        var a2 = Blend(p1, p2, t1, t2, u);
        var a3 = Blend(p2, p3, t2, t3, u);
        var b1 = Blend(a1, a2, t0, t2, u);
        var b2 = Blend(a2, a3, t1, t3, u);
        return Blend(b1, b2, t1, t2, u);
    }

    private static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-4f);

    private static Vector3 Blend(Vector3 a, Vector3 b, float ta, float tb, float u)
    {
        var span = tb - ta;
        return span < 1e-9f ? a : a * ((tb - u) / span) + b * ((u - ta) / span);
    }
}
