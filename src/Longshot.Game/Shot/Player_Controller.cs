using Longshot.Engine.Core;

namespace Longshot.Game.Shot;

/// <summary>The slider rig's scope, zoom and fire controls.</summary>
public sealed class Player_Controller : Behaviour
{
    /// <summary>A shot has been fired and is not yet resolved.</summary>
    [ProcessWide] public static bool shootNow;
    /// <summary>The alert flag: once true it stays true until the next mission.</summary>
    [ProcessWide] public static bool chaosNow;
    /// <summary>0 nothing to shoot, 1 the last target is under the crosshair, 2 the kill-cam bullet has struck.</summary>
    [ProcessWide] public static int detected;
}
