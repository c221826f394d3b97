namespace Longshot.Game.Content.Missions;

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
