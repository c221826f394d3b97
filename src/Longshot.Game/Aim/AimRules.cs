namespace Longshot.Game.Aim;

/// <summary>The scope's sway and the held breath that steadies it, in one table.</summary>
public static class AimRules
{
    /// <summary>One loop of the figure of eight, in seconds of game time.</summary>
    public const float SwayPeriodSeconds = 4.5f;
    /// <summary>Side-to-side reach of the loop in degrees with the scope just opened (its widest view).</summary>
    public const float OpenScopeSwayDegrees = 0.05f;
    /// <summary>
    /// The same at full zoom: a head (0.12 m round) is 0.07 degrees round at 100 m, so the loop carries
    /// the crosshair off it and back, slowly enough to time the shot on the loop's turn; a held breath
    /// stops it for a sure head shot.
    /// </summary>
    public const float FullZoomSwayDegrees = 0.22f;
    /// <summary>The loop's rise and fall is this part of its side-to-side reach (y = sin 2t / 2).</summary>
    public const float SwayHeightRatio = 0.5f;

    /// <summary>Seconds the sway takes to fade out on a held breath, or back in after it.</summary>
    public const float SwayFadeSeconds = 0.35f;
    /// <summary>A held breath lasts this long at most.</summary>
    public const float HoldSeconds = 4f;
    /// <summary>Empty to full again; a breath that ran out cannot be held again until then.</summary>
    public const float RefillSeconds = 3f;
    /// <summary>After a breath ran out the sway comes back this much stronger...</summary>
    public const float GaspSwayFactor = 1.8f;
    /// <summary>...for this long.</summary>
    public const float GaspSeconds = 1.5f;

    /// <summary>Each stability level of the equipped rifle takes this share off the sway (level 4: 40 %).</summary>
    public const float SwayCutPerStabilityLevel = 0.1f;
    /// <summary>Each zoom level of the equipped rifle narrows the scope's tightest view by this many degrees.</summary>
    public const float ZoomDegreesPerLevel = 0.5f;

    /// <summary>The breath meter: a thin bar this far below the crosshair.</summary>
    public const float MeterBelowCrosshair = 64f;
    public const float MeterWidth = 120f;
    public const float MeterHeight = 6f;
}
