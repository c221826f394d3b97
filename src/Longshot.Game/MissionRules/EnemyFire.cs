namespace Longshot.Game.MissionRules;

/// <summary>
/// Which missions the alert turns into enemy fire, and what the marked enemies of missions 25 and 29 decide:
/// their deaths end the fire. A marked enemy the scene lacks (null) decides nothing.
/// </summary>
public static class EnemyFire
{
    public static FireOrder Decide(int city, int mission, bool alert, bool firing, bool? markedDead, bool? markedPairDead)
    {
        var opens = alert && !firing;
        if (mission == GeneralRules.MarkedPairMission)
            return markedPairDead switch { null => FireOrder.None, true => FireOrder.Stop, false => opens ? FireOrder.Start : FireOrder.None };
        if (city is not (1 or 2)) return FireOrder.None;
        if (mission == GeneralRules.MarkedMission)
            // city 1 lets the hit already on its way land; city 2 stops at once
            return markedDead switch { null => FireOrder.None, true => city == 1 ? FireOrder.LastHit : FireOrder.Stop, false => opens ? FireOrder.Start : FireOrder.None };
        return opens && GeneralRules.FireMission(city, mission) ? FireOrder.Start : FireOrder.None;
    }

    /// <summary>The damage of one hit: light while either city's mission number holds the light mission, as its rule has always read.</summary>
    public static float HitDamage(int city1Mission, int city2Mission)
        => city1Mission == GeneralRules.LightHitMission || city2Mission == GeneralRules.LightHitMission ? GeneralRules.LightHitDamage : GeneralRules.HitDamage;
}
