/*
 * Picks the muzzle shape in a RifleLook, whose MuzzleX places it.
 */
namespace Longshot.Game.Content.Art;

public enum MuzzleKind { Plain, Brake, Suppressor }
