using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>The answer of a nearest-point query on the navigation mesh.</summary>
public readonly record struct NavMeshHit(bool Hit, Vector3 Position, float Distance, int Polygon, int Area)
{
    public static readonly NavMeshHit None = new(false, Vector3.Zero, float.PositiveInfinity, -1, -1);
}
