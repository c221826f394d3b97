using System.Reflection;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;

namespace Longshot.Tests.Audio;

/// <summary>A game of one empty scene, for engine tests that build their own objects.</summary>
public sealed class EmptyGame : IGameDefinition
{
    public IReadOnlyList<Assembly> Assemblies => [typeof(EmptyGame).Assembly];

    public void RegisterScenes(SceneManager scenes) => scenes.Register(0, "empty", _ => []);

    public static HeadlessHost Host() => HeadlessHost.Start(new HostOptions { Game = new EmptyGame(), MemoryStore = true });
}
