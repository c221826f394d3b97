/*
 * Tells how a PropTarget's Path is used: Barrel takes one point, Truck and Drone a route.
 */
namespace Longshot.Game.Content.Missions;

public enum PropKind { Barrel, Truck, Drone }
