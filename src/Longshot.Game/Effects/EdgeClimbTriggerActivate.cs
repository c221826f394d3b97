using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Game.Effects;

/// <summary>Arms another trigger the first time anything enters this one; it never disarms it.</summary>
public sealed class EdgeClimbTriggerActivate : Behaviour
{
    public Collider? triggerToActivate;

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggerToActivate is null) return;
        triggerToActivate.Enabled = true;
    }
}
