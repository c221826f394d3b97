using Longshot.Engine.Store;

namespace Longshot.Game.Rewards;

/// <summary>One day of the daily bonus cycle.</summary>
public readonly record struct BonusDay(int Amount, IntKey CurrencyKey, string Suffix, string Title)
{
    public bool IsGold => CurrencyKey == ProgressKeys.Gold;
    /// <summary>The reward popup's text, e.g. "1000 CASH".</summary>
    public string RewardText => Amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + Suffix;
}
