using Longshot.Engine.Store;

namespace Longshot.Game.Campaign;

/// <summary>
/// A region of the browser: its title, the backdrop object shown behind it, its levels and the store
/// key prefix that unlocks level N (N &gt;= 2). A region without levels is locked.
/// </summary>
public sealed record Region(int Number, string Title, string Backdrop, IReadOnlyList<RegionLevel> Levels, string? UnlockPrefix)
{
    public int LevelCount => Levels.Count;

    /// <summary>The level's row, or null for a number the region does not have.</summary>
    public RegionLevel? Level(int n) => n >= 1 && n <= Levels.Count ? Levels[n - 1] : null;

    /// <summary>The level's unlock key; level 1 has none and is always open.</summary>
    public IntKey? UnlockKey(int n) => UnlockPrefix is null || n > Levels.Count ? null : ProgressKeys.RegionUnlock(UnlockPrefix, n);
}
