/*
 * Turns a capsule's radius, height and axis into the primitive the physics world uses. Setters
 * store values unchecked and, when one differs, report a shape change that needs no reattachment;
 * Describe applies world scale and limits.
 */
using System.Numerics;

namespace Longshot.Engine.Physics;

public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

    public float Radius
    {
        get => radius;
        set { if (radius == value) return; radius = value; Changed(reattach: false); }
    }

    /// <summary>Total height, end caps included; never less than the diameter in effect.</summary>
    public float Height
    {
        get => height;
        set { if (height == value) return; height = value; Changed(reattach: false); }
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set { if (direction == value) return; direction = value; Changed(reattach: false); }
    }

    internal override void Describe(Vector3 lossyScale, out ShapeKind kind, out Vector3 dims, out Quaternion rotation)
    {
        kind = ShapeKind.Capsule;
        float along, across;
        // The cross-section must stay round, so the larger of the two sideways scales widens the
        // radius.
        switch (direction)
        {
            case CapsuleDirection.X:
                along = MathF.Abs(lossyScale.X); across = MaxAbs(lossyScale.Y, lossyScale.Z);
                rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f); // Y onto X
                break;
            case CapsuleDirection.Z:
                along = MathF.Abs(lossyScale.Z); across = MaxAbs(lossyScale.X, lossyScale.Y);
                rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f); // Y onto Z
                break;
            default:
                along = MathF.Abs(lossyScale.Y); across = MaxAbs(lossyScale.X, lossyScale.Z);
                rotation = Quaternion.Identity;
                break;
        }
        // Positive drops the sign and turns zero or non-finite results into 1e-4, so the radius
        // never vanishes.
        var r = Positive(radius * across);
        // Half the straight segment, caps excluded: radius 0.5, height 2, scale (1, 3, 2) along Y
        // gives r = 1 and half = 3 - 1 = 2. A height below the diameter gives 0, a sphere.
        var half = float.IsFinite(height) ? MathF.Max(0f, MathF.Abs(height) * along * 0.5f - r) : 0f;
        dims = new Vector3(r, half, 0f);
    }
}
