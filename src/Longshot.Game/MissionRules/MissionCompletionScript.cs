using Longshot.Game.MissionRules.SetPieces;

namespace Longshot.Game.MissionRules;

/// <summary>
/// The win test of a story mission: every frame the current mission's targets are looked at, and once the
/// row holds the mission is complete. A lost mission stays lost. City 2 also wants its helicopters hit.
/// </summary>
public sealed class MissionCompletionScript : MissionWinTest<MissionCompletionScript>
{
    // Set by the scene builder.
    public CharacterGenericHandler? mission1Char;
    public CharacterGenericHandler? mission3Char1, mission3Char2, mission3Char3;
    public helicopter? mission6Hp;
    public helicopter? mission10Hp;
    public helicopter? mission15hp;
    public CharacterGenericHandler? mission16Char;
    public helicopter? mission23Hp;
    public CharacterGenericHandler? mission30Char1, mission30Char2, mission30Char3, mission30Char4, mission30Char5;
    public helicopter? mission30Hp;

    protected override void Update()
    {
        if (General.fail) return;
        var city = MissionInPlay.City(Store);
        if (city is not (1 or 2)) return;
        if (Holds(WinRows.Story, MissionInPlay.Number(Store, city), city)) ObjectiveChecks.Win();
    }
}
