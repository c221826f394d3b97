using Longshot.Engine.Core;

namespace Longshot.Game.Content.Art;

/// <summary>
/// How one rifle looks from the side: the parts it is drawn from and their colours. Lengths are in
/// pixels of the 512×160 picture; the scope scale grows the tube and its bells together.
/// </summary>
public sealed record RifleLook(
    StockKind Stock,
    ForeEndKind ForeEnd,
    MuzzleKind Muzzle,
    MagazineKind Magazine,
    Color Furniture,
    Color Metal,
    Color Trim,
    float ForeEndLength = 110f,
    float MuzzleX = 470f,
    float BarrelThickness = 8f,
    float ScopeScale = 1f,
    bool Bipod = false,
    bool Cheekpiece = false);
