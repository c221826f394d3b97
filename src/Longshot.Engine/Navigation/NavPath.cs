using System.Numerics;

namespace Longshot.Engine.Navigation;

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
