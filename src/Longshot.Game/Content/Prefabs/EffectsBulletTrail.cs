/*
 * Builds a tracer as one object on which a trail renderer draws the streak, EffectsTracerFlight
 * receives the distance and AutoDestroy handles removal.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Effects;

namespace Longshot.Game.Content.Prefabs;

/// <summary>A bullet's trail: a thin bright streak flying along the object's forward; removed 1.25 s after its first frame.</summary>
public static class EffectsBulletTrail
{
    /// <summary>
    /// Passes no distance, so copies made through this template use the default of 150; call Build
    /// directly for another range.
    /// </summary>
    public static readonly Template Tracer = new("BulletTrail", (s, p) => Build(s, p));

    public static GameObject Build(Scene scene, Transform? parent, float distance = 150f)
    {
        var root = scene.CreateObject("BulletTrail", parent);
        root.Add<TrailRenderer>(t =>
        {
            t.TimeSeconds = 0.12f; t.MinVertexDistance = 0.5f; t.MaxPoints = 24;
            t.StartWidth = 0.035f; t.EndWidth = 0.005f;
            // Both colours carry their own alpha, so the additive streak thins out towards its
            // tail.
            t.StartColor = Color.FromHex("#FFF4D0F0"); t.EndColor = Color.FromHex("#FFD08000");
            t.Material = new Material(Color.White, "tracer") { Blend = BlendMode.Additive, Unlit = true };
        });
        root.Add<EffectsTracerFlight>(f => f.distance = distance);
        root.Add<AutoDestroy>();
        return root;
    }
}
