namespace Longshot.Engine.Core;

/// <summary>Builds a scene's objects. Yields progress in 0..1 between steps; an async load runs one step per frame.</summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);
