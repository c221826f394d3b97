/*
 * Adds up the stored mission records of one city, reading each through MissionRecord.Load, so a
 * damaged key counts as its nearest sound value.
 */
using Longshot.Engine.Store;

namespace Longshot.Game.Stats;

/// <summary>A chapter's missions summed up for the career page.</summary>
public readonly record struct CareerTotals(int Completed, int Missions, int Shots, int Hits, int HeadShots, float BestSecondsTotal)
{
    public const int MissionsPerChapter = 30;

    public static CareerTotals For(PrefStore store, int city)
    {
        int completed = 0, shots = 0, hits = 0, heads = 0;
        var best = 0f;
        for (var n = 1; n <= MissionsPerChapter; n++)
        {
            var r = MissionRecord.Load(store, city, n);
            // A mission with a stored best time counts as completed even when its win count reads
            // 0.
            if (r.Completions > 0 || r.HasBest) completed++;
            shots += r.Shots;
            hits += r.Hits;
            heads += r.HeadShots;
            // A mission without a best time adds 0.
            best += r.BestSeconds;
        }
        return new CareerTotals(completed, MissionsPerChapter, shots, hits, heads, best);
    }
}
