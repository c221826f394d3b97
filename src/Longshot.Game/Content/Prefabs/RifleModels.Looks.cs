using Longshot.Engine.Core;
using Longshot.Game.Content.Art;

namespace Longshot.Game.Content.Prefabs;

// How each catalogue rifle looks. The silhouettes differ on purpose: stock, fore-end, muzzle, magazine,
// barrel length and weight, scope size and bipod, so the carousel never shows two alike.
public static partial class RifleModels
{
    private static readonly Color Blued = Color.FromHex("#2B2F36");
    private static readonly Color Steel = Color.FromHex("#4A5059");
    private static readonly Color Orange = Color.FromHex("#FF9900");
    private static readonly Color Brass = Color.FromHex("#C9A227");

    private static readonly RifleLook[] Looks =
    {
        // 1 XM-109: heavy anti-materiel rifle, olive furniture, railed fore-end, big brake, bipod
        new(StockKind.Classic, ForeEndKind.Rail, MuzzleKind.Brake, MagazineKind.Box,
            Color.FromHex("#4B5138"), Blued, Orange, ForeEndLength: 112f, MuzzleX: 474f, BarrelThickness: 12f, ScopeScale: 1.1f, Bipod: true),
        // 2 TAC-330: slim walnut hunter, wooden fore-end, internal magazine, plain crown
        new(StockKind.Classic, ForeEndKind.Wood, MuzzleKind.Plain, MagazineKind.Internal,
            Color.FromHex("#6B3F22"), Steel, Brass, ForeEndLength: 134f, MuzzleX: 482f, BarrelThickness: 7f, ScopeScale: 0.9f),
        // 3 XM-200: grey thumbhole, tube fore-end, long suppressor, big scope, bipod
        new(StockKind.Thumbhole, ForeEndKind.Tube, MuzzleKind.Suppressor, MagazineKind.Box,
            Color.FromHex("#3B3F46"), Color.FromHex("#5C636D"), Color.FromHex("#8FA3B8"), ForeEndLength: 112f, MuzzleX: 508f, BarrelThickness: 8f, ScopeScale: 1.25f, Bipod: true, Cheekpiece: true),
        // 4 AMR-2: black skeleton stock, very thick barrel and brake
        new(StockKind.Skeleton, ForeEndKind.Tube, MuzzleKind.Brake, MagazineKind.Box,
            Color.FromHex("#1F2227"), Color.FromHex("#34383F"), Brass, ForeEndLength: 138f, MuzzleX: 502f, BarrelThickness: 14f, ScopeScale: 1.3f, Bipod: true, Cheekpiece: true),
        // 5 DMR-25: desert tan, skeleton stock, long curved magazine, short brake
        new(StockKind.Skeleton, ForeEndKind.Rail, MuzzleKind.Brake, MagazineKind.Long,
            Color.FromHex("#B59A6A"), Color.FromHex("#3A3A36"), Color.FromHex("#E0C890"), ForeEndLength: 124f, MuzzleX: 468f, BarrelThickness: 8f, ScopeScale: 1f),
        // 6 M-25: green fibreglass classic stock, long wooden-style fore-end, cheek pad
        new(StockKind.Classic, ForeEndKind.Wood, MuzzleKind.Plain, MagazineKind.Box,
            Color.FromHex("#5E6B3A"), Blued, Color.FromHex("#A8B36A"), ForeEndLength: 146f, MuzzleX: 472f, BarrelThickness: 7f, ScopeScale: 1f, Cheekpiece: true),
        // 7 DSR-50: short slate-blue thumbhole, heavy brake, bipod
        new(StockKind.Thumbhole, ForeEndKind.Rail, MuzzleKind.Brake, MagazineKind.Box,
            Color.FromHex("#44546A"), Blued, Color.FromHex("#7FB8E6"), ForeEndLength: 100f, MuzzleX: 440f, BarrelThickness: 11f, ScopeScale: 1.2f, Bipod: true),
        // 8 SAKO-TRG: green skeleton stock, suppressor, bipod
        new(StockKind.Skeleton, ForeEndKind.Rail, MuzzleKind.Suppressor, MagazineKind.Box,
            Color.FromHex("#55664A"), Steel, Orange, ForeEndLength: 130f, MuzzleX: 504f, BarrelThickness: 8f, ScopeScale: 1.15f, Bipod: true, Cheekpiece: true),
        // 9 DRAGONOV: red-brown wooden thumbhole, slim long barrel, curved magazine, small scope
        new(StockKind.Thumbhole, ForeEndKind.Wood, MuzzleKind.Brake, MagazineKind.Long,
            Color.FromHex("#8B3A1E"), Color.FromHex("#2F3236"), Color.FromHex("#D4A05A"), ForeEndLength: 104f, MuzzleX: 512f, BarrelThickness: 6f, ScopeScale: 0.8f),
    };
}
