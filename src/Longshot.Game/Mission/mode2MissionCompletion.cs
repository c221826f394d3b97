/*
 * Polls for victory once per frame from a single stored number. Update passes CurrentMission to
 * Row, which picks the condition for that mission from the wired characters and helicopters, and
 * Win is called on each frame in which the condition holds. There is no city test and no general
 * failure test ahead of the lookup, so any extra condition has to stand in the mission's own row.
 * No state is kept here: the result depends on the targets, the bomb check and General.fail as
 * they are in that frame.
 */
using Longshot.Engine.Core;
using Longshot.Game.Mission.SetPieces;
using static Longshot.Game.Mission.ObjectiveChecks;

namespace Longshot.Game.Mission;

/// <summary>
/// The win test of the scenes that always play by <see cref="ProgressKeys.CurrentMission"/>, whatever the city. A failure blocks
/// only mission 25; its helicopters count once they are down, not at the hit.
/// </summary>
public sealed class mode2MissionCompletion : Behaviour
{
    // ---------------------------------------------------------------- scene wiring
    public CharacterGenericHandler? mission1Ch1;
    public CharacterGenericHandler? mission2Char;
    /// <summary>
    /// Mission 3 takes two targets here, while MissionCompletionScript wants three for the same
    /// number. The two tables differ in several rows, so a change to one cannot simply be copied to
    /// the other.
    /// </summary>
    public CharacterGenericHandler? mission3Char1, mission3Char2;
    /// <summary>
    /// Mission 4 is won by the death alone here; mission 11 is the only row that also asks for
    /// NotExploded.
    /// </summary>
    public CharacterGenericHandler? mission4Char;
    public CharacterGenericHandler? mission5Char;
    public CharacterGenericHandler? mission6Char1, mission6Char2, mission6Char3;
    public CharacterGenericHandler? mission7Char1, mission7Char2;
    public CharacterGenericHandler? mission8Char1, mission8Char2, mission8Char3;
    public CharacterGenericHandler? mission9Char;
    public CharacterGenericHandler? mission10Char1, mission10Char2, mission10Char3;
    public CharacterGenericHandler? mission11Char;
    public CharacterGenericHandler? mission12Char1, mission12Char2;
    public CharacterGenericHandler? mission13Char1, mission13Char2, mission13Char3;
    public CharacterGenericHandler? mission14Char1, mission14Char2;
    public CharacterGenericHandler? mission15Char1, mission15Char2;
    public CharacterGenericHandler? mission16Char1, mission16Char2;
    /// <summary>
    /// Needed whatever the city, unlike the helicopters of MissionCompletionScript. It is tested
    /// with Down rather than ShotDown, and only once both characters of mission 16 are dead,
    /// because &amp;&amp; stops at the first false.
    /// </summary>
    public helicopter? mission16Hp;
    public CharacterGenericHandler? mission17Char;
    public CharacterGenericHandler? mission18Char1, mission18Char2;
    public CharacterGenericHandler? mission19Char1, mission19Char2;
    public CharacterGenericHandler? mission20Char;
    public CharacterGenericHandler? mission21Char1, mission21Char2;
    public CharacterGenericHandler? mission22Char1, mission22Char2;
    public CharacterGenericHandler? mission23Char1, mission23Char2, mission23Char3;
    public CharacterGenericHandler? mission24Char;
    /// <summary>
    /// Both must be dead while General.fail is still false. If the flag is up when the second one
    /// dies, the row stays false for as long as the flag does.
    /// </summary>
    public CharacterGenericHandler? mission25Char1, mission25Char2;
    public CharacterGenericHandler? mission26Char1, mission26Char2;
    public CharacterGenericHandler? mission27Char1, mission27Char2;
    public CharacterGenericHandler? mission28Char1, mission28Char2, mission28Char3;
    public CharacterGenericHandler? mission29Char1, mission29Char2, mission29Char3;
    public CharacterGenericHandler? mission30Char1, mission30Char2, mission30Char3, mission30Char4;
    /// <summary>
    /// The second of the two helicopters in this table. Mission 30 is won when its four characters
    /// are dead and Down holds for this one.
    /// </summary>
    public helicopter? mission30Hp;

    protected override void Update()
    {
        // The number is read afresh each frame, so a change to the stored mission switches the row
        // at once. In city 2 this still reads CurrentMission, not NewCurrentMission.
        if (Row(Store.Get(ProgressKeys.CurrentMission))) Win();
    }

    /// <summary>
    /// Gives the win condition of mission n. For example, 16 needs two dead characters and a downed
    /// helicopter, while 17 needs one dead character. Numbers outside 1 to 30, such as 0, fall to
    /// the last arm and never win.
    /// </summary>
    private bool Row(int n) => n switch
    {
        1 => AllDead(mission1Ch1),
        2 => AllDead(mission2Char),
        3 => AllDead(mission3Char1, mission3Char2),
        4 => AllDead(mission4Char),
        5 => AllDead(mission5Char),
        6 => AllDead(mission6Char1, mission6Char2, mission6Char3),
        7 => AllDead(mission7Char1, mission7Char2),
        8 => AllDead(mission8Char1, mission8Char2, mission8Char3),
        9 => AllDead(mission9Char),
        10 => AllDead(mission10Char1, mission10Char2, mission10Char3),
        11 => AllDead(mission11Char) && NotExploded,
        12 => AllDead(mission12Char1, mission12Char2),
        13 => AllDead(mission13Char1, mission13Char2, mission13Char3),
        14 => AllDead(mission14Char1, mission14Char2),
        15 => AllDead(mission15Char1, mission15Char2),
        16 => AllDead(mission16Char1, mission16Char2) && Down(mission16Hp),
        17 => AllDead(mission17Char),
        18 => AllDead(mission18Char1, mission18Char2),
        19 => AllDead(mission19Char1, mission19Char2),
        20 => AllDead(mission20Char),
        21 => AllDead(mission21Char1, mission21Char2),
        22 => AllDead(mission22Char1, mission22Char2),
        23 => AllDead(mission23Char1, mission23Char2, mission23Char3),
        24 => AllDead(mission24Char),
        25 => AllDead(mission25Char1, mission25Char2) && !General.fail,
        26 => AllDead(mission26Char1, mission26Char2),
        27 => AllDead(mission27Char1, mission27Char2),
        28 => AllDead(mission28Char1, mission28Char2, mission28Char3),
        29 => AllDead(mission29Char1, mission29Char2, mission29Char3),
        30 => AllDead(mission30Char1, mission30Char2, mission30Char3, mission30Char4) && Down(mission30Hp),
        _ => false,
    };
}
