using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using static Longshot.Game.Shot.SniperBulletRules;

namespace Longshot.Game.Shot;

/// <summary>
/// Receives the events of the kill-cam bullet model's animation: the casing and the middle part come
/// off, the flight speeds up, and the launch trail goes out.
/// </summary>
public sealed class bulletAnim : Behaviour
{
    /// <summary>The parts' animation: told "back" and "mid" as they come off.</summary>
    public Animator? bulletAnimation;
    /// <summary>The speed-up event has come: the bullet no longer holds the launch time scale.</summary>
    public bool timeChange;
    /// <summary>The launch trail.</summary>
    public GameObject? Trailgo;

    public void bulletBackDetech() => bulletAnimation?.SetBool(BackParameter, true);

    public void bulletMidDetech() => bulletAnimation?.SetBool(MidParameter, true);

    // a speed-up never slows the world: after skip the time is already on its way back to normal
    public void speedUp()
    {
        timeChange = true;
        Time.TimeScale = MathF.Max(Time.TimeScale, SpeedUpTimeScale);
    }

    public void TrailOff() => Trailgo?.SetActive(false);
}
