using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Effects;

namespace Longshot.Game.Kit;

/// <summary>
/// The kit's effects pool: tracers, a bright streak that races from the muzzle along the shot and fades.
/// The streaks come from a pool filled when the scene is built.
/// </summary>
public sealed class WeaponEffects : Behaviour
{
    public const string TracerName = "Tracer";
    public static readonly Color TracerColor = Color.FromHex("#FFE7B0");

    /// <summary>The tracer streak template: a trail carried forward by <see cref="TracerStreak"/>.</summary>
    public static readonly Template Tracer = new(TracerName, BuildTracer);

    // Set by the scene builder.
    public ObjectPool? tracers;

    /// <summary>The last tracer drawn: where it started and where it heads.</summary>
    public Vector3 lastOrigin, lastDirection;
    public int tracersDrawn;

    /// <summary>A tracer from a point along a direction, the first-person length or, under water, the swim length.</summary>
    public void ShootTracer(Vector3 origin, Vector3 direction, float dist, float swimDist, bool underWater = false)
    {
        var d = MathUtil.SafeNormalize(direction);
        if (d == Vector3.Zero || tracers is null) return;
        var length = underWater ? swimDist : dist;
        if (!(length > 0f)) return;
        lastOrigin = origin;
        lastDirection = d;
        tracersDrawn++;
        var go = tracers.Take(origin, MathUtil.LookRotation(d, MathF.Abs(d.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY));
        if (go?.Get<TracerStreak>() is { } streak) streak.Launch(length);
    }

    private static GameObject BuildTracer(Scene scene, Transform? parent)
    {
        var go = scene.CreateObject(TracerName, parent);
        go.Layer = Layers.IgnoreRaycast;
        go.Add<TrailRenderer>(t =>
        {
            t.TimeSeconds = KitRules.TracerSeconds;
            t.MinVertexDistance = 0.5f;
            t.MaxPoints = 32;
            t.StartWidth = 0.025f;
            t.EndWidth = 0f;
            t.StartColor = TracerColor.WithAlpha(0.9f);
            t.EndColor = TracerColor.WithAlpha(0f);
            t.Material = new Material(Color.White, "tracer") { Blend = BlendMode.Additive, Unlit = true };
        });
        go.Add<TracerStreak>();
        return go;
    }
}
