using Longshot.Engine.Core;

namespace Longshot.Game.Shell;

/// <summary>
/// The hub's menu behaviour. Its class-level fields are shared process-wide: the scene hand-off
/// <see cref="leveltoload"/> and the settings the menu restores.
/// </summary>
public sealed class MainMenuScript : Behaviour
{
    /// <summary>The build index the loader scene opens next.</summary>
    [ProcessWide] public static int leveltoload;
    /// <summary>Set by the loader's first-run branch; the menu consumes it.</summary>
    [ProcessWide] public static bool firsttime;
    [ProcessWide] public static float sensitivity;
    /// <summary>1 low, 2 medium, 3 high; other values change nothing.</summary>
    [ProcessWide] public static int qualityLevel;
    [ProcessWide] public static bool connectionStatus;
    [ProcessWide] public static bool res;
    [ProcessWide] public static int isnextcount;
}
