using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Game.Effects;

namespace Longshot.Game.Content.Prefabs;

/// <summary>A falling helicopter blows up where it first strikes something; while it flies (kinematic) contacts do nothing.</summary>
public sealed class HelicopterImpact : Behaviour
{
    public Template? impactEffect;

    private bool done;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (done || impactEffect is null) return;
        if (Get<Rigidbody>() is not { IsKinematic: false }) return;
        done = true;
        impactEffect.Copy(Runtime, collision.Point, System.Numerics.Quaternion.Identity);
    }
}
