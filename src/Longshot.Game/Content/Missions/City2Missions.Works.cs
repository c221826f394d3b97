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
}
