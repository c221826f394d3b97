using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Game.Shot;

namespace Longshot.Game.MissionRules;

/// <summary>A bystander on a path, driven by a state-machine animator; killing one fails the mission.</summary>
public sealed class npcPlayer : Behaviour
{
    public const string StateWalking = "walking";
    public const string StateRunning = "running";
    public const string StateIdle = "idle";
    public const string StateDead = "dead";
    // Parameters and states of the bystander's animator.
    public const string WalkParameter = "Walk";
    public const string RunParameter = "Run";
    public const string IdleState = "idle";

    /// <summary>The animator (bools "Walk" and "Run", a state "idle"); the one on this object when none is wired.</summary>
    public Animator? thisAnim;
    /// <summary>The path mover; the one on this object when none is wired.</summary>
    public PathMover? thisMover;
    /// <summary>Set by whoever shoots the bystander.</summary>
    public bool dead;
    public string currentState = StateWalking;
    public bool once;

    protected override void Start()
    {
        thisAnim ??= Get<Animator>();
        thisMover ??= Get<PathMover>();
        once = false;
        dead = false;
        currentState = StateWalking;
    }

    protected override void Update()
    {
        if (dead)
        {
            if (once) return;
            once = true;
            General.Fail(FailCause.CivilianHit);
            currentState = StateDead;
            if (thisMover is not null) thisMover.Enabled = false;
            Destroy(GameObject);
            return;
        }
        switch (currentState)
        {
            case StateWalking:
                thisAnim?.SetBool(WalkParameter, true);
                SetSpeed(CharacterRules.BystanderWalkSpeed);
                break;
            case StateRunning:
                thisAnim?.SetBool(RunParameter, true);
                SetSpeed(CharacterRules.BystanderRunSpeed);
                break;
            case StateIdle:
                // a fade asked for again every frame would keep restarting the pose
                if (thisAnim is not null && !InIdle(thisAnim)) thisAnim.CrossFade(IdleState, CharacterRules.CrossFadeSeconds);
                break;
        }
        if (Player_Controller.chaosNow) currentState = StateRunning;
        if ((currentState == StateWalking || currentState == StateRunning) && thisMover is not null) thisMover.Enabled = true;
    }

    private static bool InIdle(Animator animator)
        => animator.GetCurrentState().IsName(IdleState) || (animator.GetNextState()?.IsName(IdleState) ?? false);

    private void SetSpeed(float speed)
    {
        if (thisMover is not null) thisMover.speed = speed;
    }
}
