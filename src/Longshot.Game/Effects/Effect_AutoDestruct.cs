using Longshot.Engine.Core;

namespace Longshot.Game.Effects;

/// <summary>Removes its short-lived effect 0.75 s after the effect's first physics step.</summary>
public sealed class Effect_AutoDestruct : Behaviour
{
    public const float DelaySeconds = 0.75f;

    private bool requested;

    // Requested every fixed step in the original; the earliest request is the one that fires.
    protected override void FixedUpdate()
    {
        if (requested) return;
        requested = true;
        Destroy(GameObject, DelaySeconds);
    }
}
