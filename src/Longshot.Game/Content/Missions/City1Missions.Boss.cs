using System.Numerics;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

// The last mission of the city: the boss's getaway through the outpost.
public static partial class City1Missions
{
    /// <summary>
    /// "THE BOSS": the boss's car drives down the street to the outpost's gate and lets him out; he walks to
    /// the helicopter on the pad, which lifts off with him and flies out over the outskirts. Four guards
    /// walk to their posts round the gate and the pad and open fire.
    /// </summary>
    private static MissionLayout Mission30(City1Anchors a)
    {
        var gate = a.OutpostGate.Position;
        var pad = a.HelicopterPad.Position;
        // parked on the pad's street side, so the boss has the shorter walk
        var parked = pad + new Vector3(7.5f, 0f, -2.5f);
        var boarding = parked + new Vector3(6f, 0f, -2f);
        var stop = P(gate.X + 9.5f, gate.Z);
        var street = City1Plan.StreetX[1];
        var start = Start(a, "SouthTowerRoof", gate);

        var bossAt = stop + new Vector3(-1.5f, 0f, 1f);
        var doorway = parked + new Vector3(3f, 0f, -1f);
        var boss = new CharacterLayout("Boss", 1, "walking", HumanoidLooks.Boss,
            [bossAt, P(gate.X - 1f, gate.Z), P(gate.X - 10f, gate.Z + 3f), boarding, doorway], Destination: doorway, Hidden: true);
        CharacterLayout Guard(string name, Vector3 from, Vector3 post)
            => new(name, 2, "walking", HumanoidLooks.Guard, [from, post], Destination: post, LookAt: start.Position);

        var up = parked + new Vector3(0f, 18f, 0f);
        var escape = parked + new Vector3(-25f, 32f, 28f);
        return Layout(30, a, "SouthTowerRoof", gate,
            [
                boss,
                Guard("Guard1", P(gate.X - 10f, gate.Z + 20f), P(gate.X - 8f, gate.Z + 14f)),
                Guard("Guard2", P(gate.X + 3f, gate.Z + 10f), P(gate.X + 3f, gate.Z + 5f)),
                Guard("Guard3", P(gate.X - 14f, gate.Z - 6f), P(gate.X - 18f, gate.Z - 2f)),
                Guard("Guard4", parked + new Vector3(4f, 0f, 8f), parked + new Vector3(2f, 0f, 5f)),
            ],
            helicopter: new HelicopterLayout([parked, up, escape], MissionLayoutNumbers.HelicopterSpeed, boarding,
                MissionLayoutNumbers.BoardingSize, 1, escape),
            car: new BossCarLayout(P(street + 3f, gate.Z - 50f), stop, boss.Name));
    }
}
