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

    /// <summary>
    /// "SUSPICION": a rogue agent loiters on the bridge, crossing from parapet to parapet as if looking for
    /// something below, then slips off east along the south quay; at the end of it he is gone.
    /// </summary>
    private static MissionLayout Mission9(City2Anchors a)
    {
        var gone = P(28f, 105f);
        var agent = new CharacterLayout("RogueAgent", 1, "walking", HumanoidLooks.Target with { Name = "agent", Shirt = Longshot.Engine.Core.Color.FromHex("#3A3F48") },
            [P(3f, 60f), P(-3f, 68f), P(3f, 76f), P(-3f, 84f), P(0f, 92f), P(8f, 104f), gone], Destination: gone);
        return Layout(9, a, "QuayPalazzoRoof", P(0f, 78f), [agent],
            pedestrians: [new("Angler", HumanoidLooks.Civilian, [P(-20f, 103f), P(-40f, 103.5f), P(-60f, 103f)], P(-60f, 103f))]);
    }

    /// <summary>
    /// "DRUG DEAL": the drug lord and his guard cross the bridge and walk east along the south quay to meet
    /// the buyer's boat; the guard goes ahead to cover the meeting, and once the drug lord is there the deal is done.
    /// </summary>
    private static MissionLayout Mission19(City2Anchors a)
    {
        var deal = P(56f, 105f);
        var cover = P(60f, 103.5f);
        var start = Start(a, "QuayPalazzoRoof", P(40f, 104f));
        return Layout(19, a, "QuayPalazzoRoof", P(40f, 104f),
            [
                new CharacterLayout("DrugLord", 1, "walking", HumanoidLooks.Boss, [P(5f, 106f), P(20f, 106f), P(40f, 105.5f), deal], Destination: deal),
                new CharacterLayout("DealGuard", 2, "walking", HumanoidLooks.Guard, [P(8f, 104f), P(30f, 104f), P(52f, 103.5f), cover], Destination: cover, SoldierType: "stopper", LookAt: start.Position),
            ]);
    }

    /// <summary>
    /// "BOILERS PART 1": a man crosses the bridge and walks along the south quay to the boiler house, to
    /// break the valve on its first boiler; reaching it he does.
    /// </summary>
    private static MissionLayout Mission2(City2Anchors a)
    {
        var valve = City2Boilers.Valve;
        var saboteur = new CharacterLayout("BoilerSaboteur", 1, "walking", HumanoidLooks.Terrorist,
            [P(3f, 82f), P(3f, 101.5f), P(12f, 105f), P(30f, 106f), P(valve.X - 2f, 108.5f), valve], Destination: valve);
        return Layout(2, a, "QuayPalazzoRoof", P(30f, 106f), [saboteur],
            pedestrians: [new("Angler", HumanoidLooks.Civilian, [P(-20f, 103f), P(-40f, 103.5f), P(-60f, 103f)], P(-60f, 103f))]);
    }

    /// <summary>
    /// "SNIPERS ON BOILERS": two snipers have climbed onto the boilers in the boiler house's yard and watch
    /// the town from there, rifles ready.
    /// </summary>
    private static MissionLayout Mission12(City2Anchors a)
    {
        var start = Start(a, "QuayPalazzoRoof", City2Boilers.Tops[0]);
        CharacterLayout Sniper(string name, Vector3 at) => new(name, 2, "idle", HumanoidLooks.Sniper, [at], LookAt: start.Position);
        return Layout(12, a, "QuayPalazzoRoof", City2Boilers.Tops[0],
            [Sniper("BoilerSniper1", City2Boilers.Tops[0] + new Vector3(-1.5f, 0f, 0f)), Sniper("BoilerSniper2", City2Boilers.Tops[1] + new Vector3(1.5f, 0f, 0f))]);
    }

    /// <summary>Someone strolling up and down the quay west of the bridge.</summary>
    private static BystanderLayout QuayRound(string name)
        => new(name, HumanoidLooks.Civilian, [P(-30f, 49.5f), P(-62f, 49.5f), P(-62f, 46.5f), P(-30f, 46.5f)]);
}
