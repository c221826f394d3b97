namespace Longshot.Game.Rewards;

/// <summary>The daily bonus's numbers: the five-day cycle, its first-run seed and the wait between claims.</summary>
public static class DailyBonusTable
{
    /// <summary>Stored under <see cref="ProgressKeys.DailyBonus"/> the first time; years back, so the first claim is due at once.</summary>
    public const string Seed = "8/16/2017 2:23:00 PM";

    /// <summary>Whole days that must pass between two claims.</summary>
    public const int DaysBetweenClaims = 1;

    public static readonly BonusDay[] Days =
    {
        new(1000, ProgressKeys.Cash, " CASH", "STARTER PACK"),
        new(2000, ProgressKeys.Cash, " CASH", "EXTRA POPPING"),
        new(3000, ProgressKeys.Cash, " CASH", "HANDSOME DEPOSITE"),
        new(100, ProgressKeys.Gold, " GOLD", "SMALL PILE"),
        new(200, ProgressKeys.Gold, " GOLD", "RAINING GOLD"),
    };

    public static int Count => Days.Length;
}
