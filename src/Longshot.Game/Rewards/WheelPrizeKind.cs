/*
 * Labels what a wheel sector pays out.
 */
namespace Longshot.Game.Rewards;

/// <summary>
/// None stays first: a separator's default sector carries it.
/// </summary>
public enum WheelPrizeKind { None, Cash, Gold, Energy }
