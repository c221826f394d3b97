using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>The answer of a nearest-point query on the navigation mesh.</summary>
public readonly record struct NavMeshHit(bool Hit, Vector3 Position, float Distance, int Polygon, int Area)
{
    public static readonly NavMeshHit None = new(false, Vector3.Zero, float.PositiveInfinity, -1, -1);
}

public enum NavPathStatus
{
    /// <summary>The path reaches the destination.</summary>
    Complete,
    /// <summary>The destination lies where the start cannot reach; the path ends at the nearest reachable point.</summary>
    Partial,
    /// <summary>No path: the start is not on the mesh.</summary>
    Invalid,
}

/// <summary>A path as corner points from the start to the end; reused between queries.</summary>
public sealed class NavPath
{
    internal readonly List<Vector3> corners = new(16);

    public IReadOnlyList<Vector3> Corners => corners;
    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    public float Length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < corners.Count; i++) total += Vector3.Distance(corners[i - 1], corners[i]);
            return total;
        }
    }

    public void Clear() { corners.Clear(); Status = NavPathStatus.Invalid; }
}
