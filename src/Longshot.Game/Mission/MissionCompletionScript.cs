/*
 * Polls for victory once per frame. Update turns the stored city into a mission number through
 * MissionInPlay, and Row maps that number to a condition over the characters and helicopters wired
 * into the fields. Nothing is remembered between frames, so each answer reflects the targets as
 * they are at that moment, and Win is called on each frame in which Update runs and the row holds.
 * The fields are grouped by mission number, so adding a target to a mission means adding both a
 * field and an argument in that mission's row.
 */
using Longshot.Engine.Core;
using Longshot.Game.Mission.SetPieces;
using static Longshot.Game.Mission.ObjectiveChecks;

namespace Longshot.Game.Mission;

/// <summary>
/// The win test of a story mission: every frame the current mission's targets are looked at, and once the
/// row holds the mission is complete. A lost mission stays lost. City 2 also wants its helicopters hit.
/// </summary>
public sealed class MissionCompletionScript : Behaviour
{
    // ---------------------------------------------------------------- scene wiring
    public CharacterGenericHandler? mission1Char;
    public CharacterGenericHandler? mission2Char;
    public CharacterGenericHandler? mission3Char1, mission3Char2, mission3Char3;
    /// <summary>
    /// Death alone does not win mission 4 or mission 11: their rows also need NotExploded in that
    /// same frame, in both cities.
    /// </summary>
    public CharacterGenericHandler? mission4Char;
    public CharacterGenericHandler? mission5Char;
    public CharacterGenericHandler? mission6Char1, mission6Char2, mission6Char3;
    /// <summary>
    /// Read only when Row is called with helicopters true, which means city 2. In city 1 the
    /// "!helicopters ||" part is already true, so ShotDown is not called and the field plays no
    /// part in the result.
    /// </summary>
    public helicopter? mission6Hp;
    public CharacterGenericHandler? mission7Char1, mission7Char2;
    public CharacterGenericHandler? mission8Char1, mission8Char2, mission8Char3;
    public CharacterGenericHandler? mission9Char;
    public CharacterGenericHandler? mission10Char1, mission10Char2, mission10Char3;
    public helicopter? mission10Hp;
    public CharacterGenericHandler? mission11Char;
    public CharacterGenericHandler? mission12Char1, mission12Char2;
    public CharacterGenericHandler? mission13Char1, mission13Char2, mission13Char3;
    public CharacterGenericHandler? mission14Char1, mission14Char2;
    public CharacterGenericHandler? mission15Char1, mission15Char2;
    public helicopter? mission15hp;
    public CharacterGenericHandler? mission16Char;
    public CharacterGenericHandler? mission17Char;
    public CharacterGenericHandler? mission18Char1, mission18Char2;
    public CharacterGenericHandler? mission19Char1, mission19Char2;
    public CharacterGenericHandler? mission20Char;
    public CharacterGenericHandler? mission21Char1, mission21Char2;
    public CharacterGenericHandler? mission22Char1, mission22Char2;
    public CharacterGenericHandler? mission23Char1, mission23Char2, mission23Char3;
    public helicopter? mission23Hp;
    public CharacterGenericHandler? mission24Char;
    public CharacterGenericHandler? mission25Char1, mission25Char2;
    public CharacterGenericHandler? mission26Char1, mission26Char2;
    public CharacterGenericHandler? mission27Char1, mission27Char2;
    public CharacterGenericHandler? mission28Char1, mission28Char2, mission28Char3;
    public CharacterGenericHandler? mission29Char1, mission29Char2, mission29Char3;
    /// <summary>
    /// The longest row: all five must be dead, and in city 2 mission30Hp must be shot down as well.
    /// </summary>
    public CharacterGenericHandler? mission30Char1, mission30Char2, mission30Char3, mission30Char4, mission30Char5;
    public helicopter? mission30Hp;

    protected override void Update()
    {
        // This comes before the row is evaluated, so targets that die after the failure flag is up
        // cannot turn the loss into a win.
        if (General.fail) return;
        var city = Store.Get(ProgressKeys.City);
        // Only cities 1 and 2 have a mission number. For any other value MissionInPlay.Number
        // would give 0, which Row answers with false, so leaving here gives the same result
        // without the lookup.
        if (city is not (1 or 2)) return;
        // City 1 reads CurrentMission and city 2 reads NewCurrentMission, but both use the same
        // rows and fields. With city 2 and a stored 6 this is Row(6, true): three characters dead
        // and mission6Hp shot down. With city 1 and a stored 6 it is Row(6, false), and the three
        // characters are enough. A number outside 1 to 30 never wins.
        if (Row(MissionInPlay.Number(Store), city == 2)) Win();
    }

    /// <summary>Whether mission <paramref name="n"/> is won; city 2 adds the helicopter to five of them.</summary>
    private bool Row(int n, bool helicopters) => n switch
    {
        1 => AllDead(mission1Char),
        2 => AllDead(mission2Char),
        3 => AllDead(mission3Char1, mission3Char2, mission3Char3),
        4 => AllDead(mission4Char) && NotExploded,
        5 => AllDead(mission5Char),
        6 => AllDead(mission6Char1, mission6Char2, mission6Char3) && (!helicopters || ShotDown(mission6Hp)),
        7 => AllDead(mission7Char1, mission7Char2),
        8 => AllDead(mission8Char1, mission8Char2, mission8Char3),
        9 => AllDead(mission9Char),
        10 => AllDead(mission10Char1, mission10Char2, mission10Char3) && (!helicopters || ShotDown(mission10Hp)),
        11 => AllDead(mission11Char) && NotExploded,
        12 => AllDead(mission12Char1, mission12Char2),
        13 => AllDead(mission13Char1, mission13Char2, mission13Char3),
        14 => AllDead(mission14Char1, mission14Char2),
        15 => AllDead(mission15Char1, mission15Char2) && (!helicopters || ShotDown(mission15hp)),
        16 => AllDead(mission16Char),
        17 => AllDead(mission17Char),
        18 => AllDead(mission18Char1, mission18Char2),
        19 => AllDead(mission19Char1, mission19Char2),
        20 => AllDead(mission20Char),
        21 => AllDead(mission21Char1, mission21Char2),
        22 => AllDead(mission22Char1, mission22Char2),
        23 => AllDead(mission23Char1, mission23Char2, mission23Char3) && (!helicopters || ShotDown(mission23Hp)),
        24 => AllDead(mission24Char),
        25 => AllDead(mission25Char1, mission25Char2),
        26 => AllDead(mission26Char1, mission26Char2),
        27 => AllDead(mission27Char1, mission27Char2),
        28 => AllDead(mission28Char1, mission28Char2, mission28Char3),
        29 => AllDead(mission29Char1, mission29Char2, mission29Char3),
        30 => AllDead(mission30Char1, mission30Char2, mission30Char3, mission30Char4, mission30Char5) && (!helicopters || ShotDown(mission30Hp)),
        _ => false,
    };
}
