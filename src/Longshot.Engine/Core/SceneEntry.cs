/*
 * Ties a build index and name to the builder that SceneManager runs for them.
 */
namespace Longshot.Engine.Core;

public sealed record SceneEntry(int BuildIndex, string Name, SceneBuilder Build);
