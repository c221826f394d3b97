using System.Reflection;
using Longshot.Game.MissionRules.SetPieces;

namespace Longshot.Game.MissionRules;

/// <summary>
/// What the three win tests share: the mission's row (<see cref="WinRows"/>) is judged over the rule's own
/// target and helicopter fields, which the scene wires by their names. The fields are looked up once per
/// rule type; their values are read every frame, so a field set late still counts.
/// </summary>
public abstract class MissionWinTest<TSelf> : CityTargets where TSelf : MissionWinTest<TSelf>
{
    private static readonly FieldInfo[][] Targets = Resolve(n => WinTestFields.Targets(typeof(TSelf), n).ToArray());
    private static readonly FieldInfo?[] Helicopters = Resolve(n => WinTestFields.Helicopter(typeof(TSelf), n));

    /// <summary>Whether mission <paramref name="n"/> of <paramref name="city"/> is won by <paramref name="rows"/>.</summary>
    protected bool Holds(WinRow[] rows, int n, int city)
    {
        if (n < 1 || n >= rows.Length) return false;
        var row = rows[n];
        var targets = Targets[n];
        for (var i = 0; i < targets.Length; i++)
            if (i + 1 != row.SparedTarget && !ObjectiveSeams.IsDead((CharacterGenericHandler?)targets[i].GetValue(this))) return false;
        return row.Extra switch
        {
            WinExtra.BombNotExploded => ObjectiveChecks.NotExploded,
            WinExtra.HelicopterHitInCity2 => city != 2 || ObjectiveChecks.ShotDown(Helicopter(n)),
            WinExtra.HelicopterDown => ObjectiveChecks.Down(Helicopter(n)),
            WinExtra.NotFailed => !General.fail,
            _ => true,
        };
    }

    private helicopter? Helicopter(int n) => (helicopter?)Helicopters[n]?.GetValue(this);

    private static T[] Resolve<T>(Func<int, T> at)
    {
        var all = new T[GeneralRules.MissionCount + 1];
        for (var n = 1; n < all.Length; n++) all[n] = at(n);
        return all;
    }
}
