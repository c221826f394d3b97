using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Game.Shot;

namespace Longshot.Game.MissionRules;

/// <summary>
/// Enemy and civilian characters: a scripted walker on a path with a small set of states, a movement rule
/// per city and mission that fires as it nears its destination, an alarm reaction to the alert flag, and
/// a one-shot death that drops it as a ragdoll and removes it 3 s later.
/// </summary>
public sealed partial class CharacterGenericHandler : Behaviour
{
    /// <summary>A character's ragdoll has just been released.</summary>
    [ProcessWide] public static bool ragDollActivated;

    // ---- configuration (scene-editor values) and state, in the order the rules list them

    /// <summary>1 plain animation set, 2 rifleman with muzzle flash; anything else does nothing.</summary>
    public int characterClass;
    public PathMover? thisMover;
    public ClipPlayer? thisAnimation;
    /// <summary>Taking it to 0 or less kills.</summary>
    public float health;
    /// <summary>Set by any killer.</summary>
    public bool dead;
    /// <summary>The point whose distance drives the movement rule; without it no rule runs.</summary>
    public Transform? destination;
    /// <summary>The current state; empty once dead.</summary>
    public string releventState = "";
    /// <summary>What a rifleman faces while shooting.</summary>
    public Transform? lookingDirection;
    public GameObject? muzzleFlash;
    /// <summary>"runner", "stopper" or another value.</summary>
    public string soldierType = "";
    public float distance;
    /// <summary>The death sequence has run.</summary>
    public bool once;
    /// <summary>When set, it replaces <see cref="destination"/> for the distance.</summary>
    public Transform? destination2;
    public AudioSource? irraleventSounds;
    public AudioClip? deathSound;
    public TargetMarkerHud? thisArrowManager;
    /// <summary>The ragdoll freezer, enabled 2 s after death.</summary>
    public RagDollActivator? ragDollDie;
    // The marker's switch-off at the final shot and switch-on at play start each happen once.
    public bool onceChecker = true;
    public bool onceAllow = true;
    /// <summary>The living body's collider; the one on this object when none is wired.</summary>
    public CapsuleCollider? mainCapsule;
    public List<Rigidbody> bodies = new();

    // ---- run-time guards: each of these sequences starts at most once per character
    private bool destinationChangeStarted;
    private bool failingStarted;
    private bool escapeSignalStarted;
    private Transform? mainCamera;

    protected override void Start()
    {
        ragDollDie = CharacterSeams.FindRagdollFreezer(GameObject);
        thisMover = Get<PathMover>();
        thisAnimation = Get<ClipPlayer>();
        thisArrowManager = Get<TargetMarkerHud>();
        mainCapsule ??= Get<CapsuleCollider>();
        if (thisArrowManager is not null) thisArrowManager.Enabled = false;
        once = false;
        dead = false;
        health = CharacterRules.StartHealth;
        bodies = GameObject.GetAllInChildren<Rigidbody>(includeInactive: true);
    }

    protected override void Update()
    {
        UpdateMarker();
        if (Present(destination))
        {
            var to = Present(destination2) ? destination2! : destination!;
            distance = Vector3.Distance(Transform.Position, to.Position);
            RunMovementRule();
        }
        RunClassBehaviour();
        if (dead && !once) Die();
        if (health <= 0f) dead = true;
    }

    private void UpdateMarker()
    {
        if (General.allowGameStart && onceAllow)
        {
            onceAllow = false;
            SetMarker(true);
        }
        if (WeaponBehavior.lastBullet && onceChecker)
        {
            onceChecker = false;
            SetMarker(false);
        }
        if (Time.TimeScale == 0f) SetMarker(false);
    }

    private void SetMarker(bool on)
    {
        if (thisArrowManager is { IsDestroyed: false }) thisArrowManager.Enabled = on;
    }

    // ---- small steps the rules share

    private void StopMover()
    {
        if (thisMover is not null) thisMover.Enabled = false;
    }

    private void RunMover(float speed)
    {
        if (thisMover is null) return;
        thisMover.speed = speed;
        thisMover.Enabled = true;
    }

    private void SetSpeed(float speed)
    {
        if (thisMover is not null) thisMover.speed = speed;
    }

    private void Fade(string clip) => thisAnimation?.CrossFade(clip, CharacterRules.CrossFadeSeconds);

    // reaching the goal: what that means is the mission's (a bomber at his spot sets off the bomb)
    private void Fail() => General.Fail(GeneralRules.GoalCause(MissionInPlay.Number(Store)));
    private static void Fail(FailCause cause) => General.Fail(cause);

    private static bool Present(Transform? t) => t is not null && !t.GameObject.IsDestroyed;
}
