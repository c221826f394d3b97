/*
 * Picks the magazine shape that a RifleLook gives its rifle's picture.
 */
namespace Longshot.Game.Content.Art;

public enum MagazineKind { Internal, Box, Long }
