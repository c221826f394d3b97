/*
 * Hands the hosts this assembly, passes scene registration on to SceneTable, and creates the save
 * problem notice when a runtime is configured.
 */
using System.Reflection;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;

namespace Longshot.Game.Content;

/// <summary>The game as the hosts see it.</summary>
public sealed class LongshotGame : IGameDefinition
{
    public IReadOnlyList<Assembly> Assemblies { get; } = new[] { typeof(LongshotGame).Assembly };

    public void RegisterScenes(SceneManager scenes) => SceneTable.Register(scenes);

    public void Configure(Runtime runtime) => Ui.SaveProblemNotice.Create(runtime);
}
