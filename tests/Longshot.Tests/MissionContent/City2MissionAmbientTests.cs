using System.Numerics;
using Longshot.Game.Content.Environments.City2;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.MissionRules;
using Xunit.Abstractions;

namespace Longshot.Tests.MissionContent;

/// <summary>
/// The ambient life of the second city's missions: strollers on the old town's pavements and cars in its
/// streets, where the player sees them, clear of each mission's people and of his sight of his targets.
/// </summary>
[Collection("Runtime")]
public sealed class City2MissionAmbientTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(City2MissionContentTests.BuiltMissions), MemberType = typeof(City2MissionContentTests))]
    public void StrollersWalkThePavementsAndCarsTheStreetsClearOfTheMission(int n)
    {
        using var host = MissionHost.City2(n);
        var g = host.Get<General>(MissionWorld.ManagerName);
        var plan = g.levels[n - 1]!.Transform.Find(MissionAmbient.RootName)!.GameObject.Get<AmbientLife>()!.Plan;
        output.WriteLine($"mission {n}: {plan.Walkways.Count} walkways, {plan.Wanderers.Count()} strollers, {plan.Traffic.Count} loops, {plan.Parked.Count} parked");
        var layout = City2Missions.All(City2Anchors.Default)[n - 1];
        var keep = new AmbientKeepout(layout);
        var physics = host.Runtime.Physics;

        foreach (var w in plan.Walkways)
        {
            // a pavement: up on the kerb, with nothing built on it
            Assert.True(physics.Raycast(w.Center + new Vector3(0f, 3f, 0f), -Vector3.UnitY, out var hit, 5f), $"mission {n}: nothing under {w.Name}");
            Assert.True(MathF.Abs(hit.Point.Y - City2Plan.KerbHeight) < 0.02f, $"mission {n}: {w.Name} is not on a pavement but on {hit.GameObject?.Name} at {hit.Point.Y:0.00}");
            Assert.True(keep.Clear([w.Center], AmbientNumbers.PeopleClearance, AmbientNumbers.CivilianClearance, AmbientNumbers.WandererHeight), $"mission {n}: {w.Name} is in the mission's way");
        }
        foreach (var loop in plan.Traffic)
            foreach (var p in loop.Lane)
            {
                // on the cobbles of a street, never the water or a block (the cars themselves stand in the lanes, so the plan is asked)
                Assert.True(OnAStreet(p), $"mission {n}: {loop.Name}'s lane leaves the street at {p}");
                Assert.True(keep.Clear([p], AmbientNumbers.CarClearance, AmbientNumbers.CarCivilianClearance, AmbientNumbers.CarHeight), $"mission {n}: {loop.Name} drives through the mission at {p}");
            }
        foreach (var car in plan.Parked)
            Assert.True(keep.Clear([car.Position], AmbientNumbers.CarClearance, AmbientNumbers.CarCivilianClearance, AmbientNumbers.CarHeight), $"mission {n}: {car.Name} is parked in the mission's way");
    }

    private static bool OnAStreet(Vector3 p)
    {
        if (MathF.Abs(p.X) > City2Plan.PavedHalfSize || p.Z < -City2Plan.PavedHalfSize || p.Z > City2Plan.NorthQuay) return false;
        for (var row = 0; row < City2Plan.Rows; row++)
            for (var column = 0; column < City2Plan.Columns; column++)
            {
                var (min, max) = City2Plan.BlockRect(column, row);
                if (p.X > min.X && p.X < max.X && p.Z > min.Y && p.Z < max.Y) return false;
            }
        return true;
    }

    [Fact]
    public void TheFirstMissionHasItsEveningStrollersAndTraffic()
    {
        using var host = MissionHost.City2(1);
        var plan = host.Get<General>(MissionWorld.ManagerName).levels[0]!.Transform.Find(MissionAmbient.RootName)!.GameObject.Get<AmbientLife>()!.Plan;
        Assert.NotEmpty(plan.Wanderers);
        Assert.NotEmpty(plan.Traffic);
        Assert.All(plan.Wanderers, w => Assert.Contains(w.Look, Game.Content.Scenes.City2.City2Ambient.Looks));
    }
}
