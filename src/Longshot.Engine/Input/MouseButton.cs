/*
 * Values index InputState's button arrays of length 3, so they must stay within 0..2.
 */
namespace Longshot.Engine.Input;

public enum MouseButton { Left, Right, Middle }
