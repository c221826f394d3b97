using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Prefabs;

/// <summary>Carries a bullet trail straight ahead (its forward) at bullet speed until it has flown its distance.</summary>
public sealed class EffectsTracerFlight : Behaviour
{
    /// <summary>Metres per second.</summary>
    public float speed = 320f;
    /// <summary>Metres to fly before the trail stops growing.</summary>
    public float distance = 150f;

    private float flown;

    protected override void Update()
    {
        if (flown >= distance)
        {
            // a frame after the last step, so the trail has laid its point at the end
            if (Get<TrailRenderer>() is { Emitting: true } trail) trail.Emitting = false;
            return;
        }
        var step = MathF.Min(speed * Time.DeltaTime, distance - flown);
        Transform.Position += Transform.Forward * step;
        flown += step;
    }
}
