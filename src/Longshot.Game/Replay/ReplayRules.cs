namespace Longshot.Game.Replay;

/// <summary>The numbers of the last shot's recording and its replay.</summary>
public static class ReplayRules
{
    /// <summary>Frames kept: 25 s at 60 frames a second, the first city's longest flights included.</summary>
    public const int FrameCapacity = 1500;
    /// <summary>Transforms of the victim posed per frame; a humanoid with its ragdoll bones has far fewer.</summary>
    public const int BoneCapacity = 64;
    /// <summary>Real seconds still recorded once the bullet model is gone: the victim falling.</summary>
    public const float TailSeconds = 3f;
    /// <summary>A recording shorter than this is not worth a replay.</summary>
    public const int MinFrames = 2;
    /// <summary>The replay's lens draws over every camera of the level.</summary>
    public const float LensDepth = 80f;
    /// <summary>Over the mission's panels, under the last mission's canvas.</summary>
    public const int OverlayOrder = 150;

    public const string ButtonName = "ReplayButton";
    public const string ButtonText = "REPLAY LAST SHOT";
    public const string RootName = "ShotReplay";
    public const string OverlayName = "ReplayCanvas";
    public const string TagName = "ReplayTag";
    public const string TagText = "REPLAY";
    public const string SkipName = "ReplaySkipButton";
    public const string SkipText = "SKIP";
    public const string LensName = "ReplayLens";
    public const string BulletName = "ReplayBullet";
    public const string StreakName = "ReplayStreak";
    /// <summary>
    /// The slider rig's trail lasts 0.06 s of game time at the bullet's 50 m/s of game time, so it trails
    /// 3 m whatever the slow motion; the replay's streak is as long, once the bullet has flown that far.
    /// </summary>
    public const float StreakMetres = 3f;
    public const float StreakWidth = 0.014f;
    /// <summary>Where the streak starts, behind the bullet's base.</summary>
    public const float StreakFrom = 0.07f;
}
