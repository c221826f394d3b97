namespace Longshot.Game.MissionRules;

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
