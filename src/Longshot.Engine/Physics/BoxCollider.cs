/*
 * Describes a box to the physics layer as scaled half extents with no extra rotation, and reports
 * a changed size through Changed without asking for a reattach.
 */
using System.Numerics;

namespace Longshot.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full size of the box in the object's local space.</summary>
    public Vector3 Size
    {
        get => size;
        set { if (size == value) return; size = value; Changed(reattach: false); }
    }

    internal override void Describe(Vector3 lossyScale, out ShapeKind kind, out Vector3 dims, out Quaternion rotation)
    {
        kind = ShapeKind.Box;
        // Size is the full width, so the scaled result is halved: 6 becomes 3.
        dims = new Vector3(Positive(size.X * lossyScale.X), Positive(size.Y * lossyScale.Y), Positive(size.Z * lossyScale.Z)) * 0.5f;
        rotation = Quaternion.Identity;
    }
}
