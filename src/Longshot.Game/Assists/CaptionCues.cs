/*
 * Polls the mission instead of being called by it: Start gathers the helicopters and bombs, then
 * Update compares flags and counters with those of the previous frame and hands a line to
 * Captions.Say on a change. The lines wait in that queue until AssistsOverlay takes them, which
 * also decides whether captions are on.
 */
using Longshot.Engine.Core;
using Longshot.Game.MissionRules;
using Longshot.Game.MissionRules.SetPieces;
using Longshot.Game.Shot;

namespace Longshot.Game.Assists;

/// <summary>
/// Watches the mission for the moments its sounds announce (the alarm, enemy fire, a hit on the player,
/// a head shot, the bomb, a helicopter taking off) and captions each as its sound plays.
/// </summary>
public sealed class CaptionCues : Behaviour
{
    // Set by the scene builder.
    public General? general;

    private bool chaos, fire, playing, blast;
    private float health;
    private int headShots;
    private helicopter[] helicopters = [];
    private bool[] flying = [];
    private Mission4[] bombs = [];

    protected override void Start()
    {
        // Inactive helicopters are included because the list is built once; one switched on later
        // is still watched.
        helicopters = [.. Runtime.FindObjectsOfType<helicopter>(includeInactive: true)];
        flying = new bool[helicopters.Length];
        bombs = [.. Runtime.FindObjectsOfType<Mission4>(includeInactive: true)];
        health = general?.health ?? 0f;
    }

    protected override void Update()
    {
        var g = general;
        if (g is null || g.IsDestroyed) return;
        // Rising stands first so the start of play is remembered even without a bomb; bombs are
        // looked for only in that one frame.
        if (Rising(ref playing, General.allowGameStart) && AnyBomb()) Captions.Say(Captions.BombArmed);
        if (Rising(ref chaos, Player_Controller.chaosNow)) Captions.Say(Captions.AlarmRaised);
        if (Rising(ref fire, g.damage)) Captions.Say(Captions.EnemyFire);
        // A drop from 100 to 80 captions a hit; a drop from 10 to -5 does not.
        if (g.health < health && g.health >= 0f && General.allowGameStart) Captions.Say(Captions.PlayerHit);
        health = g.health;
        if (g.headShotCount > headShots) Captions.Say(Captions.HeadShot);
        headShots = g.headShotCount;
        if (Rising(ref blast, Mission4.explode)) Captions.Say(Captions.BombBlast);
        for (var i = 0; i < helicopters.Length; i++)
        {
            var h = helicopters[i];
            var up = !h.IsDestroyed && h.IsActiveAndEnabled && h.mover is { Enabled: true } && !h.blast;
            if (Rising(ref flying[i], up)) Captions.Say(Captions.HelicopterApproaching);
        }
    }

    private bool AnyBomb()
    {
        for (var i = 0; i < bombs.Length; i++)
            if (!bombs[i].IsDestroyed && bombs[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>
    /// Stores the new state on every call, so a flag that stays true reports once and must fall
    /// before it reports again.
    /// </summary>
    private static bool Rising(ref bool was, bool now)
    {
        var rose = now && !was;
        was = now;
        return rose;
    }
}
