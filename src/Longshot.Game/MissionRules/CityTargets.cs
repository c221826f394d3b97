using Longshot.Engine.Core;

namespace Longshot.Game.MissionRules;

/// <summary>
/// The target fields every win test has under the same names: the missions whose targets are the same in
/// all three. Each test declares the rest (missions 1, 3, 16 and 30, and the helicopters) itself.
/// </summary>
public abstract class CityTargets : Behaviour
{
    // Set by the scene builder.
    public CharacterGenericHandler? mission2Char;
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
    public CharacterGenericHandler? mission17Char;
    public CharacterGenericHandler? mission18Char1, mission18Char2;
    public CharacterGenericHandler? mission19Char1, mission19Char2;
    public CharacterGenericHandler? mission20Char;
    public CharacterGenericHandler? mission21Char1, mission21Char2;
    public CharacterGenericHandler? mission22Char1, mission22Char2;
    public CharacterGenericHandler? mission23Char1, mission23Char2, mission23Char3;
    public CharacterGenericHandler? mission24Char;
    public CharacterGenericHandler? mission25Char1, mission25Char2;
    public CharacterGenericHandler? mission26Char1, mission26Char2;
    public CharacterGenericHandler? mission27Char1, mission27Char2;
    public CharacterGenericHandler? mission28Char1, mission28Char2, mission28Char3;
    public CharacterGenericHandler? mission29Char1, mission29Char2, mission29Char3;
}
