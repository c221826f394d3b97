using Longshot.Engine.Store;

namespace Longshot.Game.Armory;

/// <summary>
/// The nine catalogue rifles by weapon index (1..9), the one numbering of rifles that the missions, the
/// region levels and the armory screens share. Only rifles 1..3 carry a tier and are sold here.
/// </summary>
public static class WeaponCatalogue
{
    public const int Count = 9;

    public const string CashRefusalLocked = "UNLOCKABLE IN DIZER EDUZEZI!!!";
    public const string CashRefusal = "Not Enough Cash!!!";
    public const string GoldRefusal = "NOT ENOUGH GOLD!!!";

    /// <summary>Above this the carousel is put back on .222: it never rests beyond the third rifle.</summary>
    public const float ScrollCap = 0.3f;
    public const float ScrollReset = 0.222f;
    public const float CarouselStep = 0.01f;
    public const float MoveSeconds = 0.25f;
    public const float HandOffSeconds = 0.5f;
    public const float CantBuySeconds = 2f;

    public static readonly IReadOnlyList<CatalogueRifle> All = new CatalogueRifle[]
    {
        new(1, "XM-109", "TIER 1", "1000", "20", "LEVEL 1 OR GREATER", .3f, .4f, .35f, .6f, true, 0f, .108f, null),
        new(2, "TAC-330", "TIER 2", "4000", "400", "LEVEL 2 OR GREATER", .4f, .5f, .45f, .5f, true, .107f, .223f, 0f),
        new(3, "XM-200", "TIER 3", "10000", "900", "LEVEL 3 OR GREATER", .5f, .45f, .3f, .7f, true, .22f, .341f, .106f),
        new(4, "AMR-2", null, "6000", "50", "LEVEL 4 OR GREATER", .55f, .5f, .5f, .4f, false, .34f, .441f, .219f),
        new(5, "DMR-25", null, "8000", "65", "LEVEL 5 OR GREATER", .6f, .5f, .6f, .4f, false, .44f, .563f, .339f),
        new(6, "M-25", null, "9000", "80", "LEVEL 6 OR GREATER", .65f, .6f, .55f, .3f, false, .562f, .668f, .439f),
        new(7, "DSR-50", null, "10000", "100", "LEVEL 7 OR GREATER", .7f, .6f, .65f, .63f, false, .667f, .774f, .561f),
        new(8, "SAKO-TRG", null, "12500", "115", "LEVEL 8 OR GREATER", .85f, .75f, .7f, .5f, false, .773f, .889f, .666f),
        new(9, "DRAGONOV", null, "15000", "150", "LEVEL 9 OR GREATER", .95f, .6f, .85f, .85f, false, .888f, null, .772f),
    };

    /// <summary>Rifle n, or null for a number that names no rifle.</summary>
    public static CatalogueRifle? Row(int n) => n is >= 1 and <= Count ? All[n - 1] : null;

    // built once: the screens read ownership every frame

    public static IntKey OwnKey(int n) => ProgressKeys.GunOwned(n);

    /// <summary>Owned as the armory counts it: exactly 1 (the gun shop's own marks do not count).</summary>
    public static bool Owned(PrefStore store, int n) => n is >= 1 and <= Count && store.Get(OwnKey(n)) == 1;

    /// <summary>The text a refused cash sale shows for rifle n.</summary>
    public static string CashRefusalFor(int n) => n == 2 ? CashRefusal : CashRefusalLocked;
}
