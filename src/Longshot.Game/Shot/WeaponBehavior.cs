using Longshot.Engine.Core;

namespace Longshot.Game.Shot;

/// <summary>The first-person rig's rifle.</summary>
public sealed class WeaponBehavior : Behaviour
{
    /// <summary>The final shot has been fired; the kill cam is running.</summary>
    [ProcessWide] public static bool lastBullet;
}
