/*
 * Drives a PathMover through a headless host and checks its position, progress and finish against
 * length divided by speed. Walker builds the mover and one object per waypoint, and the tests then
 * set speed or loop on it before running frames. Time passes through RunFrame and RunSeconds,
 * except in the allocation test, which calls Advance directly. The ranges allow a few frames of
 * 1/60 s either way, since the mover moves in whole frames.
 */
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Navigation;

namespace Longshot.Tests.Navigation;

[Collection("Runtime")]
public sealed class PathMoverTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own host and
    /// runtime, released by Dispose.
    /// </summary>
    private readonly HeadlessHost host = Bare.Host();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Waypoints are added in the order given, which is the order of travel. They are separate
    /// objects that are not parented to the walker, so its movement does not carry them along.
    /// </summary>
    private PathMover Walker(params Vector3[] points)
    {
        var rt = host.Runtime;
        var go = rt.CreateObject("walker");
        return go.Add<PathMover>(m =>
        {
            for (var i = 0; i < points.Length; i++)
            {
                var w = rt.CreateObject($"wp{i}");
                w.Transform.Position = points[i];
                m.waypoints.Add(w.Transform);
            }
        });
    }

    [Fact]
    public void StraightPathTakesLengthOverSpeedAndFinishesOnce()
    {
        var mover = Walker(new(0, 0, 0), new(0, 0, -5), new(0, 0, -10));
        mover.speed = 2f;
        var finished = 0;
        mover.Finished += _ => finished++;
        // The path is 10 m at 2 m/s, so 5 s in all: 2.5 s is half way, at z = -5. The next run
        // ends at 4.95 s, just short of the end, and the one after at 5.05 s, just past it.
        host.RunSeconds(2.5f);
        Assert.InRange(mover.Progress, 0.49f, 0.51f);
        Assert.InRange(mover.Transform.Position.Z, -5.1f, -4.9f);
        Assert.True(Vector3.Distance(mover.Transform.Forward, -Vector3.UnitZ) < 1e-3f, "faces along the path");
        host.RunSeconds(2.45f);
        Assert.False(mover.IsFinished);
        host.RunSeconds(0.1f);
        Assert.True(mover.IsFinished);
        Assert.Equal(1f, mover.Progress);
        // Running on after the end shows that Finished is not raised again.
        host.RunSeconds(1f);
        Assert.Equal(1, finished);
        Assert.True(Vector3.Distance(new Vector3(0, 0, -10), mover.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void CurvePassesThroughEveryWaypointAtSteadySpeed()
    {
        var points = new Vector3[] { new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 2, 12), new(-5, 0, 4) };
        var mover = Walker(points);
        mover.speed = 3f;
        host.RunFrame();
        var length = mover.Length;
        var chord = 0f;
        for (var i = 1; i < points.Length; i++) chord += Vector3.Distance(points[i - 1], points[i]);
        // A curve through the points can't be shorter than the straight lines joining them, about
        // 40 m here; the upper limit of 25% more catches loops and overshoot.
        Assert.InRange(length, chord, chord * 1.25f);

        // Every waypoint lies on the curve.
        foreach (var p in points)
        {
            var nearest = float.MaxValue;
            // Samples the curve every centimetre, so a waypoint lying on it is within about half a
            // centimetre of a sample, well under the 2 cm allowed.
            for (var d = 0f; d <= length; d += 0.01f) nearest = MathF.Min(nearest, Vector3.Distance(mover.PointAt(d), p));
            Assert.True(nearest < 0.02f, $"{p} is {nearest} from the curve");
        }

        // Frame by frame it moves speed / 60 and stays on the curve it reports.
        var previous = mover.Transform.Position;
        var frames = 0;
        // The limit stops a mover that never finishes. At 0.05 m a frame the longest length
        // accepted above, about 50 m, needs some 1,000 frames, so 2000 leaves ample room.
        while (!mover.IsFinished && frames++ < 2000)
        {
            // The step that reaches the end may be shorter than the others, so its size is not
            // checked.
            host.RunFrame();
            var now = mover.Transform.Position;
            Assert.True(Vector3.Distance(now, mover.PointAt(mover.Distance)) < 1e-4f);
            // Within 1% of speed / 60 (the arc-length table is piecewise linear).
            if (!mover.IsFinished) Assert.InRange(Vector3.Distance(previous, now), 0.0495f, 0.0505f);
            previous = now;
        }
        Assert.InRange(frames / 60f, length / 3f - 0.05f, length / 3f + 0.05f);
    }

    [Fact]
    public void DisabledMoverHoldsAndTimeScaleSlowsIt()
    {
        var mover = Walker(new(0, 0, 0), new(100, 0, 0));
        mover.speed = 6f;
        host.RunSeconds(1f);
        var x = mover.Transform.Position.X;
        Assert.InRange(x, 5.8f, 6.2f);
        mover.Enabled = false;
        host.RunSeconds(1f);
        Assert.Equal(x, mover.Transform.Position.X);
        mover.Enabled = true;
        // RunSeconds counts unscaled time: one second at half scale moves the walker 3 m instead
        // of 6.
        host.Runtime.Time.TimeScale = 0.5f;
        host.RunSeconds(1f);
        Assert.InRange(mover.Transform.Position.X - x, 2.9f, 3.1f);
        mover.speed = 0f;
        host.RunSeconds(1f);
        Assert.InRange(mover.Transform.Position.X - x, 2.9f, 3.1f);
    }

    [Fact]
    public void LoopGoesRoundAndFollowsMovedWaypoints()
    {
        var mover = Walker(new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10));
        mover.loop = true;
        mover.speed = 10f;
        host.RunFrame();
        var lap = mover.Length;
        // Four sides of 10 m, the closing one included, make 40 m the least a lap can measure.
        Assert.InRange(lap, 40f, 48f);
        host.RunSeconds(lap / 10f * 1.5f);
        Assert.False(mover.IsFinished);
        Assert.InRange(mover.Progress, 0.45f, 0.55f);

        // With this corner moved, the straight sides alone come to about 72 m, more than 20 m
        // above the longest lap accepted earlier.
        mover.waypoints[2]!.Position = new Vector3(30, 0, 10);
        host.RunFrame();
        Assert.True(mover.Length > lap + 20f, "the curve follows its waypoints");
    }

    [Fact]
    public void SteadyMovingDoesNotAllocate()
    {
        var mover = Walker(new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10));
        mover.loop = true;
        mover.speed = 5f;
        // The first step does the one-off work before measuring starts. The 600 steps then cover
        // 50 m, more than one lap, so passing the loop's seam is measured too.
        mover.Advance(1 / 60f);
        Steady.AllocatesNothing(() => { for (var i = 0; i < 600; i++) mover.Advance(1 / 60f); }, "600 steps along the path");
    }

    [Fact]
    public void TooFewOrMissingWaypointsSkipTheStep()
    {
        // One real waypoint and one null don't make a path, so the mover neither jumps to (3, 0,
        // 3) nor counts as finished.
        var mover = Walker(new Vector3(3, 0, 3));
        mover.waypoints.Add(null);
        host.RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        Assert.False(mover.IsFinished);
        // The plain points take over when the waypoints fall short. In 1.1 s at 4 m/s the walker
        // covers 4.4 m, enough for these 4 m but not for a route that also called at (3, 0, 3).
        mover.points.AddRange(new[] { new Vector3(0, 0, 0), new Vector3(4, 0, 0) });
        mover.speed = 4f;
        host.RunSeconds(1.1f);
        Assert.True(mover.IsFinished);
    }
}
