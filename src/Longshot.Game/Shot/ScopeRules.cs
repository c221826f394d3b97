namespace Longshot.Game.Shot;

/// <summary>The slider rig's timings, angles and slider thresholds.</summary>
public static class ScopeRules
{
    /// <summary>A fire request waits this long before the shot, so two quick presses make one shot.</summary>
    public const float ShotDelaySeconds = 0.2f;
    /// <summary>The alarm follows a shot after this long.</summary>
    public const float ChaosAfterShotSeconds = 2f;
    public const float MuzzleFlashSeconds = 0.05f;
    /// <summary>From the "shoot" clip to the bolt reload of a shot that hit nothing.</summary>
    public const float ReloadAfterShotSeconds = 1f;
    /// <summary>From the bullet camera's strike to the bolt reload.</summary>
    public const float ReloadAfterHitSeconds = 1.5f;
    /// <summary>A fired shot nobody resolved is forgotten after this long.</summary>
    public const float ShootNowClearSeconds = 0.5f;
    public const float ScopeCloseSeconds = 0.25f;
    /// <summary>How long the camera is in scope mode before the scope view shows.</summary>
    public const float DelayForScopeSeconds = 0.3f;

    /// <summary>The slider's value at rest: the scope is closed.</summary>
    public const float SliderClosed = 30f;
    /// <summary>The narrowest scoped field of view, the other end of the slider.</summary>
    public const float SliderMin = 5f;
    /// <summary>At or below this the scope opens.</summary>
    public const float ScopeInAtOrBelow = 28f;
    /// <summary>At or above this the scope closes; between the two nothing changes.</summary>
    public const float ScopeOutAtOrAbove = 29f;
    /// <summary>The unscoped field of view in degrees.</summary>
    public const float UnscopedFieldOfView = 57f;

    public const string IdleClip = "idle";
    public const string ShootClip = "shoot";
    public const string ReloadClip = "reload";
    public const string ScopePointTag = "scopepoint";
    public const string MuzzleTag = "bp";
    public const string ZoomCameraTag = "GPCamera";
    /// <summary>The on-screen look controller the touch input fills.</summary>
    public const string LookController = "cam";
    /// <summary>The armory's scope choice, 0 to 7.</summary>
    public const int ScopeCount = 8;
}
