using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// A chunk thrown out by an explosion: flies on a ballistic arc, tumbles, and bounces to rest on the
/// height it started from (the ground the explosion stands on). No physics body: a dozen of these per
/// blast would cost more than they show.
/// </summary>
public sealed class EffectsDebris : Behaviour
{
    public const float Gravity = 9.81f;
    public const float Bounce = 0.35f;

    public Vector3 velocity;
    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 spin;

    private float floor;

    // the explosion's own origin stands on the ground
    protected override void Start() => floor = (Transform.Parent ?? Transform).Position.Y;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        velocity.Y -= Gravity * dt;
        var p = Transform.Position + velocity * dt;
        if (p.Y < floor && velocity.Y < 0f)
        {
            p.Y = floor;
            velocity = new Vector3(velocity.X * 0.6f, -velocity.Y * Bounce, velocity.Z * 0.6f);
            spin *= 0.5f;
        }
        Transform.Position = p;
        Transform.Rotate(spin * dt);
    }
}
