using Longshot.Engine.Store;

namespace Longshot.Game.Shell;

/// <summary>
/// One way of buying energy: <see cref="Units"/> for <see cref="Price"/> of a balance, only while energy is
/// at most <see cref="EnergyAtMost"/>. The table of the game's purchases is below.
/// </summary>
public sealed record EnergyPurchase(string BalanceKey, int Price, int EnergyAtMost, int Units)
{
    /// <summary>The top bar's cash purchase.</summary>
    public static readonly EnergyPurchase TopBarCash = new("cash", 1500, 8, 2);
    /// <summary>The top bar's gold purchase: two units.</summary>
    public static readonly EnergyPurchase TopBarGold = new("gold", 200, 8, 2);
    /// <summary>The menu's gold purchase: one unit, allowed up to 9.</summary>
    public static readonly EnergyPurchase MenuGold = new("gold", 200, 9, 1);

    public bool CanBuy(PrefStore store) => store.GetInt(BalanceKey) >= Price && store.GetInt("energy") <= EnergyAtMost;

    /// <summary>Both conditions first; a refusal changes nothing. Energy is written before the balance. True when it went through.</summary>
    public bool Buy(PrefStore store)
    {
        var balance = store.GetInt(BalanceKey);
        var energy = store.GetInt("energy");
        if (balance < Price || energy > EnergyAtMost) return false;
        store.SetInt("energy", energy + Units);
        store.SetInt(BalanceKey, balance - Price);
        return true;
    }
}
