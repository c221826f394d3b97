using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Navigation;

/// <summary>
/// Walks its object over the scene's <see cref="Navigation.NavMesh"/> to a destination at
/// <see cref="speed"/>, turning at <see cref="angularSpeed"/>. Without a mesh it goes straight.
/// The path is found when the destination is set; each frame only walks it.
/// </summary>
public sealed class NavAgent : Component
{
    private readonly NavPath path = new();
    private int corner;              // the corner being walked to
    private Vector3 target;
    private bool assigned;
    private NavMesh? mesh;

    // Set by the scene builder.

    /// <summary>Units per second of game time.</summary>
    public float speed { get; set; } = 3.5f;
    /// <summary>Degrees per second of turning toward the direction of travel.</summary>
    public float angularSpeed { get; set; } = 360f;
    /// <summary>The agent stops once this close to the end of its path.</summary>
    public float stoppingDistance { get; set; }
    /// <summary>Areas the agent may walk (a bit per area).</summary>
    public int areaMask { get; set; } = NavMesh.AllAreas;
    /// <summary>Turns the object to face where it walks.</summary>
    public bool updateRotation { get; set; } = true;

    // Run-time state.

    /// <summary>The mesh walked on: the one set here, else the scene's first.</summary>
    public NavMesh? NavMesh
    {
        get
        {
            if (mesh is { IsDestroyed: true }) mesh = null;
            // Looked up when first needed (paths are asked for rarely), so a mesh built later is found.
            if (mesh is null && !assigned && GameObject is not null) mesh = FindObjectOfType<NavMesh>();
            return mesh;
        }
        set { mesh = value; assigned = value is not null; }
    }

    /// <summary>Setting it finds a path there at once.</summary>
    public Vector3 destination
    {
        get => target;
        set => SetDestination(value);
    }

    public bool hasPath => path.corners.Count > 0;
    public bool isStopped { get; set; }
    public NavPathStatus pathStatus => path.Status;
    /// <summary>Movement of the last frame, in units per second.</summary>
    public Vector3 velocity { get; private set; }
    public IReadOnlyList<Vector3> corners => path.Corners;
    /// <summary>Distance left along the path; 0 without one.</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasPath) return 0f;
            var p = Transform.Position;
            var total = 0f;
            for (var i = corner; i < path.corners.Count; i++) { total += Vector3.Distance(p, path.corners[i]); p = path.corners[i]; }
            return total;
        }
    }

    /// <summary>Finds a path to the point (or as near as the mesh allows). False when none was found.</summary>
    public bool SetDestination(Vector3 point)
    {
        target = point;
        var m = NavMesh;
        if (m is null || m.PolygonCount == 0)
        {
            path.Clear();
            path.corners.Add(Transform.Position);
            path.corners.Add(point);
            path.Status = NavPathStatus.Complete;
        }
        else if (!m.CalculatePath(Transform.Position, point, path, areaMask))
        {
            corner = 0;
            return false;
        }
        // Off the mesh, walk onto it first; on it, the first corner is where the agent stands.
        corner = path.corners.Count > 1 && Vector3.DistanceSquared(path.corners[0], Transform.Position) < 1e-4f ? 1 : 0;
        return true;
    }

    public void ResetPath() { path.Clear(); corner = 0; velocity = Vector3.Zero; }

    /// <summary>Moves the agent to the nearest mesh point at once, dropping its path.</summary>
    public bool Warp(Vector3 point)
    {
        ResetPath();
        var m = NavMesh;
        if (m is not null && m.PolygonCount > 0)
        {
            if (!m.SamplePosition(point, float.PositiveInfinity, out var hit, areaMask)) return false;
            point = hit.Position;
        }
        Transform.Position = point;
        return true;
    }

    protected internal override void Update() => Step(Time.DeltaTime);

    internal void Step(float dt)
    {
        velocity = Vector3.Zero;
        if (!hasPath || isStopped || dt <= 0f || speed <= 0f) return;
        var position = Transform.Position;
        if (remainingDistance <= stoppingDistance)
        {
            if (stoppingDistance <= 0f) ResetPath();
            return;
        }
        var budget = speed * dt;
        // Never walk past the stopping point.
        budget = MathF.Min(budget, MathF.Max(0f, remainingDistance - stoppingDistance));
        var start = position;
        var heading = Vector3.Zero;
        while (budget > 0f && corner < path.corners.Count)
        {
            var next = path.corners[corner];
            var to = next - position;
            var d = to.Length();
            if (d > 1e-6f) heading = to / d;
            if (d <= budget) { position = next; budget -= d; corner++; }
            else { position += to / d * budget; budget = 0f; }
        }
        Transform.Position = position;
        if (corner >= path.corners.Count) { path.Clear(); corner = 0; }
        velocity = (position - start) / dt;
        if (updateRotation) Face(heading, dt);
    }

    private void Face(Vector3 heading, float dt)
    {
        heading.Y = 0f;
        if (heading.LengthSquared() < 1e-10f) return;
        var want = MathUtil.LookRotation(heading, Vector3.UnitY);
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, want, angularSpeed * dt);
    }
}
