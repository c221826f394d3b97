using System.Numerics;
using Longshot.Game.Content.Environments.City2;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

// The waterfront missions: the thief making for the bridge along the quay, the man on the phone walking to his car.
public static partial class City2Missions
{
    /// <summary>
    /// "PICKPOCKET": the thief runs from the people he robbed by the warehouses, west along the quay and
    /// over the bridge; reaching its far end he is gone.
    /// </summary>
    private static MissionLayout Mission5(City2Anchors a)
    {
        var far = a["BridgeSouth"].Position + P(3f, 0f);
        var thief = new CharacterLayout("Pickpocket", 1, "running", HumanoidLooks.Target,
            [P(72f, 44f), P(40f, 44f), P(12f, 45f), P(3f, 52f), P(3f, 75f), far], Destination: far);
        return Layout(5, a, "QuayPalazzoRoof", P(30f, 46f), [thief],
            pedestrians:
            [
                new("Robbed1", HumanoidLooks.Civilian, [P(66f, 49f), P(58f, 49.5f), P(50f, 50f)], P(50f, 50f)),
                new("Robbed2", HumanoidLooks.Civilian, [Walk(80f, 36.8f), Walk(70f, 36.8f), Walk(62f, 36.8f)], Walk(62f, 36.8f)),
            ],
            bystanders: [QuayRound("Stroller")]);
    }

    /// <summary>"LAST CALL PART 2": Sergio Krug answers his phone at the bridge and walks along the quay to his car by the warehouses.</summary>
    private static MissionLayout Mission20(City2Anchors a)
    {
        var car = P(68f, 44f);
        var sergio = new CharacterLayout("SergioKrug", 1, "walking", HumanoidLooks.Target with { Name = "mobster", Shirt = Longshot.Engine.Core.Color.FromHex("#2E2E34") },
            [P(5f, 44f), P(20f, 44f), P(40f, 44f), P(55f, 44f), car], Destination: car, Holds: HandProp.Phone);
        return Layout(20, a, "QuayPalazzoRoof", P(40f, 44f), [sergio],
            pedestrians:
            [
                new("Passer1", HumanoidLooks.Civilian, [Walk(42f, 36.8f), Walk(26f, 36.8f), Walk(10f, 36.8f)], Walk(10f, 36.8f)),
                new("Passer2", HumanoidLooks.Civilian, [P(70f, 50.5f), P(40f, 50.5f), P(15f, 50.5f)], P(15f, 50.5f)),
            ]);
    }

    /// <summary>
    /// "THE INFORMENT": our informant kneels on the south quay, caught; two riflemen come along the quay to
    /// stand over him, one from the bridge and one from the east, and hold him at gunpoint. Hit him and the
    /// mission is lost.
    /// </summary>
    private static MissionLayout Mission22(City2Anchors a)
    {
        var informant = P(22f, 103.5f);
        var aim = informant + new Vector3(0f, 0.8f, 0f);
        var by1 = P(26f, 105f);
        var by2 = P(18f, 105.5f);
        return Layout(22, a, "QuayPalazzoRoof", informant,
            [
                new CharacterLayout("Captor1", 2, "walking", HumanoidLooks.Guard, [P(48f, 106f), P(36f, 105.5f), by1], Destination: by1, SoldierType: "stopper", LookAt: aim),
                new CharacterLayout("Captor2", 2, "walking", HumanoidLooks.Guard, [P(4f, 104f), P(10f, 106f), by2], Destination: by2, SoldierType: "stopper", LookAt: aim),
            ],
            pedestrians: [new("Informant", HumanoidLooks.Civilian with { Name = "informant", Shirt = Longshot.Engine.Core.Color.FromHex("#C8C0B0") }, [informant], null, "hostage")]);
    }

    /// <summary>Someone strolling up and down the quay west of the bridge.</summary>
    private static BystanderLayout QuayRound(string name)
        => new(name, HumanoidLooks.Civilian, [P(-30f, 49.5f), P(-62f, 49.5f), P(-62f, 46.5f), P(-30f, 46.5f)]);
}
