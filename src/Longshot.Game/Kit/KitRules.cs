namespace Longshot.Game.Kit;

/// <summary>The first-person kit's speeds, heights and limits.</summary>
public static class KitRules
{
    /// <summary>Metres per second on foot by stance; sprinting only from standing.</summary>
    public const float WalkSpeed = 2.2f, CrouchSpeed = 1.1f, ProneSpeed = 0.5f, SprintSpeed = 4f, ZoomSpeed = 0.8f;
    /// <summary>Eye height above the player's feet point by stance (the start point is the standing eye).</summary>
    public const float StandEye = 0f, CrouchEye = -0.55f, ProneEye = -1.05f;
    /// <summary>Metres per second the eye rises or sinks between stances.</summary>
    public const float StanceSpeed = 3f;
    /// <summary>Half the sides of the box around the start point the walker keeps to (the roof is small).</summary>
    public const float ClampHalfX = 1.5f, ClampHalfZ = 1.5f;
    /// <summary>A jump of the player by more than this is a placement by the mission, not a step.</summary>
    public const float PlacementJump = 0.75f;

    /// <summary>How far the look may tip up or down, in degrees.</summary>
    public const float PitchLimit = 80f;
    /// <summary>What the controls set the look sensitivity to unzoomed; turning runs at the axes' own rate then.</summary>
    public const float BaseSensitivity = 3f;
    /// <summary>Recoil offsets settle back at this rate (per second).</summary>
    public const float RecoilReturn = 6f;

    /// <summary>The player body's hit points at the start.</summary>
    public const float HitPoints = 100f;
    public const float CapsuleRadius = 0.35f, CapsuleHeight = 1.8f;

    /// <summary>Tracers: speed in metres per second and how long a streak lives.</summary>
    public const float TracerSpeed = 600f, TracerSeconds = 0.12f;
    public const int TracerCount = 8;

    /// <summary>The look controller the desktop mouse fills, as the slider rig's.</summary>
    public const string LookController = "cam";
}
