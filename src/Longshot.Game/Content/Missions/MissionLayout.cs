using System.Numerics;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

/// <summary>
/// One mission of a city as the scene builder lays it out: who is there and where they go, the set
/// pieces, the player's start and the intro flight. A mission without characters is an empty root.
/// <see cref="Wreckage"/>: where smoking heaps of wreckage lie (on the ground), in this mission only.
/// </summary>
public sealed record MissionLayout(
    int Number,
    PlayerStart Start,
    IntroPath Intro,
    IReadOnlyList<CharacterLayout> Characters,
    IReadOnlyList<PedestrianLayout> Pedestrians,
    IReadOnlyList<BystanderLayout> Bystanders,
    IReadOnlyList<TaggedPoint> Points,
    BombLayout? Bomb = null,
    bool Timer = false,
    HelicopterLayout? Helicopter = null,
    BossCarLayout? BossCar = null,
    ParachuteLayout? Parachute = null,
    IReadOnlyList<Vector3>? Wreckage = null)
{
    /// <summary>The characters the rule component is wired to, in its field order (Char, or Char1, Char2...).</summary>
    public IEnumerable<CharacterLayout> Targets => Characters.Where(c => c.Target);

    /// <summary>Laid out: it has people to shoot.</summary>
    public bool IsBuilt => Characters.Count > 0;

    public CharacterLayout Character(string name) => Characters.FirstOrDefault(c => c.Name == name)
        ?? throw new KeyNotFoundException($"mission {Number} has no character '{name}'");
}

/// <summary>
/// A target or other scripted character. <see cref="Path"/> starts where he stands; a single point means
/// he stands still until a rule sends him off. The mover runs from the start only in "walking" and "running".
/// <see cref="Holds"/> is what he carries in his right hand.
/// <see cref="Marked"/>: one of the enemies whose deaths the level manager's fire follows (missions 25 and 29).
/// </summary>
public sealed record CharacterLayout(
    string Name,
    int Class,
    string State,
    HumanoidLook Look,
    IReadOnlyList<Vector3> Path,
    Vector3? Destination = null,
    string SoldierType = "",
    Vector3? LookAt = null,
    bool Target = true,
    bool Hidden = false,
    HandProp Holds = HandProp.None,
    bool Marked = false)
{
    public Vector3 Position => Path[0];
    public bool Rifleman => Class == 2;
}

/// <summary>A civilian on a path whose death fails the mission; reaching <see cref="Destination"/> he walks off.</summary>
public sealed record PedestrianLayout(string Name, HumanoidLook Look, IReadOnlyList<Vector3> Path, Vector3? Destination, string State = "walking");

/// <summary>A bystander going round a path; killing one fails the mission.</summary>
public sealed record BystanderLayout(string Name, HumanoidLook Look, IReadOnlyList<Vector3> Path, bool Loop = true);

/// <summary>A scene point the rules look up by tag ("destination", "wtf").</summary>
public sealed record TaggedPoint(string Tag, Vector3 Position);

/// <summary>The bomb (tagged "wtf") with its rule: <see cref="Carrier"/> is the man it belongs to; the crates go up with it.</summary>
public sealed record BombLayout(Vector3 Position, string Carrier, IReadOnlyList<Vector3> Crates);

/// <summary>
/// An escape helicopter waiting on the ground at the start of <see cref="Flight"/>, its boarding point
/// (a trigger that takes <see cref="Passengers"/> characters) and the escape point at the end of the flight.
/// </summary>
public sealed record HelicopterLayout(IReadOnlyList<Vector3> Flight, float Speed, Vector3 Boarding, float BoardingSize, int Passengers, Vector3 Escape, bool Target = false)
{
    public Vector3 Position => Flight[0];
}

/// <summary>The boss's car: drives from <see cref="Start"/> to <see cref="Stop"/>, then shows its passenger.</summary>
public sealed record BossCarLayout(Vector3 Start, Vector3 Stop, string Passenger);

/// <summary>
/// A parachutist: <see cref="Character"/> hangs under the canopy, which drops from <see cref="From"/> to
/// <see cref="Landing"/> over <see cref="Seconds"/>; landing alive loses the mission.
/// </summary>
public sealed record ParachuteLayout(string Character, Vector3 From, Vector3 Landing, float Seconds);

/// <summary>Where the player's rig stands and what it looks at.</summary>
public sealed record PlayerStart(Vector3 Position, Vector3 LookAt);

/// <summary>The intro camera: a flight through <see cref="Points"/> looking at <see cref="Focus"/>, then a short move onto the player's start.</summary>
public sealed record IntroPath(IReadOnlyList<Vector3> Points, Vector3 Focus, float FlightSeconds, float ClosingSeconds);
