using System.Numerics;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.Mission;

namespace Longshot.Tests.Missions;

/// <summary>Walks every mission layout of the first city and checks it gives its rules what they need.</summary>
public sealed class MissionLayoutTests
{
    private static readonly IReadOnlyList<MissionLayout> Layouts = City1Missions.All(City1Anchors.Default);
    public static readonly int[] Built = [.. Enumerable.Range(1, 30)];

    public static IEnumerable<object[]> BuiltMissions => Built.Select(n => new object[] { n });

    [Fact]
    public void ThirtyMissionsInOrderAndTheBuiltOnesHavePeople()
    {
        Assert.Equal(30, Layouts.Count);
        for (var i = 0; i < Layouts.Count; i++)
        {
            var l = Layouts[i];
            Assert.Equal(i + 1, l.Number);
            Assert.Equal(Built.Contains(l.Number), l.IsBuilt);
            // every mission, built or not, puts the player up on a roof and flies an intro to him
            Assert.True(l.Start.Position.Y > 10f, $"mission {l.Number}: the start is not on a roof");
            Assert.True(l.Intro.Points.Count >= 2 && l.Intro.FlightSeconds > 0f && l.Intro.ClosingSeconds > 0f, $"mission {l.Number}: no intro flight");
        }
    }

    [Theory]
    [MemberData(nameof(BuiltMissions))]
    public void TargetsMatchTheRuleRowAndEveryRuleHasItsDestination(int n)
    {
        var l = Layouts[n - 1];
        var fields = ObjectiveWiring.TargetFields(typeof(MissionCompletionScript), n);
        Assert.Equal(fields.Count, l.Targets.Count());
        Assert.Equal(l.Characters.Count, l.Characters.Select(c => c.Name).Distinct().Count());

        var rule = CharacterRules.For(1, n);
        foreach (var c in l.Characters)
        {
            Assert.True(c.Path.Count >= 1, $"{c.Name} has no path");
            if (rule == MovementRule.None) continue;
            Assert.True(c.Destination is not null, $"mission {n} ({rule}): {c.Name} has no destination, so his rule never runs");
            // the mover goes through its points, so a destination off them would never be reached
            Assert.Contains(c.Path, p => Vector3.Distance(p, c.Destination!.Value) < 0.01f);
            Assert.True(c.Class is 1 or 2, $"{c.Name}: class {c.Class} does nothing");
        }
        foreach (var p in l.Characters.SelectMany(c => c.Path).Concat(l.Pedestrians.SelectMany(p => p.Path)))
            Assert.True(MathF.Abs(p.X) <= City1Plan.PavedHalfSize && MathF.Abs(p.Z) <= City1Plan.PavedHalfSize, $"mission {n}: {p} is off the district");
        foreach (var p in l.Pedestrians.Where(p => p.Destination is not null))
            Assert.Contains(p.Path, q => Vector3.Distance(q, p.Destination!.Value) < 0.01f);
    }

    [Theory]
    [MemberData(nameof(BuiltMissions))]
    public void TheBombMissionsHaveTheirPointsAndTheTimedRulesATimer(int n)
    {
        var l = Layouts[n - 1];
        var rule = CharacterRules.For(1, n);
        var timed = rule is MovementRule.AlarmThenTimeOut or MovementRule.PositionThenTimeOut or MovementRule.TimeOut
            or MovementRule.BombWalkerA or MovementRule.BombWalkerB or MovementRule.BombWalkerD or MovementRule.DelayedRunner or MovementRule.DelayedShooter;
        // mission 29's bomb waits for the shot that sets it off; no rule walks to it or times it
        var shotBomb = n == 29;
        Assert.Equal(timed || shotBomb, l.Timer || l.Bomb is not null);

        var bombWalker = rule is MovementRule.BombWalkerA or MovementRule.BombWalkerB or MovementRule.BombWalkerC or MovementRule.BombWalkerD;
        Assert.Equal(bombWalker || shotBomb, l.Bomb is not null);
        if (l.Bomb is not { } bomb || !bombWalker) return;
        var carrier = l.Character(bomb.Carrier);
        var atDestination = carrier.Path.ToList().FindIndex(p => Vector3.Distance(p, carrier.Destination!.Value) < 0.01f);
        if (rule == MovementRule.BombWalkerA)
        {
            // he escapes to the point tagged "destination", which his path carries on to
            var escape = Assert.Single(l.Points, p => p.Tag == CharacterRules.EscapePointTag);
            Assert.Equal(escape.Position, carrier.Path[^1]);
            Assert.True(atDestination < carrier.Path.Count - 1);
            Assert.True(Vector3.Distance(bomb.Position, carrier.Destination!.Value) < 2f, "the bomb is not where he works");
        }
        else
        {
            // he runs on for the bomb (tagged "wtf"): it is his path's end, past the point where he stops
            Assert.DoesNotContain(l.Points, p => p.Tag == CharacterRules.EscapePointTag);
            Assert.Equal(bomb.Position, carrier.Path[^1]);
            Assert.True(atDestination < carrier.Path.Count - 1);
            Assert.True(Vector3.Distance(bomb.Position, carrier.Destination!.Value) > CharacterRules.BombWalkerWithin, "he would be at the bomb on arrival");
        }
    }

    [Fact]
    public void TheBossBoardsTheHelicopterOnHisWayAndItFliesToItsEscape()
    {
        var l = Layouts[29];
        var h = Assert.IsType<HelicopterLayout>(l.Helicopter);
        var car = Assert.IsType<BossCarLayout>(l.BossCar);
        var boss = l.Character(car.Passenger);
        Assert.True(boss.Hidden, "the boss shows only when the car stops");
        Assert.Equal(1, boss.Class); // a plain character: his rule is the escape
        Assert.True(Vector3.Distance(boss.Position, car.Stop) < 3f, "the boss gets out somewhere else than the car stops");
        Assert.Equal(h.Escape, h.Flight[^1]);
        Assert.True(h.Passengers >= 1);
        // the boarding trigger takes him before he is near enough his destination to escape on foot
        var boarding = boss.Path.ToList().FindIndex(p => Vector3.Distance(p, h.Boarding) < 0.01f);
        var destination = boss.Path.ToList().FindIndex(p => Vector3.Distance(p, boss.Destination!.Value) < 0.01f);
        Assert.InRange(boarding, 1, destination - 1);
        Assert.True(Vector3.Distance(h.Boarding, boss.Destination!.Value) > h.BoardingSize / 2f + CharacterRules.EscapeWithin);
    }
}
