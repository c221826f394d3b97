using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// A blood pool spreads from a small spot to its full size, quickly at first and then slower. It grows in
/// its own x and y, the plane of its decal, so the decal's small lift off the ground stays as it is.
/// </summary>
public sealed class EffectsPoolSpread : Behaviour
{
    public float seconds = 2.5f;
    public float startScale = 0.15f;
    public float fullScale = 1f;

    private float age;

    protected override void Start() => Transform.LocalScale = Spread(startScale);

    protected override void Update()
    {
        age += Time.DeltaTime;
        var t = seconds <= 0f ? 1f : MathUtil.Clamp01(age / seconds);
        var eased = 1f - (1f - t) * (1f - t) * (1f - t);
        Transform.LocalScale = Spread(MathUtil.LerpUnclamped(startScale, fullScale, eased));
        if (t >= 1f) Enabled = false;
    }

    private static Vector3 Spread(float s) => new(s, s, 1f);
}
