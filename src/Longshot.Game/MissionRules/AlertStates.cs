using static Longshot.Game.MissionRules.CharacterGenericHandler;

namespace Longshot.Game.MissionRules;

/// <summary>The state a character takes when the alert is raised, by its class.</summary>
public static class AlertStates
{
    /// <summary>
    /// A plain character: in city 1 only the talkers of the first mission's rule react; in city 2 (by its own
    /// mission number) and any other city (by city 1's) everyone runs, but for the mission whose people stand still.
    /// </summary>
    public static string Plain(int city, int city1Mission, int city2Mission, string state)
    {
        if (city == 1) return city1Mission == CharacterRules.AlertTalkingMissionCity1 ? StateTalking : state;
        var mission = city == 2 ? city2Mission : city1Mission;
        return mission == CharacterRules.AlertIdleMission ? StateIdle : StateRunning;
    }

    /// <summary>A rifleman: a runner with somewhere to go runs there; a stopper with one, or anyone without, shoots.</summary>
    public static string Rifleman(bool hasDestination, string soldierType, string state)
    {
        if (hasDestination && soldierType == SoldierRunner) return StateRunning;
        if ((soldierType == SoldierStopper && hasDestination) || !hasDestination) return StateShoot;
        return state;
    }
}
