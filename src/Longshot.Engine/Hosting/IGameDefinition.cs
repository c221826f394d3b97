using System.Reflection;
using Longshot.Engine.Core;

namespace Longshot.Engine.Hosting;

/// <summary>What a game hands to a host: its scenes, its assemblies and its own start-up.</summary>
public interface IGameDefinition
{
    void RegisterScenes(SceneManager scenes);
    IReadOnlyList<Assembly> Assemblies { get; }
    int FirstScene => 0;
    /// <summary>Called once the runtime exists, before the first scene opens.</summary>
    void Configure(Runtime runtime) { }
}
