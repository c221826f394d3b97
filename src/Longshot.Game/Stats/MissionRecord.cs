using Longshot.Engine.Store;

namespace Longshot.Game.Stats;

/// <summary>
/// What the store keeps of one mission: the best completion time, and the shots, hits and head shots of
/// every attempt. Values that cannot be true (negative counts, more hits than shots, a time that is not a
/// time) read as the nearest sound value, so a damaged key never shows nonsense.
/// </summary>
public readonly record struct MissionRecord(float BestSeconds, int Shots, int Hits, int HeadShots, int Completions)
{
    /// <summary>A best time past this is not one (a day).</summary>
    public const float MaxSeconds = 86400f;

    public bool HasBest => BestSeconds > 0f;

    /// <summary>Hits per shot, 0 to 1; 0 before the first shot.</summary>
    public float Accuracy => Shots > 0 ? (float)Hits / Shots : 0f;

    public static MissionRecord Load(PrefStore store, int city, int mission)
    {
        var best = store.Get(ProgressKeys.MissionBest(city, mission));
        if (!float.IsFinite(best) || best <= 0f || best > MaxSeconds) best = 0f;
        var shots = Math.Max(0, store.Get(ProgressKeys.MissionShots(city, mission)));
        var hits = Math.Clamp(store.Get(ProgressKeys.MissionHits(city, mission)), 0, shots);
        var heads = Math.Clamp(store.Get(ProgressKeys.MissionHeads(city, mission)), 0, hits);
        var wins = Math.Max(0, store.Get(ProgressKeys.MissionWins(city, mission)));
        return new MissionRecord(best, shots, hits, heads, wins);
    }

    public void Save(PrefStore store, int city, int mission)
    {
        store.Set(ProgressKeys.MissionBest(city, mission), BestSeconds);
        store.Set(ProgressKeys.MissionShots(city, mission), Shots);
        store.Set(ProgressKeys.MissionHits(city, mission), Hits);
        store.Set(ProgressKeys.MissionHeads(city, mission), HeadShots);
        store.Set(ProgressKeys.MissionWins(city, mission), Completions);
    }

    /// <summary>This record with one attempt's shots added, and its time when it was a completion.</summary>
    public MissionRecord With(int shots, int hits, int heads, float? completedSeconds, out bool newBest)
    {
        newBest = completedSeconds is { } t && t > 0f && t <= MaxSeconds && (!HasBest || t < BestSeconds);
        return new MissionRecord(
            newBest ? completedSeconds!.Value : BestSeconds,
            Shots + Math.Max(0, shots),
            Hits + Math.Clamp(hits, 0, Math.Max(0, shots)),
            HeadShots + Math.Clamp(heads, 0, Math.Max(0, hits)),
            Completions + (completedSeconds is not null ? 1 : 0));
    }
}
