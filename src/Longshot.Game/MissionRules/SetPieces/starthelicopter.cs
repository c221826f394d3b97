using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Game.Shot;
using static Longshot.Game.MissionRules.ObjectiveNumbers;

namespace Longshot.Game.MissionRules.SetPieces;

/// <summary>
/// The boarding point of an escape helicopter: the helicopter waits until the expected characters have
/// climbed in, then lifts off. A boarded character has left the scene and counts as dead for the rules.
/// </summary>
public sealed class starthelicopter : Behaviour
{
    // Set by the scene builder.
    /// <summary>The helicopter's object.</summary>
    public GameObject? hp;
    /// <summary>How many characters still have to board before take-off.</summary>
    public int enemy;

    // Run-time state.
    public ClipPlayer? thisAnim;

    private PathMover? Mover => hp is null ? null : hp.Get<PathMover>() ?? hp.GetInChildren<PathMover>(true);
    private bool HelicopterDown => hp is not null && (hp.Get<helicopter>() ?? hp.GetInChildren<helicopter>(true)) is { timeToExplode: true };

    protected override void Start()
    {
        thisAnim = Get<ClipPlayer>();
        // the helicopter waits for its passengers
        if (Mover is { } m) m.Enabled = false;
    }

    protected override void Update()
    {
        if (enemy != 0) return;
        StartSequence(startFly());
        enemy = 1;
    }

    /// <summary>The take-off: a moment after the last passenger, the helicopter follows its flight path.</summary>
    public IEnumerator<Wait> startFly()
    {
        yield return Wait.Seconds(TakeOffSeconds);
        if (Mover is { } m) m.Enabled = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("body") && !HelicopterDown) Board(other);
        if (Mover is { Enabled: true } || HelicopterDown) GameObject.SetActive(false);
    }

    private void Board(Collider other)
    {
        var character = other.GameObject.GetInParent<CharacterGenericHandler>();
        // a character has several "body" colliders: only the first one through boards him
        if (character is null || ObjectiveSeams.IsDead(character)) return;
        if (Store.Get(ProgressKeys.CurrentMission) == ImpatientHelicopterMission) StartSequence(startFly());
        ObjectiveSeams.MarkDead(character);
        character.GameObject.SetActive(false);
        Raycasting.numberOfTargets--;
        // the first-person rifle keeps its own count
        WeaponBehavior.TargetLeft();
        enemy--;
    }
}
