namespace Longshot.Engine.Core;

/// <summary>A behaviour threw; the message names the frame, the scene and the object.</summary>
public sealed class BehaviourException(string message, Exception inner) : Exception(message, inner);
