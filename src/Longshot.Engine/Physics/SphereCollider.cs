/*
 * Describes a ball to the physics shape, with a new radius resizing it in place rather than
 * reattaching it.
 */
using System.Numerics;

namespace Longshot.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (radius == value) return; radius = value; Changed(reattach: false); }
    }

    internal override void Describe(Vector3 lossyScale, out ShapeKind kind, out Vector3 dims, out Quaternion rotation)
    {
        kind = ShapeKind.Sphere;
        // A sphere stays round: the largest axis of the scale wins.
        var s = MathF.Max(MaxAbs(lossyScale.X, lossyScale.Y), MathF.Abs(lossyScale.Z));
        // Radius 0.5 at scale (1, 3, 2) gives 1.5; Y and Z go unused for spheres.
        dims = new Vector3(Positive(radius * s), 0f, 0f);
        rotation = Quaternion.Identity;
    }
}
