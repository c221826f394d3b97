/*
 * Plays the street missions to see that they are fair and follow their stories. The main test runs
 * each one in the built district without firing, adds up how long each target is in the player's
 * sight, and checks this once the mission is lost. The others check single missions: the crowd
 * around Pablo, the hostage and his abductors, the deal, and the detonator. Layout gives the
 * planned data of a mission, while the host gives the live characters built from it.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.MissionRules;
using Xunit.Abstractions;

namespace Longshot.Tests.MissionContent;

/// <summary>
/// The street missions played in the built district: the player gets a fair look at every target before
/// its threat succeeds, and the civilians, the look-alikes and the deal do what their stories say.
/// </summary>
[Collection("Runtime")]
public sealed class StreetMissionTests(ITestOutputHelper output)
{
    /// <summary>
    /// Metres above the target's position, which is at his feet.
    /// </summary>
    private const float ChestHeight = 1.2f;
    /// <summary>How long the player must have had each target in his sights before the mission can be lost.</summary>
    private const float FairLookSeconds = 3f;

    /// <summary>
    /// A mission listed here must have one of the movement rules named in the switch of the sight
    /// test, which throws on any other.
    /// </summary>
    public static readonly int[] Street = [3, 15, 16, 19, 20, 24, 26, 28];
    public static IEnumerable<object[]> StreetMissions => Street.Select(n => new object[] { n });

    /// <summary>
    /// The layouts are in mission order and the list starts at 0, so mission 16 is at index 15.
    /// </summary>
    private static MissionLayout Layout(int n) => City1Missions.All(City1Anchors.Default)[n - 1];

    /// <summary>Nothing stands between the player's eye and the man's chest but the man himself.</summary>
    private static bool InSight(HeadlessHost host, Vector3 eye, CharacterGenericHandler target)
    {
        var chest = target.Transform.Position + new Vector3(0f, ChestHeight, 0f);
        // The target's own colliders may be what the line hits, so a hit on him or on anything
        // below him counts as a clear view. The hit is read only when Linecast returned true.
        return !host.Runtime.Physics.Linecast(eye, chest, out var hit) || hit.Collider!.Transform.IsChildOf(target.Transform);
    }

    [Theory]
    [MemberData(nameof(StreetMissions))]
    public void EveryTargetIsInSightForThreeSecondsBeforeTheThreatSucceeds(int n)
    {
        using var host = MissionHost.City1(n, environment: true);
        host.StartMission();
        // Read once and used for the whole run, as the player stays at his start; the next
        // assertion makes sure that he is there.
        var eye = host.Find(MissionWorld.CameraName).Transform.Position;
        Assert.True(Vector3.Distance(eye, Layout(n).Start.Position) < 0.01f, "the player is not at his start");
        var targets = host.Targets(n);
        // Runs parallel to targets: seen[i] is the time for targets[i], so both must keep the same
        // order.
        var seen = new float[targets.Count];
        var played = 0f;
        // The condition also does the measuring, adding one frame's time each time it is asked.
        // The time in sight is a total and need not be unbroken: three looks of 1 s each reach the
        // 3 s required.
        host.RunUntil(() =>
        {
            for (var i = 0; i < targets.Count; i++)
                if (Vector3.Distance(eye, targets[i].Transform.Position) <= 400f && InSight(host, eye, targets[i]))
                    seen[i] += HeadlessHost.FrameSeconds;
            played += HeadlessHost.FrameSeconds;
            return General.fail;
        }, 90f, $"mission {n} lost");
        // Written before the assertions, so the times of all the targets are in the output even
        // when the first one fails.
        output.WriteLine($"mission {n} lost after {played:0.0} s; in sight {string.Join(", ", targets.Select((t, i) => $"{t.GameObject.Name} {seen[i]:0.0} s"))}");
        for (var i = 0; i < targets.Count; i++)
            Assert.True(seen[i] >= FairLookSeconds, $"mission {n}: {targets[i].GameObject.Name} was in sight {seen[i]:0.0} s before the mission was lost");

        // it was lost where the story says: a target at his goal, within his rule's distance
        var within = CharacterRules.For(1, n) switch
        {
            MovementRule.Escape or MovementRule.Deal or MovementRule.Near1 => 1f,
            MovementRule.Near2 or MovementRule.Near2Stop => 2f,
            var r => throw new InvalidOperationException($"mission {n} has no street rule ({r})"),
        };
        Assert.Contains(targets, t => t.distance <= within);
    }

    [Fact]
    public void PabloIsTheOnlyGreenShirtInACrowdOfLookAlikesAndShootingOneLosesTheJob()
    {
        var l = Layout(16);
        var pablo = Assert.Single(l.Targets);
        Assert.Equal(HumanoidLooks.Target, pablo.Look);
        var crowd = l.Pedestrians.Select(p => p.Look).Concat(l.Bystanders.Select(b => b.Look)).ToList();
        Assert.True(crowd.Count >= 5, "too few people to hide Pablo among");
        // dressed as he is but for the shirt
        Assert.All(crowd, look =>
        {
            Assert.NotEqual(pablo.Look.Shirt, look.Shirt);
            // Pablo's look is copied with only the name and shirt taken from the other man, so the
            // comparison fails on any further difference, which would give the look-alike away.
            Assert.Equal(pablo.Look with { Name = look.Name, Shirt = look.Shirt }, look);
        });

        using var host = MissionHost.City1(16);
        host.StartMission();
        host.RunSeconds(5f);
        host.Get<DoNotKillCafcs>("LookAlike1").dead = true;
        host.RunFrames(2);
        Assert.True(General.fail);
        // Pablo is killed after the loss, to show that getting the right man afterwards doesn't
        // win the job back.
        host.Kill(host.Targets(16)[0]);
        host.RunFrames(3);
        Assert.False(General.complete);
    }

    [Fact]
    public void TheAbductorsAreOnTheHostageWhenTheyHaveHimAndHisDeathLosesTheMission()
    {
        // Each half has its own block, so the first host is disposed before the second starts the
        // mission afresh.
        using (var host = MissionHost.City1(26))
        {
            host.StartMission();
            var hostage = host.Get<DoNotKillCafcs>("Hostage");
            host.RunUntil(() => General.fail, 50f, "the abductors catching him");
            // they are on him when the mission is lost, not somewhere behind him
            var chasers = host.Targets(26);
            Assert.All(chasers, c => Assert.InRange(Vector3.Distance(c.Transform.Position, hostage.Transform.Position), 0f, 4f));
        }
        using (var host = MissionHost.City1(26))
        {
            host.StartMission();
            host.Get<DoNotKillCafcs>("Hostage").dead = true;
            host.RunFrames(2);
            Assert.True(General.fail);
        }
    }

    [Fact]
    public void AtTheDealTheGuardTakesUpHisPostAndTheLordArrivingLosesIt()
    {
        using var host = MissionHost.City1(19);
        host.StartMission();
        var targets = host.Targets(19);
        // Single throws unless exactly one target has the class, so the test also holds the deal
        // to one lord and one guard.
        var lord = targets.Single(t => t.characterClass == 1);
        var guard = targets.Single(t => t.characterClass == 2);
        // the guard gets there first and covers it
        host.RunUntil(() => guard.releventState == "shoot", 60f, "the guard at his post");
        // The guard's arrival alone must not lose the mission; only the lord's does.
        Assert.False(General.fail);
        Assert.False(guard.thisMover!.Enabled);
        host.RunUntil(() => General.fail, 20f, "the lord at the deal");
        Assert.Equal("idle", lord.releventState);
        Assert.False(lord.thisMover!.Enabled);
        Assert.InRange(Vector3.Distance(lord.Transform.Position, host.Get<DoNotKillCafcs>("Buyer").Transform.Position), 0f, 4f);

        // the buyer waits for him, and bolts on the first shot
        using var alarmed = MissionHost.City1(19);
        alarmed.StartMission();
        var buyer = alarmed.Get<DoNotKillCafcs>("Buyer");
        var at = buyer.Transform.Position;
        alarmed.RunSeconds(2f);
        // Exact equality is meant: until the alarm the buyer must not move at all.
        Assert.Equal(at, buyer.Transform.Position);
        Game.Shot.Player_Controller.chaosNow = true;
        alarmed.RunSeconds(3f);
        Assert.Equal("running", buyer.currentState);
        Assert.True(Vector3.Distance(at, buyer.Transform.Position) > 3f, "the buyer stood his ground");
    }

    [Fact]
    public void SeanMorganWalksWithTheDetonatorInHandAndSetsItOffShortOfTheCorner()
    {
        using var host = MissionHost.City1(24);
        host.StartMission();
        var sean = host.Targets(24)[0];
        var detonator = FindUnder(sean.Transform, HandPropPrefab.DetonatorName);
        Assert.NotNull(detonator);
        Assert.True(detonator!.ActiveInHierarchy);
        // Being active is not enough: the detonator has to hang below the right forearm bone, so
        // that it moves with the arm.
        Assert.True(detonator.Transform.IsChildOf(FindUnder(sean.Transform, HumanoidBones.LowerArmRight)!.Transform), "the detonator is not in his hand");
        host.RunUntil(() => General.fail, 70f, "the detonation");
        Assert.InRange(sean.distance, 0f, 2f);
        // nobody else in the streets carries one
        Assert.All(Street.Where(n => n != 24), n => Assert.DoesNotContain(Layout(n).Characters, c => c.Holds == HandProp.Detonator));
    }

    /// <summary>
    /// Searches depth first and starts with the given object itself. The first match wins if a name
    /// occurs twice, and null means that nothing below carries the name.
    /// </summary>
    private static GameObject? FindUnder(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        foreach (var c in t.Children)
            if (FindUnder(c, name) is { } found) return found;
        return null;
    }
}
