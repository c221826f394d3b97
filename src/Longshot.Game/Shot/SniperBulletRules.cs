namespace Longshot.Game.Shot;

/// <summary>The first-person rig's kill-cam numbers: time scales, speeds, the strike and its follow-up.</summary>
public static class SniperBulletRules
{
    // time scale through the flight
    public const float LaunchTimeScale = 0.002f;
    /// <summary>Set by the bullet model's speed-up event.</summary>
    public const float SpeedUpTimeScale = 0.01f;
    public const float NearTimeScale = 0.005f;
    public const float StrikeTimeScale = 1f;

    // the flight, in metres per frame
    public const float LaunchSpeed = 0.00005f;
    /// <summary>Far from the marker the step grows by this many frame times a frame.</summary>
    public const float SpeedGrowth = 13f;
    /// <summary>Within <see cref="NearDistance"/> the step is this many frame times.</summary>
    public const float NearSpeed = 60f;
    /// <summary>After skip the step is this many frame times...</summary>
    public const float SkipSpeed = 100f;
    /// <summary>...and the time scale moves towards 1 by the step times this.</summary>
    public const float SkipEase = 0.125f;
    public const float NearDistance = 1f;
    /// <summary>A bullet this close to its marker strikes what the shot hit, touched or not.</summary>
    public const float StrikeDistance = 0.02f;

    /// <summary>Degrees a frame the three parts of the model spin about their long axes.</summary>
    public const float BackSpin = 5f;
    public const float MidSpin = -5f;
    public const float TopSpin = 20f;

    /// <summary>Both level cameras narrow to this at launch.</summary>
    public const float LaunchFieldOfView = 1f;
    public const float StrikeTrauma = 0.2f;

    // the follow-up once the body has dropped
    public const float FollowUpDelaySeconds = 0.2f;
    public const float FollowUpPush = 7000f;
    public const float FollowUpTimeScale = 0.06f;
    public const float FollowUpHoldSeconds = 0.1f;
    public const float FollowUpFieldOfView = 80f;
    public const float FollowUpPullBack = 1f;
    public const float EndTimeScale = 1f;

    public const string TargetTag = "target";
    public const string CanvasTag = "canvas";
    public const string LevelCameraTag = "MainCamera";
    public const string RidingCameraTag = "ecam";
    public const string HurtSoundTag = "s";
    public const string HeadTag = "head";
    public const string BodyTag = "body";

    // animator parameters
    public const string FireParameter = "isFire";
    public const string SwitchParameter = "switch";
    public const string BackParameter = "back";
    public const string MidParameter = "mid";
}
