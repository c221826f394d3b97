using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Prefabs;
using static Longshot.Game.Content.Scenes.City1.AmbientNumbers;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>
/// The first city's ambient life: its strollers' looks, and the sidewalks, block loops and kerbs of its
/// plan, from which the planner picks what the player sees and what keeps clear of the mission.
/// </summary>
public static class City1Ambient
{
    /// <summary>Strolling civilians, never in the target's green.</summary>
    public static readonly IReadOnlyList<HumanoidLook> Looks =
    [
        HumanoidLooks.Civilian with { Name = "stroller-red", Shirt = Color.FromHex("#A8433A"), Trousers = Color.FromHex("#35383D") },
        HumanoidLooks.Civilian with { Name = "stroller-white", Shirt = Color.FromHex("#DAD6CC"), Trousers = Color.FromHex("#5C4A3A"), Skin = Color.FromHex("#B97F58") },
        HumanoidLooks.Civilian with { Name = "stroller-grey", Shirt = Color.FromHex("#7D838A"), LongSleeves = true, Trousers = Color.FromHex("#2E3136"), Hair = Color.FromHex("#2A2420") },
        HumanoidLooks.Civilian with { Name = "stroller-yellow", Shirt = Color.FromHex("#D1B14A"), Trousers = Color.FromHex("#4A505A"), Skin = Color.FromHex("#8E5C3E") },
    ];

    /// <summary>
    /// The ambient life of <paramref name="layout"/>. With <paramref name="unobstructed"/> (true when nothing
    /// stands between two points: the built district's physics) only what the player can see from his start
    /// is kept; without it, whatever lies in his view.
    /// </summary>
    public static AmbientLayout For(MissionLayout layout, City1Anchors anchors, Func<Vector3, Vector3, bool>? unobstructed = null)
    {
        ArgumentNullException.ThrowIfNull(anchors);
        return AmbientPlanner.For(layout, Streets(anchors), Looks, unobstructed);
    }

    /// <summary>The first city's sidewalks, block loops and kerbs, and its roadblocks that no car drives through.</summary>
    public static AmbientStreets Streets(City1Anchors anchors)
    {
        ArgumentNullException.ThrowIfNull(anchors);
        return new AmbientStreets(Sidewalks().ToList(), Loops().ToList(), anchors.Roadblocks.Select(r => r.Position).ToList(), w => KerbOf(w));
    }

    /// <summary>Every sidewalk stretch of the built-up blocks, on the pavement (kerb height).</summary>
    public static IEnumerable<(Vector3 Center, Vector2 Size)> Sidewalks()
    {
        for (var row = 0; row < City1Plan.Rows; row++)
            for (var column = 0; column < City1Plan.Columns; column++)
            {
                if (City1Plan.KindAt(column, row) is not (BlockKind.Offices or BlockKind.Housing or BlockKind.Warehouses or BlockKind.Tower)) continue;
                var (min, max) = City1Plan.BlockRect(column, row);
                var y = City1Plan.KerbHeight;
                foreach (var z in new[] { min.Y + WalkwayInset, max.Y - WalkwayInset })
                    foreach (var x in Stretches(min.X, max.X))
                        yield return (new Vector3(x, y, z), new Vector2(WalkwayLength, WalkwayWidth));
                foreach (var x in new[] { min.X + WalkwayInset, max.X - WalkwayInset })
                    foreach (var z in Stretches(min.Y, max.Y))
                        yield return (new Vector3(x, y, z), new Vector2(WalkwayWidth, WalkwayLength));
            }
    }

    /// <summary>For each block, the closed loop of its kerbside lane, going round it with the kerb on the right.</summary>
    public static IEnumerable<(Vector3 Center, IReadOnlyList<Vector3> Lane)> Loops()
    {
        for (var row = 0; row < City1Plan.Rows; row++)
            for (var column = 0; column < City1Plan.Columns; column++)
            {
                var (min, max) = City1Plan.BlockRect(column, row);
                float x0 = min.X - LaneFromKerb, x1 = max.X + LaneFromKerb, z0 = min.Y - LaneFromKerb, z1 = max.Y + LaneFromKerb;
                var c = CornerCut;
                // clockwise seen from above (north is -Z): east along the north side, south down the east side...
                Vector3[] lane =
                [
                    P(x0 + c, z0), P(x1 - c, z0), P(x1, z0 + c), P(x1, z1 - c), P(x1 - c, z1), P(x0 + c, z1), P(x0, z1 - c), P(x0, z0 + c),
                ];
                yield return (new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f), Straights(lane));
            }
    }

    // Stretch centres along a block side from lo to hi, clear of the corners.
    private static IEnumerable<float> Stretches(float lo, float hi)
    {
        var free = hi - lo - 2f * WalkwayCornerGap;
        var count = (int)(free / (WalkwayLength + 4f));
        if (count < 1) yield break;
        var step = free / count;
        for (var k = 0; k < count; k++) yield return lo + WalkwayCornerGap + step * (k + 0.5f);
    }

    // Long sides get points along them so the closed curve through the corners stays straight in its lane.
    private static IReadOnlyList<Vector3> Straights(Vector3[] corners)
    {
        var list = new List<Vector3>();
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            list.Add(a);
            var n = (int)(Vector3.Distance(a, b) / LanePointSpacing);
            for (var k = 1; k < n; k++) list.Add(Vector3.Lerp(a, b, (float)k / n));
        }
        return list;
    }

    // Which east-west kerb a walkway runs along, and which way is out into the street from it.
    private static (float KerbZ, float Out) KerbOf(Vector3 walkway)
    {
        for (var row = 0; row < City1Plan.Rows; row++)
            for (var column = 0; column < City1Plan.Columns; column++)
            {
                var (min, max) = City1Plan.BlockRect(column, row);
                if (walkway.X < min.X || walkway.X > max.X) continue;
                if (MathF.Abs(walkway.Z - (min.Y + WalkwayInset)) < 0.01f) return (min.Y, -1f);
                if (MathF.Abs(walkway.Z - (max.Y - WalkwayInset)) < 0.01f) return (max.Y, 1f);
            }
        throw new InvalidOperationException($"no kerb along the walkway at {walkway}");
    }

    private static Vector3 P(float x, float z) => new(x, 0f, z);

    /// <summary>The points of a polyline every metre or so.</summary>
    public static List<Vector3> Densify(IReadOnlyList<Vector3> points, bool closed, float step = 1f) => AmbientPlanner.Densify(points, closed, step);
}
