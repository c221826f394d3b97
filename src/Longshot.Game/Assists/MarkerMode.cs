/*
 * The marker look, stored as a number; AssistSettings reads anything but 1 as Standard.
 */
namespace Longshot.Game.Assists;

public enum MarkerMode { Standard = 0, Shapes = 1 }
