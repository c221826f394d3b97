using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Environments.City2;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Scenes.City1;
using static Longshot.Game.Content.Scenes.City1.AmbientNumbers;

namespace Longshot.Game.Content.Scenes.City2;

/// <summary>
/// The second city's ambient life: townsfolk of an evening on the pavements, a few cars round the blocks.
/// The planner keeps them where the player sees them and clear of the mission's people and sight lines.
/// </summary>
public static class City2Ambient
{
    /// <summary>The walkway's middle in from the kerb: the pavements are narrower than the first city's.</summary>
    private const float Inset = 1.45f;

    /// <summary>Evening strollers, never in the target's green.</summary>
    public static readonly IReadOnlyList<HumanoidLook> Looks =
    [
        HumanoidLooks.Civilian with { Name = "townsman-ochre", Shirt = Color.FromHex("#C9923A"), Trousers = Color.FromHex("#3A3430") },
        HumanoidLooks.Civilian with { Name = "townsman-white", Shirt = Color.FromHex("#E8E2D4"), Trousers = Color.FromHex("#4A4038"), Skin = Color.FromHex("#B97F58") },
        HumanoidLooks.Civilian with { Name = "townsman-blue", Shirt = Color.FromHex("#3E5A7A"), LongSleeves = true, Trousers = Color.FromHex("#2E3136"), Hair = Color.FromHex("#2A2420") },
        HumanoidLooks.Civilian with { Name = "townsman-rose", Shirt = Color.FromHex("#B86A6A"), Trousers = Color.FromHex("#5A5048"), Skin = Color.FromHex("#8E5C3E") },
    ];

    /// <summary>The plan for <paramref name="layout"/>; with <paramref name="unobstructed"/>, only what the player sees from his start.</summary>
    public static AmbientLayout For(MissionLayout layout, Func<Vector3, Vector3, bool>? unobstructed = null)
        => AmbientPlanner.For(layout, Streets, Looks, unobstructed);

    /// <summary>The old town's pavements, block loops and kerbs.</summary>
    public static readonly AmbientStreets Streets = new(Sidewalks().ToList(), Loops().ToList(), [], KerbOf);

    private static bool Built(int column, int row) => City2Plan.KindAt(column, row) is OldTownBlock.Houses or OldTownBlock.Palazzo or OldTownBlock.Warehouses;

    public static IEnumerable<(Vector3 Center, Vector2 Size)> Sidewalks()
    {
        for (var row = 0; row < City2Plan.Rows; row++)
            for (var column = 0; column < City2Plan.Columns; column++)
            {
                if (!Built(column, row)) continue;
                var (min, max) = City2Plan.BlockRect(column, row);
                var y = City2Plan.KerbHeight;
                foreach (var z in new[] { min.Y + Inset, max.Y - Inset })
                    foreach (var x in Stretches(min.X, max.X))
                        yield return (new Vector3(x, y, z), new Vector2(WalkwayLength, WalkwayWidth));
                foreach (var x in new[] { min.X + Inset, max.X - Inset })
                    foreach (var z in Stretches(min.Y, max.Y))
                        yield return (new Vector3(x, y, z), new Vector2(WalkwayWidth, WalkwayLength));
            }
    }

    /// <summary>For each block, the closed loop of its kerbside lane, going round it with the kerb on the right.</summary>
    public static IEnumerable<(Vector3 Center, IReadOnlyList<Vector3> Lane)> Loops()
    {
        // the lanes of the narrow streets keep nearer the kerb
        const float fromKerb = 2.8f;
        for (var row = 0; row < City2Plan.Rows; row++)
            for (var column = 0; column < City2Plan.Columns; column++)
            {
                var (min, max) = City2Plan.BlockRect(column, row);
                float x0 = min.X - fromKerb, x1 = max.X + fromKerb, z0 = min.Y - fromKerb, z1 = max.Y + fromKerb;
                var c = CornerCut;
                Vector3[] corners =
                [
                    P(x0 + c, z0), P(x1 - c, z0), P(x1, z0 + c), P(x1, z1 - c), P(x1 - c, z1), P(x0 + c, z1), P(x0, z1 - c), P(x0, z0 + c),
                ];
                var lane = new List<Vector3>();
                for (var i = 0; i < corners.Length; i++)
                {
                    var a = corners[i];
                    var b = corners[(i + 1) % corners.Length];
                    lane.Add(a);
                    var n = (int)(Vector3.Distance(a, b) / LanePointSpacing);
                    for (var k = 1; k < n; k++) lane.Add(Vector3.Lerp(a, b, (float)k / n));
                }
                yield return (new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f), lane);
            }
    }

    private static IEnumerable<float> Stretches(float lo, float hi)
    {
        var free = hi - lo - 2f * WalkwayCornerGap;
        var count = (int)(free / (WalkwayLength + 4f));
        if (count < 1) yield break;
        var step = free / count;
        for (var k = 0; k < count; k++) yield return lo + WalkwayCornerGap + step * (k + 0.5f);
    }

    private static (float KerbZ, float Out)? KerbOf(Vector3 walkway)
    {
        for (var row = 0; row < City2Plan.Rows; row++)
            for (var column = 0; column < City2Plan.Columns; column++)
            {
                var (min, max) = City2Plan.BlockRect(column, row);
                if (walkway.X < min.X || walkway.X > max.X) continue;
                if (MathF.Abs(walkway.Z - (min.Y + Inset)) < 0.01f) return (min.Y, -1f);
                if (MathF.Abs(walkway.Z - (max.Y - Inset)) < 0.01f) return (max.Y, 1f);
            }
        return null;
    }

    private static Vector3 P(float x, float z) => new(x, 0f, z);
}
