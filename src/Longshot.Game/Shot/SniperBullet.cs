using Longshot.Engine.Core;

namespace Longshot.Game.Shot;

/// <summary>The first-person rig's kill-cam bullet.</summary>
public sealed class SniperBullet : Behaviour
{
    /// <summary>Set when this bullet strikes a head; counted like the aim detection's flag.</summary>
    [ProcessWide] public static bool headShot;
}
