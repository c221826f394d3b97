using System.Reflection;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;

namespace Longshot.Game.Content;

/// <summary>Build index → scene builder.</summary>
public sealed class LongshotGame : IGameDefinition
{
    public IReadOnlyList<Assembly> Assemblies { get; } = new[] { typeof(LongshotGame).Assembly };

    public void RegisterScenes(SceneManager scenes) => SceneTable.Register(scenes);
}

public static class SceneTable
{
    public static void Register(SceneManager scenes)
    {
    }
}
