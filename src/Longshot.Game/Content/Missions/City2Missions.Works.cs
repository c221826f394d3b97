using System.Numerics;
using Longshot.Game.Content.Environments.City2;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

// The boiler house as the second city's factory, watched across the river from the quay palazzo.
public static partial class City2Missions
{
    /// <summary>
    /// "FACTORY SITUATION": two armed men come along the south quay from either side and make for the
    /// boiler house, one for the door at the west end of its front, one for the yard's east gate; 2 m from
    /// his either of them is in.
    /// </summary>
    private static MissionLayout Mission14(City2Anchors a)
    {
        var start = Start(a, "QuayPalazzoRoof", P(City2Boilers.CenterX, 110f));
        CharacterLayout Intruder(string name, params Vector3[] path)
            => new(name, 2, "walking", HumanoidLooks.Terrorist, path, Destination: path[^1], SoldierType: "runner", LookAt: start.Position);
        var front = City2Plan.SouthQuay + 16.5f;
        var west = City2Boilers.CenterX - City2Boilers.Width / 2f + 1f;
        var east = City2Boilers.CenterX + City2Boilers.Width / 2f - 1f;
        return Layout(14, a, "QuayPalazzoRoof", P(City2Boilers.CenterX, 110f),
            [
                Intruder("FactoryIntruder1", P(6f, 104f), P(24f, 104.5f), P(west - 2f, 108f), P(west - 1f, front - 2f), P(west, front)),
                Intruder("FactoryIntruder2", P(80f, 104f), P(68f, 105f), P(east + 3f, 108f), P(east + 1f, front - 5f)),
            ],
            pedestrians: [new("Angler", HumanoidLooks.Civilian, [P(-20f, 103f), P(-40f, 103.5f), P(-60f, 103f)], P(-60f, 103f))]);
    }

    /// <summary>
    /// "FACTORY": three shooters have taken up posts round the boiler house, at either end of its yard and
    /// on the quay before it, and fire on the player from there.
    /// </summary>
    private static MissionLayout Mission8(City2Anchors a)
    {
        var focus = P(City2Boilers.CenterX, 108f);
        var start = Start(a, "QuayPalazzoRoof", focus);
        CharacterLayout Shooter(string name, Vector3 at)
            => new(name, 2, "idle", HumanoidLooks.Terrorist, [at], Destination: at, SoldierType: "stopper", LookAt: start.Position);
        var west = City2Boilers.CenterX - City2Boilers.Width / 2f - 1f;
        var east = City2Boilers.CenterX + City2Boilers.Width / 2f + 1f;
        return Layout(8, a, "QuayPalazzoRoof", focus,
            [Shooter("FactoryShooter1", P(west, 108f)), Shooter("FactoryShooter2", P(City2Boilers.CenterX, 104f)), Shooter("FactoryShooter3", P(east, 107f))],
            bystanders: [new("Stroller", HumanoidLooks.Civilian, [P(-20f, 103f), P(-50f, 103.5f), P(-50f, 106f), P(-20f, 106f)])]);
    }

    /// <summary>
    /// "BOILER BOMB": a man crosses the bridge and walks along the south quay into the boiler yard; at the
    /// first boiler's valve he sets to work, then moves over to the bomb he has fixed to the second one.
    /// A shot into the bomb sets it off under him.
    /// </summary>
    private static MissionLayout Mission4(City2Anchors a)
    {
        var valve = City2Boilers.Valve;
        var bomb = new Vector3(City2Boilers.Boilers[1].X, 0f, valve.Z);
        var bomber = new CharacterLayout("BoilerBomber", 1, "walking", HumanoidLooks.Terrorist,
            [P(3f, 82f), P(3f, 101.5f), P(12f, 105f), P(30f, 106f), P(valve.X - 2f, 108.5f), valve], Destination: valve);
        return Layout(4, a, "QuayPalazzoRoof", P(36f, 107f), [bomber],
            pedestrians: [new("Angler", HumanoidLooks.Civilian, [P(-20f, 103f), P(-40f, 103.5f), P(-60f, 103f)], P(-60f, 103f))],
            bomb: new BombLayout(bomb, bomber.Name, []));
    }

    /// <summary>
    /// "SUICIDE BOMBER": a bomb has been planted among the chemical crates stacked at the quay road's east
    /// end by the warehouses; a terrorist walks along the road to the crates, works there, then goes to the bomb.
    /// </summary>
    private static MissionLayout Mission11(City2Anchors a)
    {
        var bomb = P(76f, 46f);
        var post = P(70f, 45f);
        var bomber = new CharacterLayout("SuicideBomber", 1, "walking", HumanoidLooks.Terrorist,
            [P(4f, 44f), P(24f, 44.5f), P(48f, 45f), post], Destination: post);
        return Layout(11, a, "QuayPalazzoRoof", P(56f, 45f), [bomber],
            pedestrians: [new("Passer1", HumanoidLooks.Civilian, [Walk(60f, 36.8f), Walk(30f, 36.8f), Walk(12f, 36.8f)], Walk(12f, 36.8f))],
            bomb: new BombLayout(bomb, bomber.Name, [bomb + P(2f, -1.5f), bomb + P(2f, 1.5f), bomb + P(0f, 3f)]));
    }

    /// <summary>
    /// "BOMBER AND SNIPERS": a bomber walks along the south quay to plant his bomb at the boiler yard's gate;
    /// two snipers at either end of the yard hold their posts over him and, on the alarm, shoot until both
    /// are down. Near the gate, the bomber has done it.
    /// </summary>
    private static MissionLayout Mission29(City2Anchors a)
    {
        var plant = P(City2Boilers.CenterX, 108.5f);
        var start = Start(a, "QuayPalazzoRoof", plant);
        // the spot they guard is their destination: they never walk to it, and on the alarm they shoot from where they are
        CharacterLayout Guard(string name, Vector3 post)
            => new(name, 2, "idle", HumanoidLooks.Sniper, [post, plant], Destination: plant, SoldierType: "stopper", LookAt: start.Position, Marked: true);
        var bomber = new CharacterLayout("YardBomber", 1, "walking", HumanoidLooks.Terrorist,
            [P(3f, 82f), P(3f, 101.5f), P(12f, 105f), P(28f, 106f), P(40f, 107.5f), plant], Destination: plant);
        var west = City2Boilers.CenterX - City2Boilers.Width / 2f - 1f;
        var east = City2Boilers.CenterX + City2Boilers.Width / 2f + 1f;
        return Layout(29, a, "QuayPalazzoRoof", plant,
            [bomber, Guard("YardSniper1", P(west, 109f)), Guard("YardSniper2", P(east, 108f))]);
    }
}
