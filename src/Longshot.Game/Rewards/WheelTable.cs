namespace Longshot.Game.Rewards;

/// <summary>The wheel's numbers: the sectors by angle, the spin's length and pace, the paid spin's price and the cooldown.</summary>
public static class WheelTable
{
    public const int SpinPriceGold = 10;
    /// <summary>The free spin comes back this many whole hours after the last prize.</summary>
    public const int FreeSpinHours = 11;
    /// <summary>A spin runs a whole number of seconds in [min, max].</summary>
    public const int MinSpinSeconds = 4, MaxSpinSeconds = 11;
    /// <summary>Degrees turned per fixed step for each second of spin left: the wheel slows down linearly.</summary>
    public const float DegreesPerStepPerSecond = 1.5f;
    public const int EnergyCap = 10;
    /// <summary>Written under <see cref="ProgressKeys.SpinTimer"/> with every prize; kept for the stored data.</summary>
    public const float SpinTimerMark = 250f;
    public const string SpinNow = "SPIN NOW !!!";

    public static readonly WheelSector[] Sectors =
    {
        new(1, 24.032f, 68.227f, "SMALL CASH REWARD", "500 CASH", WheelPrizeKind.Cash, 500),
        new(0, 69.957f, 113.516f, "", "", WheelPrizeKind.None, 0),
        new(2, 115f, 157.73f, "TWO ENERGY REWARD", "2 ENERGY REWARD", WheelPrizeKind.Energy, 2),
        new(3, 159.35f, 201.92f, "BIG GOLD REWARD", "15 GOLD", WheelPrizeKind.Gold, 15),
        new(4, 203.62f, 245.72f, "BIG CASH REWARD", "1500 CASH", WheelPrizeKind.Cash, 1500),
        new(0, 247.85f, 290.327f, "", "", WheelPrizeKind.None, 0),
        new(5, 292.87f, 336.11f, "SMALL GOLD REWARD", "45 GOLD", WheelPrizeKind.Gold, 45),
        new(6, 338.66f, 21.99f, "ONE ENERGY REWARD", "1 ENERGY REWARD", WheelPrizeKind.Energy, 1),
    };

    /// <summary>The angle brought into 0 up to (not including) 360.</summary>
    public static float Wrap(float degrees)
    {
        var a = degrees % 360f;
        if (a < 0f) a += 360f;
        return a >= 360f ? 0f : a;
    }

    /// <summary>Where a wheel at this angle stopped.</summary>
    public static WheelStop At(float angle)
    {
        var a = Wrap(angle);
        foreach (var s in Sectors)
            if (s.Holds(a)) return new WheelStop(false, s);
        return new WheelStop(true, default);
    }

    /// <summary>The sector with this prize code, or null.</summary>
    public static WheelSector? ForPrize(int prize)
    {
        foreach (var s in Sectors)
            if (s.Prize == prize && s.Wins) return s;
        return null;
    }

    /// <summary>Energy after a prize: sector 2 adds 2 up to the cap (1 at 9), sector 6 adds 1 while at 9 or less.</summary>
    public static int EnergyAfter(int prize, int energy) => prize switch
    {
        2 when energy <= EnergyCap - 2 => energy + 2,
        2 when energy == EnergyCap - 1 => energy + 1,
        6 when energy <= EnergyCap - 1 => energy + 1,
        _ => energy,
    };
}
