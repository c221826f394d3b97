namespace Longshot.Game.MissionRules;

/// <summary>
/// The rows of the three win tests, by mission number (index 0 unused): each mission is won once all its
/// targets are dead and its extra condition holds. The targets are the rule's own fields of the mission
/// (see <see cref="MissionWinTest{TSelf}"/>); what tells the three tests apart is written here.
/// </summary>
public static class WinRows
{
    /// <summary>The story missions of both cities; city 2 also wants five helicopters hit.</summary>
    public static readonly WinRow[] Story = Build(n => n switch
    {
        4 or 11 => new(WinExtra.BombNotExploded),
        6 or 10 or 15 or 23 or 30 => new(WinExtra.HelicopterHitInCity2),
        _ => default,
    });

    /// <summary>The factory scenes: city 1's rows in both cities, no helicopters.</summary>
    public static readonly WinRow[] Factory = Build(n => n switch
    {
        4 or 11 => new(WinExtra.BombNotExploded),
        // the fourth man of mission 30 is not a target here
        30 => new(SparedTarget: 4),
        _ => default,
    });

    /// <summary>The scenes that always play by city 1's mission number; helicopters count once they are down.</summary>
    public static readonly WinRow[] ByCurrentMission = Build(n => n switch
    {
        11 => new(WinExtra.BombNotExploded),
        16 or 30 => new(WinExtra.HelicopterDown),
        25 => new(WinExtra.NotFailed),
        _ => default,
    });

    private static WinRow[] Build(Func<int, WinRow> row)
    {
        var rows = new WinRow[GeneralRules.MissionCount + 1];
        for (var n = 1; n < rows.Length; n++) rows[n] = row(n);
        return rows;
    }
}
