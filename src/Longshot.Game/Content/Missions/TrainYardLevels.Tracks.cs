using Longshot.Game.Content.Environments.TrainYard;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

// The levels on the ground: the thugs, the expert on his way to the train, the patrol, the mechanic.
public static partial class TrainYardLevels
{
    /// <summary>"THE LOCAL THUGS": two thugs with revolvers in front of the station's west end.</summary>
    private static TrainYardLevelLayout Level3()
    {
        var one = new CharacterLayout("Thug1", 1, "talking", HumanoidLooks.Target, [P(-72f, 0f, 25.5f)], LookAt: P(-60f, 0f, 22f));
        var two = new CharacterLayout("Thug2", 1, "idle", HumanoidLooks.Terrorist, [P(-76f, 0f, 23.5f)], LookAt: P(-60f, 0f, 22f));
        return new(3, FromTower(P(-74f, 1f, 24f)), [one, two], new LevelThreat(30f, "The thugs shot at the passengers."));
    }

    /// <summary>"THE WEAPON EXPERT": he walks up between the tracks to the last carriage's door; there he boards.</summary>
    private static TrainYardLevelLayout Level5()
    {
        var door = P(TrainYardTrains.CarriageX(3) - 2f, 0f, 12.4f);
        var expert = new CharacterLayout("Expert", 1, "walking", HumanoidLooks.Boss, [P(-112f, 0f, 10f), P(-90f, 0f, 10f), P(-70f, 0f, 11f), door]);
        return new(5, FromTower(P(-90f, 1f, 10f)), [expert], new LevelThreat(120f, "The expert boarded the train.", "Expert", door));
    }

    /// <summary>"THE UNEXPECTED PETROL": three soldiers walk the service road west toward the tower.</summary>
    private static TrainYardLevelLayout Level9()
    {
        var end = P(-92f, 0f, TrainYardPlan.RoadZ);
        CharacterLayout Soldier(int n, float x) => new("Patrol" + n, 2, "walking", HumanoidLooks.Guard,
            [P(x, 0f, TrainYardPlan.RoadZ + (n - 2) * 1.2f), P(-40f, 0f, TrainYardPlan.RoadZ), end]);
        return new(9, FromTower(P(-20f, 1f, TrainYardPlan.RoadZ)), [Soldier(1, 10f), Soldier(2, 14f), Soldier(3, 18f)],
            new LevelThreat(150f, "The patrol reached your tower.", "Patrol1", end));
    }

    /// <summary>"THE TRAIN MECHANIC": he walks from the east along the train to the engine's cab.</summary>
    private static TrainYardLevelLayout Level10()
    {
        var cab = P(TrainYardPlan.EnginePosition.X + 6f, 0f, 12.6f);
        var mechanic = new CharacterLayout("Mechanic", 1, "walking", HumanoidLooks.Civilian, [P(70f, 0f, 10f), P(40f, 0f, 10f), cab]);
        return new(10, FromTower(P(30f, 1f, 10f)), [mechanic], new LevelThreat(120f, "The mechanic got into the engine.", "Mechanic", cab));
    }

    /// <summary>"THROUGH THE HOLE": a terrorist holds a compartment; the roof is open over him. One shot: a miss warns him.</summary>
    private static TrainYardLevelLayout Level4()
    {
        var terrorist = new CharacterLayout("CompartmentTerrorist", 1, "talking", HumanoidLooks.Terrorist, [TrainYardTrains.CompartmentSpot],
            LookAt: TrainYardTrains.CompartmentSpot + P(4f, 0f, 0f));
        return new(4, FromTower(TrainYardTrains.CompartmentSpot + P(0f, 1.5f, 0f)), [terrorist],
            new LevelThreat(30f, "The terrorist turned on the passengers."), OneShot: true);
    }
}
