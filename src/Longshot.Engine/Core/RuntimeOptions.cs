using System.Reflection;
using Longshot.Engine.Services;

namespace Longshot.Engine.Core;

public sealed class RuntimeOptions
{
    public required ServiceSet Services { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    /// <summary>Fills the build-index table.</summary>
    public Action<SceneManager>? RegisterScenes { get; init; }
    /// <summary>Assemblies whose process-wide fields are reset when the runtime starts.</summary>
    public IReadOnlyList<Assembly> ProcessWideAssemblies { get; init; } = Array.Empty<Assembly>();
    /// <summary>Throw behaviour exceptions instead of logging them (tests).</summary>
    public bool RethrowErrors { get; init; }
    /// <summary>Development aids (wipe key, cheat keys) are on.</summary>
    public bool DevMode { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
}
