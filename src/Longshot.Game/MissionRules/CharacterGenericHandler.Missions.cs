using Longshot.Engine.Core;
using Longshot.Game.Shot;
using static Longshot.Game.MissionRules.CharacterRules;

namespace Longshot.Game.MissionRules;

// The bomb walkers of the bomb missions and the timed steps the rules start.
public sealed partial class CharacterGenericHandler
{
    /// <summary>City 1 mission 2: walks to the bomb, then escapes to the point tagged "destination".</summary>
    private void BombWalkerA()
    {
        if (Mission4.explode) StartFailing();
        if (distance <= BombWalkerWithin) SetEscapeCourse(EscapePointTag);
        if (Mission4.chutiyap || Mission4.oneTime) RunForIt();
    }

    /// <summary>City 1 mission 4: talks at his destination, then runs for the bomb on the escape signal.</summary>
    private void BombWalkerB()
    {
        if ((releventState == StateRunning || releventState == StateTalking) && distance <= BombWalkerWithin) Fail(FailCause.BombWentOff);
        if (distance <= BombWalkerWithin)
        {
            SetSpeed(0f);
            StopMover();
            releventState = StateTalking;
            AimAt(BombTag);
            StartEscapeSignalOnce();
            StartDestinationChange();
        }
        if (Mission4.chutiyap) RunForIt();
        if (Player_Controller.chaosNow)
        {
            AimAt(BombTag);
            StartEscapeSignalOnce();
            StartDestinationChange();
        }
    }

    /// <summary>City 2 missions 4 and 11: works at the bomb, then runs for the point tagged "wtf" on the signal.</summary>
    private void BombWalkerC()
    {
        if (Mission4.explode) StartFailing();
        if (distance <= BombWalkerWithin) SetEscapeCourse(BombTag);
        if (Mission4.chutiyap) RunForIt();
    }

    /// <summary>City 1 mission 11: as C, but arriving starts the escape signal, and the timer also sends him off.</summary>
    private void BombWalkerD()
    {
        if (Mission4.explode) StartFailing();
        if (distance <= BombWalkerWithin)
        {
            SetEscapeCourse(BombTag);
            StartEscapeSignalOnce();
        }
        if (Mission4.oneTime || Mission4.chutiyap) RunForIt();
    }

    private void SetEscapeCourse(string tag)
    {
        SetSpeed(0f);
        StopMover();
        releventState = StateWork;
        AimAt(tag);
        StartDestinationChange();
    }

    // The point is looked up when the rule fires, not before; without one the course stays as it was.
    private void AimAt(string tag)
    {
        if (Present(destination2) && destination2!.GameObject.CompareTag(tag)) return;
        destination2 = FindWithTag(tag)?.Transform ?? destination2;
    }

    private void RunForIt()
    {
        releventState = StateRunning;
        // running for the bomb sets it off; running for the escape point gets away
        if (distance <= BombWalkerWithin) Fail(RunsForBomb ? FailCause.BombWentOff : FailCause.TargetEscaped);
    }

    // the point the distance is measured to
    private bool RunsForBomb => (Present(destination2) ? destination2 : destination) is { } to && to.GameObject.CompareTag(BombTag);

    // ---- timed steps

    /// <summary>For an animation event: 10 s later the character sets off running and changes destination.</summary>
    public IEnumerator<Wait> StartRun()
    {
        yield return Wait.Seconds(StartRunSeconds);
        releventState = StateRunning;
        Fade(ClipRun);
        RunMover(RunSpeed);
        StartDestinationChange();
    }

    private void StartDestinationChange()
    {
        if (destinationChangeStarted) return;
        destinationChangeStarted = true;
        StartSequence(DestinationChange());
    }

    private IEnumerator<Wait> DestinationChange()
    {
        yield return Wait.Seconds(DestinationChangeSeconds);
        if (destination2 is not null) destination = destination2;
    }

    private void StartFailing()
    {
        if (failingStarted) return;
        failingStarted = true;
        StartSequence(Failing());
    }

    private static IEnumerator<Wait> Failing()
    {
        yield return Wait.Seconds(FailingSeconds);
        Fail(FailCause.BombWentOff);
    }

    private void StartEscapeSignalOnce()
    {
        if (escapeSignalStarted) return;
        escapeSignalStarted = true;
        CharacterSeams.StartEscapeSignal(this);
    }
}
