using System.Numerics;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

// The missions round the works: snipers on the roofs and on the boilers, the men at the chemical yard,
// the bombers, the two men making for the factory.
public static partial class City1Missions
{
    /// <summary>Flat roofs of the three- and four-storey buildings east of the central tower.</summary>
    private const float ThreeStoreyRoof = City1Plan.KerbHeight + 3 * City1Plan.Bay;
    private const float FourStoreyRoof = City1Plan.KerbHeight + 4 * City1Plan.Bay;
    /// <summary>The top of the depot's two-high container stacks and the gantry crane's beam.</summary>
    private const float TwoContainers = 5.2f;
    private const float GantryBeam = 13.5f;

    /// <summary>
    /// "ROOFTOPS": two snipers come out of the stair huts on the roofs across the avenue and walk round to the
    /// parapet facing the central tower; the first at his spot has the player. Fired on, they stop and shoot.
    /// </summary>
    private static MissionLayout Mission7(City1Anchors a)
    {
        const string roof = "CentralTowerRoof";
        // between the two roofs at their height, so the parapet stays low in the view
        var focus = P(22f, -4f, FourStoreyRoof);
        var start = Start(a, roof, focus);
        CharacterLayout Sniper(string name, params Vector3[] path)
            => new(name, 2, "walking", HumanoidLooks.Sniper, path, Destination: path[^1], SoldierType: "stopper", LookAt: start.Position);
        var r1 = ThreeStoreyRoof;
        var r2 = FourStoreyRoof;
        return Layout(7, a, roof, focus,
            [
                Sniper("RoofSniper1", P(23.6f, -15.8f, r1), P(28.5f, -20f, r1), P(27f, -26.5f, r1), P(20f, -27f, r1), P(14.5f, -24f, r1)),
                Sniper("RoofSniper2", P(23.6f, 23.5f, r2), P(28.5f, 18f, r2), P(27.5f, 12.5f, r2), P(20f, 12.3f, r2), P(14.5f, 13f, r2)),
            ]);
    }

    /// <summary>
    /// "Chemical Containers": three riflemen at work on the tanks and containers of the chemical yard, rigging
    /// them to blow; when the mission's time runs out they stop and open fire, as they do when fired on.
    /// </summary>
    private static MissionLayout Mission10(City1Anchors a)
    {
        const string roof = "EastTowerRoof";
        var focus = P(86f, -30f);
        var start = Start(a, roof, focus);
        // the second point, half a step on, only turns him to what he works at: no rule here sets him walking
        CharacterLayout Rigger(string name, Vector3 at, Vector3 facing)
            => new(name, 2, "work", HumanoidLooks.Terrorist, [at, at + facing * 0.5f], Destination: at, SoldierType: "stopper", LookAt: start.Position);
        return Layout(10, a, roof, focus,
            [
                Rigger("ChemicalRigger1", P(76.5f, -32.5f), -Vector3.UnitZ),
                Rigger("ChemicalRigger2", P(89f, -41f), Vector3.UnitX),
                Rigger("ChemicalRigger3", P(94.5f, -16f), Vector3.UnitX),
            ],
            timer: true);
    }

    /// <summary>
    /// "SUICIDE BOMBER": a man comes in through the chemical yard's gate and works at the tank farm's bund;
    /// ten seconds later (or when the time runs out) he runs for the bomb planted by the containers, and
    /// reaching it sets it off.
    /// </summary>
    private static MissionLayout Mission11(City1Anchors a)
    {
        var work = P(87.3f, -40.8f);
        var bomb = P(94.8f, -19.5f);
        // east of the lying tanks, which would hide him from the tower
        var bomber = new CharacterLayout("SuicideBomber", 1, "walking", HumanoidLooks.Terrorist,
            [P(68.5f, -31f), P(80f, -30.8f), P(86.5f, -33f), work, P(88.6f, -33f), P(91.5f, -27.5f), bomb], Destination: work);
        return Layout(11, a, "EastTowerRoof", P(86f, -32f), [bomber],
            bomb: new BombLayout(bomb, bomber.Name, [P(95.4f, -17.1f), P(93.3f, -17.4f)]));
    }

    /// <summary>
    /// "SNIPERS ON BOILERS": two snipers up on the deck over the boilers walk to its south rail, where they would
    /// have the east tower in their sights; the first there wins it for them. Fired on, they stop and shoot.
    /// </summary>
    private static MissionLayout Mission12(City1Anchors a)
    {
        const string roof = "EastTowerRoof";
        var y = City1BoilerDeck.Top;
        var (min, max) = City1BoilerDeck.Rect;
        var focus = P((min.X + max.X) / 2f, (min.Y + max.Y) / 2f, y);
        var start = Start(a, roof, focus);
        CharacterLayout Sniper(string name, params Vector3[] path)
            => new(name, 2, "walking", HumanoidLooks.Sniper, path, Destination: path[^1], SoldierType: "stopper", LookAt: start.Position);
        // a step in from the rails
        float West = min.X + 0.7f, East = max.X - 0.7f, North = min.Y + 0.6f, South = max.Y - 1.2f, Mid = focus.X;
        return Layout(12, a, roof, focus,
            [
                Sniper("BoilerSniper1", P(East, North, y), P(West + 0.5f, North, y), P(West, -100f, y), P(West, -93f, y), P(West + 0.2f, South, y)),
                // he zigzags down the middle, clear of the first one on the west rail
                Sniper("BoilerSniper2", P(West + 1.4f, North + 1.2f, y), P(East, -104.5f, y), P(East, -100.5f, y), P(Mid - 0.2f, -97f, y), P(Mid - 0.2f, -93f, y), P(East - 0.2f, South, y)),
            ]);
    }

    /// <summary>
    /// "FACTORY SITUATION": two riflemen walk in along the street and through the factory's gate, one to the
    /// loading door by the lorry, one to the office door; at his door each halts and the job is lost. Fired on, they run.
    /// </summary>
    private static MissionLayout Mission14(City1Anchors a)
    {
        const string roof = "EastTowerRoof";
        var gate = a.FactoryGate.Position;
        var start = Start(a, roof, gate);
        CharacterLayout Intruder(string name, params Vector3[] path)
            => new(name, 2, "walking", HumanoidLooks.Terrorist, path, Destination: path[^1], SoldierType: "runner", LookAt: start.Position);
        return Layout(14, a, roof, gate,
            [
                Intruder("FactoryIntruder1", P(112f, -61f), P(100f, -61.5f), P(gate.X + 1f, -63f), P(gate.X + 0.5f, -70f), P(gate.X + 2.5f, -76f), P(gate.X + 3.3f, -82.5f)),
                Intruder("FactoryIntruder2", P(120f, -58.5f), P(104f, -58.5f), P(gate.X + 2f, -61f), P(gate.X - 1.5f, -69f), P(gate.X - 10f, -73f), P(gate.X - 15.5f, -74.8f)),
            ]);
    }

    /// <summary>
    /// "TWO BOMBERS": two men walk east down the main street, one for the depot's gate, one for the chemical
    /// yard's wall by the containers; either one near his spot sets his bomb off.
    /// </summary>
    private static MissionLayout Mission27(City1Anchors a)
    {
        var depot = P(90f, 11.5f);
        var chemicals = Walk(100.5f, -8.5f);
        return Layout(27, a, "CentralTowerRoof", P(78f, 0f),
            [
                new("DepotBomber", 1, "walking", HumanoidLooks.Terrorist, [P(50f, 6.5f), P(70f, 6.5f), P(84f, 6.5f), P(90f, 9f), depot], Destination: depot),
                new("ChemicalBomber", 1, "walking", HumanoidLooks.Terrorist, [P(58f, -6.5f), P(75f, -6.5f), P(86f, -6.5f), Walk(91.5f, -8.5f), chemicals], Destination: chemicals),
            ]);
    }

    /// <summary>
    /// "BOMBER AND SNIPERS": a man walks in from the east and through the depot's gate to plant the bomb waiting by the gantry crane;
    /// two snipers, one on a container stack and one up on the crane, hold their posts over the spot, and on the
    /// alarm they shoot until both are down. Near the spot, the bomber has done it.
    /// </summary>
    private static MissionLayout Mission29(City1Anchors a)
    {
        const string roof = "EastTowerRoof";
        var plant = P(97f, 13f);
        var bomb = P(98.5f, 13.2f);
        var start = Start(a, roof, plant);
        // the spot they guard is their destination: they never walk to it, and on the alarm they shoot from where they are
        CharacterLayout Guard(string name, Vector3 post)
            => new(name, 2, "idle", HumanoidLooks.Sniper, [post, plant], Destination: plant, SoldierType: "stopper", LookAt: start.Position, Marked: true);
        var bomber = new CharacterLayout("DepotBomber", 1, "walking", HumanoidLooks.Terrorist,
            // in from the east end of the main street, on the kerb past the roadblock, where the tower sees him
            [P(120f, 4f), P(112f, 6.5f), Walk(101f, 8.5f), Walk(95f, 8.6f), P(91.5f, 10f), P(93.5f, 12.5f), plant], Destination: plant);
        return Layout(29, a, roof, plant,
            [bomber, Guard("StackSniper", P(91f, 20f, TwoContainers)), Guard("CraneSniper", P(105f, 24f, GantryBeam))],
            bomb: new BombLayout(bomb, bomber.Name, [P(99.6f, 11.2f), P(98.8f, 15.4f)]));
    }
}
