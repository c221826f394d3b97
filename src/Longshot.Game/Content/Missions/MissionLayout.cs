using System.Numerics;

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
