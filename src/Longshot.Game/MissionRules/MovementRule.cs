namespace Longshot.Game.MissionRules;

/// <summary>What a character does as it nears its destination; one per city and mission.</summary>
public enum MovementRule
{
    None,
    /// <summary>Within 1: stop, fail.</summary>
    Escape,
    /// <summary>Within 1: stop, take position and shoot.</summary>
    Position,
    /// <summary>Within 3: animation stops, stop, fail.</summary>
    Barrier,
    /// <summary>Within 2: rifle idle, stop, fail.</summary>
    RifleHalt,
    /// <summary>Within 2: idle, stop, fail.</summary>
    Halt,
    /// <summary>Within 2: stop, fail.</summary>
    Near2Stop,
    /// <summary>Within 2: fail, still moving.</summary>
    Near2,
    /// <summary>Within 1: fail, still moving.</summary>
    Near1,
    /// <summary>Position; and the mission timer running out fails.</summary>
    PositionThenTimeOut,
    /// <summary>The mission timer running out fails.</summary>
    TimeOut,
    /// <summary>Raises the alert at once.</summary>
    Alarm,
    /// <summary>Raises the alert at once; the mission timer running out fails.</summary>
    AlarmThenTimeOut,
    /// <summary>Within 4: stop, fail; raises the alert at once.</summary>
    AlarmPost,
    /// <summary>Raises the alert; a plain character escapes, a rifleman takes position.</summary>
    Boss,
    /// <summary>Within 1: a rifleman takes position, a plain character idles and fails.</summary>
    Deal,
    /// <summary>Position, for soldier type "runner" only.</summary>
    RunnerPosition,
    /// <summary>Walks to the bomb, then escapes to the point tagged "destination".</summary>
    BombWalkerA,
    /// <summary>Talks at the bomb, then runs for the point tagged "wtf".</summary>
    BombWalkerB,
    /// <summary>Works at the bomb, then runs for the point tagged "wtf" on the escape signal.</summary>
    BombWalkerC,
    /// <summary>As C, but arriving starts the escape signal and the mission timer also sends him off.</summary>
    BombWalkerD,
    /// <summary>Once the mission timer runs out: raises the alert and runs; within 1: stop, fail.</summary>
    DelayedRunner,
    /// <summary>Once the mission timer runs out: stop and shoot.</summary>
    DelayedShooter,
}
