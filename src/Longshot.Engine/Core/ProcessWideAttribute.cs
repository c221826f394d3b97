namespace Longshot.Engine.Core;

/// <summary>
/// Marks a static field as process-wide game state. Starting a runtime puts every such field back to
/// its process-start value, so each test run behaves as a fresh process.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ProcessWideAttribute : Attribute
{
    public ProcessWideAttribute() { }
    public ProcessWideAttribute(object? initial) { Initial = initial; HasInitial = true; }

    public object? Initial { get; }
    public bool HasInitial { get; }
    /// <summary>For collections: start each process with a new empty instance.</summary>
    public bool New { get; init; }
}
