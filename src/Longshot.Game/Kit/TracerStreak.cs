/*
 * Launch resets the flight and fade counters, then Update spends them in turn: distance first,
 * fade time after, ending with the object inactive.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Kit;

/// <summary>Carries a tracer's trail forward at bullet speed for its length, then lets it fade and switches it off.</summary>
public sealed class TracerStreak : Behaviour
{
    public float length;
    private float flown, fade;
    private TrailRenderer? trail;

    protected override void Awake() => trail = Get<TrailRenderer>();

    public void Launch(float metres)
    {
        length = metres;
        flown = 0f;
        fade = KitRules.TracerSeconds;
        // A reused streak would otherwise keep trail points from its previous flight.
        if (trail is not null) { trail.Clear(); trail.Emitting = true; }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (flown < length)
        {
            // The last step is cut to the distance left: at 600 m/s a 0.02 s frame covers 12 m, or
            // 5 if only 5 remain.
            var step = MathF.Min(KitRules.TracerSpeed * dt, length - flown);
            Transform.Position += Transform.Forward * step;
            flown += step;
            return;
        }
        if (trail is not null) trail.Emitting = false;
        fade -= dt;
        if (fade <= 0f) GameObject.SetActive(false);
    }
}
