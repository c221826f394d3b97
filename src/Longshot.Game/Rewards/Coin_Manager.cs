using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Armory;

namespace Longshot.Game.Rewards;

/// <summary>
/// Holds the coin balance for the whole run and shows it. It also stands in for the gun shop while no
/// shop has been opened in the scene, so a coin video watched from the offer panel still pays.
/// </summary>
public sealed class Coin_Manager : Behaviour, IGunShopRewards
{
    /// <summary>Coins of a fresh install.</summary>
    public const int StartCoins = 1000;

    /// <summary>The coin balance; every writer changes it first and then stores it under <see cref="ProgressKeys.Coin"/>.</summary>
    [ProcessWide] public static int Coin;

    public Text? Cointxt;

    private int shown = int.MinValue;

    protected override void Awake()
    {
        if (!Store.Has(ProgressKeys.Coin))
        {
            Coin = StartCoins;
            Store.Set(ProgressKeys.Coin, Coin);
        }
        else Coin = Store.Get(ProgressKeys.Coin);
        if (GunShopRewards.Live is null) GunShopRewards.Register(this);
    }

    protected override void OnDestroy() => GunShopRewards.Unregister(this);

    protected override void Update()
    {
        if (Cointxt is null || shown == Coin) return;
        shown = Coin;
        Cointxt.text = Coin.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Adds coins and stores the balance.</summary>
    public static void Add(Engine.Store.PrefStore store, int coins)
    {
        Coin += coins;
        store.Set(ProgressKeys.Coin, Coin);
    }

    public void AdReward() => Add(Store, GunShopTable.VideoCoins);

    // the watch videos start from the shop's own buttons; pass them on should one be open by now
    public void Gun1Watch() => ShopManager.Live?.Gun1Watch();
    public void Gun2Watch() => ShopManager.Live?.Gun2Watch();
    public void Gun3Watch() => ShopManager.Live?.Gun3Watch();
}
