using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

// The street missions: the man on the phone, the pickpocket, the patrol heading for the barrier.
public static partial class City1Missions
{
    /// <summary>"LAST CALL": a terrorist on the phone walks the main street east; reaching its end he is gone.</summary>
    private static MissionLayout Mission1(City1Anchors a)
    {
        var end = P(78f, 6f);
        var caller = new CharacterLayout("PhoneTerrorist", 1, "walking", HumanoidLooks.Terrorist,
            [P(32f, 6f), P(45f, 6f), P(62f, 6f), end], Destination: end);
        return Layout(1, a, "CentralTowerRoof", P(40f, 4f), [caller],
            pedestrians:
            [
                new("Walker1", HumanoidLooks.Civilian, [Walk(16f, 9.5f), Walk(35f, 9.5f), Walk(52f, 9.5f)], Walk(52f, 9.5f)),
                new("Walker2", HumanoidLooks.Civilian, [Walk(70f, -9.5f), Walk(45f, -9.5f), Walk(20f, -9.5f)], Walk(20f, -9.5f)),
            ],
            bystanders: [SidewalkRound("Stroller")]);
    }

    /// <summary>"PICKPOCKET": the thief runs down the avenue from the people he robbed to its south end.</summary>
    private static MissionLayout Mission5(City1Anchors a)
    {
        var end = P(5f, -22f);
        var thief = new CharacterLayout("Pickpocket", 1, "running", HumanoidLooks.Target,
            [P(5f, 40f), P(5f, 25f), P(5f, 5f), P(5f, -10f), end], Destination: end);
        return Layout(5, a, "NorthTowerRoof", P(5f, -10f), [thief],
            pedestrians:
            [
                new("Robbed1", HumanoidLooks.Civilian, [Walk(11.5f, 45f), Walk(11.5f, 30f), Walk(11.5f, 12f)], Walk(11.5f, 12f)),
                new("Robbed2", HumanoidLooks.Civilian, [Walk(-11.5f, 12f), Walk(-11.5f, 40f)], Walk(-11.5f, 40f)),
            ],
            bystanders: [SidewalkRound("Stroller")]);
    }

    /// <summary>"ARMED PATROLLING": three riflemen walk the main street east to the roadblock; the first there wins it for them.</summary>
    private static MissionLayout Mission6(City1Anchors a)
    {
        var barrier = a["RoadblockEast"].Position;
        CharacterLayout Patrol(string name, float startX, float lane)
        {
            var end = P(barrier.X - 6f, lane);
            return new CharacterLayout(name, 2, "walking", HumanoidLooks.Terrorist,
                [P(startX, lane), P((startX + end.X) / 2f, lane), end], Destination: end, SoldierType: "runner");
        }
        return Layout(6, a, "CentralTowerRoof", P(60f, 0f),
            [Patrol("Patrol1", 40f, -3f), Patrol("Patrol2", 34f, 3f), Patrol("Patrol3", 28f, 0f)],
            pedestrians: [new("Walker1", HumanoidLooks.Civilian, [Walk(12f, 9.5f), Walk(40f, 9.5f)], Walk(40f, 9.5f))]);
    }

    /// <summary>Someone going round the block south-east of the main crossing on its sidewalk.</summary>
    private static BystanderLayout SidewalkRound(string name)
        => new(name, HumanoidLooks.Civilian, [Walk(11.5f, 9.5f), Walk(52.5f, 9.5f), Walk(52.5f, 52.5f), Walk(11.5f, 52.5f)]);
}
