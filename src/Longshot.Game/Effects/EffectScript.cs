using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Game.Effects;

/// <summary>Spawns a hit effect on whatever a ray struck.</summary>
public sealed class EffectScript : Behaviour
{
    /// <summary>The effect to copy.</summary>
    public Template? hitEffect;

    /// <summary>A copy of <see cref="hitEffect"/> at the struck object's own position and rotation (not at the hit point).</summary>
    public void playBlastEffect(RaycastHit hit)
    {
        var struck = hit.Transform;
        if (hitEffect is null || struck is null || struck.GameObject.IsDestroyed) return;
        hitEffect.Copy(Runtime, struck.Position, struck.Rotation);
    }
}
