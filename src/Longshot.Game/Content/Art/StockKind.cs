/*
 * Picks the stock shape in a RifleLook; Cheekpiece is set separately.
 */
namespace Longshot.Game.Content.Art;

public enum StockKind { Classic, Thumbhole, Skeleton }
