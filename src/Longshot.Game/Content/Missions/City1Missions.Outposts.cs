using System.Numerics;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

// The outpost missions, seen from the south tower: the sniper on the watchtower, the guards at the gate,
// the alerted post, the informant, the last stand; and the agent at the south roadblock.
public static partial class City1Missions
{
    private const string OutpostRoof = "SouthTowerRoof";

    /// <summary>
    /// "SUSPICION": a man in a guard's uniform works at the booth of the south roadblock. When the mission's
    /// time runs out he runs off south past the barriers and out of the district.
    /// </summary>
    private static MissionLayout Mission9(City1Anchors a)
    {
        var block = a["RoadblockSouth"].Position;
        // at the west side of the booth beyond the barriers, facing it (he stands facing his path's first leg)
        var booth = block + new Vector3(6.6f, 0f, 7.6f);
        var facingBooth = booth + new Vector3(0.3f, 0f, 0f);
        var away = P(block.X + 2.5f, City1Plan.PavedHalfSize - 3f);
        var agent = new CharacterLayout("RogueAgent", 1, "work", HumanoidLooks.Guard,
            [booth, facingBooth, booth + new Vector3(-2.5f, 0f, 5f), P(block.X + 3f, booth.Z + 13f), away], Destination: away);
        return Layout(9, a, "CentralTowerRoof", booth, [agent], timer: true);
    }

    /// <summary>
    /// "SNIPER OUTPOST": a sniper keeps watch from the outpost's watchtower, facing the city. The mission's
    /// time running out loses it.
    /// </summary>
    private static MissionLayout Mission17(City1Anchors a)
    {
        var start = Start(a, OutpostRoof, Watchtower());
        // at the open east edge of the cabin, between the bags, where the roof leaves his head in view
        var perch = Watchtower() + new Vector3(1.4f, City1Checkpoints.WatchtowerFloor, 0.1f);
        var facing = perch + Flat(start.Position - perch) * 0.5f;
        var sniper = new CharacterLayout("OutpostSniper", 2, "idle", HumanoidLooks.Sniper, [perch, facing],
            Destination: perch, SoldierType: "stopper", LookAt: start.Position);
        return Layout(17, a, OutpostRoof, perch, [sniper], timer: true);
    }

    /// <summary>
    /// "OUTPOST SECURITY": two guards come from the huts and the pad to the posts either side of the gate
    /// and take aim; on the alarm the first runs for his post, the second fires from where he stands.
    /// </summary>
    private static MissionLayout Mission18(City1Anchors a)
    {
        var gate = a.OutpostGate.Position;
        var start = Start(a, OutpostRoof, gate);
        var north = gate + new Vector3(0.5f, 0f, -6f);
        var south = gate + new Vector3(0.5f, 0f, 6.5f);
        // round the east end of the hut, where the huts no longer hide him
        var hutEnd = HutDoor(1) + new Vector3(8f, 0f, -3.5f);
        return Layout(18, a, OutpostRoof, gate,
            [
                new("GateGuard1", 2, "walking", HumanoidLooks.Guard, [hutEnd, P(gate.X - 3f, gate.Z - 11f), north],
                    Destination: north, SoldierType: "runner", LookAt: start.Position),
                new("GateGuard2", 2, "walking", HumanoidLooks.Guard, [P(gate.X - 20f, gate.Z + 10f), P(gate.X - 8.5f, gate.Z + 11.5f), south],
                    Destination: south, SoldierType: "stopper", LookAt: start.Position),
            ]);
    }

    /// <summary>
    /// "ENEMY ALERTED": the post knows the sniper is there. From the first moment two terrorists fire on
    /// the player's roof: one behind the sandbags by the gate, one beside the flag.
    /// </summary>
    private static MissionLayout Mission21(City1Anchors a)
    {
        var gate = a.OutpostGate.Position;
        var yard = a.OutpostYard.Position;
        var start = Start(a, OutpostRoof, yard);
        var bags = gate + new Vector3(1f, 0f, 9f);
        var flag = yard + new Vector3(3f, 0f, 4f);
        CharacterLayout Gunman(string name, Vector3 at)
            => new(name, 2, "shoot", HumanoidLooks.Terrorist, [at], Destination: at, SoldierType: "stopper", LookAt: start.Position);
        return Layout(21, a, OutpostRoof, (bags + flag) / 2f, [Gunman("AlertedGunman1", bags), Gunman("AlertedGunman2", flag)]);
    }

    /// <summary>
    /// "THE INFORMENT": the informant kneels on the pad; two terrorists walk up either side of him and
    /// level their rifles at him. On the alarm he runs for the gate and the street.
    /// </summary>
    private static MissionLayout Mission22(City1Anchors a)
    {
        var gate = a.OutpostGate.Position;
        var pad = a.HelicopterPad.Position;
        var informant = pad + new Vector3(3f, 0f, -2f);
        CharacterLayout Captor(string name, Vector3 from, Vector3 via, Vector3 post, string type)
            => new(name, 2, "walking", HumanoidLooks.Terrorist, [from, via, post], Destination: post, SoldierType: type, LookAt: informant);
        var street = P(City1Plan.StreetX[1] - 1f, gate.Z - 8f);
        // either side of him as the player sees it, so neither captor stands in the line to him nor he in theirs
        var start = Start(a, OutpostRoof, informant);
        var side = Vector3.Cross(Vector3.UnitY, Flat(start.Position - informant)) * 3f;
        return Layout(22, a, OutpostRoof, informant,
            [
                Captor("Captor1", HutDoor(0), P(informant.X - 3f, informant.Z - 12f), informant + side, "runner"),
                Captor("Captor2", P(gate.X - 2f, gate.Z + 2f), P(informant.X + 12f, informant.Z - 2f), informant - side, "stopper"),
            ],
            pedestrians:
            [
                new("Informant", HumanoidLooks.Civilian, [informant, P(informant.X + 12f, informant.Z - 6f), P(gate.X + 1f, gate.Z), street],
                    street, "hostage"),
            ]);
    }

    /// <summary>
    /// "THE LAST STAND": the post has been shot up; wreckage smokes on the pad and before the west hut.
    /// What is left of its guard: two walk out to firing spots on the sandbags and take aim; a third
    /// stands watch by the lorry and fires on the alarm.
    /// </summary>
    private static MissionLayout Mission23(City1Anchors a)
    {
        var gate = a.OutpostGate.Position;
        var yard = a.OutpostYard.Position;
        var start = Start(a, OutpostRoof, yard);
        var southBags = P(yard.X + 2f, City1Plan.StreetZ[4] - City1Plan.StreetZWidth[4] / 2f - 3f);
        var gateBags = gate + new Vector3(1f, 0f, -8f);
        var lorry = P(yard.X + 1f, yard.Z + 17f);
        CharacterLayout Runner(string name, IReadOnlyList<Vector3> path)
            => new(name, 2, "walking", HumanoidLooks.Terrorist, path, Destination: path[^1], SoldierType: "runner", LookAt: start.Position);
        return Layout(23, a, OutpostRoof, yard + new Vector3(4f, 0f, 6f),
            [
                Runner("LastGuard1", [HutDoor(1), P(yard.X - 2f, yard.Z + 10f), P(southBags.X - 3f, southBags.Z - 6f), southBags]),
                Runner("LastGuard2", [P(yard.X + 8f, yard.Z - 4f), P(gate.X - 6f, gate.Z - 4f), gateBags]),
                new("LastGuard3", 2, "idle", HumanoidLooks.Terrorist, [lorry, lorry + Flat(start.Position - lorry) * 0.5f],
                    Destination: lorry, SoldierType: "stopper", LookAt: start.Position),
            ]) with { Wreckage = [a.HelicopterPad.Position + new Vector3(-2.5f, 0f, 1.5f), HutDoor(0) + new Vector3(-0.5f, 0f, 2.5f)] };
    }

    /// <summary>
    /// "STOPPING THE ALARM": the player has been spotted. Two guards run for the alarm pole in the outpost's
    /// yard, one in from the street through the gate and one across from the pad; either reaching it loses
    /// the mission. The one from the street is the one whose fire the player takes.
    /// </summary>
    private static MissionLayout Mission25(City1Anchors a)
    {
        var gate = a.OutpostGate.Position;
        var pad = a.HelicopterPad.Position;
        var alarm = AlarmPost();
        // they make for the switch box on the pole's south side; within 4 of it the alarm is as good as raised
        var atSwitch = alarm + new Vector3(0f, 0f, 1f);
        CharacterLayout Guard(string name, IReadOnlyList<Vector3> path, bool marked)
            => new(name, 2, "running", HumanoidLooks.Guard, path, Destination: path[^1], SoldierType: "runner", Marked: marked);
        return Layout(25, a, OutpostRoof, atSwitch + new Vector3(6f, 0f, 6f),
            [
                Guard("AlarmGuard1", [P(gate.X + 8.5f, gate.Z + 12f), P(gate.X + 5.5f, gate.Z + 1f), P(gate.X - 8.5f, gate.Z + 0.5f), atSwitch], true),
                Guard("AlarmGuard2", [pad + new Vector3(-6.5f, 0f, 11.5f), pad + new Vector3(-4.5f, 0f, 0.5f), P(atSwitch.X - 4f, atSwitch.Z + 8f), atSwitch], false),
            ]);
    }

    /// <summary>The foot of the outpost's watchtower.</summary>
    private static Vector3 Watchtower()
    {
        var (column, row) = OutpostBlock();
        return City1Checkpoints.WatchtowerFoot(column, row);
    }

    /// <summary>Just outside hut k (0 west, 1 east) on the outpost's north side, in the yard.</summary>
    private static Vector3 HutDoor(int k)
    {
        var (column, row) = OutpostBlock();
        return City1Checkpoints.HutFoot(column, row, k) + new Vector3(0f, 0f, 4.5f);
    }

    /// <summary>The foot of the outpost's alarm pole.</summary>
    private static Vector3 AlarmPost()
    {
        var (column, row) = OutpostBlock();
        return City1AlarmPost.Position(column, row);
    }

    private static (int Column, int Row) OutpostBlock()
    {
        for (var r = 0; r < City1Plan.Rows; r++)
            for (var c = 0; c < City1Plan.Columns; c++)
                if (City1Plan.KindAt(c, r) == BlockKind.Outpost) return (c, r);
        throw new InvalidOperationException("the first city has no outpost");
    }

    /// <summary>A direction on the ground, unit length.</summary>
    private static Vector3 Flat(Vector3 d)
    {
        d.Y = 0f;
        return d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }
}
