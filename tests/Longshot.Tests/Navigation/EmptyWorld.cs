using System.Reflection;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;

namespace Longshot.Tests.Navigation;

/// <summary>A headless host on one empty scene, for tests that place their own objects.</summary>
public static class EmptyWorld
{
    private sealed class Definition : IGameDefinition
    {
        public void RegisterScenes(SceneManager scenes) => scenes.Register(0, "empty", _ => Array.Empty<float>());
        public IReadOnlyList<Assembly> Assemblies => Array.Empty<Assembly>();
    }

    public static HeadlessHost Start() => HeadlessHost.Start(new HostOptions { Game = new Definition(), MemoryStore = true });
}
