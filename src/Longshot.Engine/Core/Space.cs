/*
 * Chooses whether Transform moves and turns along its own axes or the world's.
 */
namespace Longshot.Engine.Core;

public enum Space { Self, World }
