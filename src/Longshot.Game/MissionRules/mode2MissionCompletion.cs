using Longshot.Game.MissionRules.SetPieces;

namespace Longshot.Game.MissionRules;

/// <summary>
/// The win test of the scenes that always play by <see cref="ProgressKeys.CurrentMission"/>, whatever the city. A failure blocks
/// only mission 25; its helicopters count once they are down, not at the hit.
/// </summary>
public sealed class mode2MissionCompletion : MissionWinTest<mode2MissionCompletion>
{
    // Set by the scene builder.
    public CharacterGenericHandler? mission1Ch1;
    public CharacterGenericHandler? mission3Char1, mission3Char2;
    public CharacterGenericHandler? mission16Char1, mission16Char2;
    public helicopter? mission16Hp;
    public CharacterGenericHandler? mission30Char1, mission30Char2, mission30Char3, mission30Char4;
    public helicopter? mission30Hp;

    protected override void Update()
    {
        if (Holds(WinRows.ByCurrentMission, Store.Get(ProgressKeys.CurrentMission), MissionInPlay.City(Store))) ObjectiveChecks.Win();
    }
}
