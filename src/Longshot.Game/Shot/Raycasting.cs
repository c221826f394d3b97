using Longshot.Engine.Core;

namespace Longshot.Game.Shot;

/// <summary>Aim detection: resolves fired shots against the characters under the crosshair.</summary>
public sealed class Raycasting : Behaviour
{
    /// <summary>Targets still standing; only the comparison with 2 matters.</summary>
    [ProcessWide] public static int numberOfTargets;
    /// <summary>The last kill was a head shot.</summary>
    [ProcessWide] public static bool headShot;
    // Hand-off to the kill-cam bullet.
    [ProcessWide] public static bool shoot;
    [ProcessWide] public static bool bodyShot;
    [ProcessWide] public static GameObject? targetparent;
    [ProcessWide] public static float target_x;
    [ProcessWide] public static float target_y;
    [ProcessWide] public static float target_z;
}
