namespace Longshot.Game.MissionRules;

/// <summary>
/// The win test of the factory scenes: city 1's rows in both cities, no helicopters, and a failure does not
/// stop it (the level manager sorts out a mission that is both won and lost). Mission 30 spares its fourth man.
/// </summary>
public sealed class FactoryMissionCompletionScript : MissionWinTest<FactoryMissionCompletionScript>
{
    // Set by the scene builder.
    public CharacterGenericHandler? mission1Char;
    public CharacterGenericHandler? mission3Char1, mission3Char2, mission3Char3;
    public CharacterGenericHandler? mission16Char;
    public CharacterGenericHandler? mission30Char1, mission30Char2, mission30Char3, mission30Char4, mission30Char5;

    protected override void Update()
    {
        if (Holds(WinRows.Factory, MissionInPlay.Number(Store), MissionInPlay.City(Store))) ObjectiveChecks.Win();
    }
}
