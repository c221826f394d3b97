using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

/// <summary>A contact as seen from one side: everything refers to the other collider.</summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
    public Rigidbody? Rigidbody => Collider.attached;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.attached?.Transform ?? Collider.Transform;
    /// <summary>Velocity of the other body relative to this one at the last step.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
    /// <summary>A contact point in world space at the last step.</summary>
    public Vector3 Point { get; internal set; }
    /// <summary>Contact normal pointing from the other collider towards this one.</summary>
    public Vector3 Normal { get; internal set; }
}
