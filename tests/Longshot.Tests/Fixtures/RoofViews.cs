using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Game.Content.Environments;
using Xunit.Abstractions;

namespace Longshot.Tests.Fixtures;

/// <summary>What a sniper standing on each roof sees of a district's places beyond a distance.</summary>
public static class RoofViews
{
    /// <summary>Every roof sees at least four places beyond <paramref name="near"/> metres, one of them beyond <paramref name="far"/>.</summary>
    public static void AssertEachRoofSeesFar(HeadlessHost host, IEnumerable<Anchor> roofs, IEnumerable<Anchor> anchors, float near, float far,
        ITestOutputHelper output)
    {
        var places = anchors.Where(a => a.Kind != AnchorKind.Rooftop).ToList();
        foreach (var roof in roofs)
        {
            var eye = roof.Position + new Vector3(0f, 1.7f, 0f);
            var seen = places
                .Where(s => Vector3.Distance(s.Position, roof.Position) > near)
                .Where(s => !host.Runtime.Physics.Linecast(eye, s.Position + new Vector3(0f, 1.2f, 0f)))
                .ToList();
            output.WriteLine($"{roof.Name}: {string.Join(", ", seen.Select(s => s.Name))}");
            Assert.True(seen.Count >= 4, $"{roof.Name} sees only {seen.Count} places beyond {near} m: {string.Join(", ", seen.Select(s => s.Name))}");
            Assert.Contains(seen, s => Vector3.Distance(s.Position, roof.Position) > far);
        }
    }
}
