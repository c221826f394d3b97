using Longshot.Engine.Store;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// How the stored "quality" setting (0 low, 1 medium, 2 high; the first run writes 1) shapes drawing.
/// Multisampling is chosen when the window opens, so a change takes effect at the next start; the
/// draw distance and particle share follow the stored value every frame.
/// </summary>
public sealed record QualityLevel(int Level, bool Msaa, float DrawDistanceScale, float ParticleShare, int SphereSegments)
{
    public static readonly QualityLevel Low = new(0, false, 0.6f, 0.5f, 8);
    public static readonly QualityLevel Medium = new(1, false, 1f, 1f, 10);
    public static readonly QualityLevel High = new(2, true, 1f, 1f, 14);

    public static QualityLevel For(int stored) => stored switch
    {
        <= 0 => Low,
        1 => Medium,
        _ => High,
    };

    /// <summary>The level the store holds; a store that has none yet (before the first run's defaults) draws at medium.</summary>
    public static QualityLevel FromStore(PrefStore store) => store.HasKey("quality") ? For(store.GetInt("quality")) : Medium;
}
