using System.Numerics;
using Longshot.Game.Content.Environments.City2;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

// The helicopter missions of the second city: in its rules each one's helicopter is a target of its own.
public static partial class City2Missions
{
    /// <summary>
    /// "ARMED PATROLLING": three armed men patrol east along the quay road to the barrier at the warehouses'
    /// end; their helicopter covers them, flying low rounds over the river before it turns for home.
    /// </summary>
    private static MissionLayout Mission6(City2Anchors a)
    {
        const float barrierX = 70f;
        CharacterLayout Patrol(string name, float startX, float lane)
        {
            var end = P(barrierX - 6f, lane);
            return new CharacterLayout(name, 2, "walking", HumanoidLooks.Terrorist,
                [P(startX, lane), P((startX + end.X) / 2f, lane), end], Destination: end, SoldierType: "runner");
        }
        return Layout(6, a, "QuayPalazzoRoof", P(40f, 45f),
            [Patrol("Patrol1", 16f, 42.5f), Patrol("Patrol2", 10f, 47.5f), Patrol("Patrol3", 4f, 45f)],
            pedestrians: [new("Passer1", HumanoidLooks.Civilian, [Walk(60f, 36.8f), Walk(30f, 36.8f), Walk(12f, 36.8f)], Walk(12f, 36.8f))],
            helicopter: RiverRounds(rounds: 3));
    }

    /// <summary>
    /// "RUNNING SCARED": two abductors run west along the quay road and out onto the bridge, where their
    /// helicopter has set down to fly them out of the city; coming within 2 m of its door either of them is away.
    /// </summary>
    private static MissionLayout Mission15(City2Anchors a)
    {
        var pad = P(0f, BridgePad);
        CharacterLayout Abductor(string name, float fromX, float side)
        {
            // they stop short of the door: nobody reaches the boarding point, so the helicopter waits to be shot
            var door = P(side, BridgePad - 8f);
            return new CharacterLayout(name, 1, "running", HumanoidLooks.Terrorist,
                [P(fromX, 44f + side), P(30f, 44.5f + side), P(10f, 45f + side), P(2f + side, 52f), door], Destination: door);
        }
        var up = pad + new Vector3(0f, 20f, 0f);
        var escape = P(-260f, 76f, 40f);
        return Layout(15, a, "QuayPalazzoRoof", P(12f, 60f),
            [Abductor("Abductor1", 62f, 1.5f), Abductor("Abductor2", 55f, -1.5f)],
            pedestrians: [new("Stroller", HumanoidLooks.Civilian, [Walk(-20f, 36.8f), Walk(-40f, 36.8f), Walk(-60f, 36.8f)], Walk(-60f, 36.8f))],
            helicopter: new HelicopterLayout([pad, up, P(-100f, 80f, 30f), escape], MissionLayoutNumbers.HelicopterSpeed,
                P(0f, BridgePad - 3f), MissionLayoutNumbers.BoardingSize, 2, escape, Target: true));
    }

    /// <summary>
    /// "Chemical Containers": three men walk into the boiler house's yard to set charges on its tanks and,
    /// at their places beside them, turn their rifles on the player; the helicopter that brought them
    /// waits on the quay west of the yard for them to come back.
    /// </summary>
    private static MissionLayout Mission10(City2Anchors a)
    {
        var tanks = City2Boilers.Boilers;
        var start = Start(a, "QuayPalazzoRoof", tanks[0]);
        CharacterLayout Charger(string name, Vector3 from, Vector3 at)
            => new(name, 2, "walking", HumanoidLooks.Terrorist, [from, (from + at) / 2f, at], Destination: at, SoldierType: "stopper", LookAt: start.Position);
        var pad = P(24f, City2Plan.SouthQuay + 6f);
        var up = pad + new Vector3(0f, 20f, 0f);
        var escape = P(-260f, 76f, 40f);
        return Layout(10, a, "QuayPalazzoRoof", P(40f, 106f),
            [
                Charger("Charger1", P(30f, 103f), P(tanks[0].X - 5f, 108.5f)),
                Charger("Charger2", P(34f, 102f), P(City2Boilers.CenterX, 108.5f)),
                Charger("Charger3", P(70f, 103f), P(tanks[1].X + 5f, 108.5f)),
            ],
            // they never go back to it: it waits to be shot
            helicopter: new HelicopterLayout([pad, up, P(-100f, 80f, 30f), escape], MissionLayoutNumbers.HelicopterSpeed,
                pad + new Vector3(4f, 0f, 0f), MissionLayoutNumbers.BoardingSize, 3, escape, Target: true));
    }

    /// <summary>
    /// "THE LAST STAND": the outpost at the clock tower has been shot up; wreckage smokes at the tower's foot
    /// and by the square's east side. What is left of its guard: two walk out to firing spots and take aim;
    /// a third stands watch; their helicopter waits on the square's east side.
    /// </summary>
    private static MissionLayout Mission23(City2Anchors a)
    {
        var focus = P(-34f, -70f);
        var start = Start(a, "WestPalazzoRoof", focus);
        CharacterLayout Runner(string name, params Vector3[] path)
            => new(name, 2, "walking", HumanoidLooks.Terrorist, path, Destination: path[^1], SoldierType: "runner", LookAt: start.Position);
        var pad = P(-14f, -66f);
        var watch = P(-36f, -58f);
        var toStart = Vector3.Normalize(new Vector3(start.Position.X - watch.X, 0f, start.Position.Z - watch.Z));
        var up = pad + new Vector3(0f, 20f, 0f);
        var escape = P(-120f, -260f, 40f);
        return Layout(23, a, "WestPalazzoRoof", focus,
            [
                Runner("LastGuard1", P(-20f, -86f), P(-38f, -82f), P(-40f, -75f)),
                Runner("LastGuard2", P(-5f, -52f), P(-20f, -56f), P(-23f, -64f)),
                new("LastGuard3", 2, "idle", HumanoidLooks.Terrorist, [watch, watch + toStart * 0.5f], Destination: watch, SoldierType: "stopper", LookAt: start.Position),
            ],
            // nobody is left to fly out: it waits to be shot
            helicopter: new HelicopterLayout([pad, up, P(-80f, -160f, 30f), escape], MissionLayoutNumbers.HelicopterSpeed,
                pad + new Vector3(4f, 0f, 0f), MissionLayoutNumbers.BoardingSize, 3, escape, Target: true))
            with { Wreckage = [P(-33f, -65f), P(-16f, -80f)] };
    }

    /// <summary>
    /// "THE BOSS": Mr. Victor's car comes along the south quay from the boiler house and lets him out by the
    /// bridge; he walks out to the helicopter waiting on it, which lifts off with him and flies off up the
    /// river. Four guards walk to their posts on the south quay and the bridge and open fire.
    /// </summary>
    private static MissionLayout Mission30(City2Anchors a)
    {
        var pad = P(0f, 80f);
        var boarding = P(0f, 88f);
        var doorway = P(0f, 85f);
        var stop = P(16f, 103.5f);
        var focus = P(10f, 92f);
        var start = Start(a, "QuayPalazzoRoof", focus);
        var boss = new CharacterLayout("Boss", 1, "walking", HumanoidLooks.Boss,
            [stop + new Vector3(-1.5f, 0f, -1.5f), P(5f, 101f), P(1f, 95f), boarding, doorway], Destination: doorway, Hidden: true);
        CharacterLayout Guard(string name, Vector3 from, Vector3 post)
            => new(name, 2, "walking", HumanoidLooks.Guard, [from, post], Destination: post, LookAt: start.Position);
        var up = pad + new Vector3(0f, 18f, 0f);
        var escape = P(-70f, 76f, 32f);
        return Layout(30, a, "QuayPalazzoRoof", focus,
            [
                boss,
                Guard("Guard1", P(44f, 106.5f), P(26f, 106.5f)),
                Guard("Guard2", P(-30f, 104f), P(-10f, 103f)),
                Guard("Guard3", P(4f, 62f), P(4f, 72f)),
                Guard("Guard4", P(-4f, 98f), P(-4f, 90f)),
            ],
            helicopter: new HelicopterLayout([pad, up, escape], MissionLayoutNumbers.HelicopterSpeed, boarding,
                MissionLayoutNumbers.BoardingSize, 1, escape, Target: true))
            with { BossCar = new BossCarLayout(P(56f, 103.5f), stop, boss.Name) };
    }

    /// <summary>Where a helicopter sets down on the bridge: its middle, clear of both quays.</summary>
    private const float BridgePad = (City2Plan.NorthQuay + City2Plan.SouthQuay) / 2f;

    /// <summary>
    /// A helicopter on its rounds over the river, clear of every roof: it lifts off at once, flies the given
    /// number of laps between the town's ends and leaves west; a lap is about 30 s at its speed.
    /// </summary>
    private static HelicopterLayout RiverRounds(int rounds)
    {
        const float y = RiverFlightHeight;
        var flight = new List<Vector3> { P(60f, 76f, y) };
        for (var i = 0; i < rounds; i++)
        {
            flight.Add(P(-100f, 64f, y));
            flight.Add(P(-110f, 86f, y));
            flight.Add(P(100f, 88f, y));
            flight.Add(P(110f, 66f, y));
        }
        var escape = P(-260f, 76f, y + 20f);
        flight.Add(escape);
        // nobody boards: the boarding point stands where no one walks
        return new HelicopterLayout(flight, MissionLayoutNumbers.HelicopterSpeed, P(60f, 76f), MissionLayoutNumbers.BoardingSize, 0, escape, Target: true);
    }

    /// <summary>Over the river, above the bridge and below the palazzi's eyes, so it stays in the sniper's view.</summary>
    private const float RiverFlightHeight = 14f;
}
