using Longshot.Engine.Core;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>
/// A train-yard level's threat: while any target stands, the level is lost once its time is up or its
/// walker reaches his point. A shot that gives the player away leaves the targets a few seconds; in a
/// one-shot level it loses at once unless it killed.
/// </summary>
public sealed class LevelThreatWatch : Behaviour
{
    /// <summary>What is left to the targets after the alarm.</summary>
    public const float AfterAlarmSeconds = 4f;

    // Set by the scene builder.
    public float seconds;
    public CharacterGenericHandler?[] targets = Array.Empty<CharacterGenericHandler?>();
    public Transform? walker, reach;
    public float reachDistance = 2f;
    public bool oneShot;

    // Run-time state.
    public float elapsed;
    /// <summary>The threat landed: the level is lost.</summary>
    public bool landed;

    protected override void Update()
    {
        if (landed || General.complete || General.fail || !General.allowGameStart || WeaponBehavior.lastBullet) return;
        if (AllDown()) return;
        elapsed += Time.DeltaTime;
        if (Player_Controller.chaosNow)
        {
            if (oneShot) { Land(); return; }
            elapsed = MathF.Max(elapsed, seconds - AfterAlarmSeconds);
        }
        var arrived = walker is not null && reach is not null && !walker.GameObject.IsDestroyed
            && System.Numerics.Vector3.Distance(walker.Position, reach.Position) <= reachDistance;
        if (elapsed >= seconds || arrived) Land();
    }

    private void Land()
    {
        landed = true;
        General.fail = true;
    }

    private bool AllDown()
    {
        for (var i = 0; i < targets.Length; i++)
            if (!ObjectiveSeams.IsDead(targets[i])) return false;
        return targets.Length > 0;
    }
}
