/*
 * Keeps the handling figures in one shared array of immutable records and looks them up by a
 * number that starts at 1, so a bad number yields a usable rifle instead of an index error.
 */
namespace Longshot.Game.Content.Prefabs;

/// <summary>The nine rifles of the catalogue as the first-person rig fires them, by weapon index.</summary>
public static class FirstPersonRifleTable
{
    /// <summary>
    /// Row order matters: For(5) reads Rifles[4], the DMR-25, while For(0) and For(10) read
    /// Rifles[0], the XM-109. A tenth row stays out of For's reach until its upper bound of 9 is
    /// raised.
    /// </summary>
    public static readonly FirstPersonRifle[] Rifles =
    [
        new("XM-109", 5, 5, 20, 1.0f, 2.2f, true, false, false, 0.003f, 9f, 2f, 8f, 7f, 2.6f),
        new("TAC-330", 5, 1, 20, 1.2f, 0.6f, true, false, false, 0.0025f, 6f, 1.5f, 6f, 9f, 2.8f),
        new("XM-200", 7, 7, 21, 1.1f, 2.0f, true, false, false, 0.002f, 7f, 1.5f, 10f, 5.5f, 2.4f),
        new("AMR-2", 5, 5, 15, 1.4f, 2.6f, true, false, false, 0.002f, 10f, 2.5f, 12f, 4.5f, 2.2f),
        new("DMR-25", 20, 20, 60, 0.25f, 1.9f, true, true, false, 0.006f, 4f, 1.2f, 4f, 14f, 3f),
        new("M-25", 10, 10, 40, 0.4f, 1.8f, true, false, false, 0.004f, 5f, 1.2f, 6f, 9f, 2.8f),
        new("DSR-50", 5, 5, 20, 1.2f, 2.1f, true, false, false, 0.002f, 8f, 2f, 10f, 5f, 2.4f),
        new("SAKO-TRG", 7, 1, 28, 1.0f, 0.55f, true, false, false, 0.0015f, 6.5f, 1.5f, 10f, 5.5f, 2.4f),
        new("DRAGONOV", 10, 10, 40, 0.15f, 1.8f, true, true, true, 0.008f, 4.5f, 1.5f, 4f, 13f, 3f),
    ];

    /// <summary>Rifle 1..9; rifle 1 for any other number.</summary>
    public static FirstPersonRifle For(int rifle) => Rifles[rifle is >= 1 and <= 9 ? rifle - 1 : 0];
}
