/*
 * Runs the second city's first mission for 120 frames, then checks for allocations twice in the
 * same host, first with the scope down and then with it up. The mission must still be undecided at
 * the end.
 */
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.FirstPerson;

/// <summary>Steady play with the rifle allocates nothing, unscoped and through the scope.</summary>
[Collection("Runtime")]
public sealed class FirstPersonFrameTests
{
    [Fact]
    public void AFrameOfTheSecondCitysFirstMissionAllocatesNothingWithTheScopeDownOrUp()
    {
        using var host = MissionHost.City2(1);
        host.StartMission();
        host.RunFrames(120);
        Assert.True(TutorialController.getEnemy, "still looking for the enemy");
        foreach (var scoped in new[] { false, true })
        {
            if (scoped)
            {
                // The 60 frames let the scope finish rising, so that transition stays outside the
                // measurement.
                host.Runtime.FindObjectOfType<SniperControls>()!.ZoomGun();
                host.RunFrames(60);
                Assert.True(host.Runtime.FindObjectOfType<Ironsights>()!.ScopeShown);
            }
            Steady.AllocatesNothing(host, 300, scoped ? "scoped" : "unscoped");
        }
        Assert.False(General.fail || General.complete);
    }
}
