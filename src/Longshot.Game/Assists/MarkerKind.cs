/*
 * What a target marker stands for; MarkerKinds reassigns it as characters start shooting.
 */
namespace Longshot.Game.Assists;

public enum MarkerKind { Target, Threat, Civilian }
