using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>The first-person rig's tutorial hand-shake with the weapon and the input layer.</summary>
public sealed class TutorialController : Behaviour
{
    /// <summary>The tutorial waits for the player to find the enemy; the weapon probes under the crosshair meanwhile.</summary>
    [ProcessWide] public static bool getEnemy;
    /// <summary>The enemy is under the crosshair.</summary>
    [ProcessWide] public static bool enemyDetected;
    /// <summary>The tutorial waits for the zoom.</summary>
    [ProcessWide] public static bool getAim;
    /// <summary>The zoom step is done.</summary>
    [ProcessWide] public static bool aimDetected;
    /// <summary>The tutorial waits for a shot.</summary>
    [ProcessWide] public static bool getFire;
    /// <summary>The fire step is done.</summary>
    [ProcessWide] public static bool fireDetected;
}
