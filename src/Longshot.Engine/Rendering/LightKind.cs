/*
 * Tells lights apart; Directional is the zero value and Light's starting kind.
 */
namespace Longshot.Engine.Rendering;

public enum LightKind { Directional, Point, Spot }
