namespace Longshot.Tests;

/// <summary>Tests that run a runtime share process-wide state, so they never run in parallel.</summary>
[CollectionDefinition("Runtime", DisableParallelization = true)]
public sealed class RuntimeCollection { }
