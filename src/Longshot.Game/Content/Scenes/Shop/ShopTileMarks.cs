using Longshot.Engine.Core;
using Longshot.Game.Armory;

namespace Longshot.Game.Content.Scenes.Shop;

/// <summary>Tags each slot tile of the gun shop as owned, or in use for the rifle last played with.</summary>
public sealed class ShopTileMarks : Behaviour
{
    // Set by the scene builder.
    public ShopManager? shop;
    public GameObject?[] owned = new GameObject?[GunShopTable.Slots];
    public GameObject?[] inUse = new GameObject?[GunShopTable.Slots];

    protected override void LateUpdate()
    {
        if (shop is null) return;
        var used = shop.InUse();
        for (var s = 0; s < GunShopTable.Slots; s++)
        {
            var isUsed = s == used;
            Set(inUse[s], isUsed);
            Set(owned[s], !isUsed && shop.Owned(s));
        }
    }

    private static void Set(GameObject? go, bool on)
    {
        if (go is not null && go.ActiveSelf != on) go.SetActive(on);
    }
}
