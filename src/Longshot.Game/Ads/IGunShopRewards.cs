using Longshot.Engine.Core;

namespace Longshot.Game.Ads;

/// <summary>What the gun shop pays for a finished rewarded video.</summary>
public interface IGunShopRewards
{
    /// <summary>"Cash": 500 coins.</summary>
    void AdReward();
    /// <summary>"Gun2": one step of shop slot 1's watch counter.</summary>
    void Gun1Watch();
    /// <summary>"Gun3": shop slot 2.</summary>
    void Gun2Watch();
    /// <summary>"Gun4": shop slot 3.</summary>
    void Gun3Watch();
}

/// <summary>
/// The live gun shop as the reward routing sees it. The shop registers itself when it is created and
/// unregisters when it goes; a registered behaviour that has been destroyed counts as gone.
/// </summary>
public static class GunShopRewards
{
    [ProcessWide] private static IGunShopRewards? live;

    public static void Register(IGunShopRewards shop) => live = shop ?? throw new ArgumentNullException(nameof(shop));

    /// <summary>Removes the shop if it is the registered one (a later shop's registration stands).</summary>
    public static void Unregister(IGunShopRewards shop)
    {
        if (ReferenceEquals(live, shop)) live = null;
    }

    /// <summary>The open gun shop, or null.</summary>
    public static IGunShopRewards? Live => live is Component { IsDestroyed: true } ? null : live;
}
