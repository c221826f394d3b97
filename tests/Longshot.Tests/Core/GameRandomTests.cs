/*
 * Checks the game's random source: equal seeds repeat the same draws, ranges keep their bounds,
 * and sphere points spread through the volume. Fixed seeds make the statistical checks repeatable,
 * so they cannot fail by chance from run to run.
 */
using Longshot.Engine.Core;

namespace Longshot.Tests.Core;

[Collection("Runtime")]
public sealed class GameRandomTests
{
    /// <summary>
    /// Alternates integer and float draws, so that both kinds are compared as parts of one
    /// sequence.
    /// </summary>
    private static List<float> Draws(GameRandom r) =>
        Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? r.Range(0, 100) : r.Range(-5f, 5f)).ToList();

    [Fact]
    public void TheSameSeedGivesTheSameRunInEveryRuntime()
    {
        List<float> first, second, other;
        using (var a = Bare.Host(new BareGame().Scene(0, _ => { }), seed: 42)) first = Draws(a.Runtime.Random);
        using (var b = Bare.Host(new BareGame().Scene(0, _ => { }), seed: 42)) second = Draws(b.Runtime.Random);
        using (var c = Bare.Host(new BareGame().Scene(0, _ => { }), seed: 43)) other = Draws(c.Runtime.Random);
        Assert.Equal(first, second);
        Assert.NotEqual(first, other);

        var r = new GameRandom(1);
        var again = Draws(r);
        // Twenty draws have moved the generator on; reseeding must take it back to the start.
        r.Reseed(1);
        Assert.Equal(again, Draws(r));
    }

    [Fact]
    public void IntegersComeFromTheHalfOpenRangeAndFloatsFromTheClosedOne()
    {
        var r = new GameRandom(3);
        var ints = Enumerable.Range(0, 5000).Select(_ => r.Range(2, 6)).ToHashSet();
        Assert.Equal(new[] { 2, 3, 4, 5 }, ints.Order());
        // An empty or reversed range returns its lower argument instead of throwing.
        Assert.Equal(7, r.Range(7, 7));
        Assert.Equal(7, r.Range(7, 3));

        for (var i = 0; i < 5000; i++)
        {
            var f = r.Range(-1.5f, 2.5f);
            Assert.InRange(f, -1.5f, 2.5f);
            Assert.InRange(r.Value, 0f, 1f);
        }
    }

    [Fact]
    public void PointsInsideTheUnitSphereFillIt()
    {
        var r = new GameRandom(5);
        var points = Enumerable.Range(0, 4000).Select(_ => r.InsideUnitSphere).ToList();
        Assert.All(points, p => Assert.True(p.LengthSquared() <= 1f));
        // every octant is used and the mean sits near the centre
        Assert.Equal(8, points.Select(p => (p.X > 0, p.Y > 0, p.Z > 0)).Distinct().Count());
        var mean = points.Aggregate(System.Numerics.Vector3.Zero, (a, p) => a + p) / points.Count;
        Assert.True(mean.Length() < 0.05f, $"mean {mean}");
        // Points spread evenly would lie beyond 0.95 about 14% of the time (1 - 0.95 cubed), so
        // 4000 draws that never get there would mean the outer shell is missed.
        Assert.Contains(points, p => p.Length() > 0.95f);
    }
}
