using System.Numerics;
using Longshot.Game.Content.Environments.City2;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

// The market missions: the man on the phone crossing the square.
public static partial class City2Missions
{
    /// <summary>
    /// "LAST CALL": a terrorist on the phone strolls across the market from its north-west corner, past the
    /// fountain, out at its south-east corner and down the street toward the river; reaching the end of it he is gone.
    /// </summary>
    private static MissionLayout Mission1(City2Anchors a)
    {
        var end = P(50f, 22f);
        var caller = new CharacterLayout("PhoneTerrorist", 1, "walking", HumanoidLooks.Terrorist,
            [a["MarketNorthWest"].Position, P(20f, -31f), a["MarketFountain"].Position, a["MarketSouthEast"].Position, P(47.5f, -3f), P(50f, 5f), end],
            Destination: end, Holds: HandProp.Phone);
        return Layout(1, a, "MarketPalazzoRoof", P(26f, -24f), [caller],
            pedestrians:
            [
                new("Shopper1", HumanoidLooks.Civilian, [P(9f, -8f), P(20f, -7.5f), P(30f, -8f)], P(30f, -8f)),
                new("Shopper2", HumanoidLooks.Civilian, [Walk(40f, 7.3f), Walk(26f, 7.3f), Walk(12f, 7.3f)], Walk(12f, 7.3f)),
            ],
            bystanders: [new("Stroller", HumanoidLooks.Civilian, [P(30f, -34f), P(40f, -34f), P(40f, -25f), P(30f, -25f)])],
            // the first sight of the second city: in from over the river, past the bridge and the clock tower
            flyOver: [P(12f, 150f, 42f), P(-14f, 62f, 34f), P(-4f, -30f, 38f)]);
    }

    /// <summary>
    /// "REMOTE DETONATION": Sean Morgan walks along the street north of the market with the detonator in his
    /// hand and into the square; 2 m from his spot by the fountain he sets it off.
    /// </summary>
    private static MissionLayout Mission24(City2Anchors a)
    {
        var spot = P(21.5f, -29.5f);
        var sean = new CharacterLayout("SeanMorgan", 1, "walking", HumanoidLooks.Terrorist with { Name = "bomber", Shirt = Longshot.Engine.Core.Color.FromHex("#5A4632") },
            [P(-20f, -50f), P(5f, -49f), P(12f, -40f), P(18f, -33f), spot], Destination: spot, Holds: HandProp.Detonator);
        return Layout(24, a, "MarketPalazzoRoof", P(5f, -49f), [sean],
            pedestrians:
            [
                new("Shopper1", HumanoidLooks.Civilian, [P(9f, -8f), P(20f, -7.5f), P(30f, -8f)], P(30f, -8f)),
                new("Shopper2", HumanoidLooks.Civilian, [P(44f, -20f), P(36f, -14f), P(30f, -12f)], P(30f, -12f)),
            ],
            bystanders: [new("Stroller", HumanoidLooks.Civilian, [P(30f, -34f), P(40f, -34f), P(40f, -25f), P(30f, -25f)])]);
    }

    /// <summary>
    /// "THREE ARMED MEN": three riflemen come into the market from the streets round it and take up
    /// positions about the fountain, rifles at the ready over the square.
    /// </summary>
    private static MissionLayout Mission3(City2Anchors a)
    {
        var start = Start(a, "MarketPalazzoRoof", P(26f, -28f));
        CharacterLayout Gunman(string name, params Vector3[] path)
            => new(name, 2, "walking", HumanoidLooks.Terrorist, path, Destination: path[^1], SoldierType: "stopper", LookAt: start.Position);
        return Layout(3, a, "MarketPalazzoRoof", P(26f, -28f),
            [
                Gunman("Gunman1", P(48f, -50f), P(27f, -50f), P(27f, -33f)),
                Gunman("Gunman2", P(50f, -40f), P(50f, -28f), P(44f, -22f), P(37f, -20f)),
                Gunman("Gunman3", P(2f, -52f), P(9f, -42f), P(15f, -29f)),
            ],
            bystanders: [new("Stroller", HumanoidLooks.Civilian, [P(12f, -15f), P(28f, -15f), P(28f, -18f), P(12f, -18f)])]);
    }

    /// <summary>
    /// "FOLLOWING HOSTAGE": a hostage is walked across the market and down the street to the river, two
    /// abductors close behind him; if either gets to where the street turns for the quay, they have him.
    /// </summary>
    private static MissionLayout Mission26(City2Anchors a)
    {
        Vector3[] route = [a["MarketNorthWest"].Position, P(20f, -31f), a["MarketFountain"].Position, a["MarketSouthEast"].Position, P(47.5f, -3f), P(50f, 5f)];
        var caught = P(50f, 12f);
        var away = P(50f, 22f);
        CharacterLayout Abductor(string name, Vector3 from)
            => new(name, 1, "walking", HumanoidLooks.Terrorist with { Name = "abductor" }, [from, .. route, caught], Destination: caught);
        return Layout(26, a, "MarketPalazzoRoof", P(20f, -31f),
            [Abductor("Abductor1", P(1f, -49f)), Abductor("Abductor2", P(-8f, -51f))],
            pedestrians: [new("Hostage", HumanoidLooks.Civilian with { Name = "hostage", Shirt = Longshot.Engine.Core.Color.FromHex("#D8D0C0") }, [P(12f, -40f), .. route.Skip(1), away], away)]);
    }

    /// <summary>
    /// "HOSTAGE SITUATION": a man kneels by the fountain; three riflemen come in from the streets and stand
    /// round him, rifles on him. When the mission's time runs out they kill him; fired on, he runs for the avenue.
    /// </summary>
    private static MissionLayout Mission13(City2Anchors a)
    {
        var hostage = a["MarketFountain"].Position;
        var aim = hostage + new Vector3(0f, 0.8f, 0f);
        CharacterLayout Captor(string name, params Vector3[] path)
            => new(name, 2, "walking", HumanoidLooks.Terrorist, path, Destination: path[^1], LookAt: aim);
        return Layout(13, a, "MarketPalazzoRoof", hostage,
            [
                Captor("Captor1", P(2f, -22f), P(9f, -21f), hostage + new Vector3(-4.5f, 0f, 0f)),
                Captor("Captor2", P(12f, -50f), P(12f, -40f), P(16f, -30f), hostage + new Vector3(-2.5f, 0f, -3.5f)),
                Captor("Captor3", P(30f, 0f), P(30f, -8f), P(26f, -12f), hostage + new Vector3(1.5f, 0f, 4f)),
            ],
            pedestrians: [new("Hostage", HumanoidLooks.Civilian, [hostage, P(14f, -16f), P(6f, -15f), P(2f, -12f)], P(2f, -12f), "hostage")],
            timer: true);
    }

    /// <summary>
    /// "PABLO": Pablo, in his green shirt, strolls into the market among men in other colours and makes for
    /// the stalls at its south-west corner; 2 m from the one he is after, he has what he came for.
    /// </summary>
    private static MissionLayout Mission16(City2Anchors a)
    {
        var stall = P(18f, -13.5f);
        var pablo = new CharacterLayout("Pablo", 1, "walking", HumanoidLooks.Target, [P(50f, -30f), P(44f, -24f), P(34f, -18f), P(24f, -14f), stall], Destination: stall);
        HumanoidLook Alike(string shirt) => HumanoidLooks.Civilian with { Name = "alike-" + shirt, Shirt = Longshot.Engine.Core.Color.FromHex(shirt) };
        return Layout(16, a, "MarketPalazzoRoof", P(34f, -18f), [pablo],
            pedestrians:
            [
                new("Alike1", Alike("#3E5A7A"), [P(44f, -12f), P(30f, -8f), P(12f, -6f)], P(12f, -6f)),
                new("Alike2", Alike("#7D838A"), [P(10f, -34f), P(18f, -38f), P(26f, -36f)], P(26f, -36f)),
                new("Alike3", Alike("#B8A878"), [P(44f, -44f), P(44f, -36f), P(38f, -30f), P(40f, -26f)], P(40f, -26f)),
            ]);
    }
}
