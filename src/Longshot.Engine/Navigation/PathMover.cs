using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Navigation;

/// <summary>
/// Moves its object along a smooth curve through waypoints at <see cref="speed"/> units per second of
/// game time while enabled, facing the way it goes. Disabling it pauses the object where it is;
/// enabling it again carries on from there.
/// </summary>
public sealed class PathMover : Component
{
    private const int SamplesPerSegment = 64;

    private readonly PathCurve curve = new();
    private Vector3[] controls = Array.Empty<Vector3>();
    private int[] waypointVersions = Array.Empty<int>();
    private bool placed;
    private bool finishedRaised;

    // Set by the scene builder.

    /// <summary>Waypoint objects in order (they may move; the curve follows). Null entries are skipped.</summary>
    public List<Transform?> waypoints = new();
    /// <summary>Fixed world points, used when there are no waypoint objects.</summary>
    public List<Vector3> points = new();
    /// <summary>Units per second of game time.</summary>
    public float speed = 1f;
    /// <summary>Closes the curve and goes round for ever; otherwise stops at the last waypoint.</summary>
    public bool loop;
    /// <summary>Turns the object to face its direction of travel.</summary>
    public bool faceDirection = true;
    /// <summary>Keeps the object upright when facing (people, cars); off for flying things that pitch.</summary>
    public bool upright = true;
    /// <summary>Puts the object on the start of the curve when it first runs.</summary>
    public bool startAtBeginning = true;

    // Run-time state.

    /// <summary>Distance travelled along the curve, in units.</summary>
    public float Distance { get; private set; }
    /// <summary>Length of the curve (of one lap when looping).</summary>
    public float Length => curve.Length;
    /// <summary>0 at the start, 1 at the end (or back at the start of a lap).</summary>
    public float Progress => curve.Length <= 0f ? 0f : MathUtil.Clamp01(Distance / curve.Length);
    public bool IsFinished { get; private set; }
    /// <summary>Raised once when a non-looping path reaches its end.</summary>
    public event Action<PathMover>? Finished;

    /// <summary>Starts again from the beginning of the curve.</summary>
    public void Restart()
    {
        Distance = 0f;
        IsFinished = false;
        finishedRaised = false;
        placed = false;
    }

    /// <summary>The point on the curve at a distance along it.</summary>
    public Vector3 PointAt(float distance) { Refresh(); return curve.PointAt(distance, loop); }

    protected internal override void Update() => Advance(Time.DeltaTime);

    internal void Advance(float dt)
    {
        if (!Refresh()) return;
        if (!placed)
        {
            placed = true;
            if (startAtBeginning) Place(Distance);
        }
        if (IsFinished || dt <= 0f || speed == 0f) return;
        Distance += speed * dt;
        if (loop)
        {
            Distance %= curve.Length;
            if (Distance < 0f) Distance += curve.Length;
        }
        else if (Distance >= curve.Length || Distance <= 0f)
        {
            Distance = MathUtil.Clamp(Distance, 0f, curve.Length);
            if (Distance >= curve.Length) IsFinished = true;
        }
        Place(Distance);
        if (IsFinished && !finishedRaised)
        {
            finishedRaised = true;
            Finished?.Invoke(this);
        }
    }

    private void Place(float distance)
    {
        var p = curve.PointAt(distance, loop);
        Transform.Position = p;
        if (!faceDirection) return;
        var dir = curve.TangentAt(distance, loop) * MathF.Sign(speed == 0f ? 1f : speed);
        if (upright) dir.Y = 0f;
        if (dir.LengthSquared() > 1e-10f) Transform.Rotation = MathUtil.LookRotation(dir, Vector3.UnitY);
    }

    // Re-samples the curve when its points changed. False when there are too few points to move on.
    private bool Refresh()
    {
        var n = 0;
        var useWaypoints = false;
        foreach (var w in waypoints) if (w is not null && !w.GameObject.IsDestroyed) n++;
        if (n >= 2) useWaypoints = true; else n = points.Count;
        if (n < 2) return false;

        var changed = n != controls.Length || loop != curve.Closed;
        if (changed) { controls = new Vector3[n]; waypointVersions = new int[n]; }
        if (useWaypoints)
        {
            var i = 0;
            foreach (var w in waypoints)
            {
                if (w is null || w.GameObject.IsDestroyed) continue;
                if (changed || waypointVersions[i] != w.Version)
                {
                    var p = w.Position; // reading refreshes the world matrix and settles Version
                    changed |= controls[i] != p;
                    controls[i] = p;
                    waypointVersions[i] = w.Version;
                }
                i++;
            }
        }
        else
        {
            for (var i = 0; i < n; i++)
            {
                changed |= controls[i] != points[i];
                controls[i] = points[i];
            }
        }
        if (changed)
        {
            curve.Build(controls, loop, SamplesPerSegment);
            if (!loop && Distance > curve.Length) Distance = curve.Length;
        }
        return curve.Length > 0f;
    }
}
