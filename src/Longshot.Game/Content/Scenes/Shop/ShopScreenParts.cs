using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Armory;
using Longshot.Game.Rewards;

namespace Longshot.Game.Content.Scenes.Shop;

/// <summary>
/// What the main menu needs of the shop screens: the gun shop page and the offer panel to show and hide
/// (both start hidden), their behaviours, the two shop buttons whose destination is the menu's, and the
/// Esc handler of the shop screens (it answers Esc before the screens under the shop).
/// </summary>
public sealed record ShopScreenParts(
    GameObject GunShop,
    GameObject OfferShop,
    ShopManager Shop,
    OfferPanel Offers,
    videomanager Videos,
    Coin_Manager Coins,
    Button BackButton,
    Button PlayButton,
    ShopEscape Escape);
