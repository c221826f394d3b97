using Longshot.Game.Content.Environments.TrainYard;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

// The levels of things to blow up or bring down: the truck, the drones, the bomb on the train.
public static partial class TrainYardLevels
{
    /// <summary>"BOMBS ON WHEELS": a truck of explosives drives the service road east toward the train; its red barrel stops it.</summary>
    private static TrainYardLevelLayout Level7()
    {
        var crossing = P(70f, 0f, -18f);
        var truck = new PropTarget("Truck", PropKind.Truck, [P(-150f, 0f, TrainYardPlan.RoadZ), P(-60f, 0f, TrainYardPlan.RoadZ), P(40f, 0f, TrainYardPlan.RoadZ), crossing]);
        var driver = new CharacterLayout("TruckLookout", 1, "idle", HumanoidLooks.Terrorist, [P(72f, 0f, -21f)], LookAt: P(40f, 0f, -27f), Target: false);
        return new(7, FromTower(P(-40f, 1f, TrainYardPlan.RoadZ)), [driver], new LevelThreat(110f, "The truck reached the train and blew up.", "Truck", crossing),
            Props: [truck]);
    }

    /// <summary>"KILLER DRONES": three drones sweep the yard; given time, one finds the tower.</summary>
    private static TrainYardLevelLayout Level8()
    {
        PropTarget Drone(int n, float x, float z, float y) => new("Drone" + n, PropKind.Drone,
            [P(x, y, z), P(x + 24f, y + 2f, z + 6f), P(x + 30f, y, z - 14f), P(x + 4f, y - 2f, z - 18f)]);
        return new(8, FromTower(P(-40f, 10f, 0f)), [],
            new LevelThreat(45f, "The drones found your position."),
            Props: [Drone(1, -70f, 12f, 10f), Drone(2, -30f, -8f, 12f), Drone(3, 10f, 16f, 9f)]);
    }

    /// <summary>"THE TRAIN": a barrel of explosives on a flat wagon, a soldier guarding it; the barrel's blast takes him too.</summary>
    private static TrainYardLevelLayout Level13()
    {
        // on the flat wagon's deck, at its north edge clear of the container
        var bomb = P(79f, 1.25f, TrainYardPlan.TrackLines[1] + 1f);
        var guard = new CharacterLayout("BombGuard", 2, "idle", HumanoidLooks.Guard, [P(80f, 0f, TrainYardPlan.TrackLines[1] + 3.2f)], LookAt: P(0f, 2f, 20f), Target: false);
        return new(13, FromTower(bomb), [guard], new LevelThreat(35f, "The soldier set the bomb off on the train."),
            Props: [new PropTarget("TrainBomb", PropKind.Barrel, [bomb])]);
    }
}
