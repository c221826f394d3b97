namespace Longshot.Game.Content.Scenes.City1;

/// <summary>The life round a mission that no rule looks at: people strolling the sidewalks, cars going round and parked.</summary>
public sealed record AmbientLayout(IReadOnlyList<WalkwayLayout> Walkways, IReadOnlyList<TrafficLoopLayout> Traffic, IReadOnlyList<ParkedCarLayout> Parked)
{
    public static readonly AmbientLayout None = new([], [], []);
    public IEnumerable<WandererLayout> Wanderers => Walkways.SelectMany(w => w.Wanderers);
}
