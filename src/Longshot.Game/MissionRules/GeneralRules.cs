namespace Longshot.Game.MissionRules;

/// <summary>The level manager's numbers: timings, health, rewards, unlocks and the per-mission lists.</summary>
public static class GeneralRules
{
    public const int MissionCount = 30;
    /// <summary>Player start points: one per mission plus a spare.</summary>
    public const int PositionCount = 31;
    public const int StarCount = 5;

    // start and intro
    public const float FreezeAfterSeconds = 0.5f;
    public const float FadeInSeconds = 2.5f;
    public const string SwitchParameter = "switch";
    public const string MainCameraTag = "MainCamera";

    // enemy fire and health
    public const float FullHealth = 100f;
    public const float FirstHitDelaySeconds = 6f;
    public const float NextHitDelaySeconds = 2f;
    public const float AfterHitSeconds = 2f;
    public const float GunfireStartSeconds = 2f;
    public const float GunfireMinSeconds = 0.25f;
    public const float GunfireMaxSeconds = 1.25f;
    public const float HitDamage = 10f;
    public const float LightHitDamage = 5f;
    public const int LightHitMission = 3;
    public const float BloodSeconds = 1f;
    public const float HeadShotImageSeconds = 2f;
    public const float KilledPanelSeconds = 0.5f;

    // settings
    public const float VolumeStep = 0.1f;
    public const int LowQuality = 1, MediumQuality = 2, HighQuality = 3;

    // end of mission
    public const float EndDelaySeconds = 3f;
    public const float EndJingleSeconds = 1f;
    public const float LoadingPanelSeconds = 1.5f;
    public const int HeadShotBonus = 500;
    public const int CompletionXp = 15;
    public const int UnlistedMissionReward = 700;
    public const int TrialOnValue = 102;
    public const int TrialShownFrom = 100;
    public const int RatePromptOrder = 100;
    public const int CanvasOrder = 50;

    // scenes
    public const int LoaderScene = 0;
    public const int City1Scene = 1;
    public const int MenuScene = 2;
    public const int City2Scene = 3;

    public const string AnalyticsEvent = "LevelComplete";
    public const string AnalyticsLevel = "levelNumber_v_21";
    public const string AnalyticsDeaths = "deaths";

    /// <summary>Cash for missions 1 to 30, the same in both cities.</summary>
    public static readonly int[] MissionRewards =
    {
        1000, 1150, 1300, 1550, 1700,
        1850, 2000, 2150, 2300, 2500,
        2750, 3000, 3150, 3300, 3550,
        3700, 3850, 4000, 4150, 4300,
        4450, 4600, 4700, 4800, 4900,
        5000, 5200, 5400, 5500, 6000,
    };

    /// <summary>Missions whose completion may ask for a rating.</summary>
    public static readonly int[] RatingMissions = { 2, 5, 10, 14, 17, 20, 22, 24, 26, 28, 29 };

    /// <summary>Missions where the alert starts enemy fire (25 and 29 follow their marked enemies).</summary>
    public static readonly int[] City1FireMissions = { 1, 3, 6, 7, 8, 10, 12, 13, 14, 17, 18, 21, 22, 23, 28, 30 };
    public static readonly int[] City2FireMissions = { 3, 6, 7, 8, 10, 12, 13, 14, 17, 18, 21, 23, 28, 30 };
    public const int MarkedMission = 25;
    public const int MarkedPairMission = 29;

    /// <summary>Missions where a target reaching his goal sets off a bomb rather than getting away.</summary>
    public static readonly int[] BombGoalMissions = { 24, 27, 29 };

    /// <summary>Why a mission is lost when one of its targets reaches his goal.</summary>
    public static FailCause GoalCause(int mission) => Array.IndexOf(BombGoalMissions, mission) >= 0 ? FailCause.BombWentOff : FailCause.TargetEscaped;

    public static int Reward(int mission) => mission is >= 1 and <= MissionCount ? MissionRewards[mission - 1] : UnlistedMissionReward;

    public static bool FireMission(int city, int mission) => city switch
    {
        1 => Array.IndexOf(City1FireMissions, mission) >= 0,
        2 => Array.IndexOf(City2FireMissions, mission) >= 0,
        _ => false,
    };

    public static bool AsksRating(int mission) => Array.IndexOf(RatingMissions, mission) >= 0;
}
