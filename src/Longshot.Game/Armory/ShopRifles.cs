/*
 * Holds the gun shop's rifles as fixed data, built once when the class is first used and only read
 * afterwards. A rifle's position in the list is its slot number, the same 0 to 8 that GunShopTable
 * and ShopManager index by. Each entry pairs a name and coin price with the shapes, colours and
 * measurements its picture is drawn from. Colours that several rifles share are named fields, the
 * rest are written in the entry itself.
 */
using Longshot.Engine.Core;
using Longshot.Game.Content.Art;

namespace Longshot.Game.Armory;

/// <summary>The nine gun-shop rifles by slot, cheapest first. Slot 0 is the free starter.</summary>
public static class ShopRifles
{
    /// <summary>
    /// Static fields initialise in textual order, so these colours must stay above All; moved below
    /// it, they would still hold their default value when the entries copy them.
    /// </summary>
    private static readonly Color Walnut = Color.FromHex("#6B3F22");
    private static readonly Color Birch = Color.FromHex("#9A6A3A");
    private static readonly Color Blued = Color.FromHex("#2B2F36");
    private static readonly Color Steel = Color.FromHex("#4A5059");
    /// <summary>
    /// Third colour of both slot 1 and slot 7, so a change here repaints two rifles.
    /// </summary>
    private static readonly Color Brass = Color.FromHex("#C9A227");

    /// <summary>
    /// Ownership is saved per slot number, so reordering or inserting entries would hand a player's
    /// saved rifle to another: slot 3 is KESTREL at 2500 coins. The count must match
    /// GunShopTable.Slots. Arguments left out, such as BarrelThickness in slots 2 and 3, take
    /// RifleLook's defaults.
    /// </summary>
    public static readonly IReadOnlyList<ShopRifle> All = new ShopRifle[]
    {
        new("FIELDHAND .22", 0, new(StockKind.Classic, ForeEndKind.Wood, MuzzleKind.Plain, MagazineKind.Internal,
            Birch, Steel, Steel, ForeEndLength: 96f, MuzzleX: 440f, BarrelThickness: 6f, ScopeScale: 0.8f)),
        new("HAWK 7", 800, new(StockKind.Classic, ForeEndKind.Wood, MuzzleKind.Plain, MagazineKind.Box,
            Walnut, Blued, Brass, ForeEndLength: 120f, MuzzleX: 468f, BarrelThickness: 7f, ScopeScale: 0.9f)),
        new("RANGER M2", 1500, new(StockKind.Thumbhole, ForeEndKind.Tube, MuzzleKind.Brake, MagazineKind.Box,
            Color.FromHex("#5E6B3A"), Blued, Color.FromHex("#A8B36A"), ForeEndLength: 110f, MuzzleX: 470f, ScopeScale: 1f)),
        new("KESTREL", 2500, new(StockKind.Skeleton, ForeEndKind.Rail, MuzzleKind.Brake, MagazineKind.Long,
            Color.FromHex("#B59A6A"), Color.FromHex("#3A3A36"), Color.FromHex("#E0C890"), ForeEndLength: 124f, MuzzleX: 478f, ScopeScale: 1f, Bipod: true)),
        new("IRONCLAD", 4000, new(StockKind.Classic, ForeEndKind.Tube, MuzzleKind.Brake, MagazineKind.Box,
            Color.FromHex("#2A2D31"), Steel, Color.FromHex("#FF9900"), ForeEndLength: 116f, MuzzleX: 482f, BarrelThickness: 11f, ScopeScale: 1.15f, Cheekpiece: true)),
        new("LONGBOW LR", 6000, new(StockKind.Thumbhole, ForeEndKind.Rail, MuzzleKind.Suppressor, MagazineKind.Box,
            Color.FromHex("#D5D9DD"), Color.FromHex("#5C636D"), Color.FromHex("#8FA3B8"), ForeEndLength: 130f, MuzzleX: 506f, BarrelThickness: 8f, ScopeScale: 1.1f, Bipod: true)),
        new("TEMPEST", 8500, new(StockKind.Skeleton, ForeEndKind.Rail, MuzzleKind.Brake, MagazineKind.Long,
            Color.FromHex("#44546A"), Blued, Color.FromHex("#7FB8E6"), ForeEndLength: 140f, MuzzleX: 490f, BarrelThickness: 9f, ScopeScale: 1.2f, Bipod: true, Cheekpiece: true)),
        new("HALCYON .50", 12000, new(StockKind.Skeleton, ForeEndKind.Tube, MuzzleKind.Brake, MagazineKind.Box,
            Color.FromHex("#1F2227"), Color.FromHex("#34383F"), Brass, ForeEndLength: 136f, MuzzleX: 500f, BarrelThickness: 13f, ScopeScale: 1.3f, Bipod: true, Cheekpiece: true)),
        new("WHISPER SD", 16000, new(StockKind.Thumbhole, ForeEndKind.Tube, MuzzleKind.Suppressor, MagazineKind.Long,
            Color.FromHex("#3B3F46"), Blued, Color.FromHex("#FF9900"), ForeEndLength: 104f, MuzzleX: 500f, BarrelThickness: 8f, ScopeScale: 1.05f, Cheekpiece: true)),
    };
}
