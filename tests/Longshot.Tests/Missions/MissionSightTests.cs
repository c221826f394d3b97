/*
 * Checks lines of sight and camera flights against the colliders of the real city scene, using the
 * mission layouts as data without playing a mission. The first loop casts from each built
 * mission's start to its targets' path points and destinations; the second samples the intro curve
 * of each layout, built or not, and casts along it. Sight failures are gathered and reported
 * together, while a blocked start view or intro stops the test at once.
 */
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Navigation;
using Longshot.Game.Content;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Missions;
using Xunit.Abstractions;

namespace Longshot.Tests.Missions;

/// <summary>Over the built district: from each built mission's start the player sees his targets where they go; the intros fly clear.</summary>
[Collection("Runtime")]
public sealed class MissionSightTests(ITestOutputHelper output)
{
    private const float ChestHeight = 1.2f;

    [Fact]
    public void ThePlayerSeesEveryTargetAtItsDestinationAndOnMostOfItsWayAndTheIntroFliesClear()
    {
        using var host = HeadlessHost.Start(new HostOptions { StartScene = SceneTable.City1, MemoryStore = true });
        host.RunFrames(2);
        var physics = host.Runtime.Physics;
        var failures = new List<string>();
        foreach (var l in City1Missions.All(City1Anchors.Default).Where(l => l.IsBuilt))
        {
            var eye = l.Start.Position;
            // A point is seen when nothing lies between the eye and chest height above it, since
            // path points are at the walker's feet.
            bool Sees(Vector3 p) => !physics.Linecast(eye, p + new Vector3(0f, ChestHeight, 0f));
            Assert.True(Sees(l.Start.LookAt), $"mission {l.Number}: the player's own view is blocked");
            foreach (var t in l.Targets)
            {
                var seen = t.Path.Count(Sees);
                output.WriteLine($"mission {l.Number} {t.Name}: {seen}/{t.Path.Count} path points seen, destination {(t.Destination is { } d && Sees(d) ? "seen" : "hidden")}");
                if (t.Destination is { } dest && !Sees(dest)) failures.Add($"mission {l.Number}: {t.Name}'s destination is out of sight");
                // Exactly half is enough: of 7 points 3 seen fails (6 < 7) and 4 passes, while 3
                // of 6 also passes.
                if (seen * 2 < t.Path.Count) failures.Add($"mission {l.Number}: {t.Name} is out of sight for most of his way");
            }
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures));

        // the intro camera flies clear of the buildings, all the way down to the player's eye
        foreach (var l in City1Missions.All(City1Anchors.Default))
        {
            var curve = new PathCurve();
            curve.Build(l.Intro.Points, false, 32);
            // Steps 0 to 60 give 61 points evenly spaced by length, both ends included; the
            // player's position is added last, so the final move to his eye is tested too.
            var flight = Enumerable.Range(0, 61).Select(i => curve.PointAt(curve.Length * i / 60f, false)).Append(l.Start.Position).ToList();
            // Neighbouring points are joined by casts in both directions, and a hit from either
            // end counts.
            for (var i = 0; i + 1 < flight.Count; i++)
                Assert.False(physics.Linecast(flight[i], flight[i + 1]) || physics.Linecast(flight[i + 1], flight[i]),
                    $"mission {l.Number}: the intro flies through something between {flight[i]} and {flight[i + 1]}");
        }
    }
}
