using System.Numerics;
using Longshot.Game.Content.Environments.TrainYard;

namespace Longshot.Game.Content.Missions;

/// <summary>
/// What loses a level while a target stands: <see cref="Seconds"/> of play, or <paramref name="Walker"/>
/// coming within <see cref="ReachDistance"/> of <see cref="Reach"/>. <see cref="Cause"/> says on the
/// failure panel what happened.
/// </summary>
public sealed record LevelThreat(float Seconds, string Cause, string? Walker = null, Vector3? Reach = null)
{
    public const float ReachDistance = 2f;
}

/// <summary>
/// One train-yard level: where the sniper kneels and looks, who is there (the targets among them are
/// what wins it), and the threat that loses it. <see cref="OneShot"/>: a shot that misses loses it.
/// <see cref="Pedestrians"/>: civilians whose death loses it. <see cref="Helicopter"/>: the helicopter stands on its pad.
/// <see cref="BossHits"/>: bullets the (single) target takes before one kills him. <see cref="Props"/>: targets that are not men.
/// </summary>
public sealed record TrainYardLevelLayout(int Number, PlayerStart Start, IReadOnlyList<CharacterLayout> Characters, LevelThreat Threat,
    bool OneShot = false, IReadOnlyList<PedestrianLayout>? Pedestrians = null, bool Helicopter = false, int BossHits = 1,
    IReadOnlyList<PropTarget>? Props = null)
{
    /// <summary>The names of what must fall to win: the targeted men, then the props.</summary>
    public IEnumerable<string> TargetNames => Characters.Where(c => c.Target).Select(c => c.Name).Concat((Props ?? []).Select(p => p.Name));

    public IEnumerable<CharacterLayout> Targets => Characters.Where(c => c.Target);
}

public enum PropKind { Barrel, Truck, Drone }

/// <summary>A target that is not a man: a red barrel standing at <see cref="Path"/>[0], a truck driving it, a drone going round it.</summary>
public sealed record PropTarget(string Name, PropKind Kind, IReadOnlyList<Vector3> Path);

/// <summary>The train yard's levels laid out so far, by number; the browser refuses the others.</summary>
public static partial class TrainYardLevels
{
    public static readonly IReadOnlyList<TrainYardLevelLayout> All = new[]
    {
        Level1(), Level2(), Level3(), Level4(), Level5(), Level6(), Level7(), Level8(), Level9(), Level10(), Level11(), Level12(), Level13(), Level14(), Level15(),
    };

    public static TrainYardLevelLayout? Get(int number) => All.FirstOrDefault(l => l.Number == number);

    public static bool IsLaidOut(int number) => Get(number) is not null;

    /// <summary>The sniper on the control tower's roof, eye over the parapet, looking at <paramref name="lookAt"/>.</summary>
    private static PlayerStart FromTower(Vector3 lookAt)
        => new(TrainYardPlan.SniperSpot + new Vector3(0f, MissionLayoutNumbers.EyeHeight, 0f), lookAt);

    private static Vector3 P(float x, float y, float z) => new(x, y, z);
}
