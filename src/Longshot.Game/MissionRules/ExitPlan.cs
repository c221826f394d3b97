namespace Longshot.Game.MissionRules;

/// <summary>
/// What leaving a completed mission changes: the city's next mission number (stored under the city's own
/// key), the second city started from its first mission, the second city opened on the chapter choice, the
/// last-mission panel, and the scene the menu opens next (null leaves it as it was).
/// </summary>
public readonly record struct ExitPlan(int City, int? NextMission = null, bool SecondCityFromStart = false, bool OpensSecondCity = false,
    bool ShowsFinish = false, int? SceneAfterMenu = null)
{
    /// <summary>
    /// The plan of <paramref name="exit"/> from mission <paramref name="mission"/> of <paramref name="city"/>;
    /// <paramref name="firstMission"/> is the first mission's own way on (city 1's mission number holding 1).
    /// </summary>
    public static ExitPlan For(MissionExit exit, int city, int mission, bool firstMission)
    {
        var last = mission == GeneralRules.MissionCount;
        var sceneOfCity = city == 2 ? GeneralRules.City2Scene : GeneralRules.City1Scene;
        switch (exit)
        {
            case MissionExit.Next when city is 1 or 2 && firstMission:
                return new ExitPlan(1, NextMission: 2, SceneAfterMenu: GeneralRules.City1Scene);
            case MissionExit.Next when city == 2:
                return last ? new ExitPlan(2, ShowsFinish: true, SceneAfterMenu: GeneralRules.MenuScene)
                    : new ExitPlan(2, NextMission: mission + 1, SceneAfterMenu: GeneralRules.City2Scene);
            case MissionExit.Next when city == 1:
                return last ? new ExitPlan(1, SecondCityFromStart: true, SceneAfterMenu: GeneralRules.MenuScene)
                    : new ExitPlan(1, NextMission: mission + 1, SceneAfterMenu: GeneralRules.City1Scene);
            case MissionExit.Home when city == 2:
                return last ? new ExitPlan(2, ShowsFinish: true, SceneAfterMenu: GeneralRules.MenuScene)
                    : new ExitPlan(2, NextMission: mission + 1, SceneAfterMenu: GeneralRules.MenuScene);
            case MissionExit.Home when city == 1:
                return last ? new ExitPlan(1, SecondCityFromStart: true, OpensSecondCity: true, SceneAfterMenu: GeneralRules.MenuScene)
                    : new ExitPlan(1, NextMission: mission + 1, SceneAfterMenu: GeneralRules.City1Scene);
            case MissionExit.DoubledReward when city is 1 or 2:
                return last ? new ExitPlan(city, SceneAfterMenu: GeneralRules.MenuScene)
                    : new ExitPlan(city, NextMission: mission + 1, SceneAfterMenu: sceneOfCity);
            default:
                return new ExitPlan(city);
        }
    }
}
