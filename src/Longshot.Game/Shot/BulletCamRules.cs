namespace Longshot.Game.Shot;

/// <summary>The slider rig's kill-cam numbers: time scales, distances, speeds and the victim view.</summary>
public static class BulletCamRules
{
    // time scale through the flight
    public const float LaunchTimeScale = 0.0005f;
    /// <summary>Each ramp step waits this long (scaled seconds) after the frame that started it.</summary>
    public const float RampDelaySeconds = 0.0005f;
    /// <summary>A ramp step adds this many frame times to the time scale.</summary>
    public const float RampFrameTimes = 2f;
    public const float CruiseTimeScale = 0.5f;
    public const float NearTimeScale = 0.05f;
    public const float StrikeTimeScale = 0.5f;
    public const float VictimTimeScale = 0.5f;
    public const float VictimTimeScaleCreep = 0.00001f;
    public const float EndTimeScale = 1f;

    // the flight
    public const float LaunchSpeed = 50f;
    /// <summary>Degrees of spin per frame for each metre per second of speed.</summary>
    public const float SpinPerSpeed = 200f;
    public const float NearDistance = 5f;
    public const float StrikeDistance = 0.2f;

    // the strike and the victim view
    public const float Damage = 100f;
    public const float DeathTimeSeconds = 1.5f;
    public const int BloodCopies = 2;
    public const int OrangeSet = 1;
    public const int BlueSet = 2;
    public const int RedSet = 3;

    public const string TargetTag = "target";
    public const string HeadShotTag = "headshot";
    public const string TouchTag = "touch";
    public const string CanvasTag = "canvas";
    public const string LevelCameraTag = "MainCamera";
    public const string HeadTag = "head";
    public const string BodyTag = "body";
    public const string TintProperty = "_TintColor";
    /// <summary>The no-scope panel is the first child of the canvas's third child.</summary>
    public const int NoScopeParentIndex = 2;
    public const int NoScopeChildIndex = 0;
}
