namespace Longshot.Engine.Core;

/// <summary>A running asynchronous scene load.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneEntry entry) => Entry = entry;
    internal SceneEntry Entry { get; }
    internal Scene? Scene { get; set; }
    internal IEnumerator<float>? Steps { get; set; }
    internal bool Built { get; set; }
    internal bool Cancelled { get; set; }

    public int BuildIndex => Entry.BuildIndex;
    /// <summary>Real build progress, 1 once the scene is active.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
}
