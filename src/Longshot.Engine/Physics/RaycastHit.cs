using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

/// <summary>What a cast struck.</summary>
public struct RaycastHit
{
    /// <summary>World point on the struck surface.</summary>
    public Vector3 Point;
    /// <summary>Unit surface normal at the point, facing the caster.</summary>
    public Vector3 Normal;
    /// <summary>Distance travelled along the cast direction to the hit.</summary>
    public float Distance;
    public Collider? Collider;

    public readonly Rigidbody? Rigidbody => Collider?.attached;
    /// <summary>The struck rigidbody's transform, or the collider's own when it is static.</summary>
    public readonly Transform? Transform => Collider is null ? null : Collider.attached?.Transform ?? Collider.Transform;
    /// <summary>The object of the struck collider.</summary>
    public readonly GameObject? GameObject => Collider?.GameObject;
}
