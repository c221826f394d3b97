namespace Longshot.Game.Mission;

/// <summary>Why a mission was lost, as the failure panel tells the player.</summary>
public enum FailCause
{
    /// <summary>Nothing said why (a rule that does not name its cause).</summary>
    Unknown,
    TargetEscaped,
    BombWentOff,
    AlarmRaised,
    TimeRanOut,
    PlayerShot,
    CivilianHit,
}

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
