using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Missions;

// The avenue and the streets round it: gunmen walking through the neighbourhood, abductors running for
// the edge of town, Pablo in the crowd, the last call on the avenue.
public static partial class City1Missions
{
    /// <summary>
    /// "THREE ARMED MEN": three riflemen walk down the avenue past the housing south of the centre,
    /// people on the sidewalks around them; the first to reach the far end of the neighbourhood is gone.
    /// On the alarm the two in front stop and shoot back, the one behind runs for it.
    /// </summary>
    private static MissionLayout Mission3(City1Anchors a)
    {
        var start = Start(a, "NorthTowerRoof", P(0f, -5f));
        CharacterLayout Gunman(string name, float lane, float fromZ, float toZ, string type)
        {
            var end = P(lane, toZ);
            return new CharacterLayout(name, 2, "walking", HumanoidLooks.Terrorist,
                [P(lane, fromZ), P(lane + 1f, (fromZ * 2f + toZ) / 3f), P(lane - 1f, (fromZ + toZ * 2f) / 3f), end],
                Destination: end, SoldierType: type, LookAt: start.Position);
        }
        return Layout(3, a, "NorthTowerRoof", P(0f, -5f),
            [
                Gunman("ArmedMan1", -4f, -38f, 26f, "stopper"),
                Gunman("ArmedMan2", 1f, -44f, 22f, "runner"),
                Gunman("ArmedMan3", 5f, -34f, 28f, "stopper"),
            ],
            pedestrians:
            [
                new("Neighbour1", HumanoidLooks.Civilian, [Walk(11.5f, 28f), Walk(11.5f, 12f), Walk(11.5f, -12f), Walk(11.5f, -40f)], Walk(11.5f, -40f)),
                new("Neighbour2", Shopper, [Walk(-11.5f, -30f), Walk(-11.5f, -12f), Walk(-11.5f, 12f), Walk(-11.5f, 40f)], Walk(-11.5f, 40f)),
                new("Neighbour3", HumanoidLooks.Civilian, [Walk(11.5f, -20f), Walk(11.5f, -9.5f), Walk(30f, -9.5f), Walk(50f, -9.5f)], Walk(50f, -9.5f)),
            ],
            bystanders: [SidewalkRound("Stroller")]);
    }

    /// <summary>
    /// "RUNNING SCARED": two abductors run east along the street between the boilers and the tank farm
    /// for the edge of town; coming within 2 m of it either of them is away.
    /// </summary>
    private static MissionLayout Mission15(City1Anchors a)
    {
        CharacterLayout Abductor(string name, float fromX, float lane)
        {
            var end = P(City1Plan.PavedHalfSize - 4f, lane);
            return new CharacterLayout(name, 1, "running", HumanoidLooks.Terrorist,
                [P(fromX, lane), P(60f, lane + 0.5f), P(92f, lane - 0.5f), end], Destination: end);
        }
        var street = City1Plan.StreetZ[1];
        return Layout(15, a, "NorthTowerRoof", P(70f, street),
            [Abductor("Abductor1", 30f, street + 2f), Abductor("Abductor2", 25f, street - 2f)],
            pedestrians:
            [
                new("Worker", HumanoidLooks.Civilian, [P(100f, street + 5f), P(70f, street + 5f), P(40f, street + 5f)], P(40f, street + 5f)),
            ]);
    }

    /// <summary>
    /// "PABLO": Pablo, in the green shirt, walks the south side of the main street and in at the depot's
    /// gate, among men dressed like him in other colours. Once through the gate he is out of reach;
    /// shooting a look-alike loses the job.
    /// </summary>
    private static MissionLayout Mission16(City1Anchors a)
    {
        // the depot is walled a metre in from the kerb: past the side street people keep to that strip
        var front = City1Plan.StreetZ[2] + City1Plan.StreetZWidth[2] / 2f + 0.4f;
        var gateX = a.DepotYard.Position.X;
        var inside = P(gateX, front + 3f);
        var pablo = new CharacterLayout("Pablo", 1, "walking", HumanoidLooks.Target,
            [Walk(28f, 9.6f), Walk(44f, 9.6f), P(60f, front), P(74f, front), P(gateX - 2f, front), inside], Destination: inside);
        PedestrianLayout Alike(string name, int look, IReadOnlyList<Vector3> path) => new(name, LookAlikes[look], path, path[^1]);
        return Layout(16, a, "CentralTowerRoof", P(62f, 8f), [pablo],
            pedestrians:
            [
                // two walk his way a little ahead and behind, so he is never alone in the scope
                Alike("LookAlike1", 0, [Walk(34f, 10f), Walk(50f, 10f), P(62f, front - 0.3f), P(110f, front - 0.3f)]),
                Alike("LookAlike2", 1, [Walk(20f, 9.9f), Walk(36f, 9.9f), P(56f, front - 0.15f), P(104f, front - 0.15f)]),
                // two come the other way, one stepping off the kerb to pass along the depot
                Alike("LookAlike3", 2, [P(100f, front - 1.2f), P(64f, front - 1.2f), Walk(50f, 10.8f), Walk(14f, 10.8f)]),
                Alike("LookAlike4", 3, [Walk(52f, 8.5f), Walk(36f, 8.5f), Walk(14f, 8.5f)]),
                // and two across the street
                Alike("LookAlike5", 0, [Walk(24f, -8.6f), Walk(38f, -8.6f), Walk(52f, -8.6f)]),
                Alike("LookAlike6", 2, [Walk(50f, -10.6f), Walk(34f, -10.6f), Walk(14f, -10.6f)]),
            ],
            bystanders: [new("Idler", LookAlikes[1], [Walk(30f, -9.6f), Walk(46f, -9.6f), Walk(46f, -9.7f), Walk(30f, -9.7f)])]);
    }

    /// <summary>
    /// "DRUG DEAL": the drug lord and his guard walk down the east street and into the warehouse lane
    /// to the buyer waiting there. When the lord gets to him the deal is done and the chance gone; the
    /// guard takes up his post beside it and opens fire. The buyer is no target: on the first shot he runs.
    /// </summary>
    private static MissionLayout Mission19(City1Anchors a)
    {
        var start = Start(a, "CentralTowerRoof", P(110f, 50f));
        var east = City1Plan.StreetX[4];
        var lane = City1Plan.StreetZ[3];
        var deal = P(100f, lane + 1f);
        var post = P(103f, lane - 2f);
        var lord = new CharacterLayout("DrugLord", 1, "walking", DrugLordLook,
            [P(east + 1f, 22f), P(east + 1f, 40f), P(east - 1f, lane - 1f), P(110f, lane + 1f), deal], Destination: deal);
        var guard = new CharacterLayout("DrugGuard", 2, "walking", HumanoidLooks.Guard,
            [P(east - 1.5f, 20f), P(east - 1.5f, 38f), P(east - 3f, lane - 3f), P(110f, lane - 2f), post],
            Destination: post, SoldierType: "stopper", LookAt: start.Position);
        // he faces the way the lord comes; on the alarm he turns and runs off down the lane
        var waiting = deal + new Vector3(-1.6f, 0f, 0.3f);
        var buyer = new PedestrianLayout("Buyer", Shopper, [waiting, waiting + new Vector3(0.8f, 0f, 0f), P(84f, lane + 2f), P(70f, lane + 2f)], P(70f, lane + 2f), "idle");
        return Layout(19, a, "CentralTowerRoof", P(110f, 50f), [lord, guard], pedestrians: [buyer]);
    }

    /// <summary>
    /// "LAST CALL PART 2": Sergio Krug walks down the avenue's east sidewalk talking on his phone, to
    /// his car at the end of the block; getting there he drives off.
    /// </summary>
    private static MissionLayout Mission20(City1Anchors a)
    {
        var car = Walk(10.8f, 86f);
        var sergio = new CharacterLayout("SergioKrug", 1, "walking", MobsterLook,
            [Walk(10.8f, 34f), Walk(10.8f, 48f), P(10.8f, 60f), Walk(10.8f, 72f), car], Destination: car, Holds: HandProp.Phone);
        return Layout(20, a, "CentralTowerRoof", P(6f, 60f), [sergio],
            pedestrians:
            [
                new("Passer1", HumanoidLooks.Civilian, [Walk(11.8f, 90f), Walk(11.8f, 66f), Walk(11.8f, 40f), Walk(11.8f, 20f)], Walk(11.8f, 20f)),
                new("Passer2", Shopper, [Walk(-11.5f, 36f), Walk(-11.5f, 70f), Walk(-11.5f, 100f)], Walk(-11.5f, 100f)),
            ],
            bystanders: [SidewalkRound("Stroller")]);
    }

    /// <summary>
    /// "REMOTE DETONATION": Sean Morgan walks up the east street with the detonator in his hand toward
    /// the main street's roadblock; 2 m from the corner where he sees it, he stops and sets it off.
    /// </summary>
    private static MissionLayout Mission24(City1Anchors a)
    {
        var east = City1Plan.StreetX[4];
        var corner = P(east + 2f, 14f);
        var sean = new CharacterLayout("SeanMorgan", 1, "walking", MobsterLook with { Name = "bomber", Shirt = Color.FromHex("#5A4632"), Tie = null },
            [P(east + 3f, 72f), P(east + 2.5f, 54f), P(east + 2f, 34f), corner], Destination: corner, Holds: HandProp.Detonator);
        return Layout(24, a, "EastTowerRoof", P(east, 30f), [sean],
            pedestrians:
            [
                new("Jogger", HumanoidLooks.Civilian, [P(east - 3f, 4f), P(east - 3f, 30f), P(east - 3f, 60f), P(east - 3f, 90f)], P(east - 3f, 90f)),
            ]);
    }

    /// <summary>
    /// "FOLLOWING HOSTAGE": a man who got away walks west along the street by the tank farm; two
    /// abductors run after him. Where they would catch him up, 2 m off, they have him.
    /// </summary>
    private static MissionLayout Mission26(City1Anchors a)
    {
        var street = City1Plan.StreetZ[1];
        var hostageFrom = 100f;
        var chaserFrom = 118f;
        // he walks at 1 m/s, they run at 1.5: they close on him where both arrive together
        var catchX = hostageFrom - (chaserFrom - hostageFrom) * CharacterRules.WalkSpeed / (CharacterRules.RunSpeed - CharacterRules.WalkSpeed);
        CharacterLayout Chaser(string name, int cls, float lane)
        {
            var end = P(catchX, lane);
            return new CharacterLayout(name, cls, "running", HumanoidLooks.Terrorist,
                [P(chaserFrom, lane), P((chaserFrom + catchX) / 2f, lane), end], Destination: end, SoldierType: cls == 2 ? "runner" : "");
        }
        return Layout(26, a, "NorthTowerRoof", P(catchX + 10f, street),
            [Chaser("HostageChaser1", 2, street + 1.5f), Chaser("HostageChaser2", 1, street - 1.5f)],
            pedestrians:
            [
                new("Hostage", HumanoidLooks.Civilian,
                    [P(hostageFrom, street), P(catchX, street), P(catchX - 25f, street), P(14f, street)], P(14f, street)),
            ]);
    }

    /// <summary>
    /// "THREE TERRORISTS": three gunmen make for three busy spots east of the centre, on the main street,
    /// the east street and round the corner from the warehouse lane; within 2 m of his spot each starts
    /// his killing.
    /// </summary>
    private static MissionLayout Mission28(City1Anchors a)
    {
        var focus = P(86f, 14f);
        var start = Start(a, "CentralTowerRoof", focus);
        var east = City1Plan.StreetX[4];
        var lane = City1Plan.StreetZ[3];
        CharacterLayout Gunman(string name, string type, params Vector3[] path)
            => new(name, 2, "walking", HumanoidLooks.Terrorist, path, Destination: path[^1], SoldierType: type, LookAt: start.Position);
        return Layout(28, a, "CentralTowerRoof", focus,
            [
                Gunman("Gunman1", "runner", P(30f, -3f), P(50f, -2f), P(70f, -3f), P(86f, -3f)),
                Gunman("Gunman2", "stopper", P(east + 1f, 66f), P(east + 1.5f, 46f), P(east + 1f, 26f), P(east + 1f, 8f)),
                Gunman("Gunman3", "runner", P(84f, lane - 1f), P(100f, lane - 0.5f), P(114f, lane - 1f), P(east - 1.5f, 50f)),
            ],
            pedestrians:
            [
                new("Shopper1", Shopper, [Walk(84f, -9.5f), Walk(60f, -9.5f), Walk(30f, -9.5f)], Walk(30f, -9.5f)),
                new("Shopper2", HumanoidLooks.Civilian, [Walk(40f, 9.5f), Walk(70f, 9.5f), Walk(100f, 9.5f)], Walk(100f, 9.5f)),
            ],
            bystanders: [SidewalkRound("Stroller")]);
    }

    /// <summary>Pablo's look in other shirts: the same build, hair and trousers, so only the green one is him.</summary>
    private static readonly HumanoidLook[] LookAlikes =
    [
        HumanoidLooks.Target with { Name = "lookalike red", Shirt = Color.FromHex("#B8322E") },
        HumanoidLooks.Target with { Name = "lookalike blue", Shirt = Color.FromHex("#2E5FB8") },
        HumanoidLooks.Target with { Name = "lookalike yellow", Shirt = Color.FromHex("#D4B02A") },
        HumanoidLooks.Target with { Name = "lookalike white", Shirt = Color.FromHex("#E6E6E0") },
    ];

    private static readonly HumanoidLook Shopper = HumanoidLooks.Civilian with
    {
        Name = "shopper", Hair = Color.FromHex("#2A1E16"), Shirt = Color.FromHex("#C97A3A"), LongSleeves = true, Trousers = Color.FromHex("#4A4A4A"),
    };

    /// <summary>A man in a grey suit: the named targets who walk the streets in plain sight.</summary>
    private static readonly HumanoidLook MobsterLook = HumanoidLooks.Boss with
    {
        Name = "mobster", Hair = Color.FromHex("#1E1A17"), Headgear = Color.FromHex("#1E1A17"), Shirt = Color.FromHex("#5B6068"),
        Trousers = Color.FromHex("#3C4048"), Tie = Color.FromHex("#1F3A6B"), Build = 1.05f,
    };

    private static readonly HumanoidLook DrugLordLook = HumanoidLooks.Boss with
    {
        Name = "drug lord", Hair = Color.FromHex("#1E1A17"), Headgear = Color.FromHex("#1E1A17"), Shirt = Color.FromHex("#E8E4DA"),
        LongSleeves = false, Trousers = Color.FromHex("#E8E4DA"), Tie = null, Build = 1.1f,
    };
}
