using Longshot.Engine.Animation;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using static Longshot.Game.MissionRules.ObjectiveNumbers;

namespace Longshot.Game.MissionRules.SetPieces;

/// <summary>
/// An escape helicopter on its flight path. A hit brings it down; reaching the escape trigger loses the
/// mission. The objective rules read <see cref="blast"/> (hit) or <see cref="timeToExplode"/> (down).
/// </summary>
public sealed class helicopter : Behaviour
{
    // Set by the scene builder.
    /// <summary>Copied where the helicopter is hit.</summary>
    public Longshot.Game.Effects.Template? blastEffect;
    public AudioSource? blastAudio;
    /// <summary>The rotors' animator; some helicopters have none.</summary>
    public Animator? roters;
    /// <summary>The marker over it, put out by the hit.</summary>
    public TargetMarkerHud? marker;

    // Run-time state.
    public PathMover? mover;
    public Animator? crashAnim;
    public Rigidbody? body;
    /// <summary>Down: 2 s after the hit.</summary>
    public bool timeToExplode;
    /// <summary>Hit by the player.</summary>
    public bool blast;

    protected override void Start()
    {
        crashAnim = GetInChildren<Animator>();
        mover = Get<PathMover>();
        body = Get<Rigidbody>();
        timeToExplode = false;
        if (body is not null) body.IsKinematic = true;
        blast = false;
    }

    /// <summary>The player's shot struck the helicopter.</summary>
    public void explose()
    {
        // one wreck: a second hit on the falling helicopter changes nothing
        if (blast || !IsActiveAndEnabled) return;
        blast = true;
        if (marker is not null && !marker.IsDestroyed) marker.Enabled = false;
        StartSequence(Explosion());
    }

    private IEnumerator<Wait> Explosion()
    {
        if (roters is not null)
        {
            var leaving = roters.GetCurrentState().LengthSeconds;
            roters.CrossFade("crash", RotorCrashFadeLengths * leaving);
        }
        if (mover is not null) mover.Enabled = false;
        crashAnim?.SetBool("crash", true);
        if (body is not null) body.IsKinematic = false;
        blastEffect?.Copy(Runtime, Transform.Position, Transform.Rotation);
        blastAudio?.Play();
        yield return Wait.Seconds(HelicopterDownSeconds);
        StartSequence(Wreck());
    }

    private IEnumerator<Wait> Wreck()
    {
        timeToExplode = true;
        yield return Wait.Seconds(HelicopterRemoveSeconds);
        GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("helicopterDestination")) return;
        // a helicopter already hit is falling, not escaping
        if (blast) return;
        Log.Info("mission", "why not !");
        General.Fail(FailCause.TargetEscaped);
        if (mover is not null) mover.Enabled = false;
    }
}
