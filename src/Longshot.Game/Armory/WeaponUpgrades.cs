using Longshot.Engine.Store;

namespace Longshot.Game.Armory;

/// <summary>
/// The upgrade levels as the rest of the game reads them: for the carried rifle, the stability level
/// lessens the breathing sway and the zoom level widens the zoom range.
/// </summary>
public static class WeaponUpgrades
{
    /// <summary>
    /// The level 0..4 of one kind (<see cref="UpgradeTable.Damage"/> .. <see cref="UpgradeTable.Zoom"/>) of a
    /// catalogue rifle. Only rifle 1 has levels: 0 for any other rifle or kind; a stored value outside 0..4
    /// reads clamped.
    /// </summary>
    public static int Level(PrefStore store, int rifle, int kind)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (rifle != UpgradeTable.UpgradableRifle || UpgradeTable.Kind(kind) is not { } k) return 0;
        return Math.Clamp(store.Get(k.LevelKey), 0, UpgradeTable.MaxLevel);
    }

    /// <summary>The level as a fraction 0..1 of the top level, for scaling an effect.</summary>
    public static float Fraction(PrefStore store, int rifle, int kind) => Level(store, rifle, kind) / (float)UpgradeTable.MaxLevel;

    public enum Outcome { Raised, NotEnoughCash, AtTop, NoSuchKind }

    /// <summary>Raises one kind of rifle 1 by a level for its cash price; nothing is charged unless it is raised.</summary>
    public static Outcome Buy(PrefStore store, int kind)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (UpgradeTable.Kind(kind) is not { } k) return Outcome.NoSuchKind;
        var level = Level(store, UpgradeTable.UpgradableRifle, kind);
        if (UpgradeTable.PriceAfter(level) is not { } price) return Outcome.AtTop;
        var cash = store.Get(ProgressKeys.Cash);
        if (cash < price) return Outcome.NotEnoughCash;
        store.Set(ProgressKeys.Cash, cash - price);
        store.Set(k.LevelKey, level + 1);
        return Outcome.Raised;
    }
}
