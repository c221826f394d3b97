using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Effects;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// A muzzle flash: a star of fire facing the camera and a short-range light. The rifleman's flash is
/// shown and hidden by its character; the shot's flash fades by itself and is removed after 0.75 s.
/// </summary>
public static class EffectsMuzzleFlash
{
    public static readonly Color Flame = Color.FromHex("#FFE3A0");

    /// <summary>The flash of one shot, fading at once and removing itself.</summary>
    public static readonly Template Shot = new("MuzzleFlashShot", (s, p) => Build(s, p, selfRemoving: true));

    /// <summary>
    /// The flash object at the muzzle, with its sprite renderer on the object itself (the character switches
    /// that off at death) and a light; the character shows and hides the object. With
    /// <paramref name="selfRemoving"/> it fades over 0.06 s and removes itself.
    /// </summary>
    public static GameObject Build(Scene scene, Transform? parent, bool selfRemoving = false, float size = 0.45f)
    {
        var root = scene.CreateObject("MuzzleFlash", parent);
        var sprite = root.Add<SpriteRenderer>(s =>
        {
            s.Texture = new EffectsFlashTexture("muzzle-flash", 64, 64, 5).Build();
            s.Size = new Vector2(size);
            s.Color = Flame;
            s.Blend = BlendMode.Additive;
        });
        var light = root.Add<Light>(l => { l.Kind = LightKind.Point; l.Color = Color.FromHex("#FFC870"); l.Range = 5f; l.Intensity = 2f; });
        if (!selfRemoving) return root;
        // the shot's flash has a second star further along the barrel, so it reads from the side too;
        // the rifleman's flash keeps to one sprite, the one its character switches off at death
        var side = scene.CreateObject("Side", root.Transform);
        side.Transform.LocalPosition = new Vector3(0f, 0f, -size * 0.35f);
        var sideSprite = side.Add<SpriteRenderer>(s =>
        {
            s.Texture = new EffectsFlashTexture("muzzle-flash", 64, 64, 5).Build();
            s.Size = new Vector2(size * 0.55f);
            s.Color = Flame.WithAlpha(0.8f);
            s.Blend = BlendMode.Additive;
        });
        root.Add<EffectsFade>(f => { f.sprite = sprite; f.light = light; f.seconds = 0.06f; f.grow = 1.3f; });
        side.Add<EffectsFade>(f => { f.sprite = sideSprite; f.seconds = 0.06f; f.grow = 1.3f; });
        root.Add<Effect_AutoDestruct>();
        return root;
    }
}
