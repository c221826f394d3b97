namespace Longshot.Game.Content.Missions;

/// <summary>The numbers the mission layouts share: how the player stands, how the intro flies, set-piece speeds.</summary>
public static class MissionLayoutNumbers
{
    /// <summary>The player's eye over the roof, kneeling behind the parapet.</summary>
    public const float EyeHeight = 1.7f;
    /// <summary>How far the eye leans from the sniper spot toward the parapet (the spot stands 0.9 m in).</summary>
    public const float LeanOut = 0.45f;

    public sealed record IntroNumbers(float FarDistance, float FarHeight, float SideDistance, float SideHeight,
        float BehindDistance, float AboveHeight, float FlightSeconds, float ClosingSeconds);

    /// <summary>The intro flight: where it starts and passes, relative to the action and the player, and how long it takes.</summary>
    public static readonly IntroNumbers Intro = new(
        FarDistance: 70f, FarHeight: 55f, SideDistance: 45f, SideHeight: 30f,
        BehindDistance: 6f, AboveHeight: 6f, FlightSeconds: 6f, ClosingSeconds: 1.5f);

    /// <summary>The escape helicopter's flight speed, metres per second.</summary>
    public const float HelicopterSpeed = 10f;
    /// <summary>Side of the boarding point's trigger box.</summary>
    public const float BoardingSize = 3f;
    /// <summary>Side of the escape point's trigger box.</summary>
    public const float EscapeSize = 12f;
    /// <summary>The helicopter's marker points at this height over its origin, above the rotor.</summary>
    public const float HelicopterMarkerHeight = 3.6f;
}
