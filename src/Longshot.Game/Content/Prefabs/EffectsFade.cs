using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Prefabs;

/// <summary>Fades a flash out over a short time: its sprite's alpha and its light's intensity go to 0, the sprite grows a little.</summary>
public sealed class EffectsFade : Behaviour
{
    public SpriteRenderer? sprite;
    public Light? light;
    public float seconds = 0.3f;
    /// <summary>Sprite size at the end as a multiple of its size at the start.</summary>
    public float grow = 1f;

    private float age;
    private float startIntensity;
    private Color startColor;
    private Vector2 startSize;

    protected override void Start()
    {
        if (light is not null) startIntensity = light.Intensity;
        if (sprite is not null) { startColor = sprite.Color; startSize = sprite.Size; }
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        var t = seconds <= 0f ? 1f : MathUtil.Clamp01(age / seconds);
        var left = (1f - t) * (1f - t);
        if (light is not null) light.Intensity = startIntensity * left;
        if (sprite is not null)
        {
            sprite.Color = startColor.WithAlpha(startColor.A * left);
            sprite.Size = startSize * MathUtil.LerpUnclamped(1f, grow, t);
        }
        if (t >= 1f) Enabled = false;
    }
}
