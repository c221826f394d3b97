using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// A Catmull-Rom curve through control points with an arc-length table, so movers can go at a
/// steady speed. Points are found by curve parameter, so they lie on the curve itself.
/// </summary>
public sealed class PathCurve
{
    private Vector3[] controls = Array.Empty<Vector3>();
    private float[] lengths = Array.Empty<float>(); // cumulative length at each sample
    private int samplesPerSegment = 16;

    public bool Closed { get; private set; }
    public float Length { get; private set; }
    public int SegmentCount => controls.Length < 2 ? 0 : Closed ? controls.Length : controls.Length - 1;

    public void Build(IReadOnlyList<Vector3> points, bool closed, int samples = 16)
    {
        if (samples < 1) throw new ArgumentOutOfRangeException(nameof(samples), samples, "at least one sample per segment");
        if (controls.Length != points.Count) controls = new Vector3[points.Count];
        for (var i = 0; i < points.Count; i++) controls[i] = points[i];
        Closed = closed;
        samplesPerSegment = samples;
        var total = SegmentCount * samples + 1;
        if (lengths.Length != total) lengths = new float[total];
        if (SegmentCount == 0) { Length = 0f; return; }
        var previous = Evaluate(0, 0f);
        lengths[0] = 0f;
        for (var k = 1; k < total; k++)
        {
            var p = Evaluate((k - 1) / samples, (float)((k - 1) % samples + 1) / samples);
            lengths[k] = lengths[k - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
        Length = lengths[total - 1];
    }

    /// <summary>The point on segment i (from control i to i+1) at parameter t.</summary>
    public Vector3 Evaluate(int segment, float t)
    {
        var n = controls.Length;
        Vector3 P(int i)
        {
            if (Closed) return controls[((i % n) + n) % n];
            // Open ends: mirror the neighbour so the curve leaves the end point straight.
            if (i < 0) return controls[0] * 2f - controls[Math.Min(1, n - 1)];
            if (i >= n) return controls[n - 1] * 2f - controls[Math.Max(0, n - 2)];
            return controls[i];
        }
        return CatmullRom.Evaluate(P(segment - 1), P(segment), P(segment + 1), P(segment + 2), t);
    }

    /// <summary>The point at a distance along the curve (wrapped when closed and asked to, else clamped).</summary>
    public Vector3 PointAt(float distance, bool wrap)
    {
        var (segment, t) = Locate(distance, wrap);
        return Evaluate(segment, t);
    }

    /// <summary>The unit direction of travel at a distance along the curve.</summary>
    public Vector3 TangentAt(float distance, bool wrap)
    {
        var (segment, t) = Locate(distance, wrap);
        const float h = 1e-3f;
        Vector3 a, b;
        if (t + h <= 1f) { a = Evaluate(segment, t); b = Evaluate(segment, t + h); }
        else { a = Evaluate(segment, t - h); b = Evaluate(segment, t); }
        var d = b - a;
        return d.LengthSquared() < 1e-14f ? Vector3.Zero : Vector3.Normalize(d);
    }

    private (int Segment, float T) Locate(float distance, bool wrap)
    {
        if (SegmentCount == 0) return (0, 0f);
        if (wrap && Closed && Length > 0f)
        {
            distance %= Length;
            if (distance < 0f) distance += Length;
        }
        distance = Math.Clamp(distance, 0f, Length);
        // Binary search the sample whose span holds the distance.
        int lo = 0, hi = lengths.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (lengths[mid] <= distance) lo = mid; else hi = mid;
        }
        var span = lengths[hi] - lengths[lo];
        var f = span <= 0f ? 0f : (distance - lengths[lo]) / span;
        var s = (lo + f) / samplesPerSegment;
        var segment = Math.Min((int)s, SegmentCount - 1);
        return (segment, Math.Clamp(s - segment, 0f, 1f));
    }
}
