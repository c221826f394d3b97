using Longshot.Engine.Core;
using Longshot.Game.MissionRules;
using Longshot.Game.MissionRules.SetPieces;

namespace Longshot.Tests.MissionRules;

/// <summary>The win rows of the four rule components, mission by mission, in both cities.</summary>
[Collection("Runtime")]
public sealed class ObjectivesRuleTests
{
    /// <summary>
    /// ShotDown wins on the frame after the hit, while Down wins only once the helicopter has come
    /// down, about two seconds later.
    /// </summary>
    private enum Extra { None, Bomb, ShotDown, Down }

    private sealed record Row(string[] Targets, Extra Extra = Extra.None, string? Helicopter = null);

    // Targets per mission in city 1's rows, written out from the mission list.
    private static readonly int[] City1Counts = [1, 1, 3, 1, 1, 3, 2, 3, 1, 3, 1, 2, 3, 2, 2, 1, 1, 2, 2, 1, 2, 2, 3, 1, 2, 2, 2, 3, 3, 5];

    /// <summary>
    /// A lone target carries no number: Targets(1, 1) gives mission1Char, while Targets(3, 3) gives
    /// mission3Char1 to mission3Char3.
    /// </summary>
    private static string[] Targets(int n, int count)
        => count == 1 ? [$"mission{n}Char"] : Enumerable.Range(1, count).Select(i => $"mission{n}Char{i}").ToArray();

    /// <summary>
    /// Missions count from 1 and the array from 0, so n must lie between 1 and 30.
    /// </summary>
    private static Row City1Row(int n) => new(Targets(n, City1Counts[n - 1]), n is 4 or 11 ? Extra.Bomb : Extra.None);

    /// <summary>
    /// Starts from city 1's row and replaces only what differs for the component, so a change to
    /// City1Counts reaches the other rules as well.
    /// </summary>
    private static Row Expected(string component, int city, int n)
    {
        var row = City1Row(n);
        switch (component)
        {
            // The or-pattern belongs to n alone, so city 2 is required for all five missions. The
            // targets stay as in city 1 and a helicopter is added; mission 15's field is spelled
            // with a small h.
            case nameof(MissionCompletionScript) when city == 2 && n is 6 or 10 or 15 or 23 or 30:
                return row with { Extra = Extra.ShotDown, Helicopter = n == 15 ? "mission15hp" : $"mission{n}Hp" };
            case nameof(mode2MissionCompletion):
                // These rows hold in both cities. Against city 1, mission 3 needs two targets
                // instead of three, mission 4 drops the bomb, mission 16 needs two instead of one,
                // and mission 30 needs four instead of five.
                return n switch
                {
                    1 => new Row(["mission1Ch1"]),
                    3 => new Row(Targets(3, 2)),
                    4 => new Row(Targets(4, 1)),
                    16 => new Row(Targets(16, 2), Extra.Down, "mission16Hp"),
                    30 => new Row(Targets(30, 4), Extra.Down, "mission30Hp"),
                    _ => row,
                };
            case nameof(FactoryMissionCompletionScript) when n == 30:
                // Char4 is left out, so this mission must be won while he is still alive.
                return new Row(["mission30Char1", "mission30Char2", "mission30Char3", "mission30Char5"]);
            default:
                return row;
        }
    }

    private static Behaviour AddRule(StandInWorld world, string component) => component switch
    {
        nameof(MissionCompletionScript) => world.Object("Rules").Add<MissionCompletionScript>(),
        nameof(mode2MissionCompletion) => world.Object("Rules").Add<mode2MissionCompletion>(),
        _ => world.Object("Rules").Add<FactoryMissionCompletionScript>(),
    };

    /// <summary>
    /// The flags are static and outlive a mission. Without this, the win in mission 1 would make
    /// mission 2 look complete with everyone alive.
    /// </summary>
    private static void Clear()
    {
        General.complete = General.damageOff = General.fail = false;
        Mission4.explode = false;
    }

    [Theory]
    [InlineData(nameof(MissionCompletionScript), 1)]
    [InlineData(nameof(MissionCompletionScript), 2)]
    [InlineData(nameof(mode2MissionCompletion), 1)]
    [InlineData(nameof(mode2MissionCompletion), 2)]
    [InlineData(nameof(FactoryMissionCompletionScript), 1)]
    [InlineData(nameof(FactoryMissionCompletionScript), 2)]
    public void EachMissionIsWonWhenItsTargetsAreDownAndNotBefore(string component, int city)
    {
        using var world = StandInWorld.ForObjectives();
        for (var n = 1; n <= 30; n++)
        {
            var at = $"{component}, city {city}, mission {n}";
            Clear();
            // mode2 plays by "currentmission" in every city; the others by the city's own key
            var byCurrent = component == nameof(mode2MissionCompletion) || city == 1;
            // The key the rule should not read gets 99, which matches no mission, so a rule
            // reading the wrong one would not win.
            world.Mission(city, byCurrent ? n : 99, byCurrent ? 99 : n);
            var rule = AddRule(world, component);
            var wired = world.Wire(rule);
            var row = Expected(component, city, n);
            world.Frame();
            Assert.False(General.complete, $"{at}: complete with everyone alive");

            // Kills all but the last target. With a single target the range is empty, and the next
            // check simply repeats that he is alive.
            foreach (var t in row.Targets[..^1]) ObjectiveSeams.MarkDead((CharacterGenericHandler)wired[t]);
            world.Frame();
            Assert.False(General.complete, $"{at}: complete with {row.Targets[^1]} alive");

            ObjectiveSeams.MarkDead((CharacterGenericHandler)wired[row.Targets[^1]]);
            world.Frame();
            if (row.Helicopter is { } hp)
            {
                // All targets are dead here, so only the helicopter can be holding the win back.
                Assert.False(General.complete, $"{at}: complete with {hp} still flying");
                ((helicopter)wired[hp]).explose();
                world.Frame();
                if (row.Extra == Extra.Down)
                {
                    Assert.False(General.complete, $"{at}: complete at the hit, before {hp} is down");
                    // A Down row needs the fall to finish; 2.1 seconds leaves a little room over
                    // two.
                    world.Seconds(2.1f);
                }
            }
            Assert.True(General.complete, $"{at}: not complete with {string.Join(", ", row.Targets)} dead");
            Assert.True(General.damageOff, $"{at}: the player is still hit after the win");

            foreach (var o in wired.Values) ((Behaviour)o).GameObject.Destroy();
            rule.GameObject.Destroy();
            world.Frame();
        }
    }

    [Theory]
    [InlineData(nameof(MissionCompletionScript), 0)]
    [InlineData(nameof(MissionCompletionScript), 3)]
    [InlineData(nameof(FactoryMissionCompletionScript), 0)]
    [InlineData(nameof(FactoryMissionCompletionScript), 3)]
    public void RulesThatGoByCityDoNothingOutsideBothCities(string component, int city)
    {
        using var world = StandInWorld.ForObjectives(city, 1, 1);
        var rule = AddRule(world, component);
        var wired = world.Wire(rule);
        world.Frame();
        // Kills the characters of every mission, so that whichever row a rule might pick, its
        // targets are dead and only the city can prevent the win.
        foreach (var c in wired.Values.OfType<CharacterGenericHandler>()) ObjectiveSeams.MarkDead(c);
        world.Frames(2);
        Assert.False(General.complete);
    }

    /// <summary>
    /// Only mission 7's two targets die, so a win shows which key was read. The last two rows try 0
    /// and 31, just outside the mission range.
    /// </summary>
    [Theory]
    // city, currentmission, newcurrentmission: only the rule's own key picks the row (mission 7 is won, 3 is not)
    [InlineData(nameof(mode2MissionCompletion), 2, 7, 3, true)]
    [InlineData(nameof(mode2MissionCompletion), 2, 3, 7, false)]
    [InlineData(nameof(MissionCompletionScript), 2, 7, 3, false)]
    [InlineData(nameof(MissionCompletionScript), 2, 3, 7, true)]
    [InlineData(nameof(FactoryMissionCompletionScript), 1, 3, 7, false)]
    [InlineData(nameof(FactoryMissionCompletionScript), 2, 3, 7, true)]
    [InlineData(nameof(mode2MissionCompletion), 1, 0, 7, false)]
    [InlineData(nameof(mode2MissionCompletion), 1, 31, 7, false)]
    public void EachRuleReadsItsOwnMissionKey(string component, int city, int current, int newCurrent, bool won)
    {
        using var world = StandInWorld.ForObjectives(city, current, newCurrent);
        var wired = world.Wire(AddRule(world, component));
        world.Frame();
        ObjectiveSeams.MarkDead((CharacterGenericHandler)wired["mission7Char1"]);
        ObjectiveSeams.MarkDead((CharacterGenericHandler)wired["mission7Char2"]);
        world.Frame();
        Assert.Equal(won, General.complete);
    }

    /// <summary>
    /// The failure is raised before the targets die. Within mode2 the answer depends on the
    /// mission: 25 is blocked and 7 is still won. The damage flag must follow the win in both
    /// directions.
    /// </summary>
    [Theory]
    [InlineData(nameof(MissionCompletionScript), 1, 1, false)]
    [InlineData(nameof(MissionCompletionScript), 2, 5, false)]
    [InlineData(nameof(mode2MissionCompletion), 1, 25, false)]
    [InlineData(nameof(mode2MissionCompletion), 2, 7, true)]
    [InlineData(nameof(FactoryMissionCompletionScript), 1, 1, true)]
    [InlineData(nameof(FactoryMissionCompletionScript), 2, 25, true)]
    public void AFailureBlocksTheWinOnlyWhereTheRuleSaysSo(string component, int city, int n, bool wonAfterFail)
    {
        using var world = StandInWorld.ForObjectives(city, n, n);
        var wired = world.Wire(AddRule(world, component));
        world.Frame();
        General.fail = true;
        foreach (var t in Expected(component, city, n).Targets) ObjectiveSeams.MarkDead((CharacterGenericHandler)wired[t]);
        world.Frames(2);
        Assert.Equal(wonAfterFail, General.complete);
        Assert.Equal(wonAfterFail, General.damageOff);
    }

    /// <summary>
    /// Mode2's mission 4 has no bomb in its row and is won all the same, while its mission 11 falls
    /// back to city 1's row and is not.
    /// </summary>
    [Theory]
    [InlineData(nameof(MissionCompletionScript), 4, false)]
    [InlineData(nameof(MissionCompletionScript), 11, false)]
    [InlineData(nameof(FactoryMissionCompletionScript), 4, false)]
    [InlineData(nameof(FactoryMissionCompletionScript), 11, false)]
    [InlineData(nameof(mode2MissionCompletion), 4, true)]
    [InlineData(nameof(mode2MissionCompletion), 11, false)]
    public void ABombThatWentOffSpoilsTheCarriersDeathWhereTheRowTestsIt(string component, int n, bool won)
    {
        using var world = StandInWorld.ForObjectives(1, n, n);
        var wired = world.Wire(AddRule(world, component));
        var carrier = (CharacterGenericHandler)wired[$"mission{n}Char"];
        var bomb = world.Object("Bomb", tag: "wtf").Add<Mission4>(m => m.character = carrier);
        world.Frame();
        // The blast has to come before the death, since a carrier killed first would already have
        // won the mission.
        bomb.Blast();
        ObjectiveSeams.MarkDead(carrier);
        world.Frames(2);
        // Shows that the bomb did go off, so mode2's win in mission 4 is not owed to a missing
        // blast.
        Assert.True(Mission4.explode);
        Assert.Equal(won, General.complete);
    }

    /// <summary>
    /// Tries the first, a middle and the last target; a single death must be enough. Both mission
    /// keys are 0, so the win cannot come from a mission number.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    public void ChapterOneIsWonByTheFirstOfItsSixTargetsAndLeavesThePlayersHitsOn(int which)
    {
        using var world = StandInWorld.ForObjectives(1, 0, 0);
        var rule = world.Object("Rules").Add<Chapter1CompletionHandler>();
        var wired = world.Wire(rule);
        world.Frame();
        Assert.False(General.complete);
        General.fail = true; // no failure test here
        ObjectiveSeams.MarkDead((CharacterGenericHandler)wired[$"level{which}Target"]);
        world.Frame();
        Assert.True(General.complete);
        Assert.False(General.damageOff);
    }
}
