/*
 * Turns a FailCause into the sentence the player reads; Unknown, or a cause added without its own
 * arm, gets the general last line instead of throwing.
 */
namespace Longshot.Game.MissionRules;

public static class FailCauses
{
    /// <summary>The failure panel's line for a cause.</summary>
    public static string Describe(this FailCause cause) => cause switch
    {
        FailCause.TargetEscaped => "The target escaped.",
        FailCause.BombWentOff => "The bomb went off.",
        FailCause.AlarmRaised => "The alarm was raised.",
        FailCause.TimeRanOut => "Time ran out.",
        FailCause.PlayerShot => "You were shot.",
        FailCause.CivilianHit => "You hit a civilian.",
        _ => "The mission is lost.",
    };
}
