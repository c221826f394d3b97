using Longshot.Engine.Store;

namespace Longshot.Game.Shell;

/// <summary>
/// One way of buying energy: <see cref="Units"/> for <see cref="Price"/> of a balance, only while energy is
/// at most <see cref="EnergyAtMost"/>. The table of the game's purchases is below.
/// </summary>
public sealed record EnergyPurchase(IntKey BalanceKey, int Price, int EnergyAtMost, int Units)
{
    /// <summary>The top bar's cash purchase.</summary>
    public static readonly EnergyPurchase TopBarCash = new(ProgressKeys.Cash, 1500, 8, 2);
    /// <summary>The top bar's gold purchase: two units.</summary>
    public static readonly EnergyPurchase TopBarGold = new(ProgressKeys.Gold, 200, 8, 2);
    /// <summary>The menu's gold purchase: one unit, allowed up to 9.</summary>
    public static readonly EnergyPurchase MenuGold = new(ProgressKeys.Gold, 200, 9, 1);

    public bool CanBuy(PrefStore store) => store.Get(BalanceKey) >= Price && store.Get(ProgressKeys.Energy) <= EnergyAtMost;

    /// <summary>Both conditions first; a refusal changes nothing. Energy is written before the balance. True when it went through.</summary>
    public bool Buy(PrefStore store)
    {
        var balance = store.Get(BalanceKey);
        var energy = store.Get(ProgressKeys.Energy);
        if (balance < Price || energy > EnergyAtMost) return false;
        store.Set(ProgressKeys.Energy, energy + Units);
        store.Set(BalanceKey, balance - Price);
        return true;
    }
}
