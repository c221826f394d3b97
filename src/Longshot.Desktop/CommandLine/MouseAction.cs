/*
 * The four kinds of mouse input a scripted run can perform.
 */
namespace Longshot.Desktop.CommandLine;

public enum MouseAction { Left, Right, Wheel, Move }
