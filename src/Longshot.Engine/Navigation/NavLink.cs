using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>A portal from one polygon to a neighbour: the shared stretch of edge from P to Q.</summary>
internal readonly record struct NavLink(int Neighbour, Vector3 P, Vector3 Q)
{
    public Vector3 Mid => (P + Q) * 0.5f;
}
