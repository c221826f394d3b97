/*
 * Checks NavMesh point sampling, polygon validation and path finding on small layouts whose
 * answers can be worked out by hand. Gap builds a fresh mesh on each call, so a test can add
 * polygons to its copy without disturbing another. Sampling answers through an out hit, while
 * CalculatePath fills a NavPath owned by the caller; the tests pass one NavPath to several calls,
 * so each call has to replace the previous corners and status. The maze test has no fixed answers
 * and instead checks properties that any tight path on the mesh must have.
 */
using System.Numerics;
using Longshot.Engine.Navigation;

namespace Longshot.Tests.Navigation;

public sealed class NavMeshTests
{
    /// <summary>
    /// Two 10×10 squares with a 10 m gap between them, joined by a 2 m bridge along their far (+Z)
    /// side, and an island out of reach. The bridge meets each square along part of an edge.
    /// </summary>
    internal static NavMesh Gap()
    {
        // The order of these calls matters: NeighbourCount takes a polygon index, and the path
        // test relies on A being 0, B 1, the bridge 2 and the island 3.
        var m = new NavMesh();
        m.AddRect(new Vector3(0, 0, 0), new Vector2(10, 10));     // A: x -5..5, z -5..5
        m.AddRect(new Vector3(20, 0, 0), new Vector2(10, 10));    // B: x 15..25
        m.AddRect(new Vector3(10, 0, 4), new Vector2(10, 2));     // bridge: x 5..15, z 3..5
        m.AddRect(new Vector3(0, 0, 40), new Vector2(4, 4));      // island
        return m;
    }

    /// <summary>
    /// Columns are label, query point, reach, whether a hit is due, and the expected point. From
    /// (10, 0, 0) the bridge's edge at z = 3 is 3 m away, so a reach of 4 finds it and 2.9 does
    /// not. From (-8, 0, -9) the corner (-5, 0, -5) is 3 m and 4 m off along the axes, so 5 m in
    /// all, just inside 5.1. From (300, 0, 300) the island's corner is about 394 m away and B's
    /// about 403 m, so the island wins.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool, Vector3> Samples => new()
    {
        { "on the ground", new(1, 0, 1), 0.1f, true, new(1, 0, 1) },
        { "above, within reach", new(1, 0.5f, -2), 1f, true, new(1, 0, -2) },
        { "above, out of reach", new(1, 3f, 1), 1f, false, default },
        { "in the gap, within reach of the bridge", new(10, 0, 0), 4f, true, new(10, 0, 3) },
        { "in the gap, out of reach", new(10, 0, 0), 2.9f, false, default },
        { "off a corner", new(-8, 0, -9), 5.1f, true, new(-5, 0, -5) },
        { "far away", new(300, 0, 300), 100f, false, default },
        { "unlimited reach", new(300, 0, 300), float.PositiveInfinity, true, new(2, 0, 42) },  // the island's corner
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void SamplePositionFindsTheNearestPointWithinReach(string what, Vector3 point, float maxDistance, bool found, Vector3 expected)
    {
        var mesh = Gap();
        Assert.True(found == mesh.SamplePosition(point, maxDistance, out var hit), what);
        // The return value and the Hit flag must agree, on a miss as well.
        Assert.Equal(found, hit.Hit);
        if (!found) return;
        Assert.True(Vector3.Distance(expected, hit.Position) < 1e-3f, $"{what}: {hit.Position}");
        Assert.Equal(Vector3.Distance(point, hit.Position), hit.Distance, 3);
    }

    [Fact]
    public void SamplingFollowsSlopesAndAreas()
    {
        var m = new NavMesh();
        // A ramp rising 5 m over 10 m along -Z.
        m.AddPolygon(new[] { new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(4, 5, -10), new Vector3(0, 5, -10) });
        m.AddRect(new Vector3(10, 0, 0), new Vector2(2, 2), area: 3);
        // At z = -5 the ramp is 2.5 m high, 1.5 m below the query point and so within the reach of
        // 2. The expected height is that of the point straight below; the foot of the
        // perpendicular to the ramp would be at about y = 2.8, z = -5.6.
        Assert.True(m.SamplePosition(new Vector3(2, 4, -5), 2f, out var hit));
        Assert.Equal(2.5f, hit.Position.Y, 3);
        Assert.True(m.SamplePosition(new Vector3(10, 0, 0), 1f, out hit));
        Assert.Equal(3, hit.Area);
        // With bit 3 masked out the rectangle no longer counts, and the ramp's nearest edge is 6 m
        // away, beyond the reach of 1.
        Assert.False(m.SamplePosition(new Vector3(10, 0, 0), 1f, out _, areaMask: ~(1 << 3)));
        // A NaN coordinate gives a plain miss, not an exception.
        Assert.False(m.SamplePosition(new Vector3(float.NaN, 0, 0), 10f, out _));
    }

    [Fact]
    public void BadPolygonsAreRefusedClearly()
    {
        var m = new NavMesh();
        // Assert.Throws accepts the exact exception type only, so an ArgumentOutOfRangeException
        // would not satisfy these ArgumentException checks. Two points enclose no area.
        Assert.Throws<ArgumentException>(() => m.AddPolygon(new[] { Vector3.Zero, Vector3.UnitX }));
        // The third point, (1, 0, 1), is pushed inwards and makes the outline concave.
        Assert.Throws<ArgumentException>(() => m.AddPolygon(new[] { new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(1, 0, 1), new Vector3(4, 0, 4), new Vector3(0, 0, 4) }));
        // This triangle stands upright in the plane z = 0, so it covers no ground seen from above.
        Assert.Throws<ArgumentException>(() => m.AddPolygon(new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 5, 0) }));
        Assert.Throws<ArgumentOutOfRangeException>(() => m.AddRect(Vector3.Zero, new Vector2(0, 2)));
    }

    [Fact]
    public void PathGoesRoundTheGapOverTheBridge()
    {
        var mesh = Gap();
        Assert.Equal(2, mesh.NeighbourCount(2));   // the bridge joins both squares
        Assert.Equal(1, mesh.NeighbourCount(0));
        Assert.Equal(0, mesh.NeighbourCount(3));

        var path = new NavPath();
        Assert.True(mesh.CalculatePath(new Vector3(-3, 0, -3), new Vector3(23, 0, -3), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The route bends at the inner corners of the bridge, (5, 0, 3) and (15, 0, 3), because
        // the straight line would cross the gap. Each of its three legs is 10 m, the outer two
        // being 8 by 6 diagonals, which gives the 30 m checked next.
        Assert.Equal(new[] { new Vector3(-3, 0, -3), new Vector3(5, 0, 3), new Vector3(15, 0, 3), new Vector3(23, 0, -3) }, path.Corners);
        Assert.Equal(30f, path.Length, 3);

        // Straight across one square needs no corners; the reverse trip mirrors the first.
        Assert.True(mesh.CalculatePath(new Vector3(-4, 0, 4), new Vector3(4, 0, -4), path));
        Assert.Equal(2, path.Corners.Count);
        Assert.True(mesh.CalculatePath(new Vector3(23, 0, -3), new Vector3(-3, 0, -3), path));
        Assert.Equal(new[] { new Vector3(23, 0, -3), new Vector3(15, 0, 3), new Vector3(5, 0, 3), new Vector3(-3, 0, -3) }, path.Corners);
    }

    [Fact]
    public void UnreachableDestinationGivesAPartialPathToTheNearestReachablePoint()
    {
        var mesh = Gap();
        var path = new NavPath();
        // True is returned for a partial path too, so the status has to be read to tell whether
        // the goal was reached. The reachable point closest to the island's centre is the middle
        // of A's far edge, (0, 0, 5), so the path runs from B over the bridge into A.
        Assert.True(mesh.CalculatePath(new Vector3(20, 0, 0), new Vector3(0, 0, 40), path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 5), path.Corners[^1]) < 1e-3f, $"{path.Corners[^1]}");

        // An area the path may not use cuts the bridge.
        var masked = Gap();
        // It spans z -5..-3, so the line along z = -4 between the squares stays on the mesh.
        masked.AddRect(new Vector3(10, 0, -4), new Vector2(10, 2), area: 1); // a second bridge, area 1
        Assert.True(masked.CalculatePath(new Vector3(0, 0, -4), new Vector3(20, 0, -4), path));
        Assert.Equal(2, path.Corners.Count);                                  // straight over the near bridge
        Assert.True(masked.CalculatePath(new Vector3(0, 0, -4), new Vector3(20, 0, -4), path, areaMask: 1 << 0));
        Assert.Equal(4, path.Corners.Count);                                  // round by the far one
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void PathsThroughAMazeStayOnTheMeshAndAreTight(int seed)
    {
        // A 10×10 grid of 2 m cells with a third of them missing, all but the first row and column.
        var rng = new Longshot.Engine.Core.GameRandom(seed);
        // The value is drawn before x and z are tested, so the kept first row and column use up
        // random numbers too; swapping the conditions would change the maze each seed gives.
        var mesh = new NavMesh();
        var cells = new List<Vector3>();
        for (var x = 0; x < 10; x++)
            for (var z = 0; z < 10; z++)
            {
                if (rng.Value < 0.33f && x > 0 && z > 0) continue;
                var c = new Vector3(x * 2 + 1, 0, z * 2 + 1);
                mesh.AddRect(c, new Vector2(2, 2));
                cells.Add(c);
            }
        var path = new NavPath();
        var complete = 0;
        foreach (var goal in cells)
        {
            // Missing cells can cut others off, so goals that are only partly reachable are passed
            // over here and the count below guards against skipping too many.
            if (!mesh.CalculatePath(new Vector3(1, 0, 1), goal, path) || path.Status != NavPathStatus.Complete) continue;
            complete++;
            Assert.Equal(goal, path.Corners[^1]);
            for (var i = 1; i < path.Corners.Count; i++)
            {
                // Walks each leg in steps of 2% of its length and requires mesh within 1 mm, which
                // catches a leg that cuts across a missing cell.
                Vector3 a = path.Corners[i - 1], b = path.Corners[i];
                for (var t = 0f; t <= 1f; t += 0.02f)
                    Assert.True(mesh.SamplePosition(Vector3.Lerp(a, b, t), 1e-3f, out _), $"seed {seed}, to {goal}: {Vector3.Lerp(a, b, t)} is off the mesh");
                // A tight path turns only at cell corners (odd coordinates are cell centres).
                if (i < path.Corners.Count - 1)
                    Assert.True(b.X % 2f == 0f && b.Z % 2f == 0f, $"seed {seed}, to {goal}: corner {b} is not a grid point");
            }
        }
        // The first row and column hold 19 cells, so more than 20 means that at least two inner
        // cells were reached as well.
        Assert.True(complete > 20, $"only {complete} reachable cells");
    }

    [Fact]
    public void RepeatedQueriesDoNotAllocate()
    {
        var mesh = Gap();
        var path = new NavPath();
        // One query beforehand lets the mesh and path grow their buffers outside the measured
        // part.
        mesh.CalculatePath(new Vector3(-3, 0, -3), new Vector3(23, 0, -3), path);
        Steady.AllocatesNothing(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // The start slides from z = -3 to 1.95, staying inside square A, so the query
                // changes from call to call.
                mesh.CalculatePath(new Vector3(-3, 0, -3 + i * 0.05f), new Vector3(23, 0, -3), path);
                mesh.SamplePosition(new Vector3(10, 0, i * 0.01f), 5f, out _);
            }
        }, "100 path queries");
    }
}
