using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>The level manager of a mission scene. Its class-level flags are how the mission's behaviours talk.</summary>
public sealed class General : Behaviour
{
    /// <summary>The mission's objective is met.</summary>
    [ProcessWide] public static bool complete;
    /// <summary>The mission is lost.</summary>
    [ProcessWide] public static bool fail;
    /// <summary>The player takes no further hits.</summary>
    [ProcessWide] public static bool damageOff;
    /// <summary>The intro is over and play has begun.</summary>
    [ProcessWide] public static bool allowGameStart;
    /// <summary>The player left a completed mission through Next or Home.</summary>
    [ProcessWide] public static bool nextBool;
    /// <summary>The player left a completed mission with the doubled reward.</summary>
    [ProcessWide] public static bool DoubleCoin;
    /// <summary>A mission was just left through Next (first mission) or Home.</summary>
    [ProcessWide] public static bool isFirstLevelComplete;
    /// <summary>The panel with the skip control shown during the final kill.</summary>
    [ProcessWide] public static GameObject? skipPanel;
    /// <summary>The player asked to skip the kill cam.</summary>
    [ProcessWide] public static bool fastSpeed;
    /// <summary>The gameplay control panel.</summary>
    [ProcessWide] public static GameObject? GpPanel;
}
