using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

// The levels on the roofs: the rooftop sniper, the two shooters, the snipers on the tunnel.
public static partial class TrainYardLevels
{
    /// <summary>"THE SNIPER": a sniper scouts the yard from the second warehouse's roof; given time he finds you.</summary>
    private static TrainYardLevelLayout Level1()
    {
        var sniper = new CharacterLayout("RoofSniper", 2, "idle", HumanoidLooks.Sniper, [P(-50f, 12f, -38.6f)], LookAt: P(-70f, 4f, 10f));
        return new(1, FromTower(P(-50f, 12f, -38f)), [sniper], new LevelThreat(30f, "The sniper spotted you first."));
    }

    /// <summary>"THE SHOOTER": two gunmen on the middle warehouse's roof aim at the platform.</summary>
    private static TrainYardLevelLayout Level2()
    {
        var one = new CharacterLayout("RoofGunman1", 2, "idle", HumanoidLooks.Terrorist, [P(-14f, 8f, -36.6f)], LookAt: P(-20f, 1f, 23f));
        var two = new CharacterLayout("RoofGunman2", 2, "idle", HumanoidLooks.Terrorist, [P(-3f, 8f, -36.6f)], LookAt: P(-10f, 1f, 23f));
        return new(2, FromTower(P(-8f, 8f, -36f)), [one, two], new LevelThreat(35f, "The gunmen opened fire on the platform."));
    }

    /// <summary>"THE SNIPERS": two snipers on the tunnel's roof cover the line into it.</summary>
    private static TrainYardLevelLayout Level14()
    {
        var one = new CharacterLayout("TunnelSniper1", 2, "idle", HumanoidLooks.Sniper, [P(151.5f, 15f, -9f)], LookAt: P(60f, 2f, 10f));
        var two = new CharacterLayout("TunnelSniper2", 2, "idle", HumanoidLooks.Sniper, [P(151.5f, 15f, 9f)], LookAt: P(60f, 2f, 10f));
        return new(14, FromTower(P(151f, 15f, 0f)), [one, two], new LevelThreat(40f, "The snipers fired on the train."));
    }
}
