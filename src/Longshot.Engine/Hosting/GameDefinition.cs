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

public static class GameDefinition
{
    /// <summary>Finds the game's definition in the "Longshot.Game" assembly.</summary>
    public static IGameDefinition Discover()
    {
        var asm = Assembly.Load("Longshot.Game");
        var type = asm.GetTypes().SingleOrDefault(t => typeof(IGameDefinition).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            ?? throw new InvalidOperationException("Longshot.Game defines no IGameDefinition");
        return (IGameDefinition)Activator.CreateInstance(type)!;
    }
}
