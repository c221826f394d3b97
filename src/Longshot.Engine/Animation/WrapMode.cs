/*
 * Defines a plain set of wrap choices, without logic.
 */
namespace Longshot.Engine.Animation;

/// <summary>
/// Values follow declaration order, so an unset field is Once (0).
/// </summary>
public enum WrapMode { Once, Loop, PingPong, ClampForever }
