/*
 * Checks that the marker registry follows markers being switched off, on and destroyed.
 */
using Longshot.Game.MissionRules;

namespace Longshot.Tests.MissionRules;

/// <summary>The overlay finds exactly the markers that are on, without searching the scene.</summary>
[Collection("Runtime")]
public sealed class TargetMarkerTests
{
    [Fact]
    public void TheRegistryHoldsEnabledMarkersOnlyAndForgetsDestroyedOnes()
    {
        TargetMarkerHud? a = null, b = null;
        using var host = Bare.Host(s =>
        {
            a = s.CreateObject("Target A").Add<TargetMarkerHud>();
            b = s.CreateObject("Target B").Add<TargetMarkerHud>();
        });
        host.RunFrame();
        // Fetched once and compared again after each change, so it must be a live list and not a
        // snapshot.
        var all = TargetMarkerHud.All(host.Runtime);
        Assert.Equal(new[] { a!, b! }, all);

        b!.GameObject.SetActive(false);
        Assert.Equal(new[] { a! }, all);
        Assert.False(b.Visible);
        b.GameObject.SetActive(true);
        Assert.Equal(2, all.Count);

        host.Runtime.Destroy(a!.GameObject);
        // Destruction takes effect with the frame, so the list is read only afterwards.
        host.RunFrame();
        Assert.Equal(new[] { b }, all);
        Assert.True(b.Visible);
    }
}
