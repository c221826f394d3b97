using Longshot.Engine.Core;

namespace Longshot.Game.Effects;

/// <summary>Removes its short-lived effect 1.25 s after the effect's first frame.</summary>
public sealed class AutoDestroy : Behaviour
{
    public const float DelaySeconds = 1.25f;

    private bool requested;

    // The request is repeated every frame in the original; only the first one can ever fire, so one is made.
    protected override void Update()
    {
        if (requested) return;
        requested = true;
        Destroy(GameObject, DelaySeconds);
    }
}
