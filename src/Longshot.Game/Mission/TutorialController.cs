using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>The first-person rig's tutorial hand-shake with the weapon and the input layer.</summary>
public sealed class TutorialController : Behaviour
{
    [ProcessWide] public static bool getEnemy;
    [ProcessWide] public static bool enemyDetected;
    [ProcessWide] public static bool getAim;
    [ProcessWide] public static bool aimDetected;
    [ProcessWide] public static bool getFire;
    [ProcessWide] public static bool fireDetected;
}
