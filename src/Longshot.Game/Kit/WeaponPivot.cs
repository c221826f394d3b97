using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Kit;

/// <summary>
/// The kit's weapon pivot: the joint the rifle hangs from, with the small animation offsets a weapon
/// switch or a climb plays on it (x tilt, y turn, z roll, in degrees). A rifle is drawn already in hand,
/// so the offsets ease back to rest.
/// </summary>
public sealed class WeaponPivot : Behaviour
{
    public Vector3 animOffset;

    /// <summary>A dip on readying a weapon, eased out over a moment.</summary>
    public void Dip(float degrees) => animOffset.X += degrees;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f || animOffset == Vector3.Zero) return;
        animOffset = MathUtil.MoveTowards(animOffset, Vector3.Zero, 40f * dt);
    }
}
