namespace Longshot.Game.MissionRules;

/// <summary>The numbers of the objective rules and set pieces, in one place.</summary>
public static class ObjectiveNumbers
{
    /// <summary>Missions a rule component has rows for.</summary>
    public const int FirstMission = 1, LastMission = 30;

    // Mission4: the bomb and the timers.
    public const float MissionTimerSeconds = 50f;
    public const float EscapeSignalSeconds = 10f;
    /// <summary>From the blast to the carrier's failure, when he still lives.</summary>
    public const float BlastFailSeconds = 1f;

    // Pedestrians.
    public const float PedestrianArrivalDistance = 3f;
    public const float PedestrianWalkSpeed = 1f;
    public const float PedestrianRunSpeed = 2f;
    public const float PedestrianChaseSpeed = 1.5f;
    public const float CrossFadeSeconds = 0.25f;

    // The helicopter.
    /// <summary>The rotors' fade to "crash", in lengths of the state being left.</summary>
    public const float RotorCrashFadeLengths = 2f;
    /// <summary>From the hit until the helicopter counts as down.</summary>
    public const float HelicopterDownSeconds = 2f;
    /// <summary>From down until the wreck is removed.</summary>
    public const float HelicopterRemoveSeconds = 3f;
    /// <summary>From the last boarding until the helicopter lifts off.</summary>
    public const float TakeOffSeconds = 1.3f;
    /// <summary>The mission whose helicopter leaves with its first passenger.</summary>
    public const int ImpatientHelicopterMission = 30;

    // The parachutist.
    public const float ParachuteRemoveSeconds = 2f;

    // The boss car.
    public const float BossCarSpeed = 10f;
    public const float BossCarStopDistance = 3f;
    public const float PassengerShowSeconds = 2f;
}
