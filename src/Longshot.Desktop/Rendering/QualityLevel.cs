using Longshot.Engine.Rendering;
using Longshot.Engine.Store;
using Longshot.Game;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// What each graphics quality level changes in drawing. The game's levels are 0 low, 1 medium, 2 high
/// (<see cref="QualitySettings"/>); the stored <see cref="ProgressKeys.Quality"/> setting is the menu's 1 low, 2 medium, 3 high.
/// Low draws the 3D view at a reduced resolution, nearer and with fewer particles; high smooths edges:
/// with 4× multisampling when the window was opened at high (multisampling is chosen then), else with
/// an edge-smoothing pass over the 3D view, so a change in the menu shows at once.
/// </summary>
public sealed record QualityLevel(int Level, bool Msaa, float RenderScale, float DrawDistanceScale, float ParticleShare, bool EdgeSmoothing)
{
    public static readonly QualityLevel Low = new(0, false, 0.6f, 0.6f, 0.5f, false);
    public static readonly QualityLevel Medium = new(1, false, 1f, 1f, 1f, false);
    public static readonly QualityLevel High = new(2, true, 1f, 1f, 1f, true);

    /// <summary>A level of the game's quality settings; anything else draws at medium.</summary>
    public static QualityLevel ForLevel(int level) => level switch
    {
        0 => Low,
        2 => High,
        _ => Medium,
    };

    /// <summary>The menu's stored setting (1 low, 2 medium, 3 high); other values draw at medium, as the menu then changes nothing.</summary>
    public static QualityLevel ForStored(int stored) => stored is >= 1 and <= 3 ? ForLevel(stored - 1) : Medium;

    /// <summary>The level the store holds; a store that has none yet (before the first run's defaults) draws at medium.</summary>
    public static QualityLevel FromStore(PrefStore store) => store.Has(ProgressKeys.Quality) ? ForStored(store.Get(ProgressKeys.Quality)) : Medium;

    /// <summary>The level to draw this frame: the one the game chose in this process, else the stored setting.</summary>
    public static QualityLevel Current(PrefStore store) => QualitySettings.IsChosen ? ForLevel(QualitySettings.Level) : FromStore(store);
}
