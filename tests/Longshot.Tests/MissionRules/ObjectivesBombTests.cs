/*
 * Covers the bomb mission's three clocks: the mission timer of 50 s, the escape signal 10 s after
 * a character starts it, and the loss one second after a blast. Bomb builds a carrier, two crates
 * and the bomb and runs one frame, which starts the mission timer and clears the flags. Tests then
 * move time to just before and just after each limit. The results are static flags on Mission4 and
 * General, so a test must read them before another mission start resets them.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.MissionRules;

namespace Longshot.Tests.MissionRules;

/// <summary>The bomb missions' timer, escape signal and bomb.</summary>
[Collection("Runtime")]
public sealed class ObjectivesBombTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own world and
    /// disposes it afterwards.
    /// </summary>
    private readonly StandInWorld world = StandInWorld.ForObjectives(1, 4, 4);

    public void Dispose() => world.Dispose();

    private (Mission4 Bomb, CharacterGenericHandler Carrier, GameObject[] Crates) Bomb()
    {
        var carrier = world.Character("Carrier", new Vector3(5, 0, 0));
        var crates = new[] { world.Object("Crate1"), world.Object("Crate2") };
        var bomb = world.Object("Bomb", new Vector3(2, 0.5f, 3), "wtf").Add<Mission4>(m =>
        {
            m.explosion = StandInWorld.Template("BombBlast");
            m.character = carrier;
            m.crate.AddRange(crates);
        });
        // A turned bomb makes the rotation check on the blast meaningful; with no rotation, a
        // blast that ignored the bomb's would still pass.
        bomb.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0, 0);
        world.Frame();
        return (bomb, carrier, crates);
    }

    [Fact]
    public void TheMissionTimerRunsOutFiftySecondsAfterTheFirstFrame()
    {
        // what the previous mission left is cleared on the first frame
        Mission4.oneTime = Mission4.chutiyap = true;
        // The flags are raised before this call because the frame it runs is the one that must
        // clear them.
        Bomb();
        Assert.False(Mission4.oneTime);
        Assert.False(Mission4.chutiyap);
        world.Seconds(49.9f);
        Assert.False(Mission4.oneTime);
        world.Seconds(0.2f);
        Assert.True(Mission4.oneTime);
        Assert.Contains(world.Host.Log.Lines, l => l.Contains("waitOver"));
        Assert.False(Mission4.chutiyap, "the escape signal comes only from its own sequence");
    }

    [Fact]
    public void TheEscapeSignalComesTenSecondsAfterACharacterStartsIt()
    {
        var (_, carrier, _) = Bomb();
        world.Seconds(3f);
        // Begun at 3 s, the signal is due at 13 s. Checks at 12.9 and 13.1 s show that it counts
        // from this call and not from the start of the mission.
        carrier.StartSequence(Mission4.ChutiyapRoutine());
        world.Seconds(9.9f);
        Assert.False(Mission4.chutiyap);
        world.Seconds(0.2f);
        Assert.True(Mission4.chutiyap);
    }

    [Fact]
    public void TheBlastGoesOffAtOnceAndALivingCarrierLosesTheMissionASecondLater()
    {
        var (bomb, carrier, crates) = Bomb();
        bomb.Blast();
        Assert.True(Mission4.explode);
        // No frame has run since Blast, so the explosion must already exist when the call returns.
        var blast = Assert.Single(world.Named("BombBlast"));
        Assert.Equal(bomb.Transform.Position, blast.Transform.Position);
        Assert.Equal(bomb.Transform.Rotation, blast.Transform.Rotation);

        // The loss, the carrier's death and the removal of the crates all wait for the one-second
        // mark, checked at 0.9 and 1.1 s.
        world.Seconds(0.9f);
        Assert.False(General.fail);
        Assert.False(ObjectiveSeams.IsDead(carrier));
        world.Seconds(0.2f);
        Assert.True(General.fail);
        Assert.True(ObjectiveSeams.IsDead(carrier));
        Assert.All(crates, c => Assert.True(c.IsDestroyed));

        // a second hit on the wreck sets nothing off again
        bomb.Blast();
        world.Frame();
        Assert.Single(world.Named("BombBlast"));
    }

    [Fact]
    public void WithTheCarrierAlreadyDeadTheBlastEndsNothing()
    {
        var (bomb, carrier, crates) = Bomb();
        ObjectiveSeams.MarkDead(carrier);
        bomb.Blast();
        world.Seconds(2f);
        // The blast itself still counts, but with a dead carrier neither the loss nor the removal
        // of the crates follows.
        Assert.True(Mission4.explode);
        Assert.False(General.fail);
        Assert.All(crates, c => Assert.False(c.IsDestroyed));
    }
}
