/*
 * Holds the fixed data behind character movement: which MovementRule each mission of cities 1 and
 * 2 uses, plus the distances, speeds, times and tags that go with the rules. It keeps no changing
 * state, and For is the way into the two private tables. CharacterGenericHandler measures the
 * distance to its destination each frame before running its rule, and the arrival constants are
 * limits for such a distance. It also takes its starting health and fade time from here, while
 * Characters_AI draws its wander interval from the two wander bounds.
 */
namespace Longshot.Game.MissionRules;

/// <summary>The per-city, per-mission movement rules and their distances and times.</summary>
public static class CharacterRules
{
    /// <summary>
    /// Bounds the mission check in For, so both tables must hold exactly this many entries; raising
    /// it without adding a row to each would let For index past the end.
    /// </summary>
    public const int MissionCount = 30;

    // Entry n-1 is mission n.
    private static readonly MovementRule[] City1 =
    {
        MovementRule.Escape,              // 1
        MovementRule.BombWalkerA,         // 2
        MovementRule.Escape,              // 3
        MovementRule.BombWalkerB,         // 4
        MovementRule.Escape,              // 5
        MovementRule.Barrier,             // 6
        MovementRule.Escape,              // 7
        MovementRule.AlarmThenTimeOut,    // 8
        MovementRule.DelayedRunner,       // 9
        MovementRule.DelayedShooter,      // 10
        MovementRule.BombWalkerD,         // 11
        MovementRule.Escape,              // 12
        MovementRule.PositionThenTimeOut, // 13
        MovementRule.RifleHalt,           // 14
        MovementRule.Near2,               // 15
        MovementRule.Near1,               // 16
        MovementRule.TimeOut,             // 17
        MovementRule.Position,            // 18
        MovementRule.Deal,                // 19
        MovementRule.Escape,              // 20
        MovementRule.Alarm,               // 21
        MovementRule.Position,            // 22
        MovementRule.RunnerPosition,      // 23
        MovementRule.Near2Stop,           // 24
        MovementRule.AlarmPost,           // 25
        MovementRule.Near2Stop,           // 26
        MovementRule.Near2,               // 27
        MovementRule.Near2,               // 28
        MovementRule.Near2,               // 29
        MovementRule.Boss,                // 30
    };

    /// <summary>
    /// Rows are positional as in City1, so inserting or dropping one shifts each later mission.
    /// Missions 12 and 17 have no movement rule here, unlike in city 1.
    /// </summary>
    private static readonly MovementRule[] City2 =
    {
        MovementRule.Escape,              // 1
        MovementRule.Escape,              // 2
        MovementRule.Position,            // 3
        MovementRule.BombWalkerC,         // 4
        MovementRule.Escape,              // 5
        MovementRule.Barrier,             // 6
        MovementRule.Escape,              // 7
        MovementRule.Position,            // 8
        MovementRule.Escape,              // 9
        MovementRule.Position,            // 10
        MovementRule.BombWalkerC,         // 11
        MovementRule.None,                // 12
        MovementRule.PositionThenTimeOut, // 13
        MovementRule.RifleHalt,           // 14
        MovementRule.Halt,                // 15
        MovementRule.Halt,                // 16
        MovementRule.None,                // 17
        MovementRule.Position,            // 18
        MovementRule.Deal,                // 19
        MovementRule.Escape,              // 20
        MovementRule.Alarm,               // 21
        MovementRule.Position,            // 22
        MovementRule.RunnerPosition,      // 23
        MovementRule.Near2,               // 24
        MovementRule.AlarmPost,           // 25
        MovementRule.Near2,               // 26
        MovementRule.Near2,               // 27
        MovementRule.Near2,               // 28
        MovementRule.Near2,               // 29
        MovementRule.Boss,                // 30
    };

    /// <summary>The rule of a city's mission; none for any other city or a mission outside 1 to 30.</summary>
    public static MovementRule For(int city, int mission)
    {
        // Must come before the lookup: mission 0 would index -1 and mission 31 would index 30,
        // both outside the arrays. Mission 30 reads index 29, Boss.
        if (mission < 1 || mission > MissionCount) return MovementRule.None;
        // The same mission can differ by city: mission 15 gives Near2 in city 1 and Halt in city
        // 2, while city 3 gives None.
        return city switch
        {
            1 => City1[mission - 1],
            2 => City2[mission - 1],
            _ => MovementRule.None,
        };
    }

    // Arrival distances ("within d" is d or less).
    public const float EscapeWithin = 1f;
    public const float PositionWithin = 1f;
    public const float BarrierWithin = 3f;
    public const float HaltWithin = 2f;
    public const float Near2Within = 2f;
    public const float Near1Within = 1f;
    public const float AlarmPostWithin = 4f;
    public const float DealWithin = 1f;
    public const float BombWalkerWithin = 1f;
    public const float DelayedRunnerWithin = 1f;

    // Speeds of the path mover, units per second.
    public const float RunSpeed = 1.5f;
    /// <summary>
    /// Distances are checked once per frame, so a step must stay well below the arrival limits. At
    /// 30 frames a second RunSpeed moves 0.05 units a frame, against a smallest limit of 1.
    /// </summary>
    public const float WalkSpeed = 1f;
    public const float BystanderRunSpeed = 2.5f;
    public const float BystanderWalkSpeed = 1f;

    // Times, seconds of game time.
    public const float CrossFadeSeconds = 0.25f;
    public const float DestinationChangeSeconds = 2f;
    public const float FailingSeconds = 1f;
    /// <summary>
    /// Taken from ObjectiveNumbers so the two values cannot drift apart; change it there.
    /// </summary>
    public const float EscapeSignalSeconds = ObjectiveNumbers.EscapeSignalSeconds;
    public const float StartRunSeconds = 10f;
    /// <summary>
    /// Counted from death like RemoveBodySeconds, and has to stay below it: at 2 and 3 the freezer
    /// gets one second before the body goes.
    /// </summary>
    public const float FreezeRagdollSeconds = 2f;
    public const float RemoveBodySeconds = 3f;
    public const float FlashMinSeconds = 0.05f;
    public const float FlashMaxSeconds = 0.1f;

    /// <summary>
    /// Written over any scene value in the handler's Start. Health at 0 or less sets dead at the
    /// end of Update, so the death sequence runs on the next frame.
    /// </summary>
    public const float StartHealth = 100f;
    /// <summary>Wanderers pick a new point every 5 to 9 whole seconds.</summary>
    public const int WanderMinSeconds = 5;
    /// <summary>
    /// The upper bound is left out of the draw, so 9 is the longest wait.
    /// </summary>
    public const int WanderMaxSecondsExclusive = 10;

    // Tags of the points the rules look up, and the tag of a dead character's objects.
    public const string BombTag = "wtf";
    public const string EscapePointTag = "destination";
    public const string DeadTag = "hello";
    public const string MainCameraTag = "MainCamera";

    // Alert reactions.
    public const int AlertTalkingMissionCity1 = 1;
    public const int AlertIdleMission = 15;
}
