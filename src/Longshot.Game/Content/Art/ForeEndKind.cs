/*
 * Picks the fore-end shape in a RifleLook, beside its separate length.
 */
namespace Longshot.Game.Content.Art;

public enum ForeEndKind { Wood, Tube, Rail }
