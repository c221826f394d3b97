using Longshot.Engine.Core;

namespace Longshot.Game.Ads;

/// <summary>
/// The live gun shop as the reward routing sees it. The shop registers itself when it is created and
/// unregisters when it goes; a registered behaviour that has been destroyed counts as gone. The latest
/// registration stands; when it goes, the one registered before it (if still there) is live again.
/// </summary>
public static class GunShopRewards
{
    [ProcessWide] private static List<IGunShopRewards>? registered;

    public static void Register(IGunShopRewards shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        var list = registered ??= new();
        list.Remove(shop);
        list.Add(shop);
    }

    /// <summary>Removes the shop; a later shop's registration stands.</summary>
    public static void Unregister(IGunShopRewards shop) => registered?.Remove(shop);

    /// <summary>The open gun shop, or null.</summary>
    public static IGunShopRewards? Live
    {
        get
        {
            var list = registered;
            if (list is null) return null;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i] is Component { IsDestroyed: true }) list.RemoveAt(i);
                else return list[i];
            }
            return null;
        }
    }
}
