using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Shot;

/// <summary>The first-person rig's rifle.</summary>
public sealed class WeaponBehavior : Behaviour
{
    /// <summary>The final shot has been fired; the kill cam is running.</summary>
    [ProcessWide] public static bool lastBullet;
    /// <summary>Where the final shot landed, for the kill-cam bullet.</summary>
    [ProcessWide] public static Vector3 target;
    /// <summary>Where the final shot landed; the kill cam's marker is put here.</summary>
    [ProcessWide] public static Vector3 hitPoint;
    /// <summary>The object of the collider the final shot struck.</summary>
    [ProcessWide] public static GameObject? enemy;
}
