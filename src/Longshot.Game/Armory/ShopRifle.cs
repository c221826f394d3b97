using Longshot.Game.Content.Art;

namespace Longshot.Game.Armory;

/// <summary>One rifle of the gun shop: its name, its price in coins and how its picture is drawn.</summary>
public sealed record ShopRifle(string Name, int Price, RifleLook Look);
