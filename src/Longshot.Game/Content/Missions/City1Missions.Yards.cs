using System.Numerics;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

// The yard missions: the two boiler jobs, the shooters round the factory, the hostage in the depot.
public static partial class City1Missions
{
    /// <summary>
    /// "BOILERS PART 1": a man walks in through the boiler yard's gate to the valve and works at it; when
    /// the mission's time runs out he makes off to the point tagged "destination" out on the street.
    /// </summary>
    private static MissionLayout Mission2(City1Anchors a)
    {
        var gate = a.BoilerYard.Position;
        var valve = gate + new Vector3(0f, 0f, -7f);
        var escape = P(gate.X + 28f, -58f);
        var saboteur = new CharacterLayout("BoilerSaboteur", 1, "walking", HumanoidLooks.Terrorist,
            [P(gate.X - 24f, -58f), P(gate.X - 8f, -58f), gate + new Vector3(0f, 0f, 5f), gate, valve,
             valve + new Vector3(6f, 0f, 2f), gate + new Vector3(8f, 0f, 2f), P(gate.X + 6f, -63f), P(gate.X + 16f, -58f), escape],
            Destination: valve);
        return Layout(2, a, "NorthTowerRoof", valve, [saboteur],
            points: [new TaggedPoint("destination", escape)],
            bomb: new BombLayout(valve + new Vector3(0.8f, 0f, -0.8f), saboteur.Name, [valve + new Vector3(-3f, 0f, -2f), valve + new Vector3(3f, 0f, -2.5f)]));
    }

    /// <summary>
    /// "BOILER BOMB": a man stops outside the boiler yard to talk; ten seconds later he runs in for the
    /// bomb (tagged "wtf") by the boilers, and reaching it sets it off.
    /// </summary>
    private static MissionLayout Mission4(City1Anchors a)
    {
        var gate = a.BoilerYard.Position;
        var talk = P(gate.X + 6f, -58f);
        var bomb = gate + new Vector3(0f, 0f, -8f);
        var bomber = new CharacterLayout("BoilerBomber", 1, "walking", HumanoidLooks.Terrorist,
            [P(gate.X + 24f, -58f), P(gate.X + 14f, -58f), talk, gate + new Vector3(0f, 0f, 5f), gate, bomb],
            Destination: talk);
        return Layout(4, a, "NorthTowerRoof", gate, [bomber],
            bomb: new BombLayout(bomb, bomber.Name, [bomb + new Vector3(-3f, 0f, -1.5f), bomb + new Vector3(3f, 0f, -1.5f)]));
    }

    /// <summary>"FACTORY": three riflemen hold the factory's gate and raise the alarm at once; in 50 s the job is lost.</summary>
    private static MissionLayout Mission8(City1Anchors a)
    {
        var gate = a.FactoryGate.Position;
        var start = Start(a, "NorthTowerRoof", gate);
        CharacterLayout Shooter(string name, Vector3 at)
            => new(name, 2, "idle", HumanoidLooks.Terrorist, [at], Destination: at, SoldierType: "stopper", LookAt: start.Position);
        return Layout(8, a, "NorthTowerRoof", gate,
            [Shooter("FactoryShooter1", gate), Shooter("FactoryShooter2", a.FactoryYard.Position), Shooter("FactoryShooter3", P(gate.X - 8f, -58f))],
            timer: true);
    }

    /// <summary>
    /// "HOSTAGE SITUATION": a civilian kneels in the depot yard; three riflemen walk in round him and take
    /// aim. If they are not all down within the mission's 50 s, he is lost. On the alarm he runs for the street.
    /// </summary>
    private static MissionLayout Mission13(City1Anchors a)
    {
        var yard = a.DepotYard.Position;
        var hostage = yard + new Vector3(0f, 0f, 1f);
        CharacterLayout Captor(string name, Vector3 from, Vector3 post)
            => new(name, 2, "walking", HumanoidLooks.Terrorist, [from, (from + post) / 2f, post], Destination: post, LookAt: hostage);
        return Layout(13, a, "CentralTowerRoof", hostage,
            [
                Captor("Captor1", P(yard.X - 12f, 2f), hostage + new Vector3(-4f, 0f, -1f)),
                Captor("Captor2", P(yard.X + 12f, 2f), hostage + new Vector3(4f, 0f, -1f)),
                Captor("Captor3", P(yard.X - 18f, -2f), hostage + new Vector3(0f, 0f, -4f)),
            ],
            pedestrians: [new("Hostage", HumanoidLooks.Civilian, [hostage, P(yard.X + 4f, 4f), P(yard.X + 14f, 0f), P(yard.X + 24f, -3f)], P(yard.X + 24f, -3f), "hostage")],
            timer: true);
    }
}
