using Longshot.Game.Content.Environments.TrainYard;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

// The levels where someone gets away or gets ready: the human shield, the explosive crates, the helicopter.
public static partial class TrainYardLevels
{
    /// <summary>"HOSTAGE SITUATION": a terrorist walks a hostage ahead of him toward the warehouses; the hostage must live.</summary>
    private static TrainYardLevelLayout Level6()
    {
        var gate = P(12f, 0f, -34f);
        var terrorist = new CharacterLayout("ShieldTerrorist", 1, "walking", HumanoidLooks.Terrorist,
            [P(-42f, 0f, -8f), P(-40f, 0f, -25f), P(8f, 0f, -25f), gate]);
        var hostage = new PedestrianLayout("Hostage", HumanoidLooks.Civilian,
            [P(-42f, 0f, -9.6f), P(-39.8f, 0f, -26.6f), P(9.6f, 0f, -26.6f), P(12f, 0f, -35.6f)], null);
        return new(6, FromTower(P(-30f, 1f, -25f)), [terrorist], new LevelThreat(110f, "The terrorist got away with his hostage.", "ShieldTerrorist", gate),
            Pedestrians: [hostage]);
    }

    /// <summary>"THE EXPLOSIVE CRATES": a terrorist opens the crates stacked by the road.</summary>
    private static TrainYardLevelLayout Level11()
    {
        var opener = new CharacterLayout("CrateTerrorist", 1, "work", HumanoidLooks.Terrorist, [P(-20f, 0f, -20.4f)], LookAt: P(-20f, 1f, -22f));
        return new(11, FromTower(P(-20f, 1f, -21f)), [opener], new LevelThreat(30f, "The terrorist got his hands on the explosives."));
    }

    /// <summary>"THE HELICOPTOR": a soldier walks to the helicopter on its pad; once aboard, he takes off.</summary>
    private static TrainYardLevelLayout Level12()
    {
        var door = TrainYardPlan.Helipad + P(-4f, 0f, 2f);
        var soldier = new CharacterLayout("Soldier", 2, "walking", HumanoidLooks.Guard, [P(64f, 0f, -20f), P(96f, 0f, -21f), P(112f, 0f, -30f), door]);
        return new(12, FromTower(P(100f, 1f, -28f)), [soldier], new LevelThreat(120f, "The soldier took off in the helicopter.", "Soldier", door),
            Helicopter: true);
    }

    /// <summary>"THE BOSS": the leader runs along the train for the tunnel; it takes three bullets to bring him down.</summary>
    private static TrainYardLevelLayout Level15()
    {
        var tunnel = P(128f, 0f, 8f);
        var boss = new CharacterLayout("Boss", 1, "running", HumanoidLooks.Boss, [P(-70f, 0f, 8f), P(0f, 0f, 8f), P(60f, 0f, 8f), tunnel]);
        return new(15, FromTower(P(-30f, 1f, 8f)), [boss], new LevelThreat(150f, "The boss got away into the tunnel.", "Boss", tunnel), BossHits: 3);
    }
}
